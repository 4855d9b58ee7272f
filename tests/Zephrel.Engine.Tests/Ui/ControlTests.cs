/*
 * Exercises scroll views, toggles, clamped labels and tweens through UiFixture, which supplies a
 * world, a root widget and a pointer. A test builds its controls, sets input on the world and runs
 * frames, because layout, input and tweens take effect there, and then reads positions or values.
 * The classes in the UiWorld collection do not run in parallel with one another.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Ui;

[Collection("UiWorld")]
public sealed class ControlTests
{
    [Fact]
    public void The_wheel_scrolls_a_vertical_list_and_stops_at_its_ends()
    {
        using var f = new UiFixture();
        var view = UiFactory.ScrollView(f.Root, "List", 400, 300, UiScrollMovement.Vertical);
        var grid = UiFactory.Add<UiGrid>(view.Content!, "Rows", g =>
        {
            g.CellWidth = 400;
            g.CellHeight = 100;
            g.Arrangement = UiGridArrangement.Columns;
            // With ten to a line the ten rows make one column, 10 × 100 = 1000 high.
            g.MaxPerLine = 10;
            g.Anchor = UiAnchor.Top;
            g.Pivot = UiAnchor.Top;
        });
        var rows = new List<UiButton>();
        for (var i = 0; i < 10; i++)
            rows.Add(UiFactory.Button(grid, $"Row{i}", $"ROW {i}", 380, 90));
        f.Frame(2);
        Assert.Equal(1000f, grid.Height);
        // The wheel goes to what lies under the pointer, so the pointer rests on a row for a frame
        // first.
        f.MoveTo(rows[1]);
        f.Frame();
        f.World.Input.MouseWheel = -1f;
        f.Frame();
        // One notch moves the content by 120 units.
        Assert.Equal(120f, view.Content!.Transform.LocalPosition.Y, 1);
        // Twenty more notches would add 2400 units, far beyond the end of the list.
        for (var i = 0; i < 20; i++)
        {
            f.World.Input.MouseWheel = -1f;
            f.Frame();
        }
        // 1000 of content in a 300 view: at most 700 down, with the last row's bottom on the view's bottom.
        Assert.Equal(700f, view.Content.Transform.LocalPosition.Y, 1);
        // A row of 90 is centred in its cell of 100, so its bottom edge sits 5 above the bottom of
        // the cell.
        Assert.Equal(view.CanvasRect.Y, rows[9].CanvasRect.Y - 5f, 1);
        for (var i = 0; i < 20; i++)
        {
            f.World.Input.MouseWheel = 1f;
            f.Frame();
        }
        Assert.Equal(0f, view.Content.Transform.LocalPosition.Y, 1);
    }

    [Fact]
    public void Toggles_of_one_group_act_as_radio_buttons()
    {
        using var f = new UiFixture();
        var group = UiFactory.Add<Widget>(f.Root, "Units");
        var changes = new List<string>();
        var toggles = new List<UiToggle>();
        foreach (var name in new[] { "KMH", "MPH", "KN" })
        {
            var t = UiFactory.Switch(group, name, false, (t, on) => changes.Add($"{t.Name}:{on}"));
            t.Group = 1;
            toggles.Add(t);
        }
        toggles[0].Value = true;
        toggles[2].Value = true;
        Assert.Equal([false, false, true], toggles.ConvertAll(t => t.Value));
        // KMH reports that it went off before KN reports that it came on, so a listener never sees
        // two on at once.
        Assert.Equal(["KMH:True", "KMH:False", "KN:True"], changes);
        // A click on the one that is on leaves it on.
        toggles[2].OnPointerClick(f.Ui.Pointer);
        Assert.True(toggles[2].Value);
        Assert.Equal(0f, toggles[0].Checkmark!.Alpha);
        Assert.Equal(1f, toggles[2].Checkmark!.Alpha);
    }

    [Fact]
    public void Clamped_labels_drop_the_lines_that_do_not_fit_and_align_what_stays()
    {
        using var f = new UiFixture();
        var label = UiFactory.Add<UiLabel>(f.Root, "Hint", l =>
        {
            // At 11 units a character "one two" takes 77 of the 90, and "one two three" would take
            // 143. The text wraps into four lines, of which two lines of 20 fit into the height of
            // 45.
            l.Text = "one two three four five";
            l.FontSize = 20;
            l.Size = new Vector2(90, 45);
            l.Overflow = UiOverflow.Clamp;
            l.VerticalAlignment = UiVerticalAlignment.Bottom;
        });
        f.Frame();
        Assert.Equal("one two\nthree", label.PrintedText);
        // The two lines kept take 40 units and rest on the bottom edge, so the first one starts 40
        // above it.
        Assert.Equal(label.LocalRect.Y + 40f, label.LineTopY(0), 2);
    }

    [Fact]
    public void A_looping_tween_starts_over_and_keeps_going()
    {
        using var f = new UiFixture();
        var fan = UiFactory.Rect(f.Root, "Fan", 10, 10, Color.White);
        var spin = fan.AddComponent<TweenWidth>(t =>
        {
            t.From = 0;
            t.To = 100;
            t.Duration = 1f;
            t.Style = UiTweenStyle.Loop;
            t.Ease = UiEase.Linear;
        });
        spin.PlayForward();
        // 13 frames of 0.1 s make 1.3 s: one full run and 0.3 s of the next, which gives a width
        // of 30.
        f.Frame(13, 0.1f);
        Assert.Equal(30f, fan.Width, 0);
        Assert.True(spin.IsPlaying);
    }
}
