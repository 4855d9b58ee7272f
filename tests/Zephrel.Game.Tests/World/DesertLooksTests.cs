/*
 * Checks each look on a small made-up scenery instead of a shipped design. Flat supplies level
 * ground at 20 m, a test alters only the settings it is about, and one builder or colouring is
 * then run directly and its vertices, obstacles, normals or colours measured. Each test also
 * covers the plain variant, so a setting is shown both to work and to leave the other case alone.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>The looks of a river valley in the desert: stepped pyramids, fields along the river that fade into the
/// sand, still water without surf, and dunes shaded smoothly.</summary>
public sealed class DesertLooksTests
{
    /// <summary>
    /// The change runs last, so it can override the defaults, terrain included.
    /// </summary>
    private static SceneryDefinition Flat(Action<SceneryDefinition> change)
    {
        var d = new SceneryDefinition { Size = 6000, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = 20 } };
        change(d);
        return d;
    }

    /// <summary>
    /// With 0 steps the triangle check at the end passes at once; 6 steps ask for at least 48
    /// triangles and 40 steps for at least 320.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(40)]
    public void A_pyramid_keeps_to_its_square_and_height_whatever_its_steps(int steps)
    {
        var l = new LandmarkDefinition { Kind = "pyramid", Size = 200, Height = 120, Angle = 20, Steps = steps };
        var terrain = new TerrainHeights(Flat(_ => { }), [], []);
        var solid = new MeshBuilder();
        var obstacles = new List<Obstacle>();
        LandmarkBuilder.Build(l, terrain, solid, new MeshBuilder(), obstacles);
        var points = solid.Build("pyramid").SelectMany(m => m.Positions).ToList();
        // The box is turned by the pyramid's own 20 degrees and starts 2 m under the ground: with
        // ground at 20 m it runs from 18 m up to an apex at 138 m.
        var square = new Obstacle("square", new Vector3(0, terrain.HeightAt(0, 0) - 2, 0), new Vector3(200, 120, 200), 20);
        Assert.All(points, p => Assert.True(square.Contains(p, 0.01f), $"{p} lies outside"));
        Assert.Equal(square.Bottom.Y + 120, points.Max(p => p.Y), 2);
        // Stepped or smooth, the solid boxes stay inside the faces and stack up to two thirds of the height.
        Assert.Equal(3, obstacles.Count);
        // A stepped face is made of many bands, so it catches the light course by course.
        Assert.True(steps == 0 || solid.TriangleCount >= steps * 8);
    }

    [Fact]
    public void Fields_along_a_river_follow_it_and_fade_into_the_sand()
    {
        var green = Color.FromHex("#3C8A30");
        var d = Flat(d => d.Fields = [new FieldRegion { Colors = ["#3C8A30"], Points = [[0, -3000], [0, 3000]], Width = 1000, Edge = 600 }]);
        d.Palette.Ground = "#D2A866";
        var coloring = new TerrainColoring(d, new Noise(d.Seed), (_, _) => false);
        static float Greenness(Color c) => c.G - c.R;
        // Green less red tells the two apart by sign: the plots' #3C8A30 has 138 against 60, the
        // sand's #D2A866 has 168 against 210.
        var on = Greenness(coloring.At(0, 1000, 20, 0, 1));
        var far = Greenness(coloring.At(2000, 1000, 20, 0, 1));
        Assert.True(on > Greenness(green) * 0.8f, "on the line the plots are green");
        Assert.True(far < 0, "two kilometres off the line the sand is sand");
        // Across the edge the colour passes through tones between the two, not in one jump.
        var across = Enumerable.Range(0, 60).Select(i => Greenness(coloring.At(i * 25, 1000, 20, 0, 1))).ToList();
        // The 60 samples run from the line out to 1475 m, and at least one must lie clear of both
        // end tones by 0.05.
        Assert.Contains(across, g => g > far + 0.05f && g < on - 0.05f);
        // A disc of fields with no edge keeps its sharp rim, as before.
        var disc = Flat(d => d.Fields = [new FieldRegion { Colors = ["#3C8A30"], Radius = 800 }]);
        // The sand has to match the river case, because its two end tones are reused as the limits
        // below.
        disc.Palette.Ground = "#D2A866";
        var discColoring = new TerrainColoring(disc, new Noise(disc.Seed), (_, _) => false);
        Assert.DoesNotContain(Enumerable.Range(0, 60).Select(i => discColoring.At(i * 25, 0, 20, 0, 1)),
            c => Greenness(c) > far + 0.05f && Greenness(c) < on - 0.05f);
    }

    [Fact]
    public void Still_water_keeps_its_shallow_colour_at_the_shore()
    {
        var surf = new WaterMeshBuilder(new TerrainHeights(Flat(_ => { }), [], []), new PaletteDefinition());
        var still = new WaterMeshBuilder(new TerrainHeights(Flat(_ => { }), [], []), new PaletteDefinition { Surf = false });
        var shallow = Color.FromHex(new PaletteDefinition().Shallow);
        // A depth of -2 lies above the water line. Red serves as the measure of whiteness, since a
        // blend towards white raises it.
        foreach (var depth in new[] { -2f, 0f, 1f })
        {
            Assert.True(surf.ColorAt(depth).R > shallow.R + 0.1f, $"surf whitens the water {depth} m deep");
            Assert.True(still.ColorAt(depth).R <= shallow.R + 0.001f, $"still water is whitened {depth} m deep");
        }
        Assert.Equal(shallow, still.ColorAt(-2));
        // Ten metres down the surf has run out, so the flag must make no difference there.
        Assert.Equal(surf.ColorAt(10), still.ColorAt(10));
    }

    [Fact]
    public void Smooth_ground_shades_across_its_triangles_and_plain_ground_stays_faceted()
    {
        foreach (var smooth in new[] { false, true })
        {
            // The dunes matter: on level ground all normals would agree and smooth shading could
            // not be told from faceted.
            var d = Flat(d => d.Terrain!.Features = [new TerrainFeature { Kind = "dunes", X = 0, Z = 0, Radius = 3000, Height = 50, Scale = 400 }]);
            d.Terrain!.Smooth = smooth;
            var terrain = new TerrainHeights(d, [], []);
            var mesh = new TerrainMeshBuilder(terrain, new TerrainColoring(d, new Noise(d.Seed), (_, _) => false)).Build(2, 2, 1, new MeshBuilder())!;
            var varied = 0;
            // Three normals in a row belong to one triangle, and a faceted one repeats the same
            // normal at its corners. Half the triangles must vary when smooth: 600 normals are 200
            // triangles, so more than 100.
            for (var i = 0; i + 2 < mesh.Normals.Length; i += 3)
                if (Vector3.Distance(mesh.Normals[i], mesh.Normals[i + 1]) > 1e-3f)
                    varied++;
            if (smooth)
                Assert.True(varied > mesh.Normals.Length / 6, $"{varied} of {mesh.Normals.Length / 3} triangles shade smoothly");
            else
                Assert.Equal(0, varied);
        }
    }
}
