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
        RecalculateBounds();
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Color[] Colors { get; }
    public ushort[] Indices { get; }
    public Vector2[]? Uvs { get; }

    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;
    public float BoundsRadius => (BoundsMax - BoundsMin).Length() * 0.5f;

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Bumped when the arrays were changed in place, so the host uploads them again.</summary>
    public int Version { get; private set; }

    /// <summary>The host's uploaded copy.</summary>
    public object? DeviceHandle { get; set; }

    public void MarkChanged()
    {
        Version++;
        RecalculateBounds();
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
