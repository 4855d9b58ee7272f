using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The approach supervisor: every frame from a second after the start it compares the aircraft with the glide path,
/// drives the HUD's offset read-outs and hints, offers flaps and gear, starts the path failure, makes a slow
/// aircraft sink, declares stalls, calls out the altitude and starts the pre-landing phase near the runway.
/// </summary>
public sealed partial class LandingCoordinator : GameplayComponent
{
    /// <summary>Check points before the end at which the pre-landing phase starts, and no new stall may begin.</summary>
    public const int PreLandingPathPoints = 13;
    public const int StallBlockedPathPoints = 7;

    /// <summary>Seconds between two spoken stall orders.</summary>
    public const float StallRepeatInterval = 1.5f;

    private bool controlStarted;
    private bool flapsActivated, gearActivated, pathFailureEnabled;
    private float flapsDistance, gearDistance, pathFailureDistance;
    private bool isOutOfHeightUpHint, isOutOfHeightDownHint, outOfSpeedUpHints, outOfSpeedDownHints;
    private bool preLandingBehaviourAlreadyStarted;
    private bool stallBlocked;
    private bool isStall;
    private GlidepathNavigator? navigator;

    public event Action<LandingCoordinator, bool>? AirplaneOutOfHeight;
    public event Action<LandingCoordinator, bool>? AirplaneOutOfSpeed;
    public event Action<LandingCoordinator>? FlapsReady;
    public event Action<LandingCoordinator>? GearReady;
    public event Action<LandingCoordinator>? AirplaneDidLandInStall;

    /// <summary>Metres above or below the ideal point at which the aircraft counts as out of height.</summary>
    public int IdealHeightOffset { get; set; } = 20;

    /// <summary>km/h faster or slower than the ideal speed at which it counts as out of speed.</summary>
    public int IdealSpeedOffset { get; set; } = 15;

    /// <summary>km/h handed to the HUD's speed read-out for its colour bands.</summary>
    public float SpeedOffsetLimit { get; set; } = 40f;

    /// <summary>Speed deficits, km/h, between which the aircraft's mass rises to its full speed mass.</summary>
    public float MassSpeedMinOffset { get; set; } = 10f;
    public float MassSpeedMaxOffset { get; set; } = 45f;

    /// <summary>Call-outs in ascending order of altitude; entry 0 is only the lower bound of entry 1.</summary>
    public List<AltitudeOrderConfigs> AltitudeOrderConfigs { get; } = [];

    public bool IsStalling => isStall;
    public bool FlapsActivated => flapsActivated;
    public bool GearActivated => gearActivated;
    public bool PathFailureEnabled => pathFailureEnabled;

    private bool IsOutOfHeightUpHint
    {
        set
        {
            if (value && !isOutOfHeightUpHint)
            {
                isOutOfHeightUpHint = true;
                EventUtilities.NotifyAction(AirplaneOutOfHeight, this, true);
            }
            isOutOfHeightUpHint = value;
        }
    }

    private bool IsOutOfHeightDownHint
    {
        set
        {
            if (value && !isOutOfHeightDownHint)
            {
                isOutOfHeightDownHint = true;
                EventUtilities.NotifyAction(AirplaneOutOfHeight, this, false);
            }
            isOutOfHeightDownHint = value;
        }
    }

    private bool OutOfSpeedUpHints
    {
        set
        {
            if (value && !outOfSpeedUpHints)
            {
                outOfSpeedUpHints = true;
                EventUtilities.NotifyAction(AirplaneOutOfSpeed, this, true);
            }
            outOfSpeedUpHints = value;
        }
    }

    private bool OutOfSpeedDownHints
    {
        set
        {
            if (value && !outOfSpeedDownHints)
            {
                outOfSpeedDownHints = true;
                EventUtilities.NotifyAction(AirplaneOutOfSpeed, this, false);
            }
            outOfSpeedDownHints = value;
        }
    }

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        ResetConditions();
        SetupGlidepath();
        Controller!.EndGamePhaseDidBegin -= EndGamePhaseBegan;
        Controller.EndGamePhaseDidBegin += EndGamePhaseBegan;
        if (Controller.AirplaneController is { } airplane)
        {
            airplane.GroundDidReach -= OnAirplaneLanded;
            airplane.GroundDidReach += OnAirplaneLanded;
        }
        CancelInvoke(StartControl);
        Invoke(StartControl, 1f);
    }

    public override void OnGameplayEnded()
    {
        CancelInvoke(StartControl);
        if (Controller != null)
        {
            Controller.EndGamePhaseDidBegin -= EndGamePhaseBegan;
            if (Controller.AirplaneController is { } airplane)
                airplane.GroundDidReach -= OnAirplaneLanded;
        }
        base.OnGameplayEnded();
    }

    protected override void OnDisable()
    {
        CancelInvoke(StartControl);
        CancelInvoke(RepeatStall);
    }

    public void StartControl() => controlStarted = true;

    private void ResetConditions()
    {
        CancelInvoke(StartControl);
        var mission = MissionAccess.Selected;
        flapsActivated = false;
        flapsDistance = mission?.FlapsDistance ?? 0f;
        gearActivated = false;
        gearDistance = mission?.GearDistance ?? 0f;
        pathFailureEnabled = false;
        pathFailureDistance = mission?.PathFailureDistance ?? 0f;
        Controller?.GlidepathController?.StopFailureBehaviour();
        preLandingBehaviourAlreadyStarted = false;
        stallBlocked = false;
        foreach (var callout in AltitudeOrderConfigs)
            callout.shown = false;
        isOutOfHeightUpHint = isOutOfHeightDownHint = false;
        outOfSpeedUpHints = outOfSpeedDownHints = false;
        isStall = false;
        CancelInvoke(RepeatStall);
        if (Controller?.AirplaneController is { } airplane)
            Controller.UITransformationController!.SetupAirplaneSpeedOffsets(airplane);
        navigator = Controller?.AirplaneController?.Navigator();
    }

    private void SetupGlidepath()
    {
        if (Controller?.GlidepathController is not { } path || Controller.AirplaneController is not { } airplane)
            return;
        path.TakeoffSpeed = airplane.TakeOffSpeed;
        path.LandingSpeed = airplane.LandingSpeed;
        path.SetupGlidepathColor(GlidepathColorSet.Green, GlidepathColorSet.Green, 0f);
    }

    protected override void OnFrame()
    {
        if (IsIdleOrPaused)
            return;
        if (IsEndGamePhase)
        {
            CancelInvoke(StartControl);
            CancelInvoke(RepeatStall);
            MissionSounds.Stop(Controller!.InGameMessageAudioSource);
            return;
        }
        UpdateControl();
    }

    private void EndGamePhaseBegan(GameplayController sender, bool completed, bool isReplay, GameplaySharedConfigs record) =>
        CancelInvoke(RepeatStall);

    private void OnAirplaneLanded(AirplaneController airplane)
    {
        if (isStall)
            EventUtilities.NotifyAction(AirplaneDidLandInStall, this);
        Controller!.InGameUIController!.DespawnSpecificOrder(InGameMessageSet.OrderStall);
    }

    public void RepeatStall()
    {
        MissionSounds.Play(Controller?.InGameMessageAudioSource, AudioSampleNames.OrderStall);
        CancelInvoke(RepeatStall);
        Invoke(RepeatStall, StallRepeatInterval);
    }
}
