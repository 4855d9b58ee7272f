namespace Zephrel.Scenes;

/// <summary>
/// The designer numbers of one scenery (content/world/NAME.json): the seed and the few values from which its terrain,
/// water, trees, towns, landmarks, airport and approaches are grown. Distances in metres, x east, z north.
/// </summary>
public sealed class SceneryDefinition
{
    public string Name { get; set; } = "";
    public int Seed { get; set; }

    /// <summary>Side of the square of detailed terrain, centred on the origin.</summary>
    public float Size { get; set; } = 30000;

    /// <summary>Spacing of the terrain grid near the player.</summary>
    public float Cell { get; set; } = 30;

    /// <summary>Side of one terrain chunk, a multiple of <see cref="Cell"/>.</summary>
    public float Chunk { get; set; } = 1200;

    public float WaterLevel { get; set; }

    /// <summary>Height the land sinks or rises to beyond the detailed square, so it meets the haze without an edge.</summary>
    public float HorizonHeight { get; set; }

    /// <summary>Null when the file lacks it: the scenery is then flown over flat ground.</summary>
    public TerrainDefinition? Terrain { get; set; }

    public PaletteDefinition Palette { get; set; } = new();
    public List<VegetationDefinition> Vegetation { get; set; } = [];
    public List<FieldRegion> Fields { get; set; } = [];
    public List<TownDefinition> Towns { get; set; } = [];
    public List<LandmarkDefinition> Landmarks { get; set; } = [];
    public List<RoadDefinition> Roads { get; set; } = [];
    public AirportDefinition Airport { get; set; } = new();

    /// <summary>The runways and the shapes of their approaches, from which the scenario file is written.</summary>
    public List<RunwayDesign> Runways { get; set; } = [];
}

public sealed class TerrainDefinition
{
    /// <summary>Height of the open land before features.</summary>
    public float BaseHeight { get; set; } = 10;

    /// <summary>Rolling ground everywhere: amplitude and feature size.</summary>
    public float NoiseHeight { get; set; } = 20;
    public float NoiseScale { get; set; } = 2500;
    public int Octaves { get; set; } = 4;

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

/// <summary>Patchwork fields in a disc: colours drawn per plot.</summary>
public sealed class FieldRegion
{
    public float X { get; set; }
    public float Z { get; set; }
    public float Radius { get; set; } = 3000;
    public float PlotSize { get; set; } = 250;
    public float Angle { get; set; }
    public float MaxSlope { get; set; } = 0.12f;
    public List<string> Colors { get; set; } = [];
}

public sealed class TownDefinition
{
    public string Name { get; set; } = "";
    public float X { get; set; }
    public float Z { get; set; }
    public float Radius { get; set; } = 800;
    public float Angle { get; set; }

    /// <summary>Street spacing of the town grid.</summary>
    public float Block { get; set; } = 90;
    public int Count { get; set; } = 100;

    /// <summary>Floors, 3.2 m each; the tallest stand at the centre when <see cref="TallCentre"/>.</summary>
    public int MinFloors { get; set; } = 1;
    public int MaxFloors { get; set; } = 3;
    public bool TallCentre { get; set; }

    /// <summary>Footprint side range.</summary>
    public float MinFootprint { get; set; } = 12;
    public float MaxFootprint { get; set; } = 24;

    /// <summary>flat, pitched, mansard or glass.</summary>
    public string Roof { get; set; } = "pitched";
    public List<string> WallColors { get; set; } = ["#E9E2D0"];
    public string RoofColor { get; set; } = "#A4503A";
    public string WindowColor { get; set; } = "#34465C";
}

/// <summary>
/// A large structure: suspensionBridge (X, Z to X2, Z2), pyramid, latticeTower, stupa, church, lighthouse.
/// </summary>
public sealed class LandmarkDefinition
{
    public string Kind { get; set; } = "";
    public float X { get; set; }
    public float Z { get; set; }
    public float X2 { get; set; }
    public float Z2 { get; set; }
    public float Angle { get; set; }
    public float Size { get; set; } = 100;
    public float Height { get; set; } = 100;
    public string Color { get; set; } = "";
}

/// <summary>A road as a polyline of [x, z] pairs; towns and the airport are joined by roads of their own.</summary>
public sealed class RoadDefinition
{
    public float Width { get; set; } = 10;
    public List<float[]> Points { get; set; } = [];
}

public sealed class AirportDefinition
{
    /// <summary>The runway beside which the terminal, apron and tower stand.</summary>
    public string Runway { get; set; } = "";

    /// <summary>+1 puts the apron to the right of the landing direction, −1 to the left.</summary>
    public float Side { get; set; } = 1;

    /// <summary>Distance of the apron's middle from the runway's centre line, and its size.</summary>
    public float Offset { get; set; } = 260;
    public float ApronLength { get; set; } = 900;
    public float ApronWidth { get; set; } = 160;
    public int ParkedAircraft { get; set; } = 5;
    public string TerminalColor { get; set; } = "#DCE3EA";
    public string RoofColor { get; set; } = "#8FA3BD";
}

public sealed class RunwayDesign
{
    public string Name { get; set; } = "";
    public float X { get; set; }
    public float Z { get; set; }

    /// <summary>Landing direction, degrees clockwise from north.</summary>
    public float Heading { get; set; }

    public float Elevation { get; set; }
    public float Width { get; set; } = 45;
    public float Length { get; set; } = 3000;

    /// <summary>1 asphalt, 2 water, 3 dirt.</summary>
    public int Terrain { get; set; } = 1;

    /// <summary>1 big, 2 middle, 3 small, 4 emergency.</summary>
    public int Type { get; set; } = 1;

    public List<GlidepathDesign> Paths { get; set; } = [];
}

/// <summary>The shape of one approach: seven control points, evenly spaced, bending in from the side.</summary>
public sealed class GlidepathDesign
{
    public string Name { get; set; } = "";

    /// <summary>Height of the start above the runway.</summary>
    public float Height { get; set; } = 330;

    /// <summary>Straight-line length from the start to the end past the threshold.</summary>
    public float Length { get; set; } = 7000;

    /// <summary>Sideways offset of the start from the extended centre line; + is right of the landing direction.</summary>
    public float Bend { get; set; }

    /// <summary>Where the path ends, past the threshold.</summary>
    public float EndPast { get; set; } = 800;
}
