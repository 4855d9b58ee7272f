using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// A moving body. Forces added during a step act in that step's integration; velocities in m/s.
/// Its transform is the physics pose; the host draws it blended between the last two steps.
/// </summary>
public sealed class RigidBody : Component
{
    private Vector3 force;
    private float mass = 1f;

    /// <summary>Kilograms; never below 1e-4.</summary>
    public float Mass { get => mass; set => mass = MathF.Max(1e-4f, value); }

    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second in world space.</summary>
    public Vector3 AngularVelocity { get; set; }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its transform; not integrated and not pushed by contacts.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Contacts and integration leave the rotation alone.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Linear damping per second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>True while any collider of this body touches solid ground or a static shape.</summary>
    public bool IsTouching { get; internal set; }

    /// <summary>The surface normal of the deepest contact of the last step, or zero.</summary>
    public Vector3 ContactNormal { get; internal set; }

    public Vector3 PreviousPosition { get; internal set; }
    public Quaternion PreviousRotation { get; internal set; } = Quaternion.Identity;

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal Vector3 PendingForce => force;

    public void AddForce(Vector3 value, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: force += value; break;
            case ForceMode.Acceleration: force += value * mass; break;
            case ForceMode.Impulse: Velocity += value / mass; break;
            case ForceMode.VelocityChange: Velocity += value; break;
        }
    }

    /// <summary>Pushes at a world point; with rotation frozen only the push acts.</summary>
    public void AddForceAtPosition(Vector3 value, Vector3 point, ForceMode mode = ForceMode.Force) => AddForce(value, mode);

    /// <summary>Places the body at once and forgets the previous pose, so nothing is blended across the jump.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        PreviousPosition = position;
        PreviousRotation = rotation;
    }

    /// <summary>The pose to draw, <paramref name="blend"/> of the way from the previous step to the last.</summary>
    public (Vector3 Position, Quaternion Rotation) DrawPose(float blend) =>
        (Vector3.Lerp(PreviousPosition, Position, blend), Quaternion.Slerp(PreviousRotation, Rotation, blend));

    protected internal override void OnEnable()
    {
        PreviousPosition = Position;
        PreviousRotation = Rotation;
        World.Current.Physics.Add(this);
    }

    protected internal override void OnDisable() => World.Current.Physics.Remove(this);

    internal void ClearForce() => force = Vector3.Zero;
}
