using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>On the aircraft: remembers the check point whose collider its path-point trigger reported last.</summary>
public sealed class GlidepathNavigator : Component
{
    public GameObject? CurrentPathPoint { get; set; }

    public CollidableTrigger? PathPointTrigger { get; set; }

    protected override void OnEnable()
    {
        PathPointTrigger ??= GetComponent<CollidableTrigger>();
        if (PathPointTrigger != null)
            PathPointTrigger.DidFireWithInstigator += PointReached;
    }

    protected override void OnDisable()
    {
        if (PathPointTrigger != null)
            PathPointTrigger.DidFireWithInstigator -= PointReached;
    }

    /// <summary>Whichever check point was touched last is current, even an earlier one.</summary>
    public void PointReached(GameTrigger trigger, object instigator)
    {
        if (instigator is Collider collider)
            CurrentPathPoint = collider.GameObject;
    }

    public void ResetPath() => CurrentPathPoint = null;
}
