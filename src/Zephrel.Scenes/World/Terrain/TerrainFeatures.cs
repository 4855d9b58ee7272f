using System.Collections.Concurrent;
using System.Numerics;

namespace Zephrel.Scenes;

/// <summary>The landforms a scenery is shaped from, each a change of the height at one point.</summary>
public sealed class TerrainFeatures(Noise noise, float waterLevel)
{
    public static readonly HashSet<string> Kinds = ["hills", "peak", "range", "cone", "karsts", "dunes", "raise", "sea", "lake", "island", "river", "valley"];

    /// <summary>Pillars of a karsts feature, placed once: centre, radius, height. The ground is grown on several
    /// threads at once, and the first to need a feature's pillars places them.</summary>
    private readonly ConcurrentDictionary<TerrainFeature, (Vector2 Centre, float Radius, float Height)[]> pillars = [];

    public float Apply(TerrainFeature f, float x, float z, float h)
    {
        switch (f.Kind)
        {
            case "hills":
                {
                    // Rolling hills inside a soft-edged ellipse; Scale is the size of one hill.
                    var mask = Noise.SmoothStep(1f, 0.7f, Ellipse(f, x, z));
                    return mask <= 0 ? h : h + f.Height * mask * noise.Fractal(x, z, f.Scale, 4, 101);
                }
            case "peak":
                {
                    // A mountain with ridged flanks; Scale is the size of its ridges.
                    var d = Ellipse(f, x, z);
                    if (d >= 1)
                        return h;
                    var fall = MathF.Pow(1 - d, 1.4f);
                    return h + f.Height * fall * (0.55f + 0.45f * noise.Ridged(x, z, f.Scale, 4, 202));
                }
            case "range":
                return Range(f, x, z, h);
            case "cone":
                {
                    // A volcano: concave flanks with gullies and a crater of radius Width and depth Depth.
                    var d = Ellipse(f, x, z);
                    if (d >= 1)
                        return h;
                    var r = new Vector2(x - f.X, z - f.Z).Length();
                    var gullies = 0.9f + 0.1f * noise.Ridged(x, z, f.Scale, 3, 303);
                    var top = f.Height * MathF.Pow(1 - d, 1.7f) * gullies;
                    if (r < f.Width)
                        top -= f.Depth * Noise.Smooth(1 - r / f.Width);
                    return h + top;
                }
            case "karsts":
                return Karsts(f, x, z, h);
            case "dunes":
                {
                    // Long crests across the wind; Scale is the spacing of the crests.
                    var mask = Noise.SmoothStep(1f, 0.75f, Ellipse(f, x, z));
                    if (mask <= 0)
                        return h;
                    var a = f.Angle * MathF.PI / 180f;
                    var across = x * MathF.Cos(a) - z * MathF.Sin(a);
                    var along = x * MathF.Sin(a) + z * MathF.Cos(a);
                    var crest = noise.Ridged(across, along * 0.25f, f.Scale, 3, 404);
                    return h + f.Height * mask * crest;
                }
            case "raise":
                return h + f.Height * Noise.SmoothStep(1f, 0f, Ellipse(f, x, z));
            case "sea":
            case "lake":
                {
                    // Water with a ragged coast; Width is the width of the shore slope.
                    var d = Ellipse(f, x, z) + (noise.Fractal(x, z, 1800, 3, 505) - 0.5f) * 0.35f;
                    var shore = f.Width > 0 ? f.Width / Math.Max(f.Radius, 1) : 0.2f;
                    var mask = Noise.SmoothStep(1f, 1f - shore, d);
                    return mask <= 0 ? h : h + (waterLevel - f.Depth - h) * mask;
                }
            case "island":
                {
                    // Open sea all round the ellipse: the land inside keeps its height.
                    var d = Ellipse(f, x, z) + (noise.Fractal(x, z, 2200, 3, 515) - 0.5f) * 0.3f;
                    var shore = f.Width > 0 ? f.Width / Math.Max(f.Radius, 1) : 0.2f;
                    var mask = Noise.SmoothStep(1f - shore, 1f, d);
                    return mask <= 0 ? h : h + (waterLevel - f.Depth - h) * mask;
                }
            case "river":
                {
                    // A channel of width Width below the water, with banks Scale wide.
                    var dist = DistanceToLine(f.Points, x, z);
                    var mask = Noise.SmoothStep(f.Width / 2 + f.Scale, f.Width / 2, dist);
                    return mask <= 0 ? h : h + (MathF.Min(h, waterLevel - f.Depth) - h) * mask;
                }
            case "valley":
                {
                    // A flat floor at Height, Width across, rising to the land over Scale metres.
                    var dist = DistanceToLine(f.Points, x, z);
                    var mask = Noise.SmoothStep(f.Width / 2 + f.Scale, f.Width / 2, dist);
                    var floor = f.Height + (noise.Value(x, z, 900, 606) - 0.5f) * 8;
                    return mask <= 0 ? h : h + (floor - h) * mask;
                }
            default:
                return h;
        }
    }

