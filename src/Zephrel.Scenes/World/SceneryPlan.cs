using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Everything about a scenery that is decided before a single mesh is built: its ground, where its runways, airport,
/// buildings and landmarks stand, and the solid boxes an aircraft can hit. The checks read the plan; the scene builds
/// its meshes from it.
/// </summary>
public sealed class SceneryPlan
{
    /// <summary>Ground kept free of trees and houses before each threshold, under the last of the approach.</summary>
    private const float ApproachClearLength = 1500;

    private readonly List<FlatArea> keptClear = [];

    /// <summary>Squares round the landmarks that ask for one, free of houses and trees.</summary>
    private readonly List<FlatArea> clearings = [];

    public SceneryPlan(SceneryDefinition definition, IReadOnlyList<RunwayGeometry> runways, List<string> warnings)
    {
        Definition = definition;
        Runways = runways;
        Warnings = warnings;
        Noise = new Noise(definition.Seed);
        MainRunway = runways.FirstOrDefault(r => r.Name == definition.Airport.Runway) ?? (runways.Count > 0 ? runways[0] : null);
        var aprons = new List<FlatArea>();
        if (MainRunway != null)
            aprons.Add(AirportBuilder.Ground(definition.Airport, MainRunway));
        Terrain = new TerrainHeights(definition, runways, aprons);
        foreach (var r in runways)
        {
            var forward = new Vector2(r.Forward.X, r.Forward.Z);
            var centre = new Vector2(r.Position.X, r.Position.Z);
            keptClear.Add(new FlatArea(centre, forward, r.Width / 2 + 80, r.Length / 2 + 150, 0, 0));
            var before = centre - forward * (r.Length / 2 + ApproachClearLength / 2);
            keptClear.Add(new FlatArea(before, forward, 140, ApproachClearLength / 2, 0, 0));
        }
        keptClear.AddRange(aprons);
        foreach (var l in definition.Landmarks.Where(l => l.Clearing > 0))
            clearings.Add(new FlatArea(new Vector2(l.X, l.Z), Vector2.UnitY, l.Clearing, l.Clearing, 0, 0));
        foreach (var town in definition.Towns)
            Buildings.AddRange(TownPlanner.Plan(town, Terrain, Noise, (x, z) => IsKeptClear(x, z, 20)));
        foreach (var b in Buildings)
            if (b.Height >= TownPlanner.SolidHeight)
                Obstacles.Add(new Obstacle($"{b.Town.Name} building", b.Bottom, new Vector3(b.Width, b.Height, b.Depth), b.Yaw));
        foreach (var l in definition.Landmarks)
            LandmarkBuilder.Build(l, Terrain, LandmarkSolid, LandmarkGlow, Obstacles);
        if (MainRunway != null)
            AirportBuilder.Add(definition.Airport, MainRunway, AirportSurface, AirportPaint, AirportSolid, AirportGlow, Obstacles);
        foreach (var r in runways)
        {
            RunwaySurfaceBuilder.Add(r, AirportSurface, AirportPaint, Noise, Engine.Color.TryParseHex(definition.Palette.Ground, out var land) ? land : null);
            for (var z = -r.Length / 2; z <= r.Length / 2; z += 200)
                FlightPoints.Add(r.Position + r.Forward * z);
            foreach (var p in r.Paths.Where(p => p.ControlPoints.Count >= 2))
                for (var i = 0; i <= 60; i++)
                    FlightPoints.Add(p.At(i / 60f));
        }
    }

    /// <summary>Points along every runway and glide path: where the player can be.</summary>
    public List<Vector3> FlightPoints { get; } = [];

    /// <summary>Horizontal distance from a square of ground to the nearest place the player can fly.</summary>
    public float DistanceToFlight(float x0, float z0, float size)
    {
        var best = float.MaxValue;
        foreach (var p in FlightPoints)
        {
            var dx = MathF.Max(MathF.Max(x0 - p.X, p.X - (x0 + size)), 0);
            var dz = MathF.Max(MathF.Max(z0 - p.Z, p.Z - (z0 + size)), 0);
            best = MathF.Min(best, dx * dx + dz * dz);
        }
        return MathF.Sqrt(best);
    }

    public SceneryDefinition Definition { get; }
    public IReadOnlyList<RunwayGeometry> Runways { get; }
    public RunwayGeometry? MainRunway { get; }
    public Noise Noise { get; }
    public TerrainHeights Terrain { get; }
    public List<Building> Buildings { get; } = [];
    public List<Obstacle> Obstacles { get; } = [];

    /// <summary>What went wrong in the content, already logged; the scenery is built without it.</summary>
    public List<string> Warnings { get; }

    public MeshBuilder LandmarkSolid { get; } = new();
    public MeshBuilder LandmarkGlow { get; } = new();
    public MeshBuilder AirportSurface { get; } = new();
    public MeshBuilder AirportPaint { get; } = new();
    public MeshBuilder AirportSolid { get; } = new();
    public MeshBuilder AirportGlow { get; } = new();

    /// <summary>True on runways, aprons, the ground under the final approach and round landmarks, where nothing may grow or stand.</summary>
    public bool IsKeptClear(float x, float z, float margin = 0)
    {
        foreach (var area in keptClear)
            if (area.Contains(x, z, margin))
                return true;
        foreach (var area in clearings)
            if (area.Contains(x, z, margin))
                return true;
        return false;
    }

    /// <summary>True on the ground kept clear before a threshold, which stays open land even inside a town.</summary>
    public bool IsUnderApproach(float x, float z)
    {
        for (var i = 0; i < Runways.Count; i++)
            if (keptClear[i * 2 + 1].Contains(x, z))
                return true;
        return false;
    }

    /// <summary>True on a runway's own surface and its edge, where no track is laid.</summary>
    public bool IsOnRunway(float x, float z)
    {
        foreach (var r in Runways)
        {
            var d = new Vector2(x - r.Position.X, z - r.Position.Z);
            var along = d.X * r.Forward.X + d.Y * r.Forward.Z;
            var across = d.X * r.Forward.Z - d.Y * r.Forward.X;
            if (MathF.Abs(across) <= r.Width / 2 + 8 && MathF.Abs(along) <= r.Length / 2 + 40)
                return true;
        }
        return false;
    }

    /// <summary>True on paving or a strip (no field colours there).</summary>
    public bool IsPaved(float x, float z)
    {
        for (var i = 0; i < Runways.Count; i++)
            if (keptClear[i * 2].Contains(x, z))
                return true;
        return keptClear.Count > Runways.Count * 2 && keptClear[^1].Contains(x, z);
    }
}
