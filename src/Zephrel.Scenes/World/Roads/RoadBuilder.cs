using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Roads laid over the ground: the designer's own, one from the airport to each town, and each town's
/// streets. Each is cut into short pieces that follow the ground and stop at the water.</summary>
public static class RoadBuilder
{
    private const float Piece = 30;
    private static readonly Color Road = Color.FromHex("#5A5B5E");
    private static readonly Color Street = Color.FromHex("#77787A");

    /// <summary>Points along a sloped piece (share of its length, share of its half width to the side) that it must
    /// lie above.</summary>
    private static readonly (float Along, float Side)[] Samples = [(0.25f, 0), (0.5f, 0), (0.75f, 0), (0, -1), (0, 1), (1, -1), (1, 1)];

    /// <summary>Every road of the scenery as polylines with their widths.</summary>
    public static List<(List<Vector2> Points, float Width)> Lines(SceneryPlan plan)
    {
        var lines = plan.Definition.Roads.Where(r => r.Color.Length == 0).Select(r => (Points(r), r.Width)).ToList();
        if (plan.MainRunway is { } main)
        {
            var a = plan.Definition.Airport;
            var gate = new RunwayFrame(main).At(a.Side * (a.Offset + a.ApronWidth / 2 + 110), 0);
            var start = new Vector2(gate.X, gate.Z);
            foreach (var t in plan.Definition.Towns)
            {
                if (!t.RoadToAirport)
                    continue;
                // A gentle S-bend, so the road reads as a road and not a ruler line.
                var end = new Vector2(t.X, t.Z);
                var dir = end - start;
                var normal = Vector2.Normalize(new Vector2(dir.Y, -dir.X));
                var bend = (plan.Noise.Hash(t.Name.Length, 3, 2000) - 0.5f) * dir.Length() * 0.15f;
                lines.Add(([start, start + dir * 0.33f + normal * bend, start + dir * 0.66f - normal * bend, end], 11));
            }
        }
        foreach (var t in plan.Definition.Towns.Where(t => !t.StreetLights && t.Streets))
            lines.AddRange(Open(plan, t, Streets(t)));
        return lines;
    }

    /// <summary>The designer's roads of a colour of their own (dirt tracks, farm lanes), each with its colour.</summary>
    public static List<(List<(List<Vector2> Points, float Width)> Line, Color Color)> Tracks(SceneryPlan plan) =>
        plan.Definition.Roads.Where(r => r.Color.Length > 0).Select(r => (new List<(List<Vector2>, float)> { (Points(r), r.Width) }, Color.FromHex(r.Color))).ToList();

    private static List<Vector2> Points(RoadDefinition r) => r.Points.Where(p => p is { Length: >= 2 }).Select(p => new Vector2(p[0], p[1])).ToList();

    /// <summary>The streets of the towns lit at night; they are drawn with their lamps' glow instead of as roads.</summary>
    /// <param name="hill">The streets of the towns whose streets climb their hills, or those of the others.</param>
    public static List<(List<Vector2> Points, float Width)> LitStreets(SceneryPlan plan, bool hill = false) =>
        plan.Definition.Towns.Where(t => t.StreetLights && t.Streets && t.HillStreets == hill).SelectMany(t => Open(plan, t, Streets(t))).ToList();

    /// <summary>A town's straight streets, cut where they would cross the open ground under a final approach when
    /// the town keeps that ground open; as they are otherwise.</summary>
    private static IEnumerable<(List<Vector2>, float)> Open(SceneryPlan plan, TownDefinition t, IEnumerable<(List<Vector2> Points, float Width)> streets)
    {
        const float Step = 10;
        foreach (var (points, width) in streets)
        {
            if (!t.OpenApproach || points.Count != 2)
            {
                yield return (points, width);
                continue;
            }
            var (a, b) = (points[0], points[1]);
            var length = Vector2.Distance(a, b);
            var dir = (b - a) / MathF.Max(length, 1e-3f);
            float? start = null;
            for (var s = 0f; s <= length + Step; s += Step)
            {
                var at = MathF.Min(s, length);
                var open = s <= length && !plan.IsUnderApproach(a.X + dir.X * at, a.Y + dir.Y * at);
                if (open && start == null)
                    start = at;
                else if (!open && start is { } from)
                {
                    if (at - from > Step)
                        yield return ([a + dir * from, a + dir * at], width);
                    start = null;
                }
            }
        }
    }

