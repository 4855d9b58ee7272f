/*
 * Runs the end of a flight from the hub's end-phase event to a scene load or a restart. A start
 * subscribes to that event and to the screen's four buttons, and the event opens either the
 * statistics report or the failure screen. Each button handler first passes through Decide, which
 * lets one press through and detaches the buttons. Continue then records the result and loads the
 * debriefing scene, while Retry restarts through the hub without recording a score or status here.
 * Decided is the shared state: a new start clears it, and so does a debriefing scene that can't be
 * found.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// Takes over when the hub enters its end phase: opens the report or the failure screen, and owns the player's
/// two choices there. Continue records the flight and leaves for the debriefing; Retry flies the mission again.
/// </summary>
public sealed partial class EndGameCoordinator : GameplayComponent
{
    /// <summary>Scene loaded on Continue, whose loader returns to the flown pack's board.</summary>
    public string DebriefingSceneName { get; set; } = "Debriefing";

    /// <summary>True once a button was pressed; a second press of any end-game button does nothing.</summary>
    public bool Decided { get; private set; }

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        Decided = false;
        // Removing before adding keeps a single subscription even if gameplay starts twice without
        // an end between; otherwise one end phase would open the screen twice.
        Controller!.EndGamePhaseDidBegin -= OnEndGamePhaseBegan;
        Controller.EndGamePhaseDidBegin += OnEndGamePhaseBegan;
        ListenToScreen(true);
        ResetEndGameUI();
    }

    public override void OnGameplayEnded()
    {
        if (Controller != null)
            Controller.EndGamePhaseDidBegin -= OnEndGamePhaseBegan;
        // Drops a report callback still waiting on its delay, so it can't run after gameplay has
        // ended.
        CancelInvoke(OnPassengersReportEnded);
        ListenToScreen(false);
        View?.StopIU();
        base.OnGameplayEnded();
    }

    /// <summary>
    /// Detaches all four handlers first in both cases, so repeated calls with true still leave one
    /// handler per button. Without a screen it does nothing.
    /// </summary>
    private void ListenToScreen(bool on)
    {
        if (View is not { } screen)
            return;
        screen.MissionCompletedContinueDidCall -= OnMissionCompleteContinueButtonClicked;
        screen.MissionFailedContinueDidCall -= OnMissionFailContinueButtonClicked;
        screen.MissionCompletedRetryDidCall -= OnMissionCompletedRestartButtonClicked;
        screen.MissionFailedRetryDidCall -= OnMissionFailedRestartButtonClicked;
        if (!on)
            return;
        screen.MissionCompletedContinueDidCall += OnMissionCompleteContinueButtonClicked;
        screen.MissionFailedContinueDidCall += OnMissionFailContinueButtonClicked;
        screen.MissionCompletedRetryDidCall += OnMissionCompletedRestartButtonClicked;
        screen.MissionFailedRetryDidCall += OnMissionFailedRestartButtonClicked;
    }

    public void OnEndGamePhaseBegan(GameplayController sender, bool completed, bool isReplay, GameplaySharedConfigs record)
    {
        sender.StopAllInGameSamples();
        sender.BriefingUIController!.SetupEndGameUI();
        if (completed)
        {
            SetupMissionStatisticsReportUI();
            sender.NotifyMissionAnalytics("ResultsSuccessView");
        }
        else
        {
            View?.SetupMissionFailedUI(MissionFailedKeys, true, sender.EndGameAmbientAudioSource);
            sender.NotifyMissionAnalytics("ResultsFailedView");
        }
    }

    public void OnMissionCompleteContinueButtonClicked()
    {
        if (Decide())
            LeaveOnFault(ContinueAfterSuccess);
    }

    public void OnMissionFailContinueButtonClicked()
    {
        if (Decide())
            LeaveOnFault(ContinueAfterFailure);
    }

    // The buttons are off once a choice is made, so whatever throws while the flight is recorded still leaves
    // for the menu, with the reason shown on the way.
    private void LeaveOnFault(Action record)
    {
        try
        {
            // A throw skips the rest of the recording: if the score call fails, the mission status
            // and the analytics after it are not reached, and the catch block does the leaving.
            record();
        }
        catch (Exception e)
        {
            var reason = FailureNotice.Describe(e);
            FailureNotice.Log("The report could not finish: " + reason, e);
            FailureNotice.Post(MenuText.Format("ReportNotRecorded", reason));
            LoadDebriefing();
        }
    }

    private void ContinueAfterSuccess()
    {
        var hub = Controller!;
        var mission = MissionAccess.Selected;
        // With no selected mission the comparison is false, so the flight is scored as a
        // non-license one.
        if (mission?.IsLicenseMission == true)
            RecordScoreLicense(true);
        else
            RecordScoreNoLicense(true);
        hub.Pause = false;
        if (mission != null)
            mission.Status = MissionStatusSet.Completed;
        hub.StopAllEndGameSamples();
        hub.NotifyMissionAnalyticsSuccessFlyPassengers();
        hub.NotifyMissionAnalyticsSuccessPassengers();
        if (View?.IsPerfectGame == true)
        {
            hub.NotifyMissionAnalytics("ResultsSuccessScorePerfect");
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.FirstTimeEvent, AnalyticsMinorFirstTimeEventEventSet.PerfectLanding, 0f);
        }
        else
            hub.NotifyMissionSuccessStarsAnalytics();
        hub.NotifyMissionAnalytics("ResultsSuccessContinue");
        hub.NotifyMissionTutorialAnalytics("Results2");
        LoadDebriefing();
    }

    private void ContinueAfterFailure()
    {
        var hub = Controller!;
        var mission = MissionAccess.Selected;
        // Only a selected non-license mission records a failed score; a license mission, or no
        // mission at all, skips this step but still leaves for the debriefing.
        if (mission?.IsLicenseMission == false)
            RecordScoreNoLicense(false);
        hub.Pause = false;
        if (mission != null)
            mission.Status = MissionStatusSet.Failed;
        hub.StopAllEndGameSamples();
        hub.NotifyMissionAnalyticsFailPassengers();
        hub.NotifyMissionAnalytics("ResultsFailedContinue");
        LoadDebriefing();
    }

    private void LoadDebriefing()
    {
        // A non-empty name in the main constants wins; the property serves when the constants are
        // not created or their name is null or empty.
        var name = GameConstants.AreMainConstantsCreated && GameConstants.MainConstants.DebriefingSceneName is { Length: > 0 } constant ? constant : DebriefingSceneName;
        if (World.Current.Scenes.Exists(name))
        {
            World.Current.Scenes.Load(name);
            return;
        }
        // Nowhere to go: the choice is given back, so Retry (or Continue once more) stays a way on.
        DebugLog.LogError($"There is no scene \"{name}\" to return to after the mission.");
        // Both steps are needed: with Decided still true Decide would refuse the press, and
        // without listening the press would not arrive.
        Decided = false;
        ListenToScreen(true);
    }

    public void OnMissionCompletedRestartButtonClicked() => Retry("ResultsSuccessRetry");

    public void OnMissionFailedRestartButtonClicked() => Retry("ResultsFailedRetry");

    private void Retry(string analyticsEvent)
    {
        if (!Decide())
            return;
        Controller!.NotifyMissionAnalytics(analyticsEvent);
        var loader = GameplayLoader.MainLoader;
        // Both ad zones are set before RestartGame, so they are already in place when the restart
        // begins.
        loader.AdGameZoneSet = AdGameZoneSet.LoadingRetry;
        loader.AdZoneSet = AdZoneSet.VideoRetry;
        Controller.RestartGame();
    }

    /// <summary>
    /// Returns true for the first press only. After Continue, a Retry call finds Decided true and
    /// returns before sending analytics or restarting. The flag also covers handlers called
    /// directly, which detaching the buttons would not stop.
    /// </summary>
    private bool Decide()
    {
        if (Decided)
            return false;
        Decided = true;
        MissionSounds.Play(Controller?.UIAudioSource, AudioSampleNames.MainMenuSelect);
        ListenToScreen(false);
        return true;
    }
}
