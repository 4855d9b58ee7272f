using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests;

/// <summary>A headless world on the repository's content, with a store that outlives it so a test can quit and start again.</summary>
public sealed class GameWorld : IDisposable
{
    public static readonly string ContentRoot = FindContent();

    private GameWorld(World world, MemoryPreferenceStore store, ManualClock clock)
    {
        World = world;
        Store = store;
        Clock = clock;
    }

    public World World { get; }
    public MemoryPreferenceStore Store { get; }
    public ManualClock Clock { get; }

    public static GameWorld Start(MemoryPreferenceStore? store = null, int seed = 1, IContentSource? content = null, ManualClock? clock = null)
    {
        store ??= new MemoryPreferenceStore();
        clock ??= new ManualClock(new DateTime(2026, 5, 3, 12, 0, 0, DateTimeKind.Utc));
        var world = new World(new WorldServices
        {
            Preferences = store,
            Seed = seed,
            Content = content ?? new FolderContentSource(ContentRoot),
            Clock = clock,
        });
        new MissionTemplates().Register(world);
        return new GameWorld(world, store, clock);
    }

    /// <summary>Runs frames of <paramref name="seconds"/> each until the condition holds; false after <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600, float seconds = 0.02f) => World.Within(condition, maxFrames * seconds, seconds);

    public void Dispose() => World.Dispose();

    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zephrel.sln")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/");
    }
}
