using System.Globalization;
using System.Runtime.InteropServices;
using Zephrel.Desktop.Host;

namespace Zephrel.Tools.Bench;

/// <summary>
/// Where the process's memory lies at one moment, in megabytes: the managed heap (live and committed), the meshes'
/// buffers on the card (in this process's memory on a software renderer), and the resident memory of the system's
/// own account, anonymous (heaps, buffers), file-backed (code) and shared (the compiled code's second mapping); and the C heap's blocks in use and free (the
/// free part is the heap's holes, resident only where a hole's pages were touched), with the process's threads and
/// the methods compiled so far.
/// </summary>
public readonly record struct MemoryFigures(double ManagedLive, double ManagedCommitted, double Meshes, double Anonymous, double Files, double Shared,
    double NativeUsed, double NativeFree, int Threads, long MethodsCompiled)
{
    private const double Megabyte = 1048576.0;

    public static MemoryFigures Take(DesktopHost host)
    {
        var gc = GC.GetGCMemoryInfo();
        var (used, free) = NativeHeap();
        return new MemoryFigures(GC.GetTotalMemory(false) / Megabyte, gc.TotalCommittedBytes / Megabyte,
            host.GraphicsResources.MeshBytes / Megabyte, Resident("RssAnon"), Resident("RssFile"), Resident("RssShmem"), used, free,
            (int)Status("Threads"), System.Runtime.JitInfo.GetCompiledMethodCount());
    }

    /// <summary>Adds the figures to a report, each key starting with <paramref name="prefix"/>.</summary>
    public BenchReport AddTo(BenchReport report, string prefix) => report
        .Set(prefix + "ManagedMegabytes", ManagedLive, 1)
        .Set(prefix + "ManagedCommittedMegabytes", ManagedCommitted, 1)
        .Set(prefix + "MeshMegabytes", Meshes, 1)
        .Set(prefix + "AnonymousMegabytes", Anonymous, 1)
        .Set(prefix + "FileMegabytes", Files, 1)
        .Set(prefix + "SharedMegabytes", Shared, 1)
        .Set(prefix + "NativeUsedMegabytes", NativeUsed, 1)
        .Set(prefix + "NativeFreeMegabytes", NativeFree, 1)
        .Set(prefix + "Threads", Threads)
        .Set(prefix + "MethodsCompiled", MethodsCompiled);

    public override string ToString() =>
        $"managed {ManagedLive:F0} MB live of {ManagedCommitted:F0} MB, meshes {Meshes:F0} MB, resident {Anonymous:F0} MB anonymous + {Files:F0} MB files + {Shared:F0} MB shared, C heap {NativeUsed:F0} MB used + {NativeFree:F0} MB free, {Threads} threads, {MethodsCompiled} methods compiled";

    // The C heap's totals over all its arenas, where the C library is the GNU one (version 2.33 on).
    private static (double Used, double Free) NativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return (double.NaN, double.NaN);
        try
        {
            var info = MallocInfo.Take();
            return ((double)(info.InUse + info.Mapped) / Megabyte, (double)info.Free / Megabyte);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            return (double.NaN, double.NaN);
        }
    }

    // A line of /proc/self/status in megabytes, or not a number where the system has none.
    private static double Resident(string key) => Status(key) / 1024.0;

    // The number on a line of /proc/self/status (kilobytes for sizes), or not a number where the system has none.
    private static double Status(string key)
    {
        const string path = "/proc/self/status";
        if (!File.Exists(path))
            return double.NaN;
        foreach (var line in File.ReadLines(path))
            if (line.StartsWith(key + ":", StringComparison.Ordinal)
                && double.TryParse(line[(key.Length + 1)..].Replace("kB", "", StringComparison.Ordinal).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
                return value;
        return double.NaN;
    }
}

// The C library's heap statistics, field for field.
// Bytes: the arenas' span, then (after counts and two unused fields) the blocks mapped on their own, those in use in
// the arenas, and those free in them.
[StructLayout(LayoutKind.Sequential)]
internal readonly partial struct MallocInfo(nuint arena, nuint chunks, nuint fastChunks, nuint mappedChunks, nuint mapped,
    nuint unused, nuint fastFree, nuint inUse, nuint free, nuint trimmable)
{
    public nuint Arena { get; } = arena;
    public nuint Chunks { get; } = chunks;
    public nuint FastChunks { get; } = fastChunks;
    public nuint MappedChunks { get; } = mappedChunks;
    public nuint Mapped { get; } = mapped;
    public nuint Unused { get; } = unused;
    public nuint FastFree { get; } = fastFree;
    public nuint InUse { get; } = inUse;
    public nuint Free { get; } = free;
    public nuint Trimmable { get; } = trimmable;

    public static MallocInfo Take() => MallInfo2();

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallocInfo MallInfo2();
}
