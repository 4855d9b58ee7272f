using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>The meshes of one chunk of scenery; null where the chunk has none of a kind.</summary>
public sealed record SceneryChunk(string Name, Mesh? Terrain, Mesh? CoarseTerrain, Mesh? Water, Mesh? CoarseWater,
    Mesh? Trees, Mesh? FarTrees, Mesh? Roads, IReadOnlyList<Mesh> Buildings, IReadOnlyList<Mesh> Windows);

/// <summary>
/// Every mesh of a scenery, built once from its plan and kept until the world ends, so a restarted mission loads at
/// once and the host uploads nothing twice. Chunks that no approach comes near get only what can be seen from afar.
/// </summary>
public sealed class SceneryMeshes
{
    private static readonly Dictionary<string, SceneryMeshes> Cache = new(StringComparer.Ordinal);

    static SceneryMeshes() => Engine.World.Disposed += Cache.Clear;

    private SceneryMeshes(SceneryPlan plan)
    {
        Plan = plan;
        var scratch = new MeshBuilder();
        var coloring = new TerrainColoring(plan.Definition, plan.Noise, plan.IsPaved);
        var terrainMeshes = new TerrainMeshBuilder(plan.Terrain, coloring);
        var water = new WaterMeshBuilder(plan.Terrain, plan.Definition.Palette);
        var roads = RoadBuilder.Lines(plan);
        var size = plan.Definition.Chunk;
        var count = terrainMeshes.ChunksPerSide;
        var buildingsByChunk = new List<Building>[count * count];
        foreach (var b in plan.Buildings)
        {
            var (cx, cz) = ChunkOf(plan, b.Bottom.X, b.Bottom.Z, count);
            (buildingsByChunk[cz * count + cx] ??= []).Add(b);
        }
        var glow = new MeshBuilder();
        for (var cz = 0; cz < count; cz++)
            for (var cx = 0; cx < count; cx++)
            {
                var x0 = plan.Terrain.Origin.X + cx * size;
                var z0 = plan.Terrain.Origin.Y + cz * size;
                var name = $"Chunk {cx},{cz}";
                var reach = plan.DistanceToFlight(x0, z0, size);
                var detailed = reach < SceneryBuilder.CoarseTerrainDistance + 500;
                var ground = detailed ? terrainMeshes.Build(cx, cz, 1, scratch) : null;
                var coarse = terrainMeshes.Build(cx, cz, TerrainMeshBuilder.CoarseStep, scratch);
                Mesh? sea = null, coarseSea = null;
                if (water.HasWater(x0, z0, size))
                {
                    sea = detailed ? water.Build(x0, z0, size, plan.Terrain.Cell * 2, scratch, name + " water") : null;
                    coarseSea = water.Build(x0, z0, size, plan.Terrain.Cell * 8, scratch, name + " water coarse");
                }
                scratch.Clear();
                glow.Clear();
                if (reach < SceneryBuilder.FarTreeDistance + 300)
                    VegetationBuilder.Add(plan, x0, z0, size, scratch, glow);
                var trees = reach < SceneryBuilder.TreeDistance + 300 ? scratch.BuildSingle(name + " trees") : null;
                var farTrees = glow.BuildSingle(name + " far trees");
                scratch.Clear();
                if (reach < SceneryBuilder.RoadDistance + 300)
                    RoadBuilder.Add(plan, roads, x0, z0, size, scratch);
                var roadMesh = scratch.BuildSingle(name + " roads");
                scratch.Clear();
                glow.Clear();
                foreach (var b in buildingsByChunk[cz * count + cx] ?? [])
                    BuildingMeshBuilder.Add(b, scratch, glow, plan.Noise);
                Chunks.Add(new SceneryChunk(name, ground, coarse, sea, coarseSea, trees, farTrees, roadMesh, scratch.Build(name + " buildings"), glow.Build(name + " windows")));
            }
        HorizonIsSea = plan.Definition.HorizonHeight < plan.Definition.WaterLevel;
        Horizon = water.Horizon(coloring.At(0, 0, plan.Definition.HorizonHeight, 0, 0), scratch);
        LandmarkSolid = plan.LandmarkSolid.Build("Landmarks");
        LandmarkGlow = plan.LandmarkGlow.Build("Landmark lights");
        AirportSurface = plan.AirportSurface.Build("Runways");
        AirportPaint = plan.AirportPaint.Build("Markings");
        AirportSolid = plan.AirportSolid.Build("Airport");
        AirportGlow = plan.AirportGlow.Build("Airport windows");
    }

    public SceneryPlan Plan { get; }
    public SceneryMaterials Materials { get; } = new();
    public List<SceneryChunk> Chunks { get; } = [];
    public Mesh Horizon { get; }
    public bool HorizonIsSea { get; }
    public List<Mesh> LandmarkSolid { get; }
    public List<Mesh> LandmarkGlow { get; }
    public List<Mesh> AirportSurface { get; }
    public List<Mesh> AirportPaint { get; }
    public List<Mesh> AirportSolid { get; }
    public List<Mesh> AirportGlow { get; }

    /// <summary>The scenery's meshes, built on first use in this world; only the last scenery flown is kept.</summary>
    public static SceneryMeshes For(string scenery, IContentSource content, Log? log = null)
    {
        if (Cache.TryGetValue(scenery, out var meshes))
            return meshes;
        Cache.Clear();
        var plan = SceneryPlanner.Plan(content, scenery, message => log?.Warning(message));
        return Cache[scenery] = new SceneryMeshes(plan);
    }

    public static SceneryMeshes Build(SceneryPlan plan) => new(plan);

    /// <summary>Triangles of every mesh, detailed and coarse alike.</summary>
    public int TotalTriangles => Chunks.Sum(c => (c.Terrain?.TriangleCount ?? 0) + (c.CoarseTerrain?.TriangleCount ?? 0) + (c.Water?.TriangleCount ?? 0)
        + (c.CoarseWater?.TriangleCount ?? 0) + (c.Trees?.TriangleCount ?? 0) + (c.FarTrees?.TriangleCount ?? 0) + (c.Roads?.TriangleCount ?? 0) + c.Buildings.Sum(m => m.TriangleCount) + c.Windows.Sum(m => m.TriangleCount))
        + new[] { LandmarkSolid, LandmarkGlow, AirportSurface, AirportPaint, AirportSolid, AirportGlow }.Sum(l => l.Sum(m => m.TriangleCount));

    private static (int, int) ChunkOf(SceneryPlan plan, float x, float z, int count)
    {
        var cx = (int)((x - plan.Terrain.Origin.X) / plan.Definition.Chunk);
        var cz = (int)((z - plan.Terrain.Origin.Y) / plan.Definition.Chunk);
        return (Math.Clamp(cx, 0, count - 1), Math.Clamp(cz, 0, count - 1));
    }
}
