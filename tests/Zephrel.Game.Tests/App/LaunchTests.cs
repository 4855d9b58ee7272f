/*
 * Covers start-up under different conditions: a fresh store, a content file that cannot be used,
 * and a store already filled by an earlier run. Each test builds a MenuWorld and runs it until the
 * menu is ready or the loader reports a failure, then inspects the controllers, the logs or the
 * store. PatchedContent swaps one file for the failure cases while the rest comes from the shipped
 * folder. The last class checks the shipped data against the shipped pictures.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.App;

public sealed class LaunchTests
{
    [Fact]
    public void Launch_reaches_the_title_with_the_loading_screen_gone()
    {
        using var game = new MenuWorld();
        // The message is built after the wait, so a failed start reports the loader's own reason
        // when it has one.
        Assert.True(game.RunUntil(() => game.MenuReady), game.World.FindObjectOfType<MainMenuLoader>()?.FailureReason ?? "menu never ready");
        var view = game.Find<MainMenuUIController>();
        Assert.True(view.IsMainPanelActive);
        Assert.False(game.Find<MainMenuLoader>().UiRootLoading!.ActiveInHierarchy);
        Assert.Equal("1", game.Store.GetString("SoundOnOff"));
    }

    [Fact]
    public void A_cold_start_reports_the_configuration_and_tags_the_player_once()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        var events = Lines(((LocalAnalytics)AnalyticsController.MainController.Sdk!).Log);
        // The shipped document counts as read, so its version names the configuration.
        var remote = RemoteConfiguration.MainController;
        Assert.True(remote.IsConfigurationLoaded);
        // Single fails on none as well as on two, so a configuration event reported twice is
        // caught.
        Assert.Single(events, e => e.GetProperty("name").GetString() == "MAINMENU:Config:" + remote.ConfigVersion);
        Assert.Contains(events, e => e.GetProperty("kind").GetString() == "dimension");
        var tags = Lines(((LocalPushService)GameThriveController.MainController.Push!).Log)
            .Where(e => e.GetProperty("kind").GetString() == "tag").Select(e => e.GetProperty("key").GetString()).ToList();
        // Compares the whole list in order, so a tag that is missing, sent twice or sent in
        // another order fails.
        Assert.Equal(["Language", "Level", "IDFA"], tags);
        Assert.Equal(AdGameZoneSet.LoadingFront, GameplayLoader.MainLoader.AdGameZoneSet);
    }

    /// <summary>
    /// Each log line is parsed as a JSON document of its own; a line that is not valid JSON throws
    /// and fails the test.
    /// </summary>
    private static List<System.Text.Json.JsonElement> Lines(JsonLinesLog log) =>
        [.. log.Recent.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)];
}

public sealed class LaunchFailureTests
{
    // The shipped content with one file replaced.
    private sealed class PatchedContent(string path, string text) : IContentSource
    {
        /// <summary>
        /// Serves every path but the patched one.
        /// </summary>
        private readonly FolderContentSource inner = new(GameWorld.ContentRoot);

        public bool Exists(string p) => p == path || inner.Exists(p);
        public string? ReadText(string p) => p == path ? text : inner.ReadText(p);
        public byte[]? ReadBytes(string p) => p == path ? System.Text.Encoding.UTF8.GetBytes(text) : inner.ReadBytes(p);
        public IReadOnlyList<string> List(string folder, string pattern = "*") => inner.List(folder, pattern);
        /// <summary>
        /// Null for the patched path, because its text exists only in memory; handing out the disk
        /// path would lead a caller to the unpatched file.
        /// </summary>
        public string? FullPath(string p) => p == path ? null : inner.FullPath(p);
    }

    // Read by the mission builder, by the record keepers and the achievements while starting, and by the first scene.
    [Theory]
    [InlineData("data/gameplay/common_weather_gameplay.json", "{ not json")]
    [InlineData("data/progression/achievements.json", "{\"achievements\": [")]
    [InlineData("data/progression/player_levels.json", "{\"playerLevelConfigs\": [{\"levelMin\" 0}]}")]
    [InlineData("data/constants.json", "\0")]
    [InlineData("data/gameplay/license_mission.json", "too large")]
    [InlineData("data/gameplay/license_mission.json", "key twice")]
    [InlineData("aircraft/C.json", "no mass")]
    public void A_catalog_that_cannot_load_stops_the_spinner_names_the_file_and_offers_quit(string file, string text)
    {
        // Once where the file is read, once where start-up gives up; some catalogs are read only by start-up.
        ErrorNet.Expect("start-up stopped: " + file);
        if (file.StartsWith("data/gameplay/", StringComparison.Ordinal))
            ErrorNet.Expect(file + ":", 1);
        // The exam table with one number past the 32-bit range or one key written twice in a row; an aircraft that
        // reads well but weighs less than nothing.
        if (text is "too large" or "key twice" or "no mass")
        {
            // For these three cases the text is only a label. The real content is the shipped file
            // with one small edit, so the rest of it stays as the game ships it and the edit alone
            // must cause the failure.
            var shipped = File.ReadAllText(Path.Combine(GameWorld.ContentRoot, file));
            // 2147483648 is one more than int.MaxValue, and the added minus sign makes the mass
            // negative whatever its digits are. The last arm can only be "key twice", since the
            // condition above lets three labels through.
            text = text switch
            {
                "too large" => ReplaceFirst(shipped, "\"10\":0", "\"10\":2147483648"),
                "no mass" => ReplaceFirst(shipped, "\"initialMass\": ", "\"initialMass\": -"),
                _ => ReplaceFirst(shipped, "\"30\":0,", "\"30\":0,\"30\":0,"),
            };
        }
        // Built only now, because the text may have been rewritten above and the source keeps what
        // it is given here.
        using var game = new MenuWorld(content: new PatchedContent(file, text));
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<MainMenuLoader>() is { FailureReason: not null }, 10f), "start-up never gave up");
        var loader = game.Find<MainMenuLoader>();
        // The message is searched for the bare file name, such as player_levels for
        // data/progression/player_levels.json.
        var name = Path.GetFileNameWithoutExtension(file);
        Assert.Contains(name, loader.FailureReason);
        Assert.True(loader.FailureRoot!.ActiveInHierarchy);
        Assert.False(loader.LoadingIcon!.Enabled);
        Assert.Contains(name, loader.FailureLabel!.Text);
        // The angle is compared across half a second of running, which shows that the icon has
        // stopped turning and is not merely switched off.
        var angle = loader.LoadingIcon.Transform.LocalEulerAngles;
        game.Run(0.5f);
        Assert.Equal(angle, loader.LoadingIcon.Transform.LocalEulerAngles);
        Assert.Null(game.World.FindObjectOfType<MainMenuUIController>());

        // Enter alone must work the quit offer, and the exit code must tell a failed start from a
        // normal exit.
        game.Tap(Key.Enter);
        Assert.True(game.World.QuitRequested);
        Assert.Equal(MainMenuLoader.StartFailedExitCode, game.World.ExitCode);
    }

    /// <summary>
    /// Replaces the first exact match and leaves any later ones. It insists that the fragment is
    /// there: if the shipped file were reformatted, the text would otherwise come back unchanged
    /// and the case would run on intact content.
    /// </summary>
    private static string ReplaceFirst(string text, string what, string with)
    {
        var i = text.IndexOf(what, StringComparison.Ordinal);
        Assert.True(i >= 0, $"no {what} in the shipped file");
        return text[..i] + with + text[(i + what.Length)..];
    }
}

public sealed class RelaunchTests
{
    [Fact]
    public void A_second_launch_finds_the_career_and_the_sound_setting_is_on_again()
    {
        // Handed to both worlds, so it carries the career and the settings from the first launch
        // to the second.
        var store = new MemoryPreferenceStore();
        // The block disposes the first world before the second is built.
        using (var first = new MenuWorld(store))
        {
            Assert.True(first.RunUntil(() => first.MenuReady));
            var players = Zephrel.Game.Progression.PlayerStatisticsController.MainController;
            var record = players.GetPlayerStatistics(0);
            record.MissionsPassed = 2;
            record.TotalScorePoints = 1234;
            players.UpdateStatisticsForPlayer(record, 0);
            // Two toggles with time to run between them leave "0" in the store, so the "1" found
            // after the second launch must have been written later than this.
            first.Find<MainMenuUIController>().OnSoundToggled();
            first.Run(0.2f);
            first.Find<MainMenuUIController>().OnSoundToggled();
            Assert.Equal("0", store.GetString("SoundOnOff"));
        }
        using var second = new MenuWorld(store);
        Assert.True(second.RunUntil(() => second.MenuReady));
        Assert.Equal("1", store.GetString("SoundOnOff"));
        var view = second.Find<MainMenuUIController>();
        second.Press("Profile");
        second.Run(0.1f);
        Assert.True(view.IsPlayerProfilePanelActive);
        var profile = second.Find<Zephrel.Game.Progression.PlayerProfileCoordinator>();
        // Both figures come from the record saved in the first world; the points are also grouped
        // by thousands, 1234 becoming 1,234.
        Assert.Equal("2", profile.PlayerProfileUIController!.MissionsPassedLabel!.Text);
        Assert.Equal("1,234", profile.PlayerProfileUIController.PointsStatusLabel!.Text);
    }
}

public sealed class BoardArtTests
{
    [Fact]
    public void Every_weather_licence_and_pack_the_data_names_has_its_picture()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        var content = game.World.Content;
        var grid = game.Find<MissionCoordinator>().MissionBoardUIController!.MissionGridUIController!;
        foreach (var weather in MissionBuildingController.MainController.Weathers!)
        {
            // Two steps can fail here: the grid may know no icon for the name in the data, or the
            // icon it gives may have no picture file.
            var icon = grid.GetWeatherIconFromSetName(weather.WeatherIconSetName);
            Assert.True(icon != null && content.Exists($"ui/menus/{icon}.svg"), $"weather icon {weather.WeatherIconSetName}");
        }
        // The first slot's icon list is the one checked. Below, a licence passes only if a single
        // sprite both bears its icon name and has a picture file.
        var slot = grid.MissionSlots[0];
        foreach (var set in GameConstants.MainConstants.Values.LicenseConfigsSets)
            Assert.Contains(slot.IconLicenseList, s => s.SpriteName == set.licenseConfigs.licenseIconName && content.Exists($"ui/menus/{s.SpriteName}.svg"));
        foreach (var pack in MissionPackConfigsController.Values.MissionPackConfigsSets)
        {
            Assert.True(content.Exists($"ui/menus/{pack.missionPackConfigs.skylineName}.svg"), pack.missionPackConfigs.skylineName);
            Assert.True(content.Exists($"ui/menus/{pack.missionPackConfigs.environmentSpriteName}.svg"), pack.missionPackConfigs.environmentSpriteName);
        }
    }
}
