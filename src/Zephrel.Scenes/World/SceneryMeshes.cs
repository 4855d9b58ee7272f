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

    private SceneryMeshes(SceneryPlan plan)
    {
        Plan = plan;
        var coloring = new TerrainColoring(plan.Definition, plan.Noise, plan.IsPaved);
        var parts = new ChunkBuilder(plan, coloring);
        // Every chunk is built from the plan alone, so the chunks are built side by side on all processors; each
        // lands in its own slot and they are kept in grid order, so the meshes come out the same on any machine.
        var count = parts.Count;
        var built = new SceneryChunk?[count * count];
        Parallel.For(0, built.Length, () => (new MeshBuilder(), new MeshBuilder()),
            (i, _, scratch) =>
            {
                built[i] = parts.Build(i % count, i / count, scratch.Item1, scratch.Item2);
                return scratch;
            }, _ => { });
        foreach (var chunk in built)
            if (chunk != null)
                Chunks.Add(chunk);
        HorizonIsSea = plan.Definition.HorizonHeight < plan.Definition.WaterLevel;
        Horizon = parts.Water.Horizon(coloring.At(0, 0, plan.Definition.HorizonHeight, 0, 0), new MeshBuilder());
        LandmarkSolid = plan.LandmarkSolid.Build("Landmarks");
        LandmarkGlow = plan.LandmarkGlow.Build("Landmark lights");
        AirportSurface = plan.AirportSurface.Build("Runways");
        AirportPaint = plan.AirportPaint.Build("Markings");
        AirportSolid = plan.AirportSolid.Build("Airport");
        AirportGlow = plan.AirportGlow.Build("Airport windows");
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
}
