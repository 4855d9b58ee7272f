using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>What a mesh is drawn as; each layer has one material.</summary>
public enum SceneryLayer
{
    Ground,
    Water,
    Trees,
    Roads,
    Buildings,
    Windows,
    Lamps,
}

/// <summary>One mesh of a chunk, drawn between two distances from the eye (0 for no bound).</summary>
public sealed record ChunkPart(string Name, Mesh Mesh, SceneryLayer Layer, float MinDistance, float MaxDistance);

/// <summary>The meshes of one chunk of scenery, each level of detail a part of its own.</summary>
public sealed record SceneryChunk(string Name, List<ChunkPart> Parts);

/// <summary>
/// Every mesh of a scenery, built once from its plan and kept until the world ends, so a restarted mission loads at
/// once and the host uploads nothing twice. Chunks that no approach comes near get only what can be seen from afar.
/// </summary>
public sealed class SceneryMeshes
{
    private static readonly Dictionary<string, SceneryMeshes> Cache = new(StringComparer.Ordinal);

    static SceneryMeshes() => Engine.World.Disposed += Cache.Clear;

    private SceneryMeshes(SceneryPlan plan, IMeshDevice? device)
    {
        Plan = plan;
        var scratch = new MeshBuilder();
        var coloring = new TerrainColoring(plan.Definition, plan.Noise, plan.IsPaved);
        var terrainMeshes = new TerrainMeshBuilder(plan.Terrain, coloring);
        var water = new WaterMeshBuilder(plan.Terrain, plan.Definition.Palette);
        var roads = RoadBuilder.Lines(plan);
        var litStreets = RoadBuilder.LitStreets(plan);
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
                var chunk = new SceneryChunk($"Chunk {cx},{cz}", []);
                var reach = plan.DistanceToFlight(x0, z0, size);
                void Part(string what, Mesh? mesh, SceneryLayer layer, float min, float max)
                {
                    // A level that no approach comes within sight of is never built.
                    if (mesh != null && reach < (max > 0 ? max : float.MaxValue) + 300)
                    {
                        chunk.Parts.Add(new ChunkPart(what, mesh, layer, min, max));
                        // Onto the card while the next chunk is built, so the scenery is never held twice.
                        device?.Upload(mesh);
                    }
                }
                foreach (var level in TerrainLevels)
                    if (reach < (level.Max > 0 ? level.Max : float.MaxValue) + 300)
                        Part("Ground", terrainMeshes.Build(cx, cz, level.Step, scratch), SceneryLayer.Ground, level.Min, level.Max);
                if (water.HasWater(x0, z0, size))
                {
                    if (reach < WaterSplit + 300)
                        Part("Water", water.Build(x0, z0, size, plan.Terrain.Cell * 2, scratch, chunk.Name + " water"), SceneryLayer.Water, 0, WaterSplit);
                    Part("Far water", water.Build(x0, z0, size, plan.Terrain.Cell * 10, scratch, chunk.Name + " far water"), SceneryLayer.Water, WaterSplit - 50, 0);
                }
                scratch.Clear();
                glow.Clear();
                if (reach < SceneryBuilder.FarTreeDistance + 300)
                    VegetationBuilder.Add(plan, x0, z0, size, scratch, glow);
                Part("Trees", scratch.BuildSingle(chunk.Name + " trees"), SceneryLayer.Trees, 0, SceneryBuilder.TreeDistance);
                Part("Far trees", glow.BuildSingle(chunk.Name + " far trees"), SceneryLayer.Trees, 0, SceneryBuilder.FarTreeDistance);
                scratch.Clear();
                if (reach < SceneryBuilder.RoadDistance + 300)
                    RoadBuilder.Add(plan, roads, x0, z0, size, scratch);
                Part("Roads", scratch.BuildSingle(chunk.Name + " roads"), SceneryLayer.Roads, 0, SceneryBuilder.RoadDistance);
                scratch.Clear();
                if (litStreets.Count > 0 && reach < SceneryBuilder.FarWindowDistance + 300)
                    RoadBuilder.Add(plan, litStreets, x0, z0, size, scratch);
                Part("Street lights", scratch.BuildSingle(chunk.Name + " street lights"), SceneryLayer.Lamps, 0, SceneryBuilder.FarWindowDistance);
                var inChunk = buildingsByChunk[cz * count + cx] ?? [];
                scratch.Clear();
                glow.Clear();
                foreach (var b in inChunk)
                    BuildingMeshBuilder.Add(b, scratch, glow, plan.Noise);
                foreach (var m in scratch.Build(chunk.Name + " buildings"))
                    Part("Buildings", m, SceneryLayer.Buildings, 0, SceneryBuilder.BuildingDetailDistance);
                foreach (var m in glow.Build(chunk.Name + " windows"))
                    Part("Windows", m, SceneryLayer.Windows, 0, SceneryBuilder.WindowDistance);
                scratch.Clear();
                foreach (var b in inChunk)
                    BuildingMeshBuilder.AddBlock(b, scratch, plan.Noise);
                foreach (var m in scratch.Build(chunk.Name + " far buildings"))
                    Part("Far buildings", m, SceneryLayer.Buildings, SceneryBuilder.BuildingDetailDistance - 30, SceneryBuilder.TownDistance);
                scratch.Clear();
                foreach (var b in inChunk)
                    BuildingMeshBuilder.AddFarWindows(b, scratch);
                foreach (var m in scratch.Build(chunk.Name + " far windows"))
                    Part("Far windows", m, SceneryLayer.Windows, SceneryBuilder.WindowDistance - 50, SceneryBuilder.FarWindowDistance);
                if (chunk.Parts.Count > 0)
                    Chunks.Add(chunk);
            }
        HorizonIsSea = plan.Definition.HorizonHeight < plan.Definition.WaterLevel;
        Horizon = water.Horizon(coloring.At(0, 0, plan.Definition.HorizonHeight, 0, 0), scratch);
        LandmarkSolid = plan.LandmarkSolid.Build("Landmarks");
        LandmarkGlow = plan.LandmarkGlow.Build("Landmark lights");
        AirportSurface = plan.AirportSurface.Build("Runways");
        AirportPaint = plan.AirportPaint.Build("Markings");
        AirportSolid = plan.AirportSolid.Build("Airport");
        AirportGlow = plan.AirportGlow.Build("Airport windows");
        if (device != null)
        {
            device.Upload(Horizon);
            foreach (var list in (List<Mesh>[])[LandmarkSolid, LandmarkGlow, AirportSurface, AirportPaint, AirportSolid, AirportGlow])
                foreach (var m in list)
                    device.Upload(m);
        }
    }

    /// <summary>Ground levels of detail: grid steps per triangle, and the distances between which each is drawn.
    /// Each level overlaps the next by a few metres, so no gap opens at the hand-over.</summary>
    public static readonly (int Step, float Min, float Max)[] TerrainLevels = [(1, 0, 1800), (2, 1770, 4500), (5, 4470, 9000), (10, 8970, 0)];

    /// <summary>Where the fine water hands over to the coarse.</summary>
    public const float WaterSplit = 4500;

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

    /// <summary>
    /// The scenery's meshes, built on first use in this world; only the last scenery flown is kept. With a
    /// <paramref name="device"/> each mesh goes onto the graphics card as it is built and keeps no arrays here, and
    /// the scenery let go for another is freed from the card before the new one is built.
    /// </summary>
    public static SceneryMeshes For(string scenery, IContentSource content, Log? log = null, IMeshDevice? device = null)
    {
        if (Cache.TryGetValue(scenery, out var meshes))
            return meshes;
        if (Cache.Count > 0)
        {
            Cache.Clear();
            device?.FreeUnused();
        }
        var plan = SceneryPlanner.Plan(content, scenery, message => log?.Warning(message));
        return Cache[scenery] = new SceneryMeshes(plan, device);
    }

    public static SceneryMeshes Build(SceneryPlan plan) => new(plan, null);

    private static (int, int) ChunkOf(SceneryPlan plan, float x, float z, int count)
    {
        var cx = (int)((x - plan.Terrain.Origin.X) / plan.Definition.Chunk);
        var cz = (int)((z - plan.Terrain.Origin.Y) / plan.Definition.Chunk);
        return (Math.Clamp(cx, 0, count - 1), Math.Clamp(cz, 0, count - 1));
    }
}
