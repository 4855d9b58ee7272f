/*
 * Plays the menu from title to mission board, briefing, debriefing and back, by pressing buttons
 * and letting simulated time run. BoardFlowTests covers the way out to a flight, the Back key and
 * loads that fail. ReturnFromFlightTests and PromotionTests imitate the end of a flight by writing
 * the result onto the selected mission and loading the debriefing scene, and some promotion tests
 * call the rank check directly. Scene changes replace the menu's objects, so the tests look up
 * controllers again after each one, while MissionBuildingController.MainController carries the
 * selected mission across.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.App;

public sealed class BoardFlowTests
{
    private static MenuWorld Launch(MemoryPreferenceStore? store = null)
    {
        var game = new MenuWorld(store);
        // When the menu does not come up, the loader's own reason becomes the failure message, if
        // there is one.
        Assert.True(game.RunUntil(() => game.MenuReady), game.World.FindObjectOfType<MainMenuLoader>()?.FailureReason ?? "menu never ready");
        return game;
    }

    // Start, the first pack's Play, past the first-time hint and the exam offer, to a board with a mission to fly.
    private static MissionCoordinator OpenBoard(MenuWorld game)
    {
        // The tutorial is marked as done before Start is pressed, so that its steps do not hold up
        // the way to the board.
        game.CompleteTutorial();
        var view = game.Find<MainMenuUIController>();
        game.Press("Start");
        game.Run(0.1f);
        Assert.True(view.IsMissionPackPanelActive);
        var packs = game.Find<MissionPackCoordinator>();
        game.Press(packs.Cards[0].PlayButton!);
        game.Run(0.1f);
        Assert.True(view.IsMissionBoardPanelActive);
        // The board is not usable until its popups are closed, so callers get the coordinator only
        // after that.
        game.DismissPopups();
        return game.Find<MissionCoordinator>();
    }

    /// <summary>
    /// Gives the first slot whose Play button is visible, or null while no slot offers a mission.
    /// The answer can change from frame to frame, so a test that goes on to use a slot should keep
    /// the result in a local.
    /// </summary>
    private static MissionSlotUIController? Playable(MissionCoordinator board) =>
        board.MissionBoardUIController!.MissionGridUIController!.MissionSlots.Find(s => s.PlayMission!.GameObject.ActiveInHierarchy);

    [Fact]
    public void A_fresh_board_offers_a_mission_within_four_seconds_and_its_first_three_slots_differ_in_difficulty()
    {
        using var game = Launch();
        var board = OpenBoard(game);
        Assert.True(board.MissionBoardSetup);
        var slots = board.MissionBoardUIController!.MissionGridUIController!.MissionSlots;
        Assert.All(slots, s => Assert.Equal(MissionStatusSet.Empty, s.Mission!.Status));
        // Three distinct values among the first three slots means that no two of them share a
        // difficulty.
        Assert.Equal(3, slots.Take(3).Select(s => s.DifficultyLevel).Distinct().Count());
        Assert.True(game.RunUntil(() => Playable(board) != null, 4f), "no mission could be flown within 4 s");
    }

    [Fact]
    public void Fly_on_a_board_slot_loads_that_mission_into_the_briefing()
    {
        using var game = Launch();
        var board = OpenBoard(game);
        Assert.True(game.RunUntil(() => Playable(board) != null, 4f));
        var slot = Playable(board)!;
        // The mission is noted before the press, so that the check at the end compares the very
        // object the slot offered with the one selected for the briefing.
        var mission = slot.Mission;
        game.Press(slot.PlayMission!);
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f),
            GameplayLoader.MainLoader.LastLoadError ?? "the briefing never finished loading");
        Assert.Same(mission, MissionBuildingController.MainController.MissionSelected);
    }

    [Fact]
    public void Back_on_the_briefing_returns_to_the_board_and_records_nothing()
    {
        using var game = Launch();
        var board = OpenBoard(game);
        Assert.True(game.RunUntil(() => Playable(board) != null, 4f));
        // The stored statistics are read before the briefing opens. Comparing the whole string
        // afterwards catches a change to any part of the record.
        var flights = game.Store.GetString("player_statistics.bin");
        game.Press(Playable(board)!.PlayMission!);
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f),
            GameplayLoader.MainLoader.LastLoadError ?? "the briefing never finished loading");

        game.Tap(Key.Escape);
        // The pattern also waits out the time in which no menu controller exists, because a null
        // from the search does not match.
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<MainMenuUIController>() is { IsMissionBoardPanelActive: true }, 20f),
            "the board never came back");
        Assert.Null(game.World.FindObjectOfType<BriefingController>());
        Assert.Equal(flights, game.Store.GetString("player_statistics.bin"));
    }

    // A scenario that is not there fails before the briefing; a runway that is not in it fails once the briefing is up.
    [Theory]
    [InlineData("Nowhere", "Runway_Asphalt", true)]
    [InlineData("SanFrancisco", "Runway_Nowhere", false)]
    public void A_flight_that_cannot_be_prepared_says_why_and_returns_to_a_working_board(string scenario, string runway, bool beforeBriefing)
    {
        // The errors are announced before the game starts. The second is expected once for the
        // missing runway and not at all for the missing scenario, since that load stops before the
        // briefing gets to build anything.
        ErrorNet.Expect("Mission load stopped: ");
        ErrorNet.Expect("nothing was built", beforeBriefing ? 0 : 1);
        using var game = Launch();
        var board = OpenBoard(game);
        Assert.True(game.RunUntil(() => Playable(board) != null, 4f));
        var slot = Playable(board)!;
        // Only scenario and runway are swapped, after the slot has become playable. The glidepath
        // name is kept, so the failure comes from the one name that does not exist.
        slot.Mission!.Scenario = new ScenarioConfigs { Name = scenario, AirstripName = runway, GlidepathName = slot.Mission.Scenario!.GlidepathName };
        game.Press(slot.PlayMission!);
        game.Run(0.1f);
        var loader = GameplayLoader.MainLoader;
        Assert.True(game.RunUntil(() => loader.LastLoadError != null, 20f));
        // The loading flag must be down again after the failure, or the second attempt further on
        // could not be relied on to start.
        Assert.False(loader.MissionLoading);
        // Only the runway case gets as far as a briefing, and there the controller itself must
        // name the runway.
        if (!beforeBriefing)
            Assert.Contains(runway, game.World.FindObjectOfType<BriefingController>()?.LoadFailure ?? "");
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<MainMenuLoader>() is { ShowsNotice: true }, 20f), "the reason never showed");
        Assert.Contains(beforeBriefing ? scenario : runway, game.Find<MainMenuLoader>().FailureLabel!.Text);
        // Enter dismisses the notice, and only then is the menu expected to become ready.
        game.Tap(Key.Enter);

        Assert.True(game.RunUntil(() => game.MenuReady, 20f), "the menu never came back");
        game.DismissPopups();
        var view = game.Find<MainMenuUIController>();
        Assert.True(view.IsMissionBoardPanelActive);
        // The coordinator from before the failed flight belongs to the menu that was left, so it
        // is fetched again.
        board = game.Find<MissionCoordinator>();
        Assert.True(board.MissionBoardSetup);
        Assert.True(game.RunUntil(() => Playable(board) != null, 8f), "the board offers nothing to fly");
        // Flying from the returned board shows that the failed load left nothing behind that
        // blocks the next one.
        game.Press(Playable(board)!.PlayMission!);
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f),
            loader.LastLoadError ?? "the briefing never finished loading");
    }

    [Fact]
    public void Back_goes_one_board_back_and_on_the_title_asks_before_quitting()
    {
        using var game = Launch();
        var view = game.Find<MainMenuUIController>();
        OpenBoard(game);
        game.Tap(Key.Escape);
        Assert.True(view.IsMissionPackPanelActive);
        game.Tap(Key.Escape);
        Assert.True(view.IsMainPanelActive);
        game.Tap(Key.Escape);
        // The question gets 0.3 s to appear before it is checked.
        game.Run(0.3f);
        var question = game.Find<QuitQuestionUIController>();
        Assert.True(question.IsShown);
        // A second Back answers the question with no: it closes and the game goes on. Only the
        // explicit yes below may request the quit.
        game.Tap(Key.Escape);
        Assert.False(question.IsShown);
        Assert.False(game.World.QuitRequested);
        game.Tap(Key.Escape);
        game.Run(0.3f);
        question.OnYes();
        Assert.True(game.World.QuitRequested);
    }
}

public sealed class ReturnFromFlightTests
{
    [Theory]
    [InlineData(MissionStatusSet.Completed)]
    [InlineData(MissionStatusSet.Failed)]
    public void After_a_flight_the_flown_pack_board_shows_the_result_then_offers_a_new_mission_within_eight_seconds(MissionStatusSet result)
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        var view = game.Find<MainMenuUIController>();
        // The board is opened directly for a chosen pack, so the return can be checked to lead to
        // Hawaii and not just to some default pack.
        view.OnMissionBoardButtonClicked(MissionPackSet.Hawaii);
        game.Run(0.1f);
        game.DismissPopups();
        var board = game.Find<MissionCoordinator>();
        var slots = board.MissionBoardUIController!.MissionGridUIController!.MissionSlots;
        Assert.True(game.RunUntil(() => slots.Exists(s => s.PlayMission!.GameObject.ActiveInHierarchy), 4f));
        var flown = slots.Find(s => s.PlayMission!.GameObject.ActiveInHierarchy)!;
        var mission = flown.Mission!;
        var builder = MissionBuildingController.MainController;
        // Selecting by the slot's index stands for pressing Play. The debriefing scene takes the
        // flown mission from this builder.
        builder.SelectMission(flown.MissionIndex);

        // What the end of a flight does: the result on the mission, then the debriefing scene.
        mission.Status = result;
        game.World.Scenes.Load("Debriefing");
        // MenuReady already held for the menu being left, so a short run lets the scene change
        // take hold before the wait begins.
        game.Run(0.05f);
        Assert.True(game.RunUntil(() => game.MenuReady, 10f));
        game.DismissPopups();
        board = game.Find<MissionCoordinator>();
        view = game.Find<MainMenuUIController>();
        Assert.True(view.IsMissionBoardPanelActive);
        Assert.Equal(MissionPackSet.Hawaii, builder.MissionPackSet);
        Assert.Equal(result, board.PlayedMissionStatus);
        // The mission passes through a state of its own on the board before it shows the result,
        // so PlayedMissionStatus is where the result can be read at this point. Within 3 s the
        // mission's status must return to it.
        Assert.Equal(MissionStatusSet.ZephrelOver, mission.Status);
        Assert.True(game.RunUntil(() => mission.Status == result, 3f));
        slots = board.MissionBoardUIController!.MissionGridUIController!.MissionSlots;
        Assert.True(game.RunUntil(() => slots.Exists(s => s.PlayMission!.GameObject.ActiveInHierarchy), 8f), "no mission to fly within 8 s of returning");
    }
}

public sealed class PromotionTests
{
    [Fact]
    public void A_flight_that_raised_the_rank_shows_the_promotion_before_the_board_then_the_board_goes_on()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.Find<MainMenuUIController>().OnMissionBoardButtonClicked(MissionPackSet.Alps);
        game.Run(0.1f);
        game.DismissPopups();
        var board = game.Find<MissionCoordinator>();
        var slots = board.MissionBoardUIController!.MissionGridUIController!.MissionSlots;
        Assert.True(game.RunUntil(() => slots.Exists(s => s.PlayMission!.GameObject.ActiveInHierarchy), 4f));
        var flown = slots.Find(s => s.PlayMission!.GameObject.ActiveInHierarchy)!;
        // SelectMission returns the mission it selected, so the result and the rank flag below
        // land on the object that the debriefing reads.
        var mission = MissionBuildingController.MainController.SelectMission(flown.MissionIndex)!;
        mission.Status = MissionStatusSet.Completed;
        mission.IsRankUp = true;
        var players = Zephrel.Game.Progression.PlayerStatisticsController.MainController;
        // The record is changed and then handed back with UpdateStatisticsForPlayer, so the new
        // class and the mission count are in place before the scene loads.
        var record = players.GetPlayerStatistics(0);
        record.Class = Zephrel.Game.Progression.DriverClassSet.RegionalPilot;
        record.TotalMissions++;  // as the flight's recording counts it
        players.UpdateStatisticsForPlayer(record, 0);

        game.World.Scenes.Load("Debriefing");
        game.Run(0.05f);
        Assert.True(game.RunUntil(() => game.MenuReady, 10f));
        // The popups are not dismissed here, because their order is what is tested: promotion,
        // balloon, exam offer, board. Each Escape closes one of them and lets the next appear, and
        // MissionBoardSetup stays false until the last is gone.
        var rank = game.Find<Zephrel.Game.Progression.PilotRankUICoordinator>();
        Assert.True(rank.IsShown);
        // The old rank's insignia are up at first; the stripe just earned is added only after the
        // wait.
        Assert.Equal(["insignia_board", "insignia_stripe_1"], ShownParts(rank));
        Assert.False(game.Find<MissionCoordinator>().MissionBoardSetup);
        game.Tap(Key.Escape);
        Assert.False(rank.IsShown);

        // The hostess names the new rank; her balloon holds the board until it is answered.
        var balloon = game.Find<MissionCoordinator>().TutorialRankController!;
        Assert.True(balloon.IsOpen);
        Assert.Contains("Regional pilot", balloon.BalloonText!.Text);
        Assert.False(game.Find<MissionCoordinator>().MissionBoardSetup);
        game.Tap(Key.Escape);
        Assert.False(balloon.IsOpen);

        // The chain goes on from the exam offer: the first exam is still to pass.
        Assert.True(game.Find<LicenseUIController>().IsShown);
        game.Tap(Key.Escape);
        Assert.True(game.Find<MissionCoordinator>().MissionBoardSetup);
        // The flight's result must survive the whole chain of popups, since the board reads it
        // only now.
        Assert.Equal(MissionStatusSet.Completed, game.Find<MissionCoordinator>().PlayedMissionStatus);
    }

    [Theory]
    [InlineData(Zephrel.Game.Progression.DriverClassSet.Captain, true)]
    [InlineData(Zephrel.Game.Progression.DriverClassSet.SuperHero, false)]
    public void The_promotion_says_how_many_stars_the_next_rank_takes_unless_there_is_none(Zephrel.Game.Progression.DriverClassSet reached, bool hasNext)
    {
        // The promotion is prepared without a scene change, so nothing appears until CheckRank is
        // called.
        using var game = Promoted(reached, out var rank, out _);
        Assert.True(rank.CheckRank());
        Assert.Equal(hasNext, rank.PilotRankUIController!.NextRankRoot!.ActiveInHierarchy);
        // At the top rank both signs must go: the block for the next rank is hidden and its text
        // is empty.
        Assert.Equal(hasNext, rank.PilotRankUIController.NextRankStars!.Text.Length > 0);
    }

    [Theory]
    [InlineData(Zephrel.Game.Progression.DriverClassSet.RegionalPilot, new[] { "insignia_board", "insignia_stripe_1" }, new[] { "insignia_stripe_2" })]
    // A jump of two ranks still starts from the rank just below.
    [InlineData(Zephrel.Game.Progression.DriverClassSet.NationalPilot, new[] { "insignia_board", "insignia_stripe_1", "insignia_stripe_2" }, new[] { "insignia_stripe_3" })]
    [InlineData(Zephrel.Game.Progression.DriverClassSet.SuperHero,
        new[] { "insignia_board", "insignia_stripe_1", "insignia_stripe_2", "insignia_stripe_3", "insignia_stripe_4", "insignia_wings" }, new[] { "insignia_star" })]
    public void Half_a_second_after_the_old_insignia_only_the_parts_it_lacks_fade_in_with_the_flash(
        Zephrel.Game.Progression.DriverClassSet reached, string[] old, string[] added)
    {
        using var game = Promoted(reached, out var rank, out _);
        var view = rank.PilotRankUIController!;

        Assert.True(rank.CheckRank());
        // Stops inside the half-second wait, so that the next call finds the first one still
        // pending.
        game.Run(0.3f);
        // A second call restarts the wait: one animation, half a second after it.
        Assert.True(rank.CheckRank());
        // This is 0.7 s after the first call but only 0.4 s after the second. Had the first wait
        // gone on, the new parts and the flash would have started by now.
        game.Run(0.4f);
        Assert.Equal(old, ShownParts(rank));
        Assert.Equal(0f, view.FlashTweener!.Factor);
        // At 0.6 s after the second call the animation has just begun, so the new parts are
        // switched on but not yet opaque.
        game.Run(0.2f);
        Assert.Equal([.. old, .. added], ShownParts(rank));
        var fresh = view.RankUIComponents.Where(p => added.Contains(p.SpriteName)).ToList();
        Assert.All(fresh, p => Assert.InRange(p.Alpha, 0f, 0.99f));
        Assert.All(view.RankUIComponents.Where(p => old.Contains(p.SpriteName)), p => Assert.Equal(1f, p.Alpha));
        Assert.True(view.FlashTweener.Factor > 0f);
        // By 1.3 s the fade is over and the new parts are as solid as the old ones.
        game.Run(0.7f);
        Assert.All(fresh, p => Assert.Equal(1f, p.Alpha));
        // Checks that there is an image file for each part of the insignia, including those this
        // rank does not show.
        foreach (var part in view.RankUIComponents)
            Assert.True(game.World.Content.Exists($"ui/menus/{part.SpriteName}.svg"), part.SpriteName);
    }

    [Fact]
    public void A_flight_without_promotion_shows_nothing_and_hides_what_an_earlier_promotion_showed()
    {
        using var game = Promoted(Zephrel.Game.Progression.DriverClassSet.Captain, out var rank, out var mission);
        Assert.True(rank.CheckRank());
        // The screen is closed within its half-second wait, so an animation may still be pending
        // when the next check comes.
        rank.OnOKButtonClicked();
        mission.IsRankUp = false;

        Assert.False(rank.CheckRank());
        // Runs past that half second, which would bring out parts that a leftover animation still
        // switched on.
        game.Run(0.7f);
        Assert.False(rank.IsShown);
        Assert.Empty(ShownParts(rank));
    }

    // A menu on which the selected mission raised the pilot to the rank, as after the flight.
    private static MenuWorld Promoted(Zephrel.Game.Progression.DriverClassSet reached,
        out Zephrel.Game.Progression.PilotRankUICoordinator rank, out MissionConfigs mission)
    {
        var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        var builder = MissionBuildingController.MainController;
        // A debug mission is enough here, since these tests need only a selected mission that
        // carries the rank flag.
        mission = builder.GetDebugMission(LicenseSet.LicenseE);
        mission.IsRankUp = true;
        builder.MissionSelected = mission;
        // The class is written straight to the record that GetPlayerStatistics returns, and
        // CheckRank sees it without an update call.
        Zephrel.Game.Progression.PlayerStatisticsController.MainController.GetPlayerStatistics(0).Class = reached;
        rank = game.Find<MissionCoordinator>().PilotRankUICoordinator!;
        return game;
    }

    /// <summary>
    /// Lists the sprite names of the parts switched on, in the order of RankUIComponents, which the
    /// expected arrays follow. It looks at each part's own switch and not at its parents, so
    /// closing the screen alone does not empty the list. A part without a sprite gives an empty
    /// name.
    /// </summary>
    private static List<string> ShownParts(Zephrel.Game.Progression.PilotRankUICoordinator rank) =>
        [.. rank.PilotRankUIController!.RankUIComponents.Where(p => p.GameObject.ActiveSelf).Select(p => p.SpriteName ?? "")];
}
