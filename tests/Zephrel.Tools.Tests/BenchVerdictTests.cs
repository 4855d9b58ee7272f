/*
 * Feeds the bench's verdict hand-made reports, and compares its storm mission with the weather
 * table. The verdict tests start from a report that meets every target and spoil one figure at a
 * time, so a failure can be traced to that figure. The storm test needs a world and loaded
 * catalogs instead, because it reads the table's real rows.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;
using Zephrel.Tools.Bench;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Tools;

/// <summary>The bench flies the table's heaviest storm and fails when any target it states is missed.</summary>
public sealed class BenchVerdictTests
{
    /// <summary>
    /// Builds a new report on each call, so a figure overwritten by one case does not reach the
    /// next.
    /// </summary>
    private static BenchReport AllMet() => new BenchReport()
        .Set("frameMsMedian", 14.0).Set("emptyFrameMs", 1.0).Set("frameMsP99", 18.0)
        .Set("bytesPerFrame", 0.0).Set("fullCollections", 0L).Set("simSpeed", 400.0)
        .Set("startSeconds", 1.2).Set("startSecondsMax", 1.4).Set("missionLoadSeconds", 2.0)
        .Set("missionLoadSecondsMedian", 1.5).Set("missionLoadSecondsMax", 2.1).Set("peakMegabytes", 380.0)
        .Set("missions", 30L).Set("managedGrowthMegabytes", 0.5).Set("workingSetGrowthMegabytes", 1.0)
        .Set("meshGrowth", 0L).Set("textureGrowth", 0L);

    [Fact]
    public void Every_target_met_passes() => Assert.True(BenchRun.PrintVerdicts(AllMet()));

    /// <summary>
    /// Most figures fail by being too high, but simSpeed fails by being too low: 400 passes and 150
    /// does not. NaN plays the missing figure, which must fail as well and not slip through a
    /// comparison.
    /// </summary>
    [Theory]
    [InlineData("frameMsMedian", 16.5)]
    [InlineData("frameMsP99", 22.0)]
    [InlineData("bytesPerFrame", 300.0)]
    [InlineData("fullCollections", 1.0)]
    [InlineData("simSpeed", 150.0)]
    [InlineData("startSeconds", 1.6)]
    [InlineData("startSecondsMax", 1.6)]
    [InlineData("missionLoadSeconds", 2.3)]
    [InlineData("missionLoadSecondsMax", 2.3)]
    [InlineData("peakMegabytes", 420.0)]
    [InlineData("managedGrowthMegabytes", 20.0)]
    [InlineData("workingSetGrowthMegabytes", 20.0)]
    [InlineData("meshGrowth", 3.0)]
    [InlineData("textureGrowth", 1.0)]
    [InlineData("emptyFrameMs", double.NaN)]
    public void One_missed_or_missing_figure_fails(string key, double value) =>
        Assert.False(BenchRun.PrintVerdicts(AllMet().Set(key, value)));

    [Fact]
    public void The_storm_is_the_weather_tables_heaviest_rain()
    {
        using var world = new World(new WorldServices { Content = new FolderContentSource(GameWorld.ContentRoot) });
        var builder = new GameObject("Missions").AddComponent<MissionBuildingController>();
        MissionChoice.LoadCatalogs(builder);
        // The catalogs must be loaded before this line, since the rows come from the builder they
        // fill.
        var rows = builder.Weathers!.Where(w => w.LicenseSet == LicenseSet.LicenseA).ToList();

        var storm = StormMission.For("Paris", builder);

        // The expected value is taken from the rows themselves, so the test follows changes to the
        // table. The floor of 800 below still catches a table whose heaviest rain has become
        // light.
        Assert.Equal(rows.Max(w => w.RainIntensityRangeMax), storm.RainIntensity);
        Assert.True(storm.RainIntensity >= 800, $"{storm.RainIntensity} drops");
        Assert.Equal(WeatherIconSet.Storm_3, storm.WeatherIcon);
    }
}
