using System.Numerics;

namespace Zephrel.Scenes;

/// <summary>Places a town's buildings on its street grid, on dry, gentle ground clear of runways.</summary>
public static class TownPlanner
{
    /// <summary>Buildings at least this tall are solid to the aircraft.</summary>
    public const float SolidHeight = 25;

    public static List<Building> Plan(TownDefinition town, TerrainHeights terrain, Noise noise, Func<float, float, bool> isKeptClear)
    {
        var buildings = new List<Building>();
        var a = town.Angle * MathF.PI / 180f;
        var east = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        var north = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var slots = town.Layout == StreetLayout ? StreetSlots(town, noise, east, north) : GridSlots(town, noise, east, north);
        slots.Sort((p, q) => p.Distance.CompareTo(q.Distance));
        var index = 0;
        foreach (var (p, d, turn) in slots)
        {
            if (buildings.Count >= town.Count)
                break;
            index++;
            var h = terrain.HeightAt(p.X, p.Y);
            if (h < terrain.WaterLevel + 1.5f || terrain.SlopeAt(p.X, p.Y) > 0.12f || isKeptClear(p.X, p.Y))
                continue;
            var r = noise.Hash(index, 5, 911);
            // Up to two buildings share a block; streets stay open between blocks.
            var footprint = town.MinFootprint + (town.MaxFootprint - town.MinFootprint) * noise.Hash(index, 6, 911);
            footprint = MathF.Min(footprint, town.Block * 0.72f);
            var depth = MathF.Min(footprint * (0.7f + 0.6f * noise.Hash(index, 7, 911)), town.Block * 0.72f);
            var spread = town.TallCentre ? MathF.Pow(1 - d, 2.2f) : noise.Hash(index, 8, 911);
            // Some towers rise well above their neighbours and some stay low, so the row is a skyline.
            if (town.HeightVariety > 0)
                spread = float.Lerp(spread, MathF.Pow(noise.Hash(index, 10, 911), 1.6f), town.HeightVariety);
            var floors = town.MinFloors + (int)MathF.Round((town.MaxFloors - town.MinFloors) * spread * (0.65f + 0.35f * r));
            var yaw = town.Angle + turn + (noise.Hash(index, 9, 911) < (town.Layout == StreetLayout ? 0.5f : 0.15f) ? 90 : 0);
            // Sit on the lowest corner so no side floats over a slope.
            var ground = MathF.Min(MathF.Min(terrain.HeightAt(p.X - footprint / 2, p.Y - depth / 2), terrain.HeightAt(p.X + footprint / 2, p.Y + depth / 2)),
                MathF.Min(terrain.HeightAt(p.X + footprint / 2, p.Y - depth / 2), terrain.HeightAt(p.X - footprint / 2, p.Y + depth / 2)));
            buildings.Add(new Building(new Vector3(p.X, ground - 0.5f, p.Y), footprint, depth, floors * 3.2f + 0.5f, yaw, town, index));
        }
        BuildingForms.Assign(town, buildings, noise);
        return buildings;
    }

    /// <summary>A village strung along one street through its middle (along the town's turned z) instead of a grid.</summary>
    public const string StreetLayout = "street";

    private static List<(Vector2 Position, float Distance, float Turn)> GridSlots(TownDefinition town, Noise noise, Vector2 east, Vector2 north)
    {
        var cells = (int)(town.Radius / town.Block);
        var slots = new List<(Vector2, float, float)>();
        for (var i = -cells; i <= cells; i++)
            for (var j = -cells; j <= cells; j++)
            {
                var local = new Vector2(i, j) * town.Block;
                // Ragged outskirts: the town thins out towards its edge.
                var d = local.Length() / town.Radius;
                if (d > 1 || noise.Hash(i, j, 900 + town.Name.Length) > 1.15f - d * d)
                    continue;
                // Houses off the grid's lines and turned each their own way, as along lanes that wind.
                var jitter = new Vector2(noise.Hash(i, j, 940) - 0.5f, noise.Hash(i, j, 941) - 0.5f) * town.Block * 0.45f * town.Scatter;
                var turn = (noise.Hash(i, j, 942) - 0.5f) * 70 * town.Scatter;
                slots.Add((new Vector2(town.X, town.Z) + east * (local.X + jitter.X) + north * (local.Y + jitter.Y), d, turn));
            }
        return slots;
    }

    /// <summary>
    /// Houses on both sides of the street, set back by a few metres more or less and turned a little each, with a
    /// second row behind them in the middle of the village, thinning out towards both ends.
    /// </summary>
    private static List<(Vector2 Position, float Distance, float Turn)> StreetSlots(TownDefinition town, Noise noise, Vector2 east, Vector2 north)
    {
        var slots = new List<(Vector2, float, float)>();
        var spacing = town.Block * 0.5f;
        var steps = (int)(town.Radius / spacing);
        var centre = new Vector2(town.X, town.Z);
        for (var i = -steps; i <= steps; i++)
            for (var row = 0; row < 3; row++)
                foreach (var side in (ReadOnlySpan<int>)[-1, 1])
                {
                    var d = MathF.Abs(i) / (float)steps;
                    var key = (i * 3 + row) * 2 + (side + 1) / 2;
                    // The front row fills most of the street; the rows behind only near the middle.
                    var keep = row == 0 ? 1.1f - d * d * 0.6f : row == 1 ? 0.8f - d * 1.1f : 0.45f - d * 1.4f;
                    if (noise.Hash(key, 1, 930 + town.Name.Length) > keep)
                        continue;
                    var along = (i + (noise.Hash(key, 2, 930) - 0.5f) * 0.5f) * spacing;
                    var back = side * (town.MaxFootprint * 0.6f + 5 + row * town.Block * 0.45f + noise.Hash(key, 3, 930) * 6);
                    var turn = (noise.Hash(key, 4, 930) - 0.5f) * 14;
                    slots.Add((centre + north * along + east * back, d + row * 0.15f, turn));
                }
        return slots;
    }
}
