using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Moves the flight's camera: in the cockpit it sits on the anchor and turns toward the look-at point at
/// <see cref="LookAtDamping"/> per second; in the chase view it trails the aircraft with each angle smoothed.
/// </summary>
public sealed class InGameCameraController : Component
{
    private float rotationXSmoothVelocity;
    private float rotationYSmoothVelocity;
    private float rotationZSmoothVelocity;

    /// <summary>The object that is moved: the camera rig.</summary>
    public GameObject ControlledCamera { get; set; } = null!;

    public Transform? CameraParent { get; set; }
    public Transform? CameraTargetLookAt { get; set; }
    public bool IsInternalCamera { get; set; } = true;

    /// <summary>Share of the remaining turn made per second: 5 in the cockpit, 2 in the chase view.</summary>
    public float LookAtDamping { get; set; } = 5f;

    public Camera? Camera3D { get; set; }
    public FollowMe? CameraFollowMe { get; set; }

    /// <summary>The rig's speed lunge, kept here for later use; nothing starts it.</summary>
    public Effects.CameraSpeedEffect? CameraSpeedEffect { get; set; }

    /// <summary>Chase smoothing of pitch, yaw and roll, seconds.</summary>
    public float RotationXSmoothTime { get; set; } = 0.5f;
    public float RotationYSmoothTime { get; set; } = 0.01f;
    public float RotationZSmoothTime { get; set; } = 0.01f;

    private Transform Rig => ControlledCamera.Transform;

    public void UpdateCamera(AirplaneController airplane) => Place(airplane, smooth: true);

    /// <summary>The same placement without smoothing.</summary>
    public void UpdateCameraImmediatly(AirplaneController airplane) => Place(airplane, smooth: false);

    /// <summary>On the anchor, looking at the look-at point with world up.</summary>
    public void SetupCameraImmediatly()
    {
        if (CameraParent == null || CameraTargetLookAt == null)
            return;
        var position = CameraParent.Position;
        Rig.SetPositionAndRotation(position, Mathx.LookRotation(CameraTargetLookAt.Position - position, Vector3.UnitY));
        rotationXSmoothVelocity = rotationYSmoothVelocity = rotationZSmoothVelocity = 0f;
    }

    private void Place(AirplaneController airplane, bool smooth)
    {
        if (CameraParent == null || CameraTargetLookAt == null)
            return;
        // The window draws the aircraft between physics steps; the camera must move with it, or the view judders.
        if (Camera3D != null)
            Camera3D.FollowedBody = airplane.AircraftBody;
        var dt = Time.Delta;
        var rig = Rig;
        if (IsInternalCamera)
        {
            var position = CameraParent.Position;
            var wanted = Mathx.LookRotation(CameraTargetLookAt.Position - position, CameraTargetLookAt.Up);
            var rotation = smooth ? Quaternion.Slerp(rig.Rotation, wanted, Mathx.Clamp01(LookAtDamping * dt)) : wanted;
            rig.SetPositionAndRotation(position, rotation);
            return;
        }
        var offset = new Vector3(airplane.CameraExternalOffsetX, airplane.CameraExternalOffsetY, -airplane.CameraExternalOffsetZ);
        var chasePosition = airplane.CameraParentInternal.Position + Vector3.Transform(offset, rig.Rotation);
        var look = Euler.FromQuaternion(Mathx.LookRotation(CameraTargetLookAt.Position - chasePosition, Vector3.UnitY));
        var target = CameraTargetLookAt.EulerAngles;
        Vector3 angles;
        if (smooth)
        {
            var current = rig.EulerAngles;
            angles = new Vector3(
                SmoothAngle(current.X, look.X, ref rotationXSmoothVelocity, RotationXSmoothTime, dt),
                SmoothAngle(current.Y, look.Y, ref rotationYSmoothVelocity, RotationYSmoothTime, dt),
                SmoothAngle(current.Z, target.Z, ref rotationZSmoothVelocity, RotationZSmoothTime, dt));
        }
        else
        {
            angles = new Vector3(look.X, target.Y, target.Z);
        }
        rig.SetPositionAndRotation(chasePosition, Euler.ToQuaternion(angles));
    }

    /// <summary>Critically damped approach of an angle along the shorter way round, degrees.</summary>
    public static float SmoothAngle(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        var unwrapped = current + Mathx.DeltaAngle(current, target);
        return Mathx.SmoothDamp(current, unwrapped, ref velocity, smoothTime, dt);
    }
}
