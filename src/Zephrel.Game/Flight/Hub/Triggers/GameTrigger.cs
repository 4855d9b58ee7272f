using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Flight;

/// <summary>Base of the contact triggers: raises its two events when something sets it off.</summary>
public abstract class GameTrigger : Component
{
    public event Action<GameTrigger>? DidFire;

    /// <summary>The instigator is the other collider.</summary>
    public event Action<GameTrigger, object>? DidFireWithInstigator;

    public void Fire() => EventUtilities.NotifyAction(DidFire, this);

    public void FireWithInstigator(object instigator)
    {
        EventUtilities.NotifyAction(DidFireWithInstigator, this, instigator);
        Fire();
    }
}
