/*
 * Follows passenger panic through a flight and passes the touchdown on to be scored. One second
 * after gameplay starts, each physics step lets TrackPanic smooth the aircraft's jolts into a
 * level and, while that is high in the air, schedule ApplyPanic to hurt passengers. Ground contact
 * ends this: OnAirplaneGrounded scores the landing, then DecayPanic brings the level down to 0.
 * The flags checkStarted and checkPostLandigPanic select between the two stages, and the delayed
 * calls are cancelled whenever a stage ends. Failures leave through LandingDidFail and
 * FlightDidFail, which GameOverCoordinator listens to.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// Turns the aircraft's jolts into passenger panic during the flight, hurting passengers while it stays high,
/// and judges the touchdown: it fails a landing that is too rolled, pitched or fast, or scores it.
/// </summary>
public sealed partial class ScoreCoordinator : GameplayComponent
{
    public const int YellowPanicLevelThreshold = 6;
    public const int RedPanicLevelThreshold = 12;
    public const int MaxPanicLevel = 18;
    /// <summary>
    /// The level must exceed this, not just reach it: 9 hurts nobody and 10 does. The same holds
    /// for the death threshold, where 15 still injures and 16 kills.
    /// </summary>
    public const int InjuryPanicLevelThreshold = 9;
    public const int DeathPanicLevelThreshold = 15;
    public const float MinInjuryDelay = 2f, MaxInjuryDelay = 4f;
    public const float MinDeathDelay = 2f, MaxDeathDelay = 4f;

    /// <summary>
    /// Smoothed panic, where 1 corresponds to MaxPanicLevel; kept as a float so that small steps
    /// are not lost in rounding.
    /// </summary>
    private float panicFactor;
    private int panicLevel;
    /// <summary>
    /// Level at touchdown, the starting point from which DecayPanic interpolates.
    /// </summary>
    private int lastPanicLevel;
    private int injuredPassengers;
    private int deadPassengers;
    /// <summary>
    /// True while an ApplyPanic call is pending, so that TrackPanic does not schedule a second one
    /// or restart its delay.
    /// </summary>
    private bool panicInvoked;
    private bool checkStarted;
    private bool checkPostLandigPanic;
    private float resetPanicLevelElapsedTime;

    // One delegate each for the object's life: a method group makes a new one at every use, and these are
    // cancelled in every physics step.
    private Action? applyPanic;
    private Action? startCheckingPanic;
    private Action ApplyPanicCall => applyPanic ??= ApplyPanic;
    private Action StartCheckingPanicCall => startCheckingPanic ??= StartCheckingPanic;

    public event Action<ScoreCoordinator, MissionFailedCauseSet>? LandingDidFail;
    public event Action<ScoreCoordinator, MissionFailedCauseSet>? FlightDidFail;
    public event Action<ScoreCoordinator>? PanicRed;
    public event Action<ScoreCoordinator, bool>? ScoreCalculated;

    /// <summary>Overall panic multiplier handed down by the remote configuration ("jerk_extra").</summary>
    public static float JerkExtra => RemoteConfiguration.MainController.JerkExtra;

    /// <summary>Seconds over which the panic level falls to 0 after touchdown.</summary>
    public float ResetPanicLevelTime { get; set; } = 10f;

    /// <summary>
    /// Touchdown stops its updates, so it keeps its last value while PanicLevel falls.
    /// </summary>
    public float PanicFactor => panicFactor;

    public int PanicLevel
    {
        get => panicLevel;
        private set
        {
            // Raised only on crossing into red from below, not at each step spent there, and
            // before the field changes, so a listener reading PanicLevel still sees the old level.
            if (value >= RedPanicLevelThreshold && panicLevel < RedPanicLevelThreshold)
                EventUtilities.NotifyAction(PanicRed, this);
            panicLevel = value;
        }
    }

    public int Passengers => MissionAccess.Selected?.Passengers ?? 0;

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        if (Controller?.AirplaneController is { } airplane)
        {
            // Removing the handler first keeps it subscribed once even if gameplay starts again
            // without an end in between.
            airplane.GroundDidReach -= OnAirplaneGrounded;
            airplane.GroundDidReach += OnAirplaneGrounded;
        }
        Controller!.EndGamePhaseDidBegin -= OnEndGamePhaseBegan;
        Controller.EndGamePhaseDidBegin += OnEndGamePhaseBegan;
        ResetScore();
        // Must follow ResetScore, which cancels this very call; jolts in the first second
        // therefore do not count.
        Invoke(StartCheckingPanicCall, 1f);
    }

    public override void OnGameplayEnded()
    {
        base.OnGameplayEnded();
        if (Controller?.AirplaneController is { } airplane)
            airplane.GroundDidReach -= OnAirplaneGrounded;
        if (Controller != null)
            Controller.EndGamePhaseDidBegin -= OnEndGamePhaseBegan;
        CancelInvoke(ApplyPanicCall);
        CancelInvoke(StartCheckingPanicCall);
    }

    public void StartCheckingPanic()
    {
        CancelInvoke(StartCheckingPanicCall);
        checkStarted = true;
        checkPostLandigPanic = false;
    }

    /// <summary>
    /// Writes panicLevel directly instead of through the property, and cancels pending calls so
    /// that nothing from an earlier flight can hurt passengers in this one.
    /// </summary>
    private void ResetScore()
    {
        CancelInvoke(ApplyPanicCall);
        CancelInvoke(StartCheckingPanicCall);
        resetPanicLevelElapsedTime = 0f;
        panicFactor = 0f;
        panicLevel = 0;
        lastPanicLevel = 0;
        injuredPassengers = 0;
        deadPassengers = 0;
        panicInvoked = false;
        checkStarted = false;
        checkPostLandigPanic = false;
        ClearResults();
    }

    protected override void OnPhysicsStep()
    {
        if (IsIdleOrPaused)
            return;
        // Delayed calls run apart from this step, so returning alone would not stop a pending
        // ApplyPanic.
        if (IsEndGamePhase)
        {
            CancelInvoke(ApplyPanicCall);
            CancelInvoke(StartCheckingPanicCall);
            return;
        }
        if (checkStarted && Controller!.AirplaneController is { } airplane)
            TrackPanic(airplane);
        if (checkPostLandigPanic)
            DecayPanic();
    }

    private void TrackPanic(AirplaneController airplane)
    {
        var target = JerkExtra * airplane.PanicLevel * airplane.AccelerationJerkFactor;
        // Panic rises and calms at different rates, so the time constant depends on which side of
        // the target the factor is.
        var tau = panicFactor < target ? airplane.TimeToIncreasePanic : airplane.TimeToCalmDown;
        var dt = Time.Delta;
        // Low-pass weight: with tau at 1 s and a step of 0.02 s, k is about 0.02, so each step
        // closes some 2 percent of the gap. A tau of 0 jumps straight to the target.
        var k = dt / (tau + dt);
        panicFactor = target * k + panicFactor * (1f - k);
        // A factor of 0.55 gives 9.9, rounded to level 10, the first that hurts passengers. The
        // level is not capped, so a factor above 1 exceeds MaxPanicLevel.
        PanicLevel = Mathx.RoundToInt(panicFactor * MaxPanicLevel);
        if (airplane.IsGrounded)
        {
            CancelInvoke(ApplyPanicCall);
        }
        else if (PanicLevel > InjuryPanicLevelThreshold)
        {
            // The pending event keeps its delay even if the level moves between the injury and
            // death bands meanwhile.
            if (panicInvoked)
                return;
            var random = World.Current.Random;
            var delay = PanicLevel <= DeathPanicLevelThreshold
                ? random.Range(MinInjuryDelay, MaxInjuryDelay)
                : random.Range(MinDeathDelay, MaxDeathDelay);
            panicInvoked = true;
            CancelInvoke(ApplyPanicCall);
            Invoke(ApplyPanicCall, delay);
        }
        else
        {
            // Calming down to the threshold before the delay runs out cancels the event, and a
            // later rise starts a fresh delay.
            panicInvoked = false;
            CancelInvoke(ApplyPanicCall);
        }
    }

    private void DecayPanic()
    {
        // Linear fall: from level 12 over 10 s, 5 s after touchdown gives 6. A reset time of 0 or
        // less drops the level to 0 at once.
        var t = ResetPanicLevelTime > 0f ? Math.Min(1f, resetPanicLevelElapsedTime / ResetPanicLevelTime) : 1f;
        PanicLevel = Mathx.RoundToInt(Mathx.Lerp(lastPanicLevel, 0f, t));
        if (PanicLevel <= 0)
            checkPostLandigPanic = false;
        else
            resetPanicLevelElapsedTime += Time.Delta;
    }

    /// <summary>One panic event: some passengers hurt, injured up to level 15, lost above.</summary>
    public void ApplyPanic()
    {
        // Injury or death is decided by the level when the call fires, not when it was scheduled.
        if (PanicLevel <= InjuryPanicLevelThreshold)
        {
            panicInvoked = false;
            return;
        }
        var h = HurtedPerEvent(MissionAccess.Selected?.LicenseSet ?? LicenseSet.None);
        // The count varies by about a third around h, for instance by 3 around 9 for licence A;
        // the outer Max ensures that an event hurts at least one.
        var b = Math.Max(1, h / 3);
        var n = Math.Max(1, h + World.Current.Random.Range(-b, b));
        if (PanicLevel <= DeathPanicLevelThreshold)
            AddHurtedPeople(n, 0, inFlight: true);
        else
            AddHurtedPeople(0, n, inFlight: true);
    }

    /// <summary>Passengers hurt by one panic event, by licence; E carries the fewest.</summary>
    public static int HurtedPerEvent(LicenseSet licence) => licence switch
    {
        LicenseSet.LicenseE => 1,
        LicenseSet.LicenseD => 3,
        LicenseSet.LicenseC => 5,
        LicenseSet.LicenseB => 7,
        LicenseSet.LicenseA => 9,
        _ => 0,
    };

    /// <summary>
    /// Adds to the running counts and keeps injured plus dead within the passenger count. The newly
    /// added kind gives way: with 10 aboard, 6 injured and 2 dead, 5 more lost raise the dead only
    /// to 4, as the injured are not turned into dead.
    /// </summary>
    private void AddHurtedPeople(int injured, int lost, bool inFlight)
    {
        var p = Passengers;
        injuredPassengers += injured;
        if (injuredPassengers + deadPassengers > p)
            injuredPassengers = p - deadPassengers;
        deadPassengers += lost;
        if (deadPassengers + injuredPassengers > p)
            deadPassengers = p - injuredPassengers;
        if (inFlight)
        {
            FlyInjuredPassengers = injuredPassengers;
            FlyDeadPassengers = deadPassengers;
        }
        if (deadPassengers >= p)
            EventUtilities.NotifyAction(FlightDidFail, this, MissionFailedCauseSet.AllPeopleDead);
        // The display receives the numbers of this event as requested, before the cap above.
        Controller!.InGameUIController!.HurtPassenger(Controller.InGamePanicAudioSource, injured, lost);
        // Lets the next physics step schedule another event if the level is still high.
        panicInvoked = false;
    }

    private void OnAirplaneGrounded(AirplaneController airplane)
    {
        // Scoring comes first, so any failure event is raised before ScoreCalculated, and
        // listeners of the latter find the results complete.
        CalculateScorePoints(airplane.RollValue, airplane.PitchValue, airplane.LandingSpeed, airplane.SpeedInKmH);
        CancelInvoke(ApplyPanicCall);
        CancelInvoke(StartCheckingPanicCall);
        checkStarted = false;
        checkPostLandigPanic = true;
        lastPanicLevel = PanicLevel;
        // The flag is true for excessive roll or pitch only; a landing failed for speed is
        // reported through LandingDidFail alone.
        EventUtilities.NotifyAction(ScoreCalculated, this, RollErrorPoints > RollTotalPoints || PitchErrorPoints > PitchTotalPoints);
    }

    /// <summary>
    /// Stops the decay as well as the tracking, so the panic level stays where it was when the end
    /// phase began.
    /// </summary>
    private void OnEndGamePhaseBegan(GameplayController sender, bool completed, bool isReplay, GameplaySharedConfigs record)
    {
        CancelInvoke(ApplyPanicCall);
        CancelInvoke(StartCheckingPanicCall);
        checkStarted = false;
        checkPostLandigPanic = false;
    }
}
