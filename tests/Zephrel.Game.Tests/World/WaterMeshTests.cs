using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class WaterMeshTests
{
    /// <summary>A creek narrower than a far water triangle, between corners that stand on dry land, is still under water.</summary>
    [Theory]
    [InlineData(60f)]
    [InlineData(300f)]
    public void Every_wet_ground_point_lies_under_a_water_triangle(float cell)
    {
        // Flat land 20 m up; the ground only sinks towards the horizon beyond 3 km from the middle.
        var terrain = new TerrainHeights(new SceneryDefinition { Size = 12000, Cell = 30, Chunk = 1200, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = 20 } }, [], []);
        // One grid column 60 m east of the origin sinks 5 m under the water: a creek one cell wide.
        var column = (int)((60 - terrain.Origin.X) / terrain.Cell);
        for (var iz = 0; iz < terrain.Count; iz++)
            terrain.Heights[iz, column] = -5;
        var rows = Enumerable.Range(0, terrain.Count).Where(iz => MathF.Abs(terrain.Origin.Y + iz * terrain.Cell) <= 1200).ToList();
        var mesh = new WaterMeshBuilder(terrain, new PaletteDefinition()).Build(-1200, -1200, 2400, cell, new MeshBuilder(), "water");

        Assert.NotNull(mesh);
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            triangles.Add((Flat(mesh.Positions[mesh.Indices[i]]), Flat(mesh.Positions[mesh.Indices[i + 1]]), Flat(mesh.Positions[mesh.Indices[i + 2]])));
        foreach (var iz in rows)
        {
            var p = new Vector2(terrain.Origin.X + column * terrain.Cell, terrain.Origin.Y + iz * terrain.Cell);
            Assert.Contains(triangles, t => Inside(p, t));
        }
        // Dry land far from the creek carries no water.
        Assert.DoesNotContain(triangles, t => Inside(new Vector2(-900, 0), t));
    }

    /// <summary>Over a flat sea floor the water still shallows towards an island, and a reef band lies off its coast.</summary>
    [Fact]
    public void Water_over_a_flat_floor_shallows_towards_the_shore_by_the_shelf()
    {
        // A sea 25 m deep everywhere but for a square island 600 m across in the middle.
        var d = new SceneryDefinition { Size = 6000, Cell = 30, Chunk = 1200, HorizonHeight = -25, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = -25 } };
        var terrain = new TerrainHeights(d, [], []);
        for (var iz = 0; iz < terrain.Count; iz++)
            for (var ix = 0; ix < terrain.Count; ix++)
                if (MathF.Abs(terrain.Origin.X + ix * terrain.Cell) <= 300 && MathF.Abs(terrain.Origin.Y + iz * terrain.Cell) <= 300)
                    terrain.Heights[iz, ix] = 10;
        var distances = ShoreDistance.Of(terrain);
        // 600 m east of the coast, measured along the grid's own steps and diagonals.
        Assert.InRange(distances[(int)((0 - terrain.Origin.Y) / 30), (int)((900 - terrain.Origin.X) / 30)], 590, 610);
        Assert.InRange(distances[(int)((900 - terrain.Origin.Y) / 30), (int)((900 - terrain.Origin.X) / 30)], 600 * MathF.Sqrt(2) * 0.92f, 600 * MathF.Sqrt(2) * 1.01f);

        var palette = new PaletteDefinition { Shelf = 0.04f, ReefWidth = 150, Reef = "#FF0000" };
        var builder = new WaterMeshBuilder(terrain, palette);
        var mesh = builder.Build(-2400, -2400, 4800, 60, new MeshBuilder(), "water")!;
        Color Near(float x, float z) => mesh.Colors[Enumerable.Range(0, mesh.Positions.Length).MinBy(i => Vector2.Distance(Flat(mesh.Positions[i]), new Vector2(x, z)))];
        float Blue(Color c) => c.B - c.G;
        // Open water far out keeps the colour of its own depth; water 250 m off the coast is paler than water 1.5 km off.
        Assert.Equal(builder.ColorAt(25).B, Near(2300, 2300).B, 0.02f);
        Assert.True(Blue(Near(580, 0)) < Blue(Near(1800, 0)), $"{Near(580, 0)} against {Near(1800, 0)}");
        // The reef's colour shows next to the shore and not out in the open.
        Assert.True(Near(400, 0).R > 0.5f, $"{Near(400, 0)}");
        Assert.True(Near(1200, 0).R < 0.3f, $"{Near(1200, 0)}");
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static bool Inside(Vector2 p, (Vector2 A, Vector2 B, Vector2 C) t)
    {
        static float Side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        var d1 = Side(p, t.A, t.B);
        var d2 = Side(p, t.B, t.C);
        var d3 = Side(p, t.C, t.A);
        var negative = d1 < -1e-3f || d2 < -1e-3f || d3 < -1e-3f;
        var positive = d1 > 1e-3f || d2 > 1e-3f || d3 > 1e-3f;
        return !(negative && positive);
    }
}
