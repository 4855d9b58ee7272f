/*
 * Lofts the round hull and lays its windows. Hull places the points of the skin, and HullNormal,
 * HullTop and Pane derive from it, so a change to the outline moves shading, fin root and windows
 * together. AddFuselage fills the body builder with skin, end caps and cockpit panes, while
 * AddCabinWindows fills the windows builder, which gets the glowing glass material. Both must run
 * before BuildModel passes those builders to AddRenderer, which turns them into meshes.
 */
using System.Numerics;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

public sealed partial class AircraftModelBuilder
{
    /// <summary>Hull stations from nose (0) to tail (1): radius share and centre-line rise as shares of the radius.</summary>
    private static readonly (float T, float Radius, float Rise)[] Profile =
    [
        (0.000f, 0.05f, -0.30f),
        (0.008f, 0.30f, -0.24f),
        (0.020f, 0.47f, -0.17f),
        (0.035f, 0.61f, -0.11f),
        (0.055f, 0.74f, -0.07f),
        (0.080f, 0.85f, -0.04f),
        (0.110f, 0.93f, -0.02f),
        (0.150f, 0.98f, 0.00f),
        (0.200f, 1.00f, 0.00f),
        (0.420f, 1.00f, 0.00f),
        (0.650f, 1.00f, 0.00f),
        (0.710f, 0.95f, 0.06f),
        (0.770f, 0.86f, 0.14f),
        (0.840f, 0.70f, 0.27f),
        (0.910f, 0.50f, 0.41f),
        (0.960f, 0.32f, 0.51f),
        (1.000f, 0.14f, 0.58f),
    ];

    /// <summary>
    /// Gives faces of 15 degrees. HullZone tests the cosine of each face's middle: 82.5 degrees
    /// (0.13) is hull, 97.5 (-0.13) stripe, 112.5 (-0.38) hull and 127.5 (-0.61) belly, so another
    /// count can widen or lose the stripe.
    /// </summary>
    private const int HullSegments = 24;

    /// <summary>A point of the hull at station t (0 nose, 1 tail) and angle theta from the top, clockwise seen from behind.</summary>
    private Vector3 Hull(float t, float theta)
    {
        var (radius, rise) = ProfileAt(t);
        var r = Radius * radius;
        var cos = MathF.Cos(theta);
        // An upper deck raises the crown over the front half only.
        var hump = cos > 0 && shape.CrownHump > 0 ? shape.CrownHump * Bell((t - 0.05f) / 0.35f) * Radius * 2 * cos : 0f;
        return new Vector3(r * MathF.Sin(theta), Radius * rise + r * cos + hump, shape.Length * (0.5f - t));
    }

    /// <summary>
    /// Rises from 0 to 1 at x = 0.5 and falls back to 0, so the crown hump runs from station 0.05
    /// to 0.40, peaks at 0.225 and meets the plain hull without a step.
    /// </summary>
    private static float Bell(float x) => x is < 0 or > 1 ? 0 : MathF.Sin(x * MathF.PI);

    /// <summary>
    /// Needs t of 0 or more, since a negative t would extrapolate; past 1 the last station holds.
    /// For t = 0.74, halfway from 0.71 to 0.77, it gives radius 0.905 and rise 0.10.
    /// </summary>
    private static (float Radius, float Rise) ProfileAt(float t)
    {
        for (var i = 1; i < Profile.Length; i++)
        {
            if (t > Profile[i].T)
                continue;
            var a = Profile[i - 1];
            var b = Profile[i];
            // Linear between stations, so panes laid on the hull lie on its flat faces.
            var k = (t - a.T) / (b.T - a.T);
            return (a.Radius + (b.Radius - a.Radius) * k, a.Rise + (b.Rise - a.Rise) * k);
        }
        return (Profile[^1].Radius, Profile[^1].Rise);
    }

    private Vector3 HullNormal(float t, float theta)
    {
        const float e = 0.002f;
        var dTheta = Hull(t, theta + e) - Hull(t, theta - e);
        // The clamp makes the difference one-sided at nose and tail. On a station between them the
        // samples straddle two bands, so the normal blends both slopes.
        var dT = Hull(Math.Clamp(t + e, 0, 1), theta) - Hull(Math.Clamp(t - e, 0, 1), theta);
        var n = Vector3.Normalize(Vector3.Cross(dTheta, dT));
        var p = Hull(t, theta);
        // Midway between crown and keel at this z; a normal pointing towards it is flipped, so the
        // result faces outward.
        var axis = new Vector3(0, (Hull(t, 0).Y + Hull(t, MathF.PI).Y) * 0.5f, p.Z);
        return Vector3.Dot(n, p - axis) < 0 ? -n : n;
    }

