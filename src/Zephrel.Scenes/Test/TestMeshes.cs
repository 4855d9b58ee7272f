using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes.Test;

/// <summary>
/// Flat-shaded shapes for the engine test scene. Front faces are wound clockwise as seen from in front of them,
/// which makes Cross(b - a, c - a) their outward normal.
/// </summary>
internal sealed class TestMeshes
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<ushort> indices = [];

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Mathx.SafeNormalize(Vector3.Cross(b - a, c - a));
        foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
        {
            indices.Add((ushort)positions.Count);
            positions.Add(p);
            normals.Add(n);
            colors.Add(color);
        }
    }

    /// <summary>Corners in clockwise order seen from the front.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        Triangle(a, b, c, color);
        Triangle(a, c, d, color);
    }

    /// <summary>A box of the given size with its base centred on <paramref name="baseCenter"/>.</summary>
    public void Box(Vector3 baseCenter, Vector3 size, Color color, Color? top = null)
    {
        var h = new Vector3(size.X / 2, 0, size.Z / 2);
        var y = size.Y;
        Vector3 P(float sx, float sy, float sz) => baseCenter + new Vector3(sx * h.X, sy * y, sz * h.Z);
        Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), top ?? color);
        Quad(P(-1, 0, -1), P(-1, 1, -1), P(1, 1, -1), P(1, 0, -1), color);
        Quad(P(1, 0, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, 0, 1), color);
        Quad(P(-1, 0, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, 0, -1), color);
        Quad(P(1, 0, -1), P(1, 1, -1), P(1, 1, 1), P(1, 0, 1), color);
        Quad(P(-1, 0, 1), P(-1, 0, -1), P(1, 0, -1), P(1, 0, 1), color);
    }

    /// <summary>A cone standing on <paramref name="baseCenter"/> (a fir tree, a volcano).</summary>
    public void Cone(Vector3 baseCenter, float radius, float height, int sides, Color color)
    {
        var tip = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = i * MathF.Tau / sides;
            var a1 = (i + 1) * MathF.Tau / sides;
            var p0 = baseCenter + new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = baseCenter + new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            Triangle(p0, tip, p1, color);
        }
    }

    public int VertexCount => positions.Count;

    public Mesh Build(string name) =>
        new(name, [.. positions], [.. normals], [.. colors], [.. indices]);
}
