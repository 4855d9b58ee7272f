/*
 * Checks the rectangles PictureShape.Of reports for a picture against the alpha of its actual
 * pixels. Each case rasterises an SVG from the content folder, then tests the solid bands and the
 * opening, and after that the blended and opaque pieces. Rectangles are given as fractions of the
 * picture, so they are scaled back to texels before each comparison. A missing content folder or
 * picture throws instead of passing unnoticed.
 */
using Zephrel.Desktop.Host;
using Zephrel.Desktop.Ui;
using Zephrel.Engine;

namespace Zephrel.Desktop.Tests.Ui;

public sealed class PictureShapeTests
{
    // Every cockpit frame, at the size a 1280 × 720 window draws it: what the shape calls solid is opaque with a
    // texel to spare, every see-through texel lies in its opening, and the solid bands cover nearly all the frame.
    // Its drawn pieces hold every texel that is not clear, with a texel to spare, each once, and leave out most of
    // the window; those drawn without blending are opaque with a texel to spare.
    [Theory]
    [InlineData("a")]
    [InlineData("b")]
    [InlineData("c")]
    [InlineData("d")]
    [InlineData("e")]
    public void A_cockpit_frame_is_solid_only_where_it_is_opaque_and_open_where_it_is_not(string frame)
    {
        var content = new FolderContentSource(DataFolders.Content(AppContext.BaseDirectory) ?? throw new InvalidOperationException("no content folder"));
        using var rasterizer = new SvgRasterizer(content);
        const int w = 1408, h = 808;
        using var bitmap = rasterizer.Rasterize($"ui/hud/cockpit_{frame}.svg", w, h, greyscale: false) ?? throw new InvalidOperationException("no picture");
        var alpha = new byte[w * h];
        var pixels = bitmap.GetPixelSpan();
        // A texel takes four bytes with alpha last, so texel i has its alpha at i * 4 + 3.
        for (var i = 0; i < alpha.Length; i++)
            alpha[i] = pixels[i * 4 + 3];

        var shape = PictureShape.Of(pixels, w, h);

        var covered = new bool[w * h];
        foreach (var r in shape.Solid)
        {
            // Rounding undoes the small float error of the fractions, where a plain cast could
            // land one texel short. The maximum edges are exclusive.
            int x0 = (int)MathF.Round(r.X * w), y0 = (int)MathF.Round(r.Y * h), x1 = (int)MathF.Round(r.XMax * w), y1 = (int)MathF.Round(r.YMax * h);
            // Takes in a border of one texel; x1 and y1 are already one past the end, hence the
            // <=. Neighbours are not clamped, so a band touching the top or bottom row would index
            // outside the array and fail.
            for (var y = y0 - 1; y <= y1; y++)
                for (var x = x0 - 1; x <= x1; x++)
                    Assert.True(alpha[y * w + x] == 255, $"texel {x}, {y} is called solid but is not opaque");
            // Marks the band without its border, and a flag instead of a count lets bands overlap
            // without counting a texel twice.
            for (var y = y0; y < y1; y++)
                for (var x = x0; x < x1; x++)
                    covered[y * w + x] = true;
        }
        var open = shape.Opening;
        int opaque = 0, solid = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                if (alpha[y * w + x] != 255)
                {
                    // The texel's centre is tested, half a texel in, so the result does not hang
                    // on rounding at the opening's edge.
                    Assert.True(open.Contains(new System.Numerics.Vector2((x + 0.5f) / w, (y + 0.5f) / h)), $"see-through texel {x}, {y} is outside the opening");
                    continue;
                }
                opaque++;
                if (covered[y * w + x])
                    solid++;
            }
        // Only opaque texels are counted as solid, so the upper bound cannot be passed; the lower
        // one asks for nine tenths coverage.
        Assert.InRange(solid, opaque * 0.9, opaque);
        // An opening as large as the whole picture would pass the containment check above, so its
        // share of the area is limited too.
        Assert.InRange(open.Width * open.Height, 0.3f, 0.95f);

        var drawn = new int[w * h];
        foreach (var (parts, copied) in new[] { (shape.Blended.ToArray(), false), (shape.Opaque.ToArray(), true) })
            foreach (var r in parts)
            {
                int x0 = (int)MathF.Round(r.X * w), y0 = (int)MathF.Round(r.Y * h), x1 = (int)MathF.Round(r.XMax * w), y1 = (int)MathF.Round(r.YMax * h);
                for (var y = y0; y < y1; y++)
                    for (var x = x0; x < x1; x++)
                    {
                        // Counted, not flagged, so that overlapping pieces show up as 2 in the
                        // check further down.
                        drawn[y * w + x]++;
                        // The flag sits in the loop condition, so blended pieces skip the
                        // neighbour check; they may hold see-through texels.
                        for (var dy = -1; dy <= 1 && copied; dy++)
                            for (var dx = -1; dx <= 1; dx++)
                                Assert.True(alpha[(y + dy) * w + x + dx] == 255, $"texel {x}, {y} is copied but it or a neighbour is see-through");
                    }
            }
        // With no opaque pieces at all, the neighbour check above would pass without testing
        // anything.
        Assert.NotEmpty(shape.Opaque.ToArray());
        var left = 0;
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                Assert.True(drawn[y * w + x] <= 1, $"texel {x}, {y} is drawn twice");
                if (drawn[y * w + x] == 1)
                    continue;
                // A texel left out must be fully clear together with its eight neighbours. At the
                // picture's edge the clamp repeats the border texel instead of reading outside.
                left++;
                for (var dy = -1; dy <= 1; dy++)
                    for (var dx = -1; dx <= 1; dx++)
                        Assert.True(alpha[Math.Clamp(y + dy, 0, h - 1) * w + Math.Clamp(x + dx, 0, w - 1)] == 0, $"texel {x}, {y} is left out but it or a neighbour shows");
            }
        // Width × height × w × h turns the opening into texels; at least 60 % of that many must be
        // left undrawn.
        Assert.InRange(left, open.Width * open.Height * w * h * 0.6f, w * h);
    }
}
