using Raylib_cs;

namespace Zephrel.Desktop.Rendering;

/// <summary>The game's own shaders, compiled once from the program's embedded sources.</summary>
internal static class ShaderLibrary
{
    /// <summary>The shaders compiled together; the window's own vertex shader where none is named.</summary>
    public static Shader Load(string vertex, string fragment, string? define = null)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex == "" ? null! : Defined(Source(vertex), define), Defined(Source(fragment), define));
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException($"the shader {vertex} + {fragment}{(define == null ? "" : " with " + define)} did not compile on this driver");
        return shader;
    }

    // Definitions go after the version line, which must come first.
    private static string Defined(string source, string? define)
    {
        if (define == null)
            return source;
        var lineEnd = source.IndexOf('\n') + 1;
        return source[..lineEnd] + $"#define {define}\n" + source[lineEnd..];
    }

    public static string Source(string name)
    {
        using var stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"Zephrel.Desktop.Shaders.{name}")
            ?? throw new InvalidOperationException($"the program lacks its shader {name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
