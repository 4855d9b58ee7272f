using System.Numerics;

namespace Zephrel.Scenes.Models;

/// <summary>
/// A tapered, swept wing-like panel (wing, tailplane or fin) described from its root leading edge. Gives section
/// outlines at any spanwise distance and chord share, so fixed parts and hinged surfaces are cut from one plan.
/// </summary>
public readonly record struct LiftingSurface(
    Vector3 RootLeadingEdge,
    Vector3 SpanAxis,
    Vector3 ThicknessAxis,
    float Length,
    float RootChord,
    float TipChord,
    float SweepDegrees,
    float ThicknessRatio,
    bool Mirrored)
{
    /// <summary>Chord shares sampled along the upper and lower skin.</summary>
    private static readonly float[] BoxShares = [0f, 0.06f, 0.25f, 0.5f, HingeShare];
    private static readonly float[] FlapShares = [HingeShare, 0.86f, 1f];

    /// <summary>Where the hinged surfaces begin, as a share of the chord.</summary>
    public const float HingeShare = 0.72f;

    public float Chord(float d) => RootChord + (TipChord - RootChord) * Math.Clamp(d / Length, 0f, 1f);

    public Vector3 LeadingEdge(float d)
    {
        var p = RootLeadingEdge + SpanAxis * d - Vector3.UnitZ * (d * MathF.Tan(SweepDegrees * MathF.PI / 180f));
        return Mirror(p);
    }

    /// <summary>A point of the section at distance d, chord share f, on the upper (+1), middle (0) or lower (-1) skin.</summary>
    public Vector3 Point(float d, float f, float side)
    {
        var chord = Chord(d);
        var half = HalfThickness(f) * ThicknessRatio * chord;
        var local = RootLeadingEdge + SpanAxis * d - Vector3.UnitZ * (d * MathF.Tan(SweepDegrees * MathF.PI / 180f))
            - Vector3.UnitZ * (f * chord) + ThicknessAxis * (side * half);
        return Mirror(local);
    }

    /// <summary>The outline around the fixed box (leading edge to hinge) or around the hinged part (hinge to trailing edge).</summary>
    public Vector3[] Outline(float d, bool hinged)
    {
        var shares = hinged ? FlapShares : BoxShares;
        var list = new List<Vector3>();
        var firstClosed = !hinged;
        for (var i = 0; i < shares.Length; i++)
            list.Add(Point(d, shares[i], 1f));
        var lastIndex = shares.Length - 1;
        for (var i = lastIndex; i >= 0; i--)
        {
            // Leading and trailing edges are single points.
            if ((i == 0 && firstClosed) || (i == lastIndex && hinged))
                continue;
            list.Add(Point(d, shares[i], -1f));
        }
        return [.. list];
    }

    /// <summary>Half-thickness of a symmetric section at chord share f, relative to the thickness ratio.</summary>
    private static float HalfThickness(float f) =>
        5f * (0.2969f * MathF.Sqrt(f) - 0.126f * f - 0.3516f * f * f + 0.2843f * f * f * f - 0.1015f * f * f * f * f);

    private Vector3 Mirror(Vector3 p) => Mirrored ? p with { X = -p.X } : p;
}
