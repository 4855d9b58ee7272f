using System.Numerics;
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
