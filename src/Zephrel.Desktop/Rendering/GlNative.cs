using System.Reflection;
using System.Runtime.InteropServices;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// The OpenGL calls the window library does not wrap: clearing depth alone, the stencil test, and waiting for the
/// drawing and counting its pixels when a frame is profiled.
/// </summary>
internal static partial class GlNative
{
    private const uint DepthBufferBit = 0x00000100;
    private const string Library = "zephrel-gl";

    static GlNative() => NativeLibrary.SetDllImportResolver(typeof(GlNative).Assembly, Resolve);

    private const uint StencilBufferBit = 0x00000400;
    private const uint StencilTest = 0x0B90;
    private const uint Equal = 0x0202;
    private const uint Keep = 0x1E00;

    private const uint Always = 0x0207;
    private const uint Replace = 0x1E01;
    private const uint Invert = 0x150A;
    private const uint ColorBufferBit = 0x00004000;

    /// <summary>The stencil bit of the pixels the interface hides; each lower bit keeps one pass of shadows.</summary>
    private const uint HiddenBit = 0x80;

    private static bool sceneMasked;

    /// <summary>
    /// Clears the depth alone, over the whole screen: a clear limited to part of it is drawn as a shape, pixel by
    /// pixel, where a whole one is nearly free.
    /// </summary>
    public static void ClearDepth() => Clear(DepthBufferBit);

    /// <summary>Clears colour, depth and stencil at once, over the whole screen.</summary>
    public static void ClearAll() => Clear(ColorBufferBit | DepthBufferBit | StencilBufferBit);

    /// <summary>What is drawn until <see cref="EndMarkingMask"/> marks its pixels hidden.</summary>
    public static void BeginMarkingMask()
    {
        Enable(StencilTest);
        StencilMask(HiddenBit);
        StencilFunc(Always, (int)HiddenBit, 0xFF);
        StencilOp(Keep, Keep, Replace);
    }

    public static void EndMarkingMask()
    {
        StencilOp(Keep, Keep, Keep);
        StencilMask(0xFF);
        Disable(StencilTest);
    }

    /// <summary>
    /// Until <see cref="EndMaskedScene"/> nothing is drawn on the marked pixels; the test comes before shading, so
    /// they cost next to nothing. Without a stencil buffer everything is drawn, as before.
    /// </summary>
    public static void BeginMaskedScene()
    {
        sceneMasked = true;
        TestHidden();
    }

    public static void EndMaskedScene()
    {
        sceneMasked = false;
        Disable(StencilTest);
    }

    /// <summary>
    /// Lets each pixel be drawn once until <see cref="EndOncePerPixel"/>, so overlapping parts of a see-through
    /// shape (a flat shadow) darken the ground once; <paramref name="bit"/>, clear since the frame began, keeps
    /// which pixels this pass has drawn. The hidden pixels stay hidden. Without a stencil buffer it changes nothing.
    /// </summary>
    public static void BeginOncePerPixel(uint bit)
    {
        Enable(StencilTest);
        StencilMask(bit);
        StencilFunc(Equal, 0, bit | (sceneMasked ? HiddenBit : 0));
        StencilOp(Keep, Keep, Invert);
    }

    public static void EndOncePerPixel()
    {
        StencilOp(Keep, Keep, Keep);
        StencilMask(0xFF);
        if (sceneMasked)
            TestHidden();
        else
            Disable(StencilTest);
    }

    private static void TestHidden()
    {
        Enable(StencilTest);
        StencilFunc(Equal, 0, HiddenBit);
        StencilOp(Keep, Keep, Keep);
    }

    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;

    /// <summary>Waits until everything drawn so far has reached the picture.</summary>
    public static void Finish() => GlFinish();

    /// <summary>A query object that counts the pixels passing the depth test between <see cref="BeginCount"/> and <see cref="EndCount"/>.</summary>
    public static uint NewPixelCounter()
    {
        uint id = 0;
        GenQueries(1, ref id);
        return id;
    }

    public static void BeginCount(uint counter) => BeginQuery(SamplesPassed, counter);

    public static void EndCount() => EndQuery(SamplesPassed);

    /// <summary>The pixels counted, waiting for the drawing if it is not done.</summary>
    public static long Counted(uint counter)
    {
        ulong n = 0;
        GetQueryObject(counter, QueryResult, ref n);
        return (long)n;
    }

    [LibraryImport(Library, EntryPoint = "glFinish")]
    private static partial void GlFinish();

    [LibraryImport(Library, EntryPoint = "glGenQueries")]
    private static partial void GenQueries(int n, ref uint ids);

    [LibraryImport(Library, EntryPoint = "glBeginQuery")]
    private static partial void BeginQuery(uint target, uint id);

    [LibraryImport(Library, EntryPoint = "glEndQuery")]
    private static partial void EndQuery(uint target);

    [LibraryImport(Library, EntryPoint = "glGetQueryObjectui64v")]
    private static partial void GetQueryObject(uint id, uint name, ref ulong value);

    [LibraryImport(Library, EntryPoint = "glEnable")]
    private static partial void Enable(uint capability);

    [LibraryImport(Library, EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);

    [LibraryImport(Library, EntryPoint = "glStencilFunc")]
    private static partial void StencilFunc(uint func, int reference, uint mask);

    [LibraryImport(Library, EntryPoint = "glStencilOp")]
    private static partial void StencilOp(uint fail, uint depthFail, uint pass);

    [LibraryImport(Library, EntryPoint = "glStencilMask")]
    private static partial void StencilMask(uint mask);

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
