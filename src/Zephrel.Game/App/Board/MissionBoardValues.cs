using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.App;

/// <summary>The mission board's timers (seconds), from content/data/menus/board.json.</summary>
public sealed class MissionBoardValues
{
    public const string FilePath = "data/menus/board.json";

    public FloatRange MissionDepartedDelay { get; init; } = new(0.35f, 0.8f);
    public FloatRange SpawningZephrelMissionsDelay { get; init; } = new(0.5f, 1f);
    public FloatRange MissionZephrelDelay { get; init; } = new(2.5f, 5f);
    public FloatRange MissionPlayedDelay { get; init; } = new(1f, 1.6f);
    public FloatRange SpawningEmptySlotsDelay { get; init; } = new(0.8f, 1.2f);
    public FloatRange EmptySlotDelay { get; init; } = new(0.25f, 0.45f);
    public FloatRange SpawnBalloonDelay { get; init; } = new(1.5f, 4f);

    /// <summary>The statuses the emptying step clears after a flight.</summary>
    public List<MissionStatusSet> PostMissionStatuses { get; init; } = [MissionStatusSet.Landed, MissionStatusSet.Completed, MissionStatusSet.Failed];

    /// <summary>Share of new missions that show as delayed, in [0, 1].</summary>
    public float DelayedShare { get; init; } = 0.3f;

    public static MissionBoardValues Load(IContentSource content) => ContentJson.Load<MissionBoardValues>(content, FilePath);
}
