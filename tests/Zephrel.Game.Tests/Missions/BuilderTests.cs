/*
 * Checks how the mission builder selects, makes and copies missions, and how a damage row names a
 * failure. Apart from the damage test, each test starts a game world and gets the builder from
 * LoadedBuilder, which waits until its tables are loaded. The builder is reached through a static
 * property, so a game has to be started before it is used. Random values are checked against the
 * ranges or lists they are drawn from, not against fixed results.
 */
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.Missions;

public class BuilderTests
{
    /// <summary>
    /// Initialize only begins the loading; the game has to run until IsInitialized turns true. If
    /// it does not, the builder's load error becomes the failure message.
    /// </summary>
    private static MissionBuildingController LoadedBuilder(GameWorld game)
    {
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        Assert.True(game.RunUntil(() => builder.IsInitialized), builder.LoadError?.Message);
        return builder;
    }

    [Fact]
    public void Selecting_outside_the_board_changes_nothing()
    {
        using var game = GameWorld.Start();
        var builder = LoadedBuilder(game);
        var a = builder.GetDebugMission(LicenseSet.LicenseE);
        var b = builder.GetDebugMission(LicenseSet.LicenseE);
        builder.Missions!.AddRange([a, b]);
        // With two missions the valid indexes are 0 and 1, so -1 and 2 lie just outside either
        // end. Both return null and leave nothing selected.
        Assert.Null(builder.SelectMission(-1));
        Assert.Null(builder.SelectMission(2));
        Assert.Null(builder.MissionSelected);
        Assert.Same(a, builder.SelectMission(0));
        Assert.Same(a, builder.MissionSelected);
        // Setting the list to null reads back as an empty list, and the selection outlives it
        // because the selected mission is held apart from the list.
        builder.Missions = null;
        Assert.Empty(builder.Missions!);
        Assert.Same(a, builder.MissionSelected);
    }

    [Fact]
    public void The_test_mission_is_calm_easy_and_marked()
    {
        using var game = GameWorld.Start();
        var m = LoadedBuilder(game).GetDebugMission(LicenseSet.LicenseA);
        Assert.Equal(("SanFrancisco", "Runway_City_3_L", "Glidepath_0_easy"), (m.Scenario.Name, m.Scenario.AirstripName, m.Scenario.GlidepathName));
        // No failure triggers, wind or turbulence: the three values that make the mission calm.
        Assert.Equal((0, 0f, 0f), (m.TriggerTimes, m.WindMagnitudeMax, m.TurbulenceMagnitudeMax));
        Assert.Equal(("Seattle", DifficultyLevelSet.Easy, MissionPackSet.SanFrancisco), (m.DepartureCityName, m.DifficultyLevelSet, m.MissionPackSet));
        Assert.True(m.IsDebug);
        Assert.False(m.IsLicenseMission);
        Assert.Equal("", m.Damage.GetRandomDamageKey());
        Assert.InRange(m.Passengers, 380, 520);
        Assert.Equal(-1, m.RandomTextureIndex);
        Assert.Equal(SkySet.Sky00, m.Weather.SkySet);
    }

