using System.Numerics;

namespace Zephrel.Engine;

// Laying the text out, finding characters and links, and drawing the runs.
public partial class UiLabel
{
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
        if (ShadowColor.A > 0f)
            DrawRuns(list, context, ShadowOffset, ShadowColor);
        DrawRuns(list, context, Vector2.Zero, null);
    }

    // A shadow pass draws every run in one colour (its alpha times the run's), moved by the offset.
    private void DrawRuns(UiDrawList list, in UiDrawContext context, Vector2 offset, Color? shadow)
    {
        var own = UiDrawContext.Tint(this);
        var size = EffectiveFontSize;
        foreach (var run in layout.Runs)
        {
            var x = LineStartX(run.Line) + run.X + offset.X;
            var top = LineTopY(run.Line) + offset.Y;
            var color = run.Style.ColorIndex < 0 ? own : UiDrawContext.Faded(this, markup.Palette[run.Style.ColorIndex]);
            if (shadow is { } s)
                color = s.WithAlpha(s.A * color.A);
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
}
