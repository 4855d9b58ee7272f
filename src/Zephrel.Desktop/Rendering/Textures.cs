using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>Material textures loaded from content on first use, and the soft dot that particles are drawn with.</summary>
internal sealed class Textures : IDisposable
{
    private readonly IContentSource content;
    private readonly Dictionary<string, Texture2D> loaded = new(StringComparer.Ordinal);
    private readonly Texture2D white;

    public Textures(IContentSource content)
    {
        this.content = content;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var image = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        Dot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(Dot, TextureFilter.Bilinear);
    }

    /// <summary>Material textures loaded so far (the missing ones included, drawn white).</summary>
    public int Count => loaded.Count;

    /// <summary>White in the middle, fading to clear at the rim.</summary>
    public Texture2D Dot { get; }

    /// <summary>The texture at a content path, or plain white when there is none.</summary>
    public Texture2D Get(string? path)
    {
        if (path == null)
            return white;
        if (loaded.TryGetValue(path, out var texture))
            return texture;
        texture = white;
        if (content.FullPath(path) is { } file)
        {
            var candidate = Raylib.LoadTexture(file);
            if (candidate.Id != 0)
            {
                Raylib.GenTextureMipmaps(ref candidate);
                Raylib.SetTextureFilter(candidate, TextureFilter.Trilinear);
                Raylib.SetTextureWrap(candidate, TextureWrap.Repeat);
                texture = candidate;
            }
        }
        if (texture.Id == white.Id)
            World.Current.Log.Warning($"Texture {path} is missing or unreadable; drawn plain.");
        loaded[path] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in loaded.Values)
            if (texture.Id != white.Id)
                Raylib.UnloadTexture(texture);
        loaded.Clear();
        Raylib.UnloadTexture(Dot);
    }
}
