namespace Zephrel.Scenes;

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
