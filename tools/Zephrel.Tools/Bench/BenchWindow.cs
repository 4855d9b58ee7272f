using Raylib_cs;
using Zephrel.Desktop.Host;
using Zephrel.Engine;

namespace Zephrel.Tools.Bench;

/// <summary>The game's own window and host for one part of the bench, uncapped so frames are timed by their work alone.</summary>
public sealed class BenchWindow : IDisposable
{
    private BenchWindow(DesktopHost host) => Host = host;

    public DesktopHost Host { get; }
    public World World => Host.World;

    /// <summary>Opens the window at 1280×720 on <paramref name="scene"/>, with the input left to the bench.</summary>
    public static BenchWindow Open(string scene, string dataDir, string? mission = null)
    {
        var host = DesktopHost.Start(new HostOptions { Scene = scene, DataDir = dataDir, Mission = mission, Width = 1280, Height = 720 });
        DesktopHost.CapFrameRate(0);
        host.ReadsInput = false;
        return new BenchWindow(host);
    }

    /// <summary>One frame that advances by the time the last one took, as the game's own loop does.</summary>
    public void StepReal() => Host.Step(Raylib.GetFrameTime());

    /// <summary>Runs real frames until <paramref name="done"/> holds; false after <paramref name="timeoutSeconds"/> of wall time.</summary>
    public bool RunUntil(Func<bool> done, double timeoutSeconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > timeoutSeconds)
                return false;
            StepReal();
        }
        return true;
    }

    /// <summary>A key pressed for one frame and let go the next, as a player taps it.</summary>
    public void Tap(Key key, float frame)
    {
        World.Input.PressKey(key);
        Host.Step(frame);
        World.Input.ReleaseKey(key);
        Host.Step(frame);
    }

    public void Dispose() => Host.Dispose();
}
