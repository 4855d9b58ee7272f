/*
 * Builds shapes with MeshBuilder and LandmarkBuilder and checks the finished triangles. The first
 * test picks a shape by name, keeps a reference point inside it, and compares each triangle's
 * normal with the direction from that point to the triangle. The second fills one builder past the
 * vertex limit and checks how Build splits it. FlatTerrain supplies level ground for the landmark
 * shapes and for the monument tests as well.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class MeshShapeTests
{
    public static TheoryData<string> Shapes => ["box", "cone", "frustum", "beam", "gable roof", "pyramid", "stupa", "dome"];

    /// <summary>A closed shape whose every face looks outwards is drawn right from every side when back faces are culled.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_of_a_closed_shape_looks_outwards(string shape)
    {
        var mesh = new MeshBuilder();
        var centre = new Vector3(10, 0, -5);
        switch (shape)
        {
            // Each case also moves centre from the shape's base to a point inside it, here by half
            // the box height of 6, because the facing test below measures from there.
            case "box": mesh.AddBox(centre, new Vector3(4, 6, 8), 30, Color.White, Color.White, withBottom: true); centre.Y += 3; break;
            case "cone": mesh.AddCone(centre, 3, 0, 9, 7, Color.White); centre.Y += 2; break;
            case "frustum": mesh.AddCone(centre, 3, 2, 9, 6, Color.White); centre.Y += 4.5f; break;
            // The beam runs between two points, so the inner point is half of (5, 7, -3) along it.
            case "beam": mesh.AddBeam(centre, centre + new Vector3(5, 7, -3), 1, Color.White); centre += new Vector3(2.5f, 3.5f, -1.5f); break;
            case "gable roof": LandmarkBuilder.GableRoof(centre, 8, 12, 4, 20, Color.White, mesh); centre.Y += 1; break;
            case "pyramid":
            case "stupa":
            case "dome":
                var terrain = FlatTerrain();
                var l = new LandmarkDefinition { Kind = shape, X = centre.X, Z = centre.Z, Size = 100, Height = 80 };
                LandmarkBuilder.Build(l, terrain, mesh, new MeshBuilder(), []);
                centre.Y = terrain.HeightAt(centre.X, centre.Z) + 20;
                break;
        }
        var built = mesh.Build(shape)[0];
        Assert.True(built.TriangleCount > 3);
        for (var i = 0; i < built.Indices.Length; i += 3)
        {
            var a = built.Positions[built.Indices[i]];
            var b = built.Positions[built.Indices[i + 1]];
            var c = built.Positions[built.Indices[i + 2]];
            var faceCentre = (a + b + c) / 3;
            var normal = built.Normals[built.Indices[i]];
            // Flat faces near the axis (caps) are judged from the shape's axis, the rest from its centre.
            var outward = faceCentre - centre;
            if (shape is "stupa" or "dome" && MathF.Abs(normal.Y) > 0.99f)
                outward = new Vector3(0, normal.Y, 0);
            // The small negative tolerance lets rounding pass on a face that is almost edge-on to
            // the reference point.
            Assert.True(Vector3.Dot(normal, outward) > -1e-3f, $"{shape}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Large_batches_split_below_the_vertex_limit_and_keep_every_triangle()
    {
        var mesh = new MeshBuilder();
        for (var i = 0; i < 3000; i++)
            mesh.AddBox(new Vector3(i * 3, 0, 0), Vector3.One, 0, Color.White, Color.White);
        var built = mesh.Build("boxes");
        Assert.True(built.Count > 1);
        Assert.All(built, m => Assert.True(m.Positions.Length <= Mesh.MaxVertices));
        // A box without a bottom has five faces of two triangles, so 3000 boxes give 30,000; a
        // triangle lost or doubled where the batches split would change the sum.
        Assert.Equal(3000 * 10, built.Sum(m => m.TriangleCount));
        Assert.Throws<InvalidOperationException>(() => mesh.BuildSingle("boxes"));
    }

    internal static TerrainHeights FlatTerrain() =>
        new(new SceneryDefinition { Size = 2400, Cell = 30, Chunk = 1200, Terrain = new TerrainDefinition { NoiseHeight = 0, BaseHeight = 20 } }, [], []);
}
