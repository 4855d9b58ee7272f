/*
 * Factory helpers that apply one look to HUD elements built through UiFactory. They keep no state
 * beyond the shared atlas, and each returns the element it made, so callers can go on adjusting it
 * or wire it into the view. Text is either passed in directly, left empty for other code to fill,
 * or tied to a text key.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Small pieces the HUD repeats: dark rounded boxes, captions, key caps.</summary>
internal static class HudStyle
{
    /// <summary>
    /// One shared instance: Icon assigns it to its sprites, and the cockpit frame takes its sprite
    /// from it too.
    /// </summary>
    public static readonly UiAtlas Atlas = new("Hud", "hud");

    public static UiSprite Box(Component parent, string name, float width, float height, Vector2 anchor, float x, float y)
    {
        var box = UiFactory.Rect(parent, name, width, height, UiTheme.Night.WithAlpha(0.92f), 22).At(anchor, x, y);
        box.OutlineWidth = 2;
        box.OutlineColor = UiTheme.Steel;
        return box;
    }

    public static UiSprite Icon(Component parent, string name, string sprite, float width, float height, Color color)
    {
        // The sprite name must exist in the HUD atlas, because the atlas is replaced right after
        // creation.
        var icon = UiFactory.Sprite(parent, name, sprite, width, height, color);
        icon.Atlas = Atlas;
        return icon;
    }

    /// <summary>A caption from the text table, in small spaced capitals.</summary>
    public static UiLabel Caption(Component parent, string name, string key, float size, Color color, Vector2 anchor, float x, float y)
    {
        var label = UiFactory.Label(parent, name, "", size, color, FontStyle.TextBold).At(anchor, x, y);
        // Spacing grows with the type size, so captions keep their proportions: size 22 gives
        // 2.64.
        label.LetterSpacing = size * 0.12f;
        // The label starts empty; its text comes from the key through UiLocalize.
        label.AddComponent<UiLocalize>(l => l.Key = key);
        return label;
    }

    public static UiLabel Figures(Component parent, string name, float size, Color color, Vector2 anchor, float x, float y,
        UiTextAlignment alignment = UiTextAlignment.Center) =>
        UiFactory.Label(parent, name, "", size, color, FontStyle.Figures, alignment).At(anchor, x, y);

    /// <summary>The key that presses a control, drawn as a small outlined cap.</summary>
    public static UiSprite KeyCap(Component parent, string name, string key, Vector2 anchor, float x, float y)
    {
        // Grows by 16 per character but never gets narrower than the cap is tall: one letter would
        // give 32 and is raised to 34, while six letters give 112. An empty key still draws a 34
        // by 34 cap.
        var width = MathF.Max(34f, 16f + key.Length * 16f);
        var cap = UiFactory.Rect(parent, name, width, 34, UiTheme.Night, 8).At(anchor, x, y);
        cap.OutlineWidth = 2;
        cap.OutlineColor = UiTheme.Muted;
        var text = UiFactory.Label(cap, "Key", key, 22, UiTheme.Muted, FontStyle.Figures, UiTextAlignment.Center);
        text.Anchor = UiAnchor.Center;
        text.Pivot = UiAnchor.Center;
        return cap;
    }

    /// <summary>A fade on a label's alpha, driven by the HUD's channels.</summary>
    public static TweenAlpha Fade(Component target, float seconds) => target.AddComponent<TweenAlpha>(t =>
    {
        // Runs from clear to opaque once enabled; callers set the label's alpha to zero
        // themselves.
        t.Duration = seconds;
        t.From = 0f;
        t.To = 1f;
        t.Enabled = false;
    });
}
