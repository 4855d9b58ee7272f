using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>The rolling bump of the runway under the wheels: a sine sway that fades as the aircraft slows.</summary>
public sealed class CameraBump : Component
{
    private Vector3 restPosition;
    private Vector3 restAngles;

    public ShakeAxes Intensity { get; set; } = new();

    /// <summary>Set by the coordinator at each start (the cockpit look-at point).</summary>
    public Transform? ControlledTransform { get; set; }

    public float ShakeIntensity { get; private set; }

    /// <summary>Radians per second of game time.</summary>
    public float ShakeFrequency { get; private set; }

    public float StartIntensity { get; private set; }

    /// <summary>Share of the start intensity still applied, 0 to 1.</summary>
    public float DecayFactor { get; set; }

    public bool IsStarted { get; private set; }

    private Transform Target => ControlledTransform ?? Transform;

    public void StartBehaviour(float intensity, float frequency)
    {
        StartIntensity = intensity;
        ShakeIntensity = intensity;
        ShakeFrequency = frequency;
        restPosition = Target.LocalPosition;
        restAngles = Target.LocalEulerAngles;
        DecayFactor = 1f;
        IsStarted = true;
    }

    /// <summary>One frame of the bump; driven by the camera coordinator in the cockpit views.</summary>
    public void ApplyShake()
    {
        if (ShakeIntensity <= 0)
        {
            Target.LocalPosition = restPosition;
            Target.LocalRotation = Euler.ToQuaternion(restAngles);
            ResetBehaviour();
            return;
        }
        var v = ShakeIntensity * MathF.Sin(ShakeFrequency * Time.Now);
        Intensity.Apply(Target, restPosition, restAngles, v);
        ShakeIntensity = StartIntensity * DecayFactor;
    }

    /// <summary>Forgets the bump without moving the transform.</summary>
    public void ResetBehaviour()
    {
        ShakeIntensity = 0;
        ShakeFrequency = 0;
        StartIntensity = 0;
        DecayFactor = 0;
        restPosition = Vector3.Zero;
        restAngles = Vector3.Zero;
        IsStarted = false;
    }
}
