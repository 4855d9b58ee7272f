using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Shows a hidden one-line label as a departures board does, one letter on each tile. The label keeps its text
/// and colour for whoever sets them; the letters copy them when they change.
/// </summary>
public sealed class FlapLetters : Component
{
    // One string a printable ASCII letter, so that a change of text allocates nothing.
    private static readonly string[] Glyphs = BuildGlyphs();

    private string shown = "";
    private Color shownColor;

    public UiLabel? Source { get; set; }
    public List<UiLabel> Letters { get; } = [];

    protected override void OnLateFrame()
    {
        if (Source == null || (ReferenceEquals(Source.Text, shown) && Source.Color == shownColor))
            return;
        shown = Source.Text;
        shownColor = Source.Color;
        for (var i = 0; i < Letters.Count; i++)
        {
            Letters[i].Text = i < shown.Length ? Glyph(shown[i]) : "";
            Letters[i].Color = shownColor;
        }
    }

    private static string Glyph(char c) => c < Glyphs.Length ? Glyphs[c] : c.ToString();

    private static string[] BuildGlyphs()
    {
        var glyphs = new string[128];
        for (var c = 0; c < glyphs.Length; c++)
            glyphs[c] = c < 33 ? "" : ((char)c).ToString();
        return glyphs;
    }
}
