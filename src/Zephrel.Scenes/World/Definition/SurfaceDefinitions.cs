namespace Zephrel.Scenes;

/// <summary>Colours as "#RRGGBB".</summary>
public sealed class PaletteDefinition
{
    public string Ground { get; set; } = "#7FA050";
    public string GroundHigh { get; set; } = "#A89A62";
    public string Rock { get; set; } = "#8C8478";
    public string Snow { get; set; } = "#F4F6FA";
    public string Sand { get; set; } = "#E8D7A6";
    public string Shallow { get; set; } = "#3FC6C0";
    public string Deep { get; set; } = "#1D4E7A";

    /// <summary>Height where the ground colour has turned into the high colour.</summary>
    public float HighLine { get; set; } = 400;

    /// <summary>Snow above this height (with a ragged edge).</summary>
    public float SnowLine { get; set; } = 100000;

    /// <summary>Slope (1 − normal.y) from which bare rock shows.</summary>
    public float RockSlope { get; set; } = 0.35f;

    /// <summary>Beaches up to this height above the water.</summary>
    public float BeachHeight { get; set; } = 3;

    /// <summary>How much each ground triangle's colour varies, 0 to 1 (the ground's texture).</summary>
    public float Grain { get; set; } = 0.06f;

    /// <summary>White surf where the water meets the shore; off for still water such as a river or a sheltered bay.</summary>
    public bool Surf { get; set; } = true;
}

public sealed class VegetationDefinition
{
    /// <summary>pine, fir, palm, round, cypress or shrub.</summary>
    public string Kind { get; set; } = "round";

    /// <summary>Trees per square kilometre where the cover is full.</summary>
    public float Density { get; set; } = 100;

    /// <summary>Size of the woods and clearings, and how much of the land is wooded (0 to 1).</summary>
    public float PatchScale { get; set; } = 1500;
    public float Coverage { get; set; } = 0.5f;

    /// <summary>Heights above the water where it grows.</summary>
    public float MinHeight { get; set; } = 2;
    public float MaxHeight { get; set; } = 2000;
    public float MaxSlope { get; set; } = 0.3f;

    public float Size { get; set; } = 12;
    public string Color { get; set; } = "#3E7A3A";

    /// <summary>Keeps to a disc when its radius is above 0.</summary>
    public float X { get; set; }
    public float Z { get; set; }
    public float Radius { get; set; }
}

/// <summary>Patchwork fields in a disc, or in a band along <see cref="Points"/>: colours drawn per plot.</summary>
public sealed class FieldRegion
{
    public float X { get; set; }
    public float Z { get; set; }
    public float Radius { get; set; } = 3000;
    public float PlotSize { get; set; } = 250;
    public float Angle { get; set; }
    public float MaxSlope { get; set; } = 0.12f;
    public List<string> Colors { get; set; } = [];

    /// <summary>Polyline of [x, z] pairs: the fields follow it in a band <see cref="Width"/> across (in place of the
    /// disc), its edges wandering by a third of the width.</summary>
    public List<float[]> Points { get; set; } = [];
    public float Width { get; set; } = 1000;

    /// <summary>Metres over which the fields fade into the land around them; 0 for a sharp edge.</summary>
    public float Edge { get; set; }
}
