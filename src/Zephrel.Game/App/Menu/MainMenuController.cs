using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.App;

/// <summary>The menu scene's root: starts, late-starts and ends the board coordinators under it, in sibling order.</summary>
public sealed class MainMenuController : Component
{
    /// <summary>The object whose direct children carry the board coordinators.</summary>
    public Transform? ControlledComponents { get; set; }

    public void StartControlledComponents() => ForEach(static h => h.OnComponentStarted());

    public void LateStartControlledComponents() => ForEach(static h => h.OnComponentLateStarted());

    public void EndControlledComponents() => ForEach(static h => h.OnComponentEnded());

    private void ForEach(Action<LifecycleHandler> call)
    {
        if (ControlledComponents == null)
            return;
        for (var i = 0; i < ControlledComponents.ChildCount; i++)
            if (ControlledComponents.GetChild(i).GameObject.GetComponent<LifecycleHandler>() is { } handler)
                call(handler);
    }
}
