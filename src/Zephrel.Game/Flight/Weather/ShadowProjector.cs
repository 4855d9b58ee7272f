using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

/// <summary>
/// Casts the aircraft's shadow: from its object it looks along its forward axis to the first surface below and
/// lays the shadow shape there, flat on the ground, scaled by <see cref="OrthographicSize"/>.
/// </summary>
public sealed class ShadowProjector : Component
{
    /// <summary>Mean sun colour (times its intensity) below which there is no shadow, and above which it is at full strength.</summary>
    private const float FadedBelowSun = 0.25f;
    private const float FullAboveSun = 0.6f;

    private MeshRenderer? renderer;
    private Material? faded;
    private Material? fadedFrom;

    /// <summary>Dark, see-through material of the shadow.</summary>
    public Material? Material { get; set; }

    /// <summary>The outline seen from above, one metre across.</summary>
    public Mesh? Shape { get; set; }

    /// <summary>Half the width of ground the shadow covers, metres.</summary>
    public float OrthographicSize { get; set; } = 20f;

    /// <summary>Metres it looks for the ground.</summary>
    public float Reach { get; set; } = 3000f;

    /// <summary>Casts along the sunlight instead of the object's forward axis, kept at least this many degrees steep.</summary>
    public float FollowSunSteepest { get; set; } = 35f;

    public bool FollowSun { get; set; } = true;

    /// <summary>The body whose own colliders the ray ignores.</summary>
    public RigidBody? Ignore { get; set; }

    public bool OnGround { get; private set; }

    /// <summary>Metres above the hit surface.</summary>
    public float Lift { get; set; } = 0.35f;

    protected override void OnCreate()
    {
        var holder = new GameObject("ShadowQuad");
        renderer = holder.AddComponent<MeshRenderer>(r => r.CastsShadow = false);
    }

    protected override void OnDestroyed()
    {
        if (renderer.Exists())
            Destroy(renderer!.GameObject);
    }

    // The shadow is as dark as the sun is strong: crisp on a clear day, faint under overcast, gone in a storm or by
    // starlight, where no sun throws one. The given material is left as it is; a copy carries the faded tint.
    private Material Faded(Material material)
    {
        var sun = World.Current.Render.SunColor;
        var strength = Math.Clamp(((sun.R + sun.G + sun.B) / 3f - FadedBelowSun) / (FullAboveSun - FadedBelowSun), 0f, 1f);
        if (faded == null || fadedFrom != material)
        {
            faded = new Material
            {
                Name = material.Name + " (faded)",
                Unlit = material.Unlit,
                Transparent = true,
                DoubleSided = material.DoubleSided,
                Fogged = material.Fogged,
                Texture = material.Texture,
            };
            fadedFrom = material;
        }
        faded.Tint = material.Tint with { A = material.Tint.A * strength };
        return faded;
    }

    private Vector3 CastDirection()
    {
        if (!FollowSun)
            return Transform.Forward;
        var sun = Mathx.SafeNormalize(World.Current.Render.SunDirection);
        var flat = new Vector3(sun.X, 0, sun.Z);
        var steep = MathF.Sin(FollowSunSteepest * Mathx.Deg2Rad);
        if (-sun.Y >= steep || flat.LengthSquared() < 1e-6f)
            return sun.Y < 0 ? sun : Transform.Forward;
        // A low sun would throw the shadow far away; keep it under the aircraft.
        return Mathx.SafeNormalize(Mathx.SafeNormalize(flat) * MathF.Cos(FollowSunSteepest * Mathx.Deg2Rad) - Vector3.UnitY * steep);
    }

    protected override void OnLateFrame()
    {
        if (renderer == null || Shape == null || Material == null)
            return;
        var hit = World.Current.Physics.Raycast(Transform.Position, CastDirection(), Reach, out var info, ignore: Ignore);
        OnGround = hit;
        renderer.Visible = hit;
        if (!hit)
            return;
        renderer.Mesh = Shape;
        renderer.Material = Faded(Material);
        var heading = Transform.EulerAngles.Y;
        var t = renderer.Transform;
        // Lifted above the surface it hit, so it lies over runway paint and never fights the ground for depth.
        t.Position = info.Point + info.Normal * Lift;
        t.Rotation = Euler.ToQuaternion(0, heading, 0);
        var size = OrthographicSize * 2f;
        t.LocalScale = new Vector3(size, 1f, size);
    }
}
