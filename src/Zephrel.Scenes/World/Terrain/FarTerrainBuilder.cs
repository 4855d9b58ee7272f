using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// The land beyond the detailed square, out to the scenery's far reach: the same landforms on a coarse grid, so a
/// valley and the mountains beside it go on into the haze instead of ending in a wall, sinking into the horizon
/// height only over the last few kilometres. Its inner edge meets the square's coarsest ground point for point, and
/// a skirt hangs from it so the seam never opens onto the sky.
/// </summary>
public static class FarTerrainBuilder
{
    /// <summary>Side of one far cell in metres: a whole number of the coarsest ground level's steps.</summary>
    public const float Cell = 600;

    /// <summary>The last stretch over which the far land sinks or rises to the horizon height.</summary>
    private const float Fade = 4000;

    private const float SkirtDepth = 250;

    /// <summary>Half the side of the square the far land fills (the square itself when it has no far reach).</summary>
    public static float OuterHalf(SceneryDefinition d) =>
        d.Size / 2 + (d.FarReach > 0 ? MathF.Max(1, MathF.Round(d.FarReach / Cell)) * Cell : 0);

    /// <summary>The far land as one or more meshes, or none when the scenery has no far reach.</summary>
    public static List<Mesh> Build(TerrainHeights terrain, TerrainColoring coloring, MeshBuilder scratch)
    {
        scratch.Clear();
        var d = terrain.Definition;
        if (d.FarReach <= 0)
            return [];
        var inner = d.Size / 2;
        var outer = OuterHalf(d);
        var n = (int)MathF.Round(outer * 2 / Cell);
        var heights = new float[n + 1, n + 1];
        for (var iz = 0; iz <= n; iz++)
            for (var ix = 0; ix <= n; ix++)
                heights[iz, ix] = Height(terrain, -outer + ix * Cell, -outer + iz * Cell, inner, outer);
        Vector3 P(int ix, int iz) => new(-outer + ix * Cell, heights[iz, ix], -outer + iz * Cell);
        for (var iz = 0; iz < n; iz++)
            for (var ix = 0; ix < n; ix++)
            {
                var x = -outer + (ix + 0.5f) * Cell;
                var z = -outer + (iz + 0.5f) * Cell;
                if (MathF.Abs(x) < inner && MathF.Abs(z) < inner)
                    continue;
                Ground(P(ix, iz), P(ix, iz + 1), P(ix + 1, iz + 1), coloring, terrain, scratch);
                Ground(P(ix, iz), P(ix + 1, iz + 1), P(ix + 1, iz), coloring, terrain, scratch);
            }
        // The skirt round the hole, facing the square.
        var down = new Vector3(0, SkirtDepth, 0);
        var first = (int)MathF.Round((outer - inner) / Cell);
        var last = n - first;
        for (var i = first; i < last; i++)
        {
            Skirt(P(i, first), P(i + 1, first), down, coloring, scratch);
            Skirt(P(i, last), P(i + 1, last), down, coloring, scratch);
            Skirt(P(first, i), P(first, i + 1), down, coloring, scratch);
            Skirt(P(last, i), P(last, i + 1), down, coloring, scratch);
        }
        return scratch.Build("Far land");
    }

    private static float Height(TerrainHeights terrain, float x, float z, float inner, float outer)
    {
        var d = terrain.Definition;
        var edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        // On the square's edge the far land takes the detailed grid's own heights, so the two meet exactly.
        var h = edge <= inner + 1 ? terrain.HeightAt(Math.Clamp(x, -inner, inner), Math.Clamp(z, -inner, inner)) : terrain.Natural(x, z);
        h += (d.HorizonHeight - h) * Noise.SmoothStep(outer - Fade, outer, edge);
        // Far water would need a surface of its own: the far land keeps just above it.
        return MathF.Max(h, d.WaterLevel + 0.5f);
    }

    private static void Ground(Vector3 a, Vector3 b, Vector3 c, TerrainColoring coloring, TerrainHeights terrain, MeshBuilder mesh)
    {
        var centre = (a + b + c) / 3;
        var n = Mathx.SafeNormalize(Vector3.Cross(b - a, c - a));
        mesh.AddTriangle(a, b, c, coloring.At(centre.X, centre.Z, centre.Y, 1 - n.Y, (int)(centre.X + centre.Z)));
    }

    private static void Skirt(Vector3 a, Vector3 b, Vector3 down, TerrainColoring coloring, MeshBuilder mesh)
    {
        var color = coloring.At(a.X, a.Z, a.Y, 0.5f, 7) * 0.8f;
        var middle = (a + b) / 2;
        var inward = -new Vector3(middle.X, 0, middle.Z);
        var normal = Vector3.Cross(b - a, b - down - a);
        if (Vector3.Dot(normal, inward) >= 0)
            mesh.AddQuad(a, b, b - down, a - down, color);
        else
            mesh.AddQuad(b, a, a - down, b - down, color);
    }
}
