/*
 * Checks that tweens move, fade, resize and tint a widget, by driving a UiFixture world in fixed
 * time steps. Each test adds a tween, starts it with PlayForward, runs a counted number of frames
 * and compares the widget with the value that linear easing or the end point gives. Time passes
 * only through f.Frame, so frame count times step is the clock behind the expected numbers.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Ui;

[Collection("UiWorld")]
public sealed class TweenTests
{
    [Fact]
    public void A_tween_waits_its_delay_reaches_its_end_once_and_runs_through_pause()
    {
        using var f = new UiFixture();
        var sprite = UiFactory.Rect(f.Root, "Marker", 10, 10, Color.White);
        var move = sprite.AddComponent<TweenPosition>(t =>
        {
            t.From = Vector3.Zero;
            t.To = new Vector3(0, -250, 0);
            t.Duration = 1f;
            t.Delay = 0.5f;
            t.Ease = UiEase.Linear;
        });
        var finished = 0;
        move.Finished += _ => finished++;
        // A full second passes before any play call. A tween that started by itself would stand at
        // -125 by now, so 0 shows that it waits for PlayForward.
        f.Frame(10, 0.1f);
        Assert.Equal(0f, sprite.Transform.LocalPosition.Y);

        // World time almost stands still from here on, yet the tween must keep to the unscaled 0.1
        // s steps.
        f.World.Time.Scale = 1e-5f;
        move.ResetToStart();
        move.PlayForward();
        f.Frame(5, 0.1f);
        Assert.Equal(0f, sprite.Transform.LocalPosition.Y, 3);
        f.Frame(5, 0.1f);
        Assert.Equal(-125f, sprite.Transform.LocalPosition.Y, 1);
        // Sixteen frames make 1.6 s, a step more than the 0.5 s delay plus the 1 s run, so
        // rounding in the summed steps cannot leave it short of the end.
        f.Frame(6, 0.1f);
        Assert.Equal(-250f, sprite.Transform.LocalPosition.Y);
        Assert.Equal(1, finished);
        Assert.False(move.IsPlaying);

        move.PlayReverse();
        f.Frame(20, 0.1f);
        Assert.Equal(0f, sprite.Transform.LocalPosition.Y);
        Assert.Equal(2, finished);
    }

    [Fact]
    public void Ping_pong_goes_back_and_forth_and_never_finishes()
    {
        using var f = new UiFixture();
        var sprite = UiFactory.Rect(f.Root, "Pressed", 10, 10, Color.White);
        var blink = sprite.AddComponent<TweenAlpha>(t =>
        {
            t.From = 0f;
            t.To = 1f;
            t.Duration = 0.5f;
            t.Style = UiTweenStyle.PingPong;
            t.Ease = UiEase.Linear;
        });
        var finished = false;
        blink.Finished += _ => finished = true;
        blink.ResetToStart();
        Assert.Equal(0f, sprite.Alpha);
        blink.PlayForward();
        f.Frame(5, 0.05f);
        Assert.Equal(0.5f, sprite.Alpha, 2);
        // At 0.75 s the alpha has reached 1 and come halfway back, the same 0.5 as on the way up,
        // so only IsForward tells the two apart.
        f.Frame(10, 0.05f);
        Assert.Equal(0.5f, sprite.Alpha, 2);
        Assert.False(blink.IsForward);
        f.Frame(100, 0.05f);
        Assert.False(finished);
        Assert.True(blink.IsPlaying);

        blink.Enabled = false;
        var held = sprite.Alpha;
        f.Frame(3, 0.05f);
        Assert.Equal(held, sprite.Alpha);
    }

    [Fact]
    public void Width_and_colour_tweens_drive_their_widget()
    {
        using var f = new UiFixture();
        var bar = UiFactory.Rect(f.Root, "Bar", 100, 10, Color.White);
        var grow = bar.AddComponent<TweenWidth>(t =>
        {
            t.From = 100;
            t.To = 300;
            t.Duration = 0f;
        });
        var tint = bar.AddComponent<TweenColor>(t =>
        {
            t.From = Color.White;
            t.To = new Color(0.1f, 0.1f, 0.1f, 0.5f);
            t.Duration = 0f;
        });
        grow.PlayForward();
        tint.PlayForward();
        // With a zero duration a single frame must land on the end value.
        f.Frame();
        Assert.Equal(300f, bar.Width);
        Assert.Equal(0.1f, bar.Color.R, 4);
        Assert.Equal(0.5f, bar.Color.A, 4);
    }
}
