using System.Numerics;
using Zephrel.Engine;
using Zephrel.Tools.Sturdy;

namespace Zephrel.Tools.Menus;

/// <summary>
/// Presses on-screen controls as a player does: the mouse on what is visible and on top, the wheel to bring a
/// control of a scrolled list into view, and Esc to go back. <paramref name="step"/> runs one frame of the game.
/// </summary>
public sealed class MenuHands(World world, Action step)
{
    private World World => world;
    private InputState Input => world.Input;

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

    /// <summary>
    /// Clicks the control with the mouse, scrolling its list first if need be; false when it cannot be reached.
    /// <paramref name="releasing"/> runs just before the button comes up, in the frame the click is taken.
    /// </summary>
    public bool Press(UiSelectable control, Action? releasing = null)
    {
        BringIntoView(control);
        if (Reach(control) is not { } screen)
            return false;
        Input.MoveMouse(screen);
        step();
        Input.PressMouse(MouseButton.Left);
        step();
        releasing?.Invoke();
        Input.ReleaseMouse(MouseButton.Left);
        step();
        return true;
    }

    public void Back()
    {
        Input.PressKey(Key.Escape);
        step();
        Input.ReleaseKey(Key.Escape);
        step();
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
            step();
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
