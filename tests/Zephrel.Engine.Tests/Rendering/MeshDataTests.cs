/*
 * Checks that a mesh whose vertex and index arrays were released still answers for its counts and
 * bounds, yet refuses to be marked as changed.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Rendering;

public class MeshDataTests
{
    [Fact]
    public void A_mesh_that_gave_up_its_arrays_keeps_its_counts_and_bounds_and_refuses_changes()
    {
        var mesh = new Mesh("Quad",
            [new(0, 0, 0), new(4, 0, 0), new(4, 2, 6), new(0, 2, 6)],
            [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            [Color.White, Color.White, Color.White, Color.White],
            [0, 1, 2, 0, 2, 3]);

        mesh.ReleaseData();

        Assert.True(mesh.IsDataReleased);
        Assert.Empty(mesh.Positions);
        Assert.Empty(mesh.Indices);
        Assert.Equal((4, 2), (mesh.VertexCount, mesh.TriangleCount));
        // The corners span (0, 0, 0) to (4, 2, 6), so the centre is half of that, (2, 1, 3).
        Assert.Equal(new Vector3(4, 2, 6), mesh.BoundsMax);
        Assert.Equal(new Vector3(2, 1, 3), mesh.BoundsCenter);
        Assert.Throws<InvalidOperationException>(mesh.MarkChanged);
    }
}
