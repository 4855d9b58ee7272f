using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// The car-like airspeed increment of one step, km/h per second: a throttle term around zero at half lever,
/// stretched in the top and bottom bands, plus the wind along the heading and a slowly growing inertia.
/// </summary>
public sealed class SpeedStep
{
    private float throttleValue;

    public SpeedStepSettings Settings { get; set; } = new();

    /// <summary>Accumulated throttle inertia, km/h per second.</summary>
    public float InertiaIncrement { get; private set; }

    public void Reset()
    {
        throttleValue = 0f;
        InertiaIncrement = 0f;
    }

    /// <param name="lever">Throttle lever, 0-1.</param>
    /// <param name="windAlongHeading">Wind strength along the nose, m/s (negative for a headwind).</param>
    /// <param name="engineFailed">An engine out halves the whole increment.</param>
    public float Increment(float lever, float windAlongHeading, bool engineFailed, float dt)
    {
        var s = Settings;
        if (MathF.Abs(lever - throttleValue) > 1e-6f)
            InertiaIncrement = 0f;
        throttleValue = lever;

        float t, scale;
        if (lever >= s.TopRangeLimit)
        {
            t = s.TopRangeLimit >= 1f ? 1f : Mathx.Clamp01((lever - s.TopRangeLimit) / (1f - s.TopRangeLimit));
            scale = s.TopSpeedIncrementScale;
        }
        else if (lever <= s.BottomRangeLimit)
        {
            t = s.BottomRangeLimit <= 0f ? 1f : Mathx.Clamp01((lever - s.BottomRangeLimit) / (0f - s.BottomRangeLimit));
            scale = s.BottomSpeedIncrementScale;
        }
        else
        {
            t = 0f;
            scale = 1f;
        }
        var band = Mathx.Lerp(1f, scale, t);
        var engine = engineFailed ? 0.5f : 1f;
        var wind = windAlongHeading * s.WindToAccelerationConvertion;
        var increment = band * engine * (wind + Mathx.Lerp(0f, s.MaxSpeedIncrement, lever) - s.MaxSpeedIncrement * 0.5f + InertiaIncrement);
        InertiaIncrement += dt * s.InertiaIncrementDamping * (throttleValue > 0.5f ? 1f : -1f);
        return increment;
    }
}
