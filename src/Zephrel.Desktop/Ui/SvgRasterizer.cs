using SkiaSharp;
using Svg.Skia;
using Zephrel.Engine;

namespace Zephrel.Desktop.Ui;

/// <summary>Turns the interface's SVG files into straight-alpha RGBA pixels at a requested size.</summary>
public sealed class SvgRasterizer(IContentSource content) : IDisposable
{
    private readonly Dictionary<string, SKSvg?> documents = new(StringComparer.Ordinal);

    /// <summary>The picture's own size in its units (design units, by convention), or null when it is missing.</summary>
    public (float Width, float Height)? NaturalSize(string path)
    {
        var pic = Load(path)?.Picture;
        return pic == null ? null : (pic.CullRect.Width, pic.CullRect.Height);
    }

    /// <summary>
    /// The picture drawn into width × height as RGBA pixels (straight alpha, rows top first, no padding), or null.
    /// The pixels stay in the bitmap's own memory, which the caller disposes: a large picture makes no large
    /// managed copy, whose allocation could set off a full collection in flight.
    /// </summary>
    public unsafe SKBitmap? Rasterize(string path, int width, int height, bool greyscale)
    {
        var pic = Load(path)?.Picture;
        if (pic == null || width <= 0 || height <= 0)
            return null;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            var cull = pic.CullRect;
            canvas.Scale(width / MathF.Max(cull.Width, 1e-3f), height / MathF.Max(cull.Height, 1e-3f));
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(pic);
        }
        var pixels = new Span<byte>((void*)bitmap.GetPixels(), bitmap.ByteCount);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a is 0 or 255)
            {
                if (greyscale && a != 0)
                    Grey(pixels, i);
                continue;
            }
            // Premultiplied to straight alpha, as the window blends.
            pixels[i] = (byte)Math.Min(255, pixels[i] * 255 / a);
            pixels[i + 1] = (byte)Math.Min(255, pixels[i + 1] * 255 / a);
            pixels[i + 2] = (byte)Math.Min(255, pixels[i + 2] * 255 / a);
            if (greyscale)
                Grey(pixels, i);
        }
        return bitmap;
    }

    private static void Grey(Span<byte> p, int i)
    {
        var y = (byte)Math.Clamp((int)(p[i] * 0.2126f + p[i + 1] * 0.7152f + p[i + 2] * 0.0722f), 0, 255);
        p[i] = p[i + 1] = p[i + 2] = y;
    }

    private SKSvg? Load(string path)
    {
        if (documents.TryGetValue(path, out var svg))
            return svg;
        svg = null;
        var text = content.ReadText(path);
        if (text != null)
        {
            svg = new SKSvg();
            if (svg.FromSvg(text) == null)
            {
                svg.Dispose();
                svg = null;
            }
        }
        documents[path] = svg;
        return svg;
    }

    public void Dispose()
    {
        foreach (var svg in documents.Values)
            svg?.Dispose();
        documents.Clear();
    }
}
