using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// What lies over the whole view: rain streaks, the lightning's flash and the screen tint. All are flat colour, drawn
/// with a shader that reads no texture.
/// </summary>
internal sealed class ScreenEffects : IDisposable
{
    private const int MaxStreaks = 500;

    private readonly Shader flat = ShaderLibrary.Load("", "flat.fs");

    public void Draw(World world, int width, int height)
    {
        var render = world.Render;
        if (render.RainIntensity <= 0f && render.Flash <= 0f && render.ScreenTint.A <= 0f)
            return;
        Raylib.BeginShaderMode(flat);
        if (render.RainIntensity > 0f)
        {
            // Rain greys the view a little before its streaks cross it.
            Overlay(new Zephrel.Engine.Color(0.55f, 0.6f, 0.66f, 0.14f * Math.Clamp(render.RainIntensity, 0f, 1f)), width, height);
            Rain(render.RainIntensity, world.Time.RealNow, width, height);
        }
        // The weather fades the flash; the picture only shows it.
        if (render.Flash > 0f)
            Overlay(new Zephrel.Engine.Color(0.92f, 0.95f, 1f, Math.Clamp(render.Flash, 0f, 1f) * 0.45f), width, height);
        if (render.ScreenTint.A > 0f)
            Overlay(render.ScreenTint, width, height);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(flat);

    // Streaks from a fixed scatter, falling at their own speeds, slanted a little as if by the speed of flight.
    private static void Rain(float intensity, float seconds, int width, int height)
    {
        var count = (int)(Math.Clamp(intensity, 0f, 1f) * MaxStreaks);
        var scale = height / 1080f;
        var length = 70f * scale;
        var color = new Raylib_cs.Color(190, 202, 220, (int)(110 + 90 * intensity));
        for (var i = 0; i < count; i++)
        {
            var x = Hash(i * 3 + 1) * (width + 200f * scale) - 100f * scale;
            var speed = 1.6f + Hash(i * 3 + 2) * 1.2f;
            var fall = (Hash(i * 3 + 3) + seconds * speed) % 1f;
            var y = fall * (height + length) - length;
            var slant = 0.18f * length;
            Raylib.DrawLineEx(new(x, y), new(x - slant, y + length * (0.6f + 0.4f * Hash(i))), MathF.Max(1.5f, 2.2f * scale), color);
        }
    }

    private static void Overlay(Zephrel.Engine.Color c, int width, int height) =>
        Raylib.DrawRectangle(0, 0, width, height, new Raylib_cs.Color(
            (byte)(Math.Clamp(c.R, 0f, 1f) * 255), (byte)(Math.Clamp(c.G, 0f, 1f) * 255),
            (byte)(Math.Clamp(c.B, 0f, 1f) * 255), (byte)(Math.Clamp(c.A, 0f, 1f) * 255)));

    private static float Hash(int n)
    {
        var h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return (h & 0xFFFFFF) / (float)0x1000000;
    }
}
