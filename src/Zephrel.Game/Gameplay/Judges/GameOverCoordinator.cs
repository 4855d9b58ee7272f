using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// Decides how a mission ends: at rest on the runway (completed) or one of the failure causes, found by its own
/// per-frame check or reported by the other judges. It then plays the end fade and, once that has finished,
/// hands over to the hub's end phase, exactly once per flight.
/// </summary>
public sealed partial class GameOverCoordinator : GameplayComponent
{
    /// <summary>Ground speed, km/h, at or below which an aircraft on the runway has come to rest.</summary>
    public const float CompletedSpeed = 2f;

    /// <summary>Seconds between the landing-complete message and the end fade.</summary>
    public const float CompletedFadeDelay = 2f;

    private bool checkStarted;
    private bool orderFollowPathPrev;

    // When the warnings that come before leaving the path and before passing the runway's end went up; -1 while down.
    private float returnWarningSince = -1f, runwayEndWarningSince = -1f;
    private bool gameOverEventNotified;
    private bool endPhaseRequested;
    private GlidepathNavigator? navigator;

    /// <summary>Metres from the path at which the mission fails.</summary>
    public float AirplaneCrashOffset { get; set; } = 150f;

    /// <summary>Metres from the path at which the return-to-path order is given.</summary>
    public float ReturnToGlidepathOffset { get; set; } = 100f;

    /// <summary>Metres from the path at which the follow-path order is given.</summary>
    public float FollowGlidepathOffset { get; set; } = 50f;

    /// <summary>
    /// Seconds a warning stays on screen before the path can fail the flight: the return order before it fails for
    /// distance, the touch-down order before it fails for passing the runway's end in the air.
    /// </summary>
    public float PathWarningSeconds { get; set; } = 3f;

    /// <summary>While set (the approach assist is flying), distance from the path does not fail the mission.</summary>
    public bool AirplaneOutOfPathCrashDisabled { get; set; }

    public bool IsMissionCompleted { get; private set; }

