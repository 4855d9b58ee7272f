using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// The forces of one step: two engines along the nose (the banked side weaker in the air), lift from the
/// initial mass, the wind as an acceleration, and steering on the ground.
/// </summary>
public sealed class AircraftPhysics : Component
{
    private const float Gravity = 9.81f;

    /// <summary>Mass the wind and ground steering are scaled against.</summary>
    private const float MassProportionFactor = 7000f;

    public float InputFlapsOutput { get; set; }
    public float InputGearsOutput { get; set; }

    /// <summary>Engine input: the ramped throttle in the air, the negated reverse value on the ground.</summary>
    public float InputThrottleOutput { get; set; }

    public float InputBrakesOutput { get; set; }

    /// <summary>Force of both engines together at engine input 1.</summary>
    public float EngineForceModule { get; set; } = 400_000f;

    /// <summary>Share of its thrust the banked-side engine keeps at 90° of bank.</summary>
    public float EngineSteerFactor { get; set; } = 0.3f;

    public float LiftFactor { get; set; } = 1f;

    public Transform? LeftEngineTransform { get; set; }
    public Transform? RightEngineTransform { get; set; }

    /// <summary>Copy of the aircraft's initial mass, taken at flight start.</summary>
    public float AirplaneInitialMass { get; set; } = MassProportionFactor;

    public RigidBody AirplaneRigidBody => GetComponent<RigidBody>()!;
    public AirplaneController AirplaneController => GetComponent<AirplaneController>()!;

    public void UpdatePhysics()
    {
        ProcessEngine();
        if (AirplaneController.IsGrounded)
        {
            ProcessGroungTurning();
        }
        else
        {
            ProcessLift();
            ProcessWind();
        }
    }

    public void ProcessEngine()
    {
        var body = AirplaneRigidBody;
        var f = InputThrottleOutput * EngineForceModule * 0.5f;
        float left = f, right = f;
        if (!AirplaneController.IsGrounded)
        {
            var roll = AirplaneController.RollValue;
            var weak = Mathx.Lerp(f * EngineSteerFactor, f, MathF.Abs(MathF.Cos(roll * Mathx.Deg2Rad)));
            if (roll > 0)
                left = weak;
            else if (roll < 0)
                right = weak;
        }
        var forward = Transform.Forward;
        body.AddForceAtPosition(forward * left, EnginePoint(LeftEngineTransform));
        body.AddForceAtPosition(forward * right, EnginePoint(RightEngineTransform));
    }

    public void ProcessLift()
    {
        var airplane = AirplaneController;
        var pitch = MathF.Abs(MathF.Cos(MathF.Abs(airplane.PitchValue) * Mathx.Deg2Rad));
        var roll = MathF.Abs(MathF.Cos(MathF.Abs(airplane.RollValue) * Mathx.Deg2Rad));
        var lift = AirplaneInitialMass * Gravity * LiftFactor * MathF.Min(pitch, roll);
        AirplaneRigidBody.AddForce(Vector3.UnitY * lift);
    }

    public void ProcessWind()
    {
        if (AirplaneInitialMass <= 0f)
            return;
        AirplaneRigidBody.AddForce(AircraftWindZone.windAt() * (MassProportionFactor / AirplaneInitialMass), ForceMode.Acceleration);
    }

    /// <summary>On the ground the sideways tilt steers the nose wheel; heavy aircraft turn slower, brakes halve it.</summary>
    public void ProcessGroungTurning()
    {
        var c = Math.Clamp(AirplaneInitialMass / MassProportionFactor, 1f, 5f);
        var x = World.Current.Input.Acceleration.X;
        var yaw = MathF.Abs(x) > 0.2f ? (10f - c) * x * Time.Delta : 0f;
        if (AirplaneController.BrakesEnabled)
            yaw *= 0.5f;
        if (yaw != 0f)
            Transform.Rotation = Quaternion.Concatenate(Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Mathx.Deg2Rad), Transform.Rotation);
        var body = AirplaneRigidBody;
        var forward = Transform.Forward;
        body.Velocity = new Vector3(forward.X, 0f, forward.Z) * body.Velocity.Length();
    }

    private Vector3 EnginePoint(Transform? engine) => engine?.Position ?? Transform.Position;
}
