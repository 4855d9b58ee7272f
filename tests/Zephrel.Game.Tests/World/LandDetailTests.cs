/*
 * Tests optional scenery settings by building the same small scene with a setting off and on and
 * comparing the numbers. Local helpers reduce a mesh, a colouring or a town to a few figures, such
 * as shaded triangles, plot area or the tallest outer tower, and the assertions then compare those
 * figures between variants. Flat gives level ground for the coast, plot and town tests, while
 * IslandWater makes its own deep sea; the woods test asks the vegetation definition directly.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>The finer touches a scenery may ask for: water that shades off smoothly, a coast of varied beaches,
/// paddies with banks between plots of varied size, houses off the grid, towers of varied height, woods along a line.</summary>
public sealed class LandDetailTests
{
    private static SceneryDefinition Flat(Action<SceneryDefinition> change)
    {
        // The horizon height equals the base height, so the ground stays level up to the square's
        // edge instead of bending towards the horizon.
        var d = new SceneryDefinition { Size = 6000, WaterLevel = 0, HorizonHeight = 20, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = 20 } };
        change(d);
        return d;
    }

    private static Mesh IslandWater(PaletteDefinition palette)
    {
        // A sea 25 m deep all round a square island 600 m across.
        var d = new SceneryDefinition { Size = 6000, Cell = 30, Chunk = 1200, HorizonHeight = -25, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = -25 } };
        // The island is written straight into the height grid, so this must happen before the
        // water builder is given the terrain. At 30 m a cell, points up to 300 m from the centre
        // on both axes are raised.
        var terrain = new TerrainHeights(d, [], []);
        for (var iz = 0; iz < terrain.Count; iz++)
            for (var ix = 0; ix < terrain.Count; ix++)
                if (MathF.Abs(terrain.Origin.X + ix * terrain.Cell) <= 300 && MathF.Abs(terrain.Origin.Y + iz * terrain.Cell) <= 300)
                    terrain.Heights[iz, ix] = 10;
        return new WaterMeshBuilder(terrain, palette).Build(-2400, -2400, 4800, 60, new MeshBuilder(), "water")!;
    }

    [Fact]
    public void Smooth_water_shades_across_each_triangle_and_a_reef_edge_breaks_white()
    {
        // Three positions in a row form one triangle, which counts as shaded when either of its
        // other corners differs in colour from the first.
        static int Shaded(Mesh m) => Enumerable.Range(0, m.Positions.Length / 3).Count(t => m.Colors[t * 3] != m.Colors[t * 3 + 1] || m.Colors[t * 3] != m.Colors[t * 3 + 2]);
        var stepped = IslandWater(new PaletteDefinition { Shelf = 0.04f, ReefWidth = 150 });
        var smooth = IslandWater(new PaletteDefinition { Shelf = 0.04f, ReefWidth = 150, SmoothWater = true });
        var surf = IslandWater(new PaletteDefinition { Shelf = 0.04f, ReefWidth = 150, SmoothWater = true, ReefSurf = true });

        Assert.Equal(0, Shaded(stepped));
        // Every triangle near the coast, where the colour changes, blends from corner to corner.
        Assert.True(Shaded(smooth) > 100, $"{Shaded(smooth)} shaded triangles");
        // Smoothing may change colours only, never the number of vertices.
        Assert.Equal(stepped.Positions.Length, smooth.Positions.Length);
        // Off the reef's edge (150 m out) the surf whitens the water; the open sea keeps its colour.
        static float Whitest(Mesh m, float from, float to) => Enumerable.Range(0, m.Positions.Length)
            .Where(i => MathF.Max(MathF.Abs(m.Positions[i].X), MathF.Abs(m.Positions[i].Z)) - 300 is var off && off >= from && off <= to).Max(i => m.Colors[i].R);
        // Distance is the larger of |X| and |Z| less the island's 300 m, which suits a square
        // coast: a point at (450, 100) is 150 m out. The band reaches 40 m to either side of the
        // reef's edge.
        Assert.True(Whitest(surf, 110, 190) > Whitest(smooth, 110, 190) + 0.1f);
        // 2000 m off the coast is 2300 m from the centre, still within the 2400 m the water mesh
        // spans.
        Assert.Equal(Whitest(smooth, 1000, 2000), Whitest(surf, 1000, 2000), 0.001f);
    }

    [Fact]
    public void A_varied_coast_has_sand_in_some_stretches_and_rock_in_others()
    {
        static (int Sand, int Rock) Shore(float variety)
        {
            var d = Flat(_ => { });
            // Pure yellow and pure blue without grain let a sample be told by its channels alone.
            // The height of 1 m used below lies within the 3 m beach.
            d.Palette = new PaletteDefinition { Sand = "#FFFF00", Rock = "#0000FF", Grain = 0, BeachHeight = 3, BeachVariety = variety };
            var coloring = new TerrainColoring(d, new Noise(d.Seed), (_, _) => false);
            var sand = 0;
            var rock = 0;
            // One metre above the water, every 100 m along 20 km of coast.
            for (var x = -10000f; x < 10000; x += 100)
            {
                var c = coloring.At(x, 0, 1, 0, 3);
                // A blend of the two colours meets neither test, so the counts may add up to less
                // than the number of samples.
                sand += c.R > 0.8f && c.B < 0.3f ? 1 : 0;
                rock += c.B > 0.8f && c.R < 0.3f ? 1 : 0;
            }
            return (sand, rock);
        }
        // From -10000 up to but not including 10000 in steps of 100 makes 200 samples, all of them
        // sand when there is no variety.
        Assert.Equal((200, 0), Shore(0));
        var (sand, rock) = Shore(0.7f);
        Assert.True(sand > 20 && rock > 20, $"{sand} sand, {rock} rock");
    }

    [Fact]
    public void Banked_plots_leave_their_edges_bare_and_split_plots_come_in_several_sizes()
    {
        // Reduces the plots to a triangle count, a total area and the number of distinct widths,
        // rounded to whole metres so that float noise does not pass for a new size.
        static (int Triangles, float Area, int Sizes) Plots(string banks, float split)
        {
            var d = Flat(d => d.Fields = [new FieldRegion { Radius = 1500, PlotSize = 120, Colors = ["#4E8F78", "#7FB84A"], Decals = true, Banks = banks, Split = split }]);
            var mesh = new MeshBuilder();
            FieldDecalBuilder.Add(new SceneryPlan(d, [], []), -1200, -1200, 2400, mesh);
            var built = mesh.Build("plots");
            var area = 0f;
            var sizes = new HashSet<float>();
            foreach (var m in built)
                for (var t = 0; t < m.Positions.Length; t += 3)
                {
                    var (a, b, c) = (m.Positions[t], m.Positions[t + 1], m.Positions[t + 2]);
                    // Half the length of the cross product is the triangle's area, whichever way
                    // it is wound.
                    area += Vector3.Cross(b - a, c - a).Length() / 2;
                    sizes.Add(MathF.Round(MathF.Max(MathF.Abs(c.X - a.X), MathF.Abs(b.X - a.X))));
                }
            return (built.Sum(m => m.Positions.Length / 3), area, sizes.Count);
        }
        var plain = Plots("", 0);
        var banked = Plots("#7A8A4E", 0);
        var split = Plots("", 0.5f);

        // Banks 2.5 m wide round plots of 120 by 66 m leave (115 × 61) / (120 × 66) of the field under plots.
        Assert.Equal(plain.Triangles, banked.Triangles);
        // That is 7015 over 7920, or about 0.886.
        Assert.InRange(banked.Area / plain.Area, 0.87f, 0.9f);
        Assert.InRange(split.Triangles, plain.Triangles * 1.3f, plain.Triangles * 2.5f);
        // Splitting divides plots without giving up ground, so the area stays within one per cent
        // while the triangles increase.
        Assert.Equal(plain.Area, split.Area, plain.Area * 0.01f);
        Assert.True(split.Sizes > plain.Sizes, $"{split.Sizes} against {plain.Sizes} plot widths");
    }

    [Fact]
    public void Scattered_houses_leave_the_grid_and_varied_towers_rise_out_of_the_rings()
    {
        static List<Building> Town(Action<TownDefinition> change)
        {
            var town = new TownDefinition { Name = "Town", Radius = 700, Block = 70, Count = 200, MinFloors = 8, MaxFloors = 28, TallCentre = true };
            change(town);
            return new SceneryPlan(Flat(d => d.Towns = [town]), [], []).Buildings;
        }
        // Distance to the nearest multiple of 70 on the worse axis: X at 150 rounds to 140 and is
        // 10 m off. The 70 must stay equal to the Block set above.
        static float OffGrid(Building b) => MathF.Max(MathF.Abs(b.Bottom.X - MathF.Round(b.Bottom.X / 70) * 70), MathF.Abs(b.Bottom.Z - MathF.Round(b.Bottom.Z / 70) * 70));
        // Compares the outer half of the 700 m radius with the inner quarter and ignores the ring
        // between. Max and Min throw on an empty sequence, so both rings need buildings.
        static (float OuterTallest, float InnerLowest) Rings(List<Building> town) => (
            town.Where(b => new Vector2(b.Bottom.X, b.Bottom.Z).Length() > 350).Max(b => b.Height),
            town.Where(b => new Vector2(b.Bottom.X, b.Bottom.Z).Length() < 175).Min(b => b.Height));

        var grid = Town(_ => { });
        var scattered = Town(t => t.Scatter = 1);
        Assert.All(grid, b => Assert.True(OffGrid(b) < 0.01f));
        Assert.True(scattered.Count(b => OffGrid(b) > 2) > scattered.Count / 2);
        Assert.True(scattered.Select(b => MathF.Round(b.Yaw)).Distinct().Count() > 20);

        // Rising to the centre alone, every tower of the outer half is lower than the lowest near the middle.
        var (outer, inner) = Rings(grid);
        Assert.True(outer < inner, $"{outer} m against {inner} m");
        (outer, inner) = Rings(Town(t => t.HeightVariety = 0.65f));
        // With variety, at least one outer tower must top the lowest inner one by more than 10 m,
        // the reverse of the plain town.
        Assert.True(outer > inner + 10, $"{outer} m against {inner} m");
    }

    /// <summary>
    /// The line runs along z = 0 from -3000 to 3000. The third case is abreast of it but 600 m to
    /// the side; the last is in line with it but 2000 m past its end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2000, 40, true)]
    [InlineData(1000, 600, false)]
    [InlineData(5000, 0, false)]
    public void Woods_along_a_line_keep_to_its_band(float x, float z, bool holds)
    {
        var noise = new Noise(1);
        var river = new VegetationDefinition { Points = [[-3000, 0], [3000, 0]], Width = 300 };
        Assert.Equal(holds, river.Holds(noise, x, z));
        // Without points there is no band to keep to, so even the positions refused above are
        // accepted.
        Assert.True(new VegetationDefinition().Holds(noise, x, z));
    }
}
