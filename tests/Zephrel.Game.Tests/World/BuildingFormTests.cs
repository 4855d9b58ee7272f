using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>Towers of varied forms in a downtown, domed halls in an old city: chosen once the town is placed, and
/// drawn inside the boxes the aircraft can hit.</summary>
public sealed class BuildingFormTests
{
    private static List<Building> Plan(Action<TownDefinition> change)
    {
        var town = new TownDefinition { Name = "City", Radius = 700, Block = 60, Count = 300, MinFloors = 10, MaxFloors = 60, TallCentre = true, Roof = "glass", MinFootprint = 24, MaxFootprint = 40 };
        change(town);
        var d = new SceneryDefinition { Size = 6000, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = 20 }, Towns = [town] };
        return new SceneryPlan(d, [], []).Buildings;
    }

    [Fact]
    public void A_downtown_with_tower_forms_stands_out_under_a_crown_with_one_spire_and_a_mix_below()
    {
        var plain = Plan(_ => { });
        var formed = Plan(t => t.TowerForms = true);
        Assert.All(plain, b => Assert.Equal(BuildingForm.Block, b.Form));
        var crown = Assert.Single(formed, b => b.Form == BuildingForm.Crown);
        Assert.Single(formed, b => b.Form == BuildingForm.Spire);
        // The crowned tower clears the next tallest by a good margin, so the skyline has a peak.
        Assert.True(crown.Height > formed.Where(b => b != crown).Max(b => b.Height) * 1.1f);
        Assert.Contains(formed, b => b.Form == BuildingForm.Setbacks);
        Assert.Contains(formed, b => b.Form == BuildingForm.Octagon);
        // Low buildings keep their plain blocks.
        Assert.All(formed.Where(b => b.Height < BuildingForms.TowerFloors * 3.2f), b => Assert.Equal(BuildingForm.Block, b.Form));
    }

    [Fact]
    public void Domes_spread_over_the_whole_town_and_their_minarets_are_solid()
    {
        var buildings = Plan(t => (t.Domes, t.MinFloors, t.MaxFloors, t.TallCentre) = (8, 2, 5, false));
        var domed = buildings.Where(b => b.Form == BuildingForm.Domed).ToList();
        Assert.Equal(8, domed.Count);
        var spread = domed.Max(b => new Vector2(b.Bottom.X, b.Bottom.Z).Length());
        Assert.True(spread > 400, $"the farthest dome stands {spread:0} m from the centre");
        // The minaret's top is the building's height, which makes it one of the town's solid boxes.
        Assert.All(domed, b => Assert.True(b.Height >= TownPlanner.SolidHeight));
    }

    public static TheoryData<BuildingForm> Forms => [BuildingForm.Setbacks, BuildingForm.Octagon, BuildingForm.Crown, BuildingForm.Spire, BuildingForm.Domed];

    [Theory]
    [MemberData(nameof(Forms))]
    public void Every_form_near_and_far_stays_inside_its_box_and_reaches_its_height(BuildingForm form)
    {
        var town = new TownDefinition { Name = "City", Roof = "glass", LitWindows = 0.5f };
        // A domed hall stands on a square, as the town lays it out.
        var b = new Building(new Vector3(100, 20, 50), 30, form == BuildingForm.Domed ? 30 : 24, 90, 30, town, 7, form);
        var box = new Obstacle("box", b.Bottom, new Vector3(b.Width, b.Height, b.Depth), b.Yaw);
        foreach (var far in new[] { false, true })
        {
            var solid = new MeshBuilder();
            var glow = new MeshBuilder();
            if (far)
                BuildingMeshBuilder.AddBlock(b, solid, new Noise(1));
            else
                BuildingMeshBuilder.Add(b, solid, glow, new Noise(1));
            var points = solid.Build("solid").Concat(glow.Build("glow")).SelectMany(m => m.Positions).ToList();
            Assert.NotEmpty(points);
            // Window bands stand a hand's breadth proud of the walls.
            Assert.All(points, p => Assert.True(box.Contains(p, 0.6f), $"{form} {(far ? "far" : "near")}: {p} lies outside"));
            Assert.InRange(points.Max(p => p.Y), b.Bottom.Y + b.Height - 0.6f, b.Bottom.Y + b.Height + 0.6f);
        }
    }
}
