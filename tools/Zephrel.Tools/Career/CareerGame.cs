using Zephrel.Engine;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Career;

/// <summary>
/// One launch of the game on the career's data folder: a headless world started from its first scene and ticked
/// as the window ticks it, saves written at the end of each frame.
/// </summary>
public sealed class CareerGame : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly FilePreferenceStore store;

    public CareerGame(IContentSource content, string dataDir, IClock clock, int seed, Action<LogEntry> onError)
    {
        store = new FilePreferenceStore(dataDir);
        World = new World(new WorldServices
        {
            Content = content,
            Preferences = store,
            Clock = clock,
            Seed = seed,
            DataFolder = dataDir,
        });
        World.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                onError(entry);
        };
        if (store.LastError is { } problem)
            World.Log.Error($"Saves: {problem}");
        GameSetup.Register(World);
        StandInScenery.RegisterMissing(World);
        World.Scenes.LoadNow(MenuScenes.BootstrapSceneName);
    }

    public World World { get; }

    /// <summary>Seconds this launch has been running.</summary>
    public float Seconds => World.Time.RealNow;

    public void Step()
    {
        World.Tick(Frame);
        World.Preferences.Flush();
    }

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            Step();
    }

    /// <summary>Quits: the world goes and the last save is on disk before the next launch reads it.</summary>
    public void Dispose()
    {
        World.Preferences.Flush();
        World.Dispose();
        store.Dispose();
    }
}
