/*
 * Checks the town and landmark options on a small flat scenery, mostly by building it with and
 * without one option and comparing the results. Flat and Town supply the common definition, and
 * each test changes only the setting it is about through a callback. Some tests stop at the plan
 * or the ground colour, while others go on to mesh builders and count triangles. Nothing is shared
 * between tests, since each call makes new definitions.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>The options that make a city read from far off and by night: paved ground, lit streets and windows, and
/// landmarks standing in squares of their own or lit from below.</summary>
public sealed class TownLooksTests
{
    /// <summary>
    /// Level ground at 20 m, so height and slope cannot influence a result. A dome stands at the
    /// origin, with no clearing unless the caller asks for one.
    /// </summary>
    private static SceneryDefinition Flat(Action<TownDefinition> town, float clearing = 0) => new()
    {
        Size = 6000,
        Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = 20 },
        Towns = [Town(town)],
        Landmarks = [new LandmarkDefinition { Kind = "dome", X = 0, Z = 0, Size = 60, Height = 70, Clearing = clearing }],
    };

    /// <summary>
    /// The change runs last, so it can override any of the defaults set here.
    /// </summary>
    private static TownDefinition Town(Action<TownDefinition> change)
    {
        var t = new TownDefinition { Name = "Town", Radius = 900, Block = 60, Count = 400, MinFootprint = 30, MaxFootprint = 40 };
        change(t);
        return t;
    }

    [Fact]
    public void Paved_ground_colours_the_town_and_only_the_town()
    {
        var d = Flat(t => t.GroundColor = "#405060");
        var paving = Color.FromHex("#405060");
        var coloring = new TerrainColoring(d, new Noise(d.Seed), (_, _) => false);
        var plain = new TerrainColoring(Flat(_ => { }), new Noise(d.Seed), (_, _) => false);
        // Grain varies each colour by a few percent; the paving is far from the meadow's green.
        static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.12f;
        // The point (100, 200) is about 224 m from the middle, well inside the town's radius of
        // 900, while (2500, 0) in the next check is far outside it. The third check repeats the
        // first point without a GroundColor, which shows that the option causes the colour.
        Assert.True(Near(coloring.At(100, 200, 20, 0, 1), paving));
        Assert.False(Near(coloring.At(2500, 0, 20, 0, 1), paving));
        Assert.False(Near(plain.At(100, 200, 20, 0, 1), paving));
    }

    [Fact]
    public void A_town_round_a_final_approach_leaves_the_ground_under_it_unpaved()
    {
        // The town straddles the last 1500 m before a runway pointing north; the approach runs up x = 2000.
        var d = Flat(t => (t.GroundColor, t.X, t.Z) = ("#405060", 2000, -1300));
        var runway = ScenarioWriter.Geometry(new RunwayDesign { X = 2000, Length = 1000, Paths = [new GlidepathDesign { Length = 3000 }] });
        var plan = new SceneryPlan(d, [runway], []);
        var paving = Color.FromHex("#405060");
        static bool Near(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.12f;
        // The two colourings differ only in the approach test passed last, so a different colour
        // at the same point can come from nothing else.
        var open = new TerrainColoring(d, plan.Noise, plan.IsPaved, plan.IsUnderApproach);
        var paved = new TerrainColoring(d, plan.Noise, plan.IsPaved);
        Assert.True(plan.IsUnderApproach(2000, -1300));
        Assert.True(Near(paved.At(2000, -1300, 20, 0, 1), paving));
        Assert.False(Near(open.At(2000, -1300, 20, 0, 1), paving));
        // Beside the approach, and past the threshold, the town is paved as before.
        Assert.True(Near(open.At(2300, -1300, 20, 0, 1), paving));
        // Only the plan's answer is checked here, not a colour: this point is 1000 m from the
        // town's centre, outside its radius of 900.
        Assert.False(plan.IsUnderApproach(2000, -300));
    }

    [Fact]
    public void A_lit_town_draws_its_streets_as_lamps_instead_of_roads()
    {
        var lit = new SceneryPlan(Flat(t => t.StreetLights = true), [], []);
        var unlit = new SceneryPlan(Flat(_ => { }), [], []);
        Assert.NotEmpty(RoadBuilder.LitStreets(lit));
        Assert.Empty(RoadBuilder.LitStreets(unlit));
        // Both plans come from the same definition apart from the lights, so equal totals mean
        // each lit street left the road list for the lamp list, neither lost nor drawn in both.
        Assert.Equal(RoadBuilder.Lines(unlit).Count, RoadBuilder.Lines(lit).Count + RoadBuilder.LitStreets(lit).Count);

        // Meshes are only built where a flight passes: a runway beside the town.
        var runway = ScenarioWriter.Geometry(new RunwayDesign { X = 2000, Length = 1000, Paths = [new GlidepathDesign { Length = 3000 }] });
        var meshes = SceneryMeshes.Build(new SceneryPlan(Flat(t => t.StreetLights = true), [runway], []));
        var lamps = meshes.Chunks.SelectMany(c => c.Parts).Where(p => p.Layer == SceneryLayer.Lamps).ToList();
        Assert.NotEmpty(lamps);
        // The glowing grid outlasts the walls, so the town still shows on the night horizon.
        Assert.All(lamps, p => Assert.Equal(SceneryBuilder.FarWindowDistance, p.MaxDistance));
    }

    [Fact]
    public void A_landmark_with_a_clearing_stands_free_of_houses()
    {
        // Counts the buildings whose Bottom lies in a square of 300 m a side round the dome at the
        // origin.
        static int Crowding(SceneryPlan plan) => plan.Buildings.Count(b => MathF.Abs(b.Bottom.X) < 150 && MathF.Abs(b.Bottom.Z) < 150);
        // Without this check the zero below would prove nothing, as the middle might have been
        // empty anyway.
        Assert.True(Crowding(new SceneryPlan(Flat(_ => { }), [], [])) > 0);
        var cleared = new SceneryPlan(Flat(_ => { }, clearing: 150), [], []);
        Assert.Equal(0, Crowding(cleared));
        // The clearing must remove the houses only: the dome itself stays an obstacle of at least
        // its defined height of 70.
        Assert.Contains(cleared.Obstacles, o => o.Name == "Dome" && o.Size.Y >= 70);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.7f, true)]
    public void Only_the_share_of_windows_asked_for_glows_at_night(float share, bool glows)
    {
        var town = Town(t => t.LitWindows = share);
        var glow = new MeshBuilder();
        // The walls go into a builder that is thrown away, because only the glow builder's
        // triangles decide the result. A share of 0 must leave it without any.
        BuildingMeshBuilder.Add(new Building(Vector3.Zero, 30, 30, 60, 0, town, 3), new MeshBuilder(), glow, new Noise(1));
        Assert.Equal(glows, glow.Build("windows").Sum(m => m.TriangleCount) > 0);
    }

    [Fact]
    public void A_floodlit_tower_moves_its_frame_into_the_glow_without_adding_triangles()
    {
        // Each call starts with empty builders, so the counts belong to one tower alone. A builder
        // may yield several meshes, hence the sums.
        static (int Solid, int Glow) Build(bool floodlit)
        {
            var solid = new MeshBuilder();
            var glow = new MeshBuilder();
            var tower = new LandmarkDefinition { Kind = "latticeTower", Size = 120, Height = 300, Floodlit = floodlit };
            LandmarkBuilder.Build(tower, MeshShapeTests.FlatTerrain(), solid, glow, []);
            return (solid.Build("solid").Sum(m => m.TriangleCount), glow.Build("glow").Sum(m => m.TriangleCount));
        }
        var dark = Build(false);
        var lit = Build(true);
        Assert.True(lit.Glow > dark.Glow * 10, $"{lit.Glow} glowing triangles against {dark.Glow}");
        // Equal totals show that triangles were moved and not copied. If the dark tower had 500
        // solid and 10 glowing, the lit one would need 510 in all, with more than 100 of them
        // glowing.
        Assert.Equal(dark.Solid + dark.Glow, lit.Solid + lit.Glow);
    }
}
