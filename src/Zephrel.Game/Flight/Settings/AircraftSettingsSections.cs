using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight;

/// <summary>Size, mass and the anchor points of the aircraft, metres in the aircraft's frame (z forward).</summary>
public sealed record AircraftBodySettings
{
    public float Length { get; init; } = 18f;
    public float Span { get; init; } = 17f;
    public float Height { get; init; } = 5f;

    /// <summary>A feel value: wind acts as 7000 ÷ mass, lag as mass × speed ÷ force.</summary>
    public float InitialMass { get; init; } = 7000f;

    public float[] Cockpit { get; init; } = [0f, 1.2f, 7.5f];

    /// <summary>How far ahead of the cockpit the pilot looks, metres.</summary>
    public float LookAhead { get; init; } = 100f;

    /// <summary>Height of the wheels below the aircraft's origin, metres.</summary>
    public float GearHeight { get; init; } = 1.8f;

    public float[] CenterOfMassLanding { get; init; } = [0f, -0.3f, 0f];

    /// <summary>Where each engine pushes; the first half are left of the centre line.</summary>
    public float[][] Engines { get; init; } = [[-3f, 0f, 1f], [3f, 0f, 1f]];
}

/// <summary>Reference speeds, km/h.</summary>
public sealed record AircraftSpeedSettings
{
    public float TakeOff { get; init; } = 260f;
    public float Landing { get; init; } = 190f;
    public float InitialOffset { get; init; }
}

/// <summary>Tilt to attitude: ranges in degrees (yaw in degrees per second, drift in m/s), smoothing in seconds.</summary>
public sealed record AircraftControlSettings
{
    public float ElevatorRangeScale { get; init; } = 1f;
    public float AileronsRangeScale { get; init; } = 1f;
    public float RudderRangeScale { get; init; } = 1f;
    public float PitchRange { get; init; } = 30f;
    public float RollRange { get; init; } = 35f;
    public float YawRate { get; init; } = 8f;
    public float Drift { get; init; } = 6f;
    public float ElevatorLowPass { get; init; } = 0.1f;
    public float AileronsSmoothTime { get; init; } = 0.3f;
    public float RollSmoothTime { get; init; } = 0.5f;

    /// <summary>Weight of a new tilt sample in the input filter.</summary>
    public float InputLowPass { get; init; } = 0.2f;
}

/// <summary>Engine force steers the velocity toward the nose; it does not set the speed.</summary>
public sealed record AircraftEngineSettings
{
    public float ForceModule { get; init; } = 430_000f;
    public float SteerFactor { get; init; } = 0.3f;
    public float LiftFactor { get; init; } = 1f;
    public float ThrottleMin { get; init; } = 0.8f;
    public float ThrottleMax { get; init; } = 1f;

    /// <summary>Ramp progress per second of the engine input toward a new lever value.</summary>
    public float ThrottleDamping { get; init; } = 1f;
}

/// <summary>The car-like airspeed: km/h per second, lever fractions 0-1.</summary>
public sealed record SpeedStepSettings
{
    public float MaxSpeedIncrement { get; init; } = 4f;
    public float TopSpeedIncrementScale { get; init; } = 2f;
    public float BottomSpeedIncrementScale { get; init; } = 2f;
    public float TopRangeLimit { get; init; } = 0.8f;
    public float BottomRangeLimit { get; init; } = 0.15f;
    public float InertiaIncrementDamping { get; init; } = 0.005f;
    public float WindToAccelerationConvertion { get; init; } = 0.5f;
}

/// <summary>Reverse thrust and brakes, with one row per runway surface.</summary>
public sealed record AircraftGroundSettings
{
    public float ReverseMin { get; init; }
    public float ReverseMax { get; init; } = 0.2f;
    public float ReverseIncrementScale { get; init; } = 0.1f;
    public float MaxBrakesValue { get; init; } = 0.22f;
    public TerrainRowSettings[] Terrains { get; init; } = [];
}

