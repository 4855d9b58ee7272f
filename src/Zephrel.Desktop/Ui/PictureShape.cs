using Zephrel.Engine;

namespace Zephrel.Desktop.Ui;

/// <summary>
/// Where a picture is solid and where it is not, in fractions of its width and height from the top left: the box
/// round every texel that is less than opaque, and bands of rectangles that lie wholly on opaque texels with a
/// texel to spare on every side, so a filtered edge never counts as solid.
/// </summary>
internal sealed class PictureShape
{
    /// <summary>Texel rows in one band of solid rectangles.</summary>
    internal const int BandRows = 4;

    private readonly UiRect[] solid;

    private PictureShape(UiRect opening, UiRect[] solid)
    {
        Opening = opening;
        this.solid = solid;
    }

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
        var bands = new List<UiRect>();
        // A column of a band is solid when its rows, the row above and the row below are opaque, in it and in
        // both neighbouring columns.
        Span<bool> opaque = width <= 4096 ? stackalloc bool[width] : new bool[width];
        for (var top = 1; top + BandRows < height; top += BandRows)
        {
            for (var x = 0; x < width; x++)
            {
                var all = true;
                for (var y = top - 1; y <= top + BandRows && all; y++)
                    all = rgba[(y * width + x) * 4 + 3] == 255;
                opaque[x] = all;
            }
            for (var x = 1; x < width - 1;)
            {
                if (!(opaque[x - 1] && opaque[x] && opaque[x + 1]))
                {
                    x++;
                    continue;
                }
                var start = x;
                while (x < width - 1 && opaque[x - 1] && opaque[x] && opaque[x + 1])
                    x++;
                bands.Add(new UiRect(start / (float)width, top / (float)height, (x - start) / (float)width, BandRows / (float)height));
            }
        }
        var opening = maxX < 0 ? default
            : new UiRect(minX / (float)width, minY / (float)height, (maxX + 1 - minX) / (float)width, (maxY + 1 - minY) / (float)height);
        return new PictureShape(opening, [.. bands]);
    }
}
