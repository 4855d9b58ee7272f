using System.Runtime.InteropServices;
using EngineMesh = Zephrel.Engine.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Zephrel.Desktop.Rendering;

/// <summary>A mesh's copy on the graphics card, made once and made again when the mesh changes.</summary>
internal sealed class GpuMesh
{
    public RayMesh Mesh;
    public int Version;
}

/// <summary>Uploads meshes on first sight and whenever their <see cref="EngineMesh.Version"/> moves.</summary>
internal sealed class GpuMeshes : IDisposable
{
    private readonly List<GpuMesh> uploaded = [];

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
        gpu = new GpuMesh { Mesh = Upload(mesh), Version = mesh.Version };
        mesh.DeviceHandle = gpu;
        uploaded.Add(gpu);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var gpu in uploaded)
            Raylib_cs.Raylib.UnloadMesh(gpu.Mesh);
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
        return mesh;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
