using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>The menus' back key: Esc, Backspace, or the pad's B or Back.</summary>
public static class MenuInput
{
    public static bool BackPressed
    {
        get
        {
            var input = World.Current.Input;
            return input.WasPressed(Key.Escape) || input.WasPressed(Key.Backspace) || input.WasPressed(PadButton.B) || input.WasPressed(PadButton.Back);
        }
    }
}
