using Zephrel.Engine;

namespace Zephrel.Tools.Fly;

/// <summary>Starts a loaded mission as a player does: Enter on the briefing, whose focus rests on its Play button.</summary>
public static class BriefingHands
{
    /// <summary>Presses and releases Enter, a frame each: the button takes the click as the key comes up.</summary>
    public static void PressPlay(World world, float frame)
    {
        world.Input.PressKey(Key.Enter);
        world.Tick(frame);
        world.Input.ReleaseKey(Key.Enter);
        world.Tick(frame);
    }
}
