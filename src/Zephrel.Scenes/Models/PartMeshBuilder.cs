using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

/// <summary>Collects painted triangles of one aircraft part and turns them into a mesh registered with the paint.</summary>
public sealed class PartMeshBuilder(string name)
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<PaintZone> zones = [];
    private readonly List<ushort> indices = [];

    public int VertexCount => positions.Count;

    /// <summary>Moves every point added from now on (parts built in model space, stored in a pivot's space).</summary>
    public Matrix4x4 Placement { get; set; } = Matrix4x4.Identity;

    public int Vertex(Vector3 position, Vector3 normal, PaintZone zone)
    {
        positions.Add(Vector3.Transform(position, Placement));
        normals.Add(Mathx.SafeNormalize(Vector3.TransformNormal(normal, Placement)));
        zones.Add(zone);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        indices.Add((ushort)a);
        indices.Add((ushort)b);
        indices.Add((ushort)c);
    }

    /// <summary>A flat four-sided face, corners in order around it, lit on the side away from <paramref name="inside"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, PaintZone zone, Vector3 inside)
    {
        var n = Mathx.SafeNormalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(n, (a + c) * 0.5f - inside) < 0)
            n = -n;
        AddFace(a, b, c, d, n, zone);
    }

    /// <summary>A face with the given normals at its corners (a curved surface shaded smoothly, painted per face).</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 na, Vector3 nb, Vector3 nc, Vector3 nd, PaintZone zone)
    {
        var i = Vertex(a, na, zone);
        Vertex(b, nb, zone);
        Vertex(c, nc, zone);
        Vertex(d, nd, zone);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>
    /// A closed prism between two outlines of equal length (a wing panel from root to tip), flat-shaded,
    /// with both ends capped. The model is drawn from both sides, so only the normals need to face outward.
    /// </summary>
    public void Prism(IReadOnlyList<Vector3> first, IReadOnlyList<Vector3> second, PaintZone zone)
    {
        var n = first.Count;
        var inside = Vector3.Zero;
        for (var i = 0; i < n; i++)
            inside += first[i] + second[i];
        inside /= 2 * n;
        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            Quad(first[i], first[j], second[j], second[i], zone, inside);
        }
        Cap(first, zone, inside);
        Cap(second, zone, inside);
    }

    private void Cap(IReadOnlyList<Vector3> outline, PaintZone zone, Vector3 inside)
    {
        var centre = Vector3.Zero;
        foreach (var p in outline)
            centre += p;
        centre /= outline.Count;
        var normal = Vector3.Zero;
        for (var i = 0; i < outline.Count; i++)
            normal += Vector3.Cross(outline[i] - centre, outline[(i + 1) % outline.Count] - centre);
        normal = Mathx.SafeNormalize(normal);
        if (Vector3.Dot(normal, centre - inside) < 0)
            normal = -normal;
        var c = Vertex(centre, normal, zone);
        var first = VertexCount;
        foreach (var p in outline)
            Vertex(p, normal, zone);
        for (var i = 0; i < outline.Count; i++)
            Triangle(c, first + i, first + (i + 1) % outline.Count);
    }

    private void AddFace(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 n, PaintZone zone)
    {
        var i = Vertex(a, n, zone);
        Vertex(b, n, zone);
        Vertex(c, n, zone);
        Vertex(d, n, zone);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
    }

    /// <summary>The finished mesh, painted with the paint's current livery once one is applied.</summary>
    public Mesh Build(AircraftPaint paint)
    {
        var colors = new Color[positions.Count];
        Array.Fill(colors, Color.White);
        var mesh = new Mesh(name, [.. positions], [.. normals], colors, [.. indices]);
        paint.Add(mesh, [.. zones]);
        return mesh;
    }
}
