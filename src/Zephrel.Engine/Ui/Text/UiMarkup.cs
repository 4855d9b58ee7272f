using System.Text;

namespace Zephrel.Engine;

/// <summary>How one character of a label is drawn, after its markup.</summary>
public struct UiCharStyle
{
    /// <summary>Index into the palette, or -1 for the label's own colour.</summary>
    public short ColorIndex;

    /// <summary>Index into the links, or -1.</summary>
    public short LinkIndex;

    public bool Underline;
    public bool Bold;

    public static readonly UiCharStyle Plain = new() { ColorIndex = -1, LinkIndex = -1 };

    public readonly bool SameRun(in UiCharStyle o) => ColorIndex == o.ColorIndex && LinkIndex == o.LinkIndex && Underline == o.Underline && Bold == o.Bold;
}

/// <summary>
/// Label markup: "[RRGGBB]" or "[RRGGBBAA]" starts a colour and "[-]" returns to the one before; "[url=address]"
/// … "[/url]" marks a link; "[u]" … "[/u]" underlines; "[b]" … "[/b]" uses the bold face. Anything else in brackets
/// is shown as written.
/// </summary>
public sealed class UiMarkup
{
    private readonly StringBuilder plain = new();
    private readonly Stack<short> colorStack = new();

    public string Text { get; private set; } = "";
    public List<UiCharStyle> Styles { get; } = [];
    public List<Color> Palette { get; } = [];
    public List<string> Links { get; } = [];

    public void Parse(string source, bool encoded)
    {
        plain.Clear();
        Styles.Clear();
        Palette.Clear();
        Links.Clear();
        colorStack.Clear();
        var style = UiCharStyle.Plain;
        var i = 0;
        while (i < source.Length)
        {
            var ch = source[i];
            if (encoded && ch == '[' && TryTag(source, i, ref style, out var consumed))
            {
                i += consumed;
                continue;
            }
            plain.Append(ch);
            Styles.Add(style);
            i++;
        }
        Text = plain.ToString();
    }

    private bool TryTag(string s, int at, ref UiCharStyle style, out int consumed)
    {
        consumed = 0;
        var close = s.IndexOf(']', at + 1);
        if (close < 0)
            return false;
        var tag = s.AsSpan(at + 1, close - at - 1);
        consumed = close - at + 1;
        if (tag.Length is 6 or 8 && IsHex(tag))
        {
            colorStack.Push(style.ColorIndex);
            Palette.Add(Color.FromHex(tag.ToString()));
            style.ColorIndex = (short)(Palette.Count - 1);
            return true;
        }
        if (tag is "-")
        {
            style.ColorIndex = colorStack.Count > 0 ? colorStack.Pop() : (short)-1;
            return true;
        }
        if (tag.StartsWith("url=", StringComparison.Ordinal))
        {
            Links.Add(tag[4..].ToString());
            style.LinkIndex = (short)(Links.Count - 1);
            return true;
        }
        switch (tag)
        {
            case "/url": style.LinkIndex = -1; return true;
            case "u": style.Underline = true; return true;
            case "/u": style.Underline = false; return true;
            case "b": style.Bold = true; return true;
            case "/b": style.Bold = false; return true;
        }
        consumed = 0;
        return false;
    }

    private static bool IsHex(ReadOnlySpan<char> s)
    {
        foreach (var c in s)
            if (!char.IsAsciiHexDigit(c))
                return false;
        return true;
    }
}
