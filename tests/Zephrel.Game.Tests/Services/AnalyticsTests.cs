/*
 * Checks how game events become analytics names, dimensions and progression entries, and how the
 * log beneath them limits its size. Start builds a world over a store that can be filled
 * beforehand, initializes the controllers and hands back the local sink; a test then notifies the
 * controller and reads the sink's recent JSON lines. Whether a first-time event goes out depends
 * on values in that store, so the seeding has to happen before the world starts. The last test
 * uses the line log alone, in a temporary folder.
 */
using System.Text.Json;
using Xunit;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Services;

public sealed class AnalyticsTests
{
    /// <summary>
    /// The caller must dispose the returned Game, which is why the tests bind it to a using
    /// variable. The sink is taken from Sdk only after Initialize.
    /// </summary>
    private static (GameWorld Game, AnalyticsController Analytics, LocalAnalytics Sink) Start(Action<MemoryPreferenceStore>? seed = null)
    {
        var store = new MemoryPreferenceStore();
        seed?.Invoke(store);
        var game = ServiceWorld.Start(store);
        PlayerStatisticsController.MainController.Initialize();
        var analytics = AnalyticsController.MainController;
        analytics.Initialize();
        return (game, analytics, (LocalAnalytics)analytics.Sdk!);
    }

    /// <summary>
    /// Parses each recent log line and leaves out the entries of kind "start", so the expected
    /// lists hold only what the test itself sent, in sending order.
    /// </summary>
    private static List<string> Names(LocalAnalytics sink) =>
        sink.Log.Recent.Select(l => JsonDocument.Parse(l).RootElement).Where(e => e.GetProperty("kind").GetString() != "start")
            .Select(e => e.GetProperty("name").GetString()!).ToList();

