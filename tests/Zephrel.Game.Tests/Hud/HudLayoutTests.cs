/*
 * Measures the in-flight HUD of a loaded mission through the canvas rectangles, alphas and mesh
 * bounds that the engine reports. A test starts its own world with StartMission, finds the HUD
 * view or the camera in it, and disposes the world at its end. Where a widget is moved by hand, a
 * frame is run before it is measured, so the readings belong to the new position. Rectangle pairs
 * go through Clear, which puts both rectangles in the failure message.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using static Zephrel.Game.Tests.Hud.HudWorld;

namespace Zephrel.Game.Tests.Hud;

/// <summary>Where the real HUD puts things, in the mission scene as it loads: nothing covers what the player aims by.</summary>
public sealed class HudLayoutTests
{
    [Fact]
    public void Call_outs_lever_and_buttons_keep_clear_of_the_sight_the_key_caps_and_each_other()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        view.MsgHUDLabel!.Text = Localization.Get("HudMsgGearReady");
        var frame = view.SliderFrameSprite!;
        var keys = frame.Transform.Find("Keys")!;
        var height = view.HeightLabel!.Transform.Parent!.GameObject.GetComponent<Widget>()!;
        // Jumps both buttons to the end of their slide, so the rectangles below are those of
        // raised buttons. The cast needs the first tweener of either list to be the position
        // tween.
        foreach (var tweens in new[] { view.FlapsTweeners, view.GearTweeners })
            tweens[0].Transform.LocalPosition = ((TweenPosition)tweens[0]).To;
        Run(world, Frame);

        // However far the sight swings, the call-out stays off it.
        var sight = world.FindByName("SightContainer")!.GetComponent<Widget>()!.CanvasRect;
        // Widens the sight by its swing on both sides, hence the doubled offset in the size. A
        // sight at X 10, 100 wide, with an offset of 30 gives a reach from -20 to 140, 160 wide.
        var reach = new UiRect(sight.X - view.SightXOffset, sight.Y - view.SightYOffset, sight.Width + 2 * view.SightXOffset, sight.Height + 2 * view.SightYOffset);
        Clear(view.MsgHUDLabel.CanvasRect, reach, "the call-out and the sight");

        var up = keys.Find("Up")!.GameObject.GetComponent<Widget>()!.CanvasRect;
        var down = keys.Find("Down")!.GameObject.GetComponent<Widget>()!.CanvasRect;
        foreach (var percent in new[] { 0, 100 })
        {
            // The slider takes a fraction and UpdateThrottleUI a whole percentage, so 100 goes in
            // as 1 and as 100. The frame after the second call precedes the reading of the
            // handle's rectangle.
            view.ThrottleSliderView!.SetValueQuietly(percent / 100f);
            Run(world, Frame);
            view.UpdateThrottleUI(percent);
            Run(world, Frame);
            var handle = view.ThrottleSprite!.CanvasRect;
            Clear(handle, up, $"the handle at {percent}% and W");
            Clear(handle, down, $"the handle at {percent}% and S");
            Clear(handle, view.ThrottlePercentageLabel!.CanvasRect, $"the handle at {percent}% and its percentage");
        }

        foreach (var button in new Widget[] { view.FlapsButton!, view.GearButton! })
        {
            Clear(button.CanvasRect, frame.CanvasRect, button.Name + " and the throttle");
            Clear(button.CanvasRect, height.CanvasRect, button.Name + " and the height box");
        }
        Clear(view.FlapsButton!.CanvasRect, view.GearButton!.CanvasRect, "the two slots");
    }

    [Fact]
    public void A_button_rising_into_its_slot_is_never_seen_cut_by_the_bottom_of_the_screen()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        var slide = (TweenPosition)view.GearTweeners[0];
        var button = view.GearButton!;
        var bottom = -UiRoot.DefaultDesignHeight / 2f;
        // The limit lies just above 1 because twenty added steps of 0.05 need not sum to exactly
        // 1. The last pass leaves the button in its slot for the check after the loop.
        for (var t = 0f; t <= 1.001f; t += 0.05f)
        {
            button.Transform.LocalPosition = Vector3.Lerp(slide.From, slide.To, t);
            Run(world, Frame);
            // Positive when the button's lower edge is below the screen: with the bottom at -360
            // and the edge at -400, 40 units are cut and the alpha must be under 0.4.
            var cut = bottom - button.CanvasRect.Y;
            if (cut > 1f)
                Assert.True(button.Alpha < 0.4f, $"at {t:0.00} of the way {cut:0} units are below the screen at alpha {button.Alpha:0.00}");
        }
        Assert.Equal(1f, button.Alpha, 2);
    }

    [Fact]
    public void A_pressed_gear_button_shows_done_until_it_has_gone_and_the_next_flight_offers_it_afresh()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        Assert.True(RunUntil(world, () => view.IsGearButtonEnabled, 150f), "the gear was never offered");
        Assert.Equal(0f, view.GearTaken!.Alpha);
        Tap(world, Key.G);
        for (var t = 0f; t < 4f; t += Frame)
        {
            Assert.Equal(1f, view.GearTaken.Alpha);
            world.Tick(Frame);
        }
        view.ResetUI();
        Assert.Equal(0f, view.GearTaken.Alpha);
    }

    [Fact]
    public void A_path_mark_is_no_longer_drawn_once_it_would_fill_a_quarter_of_the_view()
    {
        using var world = StartMission();
        var camera = world.FindObjectOfType<Camera>()!;
        var hints = world.FindObjectsOfType<GlidepathHintController>();
        // Without a hint in the scene the loop would check nothing and the test would pass.
        Assert.NotEmpty(hints);
        foreach (var renderer in hints.SelectMany(h => h.HintRenderers))
        {
            var size = renderer.Mesh!.BoundsMax - renderer.Mesh.BoundsMin;
            // Angle the mark's longer side takes up from MinDistance, in degrees. A mark 10 across
            // at 50 away spans 2 * atan(0.1), about 11.4°, which passes in a 60° view with its
            // limit of 15°.
            var across = 2f * MathF.Atan(MathF.Max(size.X, size.Y) / 2f / renderer.MinDistance) * 180f / MathF.PI;
            Assert.True(across <= camera.FieldOfView / 4f, $"{renderer.GameObject.Name} spans {across:0}° at its nearest, of a {camera.FieldOfView:0}° view");
        }
    }

    /// <summary>
    /// Fails only when the shared area is at least half a unit both ways, so rectangles that merely
    /// touch pass: a strip 20 by 0.3 is accepted, one of 20 by 2 is not.
    /// </summary>
    private static void Clear(UiRect a, UiRect b, string what)
    {
        var overlap = a.Intersect(b);
        Assert.True(overlap.Width < 0.5f || overlap.Height < 0.5f, $"{what} overlap: {a} and {b}");
    }
}
