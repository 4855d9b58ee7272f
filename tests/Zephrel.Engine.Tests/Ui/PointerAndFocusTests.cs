/*
 * Checks how mouse, keyboard and gamepad input reach buttons, sliders, scroll views and popups.
 * Tests set input on the world and then run a frame, in which the UI reads it, moves hover and
 * focus, and calls the handlers; the order of input and frames is therefore part of each case.
 * Handlers add to local counters or lists that the assertions read. Canvas positions grow upwards
 * and have to go through the fixture's Screen before they are given to the mouse.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Engine.Tests.Ui;

[Collection("UiWorld")]
public sealed class PointerAndFocusTests
{
    [Fact]
    public void A_click_is_a_press_and_release_over_the_same_button()
    {
        using var f = new UiFixture();
        var clicks = 0;
        var button = UiFactory.Button(f.Root, "Fly", "FLY", 300, 100, primary: true, _ => clicks++);
        var other = UiFactory.Rect(f.Root, "Elsewhere", 100, 100, Color.White).At(UiAnchor.TopLeft);
        f.Frame();

        f.Click(button);
        Assert.Equal(1, clicks);

        // Pressed here, released elsewhere: no click.
        f.MoveTo(button);
        f.Frame();
        f.World.Input.PressMouse(MouseButton.Left);
        // This frame lets the press land on the button before the pointer leaves it.
        f.Frame();
        f.MoveTo(other);
        f.Frame();
        f.World.Input.ReleaseMouse(MouseButton.Left);
        f.Frame();
        Assert.Equal(1, clicks);

        // A tap shorter than a frame still clicks.
        f.MoveTo(button);
        f.Frame();
        f.World.Input.PressMouse(MouseButton.Left);
        // Press and release both arrive before the frame, so looking only at the button's state at
        // that moment would miss the tap.
        f.World.Input.ReleaseMouse(MouseButton.Left);
        f.Frame();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Hover_and_press_show_on_the_background()
    {
        using var f = new UiFixture();
        var button = UiFactory.Button(f.Root, "Retry", "RETRY", 300, 100);
        var back = (UiSprite)button.Target!;
        // Read before any frame has run, so it is the colour without hover or press.
        var normal = back.Color;
        f.Frame();
        f.MoveTo(button);
        f.Frame();
        Assert.True(button.IsHovered);
        // Hovering brightens the background. Pressing takes it below its normal colour, not just
        // below the hovered one, and shrinks it.
        Assert.True(back.Color.R > normal.R, $"{back.Color} vs {normal}");
        f.World.Input.PressMouse(MouseButton.Left);
        f.Frame();
        Assert.True(back.Color.R < normal.R);
        Assert.True(back.Transform.LocalScale.X < 1f);
        f.World.Input.ReleaseMouse(MouseButton.Left);
        // Releasing is not enough to get the normal colour back, since the button would still be
        // hovered, so the pointer moves away as well.
        f.World.Input.MoveMouse(new Vector2(5, 5));
        f.Frame(2);
        Assert.Equal(normal, back.Color);
    }

    /// <summary>
    /// Each case alters the same button or puts something over it, then clicks at its place.
    /// </summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("transparent")]
    [InlineData("under a popup")]
    [InlineData("under a backdrop")]
    public void Buttons_that_cannot_be_seen_or_used_take_no_click(string situation)
    {
        using var f = new UiFixture();
        var clicks = 0;
        var button = UiFactory.Button(f.Root, "Fly", "FLY", 300, 100, onClick: _ => clicks++);
        switch (situation)
        {
            case "disabled":
                button.Interactable = false;
                break;
            case "transparent":
                button.Alpha = 0f;
                break;
            case "under a popup":
                // The popup has no buttons of its own. Being open is enough to keep the click from
                // what lies below.
                UiFactory.Popup("Popup");
                break;
            case "under a backdrop":
                // Larger than the 1920 × 1080 canvas and added after the button, so it covers it.
                // BlocksPointer is what makes a plain rectangle take the click.
                UiFactory.Rect(f.Root, "Shade", 2000, 1200, Color.Black.WithAlpha(0.5f)).BlocksPointer = true;
                break;
        }
        f.Frame();
        f.Click(button);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_popup_takes_the_keys_and_the_pointer_until_it_closes()
    {
        using var f = new UiFixture();
        var pressed = new List<string>();
        var under = UiFactory.Button(f.Root, "Under", "UNDER", 300, 100, onClick: b => pressed.Add(b.Name));
        // Marked as default to show that an open popup overrules it: the Down key below goes to Ok
        // all the same.
        under.IsDefaultFocus = true;
        var popup = UiFactory.Popup("Rate");
        var ok = UiFactory.Button(popup, "Ok", "OK", 200, 80, primary: true, b => pressed.Add(b.Name)).At(UiAnchor.Center, 0, -200);
        f.Frame();
        f.Key(Key.Down);
        Assert.Same(ok, f.Ui.Focused);
        // The popup swallows this click, and Enter still presses Ok afterwards, so "Under" is
        // missing from the list.
        f.Click(under);
        f.Key(Key.Enter);
        Assert.Equal(["Ok"], pressed);
        // Hiding the popup is enough to free what lies below, once a frame has run.
        popup.GameObject.SetActive(false);
        f.Frame();
        f.Click(under);
        Assert.Equal(["Ok", "Under"], pressed);
    }

    [Fact]
    public void Arrows_move_a_focus_that_Enter_presses_and_the_flight_hud_never_takes_it()
    {
        using var f = new UiFixture();
        var pressed = new List<string>();
        // A and B share a row with B on the right, and C lies below A.
        var a = UiFactory.Button(f.Root, "A", "A", 200, 80, onClick: b => pressed.Add(b.Name)).At(UiAnchor.Center, -300, 100);
        var b = UiFactory.Button(f.Root, "B", "B", 200, 80, onClick: b => pressed.Add(b.Name)).At(UiAnchor.Center, 300, 100);
        var c = UiFactory.Button(f.Root, "C", "C", 200, 80, onClick: b => pressed.Add(b.Name)).At(UiAnchor.Center, -300, -200);
        var hud = UiFactory.Root("Hud", depth: 1);
        hud.KeyboardNavigation = false;
        // Sits to the right of B at the same height, where the Right key would find it if its root
        // took part in keyboard navigation.
        UiFactory.Button(hud, "Flaps", "FLAPS", 200, 80).At(UiAnchor.Center, 600, 100);
        f.Frame();

        // With nothing focused the first arrow only brings the focus in. It lands on A, not on the
        // C below it.
        f.Key(Key.Down);
        Assert.Same(a, f.Ui.Focused);
        Assert.True(f.Ui.FocusVisible);
        f.Key(Key.Right);
        Assert.Same(b, f.Ui.Focused);
        // No control that can take the focus lies further right, so it stays on B and does not
        // wrap round.
        f.Key(Key.Right);
        Assert.Same(b, f.Ui.Focused);
        // Back to A first, since C lies straight below A.
        f.Key(Key.Left);
        f.Key(Key.Down);
        Assert.Same(c, f.Ui.Focused);
        f.Key(Key.Enter);
        Assert.Equal(["C"], pressed);
        // The pad's A button presses the focused control just as Enter does.
        f.World.Input.PressPad(PadButton.A);
        f.Frame();
        f.World.Input.ReleasePad(PadButton.A);
        f.Frame();
        Assert.Equal(["C", "C"], pressed);

        // The focus ring is drawn round the focused control, after it.
        var list = f.Ui.BuildDrawList(new Vector2(1920, 1080));
        var rings = new List<Widget>();
        // The outline width tells the ring from the plain rectangles of the button backgrounds.
        foreach (var cmd in list.Items)
            if (cmd.Kind == UiDrawKind.Rect && cmd.OutlineWidth > 0f)
                rings.Add(cmd.Source);
        Assert.Equal([c], rings);
    }

    [Fact]
    public void A_key_can_hold_a_button_as_a_finger_does()
    {
        using var f = new UiFixture();
        var held = new List<bool>();
        var clicks = 0;
        var brakes = UiFactory.Button(f.Root, "Brakes", "BRAKES", 200, 100, onClick: _ => clicks++);
        brakes.PressChanged += (_, down) => held.Add(down);
        brakes.Hold(true);
        Assert.True(brakes.IsPressed);
        // Holding a button that is already held changes nothing, so the list gets one true and one
        // false.
        brakes.Hold(true);
        brakes.Hold(false);
        Assert.Equal([true, false], held);
        // Letting go counts as a click, as lifting a finger would.
        Assert.Equal(1, clicks);
        // A button that is not interactable can still be asked to hold, but no click comes of it.
        brakes.Interactable = false;
        brakes.Hold(true);
        brakes.Hold(false);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Sliders_follow_the_pointer_and_step_with_arrows()
    {
        using var f = new UiFixture();
        var values = new List<float>();
        var slider = UiFactory.Slider(f.Root, "Throttle", 1000, 0.5f, (_, v) => values.Add(v));
        f.Frame();
        var r = slider.CanvasRect;
        // The slider is 1000 units long, so 250 from its left edge stands for 0.25.
        f.World.Input.MoveMouse(f.Screen(new Vector2(r.X + 250, r.Center.Y)));
        f.Frame();
        f.World.Input.PressMouse(MouseButton.Left);
        f.Frame();
        Assert.Equal(0.25f, slider.Value, 2);
        // The pointer is now 200 units above the slider. Having been pressed there, the slider
        // keeps following it and only the horizontal part counts.
        f.World.Input.MoveMouse(f.Screen(new Vector2(r.X + 900, r.Center.Y + 200)));
        f.Frame();
        Assert.Equal(0.9f, slider.Value, 2);
        f.World.Input.ReleaseMouse(MouseButton.Left);
        f.Frame();
        // Arrow keys go to the focused control, and one step is 0.05: 0.9 becomes 0.85.
        slider.Focus();
        f.Key(Key.Left);
        Assert.Equal(0.85f, slider.Value, 2);
        // The handler hears about steps made by key as well as about dragging.
        Assert.Equal(0.85f, values[^1], 2);
        // The thumb sits at the value.
        Assert.Equal(r.X + 850, slider.Thumb!.CanvasRect.Center.X, 1);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_without_clicking_what_lies_under_the_finger()
    {
        using var f = new UiFixture();
        // Eight cells of 200 make 1600 of content in a view of 600, so it can travel 1000 units.
        var view = UiFactory.ScrollView(f.Root, "Cards", 600, 200, UiScrollMovement.Horizontal);
        var grid = UiFactory.Add<UiGrid>(view.Content!, "Grid", g =>
        {
            g.CellWidth = 200;
            g.CellHeight = 200;
            g.Anchor = UiAnchor.Left;
            g.Pivot = UiAnchor.Left;
        });
        var clicks = 0;
        var cards = new List<UiButton>();
        for (var i = 0; i < 8; i++)
            cards.Add(UiFactory.Button(grid, $"Card{i}", $"{i}", 180, 180, onClick: _ => clicks++));
        f.Frame(2);
        // Kept from before the drag, because the card moves along with the content.
        var start = cards[1].CanvasRect.Center;
        f.World.Input.MoveMouse(f.Screen(start));
        f.Frame();
        f.World.Input.PressMouse(MouseButton.Left);
        f.Frame();
        // Five moves of 40 units take the pointer 200 to the left. Moving in steps over several
        // frames makes this a drag, and the release must then not click the card below.
        for (var i = 1; i <= 5; i++)
        {
            f.World.Input.MoveMouse(f.Screen(start - new Vector2(40 * i, 0)));
            f.Frame();
        }
        f.World.Input.ReleaseMouse(MouseButton.Left);
        f.Frame();
        Assert.Equal(0, clicks);
        // Asks for more than 150 of the 200 units, so the content need not match the pointer
        // exactly.
        Assert.True(view.Content!.Transform.LocalPosition.X < -150f);

        // Centring on the last card glides it to the middle as far as the content reaches, then stops at the end.
        view.CenterOn(cards[3].Transform);
        f.Frame(120);
        // The centre of card 3 lies at 700 in the content. Bringing it to the middle of the view
        // takes a scroll of 400, well within reach.
        Assert.Equal(view.CanvasRect.Center.X, cards[3].CanvasRect.Center.X, 0);
        view.CenterOn(cards[7].Transform);
        f.Frame(120);
        // Card 7 would need a scroll of 1200, but 1000 is the end, so the right edges of grid and
        // view meet instead.
        Assert.Equal(view.CanvasRect.XMax, grid.CanvasRect.XMax, 0);

        // Clipped: a card outside the view draws with the view's scissor.
        var list = f.Ui.BuildDrawList(new Vector2(1920, 1080));
        var card = WidgetLayoutTests.Find(list, (Widget)cards[0].Target!);
        Assert.True(card.Clipped);
        // One pixel per unit at this screen size, so the scissor is as wide as the view.
        Assert.Equal(600, card.ClipPixels.Width, 1);
    }

    [Fact]
    public void Arrows_bring_every_card_of_a_scrolling_row_into_view_whole()
    {
        using var f = new UiFixture();
        var view = UiFactory.ScrollView(f.Root, "Cards", 600, 300, UiScrollMovement.Horizontal);
        var grid = UiFactory.Add<UiGrid>(view.Content!, "Grid", g =>
        {
            // Two cells of 250 fit whole into 600 and a third only in part, so the row has to
            // scroll as the focus moves on.
            g.CellWidth = 250;
            g.CellHeight = 280;
            g.Anchor = UiAnchor.Left;
            g.Pivot = UiAnchor.Left;
        });
        var plays = new List<UiButton>();
        for (var i = 0; i < 7; i++)
        {
            var card = UiFactory.Rect(grid, $"Card{i}", 240, 280, Color.White);
            // The button is narrower than its card, so scrolling just the button into view would
            // leave part of the card cut off.
            plays.Add(UiFactory.Button(card, "Play", "PLAY", 200, 60).At(UiAnchor.Bottom, 0, 10));
        }
        plays[0].IsDefaultFocus = true;
        f.Frame(2);
        // The first press only brings the focus to the default button, Play on card 0. Each press
        // in the loop then moves one card on.
        f.Key(Key.Right);
        for (var i = 1; i < plays.Count; i++)
        {
            f.Key(Key.Right);
            // Gives the scrolling time to finish before positions are compared.
            f.Frame(60);
            Assert.Same(plays[i], f.Ui.Focused);
            // Goes from the button up to the card that holds it, as the whole card must be in
            // view, within half a unit.
            var card = plays[i].Transform.Parent!.GameObject.GetComponent<Widget>()!.CanvasRect;
            Assert.True(card.X >= view.CanvasRect.X - 0.5f && card.XMax <= view.CanvasRect.XMax + 0.5f, $"card {i} {card} outside {view.CanvasRect}");
        }
    }

    [Fact]
    public void A_popup_takes_the_focus_and_gives_it_back_to_the_control_that_had_it_when_it_closes()
    {
        using var f = new UiFixture();
        var left = UiFactory.Button(f.Root, "Left", "LEFT", 200, 80).At(UiAnchor.Center, -300, 0);
        var opener = UiFactory.Button(f.Root, "Opener", "OPEN", 200, 80).At(UiAnchor.Center, 300, 0);
        left.IsDefaultFocus = true;
        var popup = UiFactory.Popup("Scores");
        var close = UiFactory.Button(popup, "Close", "CLOSE", 200, 80, primary: true).At(UiAnchor.Center, 0, -200);
        // The popup is built but hidden, so that Opener can take the focus first.
        popup.GameObject.SetActive(false);
        f.Frame();
        // The first press focuses Left, the default, and the second moves on to Opener.
        f.Key(Key.Right);
        f.Key(Key.Right);
        Assert.Same(opener, f.Ui.Focused);

        // The popup covers the focused control, so its own default control takes the focus.
        close.IsDefaultFocus = true;
        popup.GameObject.SetActive(true);
        f.Frame(2);
        Assert.Same(close, f.Ui.Focused);
        // Destroyed here, not just hidden: the focus must return to Opener either way the popup
        // goes, and not to the default control, Left.
        EngineObject.Destroy(popup.GameObject);
        f.Frame(2);
        Assert.Same(opener, f.Ui.Focused);

        // A click elsewhere leaves the focus off, as the pointer asks.
        f.Click(left);
        f.Frame(2);
        // The pointer is in use now, so not even the clicked button keeps the focus.
        Assert.Null(f.Ui.Focused);
    }
}