    /// <summary>
    /// Stored numbers 1 to 10 add a second event in which the main event and the pack are replaced
    /// by the number in two digits: "3" gives FIRSTTIMEScenery03. With 0, 11, -2 or text that is no
    /// number only the ordinary event goes out. A main event ending in an underscore joins the next
    /// piece without a colon, as in SCENERY_SceneryHawaii.
    /// </summary>
    [Theory]
    [InlineData("3", new[] { "SCENERY_SceneryHawaii:Start:Normal:LicenseC", "FIRSTTIMEScenery03:Start:Normal:LicenseC" })]
    [InlineData("10", new[] { "SCENERY_SceneryHawaii:Start:Normal:LicenseC", "FIRSTTIMEScenery10:Start:Normal:LicenseC" })]
    [InlineData("0", new[] { "SCENERY_SceneryHawaii:Start:Normal:LicenseC" })]
    [InlineData("11", new[] { "SCENERY_SceneryHawaii:Start:Normal:LicenseC" })]
    [InlineData("-2", new[] { "SCENERY_SceneryHawaii:Start:Normal:LicenseC" })]
    [InlineData("three", new[] { "SCENERY_SceneryHawaii:Start:Normal:LicenseC" })]
    public void A_glued_mission_event_is_copied_under_the_first_time_prefix_for_the_first_ten_missions(string number, string[] expected)
    {
        var (game, analytics, sink) = Start(s => s.SetString(PlayerPrefsUtilities.firstTimeEventSceneryNumberKey, number));
        using var _ = game;
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.Scenery_, MissionPackSet.Hawaii, AnalyticsMinorSceneryEventSet.Start,
            DifficultyLevelSet.Normal, LicenseSet.LicenseC, 0f);
        Assert.Equal(expected, Names(sink));
    }

    [Fact]
    public void Events_with_a_piece_without_text_are_dropped_and_first_time_events_go_out_once()
    {
        // A stored marker that is not a number counts as not yet sent, so Calibrate still goes out
        // below.
        var (game, analytics, sink) = Start(s => s.SetString("FIRST_TIME_EVENT:Calibrate", "not a number"));
        using var _ = game;
        // Nine events are sent and five arrive. These first three each have a piece without text
        // and vanish whole instead of going out with a gap in the name; the fourth loss is the
        // repeated PerfectLanding.
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.SceneriesMenu, AnalyticsMinorSceneriesMenuEventSet.Start, MissionPackSet.Thailand, 0f);
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.Scenery_, MissionPackSet.Thailand, AnalyticsMinorSceneryEventSet.Exit, 0f);
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu, AnalyticsMinorMainMenuEventSet.None, 0f);
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.FirstTimeEvent, AnalyticsMinorFirstTimeEventEventSet.PerfectLanding, 0f);
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.FirstTimeEvent, AnalyticsMinorFirstTimeEventEventSet.PerfectLanding, 0f);
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.FirstTimeEvent, AnalyticsMinorFirstTimeEventEventSet.Calibrate, 0f);
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu, AnalyticsMinorMainMenuEventSet.Config, "real_offline");
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.Options, AnalyticsMinorOptionsEventSet.CalibrateSave, 0f);
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.UnlockScenery, MissionPackSet.Hawaii, AnalyticsMinorUnlockSceneryEventSet.PopupVersion2,
            AnalyticsMinorUnlockSceneryPopupVersionEventSet.Choose_ChangeAirport, 0f);

        Assert.Equal(
            ["FIRST_TIME_EVENT:PerfectLanding", "FIRST_TIME_EVENT:Calibrate", "MAINMENU:Config:real_offline", "OPTIONS:Calibrate:Save",
             "UNLOCKSCENERY:SceneryHawaii:PopupVersion2:Change_Airport"],
            Names(sink));
        // The full event name is the key of the marker, which is how the second PerfectLanding was
        // recognised as a repeat.
        Assert.Equal("1", game.Store.GetString("FIRST_TIME_EVENT:PerfectLanding"));
    }

    [Fact]
    public void The_hub_events_are_named_from_their_enumerators()
    {
        var (game, analytics, sink) = Start();
        using var _ = game;
        // The flight code must reach the very same controller, otherwise its events would miss
        // this sink.
        Assert.Same(analytics, GameplayController.Analytics);
        // Hub events carry plain strings that are matched to the enumerators, and the text sent
        // can differ from the enumerator's name: AllPeopleDead becomes PassengersDead and External
        // becomes ThirdPerson. A null pack drops that piece, so Scenery_ and Tutorial need no pack
        // between them.
        analytics.NotifyAnalyticEvent(new MissionAnalyticsEvent("Scenery_", "Hawaii", "ResultsFailedScore", ["Easy", "AllPeopleDead"], 0f));
        analytics.NotifyAnalyticEvent(new MissionAnalyticsEvent("Scenery_Tutorial", null, "FlyCamera", ["External"], 0f));
        analytics.NotifyAnalyticEvent(new MissionAnalyticsEvent("SceneryBonus_", "Alps", "ResultsSuccessPassengersSafe", [], 42f));
        analytics.NotifyAnalyticEvent(new MissionAnalyticsEvent("Tutorial", null, "Results2", [], 0f, EmptyArea: true));

        Assert.Equal(
            ["SCENERY_SceneryHawaii:ResultsFailed:Score:Easy:PassengersDead", "SCENERY_Tutorial:Fly:Camera:ThirdPerson",
             "SCENERYBONUS_SceneryAlps:ResultsSuccess:PassengersSafe", "TUTORIAL:10_Results2"],
            Names(sink));
        // Holds after the last event, which was sent with EmptyArea set.
        Assert.Equal("", sink.CustomArea);
    }

    /// <summary>
    /// One is taken off the count and the first bucket not below the result wins: 7 gives 6, which
    /// falls into 10, while 6 gives 5 and stays in 5. Above 300 comes Max, so 302 is the first
    /// count to reach it. The int.MinValue row makes sure the subtraction does not wrap round to a
    /// huge positive number and land in Max.
    /// </summary>
    [Theory]
    [InlineData(0, "LandingsCompleted0")]
    [InlineData(1, "LandingsCompleted0")]
    [InlineData(2, "LandingsCompleted1")]
    [InlineData(6, "LandingsCompleted5")]
    [InlineData(7, "LandingsCompleted10")]
    [InlineData(12, "LandingsCompleted15")]
    [InlineData(52, "LandingsCompleted100")]
    [InlineData(301, "LandingsCompleted300")]
    [InlineData(302, "LandingsCompletedMax")]
    [InlineData(int.MinValue, "LandingsCompleted0")]
    public void Completed_landings_fall_into_the_first_bucket_that_reaches_them_minus_one(int landings, string bucket)
    {
        var (game, analytics, sink) = Start();
        using var _ = game;
        analytics.NotifyCompletedLandingsDimension(landings);
        Assert.Equal(bucket, sink.Dimension);
        Assert.Equal(20, analytics.LandingsDimensionConfigs.Count);
    }

    [Fact]
    public void Rank_progression_completes_the_old_rank_before_starting_the_new()
    {
        var (game, analytics, sink) = Start();
        using var _ = game;
        // None is no rank to complete, so this call yields a start only; the next one yields a
        // complete and then a start.
        analytics.NotifyAnalyticsProgression(DriverClassSet.None, DriverClassSet.Captain);
        analytics.NotifyAnalyticsProgression(DriverClassSet.Hero, DriverClassSet.SuperHero);
        var kinds = sink.Log.Recent.Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("kind").GetString()!.StartsWith("progression", StringComparison.Ordinal))
            .Select(e => e.GetProperty("kind").GetString() + " " + e.GetProperty("name").GetString());
        Assert.Equal(["progression_start Captain", "progression_complete Hero", "progression_start SuperHero"], kinds);
    }

    [Fact]
    public void The_event_log_is_one_json_object_per_line_and_starts_over_at_its_cap()
    {
        var folder = Directory.CreateTempSubdirectory("zephrel-events").FullName;
        try
        {
            // The log gets a bare file name and places it in the DataFolder of the current world,
            // so the world must exist first. It is disposed at the end of the try block, before
            // the folder is deleted.
            using var world = new World(new WorldServices { DataFolder = folder });
            var log = new JsonLinesLog("events.jsonl", 2000);
            // A line takes about 50 bytes or more, so 100 of them exceed the cap of 2000 and force
            // at least one fresh start.
            for (var i = 0; i < 100; i++)
                log.Write(new { kind = "design", name = "MAINMENU:Start", value = i });
            var path = Path.Combine(folder, "events.jsonl");
            Assert.InRange(new FileInfo(path).Length, 1, 2000);
            Assert.True(File.Exists(path + ".old"));
            // Parsing each line shows that the switch to a new file never cuts an entry in half.
            foreach (var line in File.ReadAllLines(path))
                Assert.Equal("MAINMENU:Start", JsonDocument.Parse(line).RootElement.GetProperty("name").GetString());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
