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
public class UiLabel : Widget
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
        set => Set(ref text, value ?? "");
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

    /// <summary>Whether markup is read; when false brackets show as written.</summary>
    public bool SupportsEncoding
    {
        get => encoding;
        set => Set(ref encoding, value);
    }

    public UiTextAlignment Alignment { get; set; } = UiTextAlignment.Left;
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

    /// <summary>Width of the first characters of a printed line, from the line's start, at the drawn size.</summary>
    public float PrintedWidth(int line, int characters)
    {
        Refresh();
        return layout.WidthBefore(line, characters);
    }

    /// <summary>Local x of a printed line's start (alignment applied).</summary>
    public float LineStartX(int line)
    {
        Refresh();
        var r = LocalRect;
        var w = layout.Lines[line].Width;
        return Alignment switch
        {
            UiTextAlignment.Center => r.X + (r.Width - w) * 0.5f,
            UiTextAlignment.Right => r.XMax - w,
            _ => r.X,
        };
    }

    /// <summary>Local y of a printed line's top.</summary>
    public float LineTopY(int line)
    {
        Refresh();
        var r = LocalRect;
        var total = layout.Lines.Count * LinePitch;
        var top = VerticalAlignment switch
        {
            UiVerticalAlignment.Middle => r.Center.Y + total * 0.5f,
            UiVerticalAlignment.Bottom => r.Y + total,
            _ => r.YMax,
        };
        return top - line * LinePitch;
    }

    /// <summary>Index in <see cref="PlainText"/> of the character under a canvas point, or -1.</summary>
    public int CharacterIndexAt(Vector2 canvas)
    {
        Refresh();
        var p = CanvasToLocal(canvas);
        for (var l = 0; l < layout.Lines.Count; l++)
        {
            var top = LineTopY(l);
            if (p.Y > top || p.Y < top - LinePitch)
                continue;
            var line = layout.Lines[l];
            var x = LineStartX(l);
            for (var k = line.Start; k < line.Start + line.Length; k++)
            {
                var a = layout.Advance(k);
                if (p.X >= x && p.X < x + a)
                    return k;
                x += a;
            }
        }
        return -1;
    }

    /// <summary>The link address at a character of <see cref="PlainText"/>, or "".</summary>
    public string LinkAt(int characterIndex)
    {
        Refresh();
        if (characterIndex < 0 || characterIndex >= markup.Styles.Count)
            return "";
        var link = markup.Styles[characterIndex].LinkIndex;
        return link < 0 ? "" : markup.Links[link];
    }

    public string LinkAt(Vector2 canvas) => LinkAt(CharacterIndexAt(canvas));

    internal override void OnLayout() => Refresh();

    /// <summary>Redoes the layout when the text, its settings, the rectangle or the measurer changed.</summary>
    public void Refresh()
    {
        var measurer = World.Current.Services.TextMeasurer;
        var wraps = overflow != UiOverflow.ResizeFreely;
        var usesHeight = overflow is UiOverflow.Shrink or UiOverflow.Clamp;
        if (!dirty && measurer == laidMeasurer && (!wraps || laidWidth == Width) && (!usesHeight || laidHeight == Height))
            return;
        dirty = false;
        laidMeasurer = measurer;
        printed = null;
        markup.Parse(text, encoding);
        var width = wraps ? Width : 0f;
        EffectiveFontSize = fontSize;
        if (overflow == UiOverflow.Shrink)
        {
            // Step down until the words fit the width and all the lines fit the height (and the line limit).
            var size = fontSize;
            var fits = layout.Layout(markup, measurer, size, style, letterSpacing, width, 0);
            while (size > fontSize * 0.25f && (!fits || (maxLines > 0 && layout.Lines.Count > maxLines)
                || layout.Lines.Count * LinePitchAt(size) > Height + 0.01f))
            {
                size *= 0.94f;
                fits = layout.Layout(markup, measurer, size, style, letterSpacing * size / fontSize, width, 0);
            }
            EffectiveFontSize = size;
            if (maxLines > 0 && layout.Lines.Count > maxLines)
                layout.Layout(markup, measurer, size, style, letterSpacing * size / fontSize, width, maxLines);
        }
        else
            layout.Layout(markup, measurer, fontSize, style, letterSpacing, width, maxLines);
        if (overflow == UiOverflow.Clamp && Height > 0f)
        {
            var fitting = Math.Max(1, (int)((Height + 0.01f) / LinePitch));
            if (layout.Lines.Count > fitting)
                layout.Layout(markup, measurer, fontSize, style, letterSpacing, width, fitting);
        }
        if (overflow == UiOverflow.ResizeFreely)
            Width = layout.MaxLineWidth;
        if (overflow is UiOverflow.ResizeHeight or UiOverflow.ResizeFreely)
            Height = layout.Lines.Count * LinePitch;
        laidWidth = Width;
        laidHeight = Height;
    }

    private float LinePitchAt(float size) => size + lineSpacing * size / fontSize;

    internal override void Draw(UiDrawList list, in UiDrawContext context)
    {
        Refresh();
        var own = UiDrawContext.Tint(this);
        var size = EffectiveFontSize;
        foreach (var run in layout.Runs)
        {
            var x = LineStartX(run.Line) + run.X;
            var top = LineTopY(run.Line);
            var color = run.Style.ColorIndex < 0 ? own : UiDrawContext.Faded(this, markup.Palette[run.Style.ColorIndex]);
            if (color.A <= 0.002f)
                continue;
            ref var c = ref context.Begin(list, this, UiDrawKind.Text, new UiRect(x, top - LinePitch, run.Width, LinePitch), color);
            c.Text = markup.Text;
            c.Start = run.Start;
            c.Length = run.Length;
            c.FontSize = size;
            c.Style = run.Style.Bold && style == FontStyle.Text ? FontStyle.TextBold : style;
            c.LetterSpacing = letterSpacing * size / fontSize;
            if (run.Style.Underline)
            {
                var thickness = MathF.Max(2f, size * 0.06f);
                ref var u = ref context.Begin(list, this, UiDrawKind.Rect, new UiRect(x, top - size * 0.98f, run.Width, thickness), color);
                u.FillAmount = 1f;
            }
        }
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        dirty = true;
    }
}
