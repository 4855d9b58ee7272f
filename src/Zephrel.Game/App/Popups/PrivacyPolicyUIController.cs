using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>The privacy-consent popup's view: the hostess's balloon with the policy link and one accept button.</summary>
public sealed class PrivacyPolicyUIController : HostessPopupView
{
    public UiButton? ButtonMandatory { get; set; }
    public UiLabel? ButtonMandatoryLabel { get; set; }

    public event Action<PrivacyPolicyUIController>? UpdateMandatoryDidTrigger;

    public void OnUpdateMandatoryButtonClicked() => EventUtilities.NotifyAction(UpdateMandatoryDidTrigger, this);
}
