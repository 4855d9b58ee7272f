using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Cuts a mesh of separate triangles into the squares of a grid, each triangle going whole to the square its middle
/// lies in. A chunk the eye flies low over is then drawn only where it is in view, and once in each of the frame's two
/// depth ranges only where it reaches into that range, instead of sending every one of its triangles through the
/// vertex work twice.
/// </summary>
public static class MeshTiles
{
    /// <summary>
    /// The triangles of <paramref name="mesh"/> in <paramref name="tiles"/> × <paramref name="tiles"/> squares over the
    /// square from (<paramref name="x0"/>, <paramref name="z0"/>) of side <paramref name="size"/> metres (triangles
    /// outside it go to the nearest square). The mesh itself when it is indexed, or all its triangles fall in one square.
    /// </summary>
    public static List<Mesh> Split(Mesh mesh, float x0, float z0, float size, int tiles)
    {
        var positions = mesh.Positions;
        var triangles = positions.Length / 3;
        if (tiles <= 1 || size <= 0 || !Separate(mesh))
            return [mesh];
        var square = new int[triangles];
        var counts = new int[tiles * tiles];
        for (var t = 0; t < triangles; t++)
        {
            var middle = (positions[t * 3] + positions[t * 3 + 1] + positions[t * 3 + 2]) / 3f;
            var cx = Math.Clamp((int)MathF.Floor((middle.X - x0) / size * tiles), 0, tiles - 1);
            var cz = Math.Clamp((int)MathF.Floor((middle.Z - z0) / size * tiles), 0, tiles - 1);
            square[t] = cz * tiles + cx;
            counts[square[t]]++;
        }
        if (Array.IndexOf(counts, triangles) >= 0)
            return [mesh];
        var uvs = mesh.Uvs is { } u && u.Length == positions.Length ? u : null;
        var parts = new List<Mesh>();
        for (var s = 0; s < counts.Length; s++)
        {
            if (counts[s] == 0)
                continue;
            var n = counts[s] * 3;
            var p = new Vector3[n];
            var normals = new Vector3[n];
            var colors = new Color[n];
            var partUvs = uvs == null ? null : new Vector2[n];
            var indices = new ushort[n];
            var k = 0;
            for (var t = 0; t < triangles; t++)
            {
                if (square[t] != s)
                    continue;
                for (var corner = t * 3; corner < t * 3 + 3; corner++, k++)
                {
                    p[k] = positions[corner];
                    normals[k] = mesh.Normals[corner];
                    colors[k] = mesh.Colors[corner];
                    if (partUvs != null)
                        partUvs[k] = uvs![corner];
                    indices[k] = (ushort)k;
                }
            }
            parts.Add(new Mesh($"{mesh.Name} {s % tiles},{s / tiles}", p, normals, colors, indices, partUvs));
        }
        return parts;
    }

    // Every triangle has three vertices of its own, in order, each with a normal and a colour, as the builders make them.
    private static bool Separate(Mesh mesh)
    {
        var n = mesh.Positions.Length;
        if (n == 0 || n % 3 != 0 || mesh.Indices.Length != n || mesh.Normals.Length != n || mesh.Colors.Length != n)
            return false;
        for (var i = 0; i < n; i++)
            if (mesh.Indices[i] != i)
                return false;
        return true;
    }
}
