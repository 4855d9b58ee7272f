using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>Unscaled time: seconds since start and this frame's seconds, whatever the time scale.</summary>
public static class RealTime
{
    public static float time => World.Current.Time.RealNow;

    public static float deltaTime => World.Current.Time.RealDelta;
}
