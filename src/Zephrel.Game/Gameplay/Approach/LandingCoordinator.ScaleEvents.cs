namespace Zephrel.Game.Gameplay;

// The cockpit zoom events of the approach: flaps out and touchdown.
public sealed partial class LandingCoordinator
{
    public List<UIScaleEventConfig> UIScaleEventConfigs { get; } = [];

    /// <summary>The first row of that event, or null (no zoom).</summary>
    public UIScaleEventConfig? GetConfigFromUIScaleEventSet(UIScaleEventSet scaleEvent)
    {
        foreach (var row in UIScaleEventConfigs)
            if (row.ScaleEvent == scaleEvent)
                return row;
        return null;
    }
}