    public MissionFailedCauseSet FailedCause { get; private set; }

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        ResetJudge();
        Invoke(StartCheckingGameOver, 1f);
        Subscribe(true);
    }

    public override void OnGameplayEnded()
    {
        Subscribe(false);
        ResetJudge();
        base.OnGameplayEnded();
    }

    protected override void OnDisable()
    {
        checkStarted = false;
        orderFollowPathPrev = false;
        returnWarningSince = runwayEndWarningSince = -1f;
        CancelInvoke(GameOverFade);
        CancelInvoke(StartCheckingGameOver);
    }

    private void ResetJudge()
    {
        FailedCause = MissionFailedCauseSet.None;
        gameOverEventNotified = false;
        endPhaseRequested = false;
        IsMissionCompleted = false;
        checkStarted = false;
        orderFollowPathPrev = false;
        returnWarningSince = runwayEndWarningSince = -1f;
        CancelInvoke(GameOverFade);
        CancelInvoke(StartCheckingGameOver);
        navigator = Controller?.AirplaneController?.Navigator();
    }

    private void Subscribe(bool on)
    {
        if (Controller == null)
            return;
        if (Controller.InGameUIController is { } hud)
        {
            hud.GameOverFadeDidFinish -= OnGameOverFadeFinished;
            if (on)
                hud.GameOverFadeDidFinish += OnGameOverFadeFinished;
        }
        if (Controller.ScoreCoordinator is { } score)
        {
            score.LandingDidFail -= OnLandingFailed;
            score.FlightDidFail -= OnFlightFailed;
            if (on)
            {
                score.LandingDidFail += OnLandingFailed;
                score.FlightDidFail += OnFlightFailed;
            }
        }
        if (Controller.AirplaneController?.CrashTrigger is { } crash)
        {
            crash.TriggerDidFire -= OnAirplaneCrashed;
            if (on)
                crash.TriggerDidFire += OnAirplaneCrashed;
        }
        if (Controller.LandingCoordinator is { } landing)
        {
            landing.AirplaneDidLandInStall -= OnAirplaneLandedInStall;
            if (on)
                landing.AirplaneDidLandInStall += OnAirplaneLandedInStall;
        }
    }

    public void StartCheckingGameOver() => checkStarted = true;

    protected override void OnFrame()
    {
        if (IsIdleOrPaused)
            return;
        if (IsEndGamePhase)
        {
            CancelInvoke(GameOverFade);
            CancelInvoke(StartCheckingGameOver);
            return;
        }
        if (!checkStarted || Controller!.AirplaneController is not { } airplane)
            return;
        IsMissionCompleted = MissionCompleted(airplane);
        if (MissionFailed(airplane))
        {
            checkStarted = false;
            IsMissionCompleted = false;
            GameOverFade();
        }
        else if (IsMissionCompleted)
        {
            Complete(airplane);
        }
    }

    private void Complete(AirplaneController airplane)
    {
        var hub = Controller!;
        MissionSounds.Play(hub.InGameMessageAudioSource, AudioSampleNames.MessageLandingComplete);
        checkStarted = false;
        var hud = hub.InGameUIController;
        hud?.ShowMessage(InGameMessageSet.MsgLandingComplete);
        var noBrakes = airplane.GetComponent<GearFailure>() is { Enabled: true } || hub.AirstripController?.TerrainType == TerrainTypeSet.Water;
        hud?.DespawnSpecificOrder(noBrakes ? InGameMessageSet.OrderApplyReverseNoBrake : InGameMessageSet.OrderApplyReverse);
        hud?.ToggleBrakesNReverseUI(moveUp: false, brakesUsable: !noBrakes);
        CancelInvoke(GameOverFade);
        Invoke(GameOverFade, CompletedFadeDelay);
    }

    /// <summary>Hands the cause to the end-game screen and plays the end fade.</summary>
    public void GameOverFade()
    {
        var hub = Controller!;
        if (hub.EndGameUIController != null)
            hub.EndGameUIController.FailedCause = FailedCause;
        hub.InGameUIController!.PlayGameOverAnimation(hub.InGameLandingAudioSource, IsMissionCompleted);
    }

    private void OnLandingFailed(ScoreCoordinator sender, MissionFailedCauseSet cause) => GameOverWithEvent(cause);

    private void OnFlightFailed(ScoreCoordinator sender, MissionFailedCauseSet cause) => GameOverWithEvent(cause);

    private void OnAirplaneCrashed(MultipleCollidableTrigger sender) =>
        GameOverWithEvent(Controller?.AirplaneController?.IsGrounded == true ? MissionFailedCauseSet.OutOfRunway : MissionFailedCauseSet.AirplaneCrashed);

    private void OnAirplaneLandedInStall(LandingCoordinator sender) => GameOverWithEvent(MissionFailedCauseSet.AirplaneCrashed);

    /// <summary>Only the first failure event of a flight counts, and none once the end phase has been asked for.</summary>
    private void GameOverWithEvent(MissionFailedCauseSet cause)
    {
        if (gameOverEventNotified || endPhaseRequested || !IsGameplayStarted || IsEndGamePhase)
            return;
        gameOverEventNotified = true;
        CancelInvoke(StartCheckingGameOver);
        CancelInvoke(GameOverFade);
        IsMissionCompleted = false;
        checkStarted = false;
        FailedCause = cause;
        var hub = Controller!;
        if (hub.EndGameUIController != null)
            hub.EndGameUIController.FailedCause = cause;
        hub.InGameUIController!.PlayGameOverAnimation(hub.InGameLandingAudioSource, completed: false);
        hub.NotifyMissionFailedCauseAnalytics(cause);
    }

    // The fade may be played again by a late failure event; the end phase still begins only once.
    private void OnGameOverFadeFinished()
    {
        if (endPhaseRequested || !IsGameplayStarted || IsEndGamePhase)
            return;
        endPhaseRequested = true;
        Controller!.StartGameOverBehaviour(IsMissionCompleted);
    }
}
