using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>The update popup's view: Update and Later, or the one button of a mandatory update.</summary>
public sealed class VersionCheckUIController : Component
{
    public GameObject? UiRoot { get; set; }
    public UiLabel? BalloonLabel { get; set; }
    public HostessFigure Hostess { get; } = new();
    public UiButton? ButtonUpdate { get; set; }
    public UiButton? ButtonLater { get; set; }
    public UiButton? ButtonMandatory { get; set; }

    public event Action<VersionCheckUIController>? UpdateDidTrigger;
    public event Action<VersionCheckUIController>? UpdateLaterDidTrigger;
    public event Action<VersionCheckUIController>? UpdateMandatoryDidTrigger;

    public bool IsShown => UiRoot != null && UiRoot.ActiveInHierarchy;

    public void Show(bool shown)
    {
        if (UiRoot == null || UiRoot.ActiveSelf == shown)
            return;
        UiRoot.SetActive(shown);
        if (shown)
            MenuPopups.Opened();
        else
            MenuPopups.Closed();
    }

    public void ShowButtons(bool update, bool later, bool mandatory)
    {
        ButtonUpdate?.GameObject.SetActive(update);
        ButtonLater?.GameObject.SetActive(later);
        ButtonMandatory?.GameObject.SetActive(mandatory);
    }

    public void OnUpdateButtonClicked() => EventUtilities.NotifyAction(UpdateDidTrigger, this);

    public void OnUpdateLaterButtonClicked() => EventUtilities.NotifyAction(UpdateLaterDidTrigger, this);

    public void OnUpdateMandatoryButtonClicked() => EventUtilities.NotifyAction(UpdateMandatoryDidTrigger, this);
}
