namespace Zephrel.Game.Flight;

/// <summary>Device pitch from the accelerometer, in the convention the elevator's tilt factor uses.</summary>
public static class TiltMath
{
    private const float RadToDegNegated = -57.29578f;

    /// <summary>Device pitch in [0, 360) degrees; 135 for (0, -0.707, -0.707).</summary>
    public static float DevicePitch(float inputY, float inputZ)
    {
        var a = MathF.Atan2(inputY, inputZ) * RadToDegNegated;
        return a < 0f ? a + 360f : a;
    }

    /// <summary>0.5 at the neutral angle, 1 at 90 degrees less, 0 at 90 degrees more; not clamped.</summary>
    public static float GetAxisYFactor(float inputY, float inputZ, float neutralAngle) =>
        Foundation.GameUtilities.GetAxisYFactor(inputY, inputZ, neutralAngle);
}
