using System.Globalization;
using Zephrel.Engine;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>A label's integer text, formatted only when the number changes.</summary>
internal sealed class NumberText(string suffix = "")
{
    private int shown = int.MinValue;

    /// <summary>The number on the label, 0 before the first.</summary>
    public int Value => shown == int.MinValue ? 0 : shown;

    public void Show(UiLabel? label, int value)
    {
        if (label == null || (value == shown && label.Text.Length > 0))
            return;
        shown = value;
        label.Text = value.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    public void Forget() => shown = int.MinValue;
}

/// <summary>A signed angle read-out such as "-5°", formatted only when it changes.</summary>
internal sealed class AngleText
{
    private int shown = int.MinValue;
    private string shownSign = "";

    /// <summary>The number on the label, 0 before the first.</summary>
    public int Value => shown == int.MinValue ? 0 : shown;

    public void Show(UiLabel? label, int value, string sign)
    {
        if (label == null || (value == shown && sign == shownSign && label.Text.Length > 0))
            return;
        shown = value;
        shownSign = sign;
        label.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", sign, Math.Abs(value), '\u00B0');
    }

    public void Forget() => shown = int.MinValue;
}
