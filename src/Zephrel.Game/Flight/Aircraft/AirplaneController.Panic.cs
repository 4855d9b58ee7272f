using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Passengers feel the jerk of the controls: the second derivative of the weighted pitch and roll inputs,
/// smoothed, is the panic level. The pause and the assist freeze it through a balanced disable count.
/// </summary>
public sealed partial class AirplaneController
{
    private Vector2 previousAngle;
    private Vector2 previousAngularVelocity;
    private Vector3 angularAcceleration;
    private Vector2 angularAccelerationSmoothSpeed;
    private int panicSystemDisableLevel;

    /// <summary>Smoothing time of the panic measure, seconds.</summary>
    public float AngularAccelerationSmoothTime => 0.4f;

    public float PanicLevel { get; private set; }

    public bool PanicSystemDisabled => panicSystemDisableLevel > 0;

    public void BeginDisablingPanicSystem() => panicSystemDisableLevel++;

    public void EndDisablingPanicSystem()
    {
        if (panicSystemDisableLevel > 0)
            panicSystemDisableLevel--;
    }

    private void UpdatePanicLevel()
    {
        var dt = Time.Delta;
        if (dt <= 0f)
            return;
        var a = new Vector2(elevatorValue * PanicLevelUpDownFactor, aileronValue * PanicLevelLeftRightFactor);
        var w = (a - previousAngle) / dt;
        var j = (w - previousAngularVelocity) * 0.5f / dt;
        float vx = angularAccelerationSmoothSpeed.X, vy = angularAccelerationSmoothSpeed.Y;
        angularAcceleration = new Vector3(
            Mathx.SmoothDamp(angularAcceleration.X, j.X, ref vx, AngularAccelerationSmoothTime, dt),
            Mathx.SmoothDamp(angularAcceleration.Y, j.Y, ref vy, AngularAccelerationSmoothTime, dt),
            0f);
        angularAccelerationSmoothSpeed = new Vector2(vx, vy);
        if (panicSystemDisableLevel <= 0)
            PanicLevel = angularAcceleration.Length();
        previousAngularVelocity = w;
        previousAngle = a;
    }
}
