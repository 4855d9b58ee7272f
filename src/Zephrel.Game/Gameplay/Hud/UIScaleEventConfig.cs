using System.Numerics;

namespace Zephrel.Game.Gameplay;

/// <summary>The short cockpit zooms: flaps out and touchdown.</summary>
public enum UIScaleEventSet
{
    None = 0,
    FlapsOut = 1,
    GroundReached = 2,
    Length = 3,
}

/// <summary>One zoom event: its scale, the seconds to reach it and the seconds to return to 1.</summary>
public sealed class UIScaleEventConfig
{
    public UIScaleEventSet ScaleEvent { get; init; }
    public float TransitionTimeForward { get; init; }
    public float TransitionTimeBackward { get; init; }
    public float Scale { get; init; } = 1f;

    /// <summary>(forward, backward) seconds.</summary>
    public Vector2 TransitionTime => new(TransitionTimeForward, TransitionTimeBackward);
}
