/*
 * Acts only when UpdateBehaviour is called; CameraCoordinator does so late in the frame for
 * internal views, after placing the camera, so the target copies the newest pose.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>Makes a target copy the chosen position and rotation axes of this object.</summary>
public sealed class FollowMe : Component
{
    public Transform? Target { get; set; }
    public bool EnablePositionX { get; set; }
    public bool EnablePositionY { get; set; }
    public bool EnablePositionZ { get; set; }
    public bool EnableRotationX { get; set; }
    public bool EnableRotationY { get; set; }
    public bool EnableRotationZ { get; set; }

    public void UpdateBehaviour()
    {
        if (Target is not { } target)
            return;
        var own = Transform.Position;
        var theirs = target.Position;
        var position = new Vector3(EnablePositionX ? own.X : theirs.X, EnablePositionY ? own.Y : theirs.Y, EnablePositionZ ? own.Z : theirs.Z);
        var ownAngles = Transform.EulerAngles;
        var theirAngles = target.EulerAngles;
        // Mixing happens per Euler angle, and a disabled axis keeps the target's own value: with
        // only Y enabled, own (10, 90, 0) and target (0, 30, 5) give (0, 90, 5).
        var angles = new Vector3(
            EnableRotationX ? ownAngles.X : theirAngles.X,
            EnableRotationY ? ownAngles.Y : theirAngles.Y,
            EnableRotationZ ? ownAngles.Z : theirAngles.Z);
        target.SetPositionAndRotation(position, Euler.ToQuaternion(angles));
    }
}
