using System.Runtime.InteropServices;
using EngineMesh = Zephrel.Engine.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Zephrel.Desktop.Rendering;

/// <summary>A mesh's copy on the graphics card, made once and made again when the mesh changes.</summary>
internal sealed class GpuMesh
{
    public RayMesh Mesh;
    public int Version;
    public EngineMesh Source = null!;

    /// <summary>The sweep in which a renderer last held the mesh.</summary>
    public int LastHeld;
}

/// <summary>
/// Uploads meshes on first sight and whenever their <see cref="EngineMesh.Version"/> moves, and frees those that no
/// enabled renderer has held for a couple of seconds, such as the last mission's scenery.
/// </summary>
internal sealed class GpuMeshes : IDisposable
{
    /// <summary>Frames between sweeps, and sweeps a mesh may go unheld before it is freed.</summary>
    private const int SweepFrames = 60;
    private const int KeepSweeps = 2;

    private readonly List<GpuMesh> uploaded = [];
    private int frame;
    private int sweep;

    /// <summary>Meshes on the card now.</summary>
    public int Count => uploaded.Count;

    /// <summary>The card's copy, or null for a mesh with nothing to draw.</summary>
    public GpuMesh? Get(EngineMesh mesh)
    {
        if (mesh.DeviceHandle is GpuMesh gpu)
        {
            if (gpu.Version == mesh.Version)
                return gpu;
            Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
            uploaded.Remove(gpu);
            mesh.DeviceHandle = null;
        }
        if (mesh.Positions.Length == 0 || mesh.Indices.Length < 3)
            return null;
        gpu = new GpuMesh { Mesh = Upload(mesh), Version = mesh.Version, Source = mesh, LastHeld = sweep };
        mesh.DeviceHandle = gpu;
        uploaded.Add(gpu);
        return gpu;
    }

    /// <summary>Called once a frame with the world's renderers; now and then frees what none of them has held for a while.</summary>
    public void Sweep(List<Zephrel.Engine.MeshRenderer> renderers)
    {
        if (++frame % SweepFrames != 0)
            return;
        sweep++;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (renderers[i].Mesh?.DeviceHandle is GpuMesh held)
                held.LastHeld = sweep;
            if (renderers[i].LowDetailMesh?.DeviceHandle is GpuMesh low)
                low.LastHeld = sweep;
        }
        for (var i = uploaded.Count - 1; i >= 0; i--)
        {
            var gpu = uploaded[i];
            if (sweep - gpu.LastHeld <= KeepSweeps)
                continue;
            Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
            if (gpu.Source.DeviceHandle == gpu)
                gpu.Source.DeviceHandle = null;
            uploaded[i] = uploaded[^1];
            uploaded.RemoveAt(uploaded.Count - 1);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded)
        {
            Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
            // A mesh kept past this world must be uploaded afresh, not drawn from a freed copy.
            if (gpu.Source.DeviceHandle == gpu)
                gpu.Source.DeviceHandle = null;
        }
        uploaded.Clear();
    }

    // The arrays are allocated with the C allocator, as the window library frees them with the mesh.
    private static unsafe RayMesh Upload(EngineMesh source)
    {
        var n = source.Positions.Length;
        var mesh = new RayMesh
        {
            VertexCount = n,
            TriangleCount = source.Indices.Length / 3,
            Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3), sizeof(float)),
            Normals = (float*)NativeMemory.Alloc((nuint)(n * 3), sizeof(float)),
            Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4)),
            Indices = (ushort*)NativeMemory.Alloc((nuint)(source.Indices.Length / 3 * 3), sizeof(ushort)),
        };
        for (var i = 0; i < n; i++)
        {
            var p = source.Positions[i];
            mesh.Vertices[i * 3] = p.X;
            mesh.Vertices[i * 3 + 1] = p.Y;
            mesh.Vertices[i * 3 + 2] = p.Z;
            var normal = i < source.Normals.Length ? source.Normals[i] : System.Numerics.Vector3.UnitY;
            mesh.Normals[i * 3] = normal.X;
            mesh.Normals[i * 3 + 1] = normal.Y;
            mesh.Normals[i * 3 + 2] = normal.Z;
            var c = i < source.Colors.Length ? source.Colors[i] : Zephrel.Engine.Color.White;
            mesh.Colors[i * 4] = ToByte(c.R);
            mesh.Colors[i * 4 + 1] = ToByte(c.G);
            mesh.Colors[i * 4 + 2] = ToByte(c.B);
            mesh.Colors[i * 4 + 3] = ToByte(c.A);
        }
        if (source.Uvs is { } uvs && uvs.Length == n)
        {
            mesh.TexCoords = (float*)NativeMemory.Alloc((nuint)(n * 2), sizeof(float));
            for (var i = 0; i < n; i++)
            {
                mesh.TexCoords[i * 2] = uvs[i].X;
                mesh.TexCoords[i * 2 + 1] = uvs[i].Y;
            }
        }
        var indexCount = source.Indices.Length / 3 * 3;
        for (var i = 0; i < indexCount; i++)
            mesh.Indices[i] = source.Indices[i] < n ? source.Indices[i] : (ushort)0;
        Raylib_cs.Raylib.UploadMesh(ref mesh, false);
        // The card holds the vertices now; a copy kept here would only double the memory. The indices stay, as
        // drawing looks at them to choose indexed drawing (unloading frees what is left).
        NativeMemory.Free(mesh.Vertices);
        NativeMemory.Free(mesh.Normals);
        NativeMemory.Free(mesh.Colors);
        NativeMemory.Free(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.Colors = null;
        mesh.TexCoords = null;
        return mesh;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
