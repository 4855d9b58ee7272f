/*
 * Keeps two compiled builds of one mesh shader and feeds both from the same settings.
 * SceneRenderer calls SetFrame once per drawn frame, before any mesh; then, for each mesh,
 * SetSurface picks a build, writes the material's values to it and returns the shader to bind.
 * Uniform values belong to a single build, so the frame's values must reach both, while a
 * surface's go only to the build that draws it.
 */
using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;
using EngineColor = Zephrel.Engine.Color;

namespace Zephrel.Desktop.Rendering;

/// <summary>
/// The mesh shader and its uniforms: the frame's light and haze, and each material's surface. It is built twice:
/// whole, and plain for the untextured surfaces without glitter or glow that make up most of a scene.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly Program whole = new(null);
    private readonly Program plain = new("PLAIN");

    /// <summary>The build every surface can be drawn with.</summary>
    public Shader Shader => whole.Shader;

    public void SetFrame(RenderSettings render, Vector3 eye, float seconds)
    {
        whole.SetFrame(render, eye, seconds);
        plain.SetFrame(render, eye, seconds);
    }

    /// <summary>Sets the material's surface on the build that draws it, and gives that build.</summary>
    public Shader SetSurface(Zephrel.Engine.Material material)
    {
        // All three conditions must hold for the plain build. An untextured material with
        // shininess 0 and emission (0, 0, 0.1) sums to 0.1 and so takes the whole one. Unlit,
        // Fogged and DoubleSided play no part in the choice, as both builds receive them through
        // the surface uniform.
        var program = material.Texture == null && material.Shininess <= 0f
            && material.Emission.R + material.Emission.G + material.Emission.B <= 0f ? plain : whole;
        program.SetSurface(material);
        return program.Shader;
    }

    public void Dispose()
    {
        whole.Dispose();
        plain.Dispose();
    }

    public static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    private sealed class Program : IDisposable
    {
        private readonly ShaderUniforms uniforms;
        /// <summary>
        /// Looked up separately in each build, since a location found in one program means nothing
        /// in another.
        /// </summary>
        private readonly int emission, surface, textured, sunDirection, sunColor, ambientColor, fogColor, fogDensity, cameraPosition, nightGlow, flash, time;

        public Program(string? define)
        {
            // A null define leaves the sources as they are; otherwise it is defined in both the
            // vertex and the fragment source. Load throws if the result is not valid.
            Shader = ShaderLibrary.Load("lit.vs", "lit.fs", define);
            uniforms = new ShaderUniforms(Shader);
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
            uniforms.Set(sunDirection, Mathx.SafeNormalize(render.SunDirection));
            uniforms.Set(sunColor, Rgb(render.SunColor));
            uniforms.Set(ambientColor, Rgb(render.AmbientColor));
            uniforms.Set(fogColor, Rgb(render.FogColor));
            // A negative density counts as no fog, which agrees with Gather, where a density of
            // zero or less hides nothing.
            uniforms.Set(fogDensity, MathF.Max(0f, render.FogDensity));
            uniforms.Set(cameraPosition, eye);
            uniforms.Set(nightGlow, Math.Clamp(render.NightGlow, 0f, 1f));
            uniforms.Set(flash, Math.Clamp(render.Flash, 0f, 1f));
            uniforms.Set(time, seconds);
        }

        public void SetSurface(Zephrel.Engine.Material material)
        {
            uniforms.Set(emission, Rgb(material.Emission));
            // Four settings packed in one vector: a lit, fogged, single-sided material with
            // shininess 1.4 sends (0, 1, 1, 0).
            uniforms.Set(surface,
                new Vector4(material.Unlit ? 1 : 0, material.Fogged ? 1 : 0, Math.Clamp(material.Shininess, 0f, 1f), material.DoubleSided ? 1 : 0));
            uniforms.Set(textured, material.Texture != null ? 1 : 0);
        }

        public void Dispose() => Raylib.UnloadShader(Shader);

        private int Location(string name) => uniforms.Location(name);
    }
}
