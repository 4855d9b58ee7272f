using SkiaSharp;
using Zephrel.Engine;

namespace Zephrel.Desktop.Ui;

/// <summary>
/// Measures text with the game's own font files (through Skia, so it works before a window exists). Advances are
/// kept per character at unit size; the painter places glyphs by the same advances, so layout and drawing agree.
/// </summary>
public sealed class FontTextMeasurer : ITextMeasurer, IDisposable
{
    private const float ReferenceSize = 200f;
    private readonly Dictionary<FontStyle, Face> faces = [];
    private readonly ITextMeasurer fallback = new FixedWidthTextMeasurer();

    public FontTextMeasurer(IContentSource content)
    {
        foreach (var (style, file) in UiTheme.ReadFontFiles(content))
        {
            var bytes = content.ReadBytes(file);
            if (bytes == null)
                continue;
            using var data = SKData.CreateCopy(bytes);
            var typeface = SKTypeface.FromData(data);
            if (typeface != null)
                faces[style] = new Face(typeface, FullPath: content.FullPath(file), Bytes: bytes) { NarrowPunctuation = style == FontStyle.Figures };
        }
    }

    /// <summary>The font file's bytes and path of a face, for the painter.</summary>
    internal (string? Path, byte[]? Bytes) FontData(FontStyle style) =>
        faces.TryGetValue(style, out var f) ? (f.FullPath, f.Bytes) : (null, null);

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style)
    {
        if (!faces.TryGetValue(style, out var face))
            return fallback.MeasureWidth(text, fontSize, style);
        var w = 0f;
        foreach (var ch in text)
            w += face.Advance(ch);
        return w * fontSize;
    }

    /// <summary>Advance of one character at a font size, in the same units.</summary>
    public float Advance(char ch, float fontSize, FontStyle style) =>
        faces.TryGetValue(style, out var face) ? face.Advance(ch) * fontSize : fallback.MeasureWidth([ch], fontSize, style);

    /// <summary>
    /// How far (in the same units) a glyph is drawn left of its pen position: the figures' separators are set narrow,
    /// so "5,515" and "00:06:41" read as one figure, not as digits with a space after each mark.
    /// </summary>
    public float Shift(char ch, float fontSize, FontStyle style) =>
        faces.TryGetValue(style, out var face) ? face.Shift(ch) * fontSize : 0f;

    public void Dispose()
    {
        foreach (var f in faces.Values)
            f.Dispose();
        faces.Clear();
    }

    private sealed class Face(SKTypeface typeface, string? FullPath, byte[] Bytes) : IDisposable
    {
        private readonly SKFont font = new(typeface, ReferenceSize);
        private readonly float[] advances = CreateTable();

        // A font size here is the height from the ascender to the descender (as the window's fonts load), not the em.
        private float LineBox => lineBox ??= MathF.Max(1f, font.Metrics.Descent - font.Metrics.Ascent);
        private float? lineBox;

        public string? FullPath { get; } = FullPath;
        public byte[] Bytes { get; } = Bytes;

        public bool NarrowPunctuation { get; init; }

        // Space either side of a narrowed mark's ink, as a share of the line box.
        private const float MarkPad = 0.05f;

        private static bool IsMark(char ch) => ch is ',' or '.' or ':' or ';';

        // Left edge and width of each narrowed mark's ink, at unit size, measured once.
        private readonly Dictionary<char, (float Left, float Width)> marks = [];

        private (float Left, float Width) Mark(char ch)
        {
            if (!marks.TryGetValue(ch, out var m))
            {
                font.MeasureText(ch.ToString(), out var ink);
                marks[ch] = m = (ink.Left / LineBox, ink.Width / LineBox);
            }
            return m;
        }

        public float Shift(char ch) => NarrowPunctuation && IsMark(ch) ? Mark(ch).Left - MarkPad : 0f;

        public float Advance(char ch)
        {
            if (NarrowPunctuation && IsMark(ch))
                return Mark(ch).Width + 2 * MarkPad;
            if (ch >= advances.Length)
                return font.MeasureText(ch.ToString()) / LineBox;
            var a = advances[ch];
            if (float.IsNaN(a))
                advances[ch] = a = font.MeasureText(ch.ToString()) / LineBox;
            return a;
        }

        private static float[] CreateTable()
        {
            var t = new float[0x3000];
            Array.Fill(t, float.NaN);
            return t;
        }

        public void Dispose()
        {
            font.Dispose();
            typeface.Dispose();
        }
    }
}
