/*
 * Builds the brows for three towers given heights of 400, 300 and 40 m, and tests the single
 * resulting mesh triangle by triangle. A triangle is matched to a tower by its centre, sorted into
 * crown or underside by its normal, and checked for height and, if an underside, for direction.
 */
using System.Numerics;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class KarstBrowTests
{
    // Three towers in the sea: two tall ones, which get a brow, and a low rock, which does not.
    [Fact]
    public void Tall_towers_wear_a_brow_whose_crown_faces_up_and_whose_underside_faces_down_over_the_wall()
    {
        // Radius 1 with a count of 1 asks for one tower at the given spot, so the checks below can
        // use X as its axis.
        TerrainFeature Tower(float x, float height) => new() { Kind = "karsts", X = x, Z = 0, Radius = 1, Count = 1, Height = height, Width = 250 };
        var d = new SceneryDefinition
        {
            Size = 6000,
            WaterLevel = 0,
            HorizonHeight = -20,
            Terrain = new TerrainDefinition { BaseHeight = -20, NoiseHeight = 0, Features = [Tower(-1500, 400), Tower(0, 300), Tower(1500, 40)] },
        };
        var terrain = new TerrainHeights(d, [], []);
        var brows = KarstBrowBuilder.Build(terrain, new MeshBuilder());

        var mesh = Assert.Single(brows);
        var up = 0;
        var down = 0;
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            var centre = (a + b + c) / 3;
            Assert.True(MathF.Abs(centre.X - 1500) > 400, "the low rock has a brow");
            // The sign follows the order of the corners, so this pins the winding too. A vertical
            // triangle, with Y at zero, counts as an underside.
            var normal = Vector3.Cross(b - a, c - a);
            // -750 is halfway between the two tall towers.
            var tower = new Vector3(centre.X < -750 ? -1500 : 0, 0, 0);
            var outward = Vector3.Normalize(new Vector3(centre.X - tower.X, 0, centre.Z));
            if (normal.Y > 0)
                up++;
            else
            {
                down++;
                Assert.True(Vector3.Dot(normal, outward) > 0, $"an underside at {centre} faces into its tower");
            }
            // The brow sits at the tower's top, where the ground inside it stands, far above the sea.
            Assert.True(centre.Y > 60 && centre.Y < terrain.HeightAt(tower.X, 0) + 5, $"{centre}");
        }
        Assert.Equal(up, down);
        Assert.True(up >= 2 * 14 * 2, $"{up} crown triangles");
    }
}
