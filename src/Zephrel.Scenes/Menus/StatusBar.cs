/*
 * Builds the bar as a fixed-size holder with a background pill inside it that can widen from 230
 * to 400 units. The labels are children of the pill, so those tied to its right edge travel with
 * it as it grows. The controller is added last, once the tween and the labels exist to be handed
 * to it.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;

namespace Zephrel.Scenes;

/// <summary>The landings bar: a pill with a plane, landings over the cap, and the countdown to the next landing.</summary>
public static class StatusBar
{
    public const float Narrow = 230f;
    public const float Wide = 400f;

    public static MissionPackStatusBarController Build(Component parent, string name, Vector2 anchor, float x, float y)
    {
        var holder = UiFactory.Add<Widget>(parent, name, w =>
        {
            // Takes the wide size from the start, so the holder's bounds stay the same while the
            // pill inside changes width.
            w.Size = new Vector2(Wide, 84);
        }).At(anchor, x, y);
        holder.Pivot = UiAnchor.Left;
        var back = UiFactory.Rect(holder, "Background", Narrow, 84, UiTheme.ColorOf("tile"), 42);
        back.Anchor = UiAnchor.Left;
        back.Pivot = UiAnchor.Left;
        // Only configured here, not played. With the pill pivoted on its left, growth moves the
        // right edge by 170 units and leaves the plane and the landings in place.
        var width = back.AddComponent<TweenWidth>(t =>
        {
            t.From = Narrow;
            t.To = Wide;
            t.Duration = 0.3f;
        });
        UiFactory.Sprite(back, "Plane", "plane", 52, 52, UiTheme.Amber).At(UiAnchor.Left, 24, 0);
        var landings = UiFactory.Label(back, "Landings", "", 38, UiTheme.Paper, FontStyle.Figures).At(UiAnchor.Left, 88, 2);
        var description = MenuUi.Text(back, "NextIn", "StatusNextIn", 18, UiTheme.Muted, FontStyle.TextBold, UiTextAlignment.Right).At(UiAnchor.Right, -28, 16);
        var countdown = UiFactory.Label(back, "Countdown", "", 26, UiTheme.Paper, FontStyle.Figures, UiTextAlignment.Right).At(UiAnchor.Right, -28, -14);
        // Sits at height 0, between the description at 16 and the countdown at -14 with the same
        // right inset, so it takes the space of those two lines.
        var offline = MenuUi.Text(back, "Offline", "StatusOffline", 22, UiTheme.Red, FontStyle.TextBold, UiTextAlignment.Right).At(UiAnchor.Right, -28, 0);
        return holder.AddComponent<MissionPackStatusBarController>(c =>
        {
            c.PlayedMissionsBackground = width;
            c.PlayedMissionsLabel = landings;
            c.RemainedTimePerMissionDescription = description;
            c.RemainedTimePerMissionLabel = countdown;
            c.OfflineLabel = offline;
        });
    }
}
