using Zephrel.Engine;
using Zephrel.Game.Missions;

namespace Zephrel.Game.App;

/// <summary>The description of every pack, read once per world from the pack table.</summary>
public static class MissionPackConfigsController
{
    private static MissionPackValues? values;

    static MissionPackConfigsController() => World.Disposed += () => values = null;

    public static MissionPackValues Values => values ??= MissionPackValues.Load(World.Current.Content);

    public static MissionPackConfigsSet? Find(MissionPackSet pack) => Values.Find(pack);

    /// <summary>The pack whose board flies in <paramref name="scenario"/>, or <paramref name="fallback"/> when none does.</summary>
    public static MissionPackSet PackFlyingIn(string? scenario, MissionPackSet fallback) =>
        Values.MissionPackConfigsSets.Find(s => s.missionPackConfigs.scenarioName == scenario)?.missionPackSet ?? fallback;
}
