using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Ui;

/// <summary>
/// Interface pictures rasterised near the size drawn (sizes are rounded up in steps of about 12%, so a scale tween
/// does not rasterise every frame), kept while used and let go after a while unused.
/// </summary>
internal sealed class UiTextureCache(SvgRasterizer rasterizer) : IDisposable
{
    private const int KeepFrames = 600;
    private const int MaxRasterisationsPerFrame = 12;
    private readonly Dictionary<Key, Entry> entries = [];
    private readonly List<Key> expired = [];
    private int frame;
    private int rasterisedThisFrame;

    /// <summary>Pictures rasterised and kept now.</summary>
    public int Count => entries.Count;

    public void BeginFrame()
    {
        frame++;
        rasterisedThisFrame = 0;
        if (frame % 120 == 0)
            FreeUndrawn(KeepFrames);
    }

    /// <summary>Frees the pictures no screen has drawn in the last <paramref name="frames"/> frames.</summary>
    public void FreeUndrawn(int frames)
    {
        expired.Clear();
        foreach (var (key, e) in entries)
            if (frame - e.LastUsed > frames)
                expired.Add(key);
        foreach (var key in expired)
        {
            if (entries[key].Texture is { } t)
                Raylib.UnloadTexture(t);
            entries.Remove(key);
        }
    }

    public (float Width, float Height)? NaturalSize(string path) => rasterizer.NaturalSize(path);

    /// <summary>The picture at about width × height pixels, or null when it is missing.</summary>
    public Texture2D? Get(string path, float width, float height, bool greyscale) => Get(path, width, height, greyscale, false)?.Texture;

    /// <summary>
    /// The picture's shape at about width × height pixels (<see cref="PictureShape"/>), worked out when it is
    /// rasterised for this, or null when it is missing or not rasterised yet.
    /// </summary>
    public PictureShape? Shape(string path, float width, float height, bool greyscale) => Get(path, width, height, greyscale, true)?.Shape;

    private Entry? Get(string path, float width, float height, bool greyscale, bool shaped)
    {
        var key = new Key(path, Bucket(width), Bucket(height), greyscale);
        if (entries.TryGetValue(key, out var e) && (e.Shape != null || !shaped || e.Texture == null))
        {
            e.LastUsed = frame;
            return e;
        }
        if (rasterisedThisFrame >= MaxRasterisationsPerFrame)
            return shaped ? null : Nearest(path, greyscale);
        rasterisedThisFrame++;
        if (e?.Texture is { } old)
            Raylib.UnloadTexture(old);
        e = new Entry { LastUsed = frame };
        using (var pixels = rasterizer.Rasterize(path, key.Width, key.Height, greyscale))
            if (pixels != null)
            {
                e.Texture = Upload(pixels);
                if (shaped)
                    e.Shape = Shape(pixels);
            }
        entries[key] = e;
        return e;
    }

    private static unsafe PictureShape Shape(SkiaSharp.SKBitmap pixels) =>
        PictureShape.Of(new ReadOnlySpan<byte>((void*)pixels.GetPixels(), pixels.ByteCount), pixels.Width, pixels.Height);

    private Entry? Nearest(string path, bool greyscale)
    {
        foreach (var (key, e) in entries)
            if (key.Path == path && key.Greyscale == greyscale && e.Texture != null)
            {
                e.LastUsed = frame;
                return e;
            }
        return null;
    }

    private static unsafe Texture2D Upload(SkiaSharp.SKBitmap pixels)
    {
        var image = new Image { Data = (void*)pixels.GetPixels(), Width = pixels.Width, Height = pixels.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Repeating would blend the opposite edge into a sprite's border: a dark seam along a light top.
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Rounds a size up to the next step of about an eighth of its power of two.</summary>
    internal static int Bucket(float size)
    {
        var s = Math.Max(1, (int)MathF.Ceiling(size));
        if (s <= 16)
            return s;
        var step = Math.Max(2, (int)(BitOperationsFloorPow2(s) / 8));
        return (s + step - 1) / step * step;
    }

    private static int BitOperationsFloorPow2(int v) => 1 << (31 - System.Numerics.BitOperations.LeadingZeroCount((uint)v));

    public void Dispose()
    {
        foreach (var e in entries.Values)
            if (e.Texture is { } t)
                Raylib.UnloadTexture(t);
        entries.Clear();
    }

    private readonly record struct Key(string Path, int Width, int Height, bool Greyscale);

    private sealed class Entry
    {
        public Texture2D? Texture;
        public int LastUsed;
        public PictureShape? Shape;
    }
}
