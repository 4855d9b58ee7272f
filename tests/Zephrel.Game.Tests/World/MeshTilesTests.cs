/*
 * Checks that MeshTiles.Split sorts whole triangles into square tiles by their middles, and that
 * it hands back the same mesh when there is nothing to cut. The first two tests feed it small
 * handmade meshes over a 100 m square cut two by two. The last builds a complete scenery and looks
 * at the ground parts of its chunks, where fine ground near an approach must be split and coarse
 * ground must not.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class MeshTilesTests
{
    [Fact]
    public void Every_triangle_goes_once_and_whole_to_the_square_its_middle_lies_in()
    {
        var builder = new MeshBuilder();
        // Triangles in three of the four squares of a 100 m square, one astride a border, one outside it.
        Vector3[] places = [new(10, 0, 10), new(80, 5, 20), new(30, 0, 90), new(48, 0, 10), new(-40, 0, 130)];
        // A triangle's middle lies 1.33 m from p in x and z. The one at x = 48 reaches to 52 but
        // has its middle at 49.33, so it belongs whole to the first square. The last, with its
        // middle at (-38.67, 131.33), is pulled in to the nearest square. The square with both x
        // and z above 50 stays empty and gives no mesh, which leaves three parts.
        for (var i = 0; i < places.Length; i++)
        {
            var p = places[i];
            // The red share differs for each triangle, so a colour that ended up on the wrong
            // triangle would show in the final comparison.
            builder.AddTriangle(p, p + new Vector3(0, 0, 4), p + new Vector3(4, 1, 0), new Color(i / 10f, 0.5f, 0.2f));
        }
        var whole = builder.Build("ground")[0];
        var parts = MeshTiles.Split(whole, 0, 0, 100, 2);

        Assert.Equal(3, parts.Count);
        Assert.Equal(whole.TriangleCount, parts.Sum(m => m.TriangleCount));
        var kept = new List<(Vector3, Vector3, Vector3, Vector3, Color)>();
        foreach (var part in parts)
        {
            // Indices must simply count up, with three vertices of its own for each triangle; the
            // loop below relies on this when it reads positions in threes.
            Assert.Equal(Enumerable.Range(0, part.Positions.Length).Select(i => (ushort)i), part.Indices);
            var squares = new HashSet<(int, int)>();
            for (var i = 0; i < part.Positions.Length; i += 3)
            {
                var middle = (part.Positions[i] + part.Positions[i + 1] + part.Positions[i + 2]) / 3;
                // Works out the square independently of Split: 131.33 / 50 gives 2, which the
                // clamp brings back to 1.
                squares.Add((Math.Clamp((int)(middle.X / 50), 0, 1), Math.Clamp((int)(middle.Z / 50), 0, 1)));
                Assert.Equal(part.Colors[i], part.Colors[i + 2]);
                kept.Add((part.Positions[i], part.Positions[i + 1], part.Positions[i + 2], part.Normals[i], part.Colors[i]));
            }
            Assert.Single(squares);
        }
        var before = Enumerable.Range(0, whole.TriangleCount)
            .Select(t => (whole.Positions[t * 3], whole.Positions[t * 3 + 1], whole.Positions[t * 3 + 2], whole.Normals[t * 3], whole.Colors[t * 3]));
        // Splitting regroups the triangles, so both lists are sorted by first corner, which
        // differs for each triangle here, before they are compared.
        Assert.Equal(before.OrderBy(k => k.Item1.X).ThenBy(k => k.Item1.Z), kept.OrderBy(k => k.Item1.X).ThenBy(k => k.Item1.Z));
    }

    [Theory]
    [InlineData("all in one square")]
    [InlineData("shared corners")]
    [InlineData("one tile")]
    public void A_mesh_that_cannot_or_need_not_be_cut_comes_back_as_it_is(string kind)
    {
        var builder = new MeshBuilder();
        // The two quads lie in opposite squares, so with two tiles a side this mesh would be cut;
        // each case below removes the reason or the means.
        builder.AddQuad(new(10, 0, 10), new(10, 0, 20), new(20, 0, 20), new(20, 0, 10), Color.White);
        builder.AddQuad(new(70, 0, 70), new(70, 0, 80), new(80, 0, 80), new(80, 0, 70), Color.White);
        var mesh = builder.Build("quads")[0];
        var tiles = 2;
        // A part that came out of one split already fills a single square, so splitting it again
        // must return that same object.
        if (kind == "all in one square")
            mesh = MeshTiles.Split(mesh, 0, 0, 100, 2)[0];
        // The middles of these two triangles fall in different squares, at about (37, 63) and (63,
        // 37), but they share corners 0 and 2, and such a mesh is left whole.
        if (kind == "shared corners")
            mesh = new Mesh("indexed", [new(10, 0, 10), new(10, 0, 90), new(90, 0, 90), new(90, 0, 10)], [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
                [Color.White, Color.White, Color.White, Color.White], [0, 1, 2, 0, 2, 3]);
        if (kind == "one tile")
            tiles = 1;
        Assert.Same(mesh, Assert.Single(MeshTiles.Split(mesh, 0, 0, 100, tiles)));
    }

    [Fact]
    public void Chunks_an_approach_passes_close_by_are_drawn_in_squares()
    {
        var definition = new SceneryDefinition { Size = 6000, Terrain = new TerrainDefinition { NoiseHeight = 30, BaseHeight = 20 } };
        var runway = ScenarioWriter.Geometry(new RunwayDesign { X = 0, Length = 1000, Paths = [new GlidepathDesign { Length = 3000 }] });
        var meshes = SceneryMeshes.Build(new SceneryPlan(definition, [runway], []));
        var fine = SceneryMeshes.TerrainLevels[0];
        // The finest level is recognised by its far limit; more than one ground part with that
        // limit in a chunk means that its ground was cut into squares.
        var tiled = meshes.Chunks.Where(c => c.Parts.Count(p => p.Name == "Ground" && p.MaxDistance == fine.Max) > 1).ToList();
        Assert.NotEmpty(tiled);
        foreach (var chunk in tiled)
        {
            // The squares of one chunk stay apart: none reaches over more than its own quarter.
            var grounds = chunk.Parts.Where(p => p.Name == "Ground" && p.MaxDistance == fine.Max).ToList();
            Assert.All(grounds, p => Assert.True(p.Mesh.BoundsMax.X - p.Mesh.BoundsMin.X <= definition.Chunk / ChunkBuilder.Tiles + 1));
            // They hand over to the coarser ground together, at the distance the whole chunk would: a square whose own
            // middle is further off would leave a hole beside its neighbour.
            Assert.NotNull(grounds[0].DistanceFrom);
            Assert.All(grounds, p => Assert.Equal(grounds[0].DistanceFrom, p.DistanceFrom));
        }
        // The coarse levels, drawn from far off, stay one draw a chunk.
        Assert.All(meshes.Chunks, c => Assert.True(c.Parts.Count(p => p.Name == "Ground" && p.MinDistance > 0 && p.MaxDistance == 0) <= 1));
    }
}
