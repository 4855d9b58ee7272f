using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// Paints the sky over the whole screen before anything else is drawn. The sky is soft, so it is worked out at half
/// the resolution and stretched: a quarter of the pixels, which matters where drawing falls back to the processor.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private readonly Shader shader;
    private RenderTexture2D target;
    private readonly int screenSize, cameraPosition, cameraRight, cameraUp, cameraForward, skyTop, skyHorizon, skyBottom,
        fogColor, fogDensity, sunDirection, sunColor, sunVisible, starBrightness, cloudCover, cloudColor, flash, time;

    public SkyPass()
    {
        shader = ShaderLibrary.Load("", "sky.fs");
        screenSize = Raylib.GetShaderLocation(shader, "screenSize");
        cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        cameraRight = Raylib.GetShaderLocation(shader, "cameraRight");
        cameraUp = Raylib.GetShaderLocation(shader, "cameraUp");
        cameraForward = Raylib.GetShaderLocation(shader, "cameraForward");
        skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        skyHorizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        skyBottom = Raylib.GetShaderLocation(shader, "skyBottom");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        sunVisible = Raylib.GetShaderLocation(shader, "sunVisible");
        starBrightness = Raylib.GetShaderLocation(shader, "starBrightness");
        cloudCover = Raylib.GetShaderLocation(shader, "cloudCover");
        cloudColor = Raylib.GetShaderLocation(shader, "cloudColor");
        flash = Raylib.GetShaderLocation(shader, "flash");
        time = Raylib.GetShaderLocation(shader, "time");
    }

    public void Draw(RenderSettings render, in CameraView view, int width, int height, float seconds)
    {
        var w = Math.Max(1, (width + 1) / 2);
        var h = Math.Max(1, (height + 1) / 2);
        if (target.Id == 0 || target.Texture.Width != w || target.Texture.Height != h)
        {
            if (target.Id != 0)
                Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        }
        Set(screenSize, new Vector2(w, h));
        Set(cameraPosition, view.Position);
        // The shake moves the sky with the scene.
        Set(cameraRight, view.Right * (view.TanHalfFov * view.Aspect));
        Set(cameraUp, view.Up * view.TanHalfFov);
        Set(cameraForward, view.Forward - view.Right * (view.Shake.X * view.TanHalfFov * view.Aspect) - view.Up * (view.Shake.Y * view.TanHalfFov));
        Set(skyTop, LitShader.Rgb(render.SkyTop));
        Set(skyHorizon, LitShader.Rgb(render.SkyHorizon));
        Set(skyBottom, LitShader.Rgb(render.SkyBottom));
        Set(fogColor, LitShader.Rgb(render.FogColor));
        Set(fogDensity, MathF.Max(0f, render.FogDensity));
        Set(sunDirection, Mathx.SafeNormalize(render.SunDirection));
        Set(sunColor, LitShader.Rgb(render.SunColor));
        Set(sunVisible, render.SunVisible ? 1f : 0f);
        Set(starBrightness, Math.Clamp(render.StarBrightness, 0f, 1f));
        Set(cloudCover, Math.Clamp(render.CloudCover, 0f, 1f));
        Set(cloudColor, LitShader.Rgb(render.CloudColor));
        Set(flash, Math.Clamp(render.Flash, 0f, 1f));
        Set(time, seconds);
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawRectangle(0, 0, w, h, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        // Copied as it is: blending would mix it with what the screen held before.
        Rlgl.DisableColorBlend();
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (target.Id != 0)
            Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(shader);
    }

    private void Set(int location, float value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
}
