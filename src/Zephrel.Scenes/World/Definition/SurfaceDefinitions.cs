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

    /// <summary>How strongly bare rock faces are streaked, 0 to 1: darker and paler bands down the cliffs, plants
    /// hanging in some, and a dark notch the water has worn at their foot; 0 keeps rock one colour.</summary>
    public float RockStreaks { get; set; }

    /// <summary>Metres of depth the water's colour gains per metre from the nearest shore, so it shallows to
    /// turquoise along every coast even over a flat sea floor; 0 colours by the floor's depth alone.</summary>
    public float Shelf { get; set; }

    /// <summary>Width in metres of a band of reef colour along the coast (0 for none), drawn in
    /// <see cref="Reef"/> between the surf and the deep water.</summary>
    public float ReefWidth { get; set; }
    public string Reef { get; set; } = "#5FE0D0";

    /// <summary>Metres over which the ground's slope is averaged before it picks rock, grass or snow, so the colours
    /// change smoothly across a mountainside instead of triangle by triangle; 0 takes each triangle's own slope.</summary>
    public float SlopeSmoothing { get; set; }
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

    /// <summary>Colour the ground takes under the wood, so a forest reads as one dark belt from afar where its
    /// trees are too small to see; empty leaves the ground as it is.</summary>
    public string GroundColor { get; set; } = "";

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

    /// <summary>Depth of a row of plots as a share of <see cref="PlotSize"/>: below 0.3 the plots are long narrow strips.</summary>
    public float Strip { get; set; } = 0.55f;
    public float Angle { get; set; }
    public float MaxSlope { get; set; } = 0.12f;
    public List<string> Colors { get; set; } = [];

    /// <summary>Polyline of [x, z] pairs: the fields follow it in a band <see cref="Width"/> across (in place of the
    /// disc), its edges wandering by a third of the width.</summary>
    public List<float[]> Points { get; set; } = [];
    public float Width { get; set; } = 1000;

    /// <summary>Metres over which the fields fade into the land around them; 0 for a sharp edge.</summary>
    public float Edge { get; set; }

    /// <summary>Metres of a grid, square to north, that the plots keep to (0 for none): on a multiple of the ground's
    /// cell each plot's edges run along the ground's triangles, so the plots and the band's edge stay straight with
    /// nothing laid over the ground. <see cref="Angle"/> is then left out.</summary>
    public float Snap { get; set; }

    /// <summary>Lays the plots near the approaches as flat rectangles on the ground, with straight edges, as
    /// well as colouring the ground under them.</summary>
    public bool Decals { get; set; }
}
