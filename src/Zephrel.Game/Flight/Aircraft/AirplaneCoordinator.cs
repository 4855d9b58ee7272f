using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Drives the aircraft: its physics step and the speed step every physics step, its per-frame view work, and the
/// flight time. After the mission is completed only the engine sound follows the reverse thrust.
/// </summary>
public sealed class AirplaneCoordinator : GameplayComponent
{
    private readonly SpeedStep speedStep = new();
    private AirplaneController? listening;
    private AircraftWindZone? windZone;

    public float FlightTime { get; set; }

    /// <summary>The throttle lever the keys and the assist move: the HUD's, else one that hands its value straight to the aircraft.</summary>
    public IThrottleLever? ThrottleLever { get; set; }

    public SpeedStep SpeedStep => speedStep;

    private AirplaneController? Airplane => Controller?.AirplaneController;

    // Once the judge has completed the mission the aircraft only rolls out.
    private bool MissionCompleted => Controller?.GameOverCoordinator is { IsMissionCompleted: true };

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        if (Airplane?.Settings is { } settings)
            speedStep.Settings = settings.SpeedStep;
        speedStep.Reset();
        FlightTime = 0f;
        windZone = World.Current.FindObjectOfType<AircraftWindZone>();
        if (Airplane is { } airplane)
            ThrottleLever ??= (Controller?.InGameUIController as IInGameControls)?.ThrottleSlider ?? new DirectThrottleLever(airplane);
        listening = Airplane;
        if (listening != null)
            listening.GroundDidReach += OnGroundReached;
    }

    public override void OnGameplayEnded()
    {
        base.OnGameplayEnded();
        if (listening != null)
            listening.GroundDidReach -= OnGroundReached;
        listening = null;
    }

    protected override void OnPhysicsStep()
    {
        if (IsIdleOrPaused || IsEndGamePhase || Airplane is not { } airplane)
            return;
        if (MissionCompleted)
        {
            airplane.UpdateReverseThrottlePitch(airplane.ReverseThrottleValue);
            return;
        }
        airplane.PhysicsStepBehaviour();
        UpdateSpeed(airplane);
    }

    protected override void OnFrame()
    {
        if (IsIdleOrPaused || IsEndGamePhase || Airplane is not { } airplane)
            return;
        if (MissionCompleted)
        {
            GameplayStatusController.MainController.FlightTime = FlightTime;
            return;
        }
        airplane.UpdateViewModelMovements();
        FlightTime += World.Current.Time.FrameDelta;
    }

    private void UpdateSpeed(AirplaneController airplane)
    {
        if (airplane.IsGrounded || airplane.AircraftBody.IsKinematic)
            return;
        // The lever's last value as the aircraft received it: the same as the lever's own, and right even when
        // something sets the aircraft's throttle directly.
        var lever = airplane.ThrottleTarget;
        var wind = 0f;
        if (windZone.Exists())
            wind = Vector3.Dot(windZone.Transform.Forward, airplane.Transform.Forward) * windZone.BiasSpeed;
        var increment = speedStep.Increment(lever, wind, airplane.EngineFailure.Enabled, Time.Delta);
        airplane.UpdateSpeedLikeACar(increment);
    }

    private void OnGroundReached(AirplaneController airplane)
    {
        airplane.ApplyTouchdownEffects();
        Controller?.AirstripController?.EnableExternalCollider();
    }
}
