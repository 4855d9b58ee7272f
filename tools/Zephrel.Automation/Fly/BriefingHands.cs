using Zephrel.Engine;
using Zephrel.Game.Flight.Hub;

namespace Zephrel.Tools.Fly;

/// <summary>Starts a loaded mission as a player does: Enter on the briefing, whose focus rests on its Play button.</summary>
public static class BriefingHands
{
    /// <summary>
    /// Presses and releases Enter, a frame each: the button takes the click as the key comes up. True when the
    /// flight has begun.
    /// </summary>
    public static bool PressPlay(World world, float frame) => PressPlay(world, () => world.Tick(frame));

    /// <summary>The same press, with <paramref name="step"/> running each frame (a window's host draws them too).</summary>
    public static bool PressPlay(World world, Action step)
    {
        world.Input.PressKey(Key.Enter);
        step();
        world.Input.ReleaseKey(Key.Enter);
        step();
        return world.FindObjectOfType<GameplayController>() is { GameStarted: true };
    }
}
