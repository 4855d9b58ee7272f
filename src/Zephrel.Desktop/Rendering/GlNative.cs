using System.Reflection;
using System.Runtime.InteropServices;

namespace Zephrel.Desktop.Rendering;

/// <summary>The OpenGL calls the window library does not wrap: clearing depth alone, and the depth test's rule.</summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100;
    private const string Library = "zephrel-gl";

    static GlNative() => NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);

    private const uint Less = 0x0201;
    private const uint LessOrEqual = 0x0203;

    public static void ClearDepth() => Clear(DepthBufferBit);

    /// <summary>Strict depth test: a second fragment at the same depth is dropped (flat shadows darken once).</summary>
    public static void StrictDepth(bool strict) => DepthFunc(strict ? Less : LessOrEqual);

    [LibraryImport(Library, EntryPoint = "glDepthFunc")]
    private static partial void DepthFunc(uint func);

    [LibraryImport(Library, EntryPoint = "glClear")]
    private static partial void Clear(uint mask);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library)
            return IntPtr.Zero;
        var candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };
        foreach (var candidate in candidates)
            if (NativeLibrary.TryLoad(candidate, out var handle))
                return handle;
        return IntPtr.Zero;
    }
}
