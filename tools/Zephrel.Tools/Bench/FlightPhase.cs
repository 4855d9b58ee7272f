using System.Diagnostics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Bench;

/// <summary>
/// The storm mission in the window: the load to a briefing that offers Play, then the careful pilot flying it in
/// frames of 1/60 s until touchdown, each frame timed and every few profiled; then frames of a fresh world with
/// nothing to draw in the same window.
/// </summary>
public static class FlightPhase
{
    private const float Frame = 1f / 60f;

    /// <summary>Frames after Play that are left out of the allocation count, while the flight settles.</summary>
    private const int SettleFrames = 180;

    private const int EmptyFrames = 300;

    /// <summary>One frame in this many is split into its stages; those frames are timed and counted like any other.</summary>
    private const int ProfileEvery = 8;

    public static BenchReport Run(string dataDir, string missionFile, string? shotsDir)
    {
        var report = new BenchReport();
        using var window = BenchWindow.Open(MissionTestRegistry.SceneName, dataDir, missionFile);
        // The window stands and the launcher's scene is loaded: from here the mission's own load is timed.
        var loadClock = Stopwatch.StartNew();
        var world = window.World;
        var loaded = window.RunUntil(() => world.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 60);
        report.Set("missionLoadSeconds", loaded ? loadClock.Elapsed.TotalSeconds : double.NaN);
        var hub = world.FindObjectOfType<GameplayController>();
        if (!loaded || hub?.InGameUIController is not ICockpitReadout screen)
            return report.Set("error", "the storm mission did not load");
        for (var i = 0; i < 30; i++)
            window.Host.Step(Frame);
        MemoryFigures.Take(window.Host).AddTo(report, "briefing");
        if (shotsDir != null)
            window.Host.SaveFrame(Path.Combine(shotsDir, "bench-briefing.png"));

        if (!BriefingHands.PressPlay(world, () => window.Host.Step(Frame)))
            return report.Set("error", "Enter on the briefing did not start the storm mission");
        window.Host.Profile.Reset();
        window.Host.ProfileEvery = ProfileEvery;
        var times = new FrameTimes(12000);
        var hands = Pilot.Careful.Begin(world.Input, 1);
        CockpitView? view = null;
        var fullCollections = GC.CollectionCount(2);
        var gen0 = GC.CollectionCount(0);
        long allocated = 0;
        var counted = 0;
        var clock = new Stopwatch();
        var seconds = 0f;
        using var process = Process.GetCurrentProcess();
        var processorBefore = process.TotalProcessorTime;
        while (seconds < MissionFlight.MaxSeconds && !hub.IsEndGamePhase)
        {
            view = CockpitView.Read(hub, screen, view, seconds);
            if (view.OnGround)
                break;
            hands.Act(view, Frame);
            // Every thread's allocations count: the save writer's and the scenery builder's too.
            var before = GC.GetTotalAllocatedBytes(precise: true);
            clock.Restart();
            window.Host.Step(Frame);
            times.Add(clock.Elapsed.TotalMilliseconds);
            if (times.Count > SettleFrames)
            {
                allocated += GC.GetTotalAllocatedBytes(precise: true) - before;
                counted++;
            }
            seconds += Frame;
            if (times.Count % 1200 == 0)
                Console.Error.WriteLine($"bench: {seconds:F0} s flown, {view.Altitude:F0} m up, frame median so far {times.Median:F1} ms");
            if (shotsDir != null && times.Count == 1800)
                window.Host.SaveFrame(Path.Combine(shotsDir, "bench-flight.png"));
        }
        process.Refresh();
        // The processor time of all the game's threads (the software renderer's too): the work itself, which on a
        // shared computer varies less than the wall time.
        var processorMs = (process.TotalProcessorTime - processorBefore).TotalMilliseconds;
        report.Set("touchdown", view?.OnGround == true)
            .Set("processorMsPerFrame", times.Count == 0 ? double.NaN : processorMs / times.Count)
            .Set("flightSeconds", seconds, 1)
            .Set("frames", times.Count)
            .Set("frameMsMedian", times.Median)
            .Set("frameMsP99", times.P99)
            .Set("frameMsMax", times.Max)
            .Set("bytesPerFrame", counted == 0 ? double.NaN : (double)allocated / counted, 1)
            .Set("fullCollections", GC.CollectionCount(2) - fullCollections)
            .Set("youngCollections", GC.CollectionCount(0) - gen0);
        window.Host.ProfileEvery = 0;
        FrameSplit.AddTo(report, window.Host.Profile);
        if (shotsDir != null)
            window.Host.SaveFrame(Path.Combine(shotsDir, "bench-touchdown.png"));
        MemoryFigures.Take(window.Host).AddTo(report, "touchdown");

        report.Set("emptyFrameMs", EmptyFrame(window));
        report.Set("peakMegabytes", Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, 1);
        return report;
    }

    // The same window drawing a fresh world with nothing in it (no camera, no weather, no interface): the floor
    // under every frame's cost.
    private static double EmptyFrame(BenchWindow window)
    {
        const string scene = "BenchEmpty";
        window.Host.Restart(scene, world => world.Scenes.Register(scene, _ => { }));
        for (var i = 0; i < 30; i++)
            window.Host.Step(Frame);
        var times = new FrameTimes(EmptyFrames);
        var clock = new Stopwatch();
        for (var i = 0; i < EmptyFrames; i++)
        {
            clock.Restart();
            window.Host.Step(Frame);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        return times.Median;
    }
}
