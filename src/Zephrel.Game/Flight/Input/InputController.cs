using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>The raw tilt of the latest sample and its low-pass filter; cleared at every flight start.</summary>
public sealed class InputController : Component
{
    private Vector3 previous;
    private Vector3 actual;

    /// <summary>Device pitch at which the aircraft holds its attitude, degrees.</summary>
    public float NeutralPitchAngle { get; set; }

    /// <summary>Weight of the new sample in the low-pass filter.</summary>
    public float AccelerationLowPass { get; set; } = 0.2f;

    /// <summary>Latest raw tilt, written by the movement command.</summary>
    public Vector3 InputAxis { get; set; }

    /// <summary>Filters x and y; z passes unfiltered.</summary>
    public Vector3 GetAccelerationDamped(Vector3 axis)
    {
        var k = AccelerationLowPass;
        actual = new Vector3(k * axis.X + (1f - k) * previous.X, k * axis.Y + (1f - k) * previous.Y, axis.Z);
        previous = actual;
        return actual;
    }

    public void ResetInput()
    {
        NeutralPitchAngle = 0f;
        previous = Vector3.Zero;
        actual = Vector3.Zero;
        InputAxis = Vector3.Zero;
    }
}
