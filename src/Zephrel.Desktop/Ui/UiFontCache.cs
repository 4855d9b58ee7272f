using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Ui;

/// <summary>
/// Each face loaded at each whole pixel size drawn, so text is crisp at every screen size. The large sizes (titles,
/// big figures), whose atlases take one to eight megabytes each, are let go once a screen has not drawn them for a
/// while, as the interface pictures are; the small ones cost little and are drawn on most screens, so they stay.
/// </summary>
internal sealed class UiFontCache(FontTextMeasurer measurer) : IDisposable
{
    /// <summary>Frames a large face may go undrawn before it is freed (ten seconds at 60 a second).</summary>
    private const int KeepFrames = 600;

    /// <summary>Atlas pixels from which a face counts as large: 1024 × 512, a megabyte on the card.</summary>
    private const int LargeAtlasPixels = 1024 * 512;

    private static readonly int[] Codepoints = BuildCodepoints();
    private readonly Dictionary<(FontStyle, int), Entry> fonts = [];
    private readonly List<(FontStyle, int)> expired = [];
    private int frame;

    /// <summary>Faces loaded, one per style and pixel size.</summary>
    public int Count => fonts.Count;

    public Font Get(FontStyle style, int pixelSize)
    {
        pixelSize = Math.Clamp(pixelSize, 6, 400);
        if (fonts.TryGetValue((style, pixelSize), out var entry))
        {
            entry.LastUsed = frame;
            return entry.Font;
        }
        var (path, _) = measurer.FontData(style);
        var font = path != null ? Raylib.LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length) : Raylib.GetFontDefault();
        if (path != null)
        {
            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            DropGlyphPictures(font);
        }
        fonts[(style, pixelSize)] = new Entry { Font = font, LastUsed = frame, Owned = path != null };
        return font;
    }

    /// <summary>Called once a frame before drawing; now and then frees the large faces no screen has drawn for a while.</summary>
    public void BeginFrame()
    {
        if (++frame % 120 == 0)
            FreeUndrawn(KeepFrames, LargeAtlasPixels);
    }

    /// <summary>Frees the faces no screen has drawn in the last <paramref name="frames"/> frames, large or small.</summary>
    public void FreeUndrawn(int frames) => FreeUndrawn(frames, 0);

    private void FreeUndrawn(int frames, int fromAtlasPixels)
    {
        expired.Clear();
        foreach (var (key, e) in fonts)
            if (e.Owned && frame - e.LastUsed > frames && e.Font.Texture.Width * e.Font.Texture.Height >= fromAtlasPixels)
                expired.Add(key);
        foreach (var key in expired)
        {
            Raylib.UnloadFont(fonts[key].Font);
            fonts.Remove(key);
        }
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
        foreach (var e in fonts.Values)
            if (e.Owned)
                Raylib.UnloadFont(e.Font);
        fonts.Clear();
    }

    private sealed class Entry
    {
        public Font Font;
        public int LastUsed;

        /// <summary>Loaded here, so freed here; the window library's own face is not.</summary>
        public bool Owned;
    }
}
