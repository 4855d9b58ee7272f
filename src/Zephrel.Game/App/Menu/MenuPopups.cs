using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>
/// Counts the menu popups on screen, so the back key under a popup goes to the popup alone (the popup itself takes
/// the press through <see cref="MenuInput.TakeBack"/>, so the press that closes it goes no further).
/// </summary>
public static class MenuPopups
{
    private static int open;

    static MenuPopups() => World.Disposed += Reset;

    public static bool AnyOpen => open > 0;

    public static void Opened() => open++;

    public static void Closed() => open = Math.Max(0, open - 1);

    public static void Reset() => open = 0;
}
