using Zephrel.Engine;

namespace Zephrel.Game.Tests.Gameplay;

/// <summary>A headless world with in-memory content and a fixed seed; errors it logs fail the test (<see cref="ErrorNet"/>).</summary>
public sealed class TestWorld : IDisposable
{
    public TestWorld(MemoryContentSource? content = null, int seed = 7)
    {
        Content = content ?? new MemoryContentSource();
        World = new World(new WorldServices { Content = Content, Seed = seed });
    }

    public World World { get; }
    public MemoryContentSource Content { get; }

    /// <summary>Runs frames of <paramref name="frameSeconds"/> for <paramref name="seconds"/> of real time.</summary>
    public void Run(float seconds, float frameSeconds = Play.Frame) => World.Run(seconds, frameSeconds);

    public void Dispose() => World.Dispose();
}
