using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Scatters each kind of tree over one chunk: in woods and clearings by a noise of its own, on the heights
/// and slopes it likes, never on runways, aprons, town streets or under the last of an approach. Most trees go into
/// the near mesh, drawn only close by; a share of them into the far mesh, so woods still read further out.</summary>
public static class VegetationBuilder
{
    /// <summary>Share of the trees that is still drawn far away.</summary>
    public const float FarShare = 0.3f;

    /// <summary>Most triangles of trees in one chunk's near and far meshes: the budget of a frame.</summary>
    public const int MaxNearTriangles = 2400;
    public const int MaxFarTriangles = 900;

    public static void Add(SceneryPlan plan, float x0, float z0, float size, MeshBuilder near, MeshBuilder far)
    {
        var terrain = plan.Terrain;
        var noise = plan.Noise;
        var chunkSeed = (int)(x0 / size) * 7919 + (int)(z0 / size);
        // The boulevards' rows first, so the chunk's budget never leaves an avenue bare.
        foreach (var road in plan.Definition.Roads)
            if (road.Trees > 0 && plan.Definition.Vegetation.Count > 0)
                AddAvenue(plan, road, x0, z0, size, near, far);
        for (var k = 0; k < plan.Definition.Vegetation.Count; k++)
        {
            var v = plan.Definition.Vegetation[k];
            var color = Color.FromHex(v.Color);
            var count = (int)(v.Density * size * size / 1e6f);
            for (var i = 0; i < count; i++)
            {
                var x = x0 + noise.Hash(i, chunkSeed, 1400 + k) * size;
                var z = z0 + noise.Hash(i, chunkSeed, 1500 + k) * size;
                if (v.Radius > 0 && Vector2.Distance(new Vector2(x, z), new Vector2(v.X, v.Z)) > v.Radius)
                    continue;
                if (noise.Fractal(x, z, v.PatchScale, 3, 1600 + k) < 1 - v.Coverage)
                    continue;
                var h = terrain.HeightAt(x, z);
                var above = h - terrain.WaterLevel;
                if (above < v.MinHeight || above > v.MaxHeight || terrain.SlopeAt(x, z) > v.MaxSlope || plan.IsKeptClear(x, z, 15) || InTown(plan, x, z))
                    continue;
                var isFar = noise.Hash(i, chunkSeed, 2100 + k) < FarShare;
                var mesh = isFar ? far : near;
                if (mesh.TriangleCount >= (isFar ? MaxFarTriangles : MaxNearTriangles))
                    continue;
                var scale = 0.7f + 0.6f * noise.Hash(i, chunkSeed, 1700 + k);
                var shade = 0.85f + 0.3f * noise.Hash(i, chunkSeed, 1800 + k);
                TreeShapes.Add(mesh, v.Kind, new Vector3(x, h - 0.3f, z), v.Size * scale, color * shade, noise.Hash(i, chunkSeed, 1900) * MathF.Tau);
            }
        }
    }

    /// <summary>A row of trees each side of the road, a few metres off its edge, every <see cref="RoadDefinition.Trees"/>
    /// metres, those standing in this chunk; none on water, paving or under an approach.</summary>
    private static void AddAvenue(SceneryPlan plan, RoadDefinition road, float x0, float z0, float size, MeshBuilder near, MeshBuilder far)
    {
        var v = plan.Definition.Vegetation[0];
        var color = Color.FromHex(v.Color);
        var terrain = plan.Terrain;
        var points = road.Points.Where(p => p is { Length: >= 2 }).Select(p => new Vector2(p[0], p[1])).ToList();
        var index = 0;
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var length = Vector2.Distance(a, b);
            if (length < 1)
                continue;
            var dir = (b - a) / length;
            var side = new Vector2(dir.Y, -dir.X) * (road.Width / 2 + 5);
            for (var s = road.Trees / 2; s < length; s += road.Trees)
                foreach (var k in (ReadOnlySpan<float>)[-1f, 1f])
                {
                    var p = a + dir * s + side * k;
                    index++;
                    if (p.X < x0 || p.X >= x0 + size || p.Y < z0 || p.Y >= z0 + size)
                        continue;
                    var h = terrain.HeightAt(p.X, p.Y);
                    if (h < terrain.WaterLevel + 1 || plan.IsKeptClear(p.X, p.Y, 15))
                        continue;
                    var isFar = plan.Noise.Hash(index, i, 2150) < FarShare;
                    var mesh = isFar ? far : near;
                    if (mesh.TriangleCount >= (isFar ? MaxFarTriangles : MaxNearTriangles))
                        continue;
                    var scale = 0.85f + 0.3f * plan.Noise.Hash(index, i, 2160);
                    TreeShapes.Add(mesh, v.Kind, new Vector3(p.X, h - 0.3f, p.Y), v.Size * scale, color, plan.Noise.Hash(index, i, 2170) * MathF.Tau);
                }
        }
    }

    private static bool InTown(SceneryPlan plan, float x, float z)
    {
        foreach (var t in plan.Definition.Towns)
            if (Vector2.DistanceSquared(new Vector2(x, z), new Vector2(t.X, t.Z)) < t.Radius * t.Radius * 0.5f)
                return true;
        return false;
    }
}
