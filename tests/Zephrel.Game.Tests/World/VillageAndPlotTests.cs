/*
 * Builds flat sceneries with one feature each, field plots, a street village or a wood, and checks
 * the geometry and colours made from them. The definition goes into a SceneryPlan, and the plan
 * feeds the mesh builders or the ground colouring under test. Directions are worked out in the
 * tests from the same angles the definitions use, so a plot or house is judged against the field's
 * or street's own axes. The options are also checked switched off or left out, to show that they
 * cause the effect.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>Fields laid as plots with straight edges, a street village, and woods that darken the ground under them.</summary>
public sealed class VillageAndPlotTests
{
    /// <summary>
    /// The defaults give dry, level ground at 20 m above a water level of 0, so water appears only
    /// where a test digs for it.
    /// </summary>
    private static SceneryDefinition Flat(Action<SceneryDefinition> change)
    {
        var d = new SceneryDefinition { Size = 6000, WaterLevel = 0, HorizonHeight = 20, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = 20 } };
        change(d);
        return d;
    }

    [Fact]
    public void Plots_are_clean_rectangles_along_the_field_in_its_own_colours_and_stay_off_the_water()
    {
        string[] colours = ["#4E8F78", "#7FB84A", "#A6CC62"];
        var d = Flat(d =>
        {
            d.Fields = [new FieldRegion { X = 0, Z = 0, Radius = 1500, PlotSize = 120, Angle = 20, Colors = [.. colours], Decals = true }];
            // A pond in the middle of the fields.
            d.Terrain!.Features = [new TerrainFeature { Kind = "lake", X = 300, Z = 200, Radius = 200, Depth = 5, Width = 60 }];
        });
        var plan = new SceneryPlan(d, [], []);
        var mesh = new MeshBuilder();
        FieldDecalBuilder.Add(plan, -1200, -1200, 2400, mesh);
        // Lists every triangle as its mesh and number, where triangle t owns positions 3t to 3t +
        // 2. This reads the positions directly and not through indices, so it holds only while the
        // plots share no vertices between triangles.
        var built = mesh.Build("plots").SelectMany(m => Enumerable.Range(0, m.Positions.Length / 3).Select(t => (m, t))).ToList();

        Assert.True(built.Count > 200, $"{built.Count} triangles");
        var a = 20 * MathF.PI / 180;
        // For 20 degrees this is about (0.94, -0.34), and the vector across is (0.34, 0.94). Both
        // have length 1 and their dot product is 0, so they are the two directions of a plot's
        // sides.
        var along = new Vector2(MathF.Cos(a), -MathF.Sin(a));
        var across = new Vector2(MathF.Sin(a), MathF.Cos(a));
        var allowed = colours.Select(Color.FromHex).ToList();
        foreach (var (m, t) in built)
        {
            var p = m.Positions.AsSpan(t * 3, 3).ToArray();
            // Two of each triangle's edges run along or across the field: straight plot edges, not the ground's zigzag.
            var square = 0;
            for (var i = 0; i < 3; i++)
            {
                // Height is left out, so only the edge's direction on the map counts. The absolute
                // dot product ignores which way the edge runs, and 0.999 allows about 2.5 degrees
                // of error.
                var e = Vector2.Normalize(new Vector2(p[(i + 1) % 3].X - p[i].X, p[(i + 1) % 3].Z - p[i].Z));
                if (MathF.Abs(Vector2.Dot(e, along)) > 0.999f || MathF.Abs(Vector2.Dot(e, across)) > 0.999f)
                    square++;
            }
            // A rectangle cut into two triangles gives each of them two sides and the diagonal, so
            // exactly two edges may match.
            Assert.Equal(2, square);
            Assert.Contains(m.Colors[t * 3], allowed);
            Assert.All(p, v => Assert.False(plan.Terrain.IsWater(v.X, v.Z), $"a plot over the pond at {v}"));
            // Each corner floats a little above the ground beneath it, between 0.2 and 0.5 m.
            Assert.All(p, v => Assert.InRange(v.Y - plan.Terrain.HeightAt(v.X, v.Z), 0.2f, 0.5f));
        }
        // Without the option the fields are only the ground's colours.
        d.Fields[0].Decals = false;
        // The plan is made anew after the option was switched off, so the empty mesh reflects the
        // changed definition.
        var none = new MeshBuilder();
        FieldDecalBuilder.Add(new SceneryPlan(d, [], []), -1200, -1200, 2400, none);
        Assert.True(none.IsEmpty);
    }

    [Fact]
    public void A_street_village_lines_its_one_street_with_houses_of_varied_turn_and_roof()
    {
        var town = new TownDefinition
        {
            Name = "Village",
            Layout = TownPlanner.StreetLayout,
            Angle = -17,
            Radius = 600,
            Block = 40,
            Count = 500,
            MinFootprint = 10,
            MaxFootprint = 16,
            RoofColors = ["#6E4330", "#5A5A5E", "#8A5238"],
        };
        var d = Flat(d => d.Towns = [town]);
        var plan = new SceneryPlan(d, [], []);
        var houses = plan.Buildings;

        Assert.InRange(houses.Count, 60, 500);
        var a = town.Angle * MathF.PI / 180;
        // At -17 degrees the street runs along about (-0.29, 0.96), a vector of length 1.
        var street = new Vector2(MathF.Sin(a), MathF.Cos(a));
        // The cross product with a unit vector is the distance from the street's line through the
        // origin. A house at (10, 0) gives 10 × 0.96, about 9.6 m, which is within the range
        // allowed below.
        float Across(Building b) => MathF.Abs(new Vector2(b.Bottom.X, b.Bottom.Z).X * street.Y - new Vector2(b.Bottom.X, b.Bottom.Z).Y * street.X);
        // Every house stands beside the street, none on it; they run its whole length.
        Assert.All(houses, b => Assert.InRange(Across(b), 6, 60));
        // The dot product is the position along the street, so houses must reach beyond 350 m on
        // both sides of the middle.
        Assert.True(houses.Max(b => Vector2.Dot(new Vector2(b.Bottom.X, b.Bottom.Z), street)) > 350);
        Assert.True(houses.Min(b => Vector2.Dot(new Vector2(b.Bottom.X, b.Bottom.Z), street)) < -350);
        Assert.True(houses.Select(b => MathF.Round(b.Yaw)).Distinct().Count() > 10);
        var roofs = new MeshBuilder();
        foreach (var b in houses)
            BuildingMeshBuilder.AddBlock(b, roofs, plan.Noise);
        // The three roof colours have red parts of about 0.43, 0.35 and 0.54, all different and
        // below 0.6, so distinct red values are enough to count them. Paler colours are left out
        // by the limit.
        Assert.Equal(3, roofs.Build("roofs").SelectMany(m => m.Colors).Where(c => c.R < 0.6f).Select(c => c.R).Distinct().Count());
        // The village's own street is the one road through it.
        Assert.Single(RoadBuilder.Lines(plan), l => l.Width == 7);
    }

    [Fact]
    public void A_wood_darkens_the_ground_under_it_but_not_under_a_final_approach()
    {
        // Full coverage from 5 to 100 m includes the level ground at 20 m, so height excludes no
        // point tested here.
        var d = Flat(d => d.Vegetation = [new VegetationDefinition { Kind = "fir", Coverage = 1, MinHeight = 5, MaxHeight = 100, GroundColor = "#203020" }]);
        var runway = ScenarioWriter.Geometry(new RunwayDesign { X = 2000, Elevation = 20, Length = 1000, Paths = [new GlidepathDesign { Length = 3000 }] });
        var plan = new SceneryPlan(d, [runway], []);
        var woods = new TerrainColoring(d, plan.Noise, plan.IsPaved, plan.IsUnderApproach);
        // Same noise, paving and approach as the wooded colouring, but no vegetation, so the wood
        // alone explains the difference between the two.
        var bare = new TerrainColoring(Flat(_ => { }), plan.Noise, plan.IsPaved, plan.IsUnderApproach);
        var forest = Color.FromHex("#203020");
        static float Gap(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

        Assert.True(Gap(woods.At(-1500, 1000, 20, 0, 1), forest) < 0.12f);
        Assert.True(Gap(bare.At(-1500, 1000, 20, 0, 1), forest) > 0.3f);
        // No tree grows under the last of the approach or on the runway, so neither is darkened.
        Assert.True(Gap(woods.At(2000, -1300, 20, 0, 1), forest) > 0.3f);
        Assert.True(Gap(woods.At(2000, 0, 20, 0, 1), forest) > 0.3f);
        // Too steep for the trees: bare.
        Assert.True(Gap(woods.At(-1500, 1000, 20, 0.6f, 1), forest) > 0.2f);
    }
}
