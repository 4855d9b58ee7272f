using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// Paints the sky over the whole screen before anything else is drawn. The sky is soft, so it is worked out at half
/// the resolution and stretched: a quarter of the pixels, which matters where drawing falls back to the processor.
/// Its clouds read their random lattice from a small texture, one fetch for each layer of detail.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    /// <summary>Texels along each side of the cloud lattice, as in the shader.</summary>
    private const int LatticeSize = 256;

    private readonly Shader shader;
    private readonly Texture2D lattice;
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
        lattice = Lattice();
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
        // Drawn with the lattice as its texture, so the shader reads it as texture0.
        Raylib.DrawTexturePro(lattice, new Rectangle(0, 0, LatticeSize, LatticeSize), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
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
        Raylib.UnloadTexture(lattice);
        Raylib.UnloadShader(shader);
    }

    /// <summary>One random value from 0 to 1 a texel, in grey, repeating at its edges and filtered linearly.</summary>
    private static unsafe Texture2D Lattice()
    {
        var values = new byte[LatticeSize * LatticeSize];
        for (var y = 0; y < LatticeSize; y++)
            for (var x = 0; x < LatticeSize; x++)
                values[y * LatticeSize + x] = (byte)(Hash(x, y) * 255f + 0.5f);
        Texture2D texture;
        fixed (byte* data = values)
        {
            var image = new Image { Data = data, Width = LatticeSize, Height = LatticeSize, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    // The hash the sky's stars use too, worked out here once for each point of the lattice.
    private static float Hash(int x, int y)
    {
        var v = MathF.Sin(x * 127.1f + y * 311.7f) * 43758.5453f;
        return v - MathF.Floor(v);
    }

    private void Set(int location, float value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Float);

    private void Set(int location, Vector2 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec2);

    private void Set(int location, Vector3 value) => Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);
}
