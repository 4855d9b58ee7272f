/*
 * Turns the update popup's button clicks into events that carry the view, leaving the coordinator
 * to decide which buttons show and what each click does.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>The update popup's view: Update and Later, or the one button of a mandatory update.</summary>
public sealed class VersionCheckUIController : HostessPopupView
{
    public UiButton? ButtonUpdate { get; set; }
    public UiButton? ButtonLater { get; set; }
    public UiButton? ButtonMandatory { get; set; }

    public event Action<VersionCheckUIController>? UpdateDidTrigger;
    public event Action<VersionCheckUIController>? UpdateLaterDidTrigger;
    public event Action<VersionCheckUIController>? UpdateMandatoryDidTrigger;

    /// <summary>
    /// Must run before PopupFocus.First, which skips inactive buttons; an optional update passes
    /// true, true, false and a mandatory one false, false, true.
    /// </summary>
    public void ShowButtons(bool update, bool later, bool mandatory)
    {
        ButtonUpdate?.GameObject.SetActive(update);
        ButtonLater?.GameObject.SetActive(later);
        ButtonMandatory?.GameObject.SetActive(mandatory);
    }

    public void OnUpdateButtonClicked() => EventUtilities.NotifyAction(UpdateDidTrigger, this);

    /// <summary>
    /// The coordinator also calls this when Back is taken on an optional update, so both close the
    /// popup the same way.
    /// </summary>
    public void OnUpdateLaterButtonClicked() => EventUtilities.NotifyAction(UpdateLaterDidTrigger, this);

    public void OnUpdateMandatoryButtonClicked() => EventUtilities.NotifyAction(UpdateMandatoryDidTrigger, this);
}
