namespace Zephrel.Engine;

/// <summary>Measures text in design units, so layout works the same headless and in the window.</summary>
public interface ITextMeasurer
{
    /// <summary>Width of one line of text at a font size (design units), in design units.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style);
}

public enum FontStyle
{
    /// <summary>Words: the text face.</summary>
    Text,
    TextBold,
    /// <summary>Figures: the monospaced face.</summary>
    Figures,
}

/// <summary>A measurer for headless runs: every character is 0.55 of the size wide (0.6 for figures).</summary>
public sealed class FixedWidthTextMeasurer : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style) =>
        text.Length * fontSize * (style == FontStyle.Figures ? 0.6f : 0.55f);
}
