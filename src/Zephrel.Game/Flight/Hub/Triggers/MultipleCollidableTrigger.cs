/*
 * While enabled, it listens to the listed triggers and passes a contact on only when its collider
 * differs from the last one remembered.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Flight;

/// <summary>Gathers several collidable triggers into one event that fires once per new colliding object.</summary>
public sealed class MultipleCollidableTrigger : Component
{
    private Collider? lastCollisionCollider;

    public List<CollidableTrigger> CollidableTriggers { get; } = [];

    public event Action<MultipleCollidableTrigger>? TriggerDidFire;

    public Collider? LastCollisionCollider => lastCollisionCollider;

    protected override void OnEnable()
    {
        lastCollisionCollider = null;
        // The list must stay unchanged until disable, which unsubscribes by walking it again.
        foreach (var trigger in CollidableTriggers)
            trigger.DidFireWithInstigator += OnTriggerFired;
    }

    protected override void OnDisable()
    {
        foreach (var trigger in CollidableTriggers)
            trigger.DidFireWithInstigator -= OnTriggerFired;
        lastCollisionCollider = null;
    }

    private void OnTriggerFired(GameTrigger trigger, object instigator)
    {
        if (instigator == null)
            return;
        var collider = instigator as Collider;
        // Only the latest collider is remembered, so contacts A, A, B, A raise three events.
        if (lastCollisionCollider != null && (collider == null || collider == lastCollisionCollider))
            return;
        // Stored before the event is raised, so subscribers can read the new collider from
        // LastCollisionCollider.
        lastCollisionCollider = collider;
        EventUtilities.NotifyAction(TriggerDidFire, this);
    }
}
