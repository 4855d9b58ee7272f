using System.Numerics;

namespace Zephrel.Scenes;

/// <summary>Where a field region lies and how it is cut into plots: shared by the ground's colours and the plots laid
/// over it, so the two always agree.</summary>
public static class FieldShape
{
    /// <summary>Depth of one row of plots, in metres.</summary>
    public static float RowDepth(FieldRegion f) => Snapped(f, f.PlotSize * MathF.Max(f.Strip, 0.05f));

    /// <summary>Length of one plot along its row, in metres.</summary>
    public static float Length(FieldRegion f) => Snapped(f, f.PlotSize);

    // A length on the region's grid, when it has one: a whole number of its steps, at least one.
    private static float Snapped(FieldRegion f, float length) =>
        f.Snap > 0 ? MathF.Max(MathF.Round(length / f.Snap), 1) * f.Snap : length;

    /// <summary>How much of the region shows at a point, 0 to 1: a disc with a wavy rim, or a band along its line whose
    /// edges wander in and out by a third of its width; soft over <see cref="FieldRegion.Edge"/>.</summary>
    public static float Share(FieldRegion f, Noise noise, float x, float z)
    {
        float d, reach;
        if (f.Points.Count >= 2)
        {
            d = TerrainFeatures.DistanceToLine(f.Points, x, z);
            reach = f.Width / 2 * (0.67f + 0.66f * noise.Fractal(x, z, 1400, 3, 1208));
        }
        else
        {
            d = Vector2.Distance(new Vector2(x, z), new Vector2(f.X, f.Z));
            reach = f.Radius * (0.8f + 0.3f * noise.Value(x, z, 1500, 1203));
        }
        return f.Edge > 0 ? Noise.SmoothStep(reach + f.Edge / 2, reach - f.Edge / 2, d) : d > reach ? 0 : 1;
    }

    /// <summary>True for a band whose plots are laid over the ground, or fields on the ground's own grid: their edge runs
    /// along whole plots, each in or out by its middle (whatever the slope), so no ground triangle frays it.</summary>
    public static bool WholePlots(FieldRegion f) => (f.Decals && f.Points.Count >= 2) || f.Snap > 0;

    /// <summary>The plot a point falls in: its column and row, and its middle.</summary>
    public static (int Col, int Row, Vector2 Centre) PlotAt(FieldRegion f, Noise noise, float x, float z)
    {
        var a = f.Snap > 0 ? 0 : f.Angle * MathF.PI / 180f;
        var (cos, sin) = (MathF.Cos(a), MathF.Sin(a));
        var u = x * cos - z * sin;
        var v = x * sin + z * cos;
        // Long strips in rows, each row offset a little (by whole steps of the grid, when the fields keep to one).
        var depth = RowDepth(f);
        var length = Length(f);
        var row = (int)MathF.Floor(v / depth);
        var shift = noise.Hash(row, 0, 1204) * length;
        if (f.Snap > 0)
            shift = MathF.Round(shift / f.Snap) * f.Snap;
        var col = (int)MathF.Floor((u + shift) / length);
        var cu = col * length - shift + length / 2;
        var cv = row * depth + depth / 2;
        return (col, row, new Vector2(cu * cos + cv * sin, -cu * sin + cv * cos));
    }
}
