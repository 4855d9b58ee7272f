using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

/// <summary>Ambient light, fog and which of the dome's lights shine, for one graphics quality.</summary>
public sealed record SkydomeQualityConfigsSet
{
    public Color AmbientColor { get; init; } = new(0.45f, 0.5f, 0.6f);
    public bool UseFog { get; init; } = true;
    public FogMode FogMode { get; init; } = FogMode.ExponentialSquared;
    public Color FogColor { get; init; } = new(0.72f, 0.8f, 0.88f);

    /// <summary>Per metre.</summary>
    public float FogDensity { get; init; } = 0.00008f;

    public bool UsePrimaryLighting { get; init; } = true;
    public bool UseSecondaryLighting { get; init; } = true;
    public bool UseAircraftLighting { get; init; } = true;
    public bool AircraftLightingCastsShadows { get; init; } = true;
}

/// <summary>A dome's settings for one quality.</summary>
public sealed record SkydomeQualityConfigs(QualitySet QualitySet, SkydomeQualityConfigsSet SkydomeConfigsSet);
