using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>A model part that swings between a stowed and a deployed pose (a flap, a gear leg, a gear door).</summary>
public sealed record AnimatedPart(Transform Transform, Vector3 StowedAngles, Vector3 DeployedAngles)
{
    public void Pose(float deployed) =>
        Transform.LocalRotation = Euler.ToQuaternion(Vector3.Lerp(StowedAngles, DeployedAngles, Mathx.Clamp01(deployed)));
}
