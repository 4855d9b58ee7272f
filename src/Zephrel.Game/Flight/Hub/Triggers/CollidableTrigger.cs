using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Fires when another collider enters, stays in or leaves the trigger collider on this object,
/// optionally only for colliders carrying <see cref="CollidableObjectTag"/>.
/// </summary>
public sealed class CollidableTrigger : GameTrigger
{
    private readonly List<Collider> inside = [];
    private readonly List<Collider> stayScratch = [];

    public bool FireOnEnter { get; set; }
    public bool FireOnStay { get; set; }
    public bool FireOnExit { get; set; }

    /// <summary>Empty: every collider counts. Otherwise the exact, case-sensitive tag a collider must carry.</summary>
    public string CollidableObjectTag { get; set; } = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (!inside.Contains(other))
            inside.Add(other);
        if (FireOnEnter)
            Test(other);
    }

    protected override void OnTriggerExit(Collider other)
    {
        inside.Remove(other);
        if (FireOnExit)
            Test(other);
    }

    protected override void OnDisable() => inside.Clear();

    // The engine reports only crossings, so a lasting contact is replayed once a physics step.
    protected override void OnPhysicsStep()
    {
        if (!FireOnStay || inside.Count == 0)
            return;
        stayScratch.Clear();
        stayScratch.AddRange(inside);
        foreach (var other in stayScratch)
        {
            if (other.Exists())
                Test(other);
            else
                inside.Remove(other);
        }
    }

    private void Test(Collider other)
    {
        if (CollidableObjectTag.Length > 0 && !string.Equals(CollidableObjectTag, other.GameObject.Tag, StringComparison.Ordinal))
            return;
        FireWithInstigator(other);
    }
}
