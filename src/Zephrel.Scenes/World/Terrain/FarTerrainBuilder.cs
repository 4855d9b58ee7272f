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

    /// <summary>Far cells along each side of one block of the far land: each block is a mesh of its own, so the
    /// blocks behind the eye or lost in the fog are not drawn.</summary>
    private const int BlockCells = 15;

    /// <summary>The far land as meshes block by block, or none when the scenery has no far reach.</summary>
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
        var first = (int)MathF.Round((outer - inner) / Cell);
        var last = n - first;
        var down = new Vector3(0, SkirtDepth, 0);
        var meshes = new List<Mesh>();
        for (var bz = 0; bz < n; bz += BlockCells)
            for (var bx = 0; bx < n; bx += BlockCells)
            {
                scratch.Clear();
                for (var iz = bz; iz < Math.Min(bz + BlockCells, n); iz++)
                    for (var ix = bx; ix < Math.Min(bx + BlockCells, n); ix++)
                    {
                        if (ix >= first && ix < last && iz >= first && iz < last)
                            continue;
                        Ground(P(ix, iz), P(ix, iz + 1), P(ix + 1, iz + 1), coloring, terrain, scratch);
                        Ground(P(ix, iz), P(ix + 1, iz + 1), P(ix + 1, iz), coloring, terrain, scratch);
                        // The skirt round the hole, facing the square, hangs from the cells just outside it.
                        if (iz == first - 1 && ix >= first && ix < last)
                            Skirt(P(ix, first), P(ix + 1, first), down, coloring, scratch);
                        if (iz == last && ix >= first && ix < last)
                            Skirt(P(ix, last), P(ix + 1, last), down, coloring, scratch);
                        if (ix == first - 1 && iz >= first && iz < last)
                            Skirt(P(first, iz), P(first, iz + 1), down, coloring, scratch);
                        if (ix == last && iz >= first && iz < last)
                            Skirt(P(last, iz), P(last, iz + 1), down, coloring, scratch);
                    }
                meshes.AddRange(scratch.Build($"Far land {bx / BlockCells},{bz / BlockCells}"));
            }
        return meshes;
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
