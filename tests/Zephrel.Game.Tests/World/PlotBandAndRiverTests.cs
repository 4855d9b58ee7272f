/*
 * Builds small synthetic sceneries, and plans the shipped Egypt and Paris ones, to check how
 * fields, rivers, bridges, avenues and streets sit on the ground. The synthetic tests start from
 * Flat and change only what they need, so expected distances and colours can be worked out by
 * hand. The shipped ones go through SceneryPlanner and question the resulting plan about water,
 * obstacles and approaches.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>Strip fields laid as whole plots along a valley or on the ground's own grid, a water lane that
/// keeps a river its width, stone bridges over it, avenues lined with trees, and a town that keeps the ground under
/// a final approach open.</summary>
public sealed class PlotBandAndRiverTests
{
    /// <summary>
    /// The change runs last, so a test can override anything set here. Noise and grain are zero and
    /// both ground colours are equal, which leaves bare ground in one exact colour that tests can
    /// compare without a tolerance.
    /// </summary>
    private static SceneryDefinition Flat(Action<SceneryDefinition> change)
    {
        var d = new SceneryDefinition { Size = 6000, WaterLevel = 0, HorizonHeight = 20, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = 20 } };
        d.Palette.Grain = 0;
        d.Palette.Ground = d.Palette.GroundHigh = "#D2A866";
        change(d);
        return d;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_band_of_whole_plots_edges_along_its_plots_and_the_ground_beneath_matches_each_plot(bool onTheGrid)
    {
        string[] colours = ["#4F7F34", "#A99A58", "#3F6E2E"];
        // A strip is 200 * 0.2 = 40 m deep as asked. The two cases are exclusive: either decals
        // are laid over the ground, or the rows snap to 60 m and the ground itself carries the
        // colours.
        var d = Flat(d => d.Fields = [new FieldRegion
        {
            Points = [[0, -3000], [200, 3000]], Width = 1200, PlotSize = 200, Strip = 0.2f, Angle = 10, Colors = [.. colours],
            Decals = !onTheGrid, Snap = onTheGrid ? 60 : 0,
        }]);
        var plan = new SceneryPlan(d, [], []);
        var coloring = new TerrainColoring(d, plan.Noise, plan.IsPaved);
        var field = d.Fields[0];
        // Every point of one plot has the one colour: the band's edge never cuts a plot, so no triangle frays it.
        var seen = new Dictionary<(int, int), Color>();
        // Steps of 13 and 7 m are much finer than a 40 m strip, so plots are sampled at many
        // points, close to their edges too.
        for (var x = -1000f; x <= 1200; x += 13)
            for (var z = -1000f; z <= 1000; z += 7)
            {
                var (col, row, _) = FieldShape.PlotAt(field, plan.Noise, x, z);
                var c = coloring.At(x, z, 20, 0, 1);
                if (seen.TryGetValue((col, row), out var before))
                    Assert.Equal(before, c);
                else
                    seen[(col, row)] = c;
            }
        // Plots outside the band show the plain ground colour. Both kinds must turn up, or the
        // loop above would have compared nothing but sand or nothing but crops.
        var sand = Color.FromHex(d.Palette.Ground);
        Assert.Contains(seen.Values, c => c == sand);
        Assert.Contains(seen.Values, c => c != sand);
        var mesh = new MeshBuilder();
        FieldDecalBuilder.Add(plan, -1200, -1200, 2400, mesh);
        if (onTheGrid)
        {
            // On the ground's grid nothing is laid over it: both triangles of every cell of the ground share a colour.
            Assert.True(mesh.IsEmpty);
            // The 40 m asked for becomes 60 m when the rows snap to the grid.
            Assert.Equal(60, FieldShape.RowDepth(field), 3);
            var ground = new TerrainMeshBuilder(plan.Terrain, coloring).Build(2, 2, 1, new MeshBuilder())!;
            var cells = (int)(d.Chunk / d.Cell) * (int)(d.Chunk / d.Cell);
            // Triangles come in pairs, one pair to a cell, with three vertices each, so t * 3 and
            // t * 3 + 3 are the first corners of a cell's two halves.
            for (var t = 0; t < cells * 2; t += 2)
                Assert.Equal(ground.Colors[t * 3], ground.Colors[t * 3 + 3]);
            return;
        }
        // Each plot laid over the ground is a strip 40 m deep in the colour the ground shows at its middle.
        var triangles = 0;
        foreach (var m in mesh.Build("plots"))
            for (var t = 0; t < m.Positions.Length; t += 3)
            {
                var centre = (m.Positions[t] + m.Positions[t + 1] + m.Positions[t + 2]) / 3;
                Assert.Equal(coloring.At(centre.X, centre.Z, 20, 0, 1), m.Colors[t]);
                triangles++;
            }
        // Guards against an empty or nearly empty mesh, for which the colour loop would pass
        // without checking much.
        Assert.True(triangles > 300, $"{triangles} triangles of plots");
        Assert.Equal(40, FieldShape.RowDepth(field), 3);
    }

    [Theory]
    [InlineData(600, true)]
    [InlineData(60, false)]
    public void A_water_lane_widens_the_river_only_by_its_banks(float banks, bool flooded)
    {
        // A river 300 m wide up x = 0 with a lane on it: 400 m from the middle is land unless the banks are wide.
        var d = Flat(d =>
        {
            // Land at 24 stands 6 m above the water at 18, so a point is wet only where the river
            // or the lane lowers the ground.
            d.WaterLevel = 18;
            d.Terrain!.BaseHeight = 24;
            d.Terrain.LaneBanks = banks;
            d.Terrain.Features = [new TerrainFeature { Kind = "river", Width = 300, Depth = 8, Scale = 70, Points = [[0, -3000], [0, 3000]] }];
        });
        // Terrain 2 makes this a water lane, with its elevation equal to the water level. The
        // river ends 150 m from the middle, so water at 400 m can only come from the lane's banks.
        var lane = ScenarioWriter.Geometry(new RunwayDesign { X = 0, Width = 45, Length = 2200, Elevation = 18, Terrain = 2, Paths = [new GlidepathDesign { Length = 3000 }] });
        var terrain = new TerrainHeights(d, [lane], []);
        Assert.True(terrain.IsWater(0, 0));
        Assert.Equal(flooded, terrain.IsWater(400, 0));
        Assert.Equal(flooded, terrain.IsWater(-400, 0));
    }

    [Fact]
    public void The_nile_stays_a_river_beside_its_water_lane()
    {
        var plan = SceneryPlanner.Plan(ShippedContent.Source(), "Egypt");
        var lane = plan.Runways.Single(r => r.Name == "Runway_Nile_W");
        // The forward direction turned a quarter turn on the level: (0, 0, 1) gives (1, 0, 0).
        var side = new Vector3(lane.Forward.Z, 0, -lane.Forward.X);
        foreach (var along in new[] { -900f, 0f, 900f })
        {
            var p = lane.Position + lane.Forward * along;
            Assert.True(plan.Terrain.IsWater(p.X, p.Z), $"the lane at {along} m is dry");
            foreach (var k in new[] { -1, 1 })
            {
                var bank = p + side * (k * 450);
                Assert.False(plan.Terrain.IsWater(bank.X, bank.Z), $"the land {k * 450} m beside the lane is flooded");
            }
        }
    }

    [Fact]
    public void Paris_bridges_span_the_river_from_bank_to_bank_and_can_be_hit()
    {
        var plan = SceneryPlanner.Plan(ShippedContent.Source(), "Paris");
        var bridges = plan.Definition.Landmarks.Where(l => l.Kind == "stoneBridge").ToList();
        Assert.True(bridges.Count >= 5, $"{bridges.Count} bridges");
        foreach (var b in bridges)
        {
            // The middle of the span must be wet and both ends dry, so a bridge that is too short,
            // or that stands beside the river, fails.
            Assert.True(plan.Terrain.IsWater((b.X + b.X2) / 2, (b.Z + b.Z2) / 2), $"the bridge at {b.X}, {b.Z} is not over the river");
            Assert.False(plan.Terrain.IsWater(b.X, b.Z) || plan.Terrain.IsWater(b.X2, b.Z2), $"the bridge at {b.X}, {b.Z} ends in the water");
        }
        var decks = plan.Obstacles.Where(o => o.Name == "Bridge").ToList();
        // Each bridge adds one obstacle under this name; without it an aircraft could fly through
        // the deck.
        Assert.Equal(bridges.Count, decks.Count);
        Assert.All(decks, o => Assert.True(o.Bottom.Y > plan.Terrain.WaterLevel + 2, $"a deck at {o.Bottom} sits in the water"));
    }

    [Fact]
    public void An_avenue_is_lined_with_trees_on_both_sides_and_a_plain_road_is_not()
    {
        foreach (var spacing in new[] { 25f, 0f })
        {
            var d = Flat(d =>
            {
                // With a density of zero nothing grows by itself, so all the geometry collected
                // below comes from the road.
                d.Vegetation = [new VegetationDefinition { Kind = "round", Density = 0, Size = 12 }];
                d.Roads = [new RoadDefinition { Width = 16, Trees = spacing, Points = [[0, -2000], [0, 2000]] }];
            });
            var plan = new SceneryPlan(d, [], []);
            var (near, far) = (new MeshBuilder(), new MeshBuilder());
            VegetationBuilder.Add(plan, -600, -600, 1200, near, far);
            // Trees may go to either builder, so both are read together.
            var points = near.Build("near").Concat(far.Build("far")).SelectMany(m => m.Positions).ToList();
            if (spacing == 0)
            {
                Assert.Empty(points);
                continue;
            }
            var trees = (near.TriangleCount + far.TriangleCount) / TreeShapes.Triangles("round");
            // A 1200 m stretch with a tree every 25 m holds 48 a side, 96 in all; 92 to 98 leaves
            // room for trees at the ends.
            Assert.InRange(trees, 2 * 1200 / 25 - 4, 2 * 1200 / 25 + 2);
            // The 8 is half the road's width and the 12 the tree size, so crowns stay within 25 m
            // of the centre line and none reaches over it.
            Assert.All(points, p => Assert.InRange(MathF.Abs(p.X), 1, 8 + 5 + 12));
            Assert.Contains(points, p => p.X < 0);
            Assert.Contains(points, p => p.X > 0);
        }
    }

    [Fact]
    public void The_paris_streets_keep_off_the_open_ground_under_the_main_final()
    {
        var plan = SceneryPlanner.Plan(ShippedContent.Source(), "Paris");
        // Counts points under an approach, taken every 5 m on the straight line between a street's
        // ends. A street of 100 m is tested from 10 m to 90 m; one shorter than 20 m gives no
        // points.
        static int Crossings(SceneryPlan plan) => RoadBuilder.LitStreets(plan).Sum(line =>
        {
            var (a, b) = (line.Points[0], line.Points[^1]);
            var length = Vector2.Distance(a, b);
            // The ends may reach a step into the open ground; the streets between them may not.
            return Enumerable.Range(2, Math.Max((int)(length / 5) - 3, 0)).Count(i =>
            {
                var p = Vector2.Lerp(a, b, i * 5 / length);
                return plan.IsUnderApproach(p.X, p.Y);
            });
        });
        Assert.Equal(0, Crossings(plan));
        // This changes the plan's own definition, so it has to follow the zero check. Crossings
        // asks for the streets again, and a count above zero proves that the option kept them
        // away.
        foreach (var t in plan.Definition.Towns)
            t.OpenApproach = false;
        Assert.True(Crossings(plan) > 0, "without the option the city's streets cross the final");
    }
}
