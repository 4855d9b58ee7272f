using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight.Effects;

/// <summary>How hard a runway surface shakes the cockpit: the touchdown jolt's strength and the rolling bump's rate.</summary>
public sealed record TerrainShakeConfigs
{
    public TerrainTypeSet TerrainType { get; init; }
    public float ShakeIntensity { get; init; }

    /// <summary>Radians per second of game time.</summary>
    public float ShakeFrequency { get; init; }
}
