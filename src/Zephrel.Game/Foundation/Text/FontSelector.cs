using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>How heavy a selected face is drawn.</summary>
public enum FontWeightSet
{
    Normal = 0,
    Bold = 1,
}

/// <summary>Gives the label on its object the platform's face when it is created. The second pair is kept for other platforms and not used.</summary>
public sealed class FontSelector : Component
{
    public FontStyle? AndroidFont { get; set; }
    public FontWeightSet AndroidFontStyle { get; set; }
    public FontStyle? IosFont { get; set; }
    public FontWeightSet IosFontStyle { get; set; }

    protected override void OnCreate()
    {
        if (GetComponent<UiLabel>() is not { } label || AndroidFont is not { } font)
            return;
        label.Style = font == FontStyle.Text && AndroidFontStyle == FontWeightSet.Bold ? FontStyle.TextBold : font;
    }
}
