using System.Numerics;
using EngineMesh = Zephrel.Engine.Mesh;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// How a mesh's vertices lie on the card, interleaved: position as three floats, the normal in one 32-bit word
/// (10 signed bits a component), the colour as four bytes, and the texture position as two floats when there is one.
/// 20 bytes a vertex instead of 28 (40 with a texture), which matters for a scenery of millions of vertices.
/// </summary>
internal static class VertexPacking
{
    public const int PositionOffset = 0;
    public const int NormalOffset = 12;
    public const int ColorOffset = 16;
    public const int UvOffset = 20;

    public static int Stride(bool withUvs) => withUvs ? 28 : 20;

    public static bool HasUvs(EngineMesh mesh) => mesh.Uvs is { } uvs && uvs.Length == mesh.Positions.Length;

    /// <summary>A unit vector in the packed signed 10-10-10-2 layout (x in the low bits, w zero).</summary>
    public static uint PackNormal(Vector3 n)
    {
        static uint Component(float v) => (uint)(int)MathF.Round(Math.Clamp(v, -1f, 1f) * 511f) & 0x3FF;
        return Component(n.X) | Component(n.Y) << 10 | Component(n.Z) << 20;
    }

    /// <summary>The packed word back as a vector, as the card reads it.</summary>
    public static Vector3 UnpackNormal(uint packed)
    {
        static float Component(uint bits) => MathF.Max(((int)(bits << 22) >> 22) / 511f, -1f);
        return new Vector3(Component(packed), Component(packed >> 10), Component(packed >> 20));
    }

    /// <summary>
    /// True when the indices only count 0, 1, 2 … up through every vertex (the flat-shaded builders make such
    /// meshes): the card can draw the vertices in order and needs no index buffer.
    /// </summary>
    public static bool IsSequential(ReadOnlySpan<ushort> indices, int vertexCount)
    {
        if (indices.Length != vertexCount || vertexCount % 3 != 0)
            return false;
        for (var i = 0; i < indices.Length; i++)
            if (indices[i] != i)
                return false;
        return true;
    }

    /// <summary>Writes every vertex of <paramref name="mesh"/> into <paramref name="target"/>, <see cref="Stride"/> bytes each.</summary>
    public static void Write(EngineMesh mesh, Span<byte> target)
    {
        var n = mesh.Positions.Length;
        var withUvs = HasUvs(mesh);
        var stride = Stride(withUvs);
        if (target.Length < n * stride)
            throw new ArgumentException($"{n} vertices need {n * stride} bytes, not {target.Length}.", nameof(target));
        for (var i = 0; i < n; i++)
        {
            var v = target.Slice(i * stride, stride);
            var p = mesh.Positions[i];
            WriteFloat(v, PositionOffset, p.X);
            WriteFloat(v, PositionOffset + 4, p.Y);
            WriteFloat(v, PositionOffset + 8, p.Z);
            var normal = i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY;
            BitConverter.TryWriteBytes(v[NormalOffset..], PackNormal(normal));
            var c = i < mesh.Colors.Length ? mesh.Colors[i] : Zephrel.Engine.Color.White;
            v[ColorOffset] = ToByte(c.R);
            v[ColorOffset + 1] = ToByte(c.G);
            v[ColorOffset + 2] = ToByte(c.B);
            v[ColorOffset + 3] = ToByte(c.A);
            if (withUvs)
            {
                WriteFloat(v, UvOffset, mesh.Uvs![i].X);
                WriteFloat(v, UvOffset + 4, mesh.Uvs[i].Y);
            }
        }
    }

    private static void WriteFloat(Span<byte> vertex, int offset, float value) => BitConverter.TryWriteBytes(vertex[offset..], value);

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
