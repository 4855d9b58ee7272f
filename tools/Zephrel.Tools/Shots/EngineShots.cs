using Zephrel.Engine;

namespace Zephrel.Tools.Shots;

/// <summary>The engine test scene at the sizes the game must look right at, by day, by night and in weather.</summary>
public sealed class EngineShots : IShotTable
{
    public IEnumerable<Shot> Shots =>
    [
        new("engine-1280x720", "EngineTest"),
        new("engine-1024x768", "EngineTest", 1024, 768),
        new("engine-2560x1080", "EngineTest", 2560, 1080),
        new("engine-night", "EngineTest", Arrange: w => Press(w, Key.N)),
        new("engine-chase", "EngineTest", Seconds: 3f, Arrange: w => Press(w, Key.V)),
        new("engine-shadow", "EngineTest", Seconds: 3f, Arrange: w =>
        {
            // High sun and an eye above the chase, so the airliner's shadow lies in view.
            Press(w, Key.V);
            w.Render.SunDirection = System.Numerics.Vector3.Normalize(new(0.2f, -1f, 0.3f));
            w.Input.PressKey(Key.Up);
        }),
        new("engine-storm", "EngineTest", Arrange: w => { Press(w, Key.F); Press(w, Key.K); Press(w, Key.K); Press(w, Key.R); }),
    ];

    // A key press as the window would deliver it, over one frame.
    private static void Press(World world, Key key)
    {
        world.Input.PressKey(key);
        world.Tick(1f / 60f);
        world.Input.ReleaseKey(key);
    }
}
