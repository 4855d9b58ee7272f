/*
 * Creates the cube on first use and shares that one mesh until the world is disposed. Each face
 * has its own four vertices, 24 in all with 36 indices, because shared corners could not keep flat
 * normals.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>A unit cube centred on its origin, with flat faces.</summary>
public static class BoxMesh
{
    private static Mesh? unit;

    /// <summary>
    /// Forgets the mesh together with its world, so the next Unit builds a new one.
    /// </summary>
    static BoxMesh() => World.Disposed += () => unit = null;

    public static Mesh Unit => unit ??= Create();

    private static Mesh Create()
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var indices = new List<ushort>();
        Vector3[] axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Any axis at right angles to n will do; Y serves except for the top and bottom faces,
            // where it would be parallel.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var start = (ushort)positions.Count;
            foreach (var (a, b) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
            {
                positions.Add((n + u * a + v * b) * 0.5f);
                normals.Add(n);
            }
            // Wound clockwise seen from outside, in a left-handed space.
            indices.AddRange([start, (ushort)(start + 2), (ushort)(start + 1), start, (ushort)(start + 3), (ushort)(start + 2)]);
        }
        var colors = Enumerable.Repeat(Color.White, positions.Count).ToArray();
        return new Mesh("Box", [.. positions], [.. normals], colors, [.. indices]);
    }
}
