/*
 * Carries the aircraft through one flight by resetting the shared state that the physics step, the
 * mass ramps and the panic measure read. SetupAirplane draws the failures and leaves the aircraft
 * stopped, then StartAirplaneBehaviour places it in flight with speed, gravity and neutral
 * controls. From there the phases run one way: ApplyPreLandingBehaviour in the air, ReachGround on
 * the trigger's first contact, ApplyLandingBehaviour for the roll-out. ResetAirplane ends the
 * flight and drops the trigger subscription. Started gates the physics step, while isGrounded and
 * the two phase flags decide which mass and lever rules apply.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Flight;

/// <summary>Set-up for a mission, start, reset, touchdown and the phases of the landing.</summary>
public sealed partial class AirplaneController
{
    /// <summary>
    /// Leaves the body movable but weightless and at rest; since Started is false,
    /// PhysicsStepBehaviour returns at once until a flight is started.
    /// </summary>
    protected override void OnEnable()
    {
        var body = AircraftBody;
        body.IsKinematic = false;
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        Started = false;
        isPaused = false;
        carStyleSpeed = 0f;
        defaultRotationRelative = Vector3.Zero;
        NeutralPitchAngle = 0f;
    }

    /// <summary>Prepares the aircraft for a mission: its failures and its livery, kept for restarts.</summary>
    public void SetupAirplane(MissionConfigs mission)
    {
        var damage = mission.Damage;
        SetupAirplane(damage.EngineTorqueAngleRangeMin, damage.EngineTorqueAngleRangeMax, mission.EngineTorqueDirection, damage.Gear, damage.Flaps);
        if (TextureRandomizer.Exists())
            mission.RandomTextureIndex = TextureRandomizer.SetupRandomTexture(mission.RandomTextureIndex);
    }

    /// <summary>
    /// Prepares the aircraft: the engine drift drawn from [<paramref name="torqueAngleMin"/>,
    /// <paramref name="torqueAngleMax"/>] degrees per second to the side of <paramref name="torqueDirection"/>,
    /// and the gear and flaps failures for the whole flight.
    /// </summary>
    public void SetupAirplane(float torqueAngleMin, float torqueAngleMax, float torqueDirection, bool gearFailure, bool flapsFailure)
    {
        Started = false;
        IsPaused = false;
        flapsElapsedTime = 0f;
        flapsEffectOn = false;

        var engine = EngineFailure;
        // Only the drift's size and side are fixed here; the engine failure itself stays off,
        // while the gear and flaps failures below take effect at once.
        engine.Enabled = false;
        engine.AirplaneController = this;
        engine.TorqueAngle = World.Current.Random.Range(torqueAngleMin, torqueAngleMax);
        engine.TorqueDirection = torqueDirection;
        GearFailure.Enabled = gearFailure;
        FlapsFailure.Enabled = flapsFailure;
        FlapsFailure.AirplaneController = this;

        reverseThrottleValue = 0f;
        carStyleSpeed = 0f;
        RestartThrottleRamp();
        LastRotationLocalY = 0f;
        defaultRotationRelative = Vector3.Zero;
        NeutralPitchAngle = 0f;
        TerrainSet = TerrainTypeSet.None;
        CurrentTerrainConfigs = null;

        var forward = Transform.Forward;
        previousAngle = new Vector2(forward.X, forward.Y);
    }

    /// <summary>Starts the flight at the neutral tilt <paramref name="pitchAngle"/> over a runway of <paramref name="terrainType"/>.</summary>
    public void StartAirplaneBehaviour(float pitchAngle, TerrainTypeSet terrainType)
    {
        if (GroundTrigger != null)
        {
            // Removing a handler that is not attached does nothing, so this pair keeps exactly one
            // subscription even when a flight is started again without a reset.
            GroundTrigger.DidFireWithInstigator -= OnGroundTriggerFired;
            GroundTrigger.DidFireWithInstigator += OnGroundTriggerFired;
        }
        StopSwinging();
        isGrounded = false;
        flapsElapsedTime = 0f;
        flapsEffectOn = false;
        LocalRotationZ = 0f;
        RollValue = 0;
        LocalRotationX = 0f;
        PitchValue = 0;

        TerrainSet = terrainType;
        CurrentTerrainConfigs = GetLandingConfigsByTerrain(terrainType);

        preLandingPhaseStarted = false;
        landingPhaseStarted = false;
        preLandingElapsedTime = 0f;
        // The landing phase moves the centre to its landing position, so a new flight has to put
        // it back.
        if (AircraftCenter != null)
            AircraftCenter.LocalPosition = InitialCenterPosition;

        var body = AircraftBody;
        body.Mass = InitialMass;
        body.IsKinematic = false;
        body.UseGravity = true;
        body.Velocity = Vector3.Zero;
        // DefaultMass may have been raised above the initial mass, and both values feed
        // UpdateMassBySpeed and the pre-landing ramp; a new flight starts them level with the
        // body's mass.
        DefaultMass = InitialMass;
        SpeedMass = InitialMass;

        // 0.5 is neutral: interpolating from -range to +range at 0.5 gives 0, so the first step
        // starts with no bank, turn or drift left from an earlier flight.
        aileronsValuePrevious = 0.5f;
        rollValuePrevious = 0.5f;
        elevatorValuePrevious = 0.5f;
        elevatorValue = 0.5f;
        aileronValue = 0.5f;
        RestartThrottleRamp();
        gearDown = false;
        currentAileronsVelocity = 0f;
        currentRollVelocity = 0f;
        LandingSlowFactorBrakesNReverse = 1f;
        reverseThrottleValue = 0f;

        var local = Transform.LocalEulerAngles;
        // The roll update adds its yaw to this heading and writes the sum back to the transform,
        // so it must start from the present heading or the aircraft would snap round on the first
        // step.
        LastRotationLocalY = local.Y;
        defaultRotationRelative = local;
        NeutralPitchAngle = pitchAngle;

        // Speeds are in km/h and the body takes m/s: 260 with no offset becomes 260 / 3.6, about
        // 72.2 m/s along the nose.
        carStyleSpeed = TakeOffSpeed + InitialSpeedOffset;
        body.Velocity = Transform.Forward * (carStyleSpeed / KmhPerMs);

        SwitchEffectsOff();
        IsPaused = false;
        Started = true;
        Aircraft.AirplaneInitialMass = InitialMass;
    }

    /// <summary>Stops the flight: no gravity, not started, every lever off.</summary>
    public void ResetAirplane()
    {
        Started = false;
        IsPaused = false;
        if (GroundTrigger != null)
            GroundTrigger.DidFireWithInstigator -= OnGroundTriggerFired;
        preLandingPhaseStarted = false;
        landingPhaseStarted = false;
        preLandingElapsedTime = 0f;
        if (AircraftCenter != null)
            AircraftCenter.LocalPosition = InitialCenterPosition;

        var body = AircraftBody;
        body.Mass = InitialMass;
        body.IsKinematic = false;
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        carStyleSpeed = 0f;
        defaultRotationRelative = Vector3.Zero;
        NeutralPitchAngle = 0f;

        isGrounded = false;
        // The levers are cleared here and not in StartAirplaneBehaviour, which leaves flaps, gear,
        // brakes and reverse as it finds them.
        FlapsEnabled = false;
        GearEnabled = false;
        gearDown = false;
        BrakesEnabled = false;
        ReverseThrottleEnabled = false;

        var engine = EngineFailure;
        engine.ResetBehaviour();
        engine.Enabled = false;
        GlidepathNavigator?.ResetPath();

        LastRotationLocalY = 0f;
        TerrainSet = TerrainTypeSet.None;
        CurrentTerrainConfigs = null;
        LandingSlowFactorBrakesNReverse = 1f;
        SwitchEffectsOff();
    }

    private void OnGroundTriggerFired(GameTrigger trigger, object instigator) => ReachGround();

    /// <summary>The first ground contact of a flight is the touchdown; later ones change nothing.</summary>
    public void ReachGround()
    {
        if (isGrounded)
            return;
        // Set before the notification, so listeners already see a grounded aircraft and a nested
        // call returns at the guard.
        isGrounded = true;
        Foundation.EventUtilities.NotifyAction(GroundDidReach, this);
    }

    /// <summary>Begins the last part of the approach, in the air only and before the landing phase.</summary>
    public void ApplyPreLandingBehaviour()
    {
        if (isGrounded || landingPhaseStarted)
            return;
        // The mass ramp's elapsed time is cleared only at start and reset, so calling this again
        // does not restart the ramp.
        preLandingPhaseStarted = true;
        Foundation.EventUtilities.NotifyAction(PreLandingBehaviourStarted, this);
    }

    /// <summary>After the touchdown score: the friction box becomes solid and the aircraft rolls on its wheels.</summary>
    public void ApplyLandingBehaviour()
    {
        // Clearing this flag stops the pre-landing mass ramp, and the next one makes
        // UpdateMassBySpeed return early, so neither changes the body's mass during the roll-out.
        preLandingPhaseStarted = false;
        landingPhaseStarted = true;
        if (FrictionCollider.Exists())
            FrictionCollider.IsTrigger = false;
        AircraftBody.FreezeRotation = true;
        if (AircraftCenter != null)
            AircraftCenter.LocalPosition = CenterOfMassLandingPosition;
    }

    /// <summary>Lays the aircraft level on the surface below it, keeping its heading.</summary>
    public void GroundAlign()
    {
        if (!FrictionCollider.Exists())
            return;
        var physics = World.Current.Physics;
        var body = AircraftBody;
        var center = FrictionCollider.Transform.TransformPoint(FrictionCollider.Center);
        if (!physics.Raycast(center, -Vector3.UnitY, float.MaxValue, out var hit, ignore: body))
            return;
        // Pitch and roll come from the rotation of the surface's object, not from the hit normal.
        var ground = hit.Collider.Transform.EulerAngles;
        Transform.Rotation = Euler.ToQuaternion(ground.X, Transform.EulerAngles.Y, ground.Z);
        // The rotation has just moved the box's centre, so it is computed again before measuring
        // the distance.
        center = FrictionCollider.Transform.TransformPoint(FrictionCollider.Center);
        if (physics.Raycast(center, -hit.Normal, float.MaxValue, out var down, ignore: body))
        {
            var halfHeight = FrictionCollider.HalfExtents.Y;
            // Rests the box's underside on the surface: with a half height of 1.5 and a distance
            // of 2, the aircraft moves 0.5 down along its own up axis.
            Transform.Position += Transform.Up * (halfHeight - down.Distance);
        }
    }

    /// <summary>Engine pitch on the ground follows the reverse thrust, from 0.2 idle to 1 at full reverse.</summary>
    public void UpdateReverseThrottlePitch(float engineInput)
    {
        var terrainFactor = CurrentTerrainConfigs?.MaxReverseFactor ?? 1f;
        // With a maximum of 0.2, a minimum of 0 and terrain factor 1 the range is 0.046, so an
        // engine input of -0.023 gives t = 0.5 and a pitch of 0.6. A range near zero would divide
        // by zero, so it yields the idle pitch.
        var range = ReverseThrottleValueMax * (terrainFactor * 0.23f) - ReverseThrottleValueMin;
        var t = MathF.Abs(range) < 1e-6f ? 0f : (-engineInput - ReverseThrottleValueMin) / range;
        if (EngineAudioSource.Exists())
            EngineAudioSource.Pitch = Mathx.Lerp(0.2f, 1f, t);
    }

    /// <summary>
    /// Makes both ends of the ramp equal to the current lever value, so the next ThrottleValue read
    /// returns that setting at once instead of easing from an older one.
    /// </summary>
    private void RestartThrottleRamp()
    {
        lastThrottleValue = throttleValue;
        lerpThrottleValue = throttleValue;
        lerpThrottleT = 0f;
    }
}
