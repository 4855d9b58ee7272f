/*
 * Loads the mission packs from a JSON content file and looks one up by its enum value.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Missions;

/// <summary>The description of every mission pack, from content/data/missions/mission_packs.json.</summary>
public sealed class MissionPackValues
{
    public const string FilePath = "data/missions/mission_packs.json";

    public List<MissionPackConfigsSet> MissionPackConfigsSets { get; init; } = [];

    /// <summary>
    /// Scans in list order: the first entry wins if a pack appears twice, and null comes back when
    /// none matches.
    /// </summary>
    public MissionPackConfigsSet? Find(MissionPackSet pack) => MissionPackConfigsSets.Find(s => s.missionPackSet == pack);

    public static MissionPackValues Load(IContentSource content) => ContentJson.Load<MissionPackValues>(content, FilePath);
}
