using System.Numerics;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class MonumentTests
{
    /// <summary>What an approach sees of a monument is what it can fly into: every corner drawn lies inside the boxes
    /// the monument adds (within a metre for eaves), at sizes from a chapel to a landmark and at any turn.</summary>
    [Theory]
    [InlineData("sphinx", 240, 70, 90)]
    [InlineData("sphinx", 60, 20, 345)]
    [InlineData("templeHall", 100, 56, 0)]
    [InlineData("templeHall", 30, 18, 37)]
    public void Every_drawn_corner_lies_inside_the_monuments_solid_boxes(string kind, float size, float height, float angle)
    {
        var terrain = MeshShapeTests.FlatTerrain();
        var solid = new MeshBuilder();
        var obstacles = new List<Obstacle>();
        LandmarkBuilder.Build(new LandmarkDefinition { Kind = kind, X = 40, Z = -70, Size = size, Height = height, Angle = angle }, terrain, solid, new MeshBuilder(), obstacles);

        Assert.NotEmpty(obstacles);
        var mesh = solid.Build(kind)[0];
        Assert.True(mesh.TriangleCount > 20);
        var top = float.MinValue;
        foreach (var p in mesh.Positions)
        {
            Assert.True(obstacles.Exists(o => o.Contains(p, 1)), $"{kind}: corner {p} lies outside its boxes");
            top = MathF.Max(top, p.Y);
        }
        // The height given is the height drawn: a path checked against it clears the real thing.
        Assert.InRange(top - terrain.HeightAt(40, -70), height * 0.9f, height + 1);
    }
}
