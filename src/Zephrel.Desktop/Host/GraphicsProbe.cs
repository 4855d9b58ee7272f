using Raylib_cs;

namespace Zephrel.Desktop.Host;

/// <summary>What the graphics driver can do, asked before and just after the window opens.</summary>
public static class GraphicsProbe
{
    /// <summary>
    /// False where drawing falls back to the processor (no render node, or software forced), where
    /// multisampling would cost more than the whole scene.
    /// </summary>
    public static bool HasGpu()
    {
        if (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true")
            return false;
        if (!OperatingSystem.IsLinux())
            return true;
        return Directory.Exists("/dev/dri") && Directory.EnumerateFiles("/dev/dri", "renderD*").Any();
    }

    /// <summary>Null when the context is OpenGL 3.3 or later; else why the game cannot draw.</summary>
    public static string? Problem()
    {
        var version = Rlgl.GetVersion();
        return version is GlVersion.OpenGl33 or GlVersion.OpenGl43
            ? null
            : $"this display offers {version}, and the game needs OpenGL 3.3";
    }
}
