using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Flight;

/// <summary>One physics step of the aircraft: forces, attitude from tilt, lever ramps, friction and panic.</summary>
public sealed partial class AirplaneController
{
    private const float KmhPerMs = 3.6f;

    private float throttleValue;
    private float lastThrottleValue;
    private float lerpThrottleValue;
    private float lerpThrottleT;
    private float reverseThrottleValue;
    private float elevatorValuePrevious = 0.5f;
    private float aileronsValuePrevious = 0.5f;
    private float rollValuePrevious = 0.5f;
    private float currentAileronsVelocity;
    private float currentRollVelocity;
    private Vector3 defaultRotationRelative;
    private float carStyleSpeed;
    private float flapsElapsedTime;
    private bool flapsEffectOn;

    // The raw control values of the last step, before filtering: the panic measure and the model read them.
    private float elevatorValue = 0.5f;
    private float aileronValue = 0.5f;

    /// <summary>Filtered device tilt, written every step by the input coordinator.</summary>
    public Vector3 AccelerationActual { get; set; }

    /// <summary>Device pitch that means level flight, degrees.</summary>
    public float NeutralPitchAngle { get; set; }

    /// <summary>Heading that the roll update writes; an engine failure adds its drift to it, degrees.</summary>
    public float LastRotationLocalY { get; set; }

    public float LocalRotationX { get; private set; }
    public float LocalRotationZ { get; private set; }
    public int PitchValue { get; private set; }
    public int RollValue { get; private set; }

    /// <summary>Raw elevator value of the last airborne step, 0.5 at neutral.</summary>
    public float ElevatorValue => elevatorValue;

    /// <summary>Raw aileron value of the last airborne step, 0.5 when level.</summary>
    public float AileronValue => aileronValue;

    /// <summary>The integrated airspeed, km/h; never below 0.</summary>
    public float CarStyleSpeed => carStyleSpeed;

    /// <summary>Body speed in km/h, or 0 at 2 km/h or less.</summary>
    public float SpeedInKmH
    {
        get
        {
            var kmh = AircraftBody.Velocity.Length() * KmhPerMs;
            return kmh <= 2f ? 0f : kmh;
        }
    }

    /// <summary>The lever value last set, 0-1.</summary>
    public float ThrottleTarget => throttleValue;

    /// <summary>Setting restarts the ramp from the current ramped value; reading advances it by one step.</summary>
    public float ThrottleValue
    {
        get
        {
            lerpThrottleValue = Mathx.Lerp(lastThrottleValue, throttleValue, lerpThrottleT);
            var result = Mathx.Lerp(ThrottleRangeMin, ThrottleRangeMax, lerpThrottleValue);
            lerpThrottleT = Mathx.Clamp01(lerpThrottleT + Time.Delta * ThrottleDampingFactor);
            return result;
        }
        set
        {
            lastThrottleValue = lerpThrottleValue;
            lerpThrottleT = 0f;
            throttleValue = value;
        }
    }

    /// <summary>Advances the reverse ramp by one step and returns the engine input it gives (negative or 0).</summary>
    public float ReverseThrottleValue
    {
        get
        {
            var k = LandingSlowFactorReverse;
            var direction = ReverseThrottleEnabled ? 1f : -1f;
            reverseThrottleValue += direction * Time.Delta * ReverseThrottleIncrementScale * k;
            var terrainFactor = CurrentTerrainConfigs?.MaxReverseFactor ?? 1f;
            var max = terrainFactor * k * ReverseThrottleValueMax;
            reverseThrottleValue = Math.Clamp(reverseThrottleValue, ReverseThrottleValueMin, MathF.Max(ReverseThrottleValueMin, max));
            return -reverseThrottleValue;
        }
    }

    /// <summary>Advances the flaps ramp by one step.</summary>
    public float FlapsValue
    {
        get
        {
            var cap = MaxFlapsExtension * (FlapsFailure.Enabled ? 0.4f : 1f);
            return Math.Clamp(Aircraft.InputFlapsOutput + Time.Delta, InitialFlapsExtension, MathF.Max(InitialFlapsExtension, cap));
        }
    }

    /// <summary>Advances the gear ramp by one step; the gear counts as down once it is fully out.</summary>
    public float GearValue
    {
        get
        {
            var gear = Math.Clamp(Aircraft.InputGearsOutput + Time.Delta, 0f, MaxGearExtension);
            if (!gearDown && MathF.Abs(gear - MaxGearExtension) < 1e-4f)
                gearDown = true;
            return gear;
        }
    }

