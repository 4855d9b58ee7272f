using Zephrel.Engine;

namespace Zephrel.Game.Flight.Effects;

/// <summary>
/// Lowers the external model's flaps and gear. "FlapsDown" and "GearDown" run the motion over its duration;
/// "ForceFlapsDown" and "ForceGearDown" show the final pose at once (a lever used while the model was hidden).
/// </summary>
public sealed class AircraftModelAnimator : Component
{
    public const string FlapsDown = "FlapsDown";
    public const string GearDown = "GearDown";
    public const string ForceFlapsDown = "ForceFlapsDown";
    public const string ForceGearDown = "ForceGearDown";

    private bool flapsDown, gearDown, forceFlapsDown, forceGearDown;

    public List<AnimatedPart> Flaps { get; set; } = [];
    public List<AnimatedPart> Gear { get; set; } = [];

    /// <summary>Seconds for the flaps to run out.</summary>
    public float FlapsDuration { get; set; } = 3f;

    /// <summary>Seconds for the gear to come down.</summary>
    public float GearDuration { get; set; } = 4f;

    /// <summary>0 stowed to 1 deployed.</summary>
    public float FlapsPosition { get; private set; }

    public float GearPosition { get; private set; }

    public bool GetBool(string name) => name switch
    {
        FlapsDown => flapsDown,
        GearDown => gearDown,
        ForceFlapsDown => forceFlapsDown,
        ForceGearDown => forceGearDown,
        _ => throw new ArgumentException($"The aircraft model has no flag {name}.", nameof(name)),
    };

    public void SetBool(string name, bool value)
    {
        switch (name)
        {
            case FlapsDown: flapsDown = value; break;
            case GearDown: gearDown = value; break;
            case ForceFlapsDown: forceFlapsDown = value; break;
            case ForceGearDown: forceGearDown = value; break;
            default: throw new ArgumentException($"The aircraft model has no flag {name}.", nameof(name));
        }
        FlapsPosition = forceFlapsDown ? 1f : flapsDown ? FlapsPosition : 0f;
        GearPosition = forceGearDown ? 1f : gearDown ? GearPosition : 0f;
        Pose();
    }

    protected override void OnEnable() => Pose();

    protected override void OnFrame()
    {
        var dt = Time.Delta;
        FlapsPosition = Advance(FlapsPosition, flapsDown, forceFlapsDown, FlapsDuration, dt);
        GearPosition = Advance(GearPosition, gearDown, forceGearDown, GearDuration, dt);
        Pose();
    }

    private static float Advance(float position, bool down, bool force, float duration, float dt)
    {
        if (force)
            return 1f;
        if (!down)
            return 0f;
        return duration <= 0 ? 1f : MathF.Min(1f, position + dt / duration);
    }

    private void Pose()
    {
        foreach (var part in Flaps)
            part.Pose(FlapsPosition);
        foreach (var part in Gear)
            part.Pose(GearPosition);
    }
}
