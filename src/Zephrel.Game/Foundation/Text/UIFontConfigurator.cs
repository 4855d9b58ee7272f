using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>Gives the label on its object a size by name.</summary>
public sealed class UIFontConfigurator : Component
{
    private Dictionary<FontSizeSet, int>? fontSizes;

    public FontSizeSet FontSizeSet { get; set; }

    public UiLabel? TargetLable => GetComponent<UiLabel>();

    /// <summary>Sizes in design units, built on first use.</summary>
    public IReadOnlyDictionary<FontSizeSet, int> FontSizes => fontSizes ??= new Dictionary<FontSizeSet, int>
    {
        [FontSizeSet.None] = 0,
        [FontSizeSet.XS] = 15,
        [FontSizeSet.S] = 25,
        [FontSizeSet.SM] = 35,
        [FontSizeSet.M] = 45,
        [FontSizeSet.ML] = 60,
        [FontSizeSet.L] = 75,
        [FontSizeSet.XL] = 150,
    };

    public int FontSize => FontSizes.TryGetValue(FontSizeSet, out var size) ? size : 0;

    public void SetupLable()
    {
        if (TargetLable is { } label)
            label.FontSize = FontSize;
    }
}
