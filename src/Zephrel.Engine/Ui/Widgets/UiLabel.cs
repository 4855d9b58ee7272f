using System.Numerics;

namespace Zephrel.Engine;

public enum UiTextAlignment
{
    Left,
    Center,
    Right,
}

public enum UiVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

public enum UiOverflow
{
    /// <summary>Wrap at the width; lines may run past the bottom.</summary>
    Wrap,

    /// <summary>Wrap, and shrink the text until it fits the rectangle.</summary>
    Shrink,

    /// <summary>Wrap, and set the height to the lines.</summary>
    ResizeHeight,

    /// <summary>No wrapping; width and height follow the text.</summary>
    ResizeFreely,

    /// <summary>Wrap, and drop the lines that do not fit the height.</summary>
    Clamp,
}

/// <summary>
/// Text in one face and size (design units; a line is <see cref="FontSize"/> + <see cref="LineSpacing"/> high), with
/// inline markup (see <see cref="UiMarkup"/>), wrapping by measured width, alignment and overflow rules. The layout is
/// redone only when something that shapes it changes.
/// </summary>
public partial class UiLabel : Widget
{
    private readonly UiMarkup markup = new();
    private readonly UiTextLayout layout = new();
    private string text = "";
    private float fontSize = 40f;
    private FontStyle style;
    private float letterSpacing;
    private float lineSpacing;
    private UiOverflow overflow;
    private int maxLines;
    private bool encoding = true;
    private bool dirty = true;
    private float laidWidth = -1f;
    private float laidHeight = -1f;
    private ITextMeasurer? laidMeasurer;
    private string? printed;

    public string Text
    {
        get => text;
        set
        {
            numberShown = false;
            Set(ref text, value ?? "");
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, MathF.Max(1f, value));
    }

    public FontStyle Style
    {
        get => style;
        set => Set(ref style, value);
    }

    /// <summary>Extra space after each character, in design units (wide-set capitals on signs).</summary>
    public float LetterSpacing
    {
        get => letterSpacing;
        set => Set(ref letterSpacing, value);
    }

    /// <summary>Extra space between lines, in design units.</summary>
    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    public UiOverflow Overflow
    {
        get => overflow;
        set => Set(ref overflow, value);
    }

    /// <summary>At most this many lines; 0 for any number.</summary>
    public int MaxLines
    {
        get => maxLines;
        set => Set(ref maxLines, value);
    }

    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.Left;

    /// <summary>A drop shadow under the text (clear for none), for text over the moving scene.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;

    /// <summary>Where the shadow falls, in design units (y up: negative is below).</summary>
    public Vector2 ShadowOffset { get; set; } = new(3f, -3f);

    /// <summary>
    /// Shows a whole number with a fixed prefix and suffix ("+7°", "30%"), formatting only when one of them
    /// changed, so gauges updated every frame allocate nothing.
    /// </summary>
    public void SetNumber(int value, string prefix = "", string suffix = "")
    {
        if (numberShown && value == shownNumber && ReferenceEquals(prefix, shownPrefix) && ReferenceEquals(suffix, shownSuffix))
            return;
        numberShown = true;
        shownNumber = value;
        shownPrefix = prefix;
        shownSuffix = suffix;
        Text = string.Concat(prefix, value.ToString(System.Globalization.CultureInfo.InvariantCulture), suffix);
        numberShown = true;
    }

    private bool numberShown;
    private int shownNumber;
    private string shownPrefix = "";
    private string shownSuffix = "";
    public UiVerticalAlignment VerticalAlignment { get; set; } = UiVerticalAlignment.Top;

    /// <summary>The size drawn, smaller than <see cref="FontSize"/> when shrinking to fit.</summary>
    public float EffectiveFontSize { get; private set; } = 40f;

    public float LinePitch => EffectiveFontSize + lineSpacing * EffectiveFontSize / fontSize;

    /// <summary>The visible characters, markup removed.</summary>
    public string PlainText
    {
        get
        {
            Refresh();
            return markup.Text;
        }
    }

    public IReadOnlyList<UiTextLine> Lines
    {
        get
        {
            Refresh();
            return layout.Lines;
        }
    }

    public int LineCount => Lines.Count;

    /// <summary>Whether the text carries a link.</summary>
    public bool HasLinks
    {
        get
        {
            Refresh();
            return markup.Links.Count > 0;
        }
    }

    /// <summary>The text as printed: its lines joined by "\n".</summary>
    public string PrintedText
    {
        get
        {
            Refresh();
            if (printed == null)
            {
                var parts = new string[layout.Lines.Count];
                for (var i = 0; i < parts.Length; i++)
                    parts[i] = markup.Text.Substring(layout.Lines[i].Start, layout.Lines[i].Length);
                printed = string.Join("\n", parts);
            }
            return printed;
        }
    }

    public string PrintedLine(int index)
    {
        var l = Lines[index];
        return markup.Text.Substring(l.Start, l.Length);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }
}
