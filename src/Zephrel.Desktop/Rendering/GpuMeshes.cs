using System.Runtime;
using System.Runtime.InteropServices;
using Raylib_cs;
using Zephrel.Engine;
using EngineMesh = Zephrel.Engine.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace Zephrel.Desktop.Rendering;

/// <summary>A mesh's copy on the graphics card, made once and made again when the mesh changes.</summary>
internal sealed class GpuMesh(EngineMesh source)
{
    public RayMesh Mesh;
    public int Version;

    /// <summary>Weak, so a mesh that gave up its arrays is freed here once nothing else holds it.</summary>
    public WeakReference<EngineMesh> Source { get; } = new(source);

    /// <summary>The mesh gave up its arrays: this is its only copy, kept for as long as the mesh lives.</summary>
    public bool Released;

    /// <summary>The sweep in which a renderer last held the mesh.</summary>
    public int LastHeld;

    /// <summary>Bytes the copy takes: the card's buffers.</summary>
    public long Bytes;

    /// <summary>Place in the owner's list, or -1 once freed.</summary>
    public int Slot = -1;
}

/// <summary>
/// Uploads meshes on first sight (or ahead of it, through <see cref="IMeshDevice"/>) and whenever their
/// <see cref="EngineMesh.Version"/> moves. Frees those that no enabled renderer has held for a couple of seconds,
/// as they can be uploaded again; those that gave up their arrays stay until nothing holds them.
/// </summary>
internal sealed class GpuMeshes : IMeshDevice, IDisposable
{
    /// <summary>Frames between sweeps, and sweeps a mesh may go unheld before it is freed.</summary>
    private const int SweepFrames = 60;
    private const int KeepSweeps = 2;

    // The attribute locations the window library binds its shader inputs to, and the GL types used here.
    private const uint PositionLocation = 0;
    private const uint UvLocation = 1;
    private const uint NormalLocation = 2;
    private const uint ColorLocation = 3;
    private const int IndexSlot = 6;
    private const int BufferSlots = 16;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int GlPackedNormal = 0x8D9F;

    /// <summary>
    /// Stands in a drawn mesh for its indices, which live on the card alone: the window library draws a mesh indexed
    /// when it sees an index array but, with the mesh in a vertex array, draws from the card's index buffer and never
    /// reads the array. One shared placeholder, never freed, in place of a second copy of every mesh's indices.
    /// </summary>
    private static readonly unsafe ushort* IndexedMark = (ushort*)NativeMemory.AllocZeroed(3, sizeof(ushort));

    private readonly List<GpuMesh> uploaded = [];
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private int frame;
    private int sweep;

    /// <summary>Meshes on the card now.</summary>
    public int Count => uploaded.Count;

    /// <summary>Bytes of all copies on the card now.</summary>
    public long Bytes { get; private set; }

    /// <summary>The card's copy, or null for a mesh with nothing to draw.</summary>
    public GpuMesh? Get(EngineMesh mesh)
    {
        if (mesh.DeviceHandle is GpuMesh gpu)
        {
            if (gpu.Version == mesh.Version || gpu.Released)
                return gpu;
            Free(gpu);
        }
        if (mesh.IsDataReleased || mesh.Positions.Length == 0 || mesh.Indices.Length < 3)
            return null;
        gpu = new GpuMesh(mesh) { Version = mesh.Version, LastHeld = sweep, Slot = uploaded.Count };
        gpu.Mesh = Create(mesh, out gpu.Bytes);
        Bytes += gpu.Bytes;
        mesh.DeviceHandle = gpu;
        uploaded.Add(gpu);
        return gpu;
    }

    public bool Upload(EngineMesh mesh)
    {
        if (mesh.IsDataReleased)
            return true;
        if (Environment.CurrentManagedThreadId != mainThread || !Raylib.IsWindowReady())
            return false;
        if (Get(mesh) is { } gpu)
            gpu.Released = true;
        mesh.ReleaseData();
        return true;
    }

    public void FreeUnused()
    {
        if (Environment.CurrentManagedThreadId != mainThread)
            return;
        // A full collection clears the weak references of the meshes nothing holds; the aggressive kind, compacting
        // the large arrays too, hands back to the system what a scenery's build (on every processor) left behind.
        // It leaves the heap little room, so nothing in flight may allocate a large array (none does).
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        for (var i = uploaded.Count - 1; i >= 0; i--)
            if (uploaded[i].Released && !uploaded[i].Source.TryGetTarget(out _))
                Free(uploaded[i]);
        NativeHeap.Trim();
    }

