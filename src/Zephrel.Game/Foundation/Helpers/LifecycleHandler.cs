using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>Base of the menu board coordinators: the menu root starts, late-starts and ends them in sibling order.</summary>
public abstract class LifecycleHandler : Component
{
    public virtual void OnComponentStarted()
    {
    }

    public virtual void OnComponentLateStarted()
    {
    }

    public virtual void OnComponentEnded()
    {
    }
}
