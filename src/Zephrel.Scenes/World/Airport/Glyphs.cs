namespace Zephrel.Scenes;

/// <summary>Runway characters drawn from seven bars, read from the approach (bottom of the glyph nearest the threshold).</summary>
public static class Glyphs
{
    // Bars: a top, b upper right, c lower right, d bottom, e lower left, f upper left, g middle.
    private static readonly Dictionary<char, string> Bars = new()
    {
        ['0'] = "abcdef",
        ['1'] = "bc",
        ['2'] = "abged",
        ['3'] = "abgcd",
        ['4'] = "fgbc",
        ['5'] = "afgcd",
        ['6'] = "afgedc",
        ['7'] = "abc",
        ['8'] = "abcdefg",
        ['9'] = "abcdfg",
        ['L'] = "fed",
        ['R'] = "efabg",
        ['C'] = "afed",
    };

    /// <param name="x">Left edge across the runway.</param>
    /// <param name="z">Bottom edge, metres from the threshold.</param>
    /// <param name="rect">Paints (x0, z0, x1, z1).</param>
    public static void Draw(char c, float x, float z, float width, float height, Action<float, float, float, float> rect)
    {
        if (!Bars.TryGetValue(c, out var bars))
            return;
        var t = width * 0.22f;
        var mid = z + height / 2;
        foreach (var bar in bars)
        {
            switch (bar)
            {
                case 'a': rect(x, z + height - t, x + width, z + height); break;
                case 'b': rect(x + width - t, mid, x + width, z + height); break;
                case 'c': rect(x + width - t, z, x + width, mid); break;
                case 'd': rect(x, z, x + width, z + t); break;
                case 'e': rect(x, z, x + t, mid); break;
                case 'f': rect(x, mid, x + t, z + height); break;
                case 'g': rect(x, mid - t / 2, x + width, mid + t / 2); break;
            }
        }
    }
}
