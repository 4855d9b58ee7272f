using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Fields laid as flat plots over the ground, each a clean rectangle of its own colour, for the fields that ask for it
/// (rice paddies and their bunds read by their straight edges, which the ground's triangles cannot draw). The plots
/// are the same rows and colours as the ground's own patchwork beneath, which takes over beyond their distance.
/// </summary>
public static class FieldDecalBuilder
{
    /// <summary>Height of a plot over the ground, in metres; each later field a little higher, so none fight.</summary>
    private const float Lift = 0.3f;

    /// <summary>Adds the plots whose middle lies in the square from (x0, z0) of side <paramref name="size"/>.</summary>
    public static void Add(SceneryPlan plan, float x0, float z0, float size, MeshBuilder mesh)
    {
        var fields = plan.Definition.Fields;
        for (var k = 0; k < fields.Count; k++)
        {
            var f = fields[k];
            if (!f.Decals || f.Snap > 0 || f.Colors.Count == 0 || f.PlotSize <= 0)
                continue;
            var colors = f.Colors.Select(Color.FromHex).ToArray();
            var a = f.Angle * MathF.PI / 180f;
            var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
            var rowDepth = FieldShape.RowDepth(f);
            // The chunk's square in the field's own axes.
            float uMin = float.MaxValue, uMax = float.MinValue, vMin = float.MaxValue, vMax = float.MinValue;
            foreach (var (x, z) in new[] { (x0, z0), (x0 + size, z0), (x0, z0 + size), (x0 + size, z0 + size) })
            {
                var u = x * cos - z * sin;
                var v = x * sin + z * cos;
                (uMin, uMax, vMin, vMax) = (MathF.Min(uMin, u), MathF.Max(uMax, u), MathF.Min(vMin, v), MathF.Max(vMax, v));
            }
            Vector2 World(float u, float v) => new(u * cos + v * sin, -u * sin + v * cos);
            for (var row = (int)MathF.Floor(vMin / rowDepth); row <= (int)MathF.Floor(vMax / rowDepth); row++)
            {
                var shift = plan.Noise.Hash(row, 0, 1204) * f.PlotSize;
                for (var col = (int)MathF.Floor((uMin + shift) / f.PlotSize) - 1; col <= (int)MathF.Floor((uMax + shift) / f.PlotSize) + 1; col++)
                {
                    var u0 = col * f.PlotSize - shift;
                    var v0 = row * rowDepth;
                    var centre = World(u0 + f.PlotSize / 2, v0 + rowDepth / 2);
                    if (centre.X < x0 || centre.X >= x0 + size || centre.Y < z0 || centre.Y >= z0 + size || !Holds(plan, k, centre))
                        continue;
                    Vector2[] corners = [World(u0, v0), World(u0, v0 + rowDepth), World(u0 + f.PlotSize, v0 + rowDepth), World(u0 + f.PlotSize, v0)];
                    if (corners.Any(c => plan.Terrain.HeightAt(c.X, c.Y) < plan.Terrain.WaterLevel + 2 || plan.IsPaved(c.X, c.Y)))
                        continue;
                    var color = colors[(int)(plan.Noise.Hash(col, row, 1205) * colors.Length) % colors.Length];
                    Plot(plan.Terrain, corners, Lift + 0.05f * k, color, mesh);
                }
            }
        }
    }

    // Where the ground's own patchwork would show this field here: the first field that holds a point colours it.
    private static bool Holds(SceneryPlan plan, int index, Vector2 p)
    {
        var terrain = plan.Terrain;
        var slope = terrain.SlopeAt(p.X, p.Y);
        for (var k = 0; k <= index; k++)
        {
            var f = plan.Definition.Fields[k];
            if (f.Colors.Count == 0 || (slope > f.MaxSlope && !FieldShape.WholePlots(f)))
                continue;
            var holds = FieldShape.WholePlots(f)
                ? FieldShape.Share(f, plan.Noise, p.X, p.Y) >= 0.5f
                : Vector2.Distance(p, new Vector2(f.X, f.Z)) <= f.Radius * (0.8f + 0.3f * plan.Noise.Value(p.X, p.Y, 1500, 1203));
            if (holds)
                return k == index;
        }
        return false;
    }

    // The plot in two halves along its length, each corner on the ground, so it follows the land's gentle swell.
    private static void Plot(TerrainHeights terrain, Vector2[] c, float lift, Color color, MeshBuilder mesh)
    {
        Vector3 P(Vector2 v) => new(v.X, terrain.HeightAt(v.X, v.Y) + lift, v.Y);
        var m0 = (c[0] + c[3]) / 2;
        var m1 = (c[1] + c[2]) / 2;
        mesh.AddQuad(P(c[0]), P(c[1]), P(m1), P(m0), color);
        mesh.AddQuad(P(m0), P(m1), P(c[2]), P(c[3]), color);
    }
}
