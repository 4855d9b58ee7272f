namespace Zephrel.Scenes.Models;

/// <summary>The looks of the aircraft's particle effects, read from content/aircraft-looks/effects.json.</summary>
public sealed record ParticleLooks
{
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
