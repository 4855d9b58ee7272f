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

    /// <summary>How far past the detailed square the land runs on, in metres, as one coarse mesh of the same
    /// landforms (a valley and its mountains go on into the haze); 0 sinks or raises the square's edge to the
    /// horizon height instead.</summary>
    public float FarReach { get; set; }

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
