using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Progression;

/// <summary>
/// The tutorial's aircraft that follows the player's tilt along the axes a step allows: it banks with the sideways
/// tilt and rises or sinks with the lean, measured from the lean it had when the step began.
/// </summary>
public sealed class TutorialQuadController : Component
{
    private Vector3 rotationAxis;
    private Vector3 maskedAcceleration;
    private Vector3 rest;

    /// <summary>How fast the model catches the tilt up.</summary>
    public float LerpSpeed { get; set; } = 0.5f;

    /// <summary>The lean taken as level, degrees.</summary>
    public float AxisYAngleDefault { get; set; }

    /// <summary>Design units the model rises for a full lean.</summary>
    public float RiseRange { get; set; } = 160f;

    public Vector3 MaskedAcceleration => maskedAcceleration;

    /// <summary>Plays each step's animation by its trigger name.</summary>
    public Animator? TutorialAnimator { get; set; }

    /// <summary>Pictures about the model that a step's animation shows; all hidden again when a step begins.</summary>
    public List<GameObject> Meshes { get; } = [];

    protected override void OnCreate() => rest = Transform.LocalPosition;

    public void SetAxisRotation(Vector3 allowedAxis) => rotationAxis = allowedAxis;

    /// <summary>Level again, with the present lean as the new neutral.</summary>
    public void ResetUI()
    {
        foreach (var item in Meshes)
            if (item.Exists())
                item.SetActive(false);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = rest;
        AxisYAngleDefault = LeanOf(World.Current.Input.Acceleration);
    }

    /// <summary>The device's lean in degrees in [0, 360), from its acceleration.</summary>
    public static float LeanOf(Vector3 acc)
    {
        var a = MathF.Atan2(acc.Y, acc.Z) * -57.29578f;
        return a < 0f ? a + 360f : a;
    }

    protected override void OnFrame()
    {
        if (rotationAxis == Vector3.Zero)
            return;
        var acc = World.Current.Input.Acceleration;
        var input = new Vector3(acc.X, (AxisYAngleDefault - LeanOf(acc)) / -90f, acc.Z);
        var target = input * rotationAxis;
        var t = Math.Clamp(World.Current.Time.RealNow * LerpSpeed / 10f, 0f, 1f);
        maskedAcceleration = Vector3.Lerp(maskedAcceleration, target, t);
        // Seen from behind: the sideways tilt banks the model, the lean lifts or lowers it.
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -maskedAcceleration.X * 40f);
        Transform.LocalPosition = rest + new Vector3(0f, maskedAcceleration.Y * RiseRange, 0f);
    }
}
