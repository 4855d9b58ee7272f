using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// The glide-path hints as the pilot sees them ahead: flat outlines across the path in the hint's local x-y plane,
/// a triangle pointing down the path and a ring around it. Sizes in metres.
/// </summary>
public static class HintMeshes
{
    private static Mesh? triangle;
    private static Mesh? ring;

    static HintMeshes() => World.Disposed += () => triangle = ring = null;

    /// <summary>A triangle outline 18 m wide with its point down, bars 1.2 m thick.</summary>
    public static Mesh Triangle => triangle ??= Outline("TriangleHint", [new(-9f, 5f), new(9f, 5f), new(0f, -7f)], 1.2f);

    /// <summary>A ring 30 m across, 1 m thick.</summary>
    public static Mesh Ring => ring ??= Outline("CircleHint", Circle(15f, 28), 1f);

    private static Vector2[] Circle(float radius, int segments)
    {
        var points = new Vector2[segments];
        for (var i = 0; i < segments; i++)
        {
            var a = i * 2f * MathF.PI / segments;
            points[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    // A closed polygon's outline as one quad per edge, mitred at the corners.
    private static Mesh Outline(string name, Vector2[] corners, float thickness)
    {
        var n = corners.Length;
        var positions = new Vector3[n * 2];
        var centre = Vector2.Zero;
        foreach (var c in corners)
            centre += c / n;
        for (var i = 0; i < n; i++)
        {
            var outward = Vector2.Normalize(corners[i] - centre);
            positions[2 * i] = new Vector3(corners[i] + outward * thickness / 2f, 0f);
            positions[2 * i + 1] = new Vector3(corners[i] - outward * thickness / 2f, 0f);
        }
        var indices = new ushort[n * 6];
        for (var i = 0; i < n; i++)
        {
            var a = (ushort)(2 * i);
            var b = (ushort)(2 * ((i + 1) % n));
            ushort[] quad = [a, b, (ushort)(a + 1), (ushort)(a + 1), b, (ushort)(b + 1)];
            quad.CopyTo(indices, i * 6);
        }
        var normals = Enumerable.Repeat(-Vector3.UnitZ, positions.Length).ToArray();
        var colors = Enumerable.Repeat(Color.White, positions.Length).ToArray();
        return new Mesh(name, positions, normals, colors, indices);
    }
}
