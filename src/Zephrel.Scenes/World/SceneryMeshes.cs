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

/// <summary>
/// One mesh of a chunk, drawn between two distances from the eye (0 for no bound), measured to
/// <paramref name="DistanceFrom"/> when the part is one piece of a larger mesh, else to the mesh's centre.
/// </summary>
public sealed record ChunkPart(string Name, Mesh Mesh, SceneryLayer Layer, float MinDistance, float MaxDistance, System.Numerics.Vector3? DistanceFrom = null);

/// <summary>The meshes of one chunk of scenery, each level of detail a part of its own.</summary>
public sealed record SceneryChunk(string Name, List<ChunkPart> Parts);

/// <summary>
/// Every mesh of a scenery, built once from its plan and kept while its missions are flown, so a mission flown again
/// loads at once and the host uploads nothing twice; the menu lets it go (<see cref="LetGo"/>). Chunks that no
/// approach comes near get only what can be seen from afar.
/// </summary>
public sealed class SceneryMeshes
{
    private static readonly Dictionary<string, SceneryMeshes> Cache = new(StringComparer.Ordinal);

    // A plan being made on another thread for the scenery about to load, with the content it reads.
    private static (string Scenery, IContentSource Content, Task<SceneryPlan> Plan)? pending;

    static SceneryMeshes() => Engine.World.Disposed += Forget;

    private SceneryMeshes(SceneryPlan plan, IMeshDevice? device)
    {
        Plan = plan;
        var coloring = new TerrainColoring(plan.Definition, plan.Noise, plan.IsPaved, plan.IsUnderApproach);
        var parts = new ChunkBuilder(plan, coloring);
        // Every chunk is built from the plan alone, so a batch of chunks is built side by side on all processors;
        // each lands in its own slot and they are kept in grid order, so the meshes come out the same on any
        // machine. Each batch goes onto the card before the next is built, so the scenery is never held twice.
        var count = parts.Count;
        // One chunk a processor: a batch's arrays wait in memory until it is uploaded, and twice as many chunks
        // raised the peak by some 15 MB for little speed.
        var batch = new SceneryChunk?[Math.Min(count * count, Math.Max(4, Environment.ProcessorCount))];
        // Scratch builders go from batch to batch, so their lists grow once for the whole scenery rather than anew
        // for every batch, each growth leaving its old arrays behind for the collector.
        var scratches = new System.Collections.Concurrent.ConcurrentBag<(MeshBuilder, MeshBuilder)>();
        for (var first = 0; first < count * count; first += batch.Length)
        {
            var start = first;
            var size = Math.Min(batch.Length, count * count - first);
            Parallel.For(0, size, () => scratches.TryTake(out var kept) ? kept : (new MeshBuilder(), new MeshBuilder()),
                (i, _, scratch) =>
                {
                    batch[i] = parts.Build((start + i) % count, (start + i) / count, scratch.Item1, scratch.Item2);
                    return scratch;
                }, scratches.Add);
            for (var i = 0; i < size; i++)
            {
                if (batch[i] is not { } chunk)
                    continue;
                Chunks.Add(chunk);
                if (device != null)
                    foreach (var part in chunk.Parts)
                        device.Upload(part.Mesh);
                batch[i] = null;
            }
        }
        HorizonIsSea = plan.Definition.HorizonHeight < plan.Definition.WaterLevel;
        Horizon = parts.Water.Horizon(coloring.At(0, 0, plan.Definition.HorizonHeight, 0, 0), new MeshBuilder());
        FarLand = FarTerrainBuilder.Build(plan.Terrain, coloring, new MeshBuilder());
        Brows = KarstBrowBuilder.Build(plan.Terrain, new MeshBuilder());
        LandmarkSolid = plan.LandmarkSolid.Build("Landmarks");
        LandmarkGlow = plan.LandmarkGlow.Build("Landmark lights");
        AirportSurface = plan.AirportSurface.Build("Runways");
        AirportPaint = plan.AirportPaint.Build("Markings");
        AirportSolid = plan.AirportSolid.Build("Airport");
        AirportGlow = plan.AirportGlow.Build("Airport windows");
        if (device != null)
        {
            device.Upload(Horizon);
            foreach (var list in (List<Mesh>[])[FarLand, Brows, LandmarkSolid, LandmarkGlow, AirportSurface, AirportPaint, AirportSolid, AirportGlow])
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

    /// <summary>The land past the detailed square, when the scenery runs on beyond it.</summary>
    public List<Mesh> FarLand { get; }

    /// <summary>The overhanging crowns of the limestone towers.</summary>
    public List<Mesh> Brows { get; }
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
        SceneryPlan plan;
        if (pending is { } ahead && ahead.Scenery == scenery && ReferenceEquals(ahead.Content, content))
        {
            pending = null;
            plan = ahead.Plan.GetAwaiter().GetResult();
            foreach (var warning in plan.Warnings)
                log?.Warning(warning);
        }
        else
            plan = SceneryPlanner.Plan(content, scenery, message => log?.Warning(message));
        meshes = Cache[scenery] = new SceneryMeshes(plan, device);
        // What the build held meanwhile is let go before the flight.
        device?.FreeUnused();
        return meshes;
    }

    /// <summary>
    /// Lets the kept scenery go, for a screen that draws none (the menu), and frees its copies on the card at once:
    /// otherwise it would stay there, some 50 to 90 megabytes, until the next scenery is built.
    /// </summary>
    public static void LetGo(IMeshDevice? device)
    {
        if (Cache.Count == 0)
            return;
        Cache.Clear();
        device?.FreeUnused();
    }

    /// <summary>
    /// Starts planning the scenery on another thread unless it is built already: reading its files and growing its
    /// ground take a good part of a mission's load, while the loader has other scenes to stand up and waits to sit
    /// through. <see cref="For"/> takes the plan up, or plans afresh for another scenery or content.
    /// </summary>
    public static void Prepare(string scenery, IContentSource content)
    {
        if (Cache.ContainsKey(scenery) || (pending is { } ahead && ahead.Scenery == scenery && ReferenceEquals(ahead.Content, content)))
            return;
        pending = (scenery, content, Task.Run(() => SceneryPlanner.Plan(content, scenery)));
    }

    private static void Forget()
    {
        Cache.Clear();
        pending = null;
    }

    public static SceneryMeshes Build(SceneryPlan plan) => new(plan, null);
}
