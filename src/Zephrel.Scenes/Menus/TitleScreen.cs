/*
 * Lays out the title panel under the interface root and connects its buttons to the menu's
 * controller, its coordinator and the options menu. The airliner is three nested widgets, each
 * with one motion: the lane shifts on narrow screens, the flight bobs, and the body shakes. Along
 * the way the method fills in fields of the view and the options, so both must exist beforehand.
 * The finished panel is returned and is also the key for its default focus.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes;

/// <summary>The title: dusk over the bay, the game's name, the shaking airliner, and Start with the sound switch.</summary>
public static class TitleScreen
{
    public static Widget Build(UiRoot root, MainMenuUIController view, MainMenuCoordinator coordinator, OptionsMenuUIController options)
    {
        var panel = UiFactory.Add<Widget>(root, "MainScreenPanel", w => w.Stretch = UiStretch.Both);
        MenuUi.Sprite(panel, "Backdrop", "title_backdrop", 1920, 1080).At(UiAnchor.Bottom).AddComponent<UiCover>();

        var title = MenuUi.Text(panel, "Title", "MainMenuTitle1", 170, UiTheme.Paper, FontStyle.TextBold).At(UiAnchor.TopLeft, 140, -130);
        title.LetterSpacing = 18;
        var tagline = MenuUi.Text(panel, "Tagline", "MainMenuTitle2", 40, UiTheme.Amber, FontStyle.TextBold).At(UiAnchor.TopLeft, 150, -300);
        tagline.LetterSpacing = 14;

        // The holder slips lower and smaller on narrow screens, where the airliner would cover the name; the
        // bobbing runs inside it.
        var lane = UiFactory.Add<Widget>(panel, "AirlinerLane", w => w.Size = new Vector2(760, 300)).At(UiAnchor.Right, -60, 150);
        // Has no effect at 16:9 and full effect at 4:3. Halfway, at 14:9, the lane moves by (10,
        // -75) and scales to 0.925.
        lane.AddComponent<UiNarrowShift>(s =>
        {
            s.Root = root;
            s.NarrowOffset = new Vector2(20, -150);
            s.NarrowScale = 0.85f;
        });
        var flight = UiFactory.Add<Widget>(lane, "Airliner", w => w.Size = new Vector2(760, 300));
        flight.Transform.LocalEulerAngles = new Vector3(0, 0, -8);
        // The ends are read from the flight's current position, so it must be placed before this.
        // It then swings between there and 24 units higher, 2.6 seconds each way.
        var bob = flight.AddComponent<TweenPosition>(t =>
        {
            t.From = flight.Transform.LocalPosition;
            t.To = flight.Transform.LocalPosition + new Vector3(0, 24, 0);
            t.Duration = 2.6f;
            t.Style = UiTweenStyle.PingPong;
        });
        bob.PlayForward();
        var body = MenuUi.Sprite(flight, "Body", "title_airliner", 760, 300);
        // Starts disabled, with the view holding the reference to switch it on. Being on the body,
        // it doesn't write to the transform that the bobbing moves.
        view.ShakeAirplane = body.AddComponent<ShakeTransform>(s => s.Enabled = false);

        // The width is the sum of the row: 260 + 46 + 440 + 48 + 260 + 46 + 260 = 1360. Changing a
        // button's width means changing the offsets or this total as well.
        var buttons = UiFactory.Add<Widget>(panel, "Buttons", w => w.Size = new Vector2(1360, 120)).At(UiAnchor.Bottom, 0, 60);
        var profile = MenuUi.Button(buttons, "Profile", "MainMenuProfile", 260, 96, false, view.OnPlayerProfileButtonClicked).At(UiAnchor.Left, 0, 0);
        var start = MenuUi.Button(buttons, "Start", "MainMenuStart", 440, 110, true, view.OnStartButtonClicked).At(UiAnchor.Left, 306, 0);
        var settings = MenuUi.Button(buttons, "Options", "MainMenuOptions", 260, 96, false, options.OpenOptionsMenu).At(UiAnchor.Right, -306, 0);
        var sound = MenuUi.Button(buttons, "Sound", "SoundOn", 260, 96, false, view.OnSoundToggled).At(UiAnchor.Right, 0, 0);
        start.IsDefaultFocus = true;
        view.SoundToggle = sound;
        view.DefaultFocus[panel] = start;
        options.ClosedFocus = settings;
        // Tweens enter the list in screen order, left to right. Only the easing is set here; their
        // end points and start are left to the view.
        foreach (var button in (UiButton[])[profile, start, settings, sound])
            view.ButtonTweensPosition.Add(button.AddComponent<TweenPosition>(t => t.Ease = UiEase.EaseOut));

        MenuUi.IconButton(panel, "Quit", "icon_close", 84, coordinator.OnQuitButtonClicked).At(UiAnchor.TopRight, -50, -50);
        return panel;
    }
}
