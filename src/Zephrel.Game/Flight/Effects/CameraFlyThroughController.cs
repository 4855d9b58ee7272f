using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>
/// A free-flying developer camera for test scenes: the mouse turns it, W/S/A/D or the arrows move it,
/// Shift goes fast and Control slow, Q climbs and E sinks, C frees or captures the cursor.
/// </summary>
public sealed class CameraFlyThroughController : Component
{
    private float yaw;
    private float pitch;

    /// <summary>Degrees per unit of mouse motion per second.</summary>
    public float CameraSensitivity { get; set; } = 90f;

    /// <summary>Metres per second.</summary>
    public float ClimbSpeed { get; set; } = 4f;

    /// <summary>Metres per second.</summary>
    public float NormalMoveSpeed { get; set; } = 10f;

    public float SlowMoveFactor { get; set; } = 0.25f;
    public float FastMoveFactor { get; set; } = 3f;

    /// <summary>True while the cursor is captured and hidden; the host reads it.</summary>
    public bool CursorLocked { get; private set; }

    protected override void OnEnable() => CursorLocked = false;

    protected override void OnFrame()
    {
        var input = World.Current.Input;
        var dt = Time.Delta;
        if (input.WasPressed(Key.Digit1))
            SlowMoveFactor = MathF.Max(0, SlowMoveFactor - 0.25f);
        if (input.WasPressed(Key.Digit2))
            SlowMoveFactor += 0.25f;
        if (input.WasPressed(Key.Digit3))
            FastMoveFactor = MathF.Max(0, FastMoveFactor - 0.5f);
        if (input.WasPressed(Key.Digit4))
            FastMoveFactor += 0.5f;

        yaw += input.MouseDelta.X * CameraSensitivity * dt;
        pitch = Math.Clamp(pitch + input.MouseDelta.Y * CameraSensitivity * dt, -90f, 90f);
        Transform.LocalRotation = Quaternion.Concatenate(
            Quaternion.CreateFromAxisAngle(-Vector3.UnitX, -pitch * Mathx.Deg2Rad),
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathx.Deg2Rad));

        var speed = NormalMoveSpeed;
        if (input.IsDown(Key.LeftShift) || input.IsDown(Key.RightShift))
            speed *= FastMoveFactor;
        else if (input.IsDown(Key.LeftControl) || input.IsDown(Key.RightControl))
            speed *= SlowMoveFactor;
        var vertical = Axis(input, Key.W, Key.Up, Key.S, Key.Down);
        var horizontal = Axis(input, Key.D, Key.Right, Key.A, Key.Left);
        var position = Transform.Position + (Transform.Forward * vertical + Transform.Right * horizontal) * speed * dt;
        if (input.IsDown(Key.Q))
            position += Transform.Up * ClimbSpeed * dt;
        if (input.IsDown(Key.E))
            position -= Transform.Up * ClimbSpeed * dt;
        Transform.Position = position;

        if (input.WasPressed(Key.C))
            CursorLocked = !CursorLocked;
    }

    private static float Axis(InputState input, Key plus, Key plusAlt, Key minus, Key minusAlt) =>
        (input.IsDown(plus) || input.IsDown(plusAlt) ? 1f : 0f) - (input.IsDown(minus) || input.IsDown(minusAlt) ? 1f : 0f);
}
