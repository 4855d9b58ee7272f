using System.Diagnostics;
using Zephrel.Desktop.Host;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.DevTools;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Game.Missions;
using Zephrel.Scenes;

namespace Zephrel.Tools.Bench;

/// <summary>
/// Many storm missions in one window and one world, round the six sceneries: from the title each is loaded, flown
/// a few seconds, left through the pause board's exit and the debriefing back to the menu. After each, memory and the
/// card's resources are counted; what the last round holds over the first is growth.
/// </summary>
public static class MissionsPhase
{
    private const float Frame = 1f / 60f;
    private const int FlightFrames = 120;
    private const int MenuFrames = 200;

    public static BenchReport Run(string dataDir, int missions)
    {
        using var window = BenchWindow.Open("Bootstrap", dataDir);
        var world = window.World;
        if (!window.RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { IsFinished: true }, 60))
            return new BenchReport().Set("error", "the title never came");
        var rounds = SceneryNames.All.Length;
        var samples = new List<Sample>();
        var loads = new FrameTimes(missions);
        for (var i = 0; i < missions; i++)
        {
            var scenery = SceneryNames.All[i % rounds];
            var builder = MissionBuildingController.MainController;
            var mission = builder.GetDebugMission(LicenseSet.LicenseA);
            GameplayTester.Apply(StormMission.For(scenery, builder), mission);
            builder.MissionSelected = mission;
            builder.MissionPackSet = mission.MissionPackSet;
            var clock = Stopwatch.StartNew();
            GameplayLoader.MainLoader.LoadMission(mission);
            if (!window.RunUntil(() => world.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 60))
                return new BenchReport().Set("error", $"mission {i + 1} ({scenery}) did not load");
            loads.Add(clock.Elapsed.TotalSeconds);
            world.FindObjectOfType<BriefingController>()!.OnPlayButtonClicked();
            for (var f = 0; f < FlightFrames; f++)
                window.Host.Step(Frame);
            window.Tap(Key.P, Frame);
            (world.FindObjectOfType<GameplayController>()?.InGameUIController as InGameUIController)?.OnExitButtonPressed();
            if (!window.RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { IsFinished: true }
                    && world.FindObjectOfType<GameplayController>() == null, 60))
                return new BenchReport().Set("error", $"mission {i + 1} ({scenery}) did not return to the menu");
            // A few seconds on the board, as a player reads it; what the flight left behind is let go meanwhile.
            for (var f = 0; f < MenuFrames; f++)
                window.Host.Step(Frame);
            samples.Add(Sample.Take(window.Host, scenery));
            Console.Error.WriteLine($"bench: mission {i + 1,2} {scenery,-12} {samples[^1]}");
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
