using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// The physics of this game: a few moving boxes, static boxes, height fields, triggers and rays.
/// Each step integrates forces and gravity, then resolves ground contacts with friction, then reports
/// contacts and trigger crossings.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly List<RigidBody> bodies = [];
    private readonly List<Collider> colliders = [];
    private readonly HashSet<(Collider Trigger, Collider Other)> inside = [];
    private readonly List<(Collider, Collider)> scratch = [];
    private readonly HashSet<(Collider Body, Collider Other)> touching = [];
    private readonly HashSet<(Collider Body, Collider Other)> touchingNow = [];

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Penetration allowed before contacts push back, metres; avoids jitter at rest.</summary>
    public float Slop { get; set; } = 0.005f;

    public IReadOnlyList<Collider> Colliders => colliders;
    public IReadOnlyList<RigidBody> Bodies => bodies;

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
                if (angle > 1e-7f)
                    body.Rotation = Quaternion.Normalize(Quaternion.Concatenate(body.Rotation, Quaternion.CreateFromAxisAngle(Vector3.Normalize(w), angle)));
            }
            body.ClearForce();
        }
        ResolveContacts(dt);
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
            if ((c.IsTrigger && !hitTriggers) || (ignore != null && c.AttachedBody == ignore) || !c.IsActiveAndEnabled)
                continue;
            if (c.Raycast(origin, dir, maxDistance, out var normal) is { } t && t < best)
            {
                best = t;
                hit = new RaycastHit(c, origin + dir * t, normal, t);
            }
        }
        return best < float.MaxValue;
    }

    private void ResolveContacts(float dt)
    {
        touchingNow.Clear();
        foreach (var body in bodies)
        {
            body.IsTouching = false;
            body.ContactNormal = Vector3.Zero;
            if (body.IsKinematic || !body.IsActiveAndEnabled)
                continue;
            foreach (var own in colliders)
            {
                if (own.AttachedBody != body || own.IsTrigger || own is not BoxCollider box || !own.IsActiveAndEnabled)
                    continue;
                foreach (var other in colliders)
                {
                    if (other.AttachedBody != null || other.IsTrigger || !other.IsActiveAndEnabled)
                        continue;
                    if (Contact.Resolve(body, box, other, Slop, out var collision))
                    {
                        body.IsTouching = true;
                        var key = ((Collider)box, other);
                        touchingNow.Add(key);
                        if (!touching.Contains(key))
                            NotifyCollision(body, box, other, collision!, enter: true);
                    }
                }
            }
        }
        foreach (var old in touching)
            if (!touchingNow.Contains(old) && old.Body.AttachedBody is { } b && !old.Other.IsDestroyed)
                NotifyCollision(b, (BoxCollider)old.Body, old.Other, new Collision { Collider = old.Other, Body = b }, enter: false);
        touching.Clear();
        touching.UnionWith(touchingNow);
    }

    private static void NotifyCollision(RigidBody body, BoxCollider box, Collider other, Collision collision, bool enter)
    {
        var world = World.Current;
        var mirrored = new Collision { Collider = box, Body = body, Point = collision.Point, Normal = -collision.Normal, RelativeVelocity = -collision.RelativeVelocity };
        foreach (var c in body.GameObject.Components.ToArray())
            world.Lifecycle.Guard(c, x => { if (enter) x.OnCollisionEnter(collision); else x.OnCollisionExit(collision); });
        foreach (var c in other.GameObject.Components.ToArray())
            world.Lifecycle.Guard(c, x => { if (enter) x.OnCollisionEnter(mirrored); else x.OnCollisionExit(mirrored); });
    }

    private void ReportTriggers()
    {
        scratch.Clear();
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || !trigger.IsActiveAndEnabled || trigger is not BoxCollider tbox)
                continue;
            foreach (var other in colliders)
            {
                if (other == trigger || other.AttachedBody == null || other.IsTrigger || other is not BoxCollider obox || !other.IsActiveAndEnabled)
                    continue;
                if (Overlap.Boxes(tbox, obox))
                    scratch.Add((trigger, other));
            }
        }
        var world = World.Current;
        foreach (var pair in scratch)
            if (inside.Add(pair))
                SendTrigger(world, pair.Item1, pair.Item2, enter: true);
        foreach (var pair in inside.ToArray())
        {
            if (scratch.Contains(pair))
                continue;
            inside.Remove(pair);
            SendTrigger(world, pair.Trigger, pair.Other, enter: false);
        }
    }

    private static void SendTrigger(World world, Collider trigger, Collider other, bool enter)
    {
        foreach (var c in trigger.GameObject.Components.ToArray())
            world.Lifecycle.Guard(c, x => { if (enter) x.OnTriggerEnter(other); else x.OnTriggerExit(other); });
        var bodyObject = other.AttachedBody?.GameObject ?? other.GameObject;
        foreach (var c in bodyObject.Components.ToArray())
            world.Lifecycle.Guard(c, x => { if (enter) x.OnTriggerEnter(trigger); else x.OnTriggerExit(trigger); });
    }

    private void Reattach()
    {
        foreach (var c in colliders)
            c.AttachedBody = FindBody(c.Transform);
    }

    private static RigidBody? FindBody(Transform transform)
    {
        for (var t = transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<RigidBody>() is { IsDestroyed: false } body && body.Enabled)
                return body;
        return null;
    }
}
