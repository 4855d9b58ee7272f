using Raylib_cs;

namespace Zephrel.Desktop.Rendering;

/// <summary>The game's own shaders, compiled once from the program's embedded sources.</summary>
internal static class ShaderLibrary
{
    public static Shader Load(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex == "" ? null! : Source(vertex), Source(fragment));
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException($"the shader {vertex} + {fragment} did not compile on this driver");
        return shader;
    }

    public static string Source(string name)
    {
        using var stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream($"Zephrel.Desktop.Shaders.{name}")
            ?? throw new InvalidOperationException($"the program lacks its shader {name}");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
