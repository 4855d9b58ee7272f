/*
 * Loads one build of the sky's fragment shader and feeds it the values it draws from. The
 * constructor looks up each uniform's location once, and Set then writes the frame's camera,
 * colours and weather through those stored locations. SkyPass keeps two of these, one plain and
 * one built with BELOW_HORIZON, and gives both the same values before it draws each one's side of
 * the horizon with its Shader.
 */
using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>One build of the sky's shader and its uniforms, set from the frame's sky and camera.</summary>
internal sealed class SkyProgram : IDisposable
{
    private readonly ShaderUniforms uniforms;
    private readonly int screenSize, cameraPosition, cameraRight, cameraUp, cameraForward, skyTop, skyHorizon, skyBottom,
        fogColor, fogDensity, sunDirection, sunColor, sunVisible, starBrightness, cloudCover, cloudColor, flash, time;

    /// <summary>The sky's shader, with <paramref name="define"/> defined when one is given.</summary>
    public SkyProgram(string? define)
    {
        Shader = ShaderLibrary.Load("", "sky.fs", define);
        // Must follow the load and come before the lookups below: it takes its own copy of the
        // Shader struct, and Location reads through it.
        uniforms = new ShaderUniforms(Shader);
        // A name the linked shader doesn't use gives location -1, and setting that does nothing,
        // so builds with different uniforms can share this list.
        screenSize = Location("screenSize");
        cameraPosition = Location("cameraPosition");
        cameraRight = Location("cameraRight");
        cameraUp = Location("cameraUp");
        cameraForward = Location("cameraForward");
        skyTop = Location("skyTop");
        skyHorizon = Location("skyHorizon");
        skyBottom = Location("skyBottom");
        fogColor = Location("fogColor");
        fogDensity = Location("fogDensity");
        sunDirection = Location("sunDirection");
        sunColor = Location("sunColor");
        sunVisible = Location("sunVisible");
        starBrightness = Location("starBrightness");
        cloudCover = Location("cloudCover");
        cloudColor = Location("cloudColor");
        flash = Location("flash");
        time = Location("time");
    }

    public Shader Shader { get; }

    /// <summary>
    /// The frame's uniforms; <paramref name="right"/>, <paramref name="up"/> and <paramref name="forward"/> span the
    /// view, scaled so that the screen's corners lie at forward ± right ± up.
    /// </summary>
    public void Set(RenderSettings render, Vector3 eye, Vector3 right, Vector3 up, Vector3 forward, Vector2 size, float seconds)
    {
        // The size of the target drawn into, not of the window: SkyPass passes 641 for a screen
        // 1281 wide.
        uniforms.Set(screenSize, size);
        uniforms.Set(cameraPosition, eye);
        uniforms.Set(cameraRight, right);
        uniforms.Set(cameraUp, up);
        uniforms.Set(cameraForward, forward);
        uniforms.Set(skyTop, LitShader.Rgb(render.SkyTop));
        uniforms.Set(skyHorizon, LitShader.Rgb(render.SkyHorizon));
        uniforms.Set(skyBottom, LitShader.Rgb(render.SkyBottom));
        uniforms.Set(fogColor, LitShader.Rgb(render.FogColor));
        // Only negative densities are cut off, to 0; there is no upper limit, unlike the shares
        // clamped to 0..1 below.
        uniforms.Set(fogDensity, MathF.Max(0f, render.FogDensity));
        uniforms.Set(sunDirection, Mathx.SafeNormalize(render.SunDirection));
        uniforms.Set(sunColor, LitShader.Rgb(render.SunColor));
        // Sent as 1 or 0, since ShaderUniforms sets only floats and vectors.
        uniforms.Set(sunVisible, render.SunVisible ? 1f : 0f);
        uniforms.Set(starBrightness, Math.Clamp(render.StarBrightness, 0f, 1f));
        uniforms.Set(cloudCover, Math.Clamp(render.CloudCover, 0f, 1f));
        uniforms.Set(cloudColor, LitShader.Rgb(render.CloudColor));
        uniforms.Set(flash, Math.Clamp(render.Flash, 0f, 1f));
        uniforms.Set(time, seconds);
    }

    public void Dispose() => Raylib.UnloadShader(Shader);

    private int Location(string name) => uniforms.Location(name);
}
