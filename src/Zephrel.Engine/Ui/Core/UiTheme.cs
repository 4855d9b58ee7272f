using System.Text.Json;

namespace Zephrel.Engine;

/// <summary>
/// The interface's colours and faces, read from content/theme.json: colours by name ("night", "amber"…) and the font
/// file of each face. Code asks by name, so the look changes in one file.
/// </summary>
public static class UiTheme
{
    private static readonly Dictionary<string, Color> Colors = new(StringComparer.OrdinalIgnoreCase);
    private static IContentSource? loadedFrom;

    static UiTheme() => World.Disposed += () => loadedFrom = null;

    public static Color Night => ColorOf("night");
    public static Color Panel => ColorOf("panel");
    public static Color Steel => ColorOf("steel");
    public static Color Muted => ColorOf("muted");
    public static Color Paper => ColorOf("paper");
    public static Color Amber => ColorOf("amber");
    public static Color Green => ColorOf("green");
    public static Color Red => ColorOf("red");
    public static Color Sky => ColorOf("sky");

    /// <summary>A named colour of the theme; magenta when the theme lacks it, so the gap shows.</summary>
    public static Color ColorOf(string name)
    {
        EnsureLoaded();
        return Colors.TryGetValue(name, out var c) ? c : new Color(1f, 0f, 1f);
    }

    public static void Load(IContentSource content)
    {
        loadedFrom = content;
        Colors.Clear();
        var text = content.ReadText("theme.json");
        if (text == null)
            return;
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.TryGetProperty("colors", out var colors))
            foreach (var p in colors.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.String && Color.TryParseHex(p.Value.GetString()!, out var c))
                    Colors[p.Name] = c;
    }

    /// <summary>The font file of each face (relative to content/), as theme.json names it; the host loads them.</summary>
    public static Dictionary<FontStyle, string> ReadFontFiles(IContentSource content)
    {
        var result = new Dictionary<FontStyle, string>();
        var text = content.ReadText("theme.json");
        if (text == null)
            return result;
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        if (doc.RootElement.TryGetProperty("fonts", out var fonts))
            foreach (var p in fonts.EnumerateObject())
                if (Enum.TryParse<FontStyle>(p.Name, true, out var style) && p.Value.ValueKind == JsonValueKind.String)
                    result[style] = p.Value.GetString()!;
        return result;
    }

    private static void EnsureLoaded()
    {
        if (World.IsRunning && loadedFrom != World.Current.Content)
            Load(World.Current.Content);
    }
}
