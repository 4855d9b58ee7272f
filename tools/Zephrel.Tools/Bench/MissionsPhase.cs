using System.Diagnostics;
using Zephrel.Desktop.Host;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.DevTools;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;
using Zephrel.Tools.Menus;

namespace Zephrel.Tools.Bench;

/// <summary>
/// Many storm missions in one window and one world, round the six sceneries, each begun from the menu as a player
/// begins it: the airport's Play on the pack board, then a mission's Play on its board, whose mission the bench has
/// made the storm mission of that scenery. Each is flown a few seconds and left through the pause key and the pause
/// board's Exit, and the debriefing goes back to the menu. A load is timed from the board's click to a briefing that
/// offers Play. After each, memory and the card's resources are counted; what the last round holds over the first is
/// growth.
/// </summary>
public static class MissionsPhase
{
    private const float Frame = 1f / 60f;
    private const int FlightFrames = 120;
    private const int MenuFrames = 200;

    /// <summary>Frames a screen may take to offer what is looked for on it.</summary>
    private const int ScreenFrames = 1200;

    public static BenchReport Run(string dataDir, int missions)
    {
        using var window = BenchWindow.Open("Bootstrap", dataDir);
        var world = window.World;
        if (!window.RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { IsFinished: true }, 60))
            return new BenchReport().Set("error", "the title never came");
        // A player past the first lesson: Start opens the airports rather than the lesson.
        PlayerStatisticsController.MainController.GetPlayerStatistics(0).TutorialCompleted = true;
        var hands = new MenuHands(world, () => window.Host.Step(Frame));
        var rounds = SceneryNames.All.Length;
        var samples = new List<Sample>();
        var loads = new FrameTimes(missions);
        for (var i = 0; i < missions; i++)
        {
            var scenery = SceneryNames.All[i % rounds];
            string Failed(string what) => $"mission {i + 1} ({scenery}): {what}";
            if (!Enum.TryParse<MissionPackSet>(scenery, out var pack))
                return new BenchReport().Set("error", Failed("no airport of that name"));
            if (OpenBoard(window, hands, pack) is not { } slot)
                return new BenchReport().Set("error", Failed("its board never offered a mission"));
            var builder = MissionBuildingController.MainController;
            var mission = builder.GetDebugMission(LicenseSet.LicenseA);
            GameplayTester.Apply(StormMission.For(scenery, builder), mission);
            builder.Missions![slot.MissionIndex] = mission;
            var clock = new Stopwatch();
            if (!hands.Press(slot.PlayMission!, clock.Start))
                return new BenchReport().Set("error", Failed("its Play on the board could not be pressed"));
            if (!window.RunUntil(() => world.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 60))
                return new BenchReport().Set("error", Failed("did not load"));
            var loadSeconds = clock.Elapsed.TotalSeconds;
            loads.Add(loadSeconds);
            if (!BriefingHands.PressPlay(world, () => window.Host.Step(Frame)))
                return new BenchReport().Set("error", Failed("Enter on the briefing did not start the flight"));
            for (var f = 0; f < FlightFrames; f++)
                window.Host.Step(Frame);
            if (Leave(window, hands) is { } problem)
                return new BenchReport().Set("error", Failed(problem));
            if (!window.RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { IsFinished: true }
                    && world.FindObjectOfType<GameplayController>() == null, 60))
                return new BenchReport().Set("error", Failed("did not return to the menu"));
            // A few seconds on the board, as a player reads it; what the flight left behind is let go meanwhile.
            for (var f = 0; f < MenuFrames; f++)
                window.Host.Step(Frame);
            samples.Add(Sample.Take(window.Host, scenery));
            Console.Error.WriteLine($"bench: mission {i + 1,2} {scenery,-12} load {loadSeconds:F2} s, {samples[^1]}");
        }
        var first = samples[Math.Min(rounds, samples.Count) - 1];
        var last = samples[^1];
        return new BenchReport()
            .Set("missions", missions)
            .Set("missionLoadSecondsMedian", loads.Median)
            .Set("missionLoadSecondsMax", loads.Max)
            .Set("managedGrowthMegabytes", last.ManagedMegabytes - first.ManagedMegabytes, 1)
            .Set("workingSetGrowthMegabytes", last.WorkingSetMegabytes - first.WorkingSetMegabytes, 1)
            .Set("meshGrowth", last.Resources.Meshes - first.Resources.Meshes)
            .Set("textureGrowth", last.Resources.Textures + last.Resources.Pictures + last.Resources.Fonts
                - first.Resources.Textures - first.Resources.Pictures - first.Resources.Fonts)
            .Set("objectGrowth", last.Objects - first.Objects)
            .Set("meshMegabytesGrowth", last.Memory.Meshes - first.Memory.Meshes, 1)
            .Set("missionsPeakMegabytes", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1);
    }

    /// <summary>
    /// From wherever the menu stands, the board of <paramref name="pack"/>: Start on the title, Back from another
    /// airport's board, the airport's Play among the cards, a popup closed as it comes. Its first mission a player can
    /// fly, or null when none is offered in time.
    /// </summary>
    private static MissionSlotUIController? OpenBoard(BenchWindow window, MenuHands hands, MissionPackSet pack)
    {
        var world = window.World;
        for (var f = 0; f < ScreenFrames; f++)
        {
            var menu = world.FindObjectOfType<MainMenuUIController>();
            if (menu == null)
                window.Host.Step(Frame);
            else if (MenuPopups.AnyOpen)
                Dismiss(hands);
            else if (menu.IsMissionBoardPanelActive && MissionBuildingController.MainController.MissionPackSet == pack)
            {
                if (FlyableSlot(world) is { } slot)
                    return slot;
                window.Host.Step(Frame);
            }
            else if (menu.IsMissionBoardPanelActive)
                PressOrBack(hands, "Back");
            else if (menu.IsMissionPackPanelActive)
                PressCard(window, hands, pack);
            else if (menu.IsMainPanelActive && hands.Shown("Start") is { } start)
                hands.Press(start);
            else
                window.Host.Step(Frame);
        }
        return null;
    }

    private static MissionSlotUIController? FlyableSlot(World world)
    {
        var slots = world.FindObjectOfType<MissionCoordinator>()?.MissionBoardUIController?.MissionGridUIController?.MissionSlots ?? [];
        return slots.Find(s => s.MissionIndex >= 0 && s.PlayMission is { Interactable: true } play && play.GameObject.ActiveInHierarchy);
    }

    private static void PressCard(BenchWindow window, MenuHands hands, MissionPackSet pack)
    {
        var cards = window.World.FindObjectOfType<MissionPackCoordinator>()?.Cards ?? [];
        var card = cards.Find(c => c.Exists() && c.MissionPack == pack);
        if (card?.PlayButton is not { } play || !play.GameObject.ActiveInHierarchy || !hands.Press(play))
            window.Host.Step(Frame);
    }

    private static void PressOrBack(MenuHands hands, string name)
    {
        if (hands.Shown(name) is not { } button || !hands.Press(button))
            hands.Back();
    }

    // A popup the bench has no business with is closed by the first of these it offers, else by the back key.
    private static readonly string[] Dismissals = ["Ok", "Close", "Later", "No", "Continue", "Next"];

    private static void Dismiss(MenuHands hands)
    {
        foreach (var name in Dismissals)
            if (hands.Shown(name) is { } button && hands.Press(button))
                return;
        hands.Back();
    }

    /// <summary>The pause key and the pause board's exit, which leaves at once; what went wrong, or null.</summary>
    private static string? Leave(BenchWindow window, MenuHands hands)
    {
        window.Tap(Key.P, Frame);
        if (WaitFor(window, hands, "Exit") is not { } exit || !hands.Press(exit))
            return $"the pause board offered no Exit (only {hands.Pressable()})";
        return null;
    }

    private static UiButton? WaitFor(BenchWindow window, MenuHands hands, string name)
    {
        for (var f = 0; f < ScreenFrames; f++)
        {
            if (hands.Shown(name) is { } button)
                return button;
            window.Host.Step(Frame);
        }
        return null;
    }

    private readonly record struct Sample(string Scenery, double ManagedMegabytes, double WorkingSetMegabytes, GraphicsResources Resources, int Objects, MemoryFigures Memory)
    {
        public static Sample Take(DesktopHost host, string scenery)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var process = Process.GetCurrentProcess();
            return new Sample(scenery, GC.GetTotalMemory(true) / 1048576.0, process.WorkingSet64 / 1048576.0,
                host.GraphicsResources, host.World.Render.Renderers.Count, MemoryFigures.Take(host));
        }

        public override string ToString() =>
            $"managed {ManagedMegabytes:F1} MB, working set {WorkingSetMegabytes:F1} MB, meshes {Resources.Meshes}, textures {Resources.Textures}, pictures {Resources.Pictures}, fonts {Resources.Fonts}, renderers {Objects}; {Memory}";
    }
}
