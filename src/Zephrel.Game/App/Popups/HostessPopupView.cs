using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>A start-up popup's view: the hostess beside her balloon, shown and hidden as one, blocking the menu.</summary>
public abstract class HostessPopupView : Component
{
    public GameObject? UiRoot { get; set; }
    public UiLabel? BalloonLabel { get; set; }
    public HostessFigure Hostess { get; } = new();

    public bool IsShown => UiRoot != null && UiRoot.ActiveInHierarchy;

    public void Show(bool shown)
    {
        if (UiRoot == null || UiRoot.ActiveSelf == shown)
            return;
        UiRoot.SetActive(shown);
        if (shown)
            MenuPopups.Opened(UiRoot);
        else
            MenuPopups.Closed(UiRoot);
    }
}
