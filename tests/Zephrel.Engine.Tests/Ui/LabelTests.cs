/*
 * Checks how a label turns its text into lines, runs and draw commands. The fixture's frame lays
 * the label out; the tests then read the lines and sizes from the label itself, or build a draw
 * list for a 1920 × 1080 screen to see what would be painted. Expected widths follow from the
 * fixed width of a character, so most numbers here can be worked out by hand.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Ui;

/// <summary>Labels measured headless: every character is 0.55 of the size wide, so a size of 20 gives 11 per character.</summary>
[Collection("UiWorld")]
public sealed class LabelTests
{
    /// <summary>
    /// A width of 60 holds five characters, so each word has its own line. 100 holds nine, enough
    /// for "one two", and 45 holds four, which breaks a word that is too long. Width 0 does not
    /// wrap and keeps double spaces. Known tags vanish from the printed text, while brackets that
    /// are no tag stay as written.
    /// </summary>
    [Theory]
    [InlineData("one two three", 60, "one\ntwo\nthree")]
    [InlineData("one two three", 100, "one two\nthree")]
    [InlineData("abcdefghij", 45, "abcd\nefgh\nij")]
    [InlineData("a\nb  c", 0, "a\nb  c")]
    [InlineData("[FF5247]red[-] and [url=https://x.test/a]link[/url]", 0, "red and link")]
    [InlineData("[notatag] [12345] stays", 0, "[notatag] [12345] stays")]
    public void Text_wraps_by_measured_width_and_markup_takes_no_room(string text, float width, string printed)
    {
        using var f = new UiFixture();
        var label = UiFactory.Add<UiLabel>(f.Root, "Label", l =>
        {
            l.Text = text;
            l.FontSize = 20;
            l.Width = width;
            // Both modes let the height follow the text, which the last check needs: three lines
            // of 20 give 60.
            l.Overflow = width > 0 ? UiOverflow.ResizeHeight : UiOverflow.ResizeFreely;
        });
        f.Frame();
        Assert.Equal(printed, label.PrintedText);
        Assert.Equal(label.LineCount * 20f, label.Height, 2);
    }

    [Fact]
    public void Colour_codes_and_links_become_separate_runs_that_report_their_address()
    {
        using var f = new UiFixture();
        var label = UiFactory.Label(f.Root, "Label", "Go [3DDC84]green[-] or [url=https://x.test/help][u]help[/u][/url]", 20, Color.White);
        // Set after the text, to show that the label's alpha also reaches runs with a colour of
        // their own.
        label.Color = new Color(1, 1, 1, 0.5f);
        f.Frame();
        var runs = new List<(string Text, Color Color)>();
        var underlines = 0;
        foreach (var c in f.Ui.BuildDrawList(new Vector2(1920, 1080)).Items)
        {
            // Each change of colour or link starts a new text command. The underline is a plain
            // rectangle that names the label as its source.
            if (c.Kind == UiDrawKind.Text)
                runs.Add((c.RunText, c.Color));
            else if (c.Kind == UiDrawKind.Rect && c.Source == label)
                underlines++;
        }
        Assert.Equal(["Go ", "green", " or ", "help"], runs.ConvertAll(r => r.Text));
        // The code's colour, faded with the label.
        Assert.Equal(Color.FromHex("#3DDC84").WithAlpha(0.5f), runs[1].Color);
        Assert.Equal(1, underlines);
        Assert.True(label.HasLinks);

        // "Go green or help": the link's first character is the 13th, at 12 × 11 units from the left.
        var left = label.CanvasRect.X;
        var y = label.CanvasRect.Center.Y;
        // The extra 3 units put the point inside the character, not on its edge. Outside a link
        // the answer is an empty string, not null.
        Assert.Equal("https://x.test/help", label.LinkAt(new Vector2(left + 12 * 11 + 3, y)));
        Assert.Equal("", label.LinkAt(new Vector2(left + 3, y)));
    }

    [Fact]
    public void Shrinking_fits_a_long_caption_into_its_box_and_alignment_places_lines()
    {
        using var f = new UiFixture();
        var label = UiFactory.Add<UiLabel>(f.Root, "Caption", l =>
        {
            // 21 characters of 22 units would take 462 at size 40, so the size has to drop to
            // about 17 to fit 200.
            l.Text = "CONTINUE TO THE BOARD";
            l.FontSize = 40;
            l.Size = new Vector2(200, 40);
            l.Overflow = UiOverflow.Shrink;
            l.MaxLines = 1;
            l.Alignment = UiTextAlignment.Right;
        });
        f.Frame();
        Assert.Equal(1, label.LineCount);
        Assert.True(label.EffectiveFontSize < 40f);
        Assert.True(label.Lines[0].Width <= 200.01f);
        // The box is centred on its origin and its right edge lies at 100, so a right-aligned line
        // starts at 100 less its own width.
        Assert.Equal(100f - label.Lines[0].Width, label.LineStartX(0), 2);
    }

    [Fact]
    public void Layout_is_redone_only_when_something_shapes_it()
    {
        using var f = new UiFixture();
        var label = UiFactory.Add<UiLabel>(f.Root, "Label", l =>
        {
            l.Text = "aaaa bbbb";
            l.FontSize = 20;
            l.Width = 1000;
        });
        f.Frame();
        Assert.Equal(1, label.LineCount);
        // "aaaa bbbb" takes 99 units at size 20, too wide for 60, and wraps. At size 10 it takes
        // 49.5 and fits on one line again.
        label.Width = 60;
        f.Frame();
        Assert.Equal(2, label.LineCount);
        label.FontSize = 10;
        f.Frame();
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void Numbers_are_formatted_only_when_they_change_and_shadows_draw_first()
    {
        using var f = new UiFixture();
        var speed = UiFactory.Label(f.Root, "Speed", "", 40, Color.White, FontStyle.Figures);
        speed.ShadowColor = Color.Black.WithAlpha(0.5f);
        speed.SetNumber(214);
        Assert.Equal("214", speed.Text);
        var shown = speed.Text;
        // Counts this thread's allocations only. Setting a number that is already shown must not
        // build a string, so a display can do it in every frame without making garbage.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            speed.SetNumber(214);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(shown, speed.Text);
        speed.SetNumber(7, "+", "\u00B0");
        Assert.Equal("+7\u00B0", speed.Text);
        // Text set by hand must make the label forget its last number, or the same SetNumber call
        // would be taken for no change and leave "-" standing.
        speed.Text = "-";
        speed.SetNumber(7, "+", "\u00B0");
        Assert.Equal("+7\u00B0", speed.Text);

        f.Frame();
        var runs = new List<UiDrawCommand>();
        foreach (var c in f.Ui.BuildDrawList(new Vector2(1920, 1080)).Items)
            if (c.Source == speed)
                runs.Add(c);
        Assert.Equal(2, runs.Count);
        // The shadow comes first in the list, so the text is painted over it.
        Assert.Equal(Color.Black.WithAlpha(0.5f), runs[0].Color);
        // Three units right and three down, one pixel per unit on a 1080-high screen.
        Assert.Equal(runs[1].ScreenBounds.X + 3, runs[0].ScreenBounds.X, 3);
        Assert.Equal(runs[1].ScreenBounds.Y + 3, runs[0].ScreenBounds.Y, 3);
    }
}
