using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Stands a planned scenery up in the scene: terrain chunks with a coarse mesh for distance, water, woods, towns,
/// roads, landmarks and the airport, batched by chunk so the frame draws few, large meshes; the ground's collider and
/// a box for every large structure, so both can be flown into.
/// </summary>
public static class SceneryBuilder
{
    /// <summary>Tag of the ground's collider.</summary>
    public const string TerrainTag = "Terrain";

    /// <summary>Tag of the boxes around buildings, towers, bridges and landmarks.</summary>
    public const string ObstacleTag = "Obstacle";

    /// <summary>Distances in metres at which detail gives way (coarse ground) or is no longer drawn.</summary>
    public const float TreeDistance = 2000;
    public const float FarTreeDistance = 4500;
    public const float BuildingDetailDistance = 3500;
    public const float RoadDistance = 6000;
    public const float TownDistance = 14000;
    public const float WindowDistance = 9000;

    /// <summary>The band of lit windows round each block outlasts the block itself, so a city glows on the night
    /// horizon from the start of a long approach (where fog hides it by day).</summary>
    public const float FarWindowDistance = 24000;

    public static GameObject Build(SceneryMeshes meshes, Transform? parent = null)
    {
        var plan = meshes.Plan;
        var root = new GameObject("Scenery", parent);
        var materials = meshes.Materials;
        foreach (var chunk in meshes.Chunks)
        {
            var holder = new GameObject(chunk.Name, root.Transform);
            foreach (var part in chunk.Parts)
                Renderer(holder, part.Name, part.Mesh, MaterialOf(materials, part.Layer), part.MaxDistance, part.MinDistance, part.DistanceFrom);
        }
        var fixedParts = new GameObject("Landmarks and airport", root.Transform);
        Renderer(fixedParts, "Horizon", meshes.Horizon, meshes.HorizonIsSea ? materials.Water : materials.Ground, 0);
        foreach (var m in meshes.FarLand)
            Renderer(fixedParts, "Far land", m, materials.Ground, 0);
        foreach (var m in meshes.Brows)
            Renderer(fixedParts, "Tower brows", m, materials.Ground, 0);
        foreach (var m in meshes.LandmarkSolid)
            Renderer(fixedParts, "Landmark", m, materials.Landmarks, 0);
        foreach (var m in meshes.LandmarkGlow)
            Renderer(fixedParts, "Landmark lights", m, materials.Windows, 0);
        foreach (var m in meshes.AirportSurface)
            Renderer(fixedParts, "Runways", m, materials.Paving, 0);
        foreach (var m in meshes.AirportPaint)
            Renderer(fixedParts, "Markings", m, materials.Paint, RoadDistance * 2);
        foreach (var m in meshes.AirportSolid)
            Renderer(fixedParts, "Airport buildings", m, materials.Buildings, TownDistance);
        foreach (var m in meshes.AirportGlow)
            Renderer(fixedParts, "Airport windows", m, materials.Windows, WindowDistance);
        fixedParts.AddComponent<WaterSurface>(w => w.Material = materials.Water);

        var ground = new GameObject("Terrain", root.Transform) { Tag = TerrainTag };
        ground.AddComponent<HeightFieldCollider>(c =>
        {
            c.Origin = new Vector3(plan.Terrain.Origin.X, 0, plan.Terrain.Origin.Y);
            c.CellSize = plan.Terrain.Cell;
            c.Heights = plan.Terrain.Heights;
        });
        var solids = new GameObject("Obstacles", root.Transform);
        foreach (var o in plan.Obstacles)
        {
            var box = new GameObject(o.Name, solids.Transform) { Tag = ObstacleTag };
            box.Transform.SetPositionAndRotation(o.Bottom + new Vector3(0, o.Size.Y / 2, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, o.Yaw * Mathx.Deg2Rad));
            box.AddComponent<BoxCollider>(c => c.Size = o.Size);
        }
        return root;
    }

    private static Material MaterialOf(SceneryMaterials m, SceneryLayer layer) => layer switch
    {
        SceneryLayer.Water => m.Water,
        SceneryLayer.Trees => m.Trees,
        SceneryLayer.Roads => m.Roads,
        SceneryLayer.Buildings => m.Buildings,
        SceneryLayer.Windows => m.Windows,
        SceneryLayer.Lamps => m.Lamps,
        _ => m.Ground,
    };

    private static void Renderer(GameObject parent, string name, Mesh? mesh, Material material, float maxDistance, float minDistance = 0,
        Vector3? distanceFrom = null)
    {
        if (mesh == null)
            return;
        var holder = new GameObject(name, parent.Transform);
        holder.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = mesh;
            r.Material = material;
            r.MaxDistance = maxDistance;
            r.MinDistance = minDistance;
            r.DistanceFrom = distanceFrom;
        });
    }
}
