/*
 * Checks how VertexPacking turns a mesh into a compact vertex buffer and decides whether its
 * indices are needed. Normals go through a round trip, index lists are judged on their own, and a
 * two-vertex mesh is written out and read back at fixed byte offsets. Changing the layout means
 * changing those offsets too.
 */
using System.Numerics;
using Zephrel.Desktop.Rendering;
using Zephrel.Engine;

namespace Zephrel.Desktop.Tests.Rendering;

public class VertexPackingTests
{
    public static TheoryData<float, float, float> Normals => new()
    {
        { 0, 1, 0 },
        { 0, -1, 0 },
        { 1, 0, 0 },
        { -1, 0, 0 },
        { 0, 0, -1 },
        { 0.577f, -0.577f, 0.577f },
        { -0.28f, 0.96f, 0.0f },
        { 0.001f, -0.9999f, -0.01f },
    };

    [Theory]
    [MemberData(nameof(Normals))]
    public void A_packed_normal_reads_back_within_a_step_of_ten_bits(float x, float y, float z)
    {
        var n = new Vector3(x, y, z);
        var back = VertexPacking.UnpackNormal(VertexPacking.PackNormal(n));
        // One step is 1/511. Even a full step of error on all three axes is only about 1.73 steps
        // long, so the bound of two holds.
        Assert.True(Vector3.Distance(n, back) < 2f / 511f, $"{n} came back as {back}");
        // Three axes of ten bits fill the lower thirty, and the top two must stay clear.
        Assert.Equal(0u, VertexPacking.PackNormal(n) >> 30);
    }

    /// <summary>
    /// The refused rows are a shared vertex, a swapped pair, fewer indices than vertices, and four
    /// indices that count correctly but do not form whole triangles.
    /// </summary>
    [Theory]
    [InlineData(new ushort[] { 0, 1, 2, 3, 4, 5 }, 6, true)]
    [InlineData(new ushort[] { 0, 1, 2, 0, 2, 3 }, 4, false)]
    [InlineData(new ushort[] { 0, 1, 2, 3, 5, 4 }, 6, false)]
    [InlineData(new ushort[] { 0, 1, 2 }, 6, false)]
    [InlineData(new ushort[] { 0, 1, 2, 3 }, 4, false)]
    public void Only_indices_that_count_through_every_vertex_in_order_are_drawn_without_an_index_buffer(ushort[] indices, int vertices, bool sequential) =>
        Assert.Equal(sequential, VertexPacking.IsSequential(indices, vertices));

    [Fact]
    public void Each_vertex_lies_at_its_stride_with_position_normal_colour_and_texture_position_in_place()
    {
        var mesh = new Mesh("Pair", [new(1, 2, 3), new(-4, 5.5f, 6)], [Vector3.UnitY, -Vector3.UnitX],
            [new Color(1, 0, 0.5f, 1), new Color(0, 1, 0, 0.25f)], [0, 1, 0], [new(0.25f, 0.75f), new(1, 0)]);
        var bytes = new byte[2 * VertexPacking.Stride(withUvs: true)];

        VertexPacking.Write(mesh, bytes);

        // The stride is 28 bytes: 12 for position, 4 for the normal, 4 for colour and 8 for the
        // texture position. The second vertex is read first because a wrong stride shows only from
        // there on.
        var second = bytes.AsSpan(28);
        Assert.Equal(-4f, BitConverter.ToSingle(second[..4]));
        Assert.Equal(6f, BitConverter.ToSingle(second[8..12]));
        Assert.Equal(-Vector3.UnitX, VertexPacking.UnpackNormal(BitConverter.ToUInt32(second[12..16])));
        // Colour channels are rounded, not cut off: 0.25 × 255 = 63.75 is stored as 64, and 0.5 in
        // the first vertex as 128.
        Assert.Equal(new byte[] { 0, 255, 0, 64 }, second[16..20].ToArray());
        Assert.Equal(1f, BitConverter.ToSingle(second[20..24]));
        Assert.Equal(new byte[] { 255, 0, 128, 255 }, bytes[16..20]);
        Assert.Equal(0.75f, BitConverter.ToSingle(bytes, 24));
        // This buffer has room for 20 bytes a vertex, too little for a mesh with texture
        // positions, and Write must refuse it.
        Assert.Throws<ArgumentException>(() => VertexPacking.Write(mesh, new byte[2 * VertexPacking.Stride(withUvs: false)]));
    }
}
