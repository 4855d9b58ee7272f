/*
 * Builds a flat, unit-sized silhouette mesh from an aircraft's dimensions, with the nose towards
 * +z and the origin midway along the hull. Build lays down three hull quads, then calls Wings once
 * for the wing and once for the tailplane, handing it the local Quad function so that they all
 * fill the same vertex and index lists. HalfSize gives half of the dimension Build divides by, so
 * scaling the mesh by twice that value restores metres.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes.Models;

/// <summary>An aircraft's outline seen from above, flat at y = 0 and one metre across its larger size, for its ground shadow.</summary>
public static class ShadowShape
{
    /// <summary>Metres of ground the shadow of <paramref name="shape"/> covers from its centre.</summary>
    public static float HalfSize(AircraftShape shape) => MathF.Max(shape.Span, shape.Length) * 0.5f;

    public static Mesh Build(AircraftShape shape)
    {
        // Span or length must be above zero, since the larger one is the divisor. With span 30 and
        // length 40, k is 0.025 and the hull runs from z = -0.5 to 0.5.
        var k = 1f / MathF.Max(shape.Span, shape.Length);
        var positions = new List<Vector3>();
        var indices = new List<ushort>();
        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            var i = (ushort)positions.Count;
            positions.AddRange([a * k, b * k, c * k, d * k]);
            indices.AddRange([i, (ushort)(i + 1), (ushort)(i + 2), i, (ushort)(i + 2), (ushort)(i + 3)]);
        }
        var r = shape.Diameter * 0.5f;
        var half = shape.Length * 0.5f;
        // Hull: a long band with a pointed nose and tail.
        Quad(new(-r, 0, half * 0.7f), new(r, 0, half * 0.7f), new(r, 0, -half * 0.5f), new(-r, 0, -half * 0.5f));
        // The nose point is given twice, so the quad's first triangle has no area and only the
        // second one shows.
        Quad(new(-r, 0, half * 0.7f), new(0, 0, half), new(0, 0, half), new(r, 0, half * 0.7f));
        Quad(new(-r, 0, -half * 0.5f), new(r, 0, -half * 0.5f), new(r * 0.2f, 0, -half), new(-r * 0.2f, 0, -half));
        Wings(Quad, shape.WingRootLeadingEdge, shape.Span * 0.5f, shape.RootChord, shape.TipChord, shape.Sweep);
        // Puts the tailplane root's trailing edge 4.5% of the length ahead of the tail end. With
        // length 40 and root chord 5, the leading edge is at -20 + 1.8 + 5 = -13.2 and the
        // trailing edge at -18.2.
        var tailRoot = -half + shape.Length * 0.045f + shape.TailplaneRootChord;
        Wings(Quad, tailRoot, shape.TailplaneSpan * 0.5f, shape.TailplaneRootChord, shape.TailplaneTipChord, shape.TailplaneSweep);

        var count = positions.Count;
        var normals = Enumerable.Repeat(Vector3.UnitY, count).ToArray();
        var colors = Enumerable.Repeat(Color.White, count).ToArray();
        return new Mesh("AircraftShadow", [.. positions], normals, colors, [.. indices]);
    }

    private static void Wings(Action<Vector3, Vector3, Vector3, Vector3> quad, float rootLe, float halfSpan, float rootChord, float tipChord, float sweep)
    {
        // Sweep is in degrees: a half-span of 10 swept by 45 moves the tip's leading edge back by
        // 10.
        var back = halfSpan * MathF.Tan(sweep * Mathx.Deg2Rad);
        foreach (var side in new[] { -1f, 1f })
        {
            quad(new Vector3(0, 0, rootLe), new Vector3(side * halfSpan, 0, rootLe - back),
                new Vector3(side * halfSpan, 0, rootLe - back - tipChord), new Vector3(0, 0, rootLe - rootChord));
        }
    }
}
