using System.Runtime.InteropServices;

namespace Zephrel.Desktop.Host;

/// <summary>
/// Finds out whether a window can be opened at all, before the window library tries and crashes the process
/// (on X11 it dereferences a display it never got).
/// </summary>
public static partial class DisplayCheck
{
    /// <summary>Null when a display answers; otherwise one line saying why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (run under a desktop session or Xvfb)";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return "no display: libX11.so.6 is not installed";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
                || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "no display: libX11.so.6 lacks XOpenDisplay";
            var connection = OpenDisplay(open);
            if (connection == IntPtr.Zero)
                return $"no display: cannot connect to X display '{display}'";
            CloseDisplay(close, connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe IntPtr OpenDisplay(IntPtr function) =>
        ((delegate* unmanaged<IntPtr, IntPtr>)function)(IntPtr.Zero);

    private static unsafe void CloseDisplay(IntPtr function, IntPtr connection) =>
        ((delegate* unmanaged<IntPtr, int>)function)(connection);
}
