using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// Triangles with per-vertex normals and colours (the low-polygon look colours vertices, not textures).
/// At most 65,535 vertices, as the host indexes with 16 bits; builders split larger shapes.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Color[] colors, ushort[] indices, Vector2[]? uvs = null)
    {
        if (positions.Length > MaxVertices)
            throw new ArgumentException($"Mesh {name} has {positions.Length} vertices; split it.", nameof(positions));
        Name = name;
        Positions = positions;
        Normals = normals;
        Colors = colors;
        Indices = indices;
        Uvs = uvs;
        VertexCount = positions.Length;
        TriangleCount = indices.Length / 3;
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Positions { get; private set; }
    public Vector3[] Normals { get; private set; }
    public Color[] Colors { get; private set; }
    public ushort[] Indices { get; private set; }
    public Vector2[]? Uvs { get; private set; }

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    /// <summary>Counts as built; they stand after the arrays are given up.</summary>
    public int VertexCount { get; }
    public int TriangleCount { get; }

    /// <summary>
    /// True once the arrays were given up to the host, which then holds the only copy: the mesh can be drawn but
    /// neither read nor changed, and the arrays read empty.
    /// </summary>
    public bool IsDataReleased { get; private set; }

    /// <summary>Bumped when the arrays were changed in place, so the host uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>The host's uploaded copy.</summary>
    public object? DeviceHandle { get; set; }

    public void MarkChanged()
    {
        if (IsDataReleased)
            throw new InvalidOperationException($"Mesh {Name} gave up its arrays; it cannot change.");
        Version++;
        RecalculateBounds();
    }

    /// <summary>
    /// Drops the arrays once the host holds its own copy, for a mesh nothing reads or changes again; the host calls
    /// it as it uploads such a mesh (see <see cref="IMeshDevice"/>). Bounds and counts stay.
    /// </summary>
    public void ReleaseData()
    {
        Positions = [];
        Normals = [];
        Colors = [];
        Indices = [];
        Uvs = null;
        IsDataReleased = true;
    }

    private void RecalculateBounds()
    {
        if (Positions.Length == 0)
            return;
        Vector3 min = Positions[0], max = Positions[0];
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }
}
