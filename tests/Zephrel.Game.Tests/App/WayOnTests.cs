/*
 * Starts the whole game on damaged files, tables, preferences or server answers, and checks that
 * it reaches the menu on defaults or stops on a failure card. Each test writes its fault first,
 * launches, then runs frames until the menu is ready or the loader gives a reason. Log entries are
 * collected along the way, and their level tells the two outcomes apart: a fault that was survived
 * leaves warnings only, while a fatal one leaves a single error. Tests that talk to a loopback
 * server must run in real time, the others can tick as fast as they like.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;
using Zephrel.Tools.Sturdy;

namespace Zephrel.Game.Tests.App;

/// <summary>
/// A broken computer, as a new player's might be, met by the whole game from its first scene: each fault either
/// gives way to a safe default and the menu, or stops on a card that says what failed, with a way out.
/// </summary>
public sealed class WayOnTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so every case has its own folder and
    /// no fault leaks into the next.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("zephrel-wayon").FullName;
    private readonly List<LogEntry> logged = [];

    /// <summary>
    /// Runs after the test method has ended and its game has been disposed, so the game no longer
    /// works in the folder when it is deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private MenuWorld Launch(MemoryPreferenceStore? store = null)
    {
        // The log is hooked once the world exists, so entries written during its construction are
        // not collected; those from the frames that follow are.
        var game = new MenuWorld(store, dataFolder: folder);
        game.World.Log.Written += logged.Add;
        return game;
    }

    /// <summary>
    /// Filtered anew at each read, so a later assertion also covers entries written since the
    /// previous one.
    /// </summary>
    private string[] Errors => [.. logged.Where(e => e.Level == LogLevel.Error).Select(e => e.Message)];

    private string Warnings => string.Join("\n", logged.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message));

    private void Write(string name, string text) => File.WriteAllText(Path.Combine(folder, name), text);

    // Frames paced on the wall clock, so answers from a loopback server arrive while the game waits on them.
    private static bool RunRealTime(MenuWorld game, Func<bool> done, float seconds)
    {
        // The wall clock decides when to give up, while each tick still advances the game by one
        // fixed frame. The short sleep leaves time for the server to answer, and the condition is
        // checked once more after the last tick.
        for (var start = DateTime.UtcNow; (DateTime.UtcNow - start).TotalSeconds < seconds;)
        {
            if (done())
                return true;
            Thread.Sleep(2);
            game.World.Tick(MenuWorld.Frame);
        }
        return done();
    }

    /// <summary>
    /// Each row holds a file name, its content and a part of the warning that must name the fault.
    /// They cover nulls, wrong types, a duplicate key, a root that is no object, and 1e400, which
    /// is beyond the largest double of about 1.8e308.
    /// </summary>
    public static TheoryData<string, string, string> DamagedDataFolders => new()
    {
        { "analytics.jsonl", "", "analytics.jsonl not written" },
        { "push-tags.jsonl", "", "push-tags.jsonl not written" },
        { DeploymentSettings.FileName, """{"config_server":null}""", "\"config_server\" is null" },
        { DeploymentSettings.FileName, """{"probe_urls":null}""", "\"probe_urls\" is null" },
        { DeploymentSettings.FileName, """{"probe_urls":[null,3]}""", "\"probe_urls\" is not usable" },
        { DeploymentSettings.FileName, """{"event_log_max_bytes":1e400}""", "\"event_log_max_bytes\" is not usable" },
        { DeploymentSettings.FileName, """{"game_services_id":{"a":[]}}""", "\"game_services_id\" is not usable" },
        { DeploymentSettings.FileName, """{"config_path":"/a","config_path":"/b"}""", "is not valid" },
        { DeploymentSettings.FileName, "[1,2]", "is not an object" },
        { LocalGameServices.FileName, """{"BestScores":null,"Achievements":null}""", "a table is null" },
    };

    /// <summary>An empty text makes a folder of that name, where the game expects a file it writes.</summary>
    [Theory]
    [MemberData(nameof(DamagedDataFolders))]
    public void A_damaged_data_folder_is_named_and_the_menu_comes_with_safe_defaults(string name, string text, string named)
    {
        if (text.Length == 0)
            Directory.CreateDirectory(Path.Combine(folder, name));
        else
            Write(name, text);
        using var game = Launch();
        Assert.True(game.RunUntil(() => game.MenuReady), game.World.FindObjectOfType<MainMenuLoader>()?.FailureReason ?? "menu never ready");
        Assert.True(RemoteConfiguration.MainController.IsInitialized);
        // A damaged file may cost a warning but not an error, since the game carries on.
        Assert.Empty(Errors);
        Assert.Contains(named, Warnings);

        // The services still work on their defaults: events are sent, the probes answer, a score is kept.
        AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu, AnalyticsMinorMainMenuEventSet.Config, "x");
        Assert.True(game.RunUntil(() => RemoteConfiguration.MainController.InternetReachable, 5f));
        var services = GameCenterCoordinator.MainCoordinator;
        Assert.True(services.IsLoggedIn);
        // For the row with null score tables, this report needs a usable table to write into, so
        // it shows that the null was replaced.
        services.ReportLeaderboardScore(1234, "board", "board");
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_unexpected_throw_in_start_up_stops_on_the_card_with_quit_logged_once_with_its_stack()
    {
        ErrorNet.Expect("start-up stopped: Something unexpected stopped it: the event service is broken");
        using var game = Launch();
        // Registered after the launch but before the first frame run here, so start-up meets the
        // throwing template when it comes to create the event service.
        game.World.Templates.Register(AnalyticsControllerTemplate, () => throw new InvalidOperationException("the event service is broken"));
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<MainMenuLoader>() is { FailureReason: not null }),
            "start-up neither failed nor finished");
        var loader = game.Find<MainMenuLoader>();
        Assert.Contains("the event service is broken", loader.FailureLabel!.Text);
        Assert.Contains("log", loader.FailureLabel.Text);
        Assert.True(loader.QuitButton!.GameObject.ActiveInHierarchy);
        Assert.False(loader.BackButton!.GameObject.ActiveInHierarchy);
        // Single also proves that the failure is logged once only. The text searched for next is
        // how .NET begins a line of a stack trace.
        var error = Assert.Single(Errors);
        Assert.Contains("\n   at ", error);
        // With no menu to go back to, Escape takes the quit button's way, and the exit code tells
        // a failed start from a normal end.
        game.Tap(Key.Escape);
        Assert.Equal(MainMenuLoader.StartFailedExitCode, game.World.ExitCode);
    }

    /// <summary>
    /// Both texts are valid JSON with a wrong type inside: a list in place of the statuses, and a
    /// number in place of a sprite name.
    /// </summary>
    public static TheoryData<string, string> BrokenMenuTables => new()
    {
        { MissionBoardValues.FilePath, """{"postMissioXStatuses":[]}""" },
        { MissionPackValues.FilePath, """{"missionPackConfigsSets":[{"missionPackConfigs":{"environmentSpriteName":-1e300}}]}""" },
    };

    /// <summary>Tables read when the menu is built, not before: a broken one still stops start-up on the card, by name.</summary>
    [Theory]
    [MemberData(nameof(BrokenMenuTables))]
    public void A_broken_menu_table_stops_start_up_on_the_card_that_names_it(string path, string text)
    {
        // Only the broken table comes from the top layer; every other path falls through to the
        // real content, so start-up gets as far as building the menu.
        var content = new OverlayContentSource(new FolderContentSource(GameWorld.ContentRoot));
        content.Top.Add(path, text);
        ErrorNet.Expect("start-up stopped: " + path);
        using var game = new MenuWorld(content: content, dataFolder: folder);
        game.World.Log.Written += logged.Add;
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<MainMenuLoader>() is { FailureReason: not null }, 30f), "start-up did not stop");
        var loader = game.Find<MainMenuLoader>();
        Assert.Contains(path, loader.FailureLabel!.Text);
        Assert.True(loader.QuitButton!.GameObject.ActiveInHierarchy);
        Assert.Contains(path, Assert.Single(Errors));
    }

    /// <summary>
    /// Built from the game's own constants, so the test replaces the very template the game asks
    /// for.
    /// </summary>
    private const string AnalyticsControllerTemplate = SingletonUtility.TemplateFolder + AnalyticsController.TemplateName;

    [Fact]
    public void A_countdown_started_in_the_hour_the_clocks_skipped_is_read_as_the_moment_after_it()
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PlayerPrefsUtilities.saveDataVersionKey, "1");
        // On 27 March 2016 clocks in Paris went from 02:00 straight to 03:00, so 02:30 never
        // existed there.
        store.SetString(PlayerPrefsUtilities.missionPackStatisticsKey,
            """{"jmissionpacks":[{"jmissionpackset":1,"jmissionpackcountdownstarttime":"2016/03/27 02:30:00"}]}""");
        using var game = Launch(store);
        // Set before any frame runs, so the stored time is read in this zone whatever the
        // machine's own zone is.
        MissionPackStatisticsJSONHandler.LocalZone = TimeZoneInfo.FindSystemTimeZoneById("Europe/Paris");
        Assert.True(game.RunUntil(() => game.MenuReady), game.World.FindObjectOfType<MainMenuLoader>()?.FailureReason ?? "menu never ready");
        Assert.Empty(Errors);
        var record = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet((Zephrel.Game.Missions.MissionPackSet)1)!;
        // The first valid moment after the gap is 03:00 summer time, two hours ahead of UTC, hence
        // 01:00 UTC.
        Assert.Equal(new DateTime(2016, 3, 27, 1, 0, 0, DateTimeKind.Utc), record.CountdownStartTime);
    }

    /// <summary>
    /// 1e39 lies beyond the largest float, about 3.4e38, and 7200 is finite but no usable angle, so
    /// a check for finite numbers alone would not pass every row.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    [InlineData("7200")]
    public void A_stored_tilt_that_is_no_angle_gives_the_default_calibration(string stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(PlayerPrefsUtilities.neutralPitchAngleKey, stored);
        using var game = Launch(store);
        Assert.True(game.RunUntil(() => game.MenuReady));
        Assert.Equal(GameConstants.MainConstants.NeutralPitchAngleValue, InputCalibrationUIController.StoredNeutralPitchAngle());
    }

    /// <summary>
    /// The last two rows are well-formed dates at the very ends of the DateTime range, so parsing
    /// alone does not make a date acceptable.
    /// </summary>
    public static TheoryData<string?, bool> ServerDates => new()
    {
        { "Tue, 29 Dec 2026 10:00:00 GMT", true },
        { null, false },
        { "not a date", false },
        { "Mon, 01 Jan 0001 00:00:00 GMT", false },
        { "Fri, 31 Dec 9999 23:59:59 GMT", false },
    };

    /// <summary>Only a plausible date from the configured server sets the landings clock; without one it stays unset.</summary>
    [Theory]
    [MemberData(nameof(ServerDates))]
    public void The_landings_clock_is_set_only_by_a_plausible_server_date(string? date, bool set)
    {
        using var server = LoopbackServer.Json(
            """{"config_version":"t","privacy":{"enabled":true,"remote_version":1e39}}""", date: date);
        // Written between starting the server and launching, because the address is known only
        // once the server runs and the game reads the file at start-up.
        Write(DeploymentSettings.FileName, $$"""{"config_server":"{{server.BaseUrl}}"}""");
        using var game = Launch();
        Assert.True(RunRealTime(game, () => game.MenuReady, 20f), game.World.FindObjectOfType<MainMenuLoader>()?.FailureReason ?? "menu never ready");
        Assert.True(RemoteConfiguration.MainController.IsConfigurationLoaded);
        Assert.Empty(Errors);
        var clock = TimeRef.SharedRef;
        Assert.Equal(set, clock.IsAppStartTimeSet);
        if (set)
            Assert.Equal(new DateTime(2026, 12, 29, 10, 0, 0, DateTimeKind.Utc), clock.Now, TimeSpan.FromMinutes(1));
        // Two more seconds of frames give code that uses the clock a chance to fail, with the
        // clock set or unset.
        game.Run(2f);
        Assert.Empty(Errors);

        // Without a clock the recharge popup says it is offline; a privacy version past any real one asks nothing.
        var recharge = game.Find<ReloadMissionCoordinator>();
        recharge.OpenPopUp(Zephrel.Game.Missions.MissionPackSet.SanFrancisco);
        // The offline text must appear exactly when no date was accepted, so one assertion serves
        // both kinds of row.
        Assert.Equal(!set, recharge.GetNextLandingText().Contains(Localization.Get("ScenerySelectionNextInOffline"), StringComparison.Ordinal));
        // The configuration does enable the consent, but with version 1e39, so neither a question
        // nor a stored acceptance may follow.
        Assert.False(RemoteConfiguration.MainController.PrivacyConsentRequired);
        Assert.Null(game.Store.GetString(PlayerPrefsUtilities.privacyPolicyAcceptedVersionKey));
    }
}
