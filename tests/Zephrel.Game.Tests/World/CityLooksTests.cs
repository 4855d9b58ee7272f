using System.Numerics;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>Streets that climb the hills they cross, and the two cities built from their shipped designs.</summary>
public sealed class CityLooksTests
{
    [Fact]
    public void Sloped_streets_follow_a_hill_and_level_ones_stand_at_its_highest_point()
    {
        var d = new SceneryDefinition
        {
            Size = 6000,
            Terrain = new TerrainDefinition { BaseHeight = 20, NoiseHeight = 0, Features = [new TerrainFeature { Kind = "peak", X = 0, Z = 0, Radius = 900, Height = 150, Scale = 400 }] },
        };
        var plan = new SceneryPlan(d, [], []);
        List<(List<Vector2>, float)> street = [([new Vector2(-1000, 300), new Vector2(1000, 300)], 7)];
        foreach (var sloped in new[] { false, true })
        {
            var mesh = new MeshBuilder();
            RoadBuilder.Add(plan, street, -1200, -1200, 2400, mesh, sloped: sloped);
            var worst = 0f;
            foreach (var p in mesh.Build("street").SelectMany(m => m.Positions))
            {
                var above = p.Y - plan.Terrain.HeightAt(p.X, p.Z);
                // A sloped piece is never under the ground at its corners.
                Assert.True(!sloped || above > -0.05f, $"{p} is {-above:0.0} m under the hill");
                worst = MathF.Max(worst, above);
            }
            // Level pieces on the flank float metres over the slope; sloped ones lie on it.
            if (sloped)
                Assert.True(worst < 3, $"a sloped street stands {worst:0.0} m clear of the ground");
            else
                Assert.True(worst > 5, $"a level street stands only {worst:0.0} m clear");
        }
    }

    [Fact]
    public void San_Francisco_has_hills_under_its_houses_and_a_skyline_of_varied_towers()
    {
        var plan = SceneryPlanner.Plan(ShippedContent.Source(), "SanFrancisco");
        Assert.Empty(plan.Warnings);
        var downtown = plan.Buildings.Where(b => b.Town.Name == "Downtown").ToList();
        Assert.Single(downtown, b => b.Form == BuildingForm.Crown);
        Assert.Single(downtown, b => b.Form == BuildingForm.Spire);
        Assert.Contains(downtown, b => b.Form == BuildingForm.Setbacks);
        // Houses stand on the hills: a good share of them high above the runway's level.
        var houses = plan.Buildings.Where(b => b.Town.Name is "Westside" or "Sunset").ToList();
        Assert.True(houses.Count(b => b.Bottom.Y > 80) > houses.Count / 4, "few houses stand on the hills");
        Assert.False(plan.Definition.Palette.Surf);
        Assert.All(plan.Definition.Towns.Where(t => t.StreetLights), t => Assert.True(t.HillStreets, $"{t.Name}'s streets lie level over its hills"));
    }

    [Fact]
    public void Egypt_has_stepped_pyramids_of_several_sizes_a_domed_city_and_smooth_dunes()
    {
        var plan = SceneryPlanner.Plan(ShippedContent.Source(), "Egypt");
        Assert.Empty(plan.Warnings);
        var pyramids = plan.Definition.Landmarks.Where(l => l.Kind == "pyramid").ToList();
        Assert.True(pyramids.Count(p => p.Steps > 0) >= 4);
        Assert.True(pyramids.Select(p => p.Size).Distinct().Count() >= 5);
        Assert.True(plan.Buildings.Count(b => b.Form == BuildingForm.Domed) >= 40);
        Assert.True(plan.Buildings.Count(b => b.Town.Name.StartsWith("Cairo", StringComparison.Ordinal)) > 600);
        Assert.True(plan.Definition.Terrain!.Smooth);
        // The valley's fields end against the sand along whole plots, not along the ground's triangles.
        Assert.Contains(plan.Definition.Fields, f => f.Points.Count >= 2 && FieldShape.WholePlots(f));
    }
}
