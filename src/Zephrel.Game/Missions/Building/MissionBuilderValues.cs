using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Missions;

/// <summary>An inclusive range of a real number, drawn uniformly.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public float Draw(GameRandom random) => Min + random.Value * (Max - Min);
}

/// <summary>
/// The designer values of the mission builder, from content/data/missions/builder.json: where on the approach each
/// failure comes (fractions of the glide path), the indicator-failure delays (seconds) and each pack's weather weights.
/// </summary>
public sealed class MissionBuilderValues
{
    public const string FilePath = "data/missions/builder.json";

    public List<ScenarioWeatherConfigs> ScenarioWeatherConfigs { get; init; } = [];

    // Carried for the designers' notes; nothing reads them.
    public float EasyFactor { get; init; }
    public float NormalFactor { get; init; }
    public float HardFactor { get; init; }
    public float DaylightWeight { get; init; }

    public FloatRange PitchFailureDelayRange { get; init; }
    public FloatRange RollFailureDelayRange { get; init; }
    public FloatRange AltitudeFailureDistanceRange { get; init; }
    public FloatRange WindFailureDistanceRange { get; init; }
    public FloatRange EngineFailureDistanceRange { get; init; }
    public FloatRange FlapsDistanceRange { get; init; }
    public FloatRange GearDistanceRange { get; init; }
    public FloatRange PathFailureDistanceRange { get; init; }

    public static MissionBuilderValues Load(IContentSource content) => ContentJson.Load<MissionBuilderValues>(content, FilePath);
}
