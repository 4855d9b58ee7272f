using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>One HUD text: its localization key (for a call-out, the figure itself), its spoken sample and its priority.</summary>
public sealed class InGameMessageConfigs
{
    public InGameMessageSet Message { get; init; }
    public string Key { get; init; } = "";
    public AudioSampleSet AudioSample { get; init; }

    /// <summary>Order priority; a larger number wins the order slot.</summary>
    public int Priority { get; init; }
}
