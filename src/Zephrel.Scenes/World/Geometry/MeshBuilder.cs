using System.Numerics;
using System.Runtime.InteropServices;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// Collects flat-shaded triangles (each with its own normal and colour, for the low-polygon look) and turns them into
/// meshes of at most 65,535 vertices. Triangles wind clockwise seen from their front.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];

    public int TriangleCount => positions.Count / 3;

    public bool IsEmpty => positions.Count == 0;

    public void Clear()
    {
        positions.Clear();
        normals.Clear();
        colors.Clear();
    }

    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Mathx.SafeNormalize(Vector3.Cross(b - a, c - a));
        if (n != Vector3.Zero)
            Add(a, b, c, n, n, n, color, color, color);
    }

    /// <summary>A triangle shaded smoothly between the normals at its corners (for rounded ground).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Color color)
    {
        if (Mathx.SafeNormalize(Vector3.Cross(b - a, c - a)) != Vector3.Zero)
            Add(a, b, c, na, nb, nc, color, color, color);
    }

    /// <summary>A flat triangle whose colour blends from corner to corner (water shading off towards its depth).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Color ca, Color cb, Color cc)
    {
        var n = Mathx.SafeNormalize(Vector3.Cross(b - a, c - a));
        if (n != Vector3.Zero)
            Add(a, b, c, n, n, n, ca, cb, cc);
    }

    // One triangle: its corners with their normals and colours.
    private void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc, Color ca, Color cb, Color cc)
    {
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(na);
        normals.Add(nb);
        normals.Add(nc);
        colors.Add(ca);
        colors.Add(cb);
        colors.Add(cc);
    }

    /// <summary>A quad a-b-c-d, clockwise seen from its front.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, d, color);
    }

    /// <summary>Both faces of a thin surface (leaves, flags, cables seen from either side).</summary>
    public void AddTwoSidedTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        AddTriangle(a, b, c, color);
        AddTriangle(a, c, b, color);
    }

    /// <summary>A box standing on <paramref name="bottom"/>, turned by <paramref name="yawDegrees"/> about y.</summary>
    public void AddBox(Vector3 bottom, Vector3 size, float yawDegrees, Color side, Color top, bool withBottom = false)
    {
        var r = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * Mathx.Deg2Rad);
        AddBox(bottom, size, r, side, top, withBottom);
    }

    public void AddBox(Vector3 bottom, Vector3 size, Quaternion rotation, Color side, Color top, bool withBottom = false)
    {
        var hx = size.X * 0.5f;
        var hz = size.Z * 0.5f;
        Vector3 P(float x, float y, float z) => bottom + Vector3.Transform(new Vector3(x, y, z), rotation);
        var b0 = P(-hx, 0, -hz);
        var b1 = P(hx, 0, -hz);
        var b2 = P(hx, 0, hz);
        var b3 = P(-hx, 0, hz);
        var t0 = P(-hx, size.Y, -hz);
        var t1 = P(hx, size.Y, -hz);
        var t2 = P(hx, size.Y, hz);
        var t3 = P(-hx, size.Y, hz);
        AddQuad(t0, t3, t2, t1, top);
        AddQuad(b0, t0, t1, b1, side);
        AddQuad(b1, t1, t2, b2, side);
        AddQuad(b2, t2, t3, b3, side);
        AddQuad(b3, t3, t0, b0, side);
        if (withBottom)
            AddQuad(b0, b1, b2, b3, side);
    }

    /// <summary>A box between two points (beams, cables, girders), <paramref name="thickness"/> metres square.</summary>
    public void AddBeam(Vector3 from, Vector3 to, float thickness, Color color)
    {
        var axis = to - from;
        var length = axis.Length();
        if (length < 1e-3f)
            return;
        var dir = axis / length;
        var up = MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY;
        var side = Vector3.Normalize(Vector3.Cross(up, dir)) * (thickness * 0.5f);
        var lift = Vector3.Normalize(Vector3.Cross(dir, side)) * (thickness * 0.5f);
        Vector3[] ring = [from - side - lift, from - side + lift, from + side + lift, from + side - lift];
        for (var i = 0; i < 4; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % 4];
            AddQuad(a, a + axis, b + axis, b, color);
        }
    }

    /// <summary>A frustum of a cone with <paramref name="sides"/> faces; a top radius of 0 makes a cone.</summary>
    public void AddCone(Vector3 bottom, float radius, float topRadius, float height, int sides, Color color, float turn = 0, bool capTop = true)
    {
        var top = bottom + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = turn + i * MathF.Tau / sides;
            var a1 = turn + (i + 1) * MathF.Tau / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            if (topRadius <= 0)
            {
                AddTriangle(bottom + d0 * radius, bottom + d1 * radius, top, color);
                continue;
            }
            AddQuad(bottom + d0 * radius, bottom + d1 * radius, top + d1 * topRadius, top + d0 * topRadius, color);
            if (capTop)
                AddTriangle(top + d0 * topRadius, top + d1 * topRadius, top, color);
        }
    }

    /// <summary>The collected triangles as one or more meshes (split at the vertex limit).</summary>
    public List<Mesh> Build(string name)
    {
        var meshes = new List<Mesh>();
        const int perMesh = Mesh.MaxVertices / 3 * 3;
        for (var start = 0; start < positions.Count; start += perMesh)
        {
            var count = Math.Min(perMesh, positions.Count - start);
            var indices = new ushort[count];
            for (var i = 0; i < count; i++)
                indices[i] = (ushort)i;
            var suffix = start == 0 ? "" : $" {start / perMesh}";
            meshes.Add(new Mesh(name + suffix, CollectionsMarshal.AsSpan(positions).Slice(start, count).ToArray(),
                CollectionsMarshal.AsSpan(normals).Slice(start, count).ToArray(), CollectionsMarshal.AsSpan(colors).Slice(start, count).ToArray(), indices));
        }
        return meshes;
    }

    /// <summary>One mesh, or null when nothing was added; throws when the triangles need more than one.</summary>
    public Mesh? BuildSingle(string name)
    {
        if (IsEmpty)
            return null;
        var meshes = Build(name);
        if (meshes.Count != 1)
            throw new InvalidOperationException($"{name} needs {meshes.Count} meshes; build it in smaller pieces.");
        return meshes[0];
    }
}
