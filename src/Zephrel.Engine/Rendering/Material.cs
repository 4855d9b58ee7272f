namespace Zephrel.Engine;

/// <summary>How a mesh's surface is lit and blended.</summary>
public sealed class Material
{
    public string Name { get; init; } = "Default";

    /// <summary>Multiplies the vertex colours.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>
    /// Light of its own, added after lighting and scaled by <see cref="RenderSettings.NightGlow"/> (lit windows at
    /// night, lamps that come on at dusk). A light that shines by day too is <see cref="Unlit"/> with its colour as tint.
    /// On particles any emission means they give off light: they are added to what lies behind them (sparks, glows).
    /// </summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Ignores the sun and ambient light (sky, lights, hints).</summary>
    public bool Unlit { get; set; }

    /// <summary>Blended over what is behind it, and drawn after opaque meshes.</summary>
    public bool Transparent { get; set; }

    public bool DoubleSided { get; set; }

    /// <summary>Fog fades it into the haze with distance.</summary>
    public bool Fogged { get; set; } = true;

    /// <summary>How strongly it mirrors the sun (water glitter), 0 to 1.</summary>
    public float Shininess { get; set; }

    /// <summary>Content path of a texture multiplied in, or null.</summary>
    public string? Texture { get; set; }

    /// <summary>Drawn in the near depth range (cockpit, runway surface detail); see the host's two ranges.</summary>
    public bool NearLayer { get; set; }
}
