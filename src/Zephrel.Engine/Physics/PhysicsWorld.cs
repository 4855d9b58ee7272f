/*
 * Advances bodies by one time step and answers ray queries against the same list of colliders.
 * Adding or removing a body links the colliders afresh to their bodies, and the contact pass
 * treats a collider without one as static. Step stores each body's pose before moving it, because
 * the trigger pass later sweeps boxes along the travel since that pose. Pair sets kept from one
 * step to the next turn plain overlaps into enter and exit events.
 */
using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// The physics of this game: a few moving boxes, static boxes, height fields, triggers and rays.
/// Each step integrates forces and gravity, then resolves ground contacts with friction, then reports
/// contacts and trigger crossings.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly List<RigidBody> bodies = [];
    private readonly List<Collider> colliders = [];

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Penetration allowed before contacts push back, metres; avoids jitter at rest.</summary>
    public float Slop { get; set; } = 0.005f;

    internal void Add(RigidBody body)
    {
        if (!bodies.Contains(body))
            bodies.Add(body);
        Reattach();
    }

    internal void Remove(RigidBody body)
    {
        bodies.Remove(body);
        Reattach();
    }

    internal void Add(Collider collider)
    {
        if (!colliders.Contains(collider))
            colliders.Add(collider);
        collider.AttachedBody = FindBody(collider.Transform);
    }

    internal void Remove(Collider collider)
    {
        colliders.Remove(collider);
        // Pairs dropped here get no exit callback, since exits come from pairs still held; a
        // collider added again while overlapping enters anew.
        inside.RemoveWhere(p => p.Trigger == collider || p.Other == collider);
        touching.RemoveWhere(p => p.Body == collider || p.Other == collider);
    }

    internal void Forget(Component component)
    {
        if (component is RigidBody body) Remove(body);
        if (component is Collider collider) Remove(collider);
    }

    public void Step(float dt)
    {
        foreach (var body in bodies)
        {
            body.PreviousPosition = body.Position;
            body.PreviousRotation = body.Rotation;
            if (body.IsKinematic || !body.IsActiveAndEnabled)
            {
                body.ClearForce();
                continue;
            }
            // Velocity changes first and then moves the body: from rest under default gravity with
            // dt 0.02, v.Y becomes -0.1962 and the body falls 0.0039 m in this same step.
            var v = body.Velocity + (body.PendingForce / body.Mass + (body.UseGravity ? Gravity : Vector3.Zero)) * dt;
            if (body.Drag > 0)
                v *= MathF.Max(0, 1 - body.Drag * dt);
            body.Velocity = v;
            body.Transform.Position += v * dt;
            if (!body.FreezeRotation && body.AngularVelocity != Vector3.Zero)
            {
                var w = body.AngularVelocity * MathF.Max(0, 1 - body.AngularDrag * dt);
                body.AngularVelocity = w;
                var angle = w.Length() * dt;
                // Damping can bring w to zero, and normalizing a zero vector would put NaN into
                // the rotation.
                if (angle > 1e-7f)
                    body.Rotation = Quaternion.Normalize(Quaternion.Concatenate(body.Rotation, Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle)));
            }
            body.ClearForce();
        }
        // Contacts go first, so triggers are tested against positions already pushed out of static
        // shapes.
        ResolveContacts();
        ReportTriggers();
    }

    /// <summary>The nearest solid surface along a ray, ignoring triggers unless asked.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false, RigidBody? ignore = null)
    {
        hit = default;
        var dir = Mathx.SafeNormalize(direction);
        if (dir == Vector3.Zero)
            return false;
        var best = float.MaxValue;
        foreach (var c in colliders)
        {
            // The range shrinks to the best hit so far: after one at 4 m on a 100 m ray, colliders
            // beyond 4 m can be skipped.
            if ((c.IsTrigger && !hitTriggers) || (ignore != null && c.AttachedBody == ignore)
                || !c.MayCross(origin, dir, MathF.Min(maxDistance, best)) || !c.IsActiveAndEnabled)
                continue;
            if (c.Raycast(origin, dir, maxDistance, out var normal) is { } t && t < best)
            {
                best = t;
                hit = new RaycastHit(c, origin + dir * t, normal, t);
            }
        }
        return best < float.MaxValue;
    }

    private void Reattach()
    {
        foreach (var c in colliders)
            c.AttachedBody = FindBody(c.Transform);
    }

    private static RigidBody? FindBody(Transform transform)
    {
        // The search starts at the collider's own object and climbs, so the nearest enabled body
        // wins and a disabled one is passed over.
        for (var t = transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RigidBody>() is { IsDestroyed: false } body && body.Enabled)
                return body;
        return null;
    }
}
