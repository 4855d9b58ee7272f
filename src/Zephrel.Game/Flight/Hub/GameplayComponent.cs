using Zephrel.Engine;
using Zephrel.Game.Flight.Hub;

namespace Zephrel.Game.Flight;

/// <summary>
/// Base of every in-mission logic component. The hub sets <see cref="Controller"/> once, when it first lists its
/// components, and then starts and ends them in the natural order of their object names.
/// </summary>
public abstract class GameplayComponent : Component
{
    /// <summary>The hub; null until the hub's first stop pass.</summary>
    public GameplayController? Controller { get; internal set; }

    public bool IsGameplayStarted => Controller.Exists() && Controller!.GameStarted;

    public bool IsGameplayPaused => Controller.Exists() && Controller!.Pause;

    public bool IsEndGamePhase => Controller.Exists() && Controller!.IsEndGamePhase;

    /// <summary>True when per-frame and per-step work should return at once: not started, or paused.</summary>
    protected bool IsIdleOrPaused => !IsGameplayStarted || IsGameplayPaused;

    public virtual void OnGameplayStarted() { }

    public virtual void OnGameplayEnded() { }
}
