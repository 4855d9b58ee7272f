using System.Numerics;
using Raylib_cs;

namespace Zephrel.Desktop.Rendering;

/// <summary>One shader's uniforms: looks their locations up by name and sets them by the value's type.</summary>
internal readonly struct ShaderUniforms(Shader shader)
{
    public int Location(string name) => Raylib.GetShaderLocation(shader, name);

    public void Set(int location, float value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    public void Set(int location, Vector2 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);

    public void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public void Set(int location, Vector4 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
}
