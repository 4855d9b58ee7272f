/*
 * Guards the frame loop of the interface against heap allocation. The test builds a panel with
 * text, buttons, a slider, a scrolling grid and a running tween, then ticks the world and builds
 * the draw list while pointer and keys change. A first run warms things up, and the second is
 * measured with the allocation counter of the current thread, so work done on other threads would
 * not show.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Ui;

[Collection("UiWorld")]
public sealed class UiAllocationTests
{
    [Fact]
    public void A_running_interface_allocates_nothing_per_frame()
    {
        using var f = new UiFixture();
        var panel = UiFactory.Rect(f.Root, "Panel", 800, 900, UiTheme.Panel, 24);
        UiFactory.Label(panel, "Title", "Landing [3DDC84]complete[-]", 48).At(UiAnchor.TopLeft, 40, -40);
        UiFactory.Paragraph(panel, "Notes", "Keep the wings level and the nose a little up until the wheels touch.", 700, 30).At(UiAnchor.TopLeft, 40, -120);
        var button = UiFactory.Button(panel, "Continue", "CONTINUE", 300, 90, primary: true).At(UiAnchor.Bottom, 0, 40);
        UiFactory.Slider(panel, "Throttle", 500, 0.3f).At(UiAnchor.Center, 0, 0);
        UiFactory.ProgressBar(panel, "Panic", 500, 20, UiTheme.Red, 0.6f).At(UiAnchor.Center, 0, -80);
        var view = UiFactory.ScrollView(panel, "Rows", 700, 200, UiScrollMovement.Horizontal).At(UiAnchor.Center, 0, -250);
        var grid = UiFactory.Add<UiGrid>(view.Content!, "Grid", g => g.CellWidth = 220);
        for (var i = 0; i < 6; i++)
            UiFactory.Button(grid, $"Row{i}", $"ROW {i}", 200, 180);
        var star = UiFactory.Sprite(panel, "Star", "star", 80, 80, UiTheme.Amber).At(UiAnchor.TopRight, -40, -40);
        var pulse = star.AddComponent<TweenScale>(t =>
        {
            t.To = new Vector3(1.2f, 1.2f, 1f);
            t.Style = UiTweenStyle.PingPong;
        });
        pulse.PlayForward();
        view.CenterOn(grid.Transform.GetChild(4));

        // Both pointer targets are worked out before the loop, which keeps that work out of the
        // measured frames.
        var a = f.Screen(button.CanvasRect.Center);
        var b = new Vector2(10, 10);
        void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                // The pointer passes over the button and off it again, focus keys are pressed.
                f.World.Input.MoveMouse(i % 20 < 10 ? a : b);
                // The key goes down on frames 0, 30, 60 and comes up two frames later, so focus
                // moves during the measured run as well.
                if (i % 30 == 0)
                    f.World.Input.PressKey(Key.Right);
                if (i % 30 == 2)
                    f.World.Input.ReleaseKey(Key.Right);
                f.World.Tick(0.016f);
                f.Ui.BuildDrawList(new Vector2(1920, 1080));
            }
        }
        // These 120 frames cover six pointer cycles and four key cycles, so one-time costs such as
        // growing buffers fall before the counter is read.
        Run(120);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(300);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
