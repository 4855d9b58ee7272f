namespace Zephrel.Scenes;

public sealed class TownDefinition
{
    public string Name { get; set; } = "";
    public float X { get; set; }
    public float Z { get; set; }
    public float Radius { get; set; } = 800;
    public float Angle { get; set; }

    /// <summary>"grid" (streets both ways) or "street" (houses along one street through the middle).</summary>
    public string Layout { get; set; } = "grid";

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

    /// <summary>Height of a mansard roof above the walls, and the share of the footprint its flat top covers.</summary>
    public float MansardHeight { get; set; } = 4.5f;
    public float MansardTop { get; set; } = 0.45f;
    public List<string> WallColors { get; set; } = ["#E9E2D0"];
    public string RoofColor { get; set; } = "#A4503A";

    /// <summary>Roof colours drawn house by house; empty gives every house <see cref="RoofColor"/>.</summary>
    public List<string> RoofColors { get; set; } = [];
    public string WindowColor { get; set; } = "#34465C";

    /// <summary>Colour of the paved ground between the buildings; empty leaves the land's own colours.</summary>
    public string GroundColor { get; set; } = "";

    /// <summary>Floors each band of windows spans; 0 for one a floor, or one for every two on buildings over 12 floors.</summary>
    public int FloorsPerWindowBand { get; set; }

    /// <summary>Share of the bands of windows lit at night, 0 to 1.</summary>
    public float LitWindows { get; set; } = 0.7f;

    /// <summary>Lamps along every street, glowing at night so the grid reads from far off.</summary>
    public bool StreetLights { get; set; }

    /// <summary>False leaves out the street grid, for a wide city seen from afar whose paved ground already reads
    /// as streets; its buildings stand on the same grid.</summary>
    public bool Streets { get; set; } = true;

    /// <summary>No street crosses the open ground under a final approach, which then reads as one long lawn through
    /// the town.</summary>
    public bool OpenApproach { get; set; }

    /// <summary>The lit streets climb with the ground from piece to piece, for a town on hills.</summary>
    public bool HillStreets { get; set; }

    /// <summary>False leaves out the road of its own from the airport, for a town that the designer's roads already
    /// reach or whose straight road would run under an approach.</summary>
    public bool RoadToAirport { get; set; } = true;

    /// <summary>Towers of 18 floors or more take varied forms (setbacks, octagons), the tallest a crowned top and
    /// the next a tapering spire, so a downtown reads as a skyline and not as one block.</summary>
    public bool TowerForms { get; set; }

    /// <summary>Buildings spread over the town that carry a dome and a slender minaret.</summary>
    public int Domes { get; set; }
}

/// <summary>
/// A large structure: suspensionBridge (X, Z to X2, Z2), pyramid (stepped by Steps), latticeTower, stupa, church, dome, sphinx (head to
/// the turned +z), templeHall (tiered roofs along the turned z; Color is the roof), stoneBridge (X, Z to X2, Z2, its deck Height above the water).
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

    /// <summary>Half the side of the square of ground round the landmark kept free of houses and trees; 0 for none.</summary>
    public float Clearing { get; set; }

    /// <summary>Courses of a pyramid that show as steps on its faces; 0 for smooth faces.</summary>
    public int Steps { get; set; }

    /// <summary>Lit from below at night: the lattice tower's whole frame glows.</summary>
    public bool Floodlit { get; set; }
}

/// <summary>A road as a polyline of [x, z] pairs; towns and the airport are joined by roads of their own.</summary>
public sealed class RoadDefinition
{
    public float Width { get; set; } = 10;
    public List<float[]> Points { get; set; } = [];

    /// <summary>Colour of a track of its own (a dirt lane); empty paves it like any road.</summary>
    public string Color { get; set; } = "";

    /// <summary>Metres between the trees that line both sides of a boulevard, of the scenery's first kind of tree;
    /// 0 for none.</summary>
    public float Trees { get; set; }
}
