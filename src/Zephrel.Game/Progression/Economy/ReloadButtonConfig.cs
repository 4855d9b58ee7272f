using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

/// <summary>One button layout of the recharge popup: its group of buttons, their labels and the variant it reports.</summary>
public sealed class ReloadButtonConfig : Component
{
    /// <summary>The video button's label in this layout, or none.</summary>
    public UiLabel? WatchLabel { get; set; }

    /// <summary>The like button's label in this layout, or none.</summary>
    public UiLabel? LikeLabel { get; set; }

    public GameObject? ButtonsObject { get; set; }

    /// <summary>The buttons of the group, in the order the keys and the pad reach them.</summary>
    public List<UiSelectable> Buttons { get; } = [];

    public AnalyticsMinorUnlockSceneryEventSet AnalyticsType { get; set; }
}
