using Zephrel.Engine;

namespace Zephrel.Desktop.Ui;

/// <summary>
/// Where a picture is solid and where it is not, in fractions of its width and height from the top left: the box
/// round every texel that is less than opaque, bands of rectangles that lie wholly on opaque texels with a texel to
/// spare on every side, so a filtered edge never counts as solid, and rectangles round all that is not wholly clear
/// the same way, which are all a drawing of the picture changes.
/// </summary>
internal sealed class PictureShape
{
    /// <summary>Texel rows in one band of solid rectangles.</summary>
    internal const int BandRows = 4;

    /// <summary>Below this share of clear texels the picture is drawn whole: its pieces would save too little.</summary>
    private const float LeastClearShare = 0.15f;

    private readonly UiRect[] solid;
    private readonly UiRect[] blended;

    private PictureShape(UiRect opening, UiRect[] solid, UiRect[] blended)
    {
        Opening = opening;
        this.solid = solid;
        this.blended = blended;
    }

    /// <summary>
    /// With <see cref="Opaque"/>, rectangles apart from each other that hold every texel that is not clear with a
    /// texel to spare; drawing only them looks the same as drawing the whole picture. Both are empty when the
    /// picture is best drawn whole.
    /// </summary>
    public ReadOnlySpan<UiRect> Blended => blended;

    /// <summary>The pieces that lie wholly on opaque texels with a texel to spare, which need no blending.</summary>
    public ReadOnlySpan<UiRect> Opaque => blended.Length > 0 ? solid : [];

    /// <summary>The box round the see-through texels; empty for a picture solid all over.</summary>
    public UiRect Opening { get; }

    public ReadOnlySpan<UiRect> Solid => solid;

    /// <summary>The shape of <paramref name="width"/> × <paramref name="height"/> RGBA pixels, rows top first.</summary>
    public static PictureShape Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        int minX = width, minY = height, maxX = -1, maxY = -1;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (rgba[(y * width + x) * 4 + 3] != 255)
                {
                    (minX, maxX) = (Math.Min(minX, x), Math.Max(maxX, x));
                    (minY, maxY) = (Math.Min(minY, y), Math.Max(maxY, y));
                }
        var blended = new VisibleParts(width);
        var solid = new VisibleParts(width);
        // A column of a band is solid (or clear) when its rows, the row above and the row below are opaque (or
        // clear), in it and in both neighbouring columns.
        Span<bool> opaque = width <= 4096 ? stackalloc bool[width] : new bool[width];
        Span<bool> clear = width <= 4096 ? stackalloc bool[width] : new bool[width];
        var top = 1;
        blended.Add(0, 0, width, 1);
        for (; top + BandRows < height; top += BandRows)
        {
            for (var x = 0; x < width; x++)
            {
                bool all = true, none = true;
                for (var y = top - 1; y <= top + BandRows && (all || none); y++)
                {
                    var a = rgba[(y * width + x) * 4 + 3];
                    all &= a == 255;
                    none &= a == 0;
                }
                opaque[x] = all;
                clear[x] = none;
            }
            var solidRuns = Runs(opaque, width);
            // Between the clear and the solid runs lies what is drawn blended; the solid runs are drawn as they are.
            var clearRuns = Runs(clear, width);
            int from = 0, c = 0, o = 0;
            while (c < clearRuns.Count || o < solidRuns.Count)
            {
                var solidNext = c == clearRuns.Count || (o < solidRuns.Count && solidRuns[o].Start < clearRuns[c].Start);
                var (start, end) = solidNext ? solidRuns[o++] : clearRuns[c++];
                blended.Add(from, top, start, top + BandRows);
                if (solidNext)
                    solid.Add(start, top, end, top + BandRows);
                from = end;
            }
            blended.Add(from, top, width, top + BandRows);
            solid.Add(0, top, 0, top + BandRows);
        }
        blended.Add(0, top, width, height);
        var opening = maxX < 0 ? default
            : new UiRect(minX / (float)width, minY / (float)height, (maxX + 1 - minX) / (float)width, (maxY + 1 - minY) / (float)height);
        // The solid rectangles serve both the scene's mask and, when it is drawn in pieces, the picture's opaque ones.
        var solidParts = solid.Fractions(height);
        return blended.Area + solid.Area <= (1f - LeastClearShare) * width * height
            ? new PictureShape(opening, solidParts, blended.Fractions(height))
            : new PictureShape(opening, solidParts, []);
    }

    // The runs of columns 1 to width - 2 that are marked, as are both their neighbours: [start, end).
    private static List<(int Start, int End)> Runs(ReadOnlySpan<bool> marked, int width)
    {
        var runs = new List<(int, int)>();
        for (var x = 1; x < width - 1;)
        {
            if (!(marked[x - 1] && marked[x] && marked[x + 1]))
            {
                x++;
                continue;
            }
            var start = x;
            while (x < width - 1 && marked[x - 1] && marked[x] && marked[x + 1])
                x++;
            runs.Add((start, x));
        }
        return runs;
    }

    /// <summary>Texel rectangles, each band's joined to one of the band above that spans the same columns.</summary>
    private sealed class VisibleParts(int width)
    {
        private readonly List<(int X0, int Y0, int X1, int Y1)> parts = [];
        private List<int> above = [];
        private List<int> band = [];
        private int bandTop = -1;

        public long Area { get; private set; }

        public void Add(int x0, int y0, int x1, int y1)
        {
            if (y0 != bandTop)
            {
                (above, band) = (band, above);
                band.Clear();
                bandTop = y0;
            }
            if (x1 <= x0 || y1 <= y0)
                return;
            Area += (long)(x1 - x0) * (y1 - y0);
            for (var k = 0; k < above.Count; k++)
            {
                var i = above[k];
                if (parts[i].X0 == x0 && parts[i].X1 == x1 && parts[i].Y1 == y0)
                {
                    parts[i] = parts[i] with { Y1 = y1 };
                    above.RemoveAt(k);
                    band.Add(i);
                    return;
                }
            }
            band.Add(parts.Count);
            parts.Add((x0, y0, x1, y1));
        }

        public UiRect[] Fractions(int height) =>
            [.. parts.Select(p => new UiRect(p.X0 / (float)width, p.Y0 / (float)height, (p.X1 - p.X0) / (float)width, (p.Y1 - p.Y0) / (float)height))];
    }
}
