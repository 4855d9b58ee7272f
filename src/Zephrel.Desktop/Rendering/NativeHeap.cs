using System.Runtime.InteropServices;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// Hands the C heap's free memory back to the system after a large release (a scenery's buffers). Without it the
/// freed pages between live blocks stay with the process, and each scenery flown leaves the next a little more.
/// Only where the C library is the GNU one; elsewhere it does nothing.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Trim()
    {
        if (unavailable)
            return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
