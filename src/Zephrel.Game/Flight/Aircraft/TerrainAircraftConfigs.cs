using Zephrel.Game.Gameplay;
namespace Zephrel.Game.Flight;

/// <summary>How one aircraft brakes, reverses and steers on one runway surface.</summary>
public sealed class TerrainAircraftConfigs
{
    public TerrainTypeSet TerrainSet { get; init; }

    /// <summary>Scale of the largest reverse-thrust value on this surface.</summary>
    public float MaxReverseFactor { get; init; } = 1f;

    /// <summary>Scale of the brake friction on this surface.</summary>
    public float MaxBrakesFactor { get; init; } = 1f;

    /// <summary>Scale of the drawn rudder deflection on the ground.</summary>
    public float RudderRangeFactor { get; init; } = 1f;
}
