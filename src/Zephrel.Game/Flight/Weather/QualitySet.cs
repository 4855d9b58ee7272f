namespace Zephrel.Game.Flight.Weather;

/// <summary>Graphics quality; the values double as the shaders' largest level of detail.</summary>
public enum QualitySet
{
    None = 0,
    Low = 100,
    Medium = 200,
    High = 300,
}

/// <summary>How fog thickens with distance.</summary>
public enum FogMode
{
    Linear,
    Exponential,
    ExponentialSquared,
}

/// <summary>Whether a light casts shadows.</summary>
public enum LightShadows
{
    None,
    Soft,
}
