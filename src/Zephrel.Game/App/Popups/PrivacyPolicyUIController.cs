using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>The privacy-consent popup's view: the hostess's balloon with the policy link and one accept button.</summary>
public sealed class PrivacyPolicyUIController : Component
{
    public GameObject? UiRoot { get; set; }
    public UiLabel? BalloonLabel { get; set; }
    public HostessFigure Hostess { get; } = new();
    public UiButton? ButtonMandatory { get; set; }
    public UiLabel? ButtonMandatoryLabel { get; set; }

    public event Action<PrivacyPolicyUIController>? UpdateMandatoryDidTrigger;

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

    public void OnUpdateMandatoryButtonClicked() => EventUtilities.NotifyAction(UpdateMandatoryDidTrigger, this);
}
