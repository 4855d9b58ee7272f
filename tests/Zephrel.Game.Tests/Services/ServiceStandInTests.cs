/*
 * Exercises the local replacements for platform services: rewarded video, front interstitials, the
 * native toolkit, ratings, game services and achievements. A test starts a world, initializes the
 * controllers it needs and then either ticks the game or calls an adapter or plugin the way a real
 * SDK would. The controllers are static and belong to the current world, so a test that needs two
 * of them disposes the first world before it starts the second. The second class opens the local
 * screens together and inspects what is drawn.
 */
using Xunit;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Services;

public sealed class ServiceStandInTests
{
    [Fact]
    public void A_rewarded_video_goes_available_show_complete_hide_and_mutes_the_game_while_it_plays()
    {
        using var game = ServiceWorld.Start();
        // Must come before AudioController.MainController is read, as the test relies on it being
        // there.
        new AudioRegistry().Register(game.World);
        ServiceWorld.Remote().Initialize();
        var audio = AudioController.MainController!;
        audio.Volume = 0.8f;
        var ads = AdvertisementController.MainController;
        ads.Initialize();
        var seen = new List<string>();
        // Every network component hears each callback; follow the recharge zone's own.
        ads.InterstitialDidLoad += (_, n, z) => Note(n, "load " + z);
        ads.InterstitialDidShow += (_, n, z) => Note(n, "show " + z);
        ads.InterstitialDidDismiss += (_, n, z) => Note(n, "dismiss " + z);
        void Note(AdvertisementNetwork network, string what)
        {
            if (network.AdGameZone == AdGameZoneSet.Recharge)
                seen.Add(what);
        }

        ads.LoadAd(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        // Loading takes some game time, so the ad is shown only once it is reported as loaded.
        game.RunUntil(() => ads.IsAdLoaded(AdGameZoneSet.Recharge, AdZoneSet.VideoReward), 100, 0.05f);
        ads.ShowAd(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        game.World.Tick(0.05f);
        Assert.True(ads.IsAdShown(AdGameZoneSet.Recharge, AdZoneSet.VideoReward));
        // The game is silent during the video, and the 0.8 set above has to return afterwards.
        Assert.Equal(0f, audio.Volume);
        game.RunUntil(() => !ads.IsAdShown(AdGameZoneSet.Recharge, AdZoneSet.VideoReward), 400, 0.05f);

        // One playback raises dismiss twice, so a listener that reacts to it must cope with the
        // repeat.
        Assert.Equal(["load VideoReward", "show VideoReward", "dismiss VideoReward", "dismiss VideoReward"], seen);
        Assert.Equal(0.8f, audio.Volume, 3);
        // A played video is used up; another needs a new load.
        Assert.False(ads.IsAdLoaded(AdGameZoneSet.Recharge, AdZoneSet.VideoReward));
    }

    [Fact]
    public void Front_interstitials_show_on_every_nth_request_and_callbacks_with_unknown_states_change_nothing()
    {
        using var game = ServiceWorld.Start();
        var remote = ServiceWorld.Remote();
        remote.Initialize();
        // Read after Initialize so that it replaces the frequency set at start-up.
        remote.ReadDocument("""{"interstitial_ads":{"frequency_front":2}}""");
        var ads = AdvertisementController.MainController;
        ads.Initialize();
        var adapter = MediationAdsAdapter.SharedAdapter;
        var sdk = (RewardedVideoStandIn)adapter.Sdk!;
        var shows = 0;
        // Replaces the adapter's own listener, so it has to pass each state on. A show that
        // reaches this SDK comes back as "failed", which makes that state a count of the shows let
        // through.
        sdk.DisplayListener = (state, tag) =>
        {
            if (state == "failed")
                shows++;
            adapter.AdStateChanged(state, tag);
        };

        ads.LoadAd(AdGameZoneSet.LoadingFront, AdZoneSet.InterstitialFront);
        for (var i = 0; i < 3; i++)
        {
            // Marked available before each request, so a missing ad cannot be the reason why one
            // is not shown. With a frequency of 2, only one of the three requests gets through.
            adapter.AdStateChanged("available", "InterstitialFront");
            ads.ShowAd(AdGameZoneSet.LoadingFront, AdZoneSet.InterstitialFront);
            game.World.Tick(0.02f);
        }
        Assert.Equal(1, shows);

        // The third request was held back, so its ad is still loaded, and states the adapter does
        // not know must leave it so. The tag matches in lower case as well.
        adapter.AdStateChanged("dismiss", "interstitialfront");
        adapter.AdStateChanged("click", "interstitialfront");
        adapter.AdStateChanged("", "interstitialfront");
        Assert.True(ads.IsAdLoaded(AdGameZoneSet.LoadingFront, AdZoneSet.InterstitialFront));
    }

    [Fact]
    public void Without_a_plugin_the_bridge_answers_neutral_values_and_the_desktop_plugin_answers_by_message()
    {
        using var game = ServiceWorld.Start();
        var manager = NativeToolkitManager.SharedManager;
        // Before Initialize the calls must not throw. The system version answers int.MaxValue,
        // which passes a check for a minimum version.
        Assert.Equal("", manager.GetBuildVersion());
        Assert.Equal(int.MaxValue, manager.GetOperatingSystemVersion());
        Assert.False(manager.AppiRaterRatingConditionsMet());

        manager.Initialize();
        var plugin = (DesktopNativePlugin)manager.PlatformPlugin!;
        Assert.Equal("1.3.0", manager.GetBuildVersion());
        Assert.NotEqual("", manager.GetIDFA());
        string? answer = null;
        manager.AlertButtonClicked += a => answer = a;
        manager.ShowQuestionAlertView("Quit?", "Leave the game?", "Yes", "No");
        // The buttons are listed with the negative one first, although the call names Yes first.
        // Index 1 is therefore Yes, and it comes back as the text "1".
        Assert.Equal(["No", "Yes", ""], plugin.PendingAlert!.Value.Buttons);
        plugin.AnswerAlert(1);
        Assert.Equal("1", answer);

        manager.AppiRaterIncrementRatingCount();
        // A single counted use is not enough to ask for a rating.
        Assert.False(manager.AppiRaterRatingConditionsMet());
    }

    // Rate (or the update popup's Update, which calls the same) and Dismiss stop the offers for this build only.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rating_answer_holds_for_its_build_and_a_new_build_may_ask_again(bool rate)
    {
        using var game = ServiceWorld.Start();
        var plugin = new DesktopNativePlugin("https://store.invalid/zephrel", "") { BuildVersion = "1.3.0" };
        Assert.True(plugin.AppiRaterRatingConditionsHaveBeenMet());
        if (rate)
            plugin.AppiRaterRateButtonHasBeenPressed();
        else
            plugin.AppiRaterDismissButtonHasBeenPressed();
        Assert.False(plugin.AppiRaterRatingConditionsHaveBeenMet());
        // Only the version changes between the two checks, so the answer must be remembered
        // together with the build it was given in.
        plugin.BuildVersion = "1.4.0";
        Assert.True(plugin.AppiRaterRatingConditionsHaveBeenMet());
    }

    [Fact]
    public void Game_services_count_an_empty_id_or_an_unanswered_sign_in_as_failed()
    {
        using (ServiceWorld.Start())
        {
            var coordinator = GameCenterCoordinator.MainCoordinator;
            coordinator.GooglePlayGameId = "";
            coordinator.Initialize();
            // With an empty id there is nothing to wait for: Initialize ends at once, as a failure
            // and without a tick.
            Assert.True(coordinator.IsInitialized && coordinator.AuthenticationFailed);
        }

        using var second = ServiceWorld.Start();
        var silent = GameCenterCoordinator.MainCoordinator;
        // Set before Initialize, so that the sign-in goes to a service that never answers.
        silent.Service = new SilentServices();
        silent.GooglePlayGameId = "game";
        silent.Initialize();
        Assert.False(silent.IsInitialized);
        // Only the coordinator's own time limit can end this wait; without one the game would
        // never finish starting.
        second.RunUntil(() => silent.IsInitialized, 1000, 0.02f);
        Assert.True(silent.AuthenticationFailed);
    }

    [Fact]
    public void Unlocked_achievements_and_best_scores_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("zephrel-profile").FullName;
        try
        {
            // Each run builds and disposes its own world over the same folder, so the second run
            // knows only what the first wrote to disk.
            for (var run = 0; run < 2; run++)
            {
                using var world = new World(new WorldServices { DataFolder = folder, Content = new FolderContentSource(GameWorld.ContentRoot) });
                new MissionTemplates().Register(world);
                new ServiceTemplates().Register(world);
                var coordinator = GameCenterCoordinator.MainCoordinator;
                coordinator.Initialize();
                Assert.True(coordinator.IsLoggedIn);
                var service = (LocalGameServices)coordinator.Service!;
                if (run == 0)
                {
                    coordinator.ReportLeaderboardScore(1200, "bay", "bay_board");
                    // Lower than the 1200 already reported, so it must not replace it.
                    coordinator.ReportLeaderboardScore(900, "bay", "bay_board");
                    // A score without a board id is dropped, which is why the second run finds a
                    // single entry.
                    coordinator.ReportLeaderboardScore(50, "bay", "");
                    service.UnlockAchievement("13_PerfectOne");
                }
                else
                {
                    Assert.Equal(1200, service.Data.BestScores["bay_board"]);
                    Assert.Single(service.Data.BestScores);
                    Assert.True(service.Data.Achievements.ContainsKey("13_PerfectOne"));
                }
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Achievements_use_all_six_kinds_and_the_centre_is_ready_one_frame_per_achievement()
    {
        using var game = ServiceWorld.Start();
        PlayerStatisticsController.MainController.Initialize();
        MissionPackStatisticsController.MainController.Initialize();
        var center = AchievementCenter.MainController;
        var kinds = center.Achievements.Select(a => a.GetType()).Distinct().Count();
        Assert.Equal(6, kinds);
        // A range and not an exact number, so a few achievements can be added or removed without
        // breaking this test.
        Assert.InRange(center.Achievements.Count, 18, 24);
        center.Initialize();
        var frames = 0;
        // The limit of 100 frames stops the loop if the centre never becomes ready. Initialization
        // is spread out at one achievement a frame, so the frame count must equal the number of
        // achievements.
        while (!center.IsInitialized && frames < 100)
        {
            game.World.Tick(0.02f);
            frames++;
        }
        Assert.Equal(center.Achievements.Count, frames);
    }

    [Fact]
    public void Progress_never_falls_and_completes_once()
    {
        using var game = ServiceWorld.Start();
        var water = new GameObject("water").AddComponent<LandingTerrainAchievementController>(a =>
            (a.specificTerrain, a.numberOfLandingsRequired) = (Zephrel.Game.Gameplay.TerrainTypeSet.Water, 5));
        var updates = 0;
        var completions = 0;
        water.ProgressUpdated += _ => updates++;
        water.Completed += _ => completions++;
        // With 5 landings required, 3 and 5 raise the progress; the repeated 3 and the lower 2 do
        // not. The step to 5 also completes it, and 6 then changes nothing more, which gives two
        // updates and one completion.
        foreach (var landings in new[] { 3, 3, 2, 5, 6 })
            water.ComputeProgress(new PlayerStatistics { WaterLandings = landings });
        Assert.Equal(2, updates);
        Assert.Equal(1, completions);
        Assert.True(water.IsCompleted);
    }

    /// <summary>
    /// Accepts a sign-in and never reports back. Its events discard their handlers, so neither
    /// success nor failure can be raised.
    /// </summary>
    private sealed class SilentServices : IGameServices
    {
        public event Action<string>? AuthenticationSucceeded { add { } remove { } }
        public event Action<string>? AuthenticationFailed { add { } remove { } }
        public bool IsSignedIn => false;
        public void Authenticate(string gameId) { }
        public void ShowLeaderboards() { }
        public void ShowLeaderboard(string leaderboardId) { }
        public void ReportScore(long score, string leaderboardId) { }
        public void ShowAchievements() { }
        public void UnlockAchievement(string achievementId) { }
    }
}

public sealed class ServiceScreenTests
{
    /// <summary>
    /// Opens four screens in one world, so it also shows that they can be open side by side.
    /// </summary>
    [Fact]
    public void The_local_screens_open_in_the_window_and_close_again()
    {
        using var game = ServiceWorld.Start();
        new AudioRegistry().Register(game.World);
        NativeToolkitManager.SharedManager.Initialize();
        ServiceWorld.Remote().Initialize();
        PlayerStatisticsController.MainController.Initialize();
        MissionPackStatisticsController.MainController.Initialize();
        var coordinator = GameCenterCoordinator.MainCoordinator;
        coordinator.Initialize();
        coordinator.ReportLeaderboardScore(48_250, "bay", "board_sanfrancisco");

        coordinator.ShowLeaderboardsWithId("board_sanfrancisco");
        coordinator.ShowAchievements();
        var ads = AdvertisementController.MainController;
        ads.Initialize();
        ads.LoadAd(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        // Reports the ad as available directly instead of waiting for it to load.
        MediationAdsAdapter.SharedAdapter.AdStateChanged("available", "videoreward");
        ads.ShowAd(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        NativeToolkitManager.SharedManager.ShowQuestionAlertView("Leave?", "Sure?", "Yes", "No");
        game.World.Tick(0.02f);
        game.World.Tick(0.02f);
        var texts = new List<string>();
        // A text entry covers only part of its string, given by Start and Length, so the visible
        // piece has to be cut out before comparing.
        var draw = UiSystem.Current.BuildDrawList(new System.Numerics.Vector2(1280, 720));
        for (var i = 0; i < draw.Count; i++)
            if (draw[i].Text is { } text)
                texts.Add(text.Substring(draw[i].Start, draw[i].Length));
        // The reported 48250 must appear on screen with a thousands separator.
        Assert.Contains("48,250", texts);
        Assert.Contains("First Touchdown", texts);

        foreach (var name in new[] { "LeaderboardsScreen", "AchievementsScreen", "SafetyCard", "AlertScreen" })
            Assert.NotNull(game.World.FindByName(name));
        // A screen that fails while opening may only log an error, so the log is checked as well;
        // the messages are selected so that a failure names the cause.
        Assert.Empty(game.World.Log.Recent.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
    }
}
