/*
 * Runs missions from loading to what follows them: exams and board missions on the shipped
 * content, and loads, retries and reports on the test field. MissionFlight serves the shipped
 * sceneries and must be loaded before it flies, while TestFlight.Start has already loaded its
 * mission. Tests that touch the end screen fly first, then click through EndScreen or press the
 * button by its caption. The controllers reached through static Main properties hold the state
 * that the assertions read.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Gameplay;

/// <summary>The road of a mission through the real loader: exams, bad missions, retry and continue.</summary>
public sealed class MissionRoadTests
{
    /// <summary>
    /// Prepares the exam without loading it, so the caller has to call Load before Fly. The seed
    /// goes into the preparation here, and the exam test passes the same one to the pilot, which
    /// ties a run to a single number.
    /// </summary>
    private static MissionFlight Exam(int seed) =>
        MissionFlight.Prepare(new FolderContentSource(RepositoryContent.Folder), seed, 60f,
            builder => MissionChoice.Compose(builder, new FlyOptions { Exam = true, Licence = LicenseSet.LicenseE, Pack = MissionPackSet.SanFrancisco }));

    [Fact]
    public void A_keyboard_pilot_passes_the_first_exam_in_nineteen_of_twenty_seeds_with_nobody_hurt_in_flight()
    {
        var passed = 0;
        // A mission that fails to load stops the test at once with the loader's reason, while a
        // poor flight merely goes uncounted.
        for (var seed = 1; seed <= 20; seed++)
        {
            using var flight = Exam(seed);
            Assert.True(flight.Load(), flight.LoadError);
            Assert.True(flight.Mission.IsLicenseMission);
            var result = flight.Fly(Pilot.Keyboard, seed);
            // A pass takes a completed landing, at least two stars and zeros in both in-flight
            // counts, so a landing that hurt someone on the way does not count.
            if (result is { Completed: true, Stars: >= 2, FlyInjured: 0, FlyLost: 0 })
                passed++;
        }
        // One seed out of the twenty may fail; a second one breaks the test.
        Assert.True(passed >= 19, $"{passed} of 20 passed");
    }

    /// <summary>
    /// Columns are scene, runway, glide path and the text the error must contain. Each row spoils
    /// one name: the scene, then the runway, then the path, so the reason has to point at the right
    /// one.
    /// </summary>
    public static TheoryData<string, string, string, string> BadMissions => new()
    {
        { "Nowhere", "Runway_Asphalt", "Approach", "no scene \"Nowhere\"" },
        { "TestField", "Runway_Nowhere", "Approach", "no glide path \"Approach\" on a runway \"Runway_Nowhere\"" },
        { "TestField", "Runway_Asphalt", "Glidepath_Nowhere", "no glide path \"Glidepath_Nowhere\"" },
    };

    [Theory]
    // A few of the real sceneries, each under another aircraft: a calm board mission, flown by the careful pilot
    // through the real loader, briefing and scenery, down to a stop on the runway.
    [InlineData(MissionPackSet.Egypt, LicenseSet.LicenseD)]
    [InlineData(MissionPackSet.Paris, LicenseSet.LicenseB)]
    [InlineData(MissionPackSet.Thailand, LicenseSet.LicenseA)]
    public void A_careful_pilot_lands_a_board_mission_on_a_real_scenery(MissionPackSet pack, LicenseSet licence)
    {
        using var flight = MissionFlight.Prepare(new FolderContentSource(RepositoryContent.Folder), 3, 60f,
            builder => MissionChoice.Compose(builder, new FlyOptions { Pack = pack, Licence = licence, Difficulty = DifficultyLevelSet.Easy }));
        Assert.True(flight.Load(), flight.LoadError);
        // The pack's enum name doubles as the scenario name, so this shows that the chosen pack
        // decided which scenery was loaded.
        Assert.Equal(pack.ToString(), flight.Mission.Scenario!.Name);
        var result = flight.Fly(Pilot.Careful, 3);
        Assert.True(result.Completed, result.ToJson());
    }

    [Theory]
    [MemberData(nameof(BadMissions))]
    public void A_mission_that_cannot_load_says_why_clears_the_loading_mark_and_goes_back_to_a_working_menu(string scenario, string runway, string path, string reason)
    {
        // The loader says why; a scenario that exists but lacks the runway or path says so first.
        ErrorNet.Expect("Mission load stopped: ");
        ErrorNet.Expect(reason, scenario == "Nowhere" ? 0 : 1);
        // Starts from a healthy flight, which supplies a running world and a sound mission for the
        // second load at the end.
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var world = flight.World;
        string? told = null;
        // The event is static and outlives this flight, so the finally block has to take the
        // handler off again even when an assertion throws.
        GameplayLoader.MissionLoadDidFail += Told;
        try
        {
            // Works on a copy, because flight.Mission must stay loadable for the second half of
            // the test.
            var bad = flight.Mission.Copy();
            bad.Scenario = new ScenarioConfigs { Name = scenario, AirstripName = runway, GlidepathName = path };
            // The selected mission and the one given to the loader are kept the same here, and
            // again for the good load below.
            MissionBuildingController.MainController.MissionSelected = bad;
            var loader = GameplayLoader.MainLoader;
            loader.LoadMission(bad);
            world.RunUntil("the load gives up", () => !loader.MissionLoading, 10f);
            // The reason must reach a player and a listener alike: it is looked for in
            // LastLoadError, in the event's argument and, further down, on the loading screen's
            // label.
            Assert.Contains(reason, loader.LastLoadError);
            Assert.Equal(loader.LastLoadError, told);
            // The loading screen on the way back says why, with a button on to the menu, whose boards then start.
            world.RunUntil("the loading screen says why", () => world.FindObjectOfType<MainMenuLoader>() is { ShowsNotice: true }, 5f);
            var menuLoader = world.FindObjectOfType<MainMenuLoader>()!;
            Assert.True(menuLoader.ShowsNotice);
            Assert.Contains(reason, menuLoader.FailureLabel!.Text);
            Assert.True(menuLoader.BackButton!.GameObject.ActiveInHierarchy);
            world.Press((UiButton)menuLoader.BackButton);
            world.RunUntil("the menu loads", () => menuLoader.IsFinished, 10f);
            var menu = world.FindObjectOfType<MainMenuUIController>()!;
            Assert.True(menu.IsMainPanelActive || menu.IsMissionPackPanelActive || menu.IsMissionBoardPanelActive);

            // The next load is not blocked.
            MissionBuildingController.MainController.MissionSelected = flight.Mission;
            loader.LoadMission(flight.Mission);
            world.RunUntil("the next load", () => !loader.MissionLoading, 10f);
            Assert.Null(loader.LastLoadError);
            Assert.True(world.FindObjectOfType<BriefingController>()!.IsMissionLoaded);
        }
        finally
        {
            GameplayLoader.MissionLoadDidFail -= Told;
        }

        // Being a named local function, it can be both added to and removed from the event, and it
        // writes the captured variable that the assertion reads.
        void Told(string why) => told = why;
    }

    [Fact]
    public void Retry_flies_the_same_mission_again_and_counts_the_retry()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        flight.FlyToTheEnd(Pilot.HandsOff);
        var screen = EndScreen(flight);
        // Clicks twice to imitate an impatient player. RetryCount must still be 1, so the second
        // click may not count as another retry.
        screen.OnMissionFailedRetryButtonClicked();
        screen.OnMissionFailedRetryButtonClicked();
        var status = GameplayStatusController.MainController;
        Assert.Equal(1, status.RetryCount);
        Assert.Null(status.SharingData);
        // The click has begun the load but not finished it; the three seconds below let it run
        // through to the briefing.
        Assert.True(GameplayLoader.MainLoader.MissionLoading);
        flight.RunFor(3f);
        var briefing = flight.World.FindObjectOfType<BriefingController>()!;
        Assert.True(briefing.IsMissionLoaded);
        // A retry stops at the briefing and waits for the player, as a first attempt does.
        Assert.False(flight.World.FindObjectOfType<GameplayController>()!.GameStarted);
    }

    [Fact]
    public void A_report_whose_recording_throws_goes_back_through_the_card_to_a_working_menu()
    {
        // Turns the exam into a board mission of the Hawaii pack, so that its report has a pack
        // score to submit.
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt,
            configure: m => (m.IsLicenseMission, m.MissionPackSet) = (false, MissionPackSet.Hawaii));
        var world = flight.World;
        var errors = new List<string>();
        world.Log.Written += e => { if (e.Level == LogLevel.Error) errors.Add(e.Message); };
        var services = GameCenterCoordinator.MainCoordinator;
        services.GooglePlayGameId = "local";
        services.Initialize();
        // Goes in after Initialize, because the same two set-up lines leave a LocalGameServices in
        // Service, as the test of the Continue button shows.
        services.Service = new BrokenScoreService();
        ErrorNet.Expect("The report could not finish: Something unexpected stopped it: the score service is down");
        Assert.True(flight.FlyToTheEnd(Pilot.Careful).Completed);
        flight.World.Press("Continue");

        // Waits at most 300 frames of 1/60 s, about five seconds. The pattern also holds while no
        // loader exists yet, and running out of frames is reported by the assertions below, not
        // here.
        for (var i = 0; i < 300 && world.FindObjectOfType<MainMenuLoader>() is not { ShowsNotice: true }; i++)
            world.Tick(1f / 60f);
        var menuLoader = world.FindObjectOfType<MainMenuLoader>()!;
        Assert.True(menuLoader.ShowsNotice);
        Assert.Contains("the score service is down", menuLoader.FailureLabel!.Text);
        // Exactly one error may be logged, and it must carry a stack trace, whose lines begin with
        // "   at ".
        Assert.Contains("\n   at ", Assert.Single(errors));
        // Holds Escape down across one tick so that a frame sees the key, then lets go before the
        // menu loads.
        world.Input.PressKey(Key.Escape);
        world.Tick(1f / 60f);
        world.Input.ReleaseKey(Key.Escape);
        for (var i = 0; i < 600 && !menuLoader.IsFinished; i++)
            world.Tick(1f / 60f);
        Assert.True(menuLoader.IsFinished, menuLoader.FailureReason);
        Assert.True(world.FindObjectOfType<MainMenuUIController>()!.IsMissionBoardPanelActive || world.FindObjectOfType<MainMenuUIController>()!.IsMissionPackPanelActive);
    }

    /// <summary>
    /// Signed in and silent except for ReportScore, which throws. The empty event accessors keep no
    /// subscribers, so the score submission is the one step that can fail in here.
    /// </summary>
    private sealed class BrokenScoreService : IGameServices
    {
        public bool IsSignedIn => true;
        public event Action<string>? AuthenticationSucceeded { add { } remove { } }
        public event Action<string>? AuthenticationFailed { add { } remove { } }
        public void Authenticate(string gameId) { }
        public void ShowLeaderboards() { }
        public void ShowLeaderboard(string leaderboardId) { }
        public void ShowAchievements() { }
        public void ReportScore(long score, string leaderboardId) => throw new InvalidOperationException("the score service is down");
        public void UnlockAchievement(string achievementId) { }
    }

    [Fact]
    public void Continue_after_a_landing_records_it_once_for_the_player_and_the_pack_and_submits_the_pack_total()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt,
            configure: m => (m.IsLicenseMission, m.MissionPackSet) = (false, MissionPackSet.Hawaii));
        var services = GameCenterCoordinator.MainCoordinator;
        services.GooglePlayGameId = "local";
        services.Initialize();
        var result = flight.FlyToTheEnd(Pilot.Careful);
        Assert.True(result.Completed, result.ToJson());
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        var pack = MissionPackStatisticsController.MainController.GetMissionPackStatisticsOrNewFromSet(MissionPackSet.Hawaii)!;
        // Copies the numbers out as values, since player is read again after the click and would
        // otherwise be compared with itself.
        var before = (player.TotalMissions, player.TotalScorePoints, player.ExperiencePoints);
        var packBefore = (pack.MissionsCompleted, pack.TotalScorePoints, pack.TotalStars, pack.LandingsUnlocked);
        var screen = EndScreen(flight);
        screen.OnMissionCompletedContinueButtonClicked();
        // The second click must add nothing: the totals below allow for exactly one landing.
        screen.OnMissionCompletedContinueButtonClicked();

        Assert.Equal(before.TotalMissions + 1, player.TotalMissions);
        Assert.Equal(before.TotalScorePoints + result.Score, player.TotalScorePoints);
        Assert.Equal(before.ExperiencePoints + result.Score, player.ExperiencePoints);
        Assert.Equal(MissionStatusSet.Completed, flight.Mission.Status);
        // Asks the controller for the pack again, through the lookup without "OrNew", so the
        // record must really have been stored there.
        var saved = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(MissionPackSet.Hawaii)!;
        Assert.Equal(packBefore.MissionsCompleted + 1, saved.MissionsCompleted);
        Assert.Equal(packBefore.TotalScorePoints + result.Score, saved.TotalScorePoints);
        Assert.Equal(packBefore.TotalStars + result.Stars, saved.TotalStars);
        // A completed board mission uses up one unlocked landing.
        Assert.Equal(packBefore.LandingsUnlocked - 1, saved.LandingsUnlocked);
        var board = ((LocalGameServices)services.Service!).Data.BestScores;
        // The board receives the pack's new running total, not the score of this flight alone.
        Assert.Equal(saved.TotalScorePoints, board["board_hawaii"]);
    }

    [Fact]
    public void A_failed_exam_records_nothing_and_uses_no_landing()
    {
        // The exam is given a real pack, so there is a landing count that a wrong booking could
        // change.
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt,
            configure: m => (m.IsLicenseMission, m.MissionPackSet) = (true, MissionPackSet.Hawaii));
        // Flies the careful pilot with the gear left up, which makes the landing fail.
        var result = flight.FlyToTheEnd(Pilot.Careful with { LowersGear = false });
        Assert.False(result.Completed, result.ToJson());
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        var packs = MissionPackStatisticsController.MainController;
        var before = (player.TotalMissions, player.MissionsFailed, packs.GetMissionPackStatisticsOrNewFromSet(MissionPackSet.Hawaii)!.LandingsUnlocked);
        flight.World.Press("Continue");
        // Tuples compare by value, so one assertion covers the missions flown, the missions failed
        // and the landings left. The mission itself is still marked as failed.
        Assert.Equal(before, (player.TotalMissions, player.MissionsFailed, packs.GetMissionPackStatisticsOrNewFromSet(MissionPackSet.Hawaii)!.LandingsUnlocked));
        Assert.Equal(MissionStatusSet.Failed, flight.Mission.Status);
    }

    /// <summary>
    /// Takes the end screen from the hub. Call it once the flight has ended; without a hub or a
    /// screen of this type it throws instead of returning null.
    /// </summary>
    private static EndGameUIController EndScreen(TestFlight flight) =>
        (EndGameUIController)flight.World.FindObjectOfType<GameplayController>()!.EndGameUIController!;
}
