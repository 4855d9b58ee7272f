using System.Numerics;

namespace Zephrel.Game.Flight;

/// <summary>The designer numbers of one aircraft; the builder copies them from its settings file.</summary>
public sealed partial class AirplaneController
{
    // Tilt to attitude.
    public float ElevatorRangeScale { get; set; } = 1f;
    public float AileronsRangeScale { get; set; } = 1f;
    public float RudderRangeScale { get; set; } = 1f;

    /// <summary>Pitch reached at full lean, degrees.</summary>
    public float RotationXAngleRange { get; set; } = 30f;

    /// <summary>Weight of the new sample in the elevator's low-pass filter.</summary>
    public float LowPassElevator { get; set; } = 0.1f;

    /// <summary>Bank reached at full sideways tilt, degrees.</summary>
    public float RotationZAngleRange { get; set; } = 35f;

    /// <summary>Turn rate at full sideways tilt, degrees per second.</summary>
    public float RotationYFactorRange { get; set; } = 8f;

    /// <summary>Sideways drift at full sideways tilt, m/s.</summary>
    public float TranslationXFactorRange { get; set; } = 6f;

    /// <summary>Smoothing times of the aileron and roll values, seconds.</summary>
    public float AileronsSmoothTime { get; set; } = 0.3f;
    public float RollSmoothTime { get; set; } = 0.5f;

    // Engines and levers.
    public float ThrottleRangeMin { get; set; } = 0.8f;
    public float ThrottleRangeMax { get; set; } = 1f;

    /// <summary>Throttle ramp progress per second: a new lever value is reached after 1/this seconds.</summary>
    public float ThrottleDampingFactor { get; set; } = 1f;

    public float ReverseThrottleValueMin { get; set; }
    public float ReverseThrottleValueMax { get; set; } = 0.2f;

    /// <summary>Reverse ramp rate per second (before the shared slow-down factors).</summary>
    public float ReverseThrottleIncrementScale { get; set; } = 0.1f;

    public float MaxFlapsExtension { get; set; } = 1f;
    public float InitialFlapsExtension { get; set; }
    public float MaxGearExtension { get; set; } = 1f;

    /// <summary>Brake friction scale: dynamic friction = terrain factor × 2.7 × shared factor × this.</summary>
    public float MaxBrakesValue { get; set; } = 0.22f;

    private float landingSlowFactorReverse = 0.23f;
    private float landingSlowFactorBrakes = 2.7f;

    // Flaps speed loss at the first extension.
    public float FlapsEffectDuration { get; set; } = 1.5f;

    /// <summary>km/h per second lost while the flaps effect runs.</summary>
    public float FlapsEffectVelocity { get; set; } = 3f;

    // Mass.
    private float initialMass = 7000f;

    /// <summary>Base mass; lift is always computed from it. Setting it sets the default mass too.</summary>
    public float InitialMass
    {
        get => initialMass;
        set
        {
            initialMass = value;
            DefaultMass = value;
        }
    }

    /// <summary>Lowest speed mass: the initial mass, or more with a flaps failure.</summary>
    public float DefaultMass { get; set; } = 7000f;

    public float SpeedMass { get; private set; } = 7000f;
    public float MaxSpeedMassMultiplier { get; set; } = 1.5f;
    public float MaxPreLandingMassMultiplier { get; set; } = 1.3f;

    /// <summary>Length of the pre-landing mass ramp, seconds.</summary>
    public float PreLandingTimeDuration { get; set; } = 25f;

    /// <summary>Stall when the speed mass reaches the initial mass × this.</summary>
    public float StallMassThreshold { get; set; } = 1.45f;

    // Speeds, km/h.
    public float TakeOffSpeed { get; set; } = 260f;
    public float LandingSpeed { get; set; } = 190f;
    public float InitialSpeedOffset { get; set; }

    // Cameras.
    public float CameraExternalOffsetX { get; set; }
    public float CameraExternalOffsetY { get; set; } = 6f;
    public float CameraExternalOffsetZ { get; set; } = 30f;

    /// <summary>Speed ranges of the cockpit zoom, km/h.</summary>
    public Vector2 CockpitScaleMaxSpeedOffset { get; set; } = new(260f, 320f);
    public Vector2 CockpitScaleMinSpeedOffset { get; set; } = new(90f, 170f);

    /// <summary>Touchdown shake scale of this aircraft.</summary>
    public float ShakeFactor { get; set; } = 1f;

    // Passenger panic.
    public float AccelerationJerkFactor { get; set; } = 1.6f;
    public float TimeToIncreasePanic { get; set; } = 1.5f;
    public float TimeToCalmDown { get; set; } = 3f;
    public float PanicLevelUpDownFactor { get; set; } = 1f;
    public float PanicLevelLeftRightFactor { get; set; } = 1f;

    /// <summary>Seconds the assist takes to cancel a descent it found on engaging.</summary>
    public float RebalanceSmoothDampTime { get; private set; } = 0.7f;
}
