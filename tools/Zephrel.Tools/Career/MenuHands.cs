using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Tools.Career;

/// <summary>
/// Presses on-screen controls as a player does: the mouse on what is visible and on top, the wheel to bring a
/// control of a scrolled list into view, and Esc to go back.
/// </summary>
public sealed class MenuHands(CareerGame game)
{
    private InputState Input => game.World.Input;

    /// <summary>Whether a player could press the control now: shown, enabled and the first thing under the pointer at its centre.</summary>
    public static bool CanPress(UiSelectable? control)
    {
        // The window lays the screen out each frame to draw it; a headless frame does so when asked.
        UiSystem.Current.EnsureLaidOut();
        return control.Exists() && control.IsShown && control.Interactable && control.FinalAlphaValue > 0.01f
            && OnScreen(ScreenCentre(control)) && UiSystem.Current.HitTest(ScreenCentre(control), out _) == control;
    }

    private static bool OnScreen(Vector2 point)
    {
        var size = World.Current.Input.ScreenSize;
        return point.X >= 0f && point.Y >= 0f && point.X < size.X && point.Y < size.Y;
    }

    /// <summary>Clicks the control with the mouse, scrolling its list first if need be; false when it cannot be reached.</summary>
    public bool Press(UiSelectable control)
    {
        BringIntoView(control);
        if (!CanPress(control))
            return false;
        Input.MoveMouse(ScreenCentre(control));
        game.Step();
        Input.PressMouse(MouseButton.Left);
        game.Step();
        Input.ReleaseMouse(MouseButton.Left);
        game.Step();
        return true;
    }

    public void Back()
    {
        Input.PressKey(Key.Escape);
        game.Step();
        Input.ReleaseKey(Key.Escape);
        game.Step();
    }

    /// <summary>The pressable button of that name on screen, if any.</summary>
    public UiButton? Shown(string name)
    {
        foreach (var button in game.World.FindObjectsOfType<UiButton>())
            if (button.GameObject.Name == name && CanPress(button))
                return button;
        return null;
    }

    /// <summary>The names of the buttons a player could press now, for the log.</summary>
    public string Pressable() => string.Join(", ", game.World.FindObjectsOfType<UiButton>().Where(CanPress).Select(b => b.GameObject.Name));

    // Turns the wheel over the list holding the control until the control is inside it.
    private void BringIntoView(UiSelectable control)
    {
        var view = ScrollViewAbove(control);
        if (view == null)
            return;
        for (var i = 0; i < 40 && control.IsShown && !CanPress(control); i++)
        {
            // Positive notches move the list back towards its start, which lies above.
            var notches = control.CanvasRect.Center.Y < view.CanvasRect.Center.Y ? -1f : 1f;
            Input.MoveMouse(ScreenCentre(view));
            Input.MouseWheel = notches;
            game.Step();
        }
    }

    private static UiScrollView? ScrollViewAbove(Widget widget)
    {
        for (var t = widget.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UiScrollView>() is { } view)
                return view;
        return null;
    }

    public static Vector2 ScreenCentre(Widget widget)
    {
        var size = World.Current.Input.ScreenSize;
        var scale = size.Y / (widget.Root?.DesignHeight ?? UiRoot.DefaultDesignHeight);
        var c = widget.CanvasRect.Center;
        return new Vector2(size.X * 0.5f + c.X * scale, size.Y * 0.5f - c.Y * scale);
    }
}