    /// <summary>
    /// A mountain range inside a soft-edged ellipse: sharp, branching crests of ridged noise whose spacing is Scale,
    /// with rock faces between them and summits that rise and fall along the range, up to Height above the land.
    /// The ridges are bent by a slow warp, so they wander like real ones instead of lining up on the noise's grid.
    /// </summary>
    private float Range(TerrainFeature f, float x, float z, float h)
    {
        var mask = Noise.SmoothStep(1f, 0.6f, Ellipse(f, x, z));
        if (mask <= 0)
            return h;
        var wx = x + (noise.Value(x, z, f.Scale * 1.7f, 611) - 0.5f) * f.Scale * 0.9f;
        var wz = z + (noise.Value(x, z, f.Scale * 1.7f, 612) - 0.5f) * f.Scale * 0.9f;
        var crests = noise.Ridged(wx, wz, f.Scale, 5, 613);
        var summits = 0.35f + 0.65f * noise.Fractal(x, z, f.Scale * 2.6f, 2, 614);
        return h + f.Height * mask * MathF.Pow(crests, 1.3f) * summits;
    }

    private float Karsts(TerrainFeature f, float x, float z, float h)
    {
        // Sheer limestone towers rising out of the water and the plain at seeded spots inside the ellipse: ragged
        // outlines, walls that stand nearly straight up from a narrow foot of scree, and a lumpy, wooded crown.
        if (!pillars.TryGetValue(f, out var list))
            list = pillars.GetOrAdd(f, Pillars);
        foreach (var (centre, radius, height) in list)
        {
            var dx = x - centre.X;
            var dz = z - centre.Y;
            var reach = radius * 1.6f;
            if (MathF.Abs(dx) > reach || MathF.Abs(dz) > reach)
                continue;
            var d = MathF.Sqrt(dx * dx + dz * dz) / (radius * Outline(x, z, radius));
            if (d >= 1.3f)
                continue;
            // The wall leans back in places, and the crown swells to a dome with knolls on it, so the top is no
            // flat lid on a drum.
            var lean = 0.1f + 0.12f * noise.Value(x, z, radius * 0.6f, 811);
            var wall = Noise.SmoothStep(1f, 1f - lean, d);
            var scree = 0.1f * Noise.SmoothStep(1.3f, 1f, d);
            var inside = MathF.Min(d, 1);
            var dome = MathF.Pow(1 - inside * inside, 0.6f);
            var crown = 0.6f + 0.4f * dome * (0.3f + 0.7f * noise.Value(x, z, radius * 0.4f, 808))
                + 0.1f * (noise.Value(x, z, radius * 0.15f, 810) - 0.5f);
            h = MathF.Max(h, waterLevel - 4 + height * MathF.Max(wall * crown, scree));
        }
        return h;
    }

    /// <summary>The towers of a karsts feature: centre, radius and height.</summary>
    public (Vector2 Centre, float Radius, float Height)[] PillarsOf(TerrainFeature f) => pillars.GetOrAdd(f, Pillars);

    /// <summary>How far a tower's outline reaches at a point, as a share of its radius: it bulges and bites in by
    /// up to a third.</summary>
    public float Outline(float x, float z, float radius) => 0.72f + 0.5f * noise.Value(x, z, radius * 0.45f, 809);

    private (Vector2 Centre, float Radius, float Height)[] Pillars(TerrainFeature f)
    {
        var list = new (Vector2, float, float)[f.Count];
        for (var i = 0; i < f.Count; i++)
        {
            var a = noise.Hash(i, 1, 707) * MathF.Tau;
            var r = MathF.Sqrt(noise.Hash(i, 2, 707));
            var local = new Vector2(MathF.Cos(a) * r * f.Radius, MathF.Sin(a) * r * (f.Radius2 > 0 ? f.Radius2 : f.Radius));
            list[i] = (new Vector2(f.X, f.Z) + local, f.Width * (0.6f + 0.8f * noise.Hash(i, 3, 707)), f.Height * (0.45f + 0.75f * noise.Hash(i, 4, 707)));
        }
        return list;
    }

    /// <summary>0 at the ellipse's centre, 1 on its edge.</summary>
    public static float Ellipse(TerrainFeature f, float x, float z)
    {
        var a = f.Angle * MathF.PI / 180f;
        var dx = x - f.X;
        var dz = z - f.Z;
        var u = dx * MathF.Cos(a) - dz * MathF.Sin(a);
        var v = dx * MathF.Sin(a) + dz * MathF.Cos(a);
        var rz = f.Radius2 > 0 ? f.Radius2 : f.Radius;
        return MathF.Sqrt(u * u / (f.Radius * f.Radius) + v * v / (rz * rz));
    }

    /// <summary>Distance to the polyline through the points that have both coordinates (others are left out).</summary>
    public static float DistanceToLine(List<float[]> points, float x, float z)
    {
        var best = float.MaxValue;
        var p = new Vector2(x, z);
        var hasPrevious = false;
        var a = Vector2.Zero;
        foreach (var point in points)
        {
            if (point is not { Length: >= 2 })
                continue;
            var b = new Vector2(point[0], point[1]);
            if (hasPrevious)
            {
                var ab = b - a;
                var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-6f), 0f, 1f);
                best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
            }
            a = b;
            hasPrevious = true;
        }
        return best;
    }
}
