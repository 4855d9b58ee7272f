using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class FarLandTests
{
    // Mountains 900 m up with a valley floor at 100 m running east to west right across the square and past it.
    private static SceneryDefinition Valley(float farReach) => new()
    {
        Size = 12000,
        Cell = 30,
        Chunk = 1200,
        WaterLevel = 0,
        HorizonHeight = 900,
        FarReach = farReach,
        Terrain = new TerrainDefinition
        {
            BaseHeight = 900,
            NoiseHeight = 0,
            Features = [new TerrainFeature { Kind = "valley", Height = 100, Width = 1200, Scale = 800, Points = [[-40000, 0], [40000, 0]] }],
        },
    };

    private static (TerrainHeights Terrain, List<Mesh> Far, Mesh Horizon) Build(SceneryDefinition d)
    {
        var terrain = new TerrainHeights(d, [], []);
        var coloring = new TerrainColoring(d, new Noise(d.Seed), (_, _) => false);
        var horizon = new WaterMeshBuilder(terrain, d.Palette).Horizon(Color.White, new MeshBuilder());
        return (terrain, FarTerrainBuilder.Build(terrain, coloring, new MeshBuilder()), horizon);
    }

    private static IEnumerable<Vector3> Points(IEnumerable<Mesh> meshes) => meshes.SelectMany(m => m.Positions);

    [Fact]
    public void The_valley_runs_on_past_the_square_and_the_far_land_meets_the_grid_on_its_edge()
    {
        var (terrain, far, horizon) = Build(Valley(6000));

        var ground = Points(far).ToList();
        Assert.NotEmpty(ground);
        // The square's own edge no longer climbs to the horizon height in the valley.
        Assert.InRange(terrain.HeightAt(5990, 0), 90, 110);
        // Out past the square the valley floor and the mountains beside it go on, until the last few kilometres
        // sink the land into the horizon.
        Assert.Contains(ground, p => p.X > 7000 && p.X < 8000 && MathF.Abs(p.Z) < 300 && p.Y < 150);
        Assert.Contains(ground, p => p.X > 7000 && MathF.Abs(p.Z) > 3000 && p.Y > 850);
        Assert.All(ground.Where(p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) > 11999), p => Assert.Equal(900, p.Y, 0.5f));
        // Every far point on the square's edge stands where the grid's ground does (the skirt hangs below).
        var edge = ground.Where(p => (MathF.Abs(MathF.Abs(p.X) - 6000) < 1 && MathF.Abs(p.Z) <= 6000) || (MathF.Abs(MathF.Abs(p.Z) - 6000) < 1 && MathF.Abs(p.X) <= 6000)).ToList();
        Assert.NotEmpty(edge);
        Assert.All(edge, p => Assert.True(p.Y <= terrain.HeightAt(p.X, p.Z) + 0.01f, $"{p} above the grid's {terrain.HeightAt(p.X, p.Z)}"));
        Assert.Contains(edge, p => MathF.Abs(p.Y - terrain.HeightAt(p.X, p.Z)) < 0.01f);
        // Nothing is drawn inside the square, and the flat horizon only begins where the far land ends.
        Assert.DoesNotContain(ground, p => MathF.Abs(p.X) < 5999 && MathF.Abs(p.Z) < 5999);
        Assert.Equal(12000, horizon.Positions.Min(p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z))), 0.5f);
    }

    [Fact]
    public void Without_a_far_reach_the_square_sinks_into_the_horizon_at_its_edge()
    {
        var (terrain, far, horizon) = Build(Valley(0));

        Assert.Empty(far);
        Assert.InRange(terrain.HeightAt(5990, 0), 850, 900);
        Assert.Equal(6000, horizon.Positions.Min(p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z))), 0.5f);
    }
}
