using System.Numerics;

namespace Zephrel.Game.Foundation;

/// <summary>Tilt-to-control conversion and low-pass filters.</summary>
public static class GameUtilities
{
    /// <summary>
    /// Turns two accelerometer axes into a control factor around a neutral tilt (degrees): 0.5 at the neutral angle,
    /// 1 at 90 degrees less, 0 at 90 degrees more. Not clamped.
    /// </summary>
    public static float GetAxisYFactor(float inputY, float inputZ, float neutralAngle)
    {
        var a = MathF.Atan2(inputY, inputZ) * -57.29578f;
        if (a < 0)
            a += 360f;
        return ((neutralAngle - a) / 90f + 1f) * 0.5f;
    }

    /// <summary>Blends toward the new value by <paramref name="lowPass"/>, then holds back by <paramref name="smoothing"/> in [0, 1].</summary>
    public static float GetLowPassValue(float currentValue, float previousValue, float lowPass, float smoothing)
    {
        var f = currentValue * lowPass + previousValue * (1f - lowPass);
        return f + (previousValue - f) * Math.Clamp(smoothing, 0f, 1f);
    }

    public static Vector2 GetLowPassValue(Vector2 currentValue, Vector2 previousValue, float lowPass, float smoothing) =>
        new(GetLowPassValue(currentValue.X, previousValue.X, lowPass, smoothing), GetLowPassValue(currentValue.Y, previousValue.Y, lowPass, smoothing));

    public static Vector3 GetLowPassValue(Vector3 currentValue, Vector3 previousValue, float lowPass, float smoothing) =>
        new(GetLowPassValue(currentValue.X, previousValue.X, lowPass, smoothing),
            GetLowPassValue(currentValue.Y, previousValue.Y, lowPass, smoothing),
            GetLowPassValue(currentValue.Z, previousValue.Z, lowPass, smoothing));
}
