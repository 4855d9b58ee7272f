using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>How far one shake value moves a transform along and about each axis.</summary>
public sealed record ShakeAxes
{
    /// <summary>Metres per unit of shake.</summary>
    public Vector3 Position { get; init; }

    /// <summary>Degrees per unit of shake, before the common 1.2 boost.</summary>
    public Vector3 Rotation { get; init; }

    /// <summary>Puts <paramref name="target"/> at its remembered pose displaced by the shake value <paramref name="v"/>.</summary>
    public void Apply(Transform target, Vector3 restPosition, Vector3 restAngles, float v)
    {
        target.LocalPosition = restPosition + Position * v;
        target.LocalRotation = Euler.ToQuaternion(restAngles + Rotation * (v * 1.2f));
    }
}
