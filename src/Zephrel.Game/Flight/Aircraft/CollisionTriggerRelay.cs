using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Hands the aircraft's solid contacts to its contact triggers: a touch of the runway fires the ground trigger,
/// a touch of anything else fires the other trigger (the crash contacts).
/// </summary>
public sealed class CollisionTriggerRelay : Component
{
    public CollidableTrigger? GroundTrigger { get; set; }
    public CollidableTrigger? OtherContactsTrigger { get; set; }

    protected override void OnCollisionEnter(Collision collision)
    {
        var tag = GroundTrigger?.CollidableObjectTag ?? "";
        var isGround = tag.Length == 0 || string.Equals(collision.GameObject.Tag, tag, StringComparison.Ordinal);
        var trigger = isGround ? GroundTrigger : OtherContactsTrigger;
        if (trigger.Exists() && trigger.Enabled)
            trigger.FireWithInstigator(collision.Collider);
    }
}
