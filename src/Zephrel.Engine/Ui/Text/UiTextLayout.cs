namespace Zephrel.Engine;

/// <summary>One printed line: characters [Start, Start + Length) of the plain text.</summary>
public readonly record struct UiTextLine(int Start, int Length, float Width);

/// <summary>A stretch of one line drawn in one colour and face; X is from the line's start.</summary>
public readonly record struct UiTextRun(int Line, int Start, int Length, float X, float Width, UiCharStyle Style);

/// <summary>
/// Wraps plain text into lines by measured width (breaking at spaces, or inside a word longer than the width)
/// and cuts the lines into runs of equal style. Character advances are measured one by one, as the painter draws them.
/// </summary>
public sealed class UiTextLayout
{
    private float[] advances = new float[64];

    public List<UiTextLine> Lines { get; } = [];
    public List<UiTextRun> Runs { get; } = [];

    /// <summary>Widest line, in design units.</summary>
    public float MaxLineWidth { get; private set; }

    /// <summary>Advance of character i (including letter spacing) at the last layout.</summary>
    public float Advance(int i) => advances[i];

    /// <summary>Lays text out; a width of 0 or less never wraps. Returns false when a word had to be broken.</summary>
    public bool Layout(UiMarkup markup, ITextMeasurer measurer, float fontSize, FontStyle style, float letterSpacing, float width, int maxLines)
    {
        var text = markup.Text;
        var styles = markup.Styles;
        if (advances.Length < text.Length)
            advances = new float[Math.Max(text.Length, advances.Length * 2)];
        for (var i = 0; i < text.Length; i++)
        {
            var face = styles[i].Bold && style == FontStyle.Text ? FontStyle.TextBold : style;
            advances[i] = text[i] == '\n' ? 0f : measurer.MeasureWidth(text.AsSpan(i, 1), fontSize, face) + letterSpacing;
        }

        Lines.Clear();
        Runs.Clear();
        MaxLineWidth = 0f;
        var fits = true;
        var start = 0;
        var x = 0f;
        var lastSpace = -1;
        var i2 = 0;
        while (i2 < text.Length)
        {
            var ch = text[i2];
            if (ch == '\n')
            {
                AddLine(text, start, i2 - start);
                start = i2 + 1;
                x = 0f;
                lastSpace = -1;
                i2++;
                continue;
            }
            var a = advances[i2];
            if (width > 0f && x + a > width + 0.01f && i2 > start && ch != ' ')
            {
                if (lastSpace > start)
                {
                    AddLine(text, start, lastSpace - start);
                    start = lastSpace + 1;
                }
                else
                {
                    fits = false;
                    AddLine(text, start, i2 - start);
                    start = i2;
                }
                lastSpace = -1;
                x = 0f;
                for (var k = start; k < i2; k++)
                    x += advances[k];
                continue;
            }
            if (ch == ' ')
                lastSpace = i2;
            x += a;
            i2++;
        }
        AddLine(text, start, text.Length - start);

        if (maxLines > 0 && Lines.Count > maxLines)
            Lines.RemoveRange(maxLines, Lines.Count - maxLines);
        for (var l = 0; l < Lines.Count; l++)
            CutRuns(l, styles);
        return fits;
    }

    private void AddLine(string text, int start, int length)
    {
        // Spaces at a line's end take no room.
        while (length > 0 && text[start + length - 1] == ' ')
            length--;
        var w = 0f;
        for (var k = start; k < start + length; k++)
            w += advances[k];
        Lines.Add(new UiTextLine(start, length, w));
        MaxLineWidth = MathF.Max(MaxLineWidth, w);
    }

    private void CutRuns(int lineIndex, List<UiCharStyle> styles)
    {
        var line = Lines[lineIndex];
        var runStart = line.Start;
        var x = 0f;
        var runX = 0f;
        for (var k = line.Start; k <= line.Start + line.Length; k++)
        {
            var end = k == line.Start + line.Length;
            if (end || !styles[k].SameRun(styles[runStart]))
            {
                if (k > runStart)
                    Runs.Add(new UiTextRun(lineIndex, runStart, k - runStart, runX, x - runX, styles[runStart]));
                runStart = k;
                runX = x;
            }
            if (!end)
                x += advances[k];
        }
    }

    /// <summary>Width of the first <paramref name="count"/> characters of a line.</summary>
    public float WidthBefore(int lineIndex, int count)
    {
        var line = Lines[lineIndex];
        var w = 0f;
        for (var k = line.Start; k < line.Start + Math.Min(count, line.Length); k++)
            w += advances[k];
        return w;
    }
}
