using System.Numerics;
using System.Text.RegularExpressions;
using Zephrel.Engine;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// The controls a player could click right now: shown, interactable, and the topmost target at their own centre
/// (so nothing modal covers them). Their names tell one screen from another.
/// </summary>
public static partial class ReachableControls
{
    public static List<(UiSelectable Control, Vector2 Screen)> Find(World world)
    {
        var found = new List<(UiSelectable, Vector2)>();
        var ui = UiSystem.Current;
        ui.LayoutNow();
        foreach (var control in world.FindObjectsOfType<UiSelectable>())
        {
            if (!control.IsShown || !control.Interactable || control.FinalAlphaValue < 0.01f || control.Root is not { } root)
                continue;
            var screen = ToScreen(world, root, control.CanvasRect.Center);
            if (ui.HitTest(screen, out _) is { } hit && IsWithin(hit, control))
                found.Add((control, screen));
        }
        return found;
    }

    /// <summary>
    /// The scenes, the reachable controls and the words on screen, as one text. Figures are left out of the words:
    /// a ticking countdown, the flight's gauges or a loading percentage change by themselves without the screen
    /// moving on.
    /// </summary>
    public static string Signature(World world)
    {
        var names = Find(world).Select(c => Path(c.Control.Transform)).Order(StringComparer.Ordinal);
        var scenes = world.Scenes.Loaded.Where(s => !s.IsPersistent).Select(s => s.Name);
        var words = world.FindObjectsOfType<UiLabel>().Where(l => l.IsShown && l.FinalAlphaValue > 0.01f).Select(l => WithoutFigures(l.Text))
            .Where(w => w.Length > 0).Order(StringComparer.Ordinal);
        return string.Join("+", scenes) + ": " + string.Join(", ", names) + " | " + string.Join(" ", words).GetHashCode().ToString("x8", System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A label's text without its digits and the signs that go with figures.</summary>
    public static string WithoutFigures(string text) => Figures().Replace(text, "").Trim();

    [GeneratedRegex(@"[0-9]+|[:.,%+\-/]")]
    private static partial Regex Figures();

    public static Vector2 ToScreen(World world, UiRoot root, Vector2 canvas)
    {
        var size = world.Input.ScreenSize;
        var s = size.Y / root.DesignHeight;
        return new Vector2(canvas.X * s + size.X * 0.5f, size.Y * 0.5f - canvas.Y * s);
    }

    private static bool IsWithin(Widget hit, Widget control)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t == control.Transform)
                return true;
        return false;
    }

    private static string Path(Transform t) => t.Parent == null ? t.GameObject.Name : Path(t.Parent) + "/" + t.GameObject.Name;
}
