namespace Zephrel.Scenes.Models;

/// <summary>How the model's parts move: flaps, gear and the hull's swinging after a rough touchdown.</summary>
public sealed record ModelMotion
{
    /// <summary>Degrees the flaps run out to.</summary>
    public float FlapDeflection { get; init; } = 28f;

    /// <summary>Seconds for the flaps and for the gear to run out.</summary>
    public float FlapsDuration { get; init; } = 3f;

    public float GearDuration { get; init; } = 4f;

    /// <summary>Swing amplitude ranges (degrees) and speeds (degrees per second) about x, y and z.</summary>
    public float[] SwingMaxAngleMin { get; init; } = [0.6f, 0.3f, 1.2f];

    public float[] SwingMaxAngleMax { get; init; } = [1.6f, 0.8f, 3.2f];
    public float[] SwingDegreesPerSecondMin { get; init; } = [2f, 1f, 4f];
    public float[] SwingDegreesPerSecondMax { get; init; } = [5f, 2.5f, 9f];

    public static System.Numerics.Vector3 Vector(float[] v) => v.Length == 3 ? new(v[0], v[1], v[2]) : System.Numerics.Vector3.Zero;
}

/// <summary>The looks of the aircraft's effects and how its parts move, read from content/aircraft-looks/effects.json.</summary>
public sealed record ParticleLooks
{
    public ModelMotion Motion { get; init; } = new();

    public ParticleLook[] EngineSmoke { get; init; } = [];
    public ParticleLook[] Sparks { get; init; } = [];
    public ParticleLook[] BellyDust { get; init; } = [];
    public ParticleLook[] Spray { get; init; } = [];
    public ParticleLook[] WheelDust { get; init; } = [];

    /// <summary>One plain puff each, for a model built without content.</summary>
    public static readonly ParticleLooks Default = new()
    {
        EngineSmoke = [new ParticleLook { Color = "#404448", Alpha = 0.7f, SizeGrowth = 3 }],
        Sparks = [new ParticleLook { Color = "#FFB040", SizeMin = 0.2f, SizeMax = 0.4f, Additive = true }],
        BellyDust = [new ParticleLook { Color = "#A08A66", Alpha = 0.8f, SizeGrowth = 3 }],
        Spray = [new ParticleLook { Color = "#F2F6FA", Alpha = 0.8f, SizeGrowth = 3 }],
        WheelDust = [new ParticleLook { Color = "#B49E7A", Alpha = 0.7f, SizeGrowth = 2 }],
    };
}