    /// <summary>Called once a frame with the world's renderers; now and then frees what none of them has held for a while.</summary>
    public void Sweep(List<MeshRenderer> renderers)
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
            var unused = gpu.Released ? !gpu.Source.TryGetTarget(out _) : sweep - gpu.LastHeld > KeepSweeps;
            if (unused)
                Free(gpu);
        }
    }

    /// <summary>Frees one copy now; the mesh, if it still has its arrays, is uploaded again when next drawn.</summary>
    private void Free(GpuMesh gpu)
    {
        if (gpu.Slot < 0)
            return;
        Unload(gpu.Mesh);
        Bytes -= gpu.Bytes;
        if (gpu.Source.TryGetTarget(out var source) && source.DeviceHandle == gpu)
            source.DeviceHandle = null;
        var last = uploaded[^1];
        uploaded[gpu.Slot] = last;
        last.Slot = gpu.Slot;
        uploaded.RemoveAt(uploaded.Count - 1);
        gpu.Slot = -1;
    }

    public void Dispose()
    {
        // A mesh kept past this world must be uploaded afresh, not drawn from a freed copy.
        for (var i = uploaded.Count - 1; i >= 0; i--)
            Free(uploaded[i]);
    }

    // One interleaved buffer of packed vertices (see VertexPacking) in a vertex array the window library's drawing
    // binds as it is. Meshes whose indices only count up are drawn in order, with no index buffer; others have one,
    // and the shared mark in place of their indices (see IndexedMark).
    private static unsafe RayMesh Create(EngineMesh source, out long bytes)
    {
        var n = source.Positions.Length;
        var withUvs = VertexPacking.HasUvs(source);
        var stride = VertexPacking.Stride(withUvs);
        var size = n * stride;
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        try
        {
            VertexPacking.Write(source, new Span<byte>(data, size));
            var mesh = new RayMesh { VertexCount = n };
            mesh.VaoId = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(mesh.VaoId);
            mesh.VboId = (uint*)NativeMemory.AllocZeroed(BufferSlots, sizeof(uint));
            mesh.VboId[0] = Rlgl.LoadVertexBuffer(data, size, false);
            Attribute(PositionLocation, 3, GlFloat, false, stride, VertexPacking.PositionOffset);
            Attribute(NormalLocation, 4, GlPackedNormal, true, stride, VertexPacking.NormalOffset);
            Attribute(ColorLocation, 4, GlUnsignedByte, true, stride, VertexPacking.ColorOffset);
            if (withUvs)
                Attribute(UvLocation, 2, GlFloat, false, stride, VertexPacking.UvOffset);
            else
                Rlgl.DisableVertexAttribute(UvLocation);
            bytes = size;
            if (VertexPacking.IsSequential(source.Indices, n))
                mesh.TriangleCount = n / 3;
            else
            {
                var count = source.Indices.Length / 3 * 3;
                mesh.TriangleCount = count / 3;
                var indices = (ushort*)NativeMemory.Alloc((nuint)count, sizeof(ushort));
                try
                {
                    for (var i = 0; i < count; i++)
                        indices[i] = source.Indices[i] < n ? source.Indices[i] : (ushort)0;
                    mesh.VboId[IndexSlot] = Rlgl.LoadVertexBufferElement(indices, count * sizeof(ushort), false);
                }
                finally
                {
                    NativeMemory.Free(indices);
                }
                mesh.Indices = IndexedMark;
                bytes += (long)count * sizeof(ushort);
            }
            Rlgl.DisableVertexArray();
            return mesh;
        }
        finally
        {
            NativeMemory.Free(data);
        }
    }

    private static void Attribute(uint location, int components, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private static unsafe void Unload(RayMesh mesh)
    {
        Rlgl.UnloadVertexArray(mesh.VaoId);
        for (var i = 0; i < BufferSlots; i++)
            if (mesh.VboId[i] != 0)
                Rlgl.UnloadVertexBuffer(mesh.VboId[i]);
        NativeMemory.Free(mesh.VboId);
    }
}
