/*
 * Drives the headless menu through MenuWorld and checks the names of the design events that reach
 * the local analytics log. Both tests follow one pattern: Mark takes the length of the log once
 * the menu is ready, the test presses buttons, and NamesSince reads back what was added after that
 * mark. The two helpers cast the main controller's Sdk to LocalAnalytics, so they throw if the
 * game runs with another one.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.App;

public sealed class MenuAnalyticsTests
{
    /// <summary>
    /// Each log entry is a JSON text. Entries of another kind than "design" are dropped and the
    /// rest give their names in log order, so a test can compare the whole list. The index from
    /// stays right only while Recent keeps its older entries in place.
    /// </summary>
    private static List<string> NamesSince(int from) =>
        [.. ((LocalAnalytics)AnalyticsController.MainController.Sdk!).Log.Recent.Skip(from)
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("kind").GetString() == "design")
            .Select(e => e.GetProperty("name").GetString()!)];

    private static int Mark() => ((LocalAnalytics)AnalyticsController.MainController.Sdk!).Log.Recent.Count;

    [Fact]
    public void The_title_the_pack_board_and_a_mission_board_report_each_visit()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.CompleteTutorial();
        game.Run(0.2f);
        var view = game.Find<MainMenuUIController>();
        var from = Mark();

        // Two presses report off and then on, and leave the sound as it was.
        game.Press(view.SoundToggle!);
        game.Press(view.SoundToggle!);
        game.Press("Start");
        game.Run(0.1f);
        var packs = game.Find<MissionPackCoordinator>();
        var card = packs.Cards[0];
        game.Press(card.LeaderboardButton!);
        // The services' leaderboard covers the board until it is closed.
        game.Press("Close");
        game.Press(card.PlayButton!);
        game.Run(0.1f);
        // Popups must be gone first, or the Escape below would answer one of them instead of
        // leaving the board.
        game.DismissPopups();
        game.Tap(Key.Escape);
        game.Run(0.1f);
        Assert.True(view.IsMissionPackPanelActive);
        game.Tap(Key.Escape);
        game.Run(0.1f);
        Assert.True(view.IsMainPanelActive);
        game.Press("Profile");

        var pack = "Scenery" + card.MissionPack;
        // Exam popup and first-time events also land in the log along this path; they are left out
        // so that the exact comparison covers the menu and board events.
        var names = NamesSince(from).Where(n => !n.StartsWith("PILOT:ExamPopUp", StringComparison.Ordinal) && !n.StartsWith("FIRSTTIME", StringComparison.Ordinal)).ToList();
        Assert.Equal(["MAINMENU:SoundOff", "MAINMENU:SoundOn", "MAINMENU:Start", "SCENERIESMENU:Leaderboard:" + pack, "SCENERIESMENU:Start:" + pack,
            "SCENERY_" + pack + ":Exit", "SCENERIESMENU:Exit", "SCENERIESMENU:Pilot"], names);
    }

    [Fact]
    public void The_first_run_advice_reports_its_steps_up_to_the_start_of_the_exam()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        var from = Mark();
        game.Press("Start");
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<TutorialUICoordinator>() is { } t && t.GenericTutorialHintController!.IsOpen, 5f));
        var hint = game.Find<TutorialUICoordinator>().GenericTutorialHintController!;
        // The last press closes the hint, which ends the loop.
        while (hint.IsOpen)
            game.Press(hint.ForwardButton!);

        // Names repeat, 5_HelpPath four times and 6_HelpRunway three times, so this pins the
        // number of reports as well as their order.
        Assert.Equal(["MAINMENU:Start", "TUTORIAL:1_Intro", "TUTORIAL:2_HelpTilt", "TUTORIAL:3_HelpRoll", "TUTORIAL:4_HelpThrottle",
            "TUTORIAL:5_HelpPath", "TUTORIAL:5_HelpPath", "TUTORIAL:5_HelpPath", "TUTORIAL:5_HelpPath", "TUTORIAL:6_HelpRunway",
            "TUTORIAL:6_HelpRunway", "TUTORIAL:6_HelpRunway", "TUTORIAL:7_StartMission", "TUTORIAL:8_StartFlight"], NamesSince(from));
    }
}
