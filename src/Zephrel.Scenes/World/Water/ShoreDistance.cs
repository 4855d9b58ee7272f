namespace Zephrel.Scenes;

/// <summary>
/// How far each point of the height grid lies from the nearest dry ground, in metres, by a two-pass chamfer sweep over
/// the whole grid (a few milliseconds): the water shallows towards every coast and island even where the sea floor
/// under it is flat.
/// </summary>
public static class ShoreDistance
{
    /// <summary>Distances in metres, [z, x] like the heights; 0 on dry ground.</summary>
    public static float[,] Of(TerrainHeights terrain)
    {
        var n = terrain.Count;
        var h = terrain.Heights;
        var d = new float[n, n];
        var straight = terrain.Cell;
        var diagonal = terrain.Cell * MathF.Sqrt(2);
        for (var z = 0; z < n; z++)
            for (var x = 0; x < n; x++)
                d[z, x] = h[z, x] >= terrain.WaterLevel ? 0 : float.MaxValue / 4;
        for (var z = 0; z < n; z++)
            for (var x = 0; x < n; x++)
            {
                var v = d[z, x];
                if (x > 0)
                    v = MathF.Min(v, d[z, x - 1] + straight);
                if (z > 0)
                {
                    v = MathF.Min(v, d[z - 1, x] + straight);
                    if (x > 0)
                        v = MathF.Min(v, d[z - 1, x - 1] + diagonal);
                    if (x < n - 1)
                        v = MathF.Min(v, d[z - 1, x + 1] + diagonal);
                }
                d[z, x] = v;
            }
        for (var z = n - 1; z >= 0; z--)
            for (var x = n - 1; x >= 0; x--)
            {
                var v = d[z, x];
                if (x < n - 1)
                    v = MathF.Min(v, d[z, x + 1] + straight);
                if (z < n - 1)
                {
                    v = MathF.Min(v, d[z + 1, x] + straight);
                    if (x < n - 1)
                        v = MathF.Min(v, d[z + 1, x + 1] + diagonal);
                    if (x > 0)
                        v = MathF.Min(v, d[z + 1, x - 1] + diagonal);
                }
                d[z, x] = v;
            }
        return d;
    }
}
