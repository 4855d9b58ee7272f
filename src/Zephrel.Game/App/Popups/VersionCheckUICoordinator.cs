using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// Tells the player a newer build is out. Update opens the store page and leaves the popup up; Later closes it. A
/// mandatory update has only its update button, so the player cannot get past it.
/// </summary>
public sealed class VersionCheckUICoordinator : Component
{
    private bool listening;

    public VersionCheckUIController? VersionCheckUIController { get; set; }
    public string BalloonTextUpdate { get; set; } = "UpdateAvailableText";
    public string BalloonTextUpdateMandatory { get; set; } = "UpdateMandatoryText";

    public bool IsOpen => VersionCheckUIController is { IsShown: true };

    public bool IsMandatory { get; private set; }

    public void OpenPopup(bool updateMandatory)
    {
        if (VersionCheckUIController is not { } view)
            return;
        IsMandatory = updateMandatory;
        view.Show(true);
        if (view.BalloonLabel != null)
            view.BalloonLabel.Text = LocalizationUtilities.GetLocalizedString(updateMandatory ? BalloonTextUpdateMandatory : BalloonTextUpdate);
        view.ShowButtons(!updateMandatory, !updateMandatory, updateMandatory);
        view.Hostess.PlayAppearing();
        PopupFocus.First(updateMandatory ? view.ButtonMandatory : view.ButtonUpdate);
        Listen(true);
    }

    protected override void OnDestroyed() => Listen(false);

    protected override void OnFrame()
    {
        // Back is Later; a mandatory update has no way back (the title's quit question still leaves the game).
        if (IsOpen && !IsMandatory && MenuInput.TakeBack())
            VersionCheckUIController!.OnUpdateLaterButtonClicked();
    }

    private void Listen(bool on)
    {
        if (VersionCheckUIController is not { } view || listening == on)
            return;
        listening = on;
        if (on)
        {
            view.UpdateDidTrigger += OnUpdate;
            view.UpdateLaterDidTrigger += OnLater;
            view.UpdateMandatoryDidTrigger += OnUpdate;
        }
        else
        {
            view.UpdateDidTrigger -= OnUpdate;
            view.UpdateLaterDidTrigger -= OnLater;
            view.UpdateMandatoryDidTrigger -= OnUpdate;
        }
    }

    private static void OnUpdate(VersionCheckUIController view) => NativeToolkitManager.SharedManager.AppiRaterRateButtonPressed();

    private void OnLater(VersionCheckUIController view)
    {
        Listen(false);
        view.ShowButtons(false, false, false);
        view.Hostess.Reset();
        view.Show(false);
    }
}
