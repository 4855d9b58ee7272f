using System.Numerics;
using Zephrel.Engine;
using Zephrel.Tools.Sturdy;

namespace Zephrel.Tools.Career;

/// <summary>
/// Presses on-screen controls as a player does: the mouse on what is visible and on top, the wheel to bring a
/// control of a scrolled list into view, and Esc to go back.
/// </summary>
public sealed class MenuHands(CareerGame game)
{
    private World World => game.World;
    private InputState Input => game.World.Input;

    /// <summary>Where a player could click the control now, or null when it cannot be reached.</summary>
    public Vector2? Reach(UiSelectable? control)
    {
        if (!control.Exists())
            return null;
        foreach (var (reachable, screen) in ReachableControls.Find(World))
            if (reachable == control && OnScreen(screen))
                return screen;
        return null;
    }

    public bool CanPress(UiSelectable? control) => Reach(control) != null;

    /// <summary>Clicks the control with the mouse, scrolling its list first if need be; false when it cannot be reached.</summary>
    public bool Press(UiSelectable control)
    {
        BringIntoView(control);
        if (Reach(control) is not { } screen)
            return false;
        Input.MoveMouse(screen);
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

    /// <summary>The reachable button of that name, if any.</summary>
    public UiButton? Shown(string name)
    {
        foreach (var (control, screen) in ReachableControls.Find(World))
            if (control is UiButton button && button.GameObject.Name == name && OnScreen(screen))
                return button;
        return null;
    }

    /// <summary>The names of the controls a player could press now, for the log.</summary>
    public string Pressable() => string.Join(", ", ReachableControls.Find(World).Select(c => c.Control.GameObject.Name));

    // Turns the wheel over the list holding the control until the control is inside it.
    private void BringIntoView(UiSelectable control)
    {
        if (ScrollViewAbove(control) is not { Root: { } root } view)
            return;
        for (var i = 0; i < 40 && control.IsShown && !CanPress(control); i++)
        {
            // Positive notches move the list back towards its start, which lies above.
            var notches = control.CanvasRect.Center.Y < view.CanvasRect.Center.Y ? -1f : 1f;
            Input.MoveMouse(ReachableControls.ToScreen(World, root, view.CanvasRect.Center));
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

    private bool OnScreen(Vector2 point) =>
        point.X >= 0f && point.Y >= 0f && point.X < Input.ScreenSize.X && point.Y < Input.ScreenSize.Y;
}