public sealed record TerrainRowSettings
{
    public TerrainTypeSet Terrain { get; init; }
    public float MaxReverseFactor { get; init; } = 1f;
    public float MaxBrakesFactor { get; init; } = 1f;
    public float RudderRangeFactor { get; init; } = 1f;
}

/// <summary>Extension ranges (units per second of flight) and the flaps' speed loss.</summary>
public sealed record AircraftLeverSettings
{
    public float MaxFlapsExtension { get; init; } = 1f;
    public float InitialFlapsExtension { get; init; }
    public float MaxGearExtension { get; init; } = 1f;
    public float FlapsEffectDuration { get; init; } = 1.5f;
    public float FlapsEffectVelocity { get; init; } = 3f;
}

/// <summary>Sinking: multiples of the initial mass; the ramp in seconds.</summary>
public sealed record AircraftMassSettings
{
    public float MaxSpeedMassMultiplier { get; init; } = 1.5f;
    public float MaxPreLandingMassMultiplier { get; init; } = 1.3f;
    public float PreLandingTimeDuration { get; init; } = 25f;
    public float StallMassThreshold { get; init; } = 1.45f;
}

/// <summary>How the passengers feel the controls; times in seconds.</summary>
public sealed record AircraftPanicSettings
{
    public float AccelerationJerkFactor { get; init; } = 1.6f;
    public float TimeToIncreasePanic { get; init; } = 1.5f;
    public float TimeToCalmDown { get; init; } = 3f;
    public float UpDownFactor { get; init; } = 1f;
    public float LeftRightFactor { get; init; } = 1f;
}

public sealed record AircraftFailureSettings
{
    /// <summary>Default mass after jammed flaps are used, as a multiple of the initial mass.</summary>
    public float FlapsMassMultiplier { get; init; } = 1.05f;
}

/// <summary>
/// Chase offsets in metres (z behind), chase smoothing in seconds, and the cockpit zoom's two bands of airspeed in
/// km/h: the frame shrinks from the top of the slow band down to its bottom and grows from the bottom of the fast
/// band up to its top, and keeps its size between them.
/// </summary>
public sealed record AircraftCameraSettings
{
    public float[] ExternalOffset { get; init; } = [0f, 6f, 30f];
    public float[] CockpitScaleMaxSpeedOffset { get; init; } = [260f, 320f];
    public float[] CockpitScaleMinSpeedOffset { get; init; } = [90f, 170f];
    public float ShakeFactor { get; init; } = 1f;
    public float RotationXSmoothTime { get; init; } = 0.5f;
    public float RotationYSmoothTime { get; init; } = 0.01f;
    public float RotationZSmoothTime { get; init; } = 0.01f;
}

/// <summary>The approach assist: distances in metres, speeds in km/h, times in seconds.</summary>
public sealed record AssistSettings
{
    public float ValidityDistanceTakeoff { get; init; } = 90f;
    public float ValidityDistanceLanding { get; init; } = 60f;
    public float ValidityDistanceMax { get; init; } = 140f;
    public float ValidityDistanceLevelModifier { get; init; } = 0.02f;
    public float InvalidityDistanceBase { get; init; } = 20f;
    public float InvalidityDistanceMax { get; init; } = 40f;
    public float InvalidityRotationThreshold { get; init; } = 0.2f;
    public float SpeedDeltaReference { get; init; } = 5f;
    public float ThrottleDampTime { get; init; } = 1f;
    public float[] InputAccelerationBase { get; init; } = [0f, -1.4142135f, -1.4142135f];
    public float[] InputAccelerationScale { get; init; } = [3f, -1f, 0f];
    public float InputAccelerationLookAheadHorizontalMin { get; init; } = 500f;
    public float InputAccelerationLookAheadHorizontalMax { get; init; } = 700f;
    public float InputAccelerationLookAheadVerticalMin { get; init; } = 400f;
    public float InputAccelerationLookAheadVerticalMax { get; init; } = 500f;
    public float InputAccelerationDampTime { get; init; } = 0.6f;
    public float MinHeight { get; init; } = 15f;
}