    [Fact]
    public void An_exam_flies_its_licences_row_with_no_ratings()
    {
        using var game = GameWorld.Start();
        var builder = LoadedBuilder(game);
        foreach (var license in new[] { LicenseSet.LicenseE, LicenseSet.LicenseD, LicenseSet.LicenseC, LicenseSet.LicenseB, LicenseSet.LicenseA })
        {
            // The licence's own row is the yardstick: scenario and airstrip must equal it, and the
            // trigger count must lie between its two limits.
            var row = builder.GetLicenseMission(license)!;
            var m = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, license)!;
            Assert.True(m.IsLicenseMission);
            Assert.Equal((0, 0, 0), (m.Rating, m.Scenario.AirstripRating, m.Scenario.GlidepathRating));
            Assert.Equal((DifficultyLevelSet.Easy, MissionStatusSet.None, license), (m.DifficultyLevelSet, m.Status, m.LicenseSet));
            Assert.Equal((row.ScenarioName, row.AirstripName), (m.Scenario.Name, m.Scenario.AirstripName));
            Assert.InRange(m.TriggerTimes, row.PathTriggerRangeMin, row.PathTriggerRangeMax);
            Assert.Equal(WeatherTagSet.Sun, m.Weather.WeatherTagSet);
            // The departure city is looked up in two steps: the licence's configuration first,
            // then its entry for the mission pack, whose list must hold the city.
            Assert.Contains(m.DepartureCityName, PlayerStatisticsController.MainController.GetLicenseConfigsFromSet(license)!
                .departures.Find(d => d.missionPack == MissionPackSet.SanFrancisco)!.departures);
        }
        // LicenseSet.None has no exam, and the builder answers with null instead of throwing.
        Assert.Null(builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.None));
    }

    [Fact]
    public void Failure_points_fall_in_the_designers_ranges()
    {
        using var game = GameWorld.Start();
        var builder = LoadedBuilder(game);
        var r = builder.Values.FlapsDistanceRange;
        for (var seed = 0; seed < 50; seed++)
        {
            // Reseeding before each build gives fifty different but repeatable draws, so a value
            // out of range fails again under the same seed.
            game.World.Random.Reseed(seed);
            var m = builder.ConfigureLicenseMission(MissionPackSet.Alps, LicenseSet.LicenseC)!;
            Assert.InRange(m.FlapsDistance, r.Min, r.Max);
            Assert.InRange(m.GearDistance, builder.Values.GearDistanceRange.Min, builder.Values.GearDistanceRange.Max);
            // Only a sign, for one side or the other, so values between -1 and 1 are not allowed.
            Assert.Contains(m.EngineTorqueDirection, new[] { 1f, -1f });
            Assert.InRange(m.WindDirection, 0f, 360f);
        }
    }

    [Fact]
    public void A_copy_owns_its_rows()
    {
        using var game = GameWorld.Start();
        var builder = LoadedBuilder(game);
        var source = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.LicenseB)!;
        source.RandomTextureIndex = 2;
        var copy = builder.GetCopyOfMission(source);
        // Changes go into the nested weather, damage and scenario rows. If the copy shared those
        // objects, the source would change too and the checks below would fail.
        copy.Weather.WindIntensityRangeMax = 99;
        // Set to the opposite of the source, so the two differ whichever value was drawn; a shared
        // row would make them equal again.
        copy.Damage.Gear = !source.Damage.Gear;
        copy.Scenario.AirstripName = "Elsewhere";
        Assert.NotEqual(99, source.Weather.WindIntensityRangeMax);
        Assert.NotEqual(copy.Damage.Gear, source.Damage.Gear);
        Assert.NotEqual("Elsewhere", source.Scenario.AirstripName);
        Assert.Equal((source.Passengers, source.DepartureCityName, 2), (copy.Passengers, copy.DepartureCityName, copy.RandomTextureIndex));
    }

    [Fact]
    public void A_random_alert_names_one_of_the_rows_failures()
    {
        using var game = GameWorld.Start();
        // With a single failure in the row the draw has one possible outcome, so the key can be
        // compared exactly.
        Assert.Equal(DamageConfigs.EngineFailureKey, new DamageConfigs { EngineTorqueAngleRangeMax = 2 }.GetRandomDamageKey());
        // Three failures are set, so the draw is repeated twenty times and each key must be one of
        // theirs. That each of the three turns up is not checked.
        var several = new DamageConfigs { Gear = true, RollDisplay = true, PathTriggerRangeMin = 1 };
        for (var i = 0; i < 20; i++)
            Assert.Contains(several.GetRandomDamageKey(), new[] { DamageConfigs.GearFailureKey, DamageConfigs.RollFailureKey, DamageConfigs.PathFailureKey });
    }
}
