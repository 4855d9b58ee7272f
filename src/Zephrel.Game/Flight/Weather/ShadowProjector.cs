using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Weather;

/// <summary>
/// Casts the aircraft's shadow: from its object it looks along its forward axis to the first surface below and
/// lays the shadow shape there, flat on the ground, scaled by <see cref="OrthographicSize"/>.
/// </summary>
public sealed class ShadowProjector : Component
{
    private MeshRenderer? renderer;

    /// <summary>Dark, see-through material of the shadow.</summary>
    public Material? Material { get; set; }

    /// <summary>The outline seen from above, one metre across.</summary>
    public Mesh? Shape { get; set; }

    /// <summary>Half the width of ground the shadow covers, metres.</summary>
    public float OrthographicSize { get; set; } = 20f;

    /// <summary>Metres it looks for the ground.</summary>
    public float Reach { get; set; } = 3000f;

    /// <summary>The body whose own colliders the ray ignores.</summary>
    public RigidBody? Ignore { get; set; }

    public bool OnGround { get; private set; }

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

    protected override void OnLateFrame()
    {
        if (renderer == null || Shape == null || Material == null)
            return;
        var hit = World.Current.Physics.Raycast(Transform.Position, Transform.Forward, Reach, out var info, ignore: Ignore);
        OnGround = hit;
        renderer.Visible = hit;
        if (!hit)
            return;
        renderer.Mesh = Shape;
        renderer.Material = Material;
        var heading = Transform.EulerAngles.Y;
        var t = renderer.Transform;
        // A hand's breadth above the ground, so it never fights the runway paint.
        t.Position = info.Point + info.Normal * 0.15f;
        t.Rotation = Euler.ToQuaternion(0, heading, 0);
        var size = OrthographicSize * 2f;
        t.LocalScale = new Vector3(size, 1f, size);
    }
}
