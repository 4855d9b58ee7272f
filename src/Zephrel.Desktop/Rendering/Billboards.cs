using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// Particles as quads facing the eye, and trails as ribbons turned toward it, both hazed like meshes. Particles whose
/// material gives off light (any emission: sparks, glows) add to what lies behind them instead of covering it.
/// </summary>
internal sealed class Billboards : IDisposable
{
    private readonly Texture2D dot;
    private readonly Shader shader;
    private readonly ShaderUniforms uniforms;
    private readonly int fogColor, fogDensity, cameraPosition;

    public Billboards(Texture2D dot)
    {
        this.dot = dot;
        shader = ShaderLibrary.Load("billboard.vs", "billboard.fs");
        uniforms = new ShaderUniforms(shader);
        fogColor = uniforms.Location("fogColor");
        fogDensity = uniforms.Location("fogDensity");
        cameraPosition = uniforms.Location("cameraPosition");
    }

    public void SetFrame(RenderSettings render, Vector3 eye)
    {
        uniforms.Set(fogColor, LitShader.Rgb(render.FogColor));
        uniforms.Set(fogDensity, MathF.Max(0f, render.FogDensity));
        uniforms.Set(cameraPosition, eye);
    }

    /// <summary>Draws what lies between the two depths; depth is tested but not written.</summary>
    public void Draw(RenderSettings render, in CameraView view, float near, float far)
    {
        if (render.ParticleSystems.Count == 0 && render.Trails.Count == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(shader);
        var right = view.Right;
        var up = view.Up;
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var system in render.ParticleSystems)
            if (!GivesLight(system))
                Particles(system, view, right, up, near, far);
        Rlgl.End();
        Raylib.BeginBlendMode(BlendMode.Additive);
        // Changing the blend mode flushes the batch and with it the bound texture: bind the dot again, or sparks
        // come out as hard squares.
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var system in render.ParticleSystems)
            if (GivesLight(system))
                Streaks(system, view, right, up, near, far);
        Rlgl.End();
        Raylib.EndBlendMode();
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var trail in render.Trails)
            Ribbon(trail, view, near, far);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Raylib.EndShaderMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadShader(shader);

    private static bool GivesLight(ParticleSystem system)
    {
        var e = system.Material.Emission;
        return e.R + e.G + e.B > 0f;
    }

    private static void Particles(ParticleSystem system, in CameraView view, Vector3 right, Vector3 up, float near, float far)
    {
        if (!system.IsActiveAndEnabled)
            return;
        var tint = system.Material.Tint;
        foreach (ref readonly var p in system.Particles)
        {
            var depth = view.Depth(p.Position);
            var half = p.Size * 0.5f;
            if (depth + half < near || depth - half > far)
                continue;
            // Fade in over the first tenth of a life and out over the last third.
            var age = p.StartLife > 0 ? 1f - p.Life / p.StartLife : 0f;
            var fade = MathF.Min(1f, age * 10f) * MathF.Min(1f, p.Life / MathF.Max(1e-3f, p.StartLife * 0.33f));
            Rlgl.Color4f(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A * fade);
            var r = right * half;
            var u = up * half;
            Corner(p.Position - r - u, 0, 1);
            Corner(p.Position + r - u, 1, 1);
            Corner(p.Position + r + u, 1, 0);
            Corner(p.Position - r + u, 0, 0);
        }
    }

    /// <summary>Light-giving particles (sparks) drawn out along their flight, as the eye sees a hot fleck
    /// that moves fast: a streak as long as the way it travels in <see cref="StreakSeconds"/>.</summary>
    private static void Streaks(ParticleSystem system, in CameraView view, Vector3 right, Vector3 up, float near, float far)
    {
        if (!system.IsActiveAndEnabled)
            return;
        var tint = system.Material.Tint;
        foreach (ref readonly var p in system.Particles)
        {
            var depth = view.Depth(p.Position);
            var reach = p.Size * 0.5f + p.Velocity.Length() * StreakSeconds;
            if (depth + reach < near || depth - reach > far)
                continue;
            var age = p.StartLife > 0 ? 1f - p.Life / p.StartLife : 0f;
            var fade = MathF.Min(1f, age * 10f) * MathF.Min(1f, p.Life / MathF.Max(1e-3f, p.StartLife * 0.33f));
            Rlgl.Color4f(p.Color.R * tint.R, p.Color.G * tint.G, p.Color.B * tint.B, p.Color.A * tint.A * fade);
            // Along the motion as seen on screen; a fleck moving straight at the eye stays a dot.
            var toEye = Mathx.SafeNormalize(view.Position - p.Position);
            var moving = p.Velocity - toEye * Vector3.Dot(p.Velocity, toEye);
            var speed = moving.Length();
            var along = speed > 0.5f ? moving / speed : up;
            var side = speed > 0.5f ? Mathx.SafeNormalize(Vector3.Cross(along, toEye)) : right;
            var half = p.Size * 0.5f;
            var tail = along * (half + speed * StreakSeconds);
            var head = along * half;
            var w = side * (half * 0.6f);
            // The dot's inner part only: a hot core along the whole streak that still softens at its ends and sides.
            Corner(p.Position - tail - w, StreakInner, 1 - StreakCore);
            Corner(p.Position + head - w, 1 - StreakInner, 1 - StreakCore);
            Corner(p.Position + head + w, 1 - StreakInner, StreakCore);
            Corner(p.Position - tail + w, StreakInner, StreakCore);
        }
    }

    /// <summary>Seconds of travel a spark's streak covers behind it.</summary>
    private const float StreakSeconds = 0.06f;

    // Texture coordinates of a streak's ends and sides within the soft dot (0.5 is its middle).
    private const float StreakInner = 0.02f;
    private const float StreakCore = 0.22f;

    private static void Ribbon(TrailRenderer trail, in CameraView view, float near, float far)
    {
        if (!trail.IsActiveAndEnabled || trail.Count < 2)
            return;
        var now = World.Current.Time.Now;
        var color = trail.Color;
        for (var i = 0; i + 1 < trail.Count; i++)
        {
            var a = trail[i];
            var b = trail[i + 1];
            var da = view.Depth(a.Position);
            var db = view.Depth(b.Position);
            if (MathF.Max(da, db) < near || MathF.Min(da, db) > far)
                continue;
            var along = Mathx.SafeNormalize(b.Position - a.Position);
            var side = Mathx.SafeNormalize(trail.Flat ? Vector3.Cross(Vector3.UnitY, along) : Vector3.Cross(along, view.Position - a.Position));
            // Older points fade (and narrow or spread, as the trail says).
            var lifeA = Math.Clamp(1f - (now - a.Time) / trail.Lifetime, 0f, 1f);
            var lifeB = Math.Clamp(1f - (now - b.Time) / trail.Lifetime, 0f, 1f);
            var wa = side * (trail.WidthAt(now - a.Time) * 0.5f);
            var wb = side * (trail.WidthAt(now - b.Time) * 0.5f);
            // The soft dot's middle row across the ribbon: dense along its line, clear at its edges.
            Rlgl.Color4f(color.R, color.G, color.B, color.A * lifeA);
            Corner(a.Position - wa, 0.5f, 0);
            Corner(a.Position + wa, 0.5f, 1);
            Rlgl.Color4f(color.R, color.G, color.B, color.A * lifeB);
            Corner(b.Position + wb, 0.5f, 1);
            Corner(b.Position - wb, 0.5f, 0);
        }
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
