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
        var cells = (int)(town.Radius / town.Block);
        var slots = new List<(Vector2 Position, float Distance)>();
        for (var i = -cells; i <= cells; i++)
            for (var j = -cells; j <= cells; j++)
            {
                var local = new Vector2(i, j) * town.Block;
                // Ragged outskirts: the town thins out towards its edge.
                var d = local.Length() / town.Radius;
                if (d > 1 || noise.Hash(i, j, 900 + town.Name.Length) > 1.15f - d * d)
                    continue;
                slots.Add((new Vector2(town.X, town.Z) + east * local.X + north * local.Y, d));
            }
        slots.Sort((p, q) => p.Distance.CompareTo(q.Distance));
        var index = 0;
        foreach (var (p, d) in slots)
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
            var floors = town.MinFloors + (int)MathF.Round((town.MaxFloors - town.MinFloors) * spread * (0.65f + 0.35f * r));
            var yaw = town.Angle + (noise.Hash(index, 9, 911) < 0.15f ? 90 : 0);
            // Sit on the lowest corner so no side floats over a slope.
            var ground = MathF.Min(MathF.Min(terrain.HeightAt(p.X - footprint / 2, p.Y - depth / 2), terrain.HeightAt(p.X + footprint / 2, p.Y + depth / 2)),
                MathF.Min(terrain.HeightAt(p.X + footprint / 2, p.Y - depth / 2), terrain.HeightAt(p.X - footprint / 2, p.Y + depth / 2)));
            buildings.Add(new Building(new Vector3(p.X, ground - 0.5f, p.Y), footprint, depth, floors * 3.2f + 0.5f, yaw, town, index));
        }
        BuildingForms.Assign(town, buildings, noise);
        return buildings;
    }
}
