namespace Zephrel.Game.Foundation;

/// <summary>Named text sizes; see <see cref="UIFontConfigurator.FontSizes"/> for the sizes.</summary>
public enum FontSizeSet
{
    None = 0,
    XS = 1,
    S = 2,
    M = 3,
    L = 4,
    XL = 5,
    ML = 6,
    SM = 7,
}
