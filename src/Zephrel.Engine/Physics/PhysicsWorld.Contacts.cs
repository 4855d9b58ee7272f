using System.Numerics;

namespace Zephrel.Engine;

/// <summary>Contacts and triggers of a step, and the callbacks that report them.</summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Most positions a moving box is tested at against each trigger in one step.</summary>
    private const int MaxSweepSamples = 16;

    private readonly HashSet<(Collider Trigger, Collider Other)> inside = [];
    private readonly HashSet<(Collider Trigger, Collider Other)> insideNow = [];
    private readonly List<(Collider Trigger, Collider Other)> left = [];

    // The solid boxes on bodies this step, gathered once with their travel and reach: only they can enter a trigger.
    private readonly List<Mover> bodyBoxes = [];
    private readonly HashSet<(Collider Body, Collider Other)> touching = [];
    private readonly HashSet<(Collider Body, Collider Other)> touchingNow = [];
    private readonly List<(Collider Body, Collider Other)> untouched = [];

    // Contacts that began this step, reported after the loops: a handler may enable or add colliders.
    private readonly List<(RigidBody Body, BoxCollider Box, Collider Other, ContactPoint Contact)> entered = [];

    private void ResolveContacts()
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
                var ownCentre = box.Transform.TransformPoint(box.Center);
                var ownRadius = box.HalfExtents.Length() + Slop;
                foreach (var other in colliders)
                {
                    // The reach test first: it is cheap, and most of a scenery's boxes fail it.
                    if (other.AttachedBody != null || other.IsTrigger || !other.MayReach(ownCentre, ownRadius) || !other.IsActiveAndEnabled)
                        continue;
                    if (!Contact.Resolve(body, box, other, Slop, out var contact))
                        continue;
                    body.IsTouching = true;
                    var key = ((Collider)box, other);
                    touchingNow.Add(key);
                    if (!touching.Contains(key))
                        entered.Add((body, box, other, contact));
                }
            }
        }
        untouched.Clear();
        foreach (var old in touching)
            if (!touchingNow.Contains(old))
                untouched.Add(old);
        touching.Clear();
        // A loop, not UnionWith, which would box the set's enumerator every step.
        foreach (var pair in touchingNow)
            touching.Add(pair);
        foreach (var (own, other) in untouched)
            if (own.AttachedBody is { } b && !other.IsDestroyed)
                NotifyCollision(b, (BoxCollider)own, other, default, enter: false);
        for (var i = 0; i < entered.Count; i++)
        {
            var (body, box, other, contact) = entered[i];
            NotifyCollision(body, box, other, contact, enter: true);
        }
        entered.Clear();
    }

    private static void NotifyCollision(RigidBody body, BoxCollider box, Collider other, ContactPoint contact, bool enter)
    {
        var world = World.Current;
        var collision = new Collision { Collider = other, Body = body, Point = contact.Point, Normal = contact.Normal, RelativeVelocity = contact.ApproachVelocity };
        var mirrored = new Collision { Collider = box, Body = body, Point = contact.Point, Normal = -contact.Normal, RelativeVelocity = -contact.ApproachVelocity };
        foreach (var c in body.GameObject.Components.ToArray())
            world.Lifecycle.Guard(c, x => { if (enter) x.OnCollisionEnter(collision); else x.OnCollisionExit(collision); });
        foreach (var c in other.GameObject.Components.ToArray())
            world.Lifecycle.Guard(c, x => { if (enter) x.OnCollisionEnter(mirrored); else x.OnCollisionExit(mirrored); });
    }

    private void ReportTriggers()
    {
        insideNow.Clear();
        bodyBoxes.Clear();
        foreach (var other in colliders)
            if (other.AttachedBody != null && !other.IsTrigger && other is BoxCollider obox && other.IsActiveAndEnabled)
                bodyBoxes.Add(Mover.Of(obox));
        foreach (var trigger in colliders)
        {
            if (!trigger.IsTrigger || !trigger.IsActiveAndEnabled || trigger is not BoxCollider tbox)
                continue;
            var reach = Reach(tbox);
            for (var i = 0; i < bodyBoxes.Count; i++)
                if (SweptOverlap(tbox, reach, bodyBoxes[i]))
                    insideNow.Add((trigger, bodyBoxes[i].Box));
        }
        left.Clear();
        foreach (var pair in inside)
            if (!insideNow.Contains(pair))
                left.Add(pair);
        var world = World.Current;
        foreach (var pair in insideNow)
            if (inside.Add(pair))
                SendTrigger(world, pair.Trigger, pair.Other, enter: true);
        foreach (var pair in left)
        {
            inside.Remove(pair);
            if (!pair.Trigger.IsDestroyed && !pair.Other.IsDestroyed)
                SendTrigger(world, pair.Trigger, pair.Other, enter: false);
        }
    }

    /// <summary>
    /// Overlap anywhere along this step's travel, so a fast box cannot pass a thin trigger unseen: the box is
    /// tested at points no further apart than the thinner of the two boxes.
    /// </summary>
    private static bool SweptOverlap(BoxCollider trigger, float triggerReach, in Mover mover)
    {
        var (box, travel, distance, boxReach, position) = mover;
        // Out of reach along the whole travel: each box lies within its reach of its object's position.
        var reach = triggerReach + boxReach + distance + 0.01f;
        if (Vector3.DistanceSquared(trigger.Transform.Position, position) > reach * reach)
            return false;
        if (Overlap.Boxes(trigger, box))
            return true;
        var thinnest = MathF.Min(MinComponent(trigger.HalfExtents), MinComponent(box.HalfExtents)) * 2f;
        if (distance <= 1e-4f || thinnest <= 1e-4f)
            return false;
        var samples = Math.Min(MaxSweepSamples, (int)MathF.Ceiling(distance / thinnest));
        for (var i = 1; i <= samples; i++)
            if (Overlap.Boxes(trigger, box, -travel * (i / (float)samples)))
                return true;
        return false;
    }

    /// <summary>A solid box on a body, with what every trigger's test needs of it in this step.</summary>
    private readonly record struct Mover(BoxCollider Box, Vector3 Travel, float Distance, float Reach, Vector3 Position)
    {
        public static Mover Of(BoxCollider box)
        {
            var body = box.AttachedBody!;
            var travel = body.Position - body.PreviousPosition;
            return new Mover(box, travel, travel.Length(), PhysicsWorld.Reach(box), box.Transform.Position);
        }
    }

    private static float Reach(BoxCollider c) => (c.Center * c.Transform.LossyScale).Length() + c.HalfExtents.Length();

    private static float MinComponent(Vector3 v) => MathF.Min(v.X, MathF.Min(v.Y, v.Z));

    private static void SendTrigger(World world, Collider trigger, Collider other, bool enter)
    {
        foreach (var c in trigger.GameObject.Components.ToArray())
            world.Lifecycle.Guard(c, x => { if (enter) x.OnTriggerEnter(other); else x.OnTriggerExit(other); });
        var bodyObject = other.AttachedBody?.GameObject ?? other.GameObject;
        foreach (var c in bodyObject.Components.ToArray())
            world.Lifecycle.Guard(c, x => { if (enter) x.OnTriggerEnter(trigger); else x.OnTriggerExit(trigger); });
    }
}
