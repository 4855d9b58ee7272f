using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Ui;

/// <summary>Each face loaded at each whole pixel size drawn, so text is crisp at every screen size.</summary>
internal sealed class UiFontCache(FontTextMeasurer measurer) : IDisposable
{
    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<(FontStyle, int), Font> fonts = [];

    /// <summary>Faces loaded, one per style and pixel size.</summary>
    public int Count => fonts.Count;

    public Font Get(FontStyle style, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 6, 400);
        if (fonts.TryGetValue((style, pixelSize), out var font))
            return font;
        var (path, _) = measurer.FontData(style);
        font = path != null ? Raylib.LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length) : Raylib.GetFontDefault();
        if (path != null)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            DropGlyphPictures(font);
        }
        fonts[(style, pixelSize)] = font;
        return font;
    }

    // Text is drawn from the atlas on the card and each glyph's rectangle; the glyph pictures the atlas was packed
    // from would stay in memory only to be freed with the face, a few megabytes over all the sizes.
    private static unsafe void DropGlyphPictures(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image = default;
        }
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        // Dashes, quotes, bullet, ellipsis, arrows, triangles, check mark, euro.
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x25B2, 0x25BC, 0x2713]);
        return [.. list];
    }

    public void Dispose()
    {
        var defaultTexture = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in fonts.Values)
            if (f.Texture.Id != defaultTexture)
                Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
