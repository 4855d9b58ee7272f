/*
 * Supplies shots of a single scene, varied by size or by an Arrange step that presses keys or sets
 * the language.
 */
using Zephrel.Engine;

namespace Zephrel.Tools.Shots;

/// <summary>The widget gallery at the three sizes, with the key focus shown, and in Spanish.</summary>
public sealed class WidgetShots : IShotTable
{
    public IEnumerable<Shot> Shots =>
    [
        new("widgets-1280x720", "WidgetGallery"),
        new("widgets-1024x768", "WidgetGallery", 1024, 768),
        new("widgets-2560x1080", "WidgetGallery", 2560, 1080),
        new("widgets-focus", "WidgetGallery", Arrange: w => { Press(w, Key.Down); Press(w, Key.Right); }),
        new("widgets-spanish", "WidgetGallery", Arrange: _ => Localization.Language = "Spanish"),
    ];

    /// <summary>
    /// Holds the key for one tick and leaves it up for the next, so presses in a row stay separate.
    /// </summary>
    private static void Press(World world, Key key)
    {
        world.Input.PressKey(key);
        world.Tick(1f / 60f);
        world.Input.ReleaseKey(key);
        world.Tick(1f / 60f);
    }
}
