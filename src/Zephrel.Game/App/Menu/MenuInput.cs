using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>The menus' back key: Esc, Backspace, or the pad's B or Back.</summary>
public static class MenuInput
{
    private static int takenFrame = -1;

    static MenuInput() => World.Disposed += () => takenFrame = -1;

    /// <summary>
    /// The back key for the one screen that answers it: true at most once a frame, so a screen closed by this press
    /// does not pass it on to the one beneath.
    /// </summary>
    public static bool TakeBack()
    {
        var frame = World.Current.Time.FrameCount;
        if (takenFrame == frame || !BackPressed)
            return false;
        takenFrame = frame;
        return true;
    }

    public static bool BackPressed
    {
        get
        {
            var input = World.Current.Input;
            return input.WasPressed(Key.Escape) || input.WasPressed(Key.Backspace) || input.WasPressed(PadButton.B) || input.WasPressed(PadButton.Back);
        }
    }
}