    private static IEnumerable<(List<Vector2>, float)> Streets(TownDefinition t)
    {
        var a = t.Angle * MathF.PI / 180f;
        var east = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        var north = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var centre = new Vector2(t.X, t.Z);
        if (t.Layout == TownPlanner.StreetLayout)
        {
            // The one street, running on a little past the last houses.
            yield return ([centre - north * (t.Radius + 60), centre + north * (t.Radius + 60)], 7);
            yield break;
        }
        var reach = t.Radius * 0.85f;
        for (var offset = -reach + t.Block / 2; offset < reach; offset += t.Block)
        {
            var span = MathF.Sqrt(MathF.Max(reach * reach - offset * offset, 0));
            if (span < t.Block)
                continue;
            yield return ([centre + north * offset - east * span, centre + north * offset + east * span], 7);
            yield return ([centre + east * offset - north * span, centre + east * offset + north * span], 7);
        }
    }

    /// <summary>Adds the pieces whose middle lies inside the square from (x0, z0) of side <paramref name="size"/>.</summary>
    /// <param name="paint">The colour of every piece; none gives roads and streets their own by width.</param>
    /// <param name="sloped">Each piece climbs with the ground from end to end (streets over hills) instead of lying
    /// level at its highest point.</param>
    public static void Add(SceneryPlan plan, List<(List<Vector2> Points, float Width)> lines, float x0, float z0, float size, MeshBuilder mesh, Color? paint = null, bool sloped = false)
    {
        var terrain = plan.Terrain;
        foreach (var (points, width) in lines)
        {
            // A line that keeps clear of the square has no piece whose middle lies in it.
            if (!Touches(points, x0, z0, size))
                continue;
            var color = paint ?? (width >= 10 ? Road : Street);
            for (var i = 1; i < points.Count; i++)
            {
                var a = points[i - 1];
                var b = points[i];
                var length = Vector2.Distance(a, b);
                var dir = (b - a) / MathF.Max(length, 1e-3f);
                var side = new Vector2(dir.Y, -dir.X) * (width / 2);
                for (var s = 0f; s < length; s += Piece)
                {
                    var p = a + dir * s;
                    var q = a + dir * MathF.Min(s + Piece, length);
                    var mid = (p + q) / 2;
                    if (mid.X < x0 || mid.X >= x0 + size || mid.Y < z0 || mid.Y >= z0 + size)
                        continue;
                    // A track of its own colour runs up to a strip's edge; roads stop short of the paving.
                    if (terrain.IsWater(p.X, p.Y) || terrain.IsWater(q.X, q.Y) || (paint == null ? plan.IsPaved(mid.X, mid.Y) : plan.IsOnRunway(mid.X, mid.Y)))
                        continue;
                    // Overlap each piece a metre so joints do not open on bends.
                    var back = dir * 1f;
                    float yp, yq;
                    if (sloped)
                    {
                        (yp, yq) = (terrain.HeightAt(p.X, p.Y) + 0.5f, terrain.HeightAt(q.X, q.Y) + 0.5f);
                        // Lifted where the ground bulges between the ends or rises to one side, so it never shows through.
                        var bulge = 0f;
                        foreach (var (t, s2) in Samples)
                        {
                            var at = Vector2.Lerp(p - back, q + back, t) + side * s2;
                            bulge = MathF.Max(bulge, terrain.HeightAt(at.X, at.Y) + 0.5f - (yp + (yq - yp) * t));
                        }
                        (yp, yq) = (yp + bulge, yq + bulge);
                    }
                    else
                        yp = yq = MathF.Max(MathF.Max(terrain.HeightAt(p.X, p.Y), terrain.HeightAt(q.X, q.Y)), terrain.HeightAt(mid.X, mid.Y)) + 0.5f;
                    Vector3 P(Vector2 v, float y) => new(v.X, y, v.Y);
                    mesh.AddQuad(P(p - back - side, yp), P(q + back - side, yq), P(q + back + side, yq), P(p - back + side, yp), color);
                }
            }
        }
    }

    private static bool Touches(List<Vector2> points, float x0, float z0, float size)
    {
        if (points.Count == 0)
            return false;
        var (min, max) = (points[0], points[0]);
        foreach (var p in points)
            (min, max) = (Vector2.Min(min, p), Vector2.Max(max, p));
        return max.X >= x0 && min.X < x0 + size && max.Y >= z0 && min.Y < z0 + size;
    }
}
