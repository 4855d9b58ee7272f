namespace Zephrel.Scenes.Models;

/// <summary>Where an aircraft carries its engines.</summary>
public enum EngineMount
{
    /// <summary>Turbofans hung under the wing.</summary>
    UnderWing,

    /// <summary>Turbofans on the sides of the rear fuselage.</summary>
    RearFuselage,

    /// <summary>Propeller engines on the wing.</summary>
    WingPropeller,
}

/// <summary>
/// The designer numbers of one aircraft's outside model, in metres and degrees. The model's origin is the centre
/// of the fuselage at the wing; +z is forward, +y up, +x right.
/// </summary>
public sealed record AircraftShape
{
    public float Length { get; init; } = 38f;
    public float Diameter { get; init; } = 3.9f;

    /// <summary>Extra height of the front fuselage over its width (an upper deck), as a share of the diameter.</summary>
    public float CrownHump { get; init; }

    public float Span { get; init; } = 35f;

    /// <summary>Sweep of the leading edge, degrees.</summary>
    public float Sweep { get; init; } = 25f;

    public float RootChord { get; init; } = 6f;
    public float TipChord { get; init; } = 1.6f;
    public float Dihedral { get; init; } = 5f;

    /// <summary>Leading edge of the wing root, metres ahead of the origin.</summary>
    public float WingRootLeadingEdge { get; init; } = 3f;

    /// <summary>Height of the wing root relative to the fuselage centre, as a share of the radius (negative is low).</summary>
    public float WingHeight { get; init; } = -0.55f;

    public bool Winglets { get; init; }

    public EngineMount EngineMount { get; init; } = EngineMount.UnderWing;

    /// <summary>Spanwise places of the engines on each side, as shares of the half-span.</summary>
    public float[] EngineStations { get; init; } = [0.34f];

    public float EngineDiameter { get; init; } = 1.9f;
    public float EngineLength { get; init; } = 4f;

    public bool TTail { get; init; }
    public float FinHeight { get; init; } = 6f;
    public float FinRootChord { get; init; } = 5f;
    public float FinTipChord { get; init; } = 2f;
    public float FinSweep { get; init; } = 35f;

    public float TailplaneSpan { get; init; } = 12f;
    public float TailplaneRootChord { get; init; } = 3.2f;
    public float TailplaneTipChord { get; init; } = 1.3f;
    public float TailplaneSweep { get; init; } = 30f;

    /// <summary>From the fuselage centre down to the ground with the gear out.</summary>
    public float GearHeight { get; init; } = 3.2f;

    /// <summary>Wheels per main leg (1, 2 or 4).</summary>
    public int MainWheels { get; init; } = 2;

    public int WindowsPerSide { get; init; } = 26;
}
