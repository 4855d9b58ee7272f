using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>One altitude call-out: the order to give and its altitude in the HUD's unit.</summary>
public sealed class AltitudeOrderConfigs
{
    public InGameMessageSet altitudeMessageSet;
    public float altitudeValue;
    public bool shown;
}
