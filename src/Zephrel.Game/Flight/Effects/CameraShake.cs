using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>A short random jolt of the cockpit camera at touchdown; its strength falls linearly to nothing.</summary>
public sealed class CameraShake : Component
{
    private Transform? controlled;
    private Vector3 restPosition;
    private Vector3 restAngles;

    public ShakeAxes Intensity { get; set; } = new();

    /// <summary>Intensity lost per second at damping factor 1.</summary>
    public float ShakeDecayDamping { get; set; } = 1f;

    /// <summary>The transform that is shaken; this object's own when unset.</summary>
    public Transform? ControlledTransform { get => controlled; set => controlled = value; }

    public float ShakeIntensity { get; private set; }
    public float ShakeDecayDampingFactor { get; private set; } = 1f;
    public bool IsStarted { get; private set; }

    private Transform Target => controlled ??= Transform;

    public void StartBehaviour(float intensity, float decayDampingFactor)
    {
        ShakeIntensity = intensity;
        ShakeDecayDampingFactor = decayDampingFactor;
        restPosition = Target.LocalPosition;
        restAngles = Target.LocalEulerAngles;
        IsStarted = true;
    }

    /// <summary>One frame of shaking; driven by the camera coordinator in the cockpit views.</summary>
    public void ApplyShake()
    {
        if (ShakeIntensity <= 0)
        {
            Target.LocalPosition = restPosition;
            Target.LocalRotation = Euler.ToQuaternion(restAngles);
            ResetBehaviour();
            return;
        }
        var i = ShakeIntensity;
        var v = World.Current.Random.Value * 2 * i - i;
        Intensity.Apply(Target, restPosition, restAngles, v);
        ShakeIntensity = i - Time.Delta * ShakeDecayDamping * ShakeDecayDampingFactor;
    }

    /// <summary>Forgets the shake without moving the transform.</summary>
    public void ResetBehaviour()
    {
        ShakeIntensity = 0;
        ShakeDecayDampingFactor = 1f;
        restPosition = Vector3.Zero;
        restAngles = Vector3.Zero;
        IsStarted = false;
    }
}
