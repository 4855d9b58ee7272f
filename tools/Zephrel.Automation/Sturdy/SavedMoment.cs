using Zephrel.Engine;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Scenes;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// A numbered moment written into both career records, the player's and a pack's, the way a finished flight
/// writes them: in the same frame, one after the other. Reading both back tells a whole moment from a mixed or
/// damaged one.
/// </summary>
public static class SavedMoment
{
    public const MissionPackSet Pack = MissionPackSet.SanFrancisco;

    /// <summary>A world holding just the record keepers, on the given store.</summary>
    public static World OpenWorld(IPreferenceStore store, IContentSource content)
    {
        var world = new World(new WorldServices
        {
            Preferences = store,
            Content = content,
            Seed = 1,
            Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)),
        });
        new MissionTemplates().Register(world);
        return world;
    }

    /// <summary>Writes moment <paramref name="n"/> into both records through their keepers.</summary>
    public static void Write(int n)
    {
        var players = PlayerStatisticsController.MainController;
        var player = players.GetPlayerStatistics(0);
        player.TotalMissions = n;
        player.MissionsPassed = n;
        player.TotalScorePoints = 2 * n + 1;
        player.ExperiencePoints = n;
        players.UpdateStatisticsForPlayer(player, 0);

        var packs = MissionPackStatisticsController.MainController;
        var pack = packs.GetMissionPackStatisticsOrNewFromSet(Pack)!;
        pack.MissionsCompleted = n;
        pack.TotalScorePoints = 2 * n + 1;
        pack.TotalStars = n;
        packs.UpdateStatisticsForMissionPack(pack, Pack);
    }

    /// <summary>The moment both records hold, or why they do not hold one whole moment.</summary>
    public static (int Moment, string? Fault) Read()
    {
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        var pack = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(Pack);
        if (pack == null)
            return (-1, $"the {Pack} record is missing");
        var n = player.TotalMissions;
        int[] expected = [n, 2 * n + 1, n, n, 2 * n + 1, n];
        int[] found = [player.MissionsPassed, player.TotalScorePoints, player.ExperiencePoints, pack.MissionsCompleted, pack.TotalScorePoints, pack.TotalStars];
        // A new career holds zeros everywhere, which is moment 0 but for the score.
        if (n == 0 && found.All(v => v == 0))
            return (0, null);
        return expected.SequenceEqual(found)
            ? (n, null)
            : (n, $"the records are not of one moment: player missions {n}, found [{string.Join(", ", found)}], expected [{string.Join(", ", expected)}]");
    }
}
