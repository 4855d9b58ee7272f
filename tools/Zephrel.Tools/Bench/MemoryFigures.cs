using System.Globalization;
using Zephrel.Desktop.Host;

namespace Zephrel.Tools.Bench;

/// <summary>
/// Where the process's memory lies at one moment, in megabytes: the managed heap (live and committed), the meshes'
/// buffers on the card (in this process's memory on a software renderer), and the resident memory of the system's
/// own account, anonymous (heaps, buffers) and file-backed (code).
/// </summary>
public readonly record struct MemoryFigures(double ManagedLive, double ManagedCommitted, double Meshes, double Anonymous, double Files)
{
    private const double Megabyte = 1048576.0;

    public static MemoryFigures Take(DesktopHost host)
    {
        var gc = GC.GetGCMemoryInfo();
        return new MemoryFigures(GC.GetTotalMemory(false) / Megabyte, gc.TotalCommittedBytes / Megabyte,
            host.GraphicsResources.MeshBytes / Megabyte, Resident("RssAnon"), Resident("RssFile"));
    }

    /// <summary>Adds the figures to a report, each key starting with <paramref name="prefix"/>.</summary>
    public BenchReport AddTo(BenchReport report, string prefix) => report
        .Set(prefix + "ManagedMegabytes", ManagedLive, 1)
        .Set(prefix + "ManagedCommittedMegabytes", ManagedCommitted, 1)
        .Set(prefix + "MeshMegabytes", Meshes, 1)
        .Set(prefix + "AnonymousMegabytes", Anonymous, 1)
        .Set(prefix + "FileMegabytes", Files, 1);

    public override string ToString() =>
        $"managed {ManagedLive:F0} MB live of {ManagedCommitted:F0} MB, meshes {Meshes:F0} MB, resident {Anonymous:F0} MB anonymous + {Files:F0} MB files";

    // A line of /proc/self/status in megabytes, or not a number where the system has none.
    private static double Resident(string key)
    {
        const string path = "/proc/self/status";
        if (!File.Exists(path))
            return double.NaN;
        foreach (var line in File.ReadLines(path))
            if (line.StartsWith(key + ":", StringComparison.Ordinal)
                && double.TryParse(line[(key.Length + 1)..].Replace("kB", "", StringComparison.Ordinal).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var kb))
                return kb / 1024.0;
        return double.NaN;
    }
}
