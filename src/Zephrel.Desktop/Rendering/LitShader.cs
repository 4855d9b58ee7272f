using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;
using EngineColor = Zephrel.Engine.Color;

namespace Zephrel.Desktop.Rendering;

/// <summary>The mesh shader and its uniforms: the frame's light and haze, and each material's surface.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int emission, surface, textured, sunDirection, sunColor, ambientColor, fogColor, fogDensity, cameraPosition, nightGlow, flash, time;

    public LitShader()
    {
        Shader = ShaderLibrary.Load("lit.vs", "lit.fs");
        emission = Location("emission");
        surface = Location("surface");
        textured = Location("textured");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        ambientColor = Location("ambientColor");
        fogColor = Location("fogColor");
        fogDensity = Location("fogDensity");
        cameraPosition = Location("cameraPosition");
        nightGlow = Location("nightGlow");
        flash = Location("flash");
        time = Location("time");
    }

    public Shader Shader { get; }

    public void SetFrame(RenderSettings render, Vector3 eye, float seconds)
    {
        Vec3(sunDirection, Mathx.SafeNormalize(render.SunDirection));
        Vec3(sunColor, Rgb(render.SunColor));
        Vec3(ambientColor, Rgb(render.AmbientColor));
        Vec3(fogColor, Rgb(render.FogColor));
        Float(fogDensity, MathF.Max(0f, render.FogDensity));
        Vec3(cameraPosition, eye);
        Float(nightGlow, Math.Clamp(render.NightGlow, 0f, 1f));
        Float(flash, Math.Clamp(render.Flash, 0f, 1f));
        Float(time, seconds);
    }

    public void SetSurface(Zephrel.Engine.Material material)
    {
        Vec3(emission, Rgb(material.Emission));
        Raylib.SetShaderValue(Shader, surface,
            new Vector4(material.Unlit ? 1 : 0, material.Fogged ? 1 : 0, Math.Clamp(material.Shininess, 0f, 1f), material.DoubleSided ? 1 : 0),
            ShaderUniformDataType.Vec4);
        Float(textured, material.Texture != null ? 1 : 0);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Vec3);

    private void Float(int location, float value) => Raylib.SetShaderValue(Shader, location, value, ShaderUniformDataType.Float);
}
