using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>Pulls the nose to one side for as long as an engine is out; enabled means failed.</summary>
public sealed class EngineFailure : Component
{
    public AirplaneController? AirplaneController { get; set; }

    /// <summary>Yaw drift in degrees per second.</summary>
    public float TorqueAngle { get; set; }

    /// <summary>+1 turns right, -1 left.</summary>
    public float TorqueDirection { get; set; } = 1;

    protected override void OnEnable()
    {
        // A drift to the left means the left engine is out: smoke shows on that side.
        if (AirplaneController is { } airplane && (TorqueDirection < 0 ? airplane.EngineDamageParticlesRight : airplane.EngineDamageParticlesLeft).Count > 0)
            airplane.GetRandomEngineParticles(TorqueDirection < 0).SetActive(true);
    }

    protected override void OnPhysicsStep() => ApplyTorque();

    public void ApplyTorque()
    {
        if (AirplaneController is { IsGrounded: false, IsPaused: false } airplane)
            airplane.LastRotationLocalY += TorqueAngle * Time.Delta * TorqueDirection;
    }

    public void ResetBehaviour() { }
}
