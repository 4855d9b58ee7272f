using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes.Test;

/// <summary>
/// Looks at the runway from an orbit that the arrow keys (when the widget panel does not hold the focus), a
/// left-button drag and the wheel move; V chases the circling airliner instead.
/// </summary>
internal sealed class OrbitCamera : Component
{
    private Camera? camera;
    private float yaw = 200f;
    private float pitch = 12f;
    private float distance = 2600f;
    private bool dragging;

    public RigidBody? Flyer { get; set; }

    public bool Chasing { get; private set; }

    /// <summary>Degrees per second while an arrow key is held.</summary>
    public float KeySpeed { get; set; } = 45f;

    public void ToggleChase()
    {
        Chasing = !Chasing;
        if (camera != null)
            camera.FollowedBody = Chasing ? Flyer : null;
    }

    protected override void OnStart()
    {
        camera = GetComponent<Camera>();
        Place();
    }

    protected override void OnLateFrame()
    {
        var input = World.Current.Input;
        var dt = World.Current.Time.RealDelta;
        // While the widget panel holds the focus, the arrows move that focus instead.
        if (UiSystem.Current.Focused is not { IsActiveAndEnabled: true })
        {
            if (input.IsDown(Key.Left)) yaw += KeySpeed * dt;
            if (input.IsDown(Key.Right)) yaw -= KeySpeed * dt;
            if (input.IsDown(Key.Up)) pitch += KeySpeed * 0.5f * dt;
            if (input.IsDown(Key.Down)) pitch -= KeySpeed * 0.5f * dt;
        }
        // A drag that starts on the widget panel belongs to the panel.
        if (input.WasPressed(MouseButton.Left))
            dragging = UiSystem.Current.Hovered == null;
        if (dragging && input.IsDown(MouseButton.Left))
        {
            yaw -= input.MouseDelta.X * 0.25f;
            pitch += input.MouseDelta.Y * 0.15f;
        }
        var zoom = (UiSystem.Current.Hovered == null ? input.MouseWheel : 0f) + (input.IsDown(Key.W) ? 2f * dt : 0f) - (input.IsDown(Key.S) ? 2f * dt : 0f);
        distance = Math.Clamp(distance * MathF.Pow(0.88f, zoom), Chasing ? 30f : 60f, 9000f);
        pitch = Math.Clamp(pitch, -5f, 85f);
        Place();
    }

    private void Place()
    {
        var target = Chasing && Flyer.Exists() ? Flyer!.Position : new Vector3(0, 20f, 0);
        var reach = Chasing ? MathF.Min(distance, 160f) : distance;
        var rotation = Euler.ToQuaternion(new Vector3(pitch, yaw, 0f));
        var eye = target - Vector3.Transform(Vector3.UnitZ, rotation) * reach;
        eye.Y = MathF.Max(eye.Y, EngineTestScene.GroundHeight(eye.X, eye.Z) + 3f);
        Transform.Position = eye;
        Transform.LookAt(target);
    }
}
