/*
 * Tries out what the window library is about to do: Problem loads the X11 and OpenGL libraries,
 * and Ask opens its own display connection, picks a framebuffer format, creates a 3.3 core context
 * and destroys it again. A null result lets OpenWindow go on; a string becomes its start error.
 * Nested finally blocks undo each step in reverse, so the libraries outlive every function pointer
 * taken from them.
 */
using System.Runtime.InteropServices;

namespace Zephrel.Desktop.Host;

/// <summary>
/// Asks the X display for an OpenGL 3.3 core context before the window library does: when the driver cannot give
/// one, the library crashes the process instead of reporting it.
/// </summary>
internal static unsafe class GlxProbe
{
    /// <summary>
    /// Ends both attribute lists below; GLX reads name and value pairs until it meets this zero.
    /// </summary>
    private const int None = 0;
    private const int GlxDoubleBuffer = 5;
    private const int GlxDepthSize = 12;
    private const int GlxDrawableType = 0x8010;
    private const int GlxRenderType = 0x8011;
    private const int GlxXRenderable = 0x8012;
    private const int GlxWindowBit = 1;
    private const int GlxRgbaBit = 1;
    private const int GlxContextMajorVersion = 0x2091;
    private const int GlxContextMinorVersion = 0x2092;
    private const int GlxContextProfileMask = 0x9126;
    private const int GlxContextCoreProfileBit = 1;

    /// <summary>Null when a 3.3 core context can be made (or the question cannot be asked); else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        // Without X11 the question can't be put, so this is no verdict on OpenGL; OpenWindow runs
        // DisplayCheck first, which reports a missing libX11 itself.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;
        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            // The try below has not been entered yet, so its finally won't free this handle.
            NativeLibrary.Free(x11);
            return "no OpenGL: libGL.so.1 is not installed";
        }
        try
        {
            return Ask(x11, gl);
        }
        finally
        {
            NativeLibrary.Free(gl);
            NativeLibrary.Free(x11);
        }
    }

    private static string? Ask(IntPtr x11, IntPtr gl)
    {
        // These function pointer types must match the C signatures exactly, since nothing checks
        // them at the call.
        var openDisplay = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var defaultScreen = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var setErrorHandler = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var free = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFree");
        if (!NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out var chooseExport)
            || !NativeLibrary.TryGetExport(gl, "glXGetProcAddressARB", out var procExport)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out var destroyExport))
            return "no OpenGL: libGL.so.1 lacks GLX";
        var chooseConfig = (delegate* unmanaged<IntPtr, int, int*, int*, IntPtr*>)chooseExport;
        var getProc = (delegate* unmanaged<byte*, IntPtr>)procExport;
        var destroyContext = (delegate* unmanaged<IntPtr, IntPtr, void>)destroyExport;

        // A null name makes Xlib use the display named in DISPLAY.
        var display = openDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
            return null;
        // A refused context arrives as an X error, whose default handler would end the process.
        var previous = setErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&IgnoreError);
        try
        {
            // The depth size is a minimum: a format with 32 bits passes, one with 16 does not.
            int* attributes = stackalloc int[]
            {
                GlxXRenderable, 1, GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit,
                GlxDoubleBuffer, 1, GlxDepthSize, 24, None,
            };
            var count = 0;
            // GLX allocates the returned array and the caller owns it, hence the XFree in the
            // inner finally.
            var configs = chooseConfig(display, defaultScreen(display), attributes, &count);
            if (configs == null || count == 0)
                return "no OpenGL: the display offers no double-buffered format with a depth buffer";
            try
            {
                // The native side expects a zero-terminated C string, so the terminator is written
                // out; fixed keeps the bytes in place during the call.
                var name = "glXCreateContextAttribsARB\0"u8;
                IntPtr create;
                fixed (byte* p = name)
                    create = getProc(p);
                if (create == IntPtr.Zero)
                    return "this display cannot make an OpenGL 3.3 context, which the game needs";
                int* contextAttributes = stackalloc int[]
                {
                    GlxContextMajorVersion, 3, GlxContextMinorVersion, 3,
                    GlxContextProfileMask, GlxContextCoreProfileBit, None,
                };
                // Takes the best match from the sorted list, shares with no other context and asks
                // for direct rendering.
                var context = ((delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)create)(
                    display, configs[0], IntPtr.Zero, 1, contextAttributes);
                // X errors arrive asynchronously. Waiting here makes a refusal arrive while
                // IgnoreError is installed; later it could meet the restored handler and end the
                // process. The 0 keeps queued events.
                sync(display, 0);
                if (context == IntPtr.Zero)
                    return "this display offers no OpenGL 3.3, which the game needs";
                destroyContext(display, context);
                return null;
            }
            finally
            {
                free((IntPtr)configs);
            }
        }
        finally
        {
            // The error handler is shared by the whole process, so the previous one has to be put
            // back for the window library.
            setErrorHandler(previous);
            closeDisplay(display);
        }
    }

    /// <summary>
    /// Xlib calls this from native code, which UnmanagedCallersOnly permits. Simply returning lets
    /// the program continue, and Ask then sees the refusal as a null context.
    /// </summary>
    [UnmanagedCallersOnly]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;
}
