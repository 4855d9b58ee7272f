/*
 * Checks how MissionBuildingController composes missions, first across the shipped packs, level
 * bands, difficulties and licences, then rule by rule. Tests that need the catalogues start a
 * GameWorld, call Initialize on the shared controller and run frames until IsInitialized, because
 * loading is spread over frames. Licences and level bands come from the shared
 * PlayerStatisticsController, so tests steer a mission by changing that state first. Loops over
 * seeds reset the world's random generator to make each draw repeatable.
 */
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
        // Gaps are gathered and checked once at the end, so one run names all the combinations
        // without a mission instead of stopping at the first.
        var failures = new List<string>();
        foreach (var license in GameConstants.MainConstants.LicenseSorting)
        {
            // One unlocked licence at a time leaves a single choice, which lets the check below
            // demand exactly that licence. Without Clear the earlier ones would stay in the record
            // and could be drawn too.
            record.UnlockedLicenses.Clear();
            record.UnlockedLicenses.Add(license);
            foreach (var pack in packs.MissionPackConfigsSets)
                foreach (var band in stats.PlayerLevelConfigs)
                    foreach (var difficulty in new[] { DifficultyLevelSet.Easy, DifficultyLevelSet.Normal, DifficultyLevelSet.Hard })
                        for (var seed = 0; seed < 20; seed++)
                        {
                            // Reseeding right before the call ties the draws to this seed alone,
                            // so a seed named in the failure list can be replayed on its own.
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

public class CompositionRulesTests
{
    /// <summary>
    /// Keeps the rows in the order given, which matters because a draw is matched against the
    /// running sum of the weights.
    /// </summary>
    private static List<WeatherTagConfigs> Weights(params (WeatherTagSet Tag, float Weight)[] rows) =>
        rows.Select(r => new WeatherTagConfigs { weatherTagSet = r.Tag, weight = r.Weight }).ToList();

    /// <summary>
    /// The running sums are 0.6, 0.9 and 1, so 0.65 passes Sun and lands in Cloud, and 0.95 lands
    /// in Rain. The edges count too: 0 belongs to the first row, 1 to the last, and 0.99999994 is
    /// the largest float below 1.
    /// </summary>
    [Theory]
    [InlineData(0.65f, WeatherTagSet.Cloud)]
    [InlineData(0.95f, WeatherTagSet.Rain)]
    [InlineData(0f, WeatherTagSet.Sun)]
    [InlineData(1f, WeatherTagSet.Rain)]
    [InlineData(0.99999994f, WeatherTagSet.Rain)]
    public void Weights_that_add_up_to_one_cover_every_draw(float v, WeatherTagSet expected) =>
        Assert.Equal(expected, MissionBuildingController.PickWeatherTag(
            Weights((WeatherTagSet.Sun, 0.6f), (WeatherTagSet.Cloud, 0.3f), (WeatherTagSet.Rain, 0.1f)), v));

    [Fact]
    public void A_draw_past_weights_that_fall_short_gives_no_tag()
    {
        // The weights end at 0.5 + 0.4 = 0.9, so 0.95 lies beyond the last row and gives None, not
        // the nearest tag.
        Assert.Equal(WeatherTagSet.None, MissionBuildingController.PickWeatherTag(Weights((WeatherTagSet.Sun, 0.5f), (WeatherTagSet.Cloud, 0.4f)), 0.95f));
        // The sum already reaches 1 at Cloud, so a draw of 1 stops there; a row of weight 0 must
        // not win merely by being last.
        Assert.Equal(WeatherTagSet.Cloud, MissionBuildingController.PickWeatherTag(
            Weights((WeatherTagSet.Sun, 0.5f), (WeatherTagSet.Cloud, 0.5f), (WeatherTagSet.Rain, 0f)), 1f));
    }

    private static MissionBuildingController Loaded(GameWorld game)
    {
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        Assert.True(game.RunUntil(() => builder.IsInitialized));
        return builder;
    }

    private static List<AirstripConfigs> Rated(params int[] ratings) => ratings.Select(r => new AirstripConfigs { Name = $"R{r}", Rating = r }).ToList();

    [Theory]
    [InlineData(5, true)]
    [InlineData(2147483647, true)]
    [InlineData(-1, false)]
    public void Level_values_above_every_band_use_the_top_band_and_below_get_none(int level, bool found)
    {
        using var game = GameWorld.Start();
        var builder = Loaded(game);
        Assert.Equal(found, builder.GetDifficultyConfig(level, DifficultyLevelSet.Normal) != null);
        Assert.Null(builder.GetDifficultyConfig(0, DifficultyLevelSet.None));
    }

    [Fact]
    public void An_empty_window_falls_back_to_the_nearest_row_of_the_next_difficulty()
    {
        using var game = GameWorld.Start();
        var builder = Loaded(game);
        static DifficultyConfigs Window(DifficultyLevelSet d, int min, int max) => new() { difficulty = d, airstripRatingMin = min, airstripRatingMax = max };
        // One band with known windows replaces the shipped ones. Of the ratings 2, 3, 6, 5 and 8
        // below, none falls in Easy's 0 to 1 or Hard's 9, while 5 and 6 fall in Normal's window,
        // so both ends have to borrow from Normal.
        Zephrel.Game.Progression.PlayerStatisticsController.MainController.Values = new()
        {
            PlayerLevelConfigs =
            [
                new() { levelMin = 0, levelMax = 100, difficultyConfigs = [Window(DifficultyLevelSet.Easy, 0, 1), Window(DifficultyLevelSet.Normal, 5, 6), Window(DifficultyLevelSet.Hard, 9, 9)] },
            ],
        };
        var rows = Rated(2, 3, 6, 5, 8);
        // Hard tries Normal first and takes its highest row; Easy tries Normal first and takes its lowest.
        Assert.Equal(6, builder.GetRandomConfigs(50, DifficultyLevelSet.Hard, rows, MissionBuildingController.airstripParameter)!.Rating);
        Assert.Equal(5, builder.GetRandomConfigs(50, DifficultyLevelSet.Easy, rows, MissionBuildingController.airstripParameter)!.Rating);
        // Level 500 is past the band's end at 100; the top band still serves, so the answer
        // matches level 50.
        Assert.Equal(6, builder.GetRandomConfigs(500, DifficultyLevelSet.Hard, rows, MissionBuildingController.airstripParameter)!.Rating);
    }

    [Fact]
    public void No_window_anywhere_draws_among_all_rows_and_no_rows_compose_nothing()
    {
        // Once for the empty list, once for the scenario with no runways.
        ErrorNet.Expect("no Airstrip candidate for this mission", 2);
        using var game = GameWorld.Start();
        var builder = Loaded(game);
        // Level -5 has no band and thus no window. The draw is then over all rows, which with a
        // single row can only give 99, and no error is logged.
        Assert.Equal(99, builder.GetRandomConfigs(-5, DifficultyLevelSet.Normal, Rated(99), MissionBuildingController.airstripParameter)!.Rating);
        Assert.Equal(0, game.World.Log.ErrorCount);
        Assert.Null(builder.GetRandomConfigs(0, DifficultyLevelSet.Normal, new List<AirstripConfigs>(), MissionBuildingController.airstripParameter));
        Assert.Equal(1, game.World.Log.ErrorCount);
        // A scenario name that matches no runway leaves no airstrip to choose, so the whole
        // mission is null and the second expected error is logged.
        var nowhere = new MissionPackConfigsSet { missionPackSet = MissionPackSet.Paris, missionPackConfigs = new() { scenarioName = "Atlantis" } };
        Assert.Null(builder.ConfigureMissionByRating(nowhere, 0, DifficultyLevelSet.Easy));
    }

    [Fact]
    public void A_board_mission_carries_its_ingredients_ratings_and_a_held_licence()
    {
        using var game = GameWorld.Start();
        var builder = Loaded(game);
        var record = Zephrel.Game.Progression.PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        // Asked before this test unlocks a licence, the draw falls back to LicenseE.
        Assert.Equal(LicenseSet.LicenseE, builder.GetRandomLicenseSet());
        record.UnlockedLicenses.AddRange([LicenseSet.LicenseE, LicenseSet.LicenseC]);
        var pack = new MissionPackConfigsSet { missionPackSet = MissionPackSet.Hawaii, missionPackConfigs = new() { scenarioName = "Hawaii" } };
        for (var seed = 0; seed < 30; seed++)
        {
            game.World.Random.Reseed(seed);
            var m = builder.ConfigureMissionByRating(pack, 30000, DifficultyLevelSet.Hard)!;
            Assert.Contains(m.LicenseSet, new[] { LicenseSet.LicenseE, LicenseSet.LicenseC });
            // The scenario holds names, so the runway is looked up again by scenario, name and
            // licence. Find gives null when nothing matches and the next line would throw, which
            // makes the lookup itself a check that these belong together.
            var runway = builder.Airstrips!.Find(a => a.ScenarioName == "Hawaii" && a.Name == m.Scenario.AirstripName && a.LicenseSet == m.LicenseSet)!;
            var path = builder.Glidepaths!.Find(g => g.AirstripName == runway.Name && g.Name == m.Scenario.GlidepathName)!;
            Assert.Equal(runway.Rating + path.Rating + m.Damage.Rating + m.Weather.Rating, m.Rating);
            Assert.Equal((runway.Rating, path.Rating), (m.Scenario.AirstripRating, m.Scenario.GlidepathRating));
            Assert.Equal(m.LicenseSet, m.Weather.LicenseSet);
            Assert.Contains(m.Damage.LicenseSet, new[] { LicenseSet.None, m.LicenseSet });
            // A catalogue row would equal itself, so this fails if the mission holds the shared
            // object instead of one of its own.
            Assert.DoesNotContain(m.Damage, builder.Damages!);
            Assert.Equal((DifficultyLevelSet.Hard, MissionPackSet.Hawaii, false), (m.DifficultyLevelSet, m.MissionPackSet, m.IsLicenseMission));
        }
    }

    [Fact]
    public void Easy_normal_and_hard_differ_at_every_level()
    {
        using var game = GameWorld.Start();
        foreach (var band in Zephrel.Game.Progression.PlayerStatisticsController.MainController.PlayerLevelConfigs)
        {
            // Tuples compare by value, so three distinct ones mean that no two difficulties share
            // all eight bounds; a single differing bound is enough.
            var windows = band.difficultyConfigs.Select(d => (d.damageRatingMin, d.damageRatingMax, d.weatherRatingMin, d.weatherRatingMax,
                d.glidepathRatingMin, d.glidepathRatingMax, d.airstripRatingMin, d.airstripRatingMax)).ToList();
            Assert.Equal(3, windows.Distinct().Count());
        }
    }
}