    /// <summary>Height of the top of the hull at station t.</summary>
    private float HullTop(float t) => Hull(t, 0).Y;

    private static PaintZone HullZone(float t, float theta)
    {
        var v = MathF.Cos(theta);
        // Tested first, because the hull case below would also accept these faces.
        if (t > 0.78f && v > 0.3f)
            return PaintZone.Tail;
        if (v > 0.08f)
            return PaintZone.Hull;
        if (v > -0.22f)
            return PaintZone.Stripe;
        return v < -0.5f ? PaintZone.Belly : PaintZone.Hull;
    }

    private void AddFuselage()
    {
        var rings = Profile.Length;
        for (var i = 0; i < rings - 1; i++)
        {
            float t0 = Profile[i].T, t1 = Profile[i + 1].T;
            for (var s = 0; s < HullSegments; s++)
            {
                var a0 = s * MathF.Tau / HullSegments;
                var a1 = (s + 1) * MathF.Tau / HullSegments;
                var zone = HullZone((t0 + t1) * 0.5f, (a0 + a1) * 0.5f);
                body.Quad(
                    Hull(t0, a0), Hull(t0, a1), Hull(t1, a1), Hull(t1, a0),
                    HullNormal(t0, a0), HullNormal(t0, a1), HullNormal(t1, a1), HullNormal(t1, a0),
                    zone);
            }
        }
        CapHull(0f, PaintZone.Hull);
        CapHull(1f, PaintZone.Tail);
        AddCockpitWindows();
    }

    /// <summary>
    /// Closes the end ring, whose radius is not zero. The rim gets its own vertices because the
    /// cap's flat normal differs from the hull's.
    /// </summary>
    private void CapHull(float t, PaintZone zone)
    {
        var outline = new Vector3[HullSegments];
        for (var s = 0; s < HullSegments; s++)
            outline[s] = Hull(t, s * MathF.Tau / HullSegments);
        var centre = Vector3.Zero;
        foreach (var p in outline)
            centre += p;
        centre /= HullSegments;
        var normal = t < 0.5f ? Vector3.UnitZ : -Vector3.UnitZ;
        var c = body.Vertex(centre, normal, zone);
        // Read after the centre is added, so it is the index of the first rim vertex.
        var first = body.VertexCount;
        foreach (var p in outline)
            body.Vertex(p, normal, zone);
        for (var s = 0; s < HullSegments; s++)
            body.Triangle(c, first + s, first + (s + 1) % HullSegments);
    }

    /// <summary>A pane laid on the hull between two stations and two angles, lifted a little off the skin.</summary>
    private void Pane(PartMeshBuilder into, float t0, float t1, float theta0, float theta1, float lift)
    {
        Vector3 P(float t, float a) => Hull(t, a) + HullNormal(t, a) * lift;
        var n = HullNormal((t0 + t1) * 0.5f, (theta0 + theta1) * 0.5f);
        into.Quad(P(t0, theta0), P(t0, theta1), P(t1, theta1), P(t1, theta0), n, n, n, n, PaintZone.Window);
    }

    private void AddCockpitWindows()
    {
        // Both lie between stations 0.055 and 0.080, so the panes stay on one straight band.
        const float t0 = 0.057f, t1 = 0.078f;
        var lift = Radius * 0.012f;
        // Two front panes and one side pane each way, over the nose's upper half.
        float[] edges = [0.10f, 0.42f, 0.80f, 1.15f];
        for (var i = 0; i < edges.Length - 1; i++)
        {
            Pane(body, t0, t1, edges[i], edges[i + 1] - 0.04f, lift);
            Pane(body, t0, t1, -edges[i + 1] + 0.04f, -edges[i], lift);
        }
    }

    private void AddCabinWindows()
    {
        const float first = 0.16f, last = 0.70f;
        var count = Math.Max(2, shape.WindowsPerSide);
        var pitch = (last - first) / count;
        // With 26 windows on a 38 m hull a pane is 0.0114 of the length, or 0.43 m; the cap of
        // 0.45 m stops a small count from stretching it.
        var paneLength = MathF.Min(pitch * 0.55f, 0.45f / shape.Length);
        var theta = MathF.Acos(0.3f);
        var half = MathF.Min(0.11f, 0.22f / Radius);
        // Without a hump, a pane's flat middle sinks at most 1 - cos(0.11), about 0.006 of the
        // radius, below the curve, so this lift keeps it above the skin.
        var lift = Radius * 0.01f;
        for (var i = 0; i < count; i++)
        {
            var t = first + (i + 0.5f) * pitch;
            Pane(windows, t - paneLength * 0.5f, t + paneLength * 0.5f, theta - half, theta + half, lift);
            Pane(windows, t - paneLength * 0.5f, t + paneLength * 0.5f, -theta - half, -theta + half, lift);
        }
    }
}
