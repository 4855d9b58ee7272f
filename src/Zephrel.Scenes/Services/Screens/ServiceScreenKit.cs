/*
 * Supplies the popup frame, rows, localized texts and closing that PlatformScreens and
 * ProfileScreens build on. Popup's caller fills the returned card and keeps the root, which must
 * later go to Close because it outlives scene loads.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>The frame the service screens share: a shaded modal root, a card, a kicker and a title in the board's style.</summary>
internal static class ServiceScreenKit
{
    public const int Depth = 90;

    public static (UiRoot Root, UiSprite Card) Popup(string name, float width, float height, string kicker, string title)
    {
        var root = UiFactory.Root(name, depth: Depth, modal: true);
        World.Current.DontDestroyOnLoad(root.GameObject);
        // Fill stretches the shade over the root, so its 10 by 10 size is only a starting value.
        // It blocks the pointer to keep clicks off whatever lies behind.
        UiFactory.Rect(root, "Shade", 10, 10, UiTheme.ColorOf("shade")).Fill().BlocksPointer = true;
        var card = UiFactory.Rect(root, "Card", width, height, UiTheme.Night, 28);
        card.BlocksPointer = true;
        UiFactory.Rect(card, "Band", width, 150, UiTheme.Panel, 28).At(UiAnchor.Top);
        UiFactory.Label(card, "Kicker", kicker, 26, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 60, -34).LetterSpacing = 6;
        UiFactory.Label(card, "Title", title, 60, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 60, -66);
        return (root, card);
    }

    /// <summary>A list row on the board's panel colour.</summary>
    public static UiSprite Row(Component parent, string name, float width, float height, float y, bool lit) =>
        UiFactory.Rect(parent, name, width, height, lit ? UiTheme.Steel : UiTheme.Panel, 16).At(UiAnchor.Top, 0, y);

    public static string Text(string key) => Localization.Get(key);

    /// <summary>
    /// The localized text is a composite format string with its value at {0}; numbers are formatted
    /// the same way in every language.
    /// </summary>
    public static string Format(string key, object value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(key), value);

    /// <summary>
    /// Does nothing for a null or already destroyed root, so callers may repeat it; ServiceScreens
    /// does so on each frame without a video.
    /// </summary>
    public static void Close(UiRoot? root)
    {
        if (root.Exists())
            EngineObject.Destroy(root.GameObject);
    }

    public static Vector2 Size(float w, float h) => new(w, h);
}
