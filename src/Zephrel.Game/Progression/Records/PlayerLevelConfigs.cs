using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>One player-level band: an inclusive window of experience points and the rating windows of its difficulties.</summary>
public sealed class PlayerLevelConfigs
{
    public PlayerLevelSet playerLevelSet;
    public int levelMin;
    public int levelMax;
    public List<DifficultyConfigs> difficultyConfigs = [];
}

/// <summary>The designer values of the statistics controller, from content/data/progression/player_levels.json.</summary>
public sealed class PlayerStatisticsValues
{
    public const string FilePath = "data/progression/player_levels.json";

    public List<PlayerLevelConfigs> PlayerLevelConfigs { get; init; } = [];

    public static PlayerStatisticsValues Load(IContentSource content) => ContentJson.Load<PlayerStatisticsValues>(content, FilePath);
}
