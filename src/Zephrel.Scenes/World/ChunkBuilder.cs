namespace Zephrel.Scenes;

/// <summary>
/// Builds the meshes of one chunk of a planned scenery: ground at each level of detail, water, trees, roads and
/// buildings. It only reads the plan, so several chunks can be built at once, each with scratch builders of its own.
/// </summary>
public sealed class ChunkBuilder
{
    /// <summary>
    /// Chunks that an approach passes within this many metres of (those with the finest ground) have the parts drawn
    /// from near by cut into <see cref="Tiles"/> × <see cref="Tiles"/> squares: seen from low over them, much of a
    /// chunk lies out of view or wholly in one of the frame's depth ranges. Further chunks stay whole, as one draw
    /// costs the card about as much as fifty triangles.
    /// </summary>
    public const float TiledReach = 2100;

    public const int Tiles = 2;

    private readonly SceneryPlan plan;
    private readonly TerrainMeshBuilder terrainMeshes;
    private readonly List<(List<System.Numerics.Vector2> Points, float Width)> roads;
    private readonly List<(List<System.Numerics.Vector2> Points, float Width)> litStreets;
    private readonly List<(List<System.Numerics.Vector2> Points, float Width)> hillStreets;
    private readonly List<Building>?[] buildingsByChunk;
    private readonly List<(List<(List<System.Numerics.Vector2> Points, float Width)> Line, Engine.Color Color)> tracks;

    public ChunkBuilder(SceneryPlan plan, TerrainColoring coloring)
    {
        this.plan = plan;
        terrainMeshes = new TerrainMeshBuilder(plan.Terrain, coloring);
        Water = new WaterMeshBuilder(plan.Terrain, plan.Definition.Palette);
        roads = RoadBuilder.Lines(plan);
        litStreets = RoadBuilder.LitStreets(plan);
        hillStreets = RoadBuilder.LitStreets(plan, hill: true);
        tracks = RoadBuilder.Tracks(plan);
        Count = terrainMeshes.ChunksPerSide;
        buildingsByChunk = new List<Building>?[Count * Count];
        foreach (var b in plan.Buildings)
        {
            var (cx, cz) = ChunkOf(b.Bottom.X, b.Bottom.Z);
            (buildingsByChunk[cz * Count + cx] ??= []).Add(b);
        }
    }

    /// <summary>Chunks along each side of the square.</summary>
    public int Count { get; }

    public WaterMeshBuilder Water { get; }

    /// <summary>The chunk's meshes, or null when no approach comes within sight of any of them.</summary>
    public SceneryChunk? Build(int cx, int cz, MeshBuilder scratch, MeshBuilder glow)
    {
        var size = plan.Definition.Chunk;
        var x0 = plan.Terrain.Origin.X + cx * size;
        var z0 = plan.Terrain.Origin.Y + cz * size;
        var chunk = new SceneryChunk($"Chunk {cx},{cz}", []);
        var reach = plan.DistanceToFlight(x0, z0, size);
        var tiled = reach < TiledReach;
        void Part(string what, Engine.Mesh? mesh, SceneryLayer layer, float min, float max)
        {
            // A level that no approach comes within sight of is never built.
            if (mesh == null || reach >= (max > 0 ? max : float.MaxValue) + 300)
                return;
            if (!tiled || min > 0)
            {
                chunk.Parts.Add(new ChunkPart(what, mesh, layer, min, max));
                return;
            }
            // The pieces hand over to the chunk's coarser levels where the whole mesh would.
            foreach (var tile in MeshTiles.Split(mesh, x0, z0, size, Tiles))
                chunk.Parts.Add(new ChunkPart(what, tile, layer, min, max, tile == mesh ? null : mesh.BoundsCenter));
        }
        foreach (var level in SceneryMeshes.TerrainLevels)
            if (reach < (level.Max > 0 ? level.Max : float.MaxValue) + 300)
                Part("Ground", terrainMeshes.Build(cx, cz, level.Step, scratch), SceneryLayer.Ground, level.Min, level.Max);
        if (Water.HasWater(x0, z0, size))
        {
            if (reach < SceneryMeshes.WaterSplit + 300)
                Part("Water", Water.Build(x0, z0, size, plan.Terrain.Cell * 2, scratch, chunk.Name + " water"), SceneryLayer.Water, 0, SceneryMeshes.WaterSplit);
            Part("Far water", Water.Build(x0, z0, size, plan.Terrain.Cell * 10, scratch, chunk.Name + " far water"), SceneryLayer.Water, SceneryMeshes.WaterSplit - 50, 0);
        }
        scratch.Clear();
        glow.Clear();
        if (reach < SceneryBuilder.FarTreeDistance + 300)
            VegetationBuilder.Add(plan, x0, z0, size, scratch, glow);
        Part("Trees", scratch.BuildSingle(chunk.Name + " trees"), SceneryLayer.Trees, 0, SceneryBuilder.TreeDistance);
        Part("Far trees", glow.BuildSingle(chunk.Name + " far trees"), SceneryLayer.Trees, 0, SceneryBuilder.FarTreeDistance);
        scratch.Clear();
        if (reach < SceneryBuilder.RoadDistance + 300)
        {
            RoadBuilder.Add(plan, roads, x0, z0, size, scratch);
            foreach (var (line, color) in tracks)
                RoadBuilder.Add(plan, line, x0, z0, size, scratch, color);
        }
        Part("Roads", scratch.BuildSingle(chunk.Name + " roads"), SceneryLayer.Roads, 0, SceneryBuilder.RoadDistance);
        scratch.Clear();
        if (reach < SceneryBuilder.RoadDistance + 300)
            FieldDecalBuilder.Add(plan, x0, z0, size, scratch);
        Part("Plots", scratch.BuildSingle(chunk.Name + " plots"), SceneryLayer.Ground, 0, SceneryBuilder.RoadDistance);
        scratch.Clear();
        if (litStreets.Count + hillStreets.Count > 0 && reach < SceneryBuilder.FarWindowDistance + 300)
        {
            RoadBuilder.Add(plan, litStreets, x0, z0, size, scratch);
            RoadBuilder.Add(plan, hillStreets, x0, z0, size, scratch, sloped: true);
        }
        Part("Street lights", scratch.BuildSingle(chunk.Name + " street lights"), SceneryLayer.Lamps, 0, SceneryBuilder.FarWindowDistance);
        var inChunk = buildingsByChunk[cz * Count + cx] ?? [];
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
        return chunk.Parts.Count > 0 ? chunk : null;
    }

    private (int, int) ChunkOf(float x, float z)
    {
        var cx = (int)((x - plan.Terrain.Origin.X) / plan.Definition.Chunk);
        var cz = (int)((z - plan.Terrain.Origin.Y) / plan.Definition.Chunk);
        return (Math.Clamp(cx, 0, Count - 1), Math.Clamp(cz, 0, Count - 1));
    }
}
