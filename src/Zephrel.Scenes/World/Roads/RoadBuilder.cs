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
        foreach (var t in plan.Definition.Towns.Where(t => !t.StreetLights))
            lines.AddRange(Streets(t));
        return lines;
    }

    /// <summary>The designer's roads of a colour of their own (dirt tracks, farm lanes), each with its colour.</summary>
    public static List<(List<(List<Vector2> Points, float Width)> Line, Color Color)> Tracks(SceneryPlan plan) =>
        plan.Definition.Roads.Where(r => r.Color.Length > 0).Select(r => (new List<(List<Vector2>, float)> { (Points(r), r.Width) }, Color.FromHex(r.Color))).ToList();

    private static List<Vector2> Points(RoadDefinition r) => r.Points.Where(p => p is { Length: >= 2 }).Select(p => new Vector2(p[0], p[1])).ToList();

    /// <summary>The streets of the towns lit at night; they are drawn with their lamps' glow instead of as roads.</summary>
    public static List<(List<Vector2> Points, float Width)> LitStreets(SceneryPlan plan) =>
        plan.Definition.Towns.Where(t => t.StreetLights).SelectMany(Streets).ToList();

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
    public static void Add(SceneryPlan plan, List<(List<Vector2> Points, float Width)> lines, float x0, float z0, float size, MeshBuilder mesh, Color? paint = null)
    {
        var terrain = plan.Terrain;
        foreach (var (points, width) in lines)
        {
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
                    var y = MathF.Max(MathF.Max(terrain.HeightAt(p.X, p.Y), terrain.HeightAt(q.X, q.Y)), terrain.HeightAt(mid.X, mid.Y)) + 0.5f;
                    Vector3 P(Vector2 v) => new(v.X, y, v.Y);
                    // Overlap each piece a metre so joints do not open on bends.
                    var back = dir * 1f;
                    mesh.AddQuad(P(p - back - side), P(q + back - side), P(q + back + side), P(p - back + side), color);
                }
            }
        }
    }
}