    /// <summary>One physics step; called by the flight's driver only.</summary>
    public void PhysicsStepBehaviour()
    {
        var body = AircraftBody;
        if (!Started || IsPaused || body.IsKinematic)
            return;
        Aircraft.UpdatePhysics();
        UpdateAircraft();
        if (!isGrounded)
        {
            var local = Transform.LocalEulerAngles;
            LocalRotationZ = local.Z;
            RollValue = Mathx.RoundToInt(FunctionUtilities.GetAngleIn180(local.Z));
            LocalRotationX = local.X;
            PitchValue = Mathx.RoundToInt(FunctionUtilities.GetAngleIn180(local.X));
        }
        UpdatePanicLevel();
    }

    private void UpdateAircraft()
    {
        var physics = Aircraft;
        if (!isGrounded)
        {
            UpdatePitchByAxis();
            UpdateRollByAxis();
        }
        physics.InputThrottleOutput = isGrounded ? ReverseThrottleValue : ThrottleValue;
        if (isGrounded)
        {
            if (landingPhaseStarted && AircraftCenter != null)
                AircraftCenter.LocalPosition = CenterOfMassLandingPosition;
            UpdateReverseThrottlePitch(physics.InputThrottleOutput);
        }
        physics.InputFlapsOutput = FlapsEnabled ? FlapsValue : InitialFlapsExtension;
        physics.InputGearsOutput = GearEnabled ? GearValue : 0f;
        physics.InputBrakesOutput = BrakesEnabled
            ? (CurrentTerrainConfigs?.MaxBrakesFactor ?? 1f) * LandingSlowFactorBrakes * MaxBrakesValue
            : 0f;
        if (FrictionCollider.Exists())
        {
            var material = FrictionCollider.Material;
            material.DynamicFriction = physics.InputBrakesOutput;
            material.Bounciness = isGrounded ? 0.1f : 0f;
        }
    }

    private void UpdatePitchByAxis()
    {
        var a = AccelerationActual;
        elevatorValue = GameUtilities.GetAxisYFactor(Math.Clamp(a.Y * ElevatorRangeScale, -1f, 1f), a.Z, NeutralPitchAngle);
        var p = elevatorValue * LowPassElevator + elevatorValuePrevious * (1f - LowPassElevator);
        elevatorValuePrevious = p;
        var pitch = Mathx.Lerp(-RotationXAngleRange, RotationXAngleRange, p);
        var local = Transform.LocalEulerAngles;
        Transform.LocalRotation = Euler.ToQuaternion(defaultRotationRelative.X - pitch, local.Y, local.Z);
    }

    private void UpdateRollByAxis()
    {
        var dt = Time.Delta;
        aileronValue = (Math.Clamp(AccelerationActual.X * AileronsRangeScale, -1f, 1f) + 1f) * 0.5f;
        var a = Mathx.SmoothDamp(aileronsValuePrevious, aileronValue, ref currentAileronsVelocity, AileronsSmoothTime, dt);
        var s = Mathx.SmoothDamp(rollValuePrevious, aileronValue, ref currentRollVelocity, RollSmoothTime, dt);
        var roll = Mathx.Lerp(-RotationZAngleRange, RotationZAngleRange, s);
        var yawRate = Mathx.Lerp(-RotationYFactorRange, RotationYFactorRange, a);
        var heading = LastRotationLocalY + yawRate * dt;
        var local = Transform.LocalEulerAngles;
        Transform.LocalRotation = Euler.ToQuaternion(local.X, heading, -roll);
        Transform.LocalPosition += Transform.Right * (Mathx.Lerp(-TranslationXFactorRange, TranslationXFactorRange, a) * dt);
        aileronsValuePrevious = a;
        rollValuePrevious = s;
        LastRotationLocalY = heading;
    }

    /// <summary>Integrates the airspeed by <paramref name="increment"/> km/h per second and imposes it on the body.</summary>
    public void UpdateSpeedLikeACar(float increment)
    {
        var dt = Time.Delta;
        var flapsOut = FlapsEnabled && !FlapsFailure.Enabled;
        if (flapsEffectOn)
        {
            if (flapsElapsedTime >= FlapsEffectDuration)
                flapsEffectOn = false;
            carStyleSpeed -= (flapsOut ? FlapsEffectVelocity : 0f) * dt;
            flapsElapsedTime += dt;
        }
        carStyleSpeed += (flapsOut ? 0.9f : 1f) * dt * increment;
        // An airliner does not fly backwards: a long deceleration stops at rest.
        carStyleSpeed = MathF.Max(0f, carStyleSpeed);
        var body = AircraftBody;
        body.Velocity = Mathx.SafeNormalize(body.Velocity) * (carStyleSpeed / KmhPerMs);
    }
}
