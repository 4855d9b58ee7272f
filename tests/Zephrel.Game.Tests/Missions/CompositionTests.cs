using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Missions;

public class CompositionTests
{
    [Fact]
    public void Every_pack_licence_difficulty_and_level_band_composes_over_many_seeds()
    {
        using var game = GameWorld.Start();
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        Assert.True(game.RunUntil(() => builder.IsInitialized), builder.LoadError?.Message);
        var packs = MissionPackValues.Load(game.World.Content);
        var stats = Zephrel.Game.Progression.PlayerStatisticsController.MainController;
        var record = stats.GetPlayerStatistics(0);
        var failures = new List<string>();
        foreach (var license in GameConstants.MainConstants.LicenseSorting)
        {
            record.UnlockedLicenses.Clear();
            record.UnlockedLicenses.Add(license);
            foreach (var pack in packs.MissionPackConfigsSets)
                foreach (var band in stats.PlayerLevelConfigs)
                    foreach (var difficulty in new[] { DifficultyLevelSet.Easy, DifficultyLevelSet.Normal, DifficultyLevelSet.Hard })
                        for (var seed = 0; seed < 20; seed++)
                        {
                            game.World.Random.Reseed(seed);
                            var mission = builder.ConfigureMissionByRating(pack, band.levelMin, difficulty);
                            if (mission == null)
                                failures.Add($"{pack.missionPackSet} {license} {difficulty} {band.playerLevelSet} seed {seed}");
                            else
                                Assert.Equal(license, mission.LicenseSet);
                        }
        }
        Assert.Empty(failures);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }
}
