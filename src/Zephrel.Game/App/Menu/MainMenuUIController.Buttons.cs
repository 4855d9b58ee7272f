/*
 * Answers the menu's button presses with a back or select sound, a few analytics reports and the
 * view's open and close events. Only the return to the title switches a panel here; the other
 * board buttons raise events and leave the rest to their subscribers. Those buttons also raise
 * MainMenuScreenDidClose, on which OptionsMenuCoordinator closes the options menu and stops
 * listening to it.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

// The menu's buttons: each plays its click and raises the board events in a fixed order.
public sealed partial class MainMenuUIController
{
    public void OnMainScreenButtonClicked()
    {
        Back();
        // All three boards are told to close without a check of which was open, so subscribers
        // must accept a close that had no open.
        EventUtilities.NotifyAction(MissionBoardDidClose, this);
        EventUtilities.NotifyAction(MissionPackBoardDidClose, this);
        EventUtilities.NotifyAction(PlayerProfileDidClose, this);
        // The panel is switched before the event, so a subscriber to MainMenuScreenDidOpen finds
        // the title already active.
        OpenMainScreen();
        EventUtilities.NotifyAction(MainMenuScreenDidOpen, this);
    }

    public void OnMissionPackButtonClicked()
    {
        Back();
        EventUtilities.NotifyAction(MissionBoardDidClose, this);
        EventUtilities.NotifyAction(MissionPackBoardDidOpen, this);
        EventUtilities.NotifyAction(PlayerProfileDidClose, this);
        // Raised even when the title was not showing, as when back leads here from the mission
        // board. OptionsMenuCoordinator ignores it then, because its opened flag is false.
        EventUtilities.NotifyAction(MainMenuScreenDidClose, this);
    }

    public void OnPlayerProfileButtonClicked()
    {
        Select();
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.SceneriesMenu, AnalyticsMinorSceneriesMenuEventSet.Pilot, 0f);
        EventUtilities.NotifyAction(MissionBoardDidClose, this);
        EventUtilities.NotifyAction(MissionPackBoardDidClose, this);
        EventUtilities.NotifyAction(PlayerProfileDidOpen, this);
        EventUtilities.NotifyAction(MainMenuScreenDidClose, this);
    }

    public void OnMissionPackFromMissionBoardButtonClicked()
    {
        Back();
        EventUtilities.NotifyAction(MissionBoardDidClose, this);
        // A separate open event lets subscribers tell this way back from the one in
        // OnMissionPackButtonClicked; the rest of the sequence is the same.
        EventUtilities.NotifyAction(MissionPackBoardFromMissionBoardDidOpen, this);
        EventUtilities.NotifyAction(PlayerProfileDidClose, this);
        EventUtilities.NotifyAction(MainMenuScreenDidClose, this);
    }

    public void OnMissionBoardButtonClicked(MissionPackSet pack)
    {
        Select();
        EventUtilities.NotifyAction(MissionPackBoardDidClose, this);
        EventUtilities.NotifyAction(PlayerProfileDidClose, this);
        EventUtilities.NotifyAction(MainMenuScreenDidClose, this);
        // The open comes after all the closes here, while the pack and profile buttons raise
        // theirs between them.
        EventUtilities.NotifyAction(MissionBoardDidOpen, this, pack);
    }

    /// <summary>
    /// Raises the open alone, with no sound and no close events for the other boards.
    /// </summary>
    public void NotifyMissionBoardOpenedExternal(MissionPackSet pack) => EventUtilities.NotifyAction(MissionBoardDidOpen, this, pack);

    public void OnMainMenuCalibrateSaveButtonClicked() => OptionsAnalytics(AnalyticsMinorOptionsEventSet.CalibrateSave);

    public void OnMainMenuCalibrateExitButtonClicked() => OptionsAnalytics(AnalyticsMinorOptionsEventSet.CalibrateExit);

    private static void OptionsAnalytics(AnalyticsMinorOptionsEventSet minor)
    {
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Options, minor, 0f);
    }

    /// <summary>
    /// Changes nothing itself: MainMenuCoordinator flips and stores the setting, then calls
    /// ToggleSoundButtonSprite on this view.
    /// </summary>
    public void OnSoundToggled() => EventUtilities.NotifyAction(SoundToggled, this);

    public void OnReleaseNotesHintClosed() => EventUtilities.NotifyAction(ReleaseNotesHintDidClose, this);

    /// <summary>Start: the pack board once the first-run tutorial is done, else the tutorial itself.</summary>
    public void OnStartButtonClicked()
    {
        Select();
        // Raised before the destination is chosen, so the options menu is closed on either path.
        EventUtilities.NotifyAction(MainMenuScreenDidClose, this);
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        if (AnalyticsController.IsCreated)
        {
            var analytics = AnalyticsController.MainController;
            analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu, AnalyticsMinorMainMenuEventSet.Start, 0f);
            // The player's class is reported only for starts made before the tutorial is
            // completed.
            if (!player.TutorialCompleted)
                analytics.NotifyAnalyticsProgression(DriverClassSet.None, player.Class);
        }
        var tutorialScene = GameConstants.MainConstants.TutorialSceneName;
        // A tutorial scene that is unnamed or does not exist must not block the start: with
        // TutorialCompleted false and an empty name, the pack board still opens.
        if (player.TutorialCompleted
            || tutorialScene.Length == 0 || !World.Current.Scenes.Exists(tutorialScene))
            EventUtilities.NotifyAction(MissionPackBoardDidOpen, this);
        else
            World.Current.Scenes.Load(tutorialScene);
    }
}
