using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>Jammed flaps: they stop at 40 %, cost no speed and leave the aircraft a little heavier once used.</summary>
public sealed class FlapsFailure : Component
{
    public AirplaneController? AirplaneController { get; set; }

    /// <summary>Factor of the initial mass that becomes the default mass when the flaps are used.</summary>
    public float MassMultiplier { get; set; } = 1.05f;

    public void ApplyEffect()
    {
        if (AirplaneController is { } airplane)
            airplane.DefaultMass = airplane.InitialMass * MassMultiplier;
    }
}
