namespace Zephrel.Scenes;

public sealed class TerrainDefinition
{
    /// <summary>Height of the open land before features.</summary>
    public float BaseHeight { get; set; } = 10;

    /// <summary>Rolling ground everywhere: amplitude and feature size.</summary>
    public float NoiseHeight { get; set; } = 20;
    public float NoiseScale { get; set; } = 2500;
    public int Octaves { get; set; } = 4;

    /// <summary>Shades the ground smoothly across its triangles (sand dunes), instead of one flat tone each.</summary>
    public bool Smooth { get; set; }

    /// <summary>Metres over which the land round a water lane falls to its channel; a narrow bank keeps a lane on a
    /// river from widening it into a lake.</summary>
    public float LaneBanks { get; set; } = 600;

    /// <summary>Applied in order: raising features first, then carving ones (sea, river, valley, lake).</summary>
    public List<TerrainFeature> Features { get; set; } = [];
}

/// <summary>
/// One landform. Kinds: hills, peak, cone (volcano), karsts, dunes, raise (add height), sea, lake, island (sea all round), river, valley.
/// Not every kind uses every number; each kind's builder says which.
/// </summary>
public sealed class TerrainFeature
{
    public string Kind { get; set; } = "";
    public float X { get; set; }
    public float Z { get; set; }

    /// <summary>Extent along the feature's own x (after turning by <see cref="Angle"/>).</summary>
    public float Radius { get; set; } = 1000;

    /// <summary>Extent along the feature's own z; 0 means the same as <see cref="Radius"/>.</summary>
    public float Radius2 { get; set; }

    /// <summary>Turn in degrees, clockwise from north.</summary>
    public float Angle { get; set; }

    public float Height { get; set; }
    public float Depth { get; set; }
    public float Width { get; set; }

    /// <summary>Size of the feature's noise, or its sharpness, by kind.</summary>
    public float Scale { get; set; } = 1000;

    public int Count { get; set; }

    /// <summary>Polyline of [x, z] pairs for rivers and valleys.</summary>
    public List<float[]> Points { get; set; } = [];
}
