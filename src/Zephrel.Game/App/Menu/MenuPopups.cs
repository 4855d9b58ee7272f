using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>
/// Counts the menu popups on screen, so the back key under a popup goes to the popup alone.
/// </summary>
public static class MenuPopups
{
    private static int open;
    private static int closedFrame = -1;

    static MenuPopups() => World.Disposed += Reset;

    public static bool AnyOpen => open > 0;

    /// <summary>
    /// A popup is open or closed in this frame: the back press that closed one must not also take the board below
    /// a step back.
    /// </summary>
    public static bool HoldBack => open > 0 || closedFrame == World.Current.Time.FrameCount;

    public static void Opened() => open++;

    public static void Closed()
    {
        open = Math.Max(0, open - 1);
        closedFrame = World.Current.Time.FrameCount;
    }

    public static void Reset()
    {
        open = 0;
        closedFrame = -1;
    }
}
