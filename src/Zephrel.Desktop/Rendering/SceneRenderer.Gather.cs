using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Rendering;

internal sealed partial class SceneRenderer
{
    /// <summary>Ground shadows are drawn within this many metres of the eye.</summary>
    private const float ShadowDistance = 1500f;

    /// <summary>Shadows float this far above the ground, in metres, so they never flicker into it.</summary>
    private const float ShadowLift = 0.06f;

    /// <summary>
    /// Past this many fog lengths (1 / density) the squared-exponential fog leaves under a thousandth of a surface's
    /// own colour, less than one step of the screen's colour depth, so fogged surfaces further off are not drawn.
    /// </summary>
    private const float FogHiddenLengths = 2.7f;

    // Every renderer in view with its matrix, worked out once for all the depth ranges.
    private void Gather(RenderSettings render, in CameraView view, float far)
    {
        var fogHidden = render.FogDensity > 0f ? FogHiddenLengths / render.FogDensity : float.MaxValue;
        // Last frame's entries past this frame's count would keep removed objects alive.
        Array.Clear(candidates, 0, candidateCount);
        candidateCount = 0;
        var renderers = render.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.Visible || r.Mesh == null || !r.IsActiveAndEnabled)
                continue;
            var world = poses.WorldMatrix(r.Transform);
            var scale = MaxScale(world);
            var center = Vector3.Transform(r.Mesh.BoundsCenter, world);
            var distance = Vector3.Distance(r.DistanceFrom is { } from ? Vector3.Transform(from, world) : center, view.Position);
            if ((r.MaxDistance > 0 && distance > r.MaxDistance) || distance < r.MinDistance)
                continue;
            var mesh = r.LowDetailMesh != null && r.LowDetailDistance > 0 && distance > r.LowDetailDistance ? r.LowDetailMesh : r.Mesh;
            var radius = mesh.BoundsRadius * scale;
            if (mesh != r.Mesh)
                center = Vector3.Transform(mesh.BoundsCenter, world);
            if (!view.SphereVisible(center, radius, 0f, far))
                continue;
            if (r.Material.Fogged && Vector3.Distance(center, view.Position) - radius > fogHidden)
                continue;
            if (candidateCount == candidates.Length)
                Array.Resize(ref candidates, candidates.Length * 2);
            candidates[candidateCount++] = new Candidate
            {
                Renderer = r,
                Mesh = mesh,
                Material = r.Material,
                World = world,
                Depth = view.Depth(center),
                Radius = radius,
                NearLayer = r.Material.NearLayer,
            };
        }
    }

    // A flattened dark copy of each caster, cast along the sun onto the ground beneath it.
    private void DrawShadows(World world, in CameraView view, float near, float far)
    {
        var render = world.Render;
        var sun = Mathx.SafeNormalize(render.SunDirection);
        if (sun.Y > -0.15f)
            return;
        var strength = Math.Clamp((render.SunColor.R + render.SunColor.G + render.SunColor.B) / 3f, 0f, 1f);
        if (strength < 0.05f)
            return;
        var started = false;
        for (var i = 0; i < candidateCount; i++)
        {
            ref var c = ref candidates[i];
            if (!c.Renderer.CastsShadow || c.NearLayer || c.Depth > ShadowDistance)
                continue;
            var origin = new Vector3(c.World.M41, c.World.M42, c.World.M43);
            var body = BodyAbove(c.Renderer.Transform);
            // The ground where the shadow falls, found along the light from the caster.
            if (!world.Physics.Raycast(origin, sun, 4000f, out var hit, ignore: body))
                continue;
            // On a slope the flat shadow would sink into the rising side: lift it by the rise across its size.
            var ny = Math.Clamp(hit.Normal.Y, 0.3f, 1f);
            var rise = MathF.Min(3f, c.Radius * MathF.Sqrt(1f - ny * ny) / ny);
            var ground = hit.Point.Y + ShadowLift + rise;
            var flatten = ShadowProjection.Flatten(sun, ground);
            // A shadow stretches with a low sun; twice the caster's size bounds it well enough.
            var depth = view.Depth(Vector3.Transform(origin, flatten));
            if (depth + c.Radius * 2f < near || depth - c.Radius * 2f > far)
                continue;
            var gpu = meshes.Get(c.Mesh);
            if (gpu == null)
                continue;
            if (!started)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableBackfaceCulling();
                GlNative.BeginOncePerPixel(shadowBit);
                Raylib.SetShaderValue(shadowShader, shadowColorLocation,
                    new Vector4(0.05f, 0.07f, 0.12f, 0.32f * strength), ShaderUniformDataType.Vec4);
                started = true;
            }
            Raylib.DrawMesh(gpu.Mesh, shadowMaterial, Matrix4x4.Transpose(c.World * flatten));
            profile.CountDraw(gpu.Mesh.TriangleCount);
        }
        if (started)
        {
            Rlgl.EnableBackfaceCulling();
            GlNative.EndOncePerPixel();
            // The next pass of shadows keeps its pixels in a bit of its own, clear since the frame began.
            shadowBit = Math.Min(shadowBit << 1, 0x40u);
        }
    }

    private static RigidBody? BodyAbove(Zephrel.Engine.Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RigidBody>() is { } body)
                return body;
        return null;
    }

    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));
}
