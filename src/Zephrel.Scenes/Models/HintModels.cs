using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes.Models;

/// <summary>
/// The glide path's hint shapes: open outlines across the path (in their object's x-y plane, the path running along
/// z), so they guide the eye without covering the runway behind them. Sizes in metres.
/// </summary>
public static class HintModels
{
    private static Mesh? circle;
    private static Mesh? triangle;

    static HintModels() => World.Disposed += () => circle = triangle = null;

    /// <summary>The ring every circle hint shares.</summary>
    public static Mesh Circle() => circle ??= Circle(14f, 1.1f, 24);

    /// <summary>The triangle every triangle hint shares.</summary>
    public static Mesh Triangle() => triangle ??= Triangle(9f, 0.9f);

    /// <summary>A ring the aircraft flies through.</summary>
    public static Mesh Circle(float radius, float width, int sides)
    {
        var outline = new Vector2[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = i * MathF.Tau / sides;
            outline[i] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return Band("CircleHint", outline, width);
    }

    /// <summary>A downward-pointing triangle below the path line: the aim point sits at its top edge's middle.</summary>
    public static Mesh Triangle(float size, float width)
    {
        var h = size * 0.866f;
        Vector2[] outline = [new(-size * 0.5f, -1.5f), new(size * 0.5f, -1.5f), new(0, -1.5f - h)];
        return Band("TriangleHint", outline, width);
    }

    /// <summary>A flat closed band of <paramref name="width"/> along the outline.</summary>
    private static Mesh Band(string name, Vector2[] outline, float width)
    {
        var n = outline.Length;
        var centre = Vector2.Zero;
        foreach (var p in outline)
            centre += p;
        centre /= n;
        var positions = new Vector3[n * 2];
        for (var i = 0; i < n; i++)
        {
            var towardCentre = Vector2.Normalize(centre - outline[i]);
            var inner = outline[i] + towardCentre * width;
            positions[i * 2] = new Vector3(outline[i], 0);
            positions[i * 2 + 1] = new Vector3(inner, 0);
        }
        var indices = new ushort[n * 6];
        for (var i = 0; i < n; i++)
        {
            var a = (ushort)(i * 2);
            var b = (ushort)(i * 2 + 1);
            var c = (ushort)((i + 1) % n * 2);
            var d = (ushort)((i + 1) % n * 2 + 1);
            indices[i * 6] = a;
            indices[i * 6 + 1] = c;
            indices[i * 6 + 2] = b;
            indices[i * 6 + 3] = b;
            indices[i * 6 + 4] = c;
            indices[i * 6 + 5] = d;
        }
        var normals = Enumerable.Repeat(-Vector3.UnitZ, positions.Length).ToArray();
        var colors = Enumerable.Repeat(Color.White, positions.Length).ToArray();
        return new Mesh(name, positions, normals, colors, indices);
    }
}
