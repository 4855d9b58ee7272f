using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// The wind: a steady strength and two slow gusts along the zone's forward axis. The weather writes the
/// strengths every step and turns the zone to point along the wind.
/// </summary>
public sealed class AircraftWindZone : Component
{
    private static Vector3 globalWindSpeed;

    static AircraftWindZone() => World.Disposed += () => globalWindSpeed = Vector3.Zero;

    /// <summary>Steady wind strength, m/s.</summary>
    public float BiasSpeed { get; set; } = 1f;

    public float Gust1Speed { get; set; } = 2f;

    /// <summary>Angular rate of the first gust, radians per second.</summary>
    public float Gust1TimesPerSecond { get; set; } = 0.1f;

    public float Gust2Speed { get; set; } = 2f;
    public float Gust2TimesPerSecond { get; set; } = 0.03f;

    /// <summary>Gust clock, seconds.</summary>
    public float GustT { get; private set; }

    /// <summary>The current wind vector, m/s.</summary>
    public static Vector3 windAt() => globalWindSpeed;

    /// <summary>The current wind strength, m/s.</summary>
    public float calcWindForce() =>
        BiasSpeed
        + MathF.Sin(GustT * Gust1TimesPerSecond) * (Gust1Speed - BiasSpeed) * 0.5f
        + MathF.Sin(GustT * Gust2TimesPerSecond) * (Gust2Speed - BiasSpeed) * 0.5f;

    protected override void OnStart() => globalWindSpeed = Transform.Forward * calcWindForce();

    protected override void OnPhysicsStep()
    {
        GustT += Time.Delta;
        globalWindSpeed = Transform.Forward * calcWindForce();
    }

    protected override void OnDestroyed() => globalWindSpeed = Vector3.Zero;
}
