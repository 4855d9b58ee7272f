/*
 * Adds the engines to the aircraft's body mesh and reports where thrust and exhaust belong.
 * AddEngines places each station once per side: EngineFront finds the right-hand intake centre,
 * the left side negates its X, and AddNacelle builds the shell, end discs, pylon and, for
 * propeller mounts, the propeller around that point. In these coordinates +Z points forward, so a
 * nacelle runs from its front towards -Z.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

public sealed partial class AircraftModelBuilder
{
    /// <summary>
    /// Left and Right mark the middle of the first station's nacelle on each side. Exhausts lists
    /// the left side first, then the right, each in station order: two stations give four points.
    /// </summary>
    private sealed record Engines(Transform Left, Transform Right, List<Vector3> Exhausts);

    /// <summary>Nacelle stations from intake (0) to exhaust (1): radius share.</summary>
    private static readonly (float U, float Radius)[] Nacelle =
    [
        (0.00f, 0.86f), (0.05f, 1.00f), (0.40f, 1.00f), (0.78f, 0.86f), (1.00f, 0.62f),
    ];

    private const int NacelleSegments = 14;

    /// <summary>
    /// EngineStations needs at least one entry, since the two thrust markers are made only for
    /// index 0.
    /// </summary>
    private Engines AddEngines()
    {
        var exhausts = new List<Vector3>();
        Transform? left = null, right = null;
        foreach (var mirrored in new[] { true, false })
        {
            for (var i = 0; i < shape.EngineStations.Length; i++)
            {
                var front = EngineFront(shape.EngineStations[i]);
                if (mirrored)
                    front.X = -front.X;
                AddNacelle(front);
                exhausts.Add(front - Vector3.UnitZ * shape.EngineLength);
                if (i == 0)
                {
                    var marker = Marker(mirrored ? "EngineLeft" : "EngineRight", front - Vector3.UnitZ * (shape.EngineLength * 0.5f));
                    if (mirrored)
                        left = marker;
                    else
                        right = marker;
                }
            }
        }
        return new Engines(left!, right!, exhausts);
    }

    /// <summary>Centre of the intake of the right-hand engine at a spanwise share of the half-span.</summary>
    private Vector3 EngineFront(float station)
    {
        var r = shape.EngineDiameter * 0.5f;
        switch (shape.EngineMount)
        {
            // The station is ignored here. The nacelle clears the hull radius by a quarter of its
            // own radius, and its middle lies at -0.2 of the hull length: with length 30 and
            // engine length 4 the front is at -4, the exhaust at -8 and the middle at -6.
            case EngineMount.RearFuselage:
                return new Vector3(Radius + r * 1.25f, Radius * 0.35f, shape.Length * (0.5f - 0.70f) + shape.EngineLength * 0.5f);
            case EngineMount.WingPropeller:
                {
                    var wing = Wing(false);
                    var x = HalfSpan * station;
                    var le = wing.LeadingEdge(x);
                    // The axis sits slightly above the leading edge, with 45% of the nacelle ahead
                    // of it.
                    return new Vector3(x, le.Y + r * 0.15f, le.Z + shape.EngineLength * 0.45f);
                }
            default:
                {
                    var wing = Wing(false);
                    var x = HalfSpan * station;
                    var le = wing.LeadingEdge(x);
                    // The axis hangs 1.25 radii below the leading edge, leaving a gap of a quarter
                    // radius that the pylon bridges.
                    return new Vector3(x, le.Y - r * 1.25f, le.Z + shape.EngineLength * 0.5f);
                }
        }
    }

    private void AddNacelle(Vector3 front)
    {
        var r = shape.EngineDiameter * 0.5f;
        // A point on a ring: u is the share of the engine length behind the intake and may pass 1,
        // a is the angle from straight up towards +X, and radius is a length, not a share.
        Vector3 P(float u, float a, float radius) =>
            front + new Vector3(radius * MathF.Sin(a), radius * MathF.Cos(a), -u * shape.EngineLength);
        for (var i = 0; i < Nacelle.Length - 1; i++)
        {
            var (u0, r0) = Nacelle[i];
            var (u1, r1) = Nacelle[i + 1];
            var zone = i == 0 ? PaintZone.Metal : PaintZone.Engine;
            for (var s = 0; s < NacelleSegments; s++)
            {
                var a0 = s * MathF.Tau / NacelleSegments;
                var a1 = (s + 1) * MathF.Tau / NacelleSegments;
                Vector3 N(float a, float dr) => Vector3.Normalize(new Vector3(MathF.Sin(a), MathF.Cos(a), dr));
                // Radius lost per unit of length towards the rear, which tilts the normals. With r
                // = 1 and length 4 the last band gives 0.24 / 0.88 = 0.27, so its normals lean
                // back; the widening lip gives -0.7, so they lean forward.
                var slope = (r0 - r1) * r / ((u1 - u0) * shape.EngineLength);
                body.Quad(P(u0, a0, r0 * r), P(u0, a1, r0 * r), P(u1, a1, r1 * r), P(u1, a0, r1 * r),
                    N(a0, -slope), N(a1, -slope), N(a1, -slope), N(a0, -slope), zone);
            }
        }
        // Intake face and exhaust cone are dark discs.
        var intake = new Vector3[NacelleSegments];
        var exhaust = new Vector3[NacelleSegments];
        var tip = new Vector3[NacelleSegments];
        for (var s = 0; s < NacelleSegments; s++)
        {
            var a = s * MathF.Tau / NacelleSegments;
            // Set 4% back and narrower than the lip, so the metal rim stands around the dark face.
            intake[s] = P(0.04f, a, r * 0.84f);
            exhaust[s] = P(1f, a, r * 0.6f);
            // Past 1, so the cone sticks out behind the nacelle by 12% of its length.
            tip[s] = P(1.12f, a, r * 0.12f);
        }
        body.Prism(intake, Shift(intake, -Vector3.UnitZ * 0.01f), PaintZone.Dark);
        body.Prism(exhaust, tip, PaintZone.Dark);
        AddPylon(front, r);
        if (shape.EngineMount == EngineMount.WingPropeller)
            AddPropeller(front, r);
    }

    /// <summary>
    /// Returns a new array and leaves the input as it was, so AddPropeller can reshape the nose
    /// without moving the hub.
    /// </summary>
    private static Vector3[] Shift(Vector3[] points, Vector3 by)
    {
        var moved = new Vector3[points.Length];
        for (var i = 0; i < points.Length; i++)
            moved[i] = points[i] + by;
        return moved;
    }

    private void AddPylon(Vector3 front, float r)
    {
        var length = shape.EngineLength * 0.6f;
        // The pylon starts a quarter of the way back and covers 60% of the length, ending at 85%.
        var z0 = front.Z - shape.EngineLength * 0.25f;
        Vector3 from, to;
        if (shape.EngineMount == EngineMount.RearFuselage)
        {
            // Both ends are sunk in, one inside the nacelle and one inside the hull radius, so no
            // gap shows. The sign of X makes the strut run inwards on either side.
            from = new Vector3(front.X - MathF.Sign(front.X) * r * 0.9f, front.Y, z0);
            to = new Vector3(MathF.Sign(front.X) * Radius * 0.7f, front.Y, z0);
        }
        else if (shape.EngineMount == EngineMount.WingPropeller)
        {
            // The nacelle already overlaps the leading edge, so there is nothing to bridge.
            return;
        }
        else
        {
            from = front with { Y = front.Y + r * 0.9f, Z = z0 };
            to = front with { Y = front.Y + r * 1.6f, Z = z0 };
        }
        var half = r * 0.12f;
        // Thickness must lie across the strut's run, which is sideways for a rear mount and
        // vertical under a wing.
        var across = shape.EngineMount == EngineMount.RearFuselage ? Vector3.UnitY : Vector3.UnitX;
        Vector3[] Outline(Vector3 c) => [c + across * half, c - Vector3.UnitZ * length + across * half * 0.5f,
            c - Vector3.UnitZ * length - across * half * 0.5f, c - across * half];
        body.Prism(Outline(from), Outline(to), PaintZone.Hull);
    }

    private void AddPropeller(Vector3 front, float r)
    {
        var hub = new Vector3[8];
        for (var s = 0; s < hub.Length; s++)
        {
            var a = s * MathF.Tau / hub.Length;
            hub[s] = front + new Vector3(r * 0.45f * MathF.Sin(a), r * 0.45f * MathF.Cos(a), 0);
        }
        var nose = Shift(hub, Vector3.UnitZ * (r * 0.9f));
        // Pulls each point 85% of the way to the axis, shrinking the ring from 0.45 r to about
        // 0.07 r for a blunt spinner.
        for (var s = 0; s < nose.Length; s++)
            nose[s] = Vector3.Lerp(nose[s], front + Vector3.UnitZ * (r * 0.9f), 0.85f);
        body.Prism(hub, nose, PaintZone.Accent);
        var blade = r * 2.6f;
        for (var k = 0; k < 4; k++)
        {
            var a = k * MathF.Tau / 4 + 0.4f;
            var dir = new Vector3(MathF.Sin(a), MathF.Cos(a), 0);
            var side = Vector3.Cross(dir, Vector3.UnitZ) * (r * 0.16f);
            var c = front + Vector3.UnitZ * (r * 0.3f);
            // A blade section is a triangle whose middle point sits 0.05 forward, giving the blade
            // some depth; w scales its half-width, from 0.16 r at the root to 0.08 r at the tip.
            Vector3[] Section(float d, float w) => [c + dir * d + side * w, c + dir * d + Vector3.UnitZ * 0.05f, c + dir * d - side * w];
            body.Prism(Section(r * 0.4f, 1f), Section(blade, 0.5f), PaintZone.Dark);
        }
    }
}
