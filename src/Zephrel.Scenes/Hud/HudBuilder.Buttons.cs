using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Scenes;

public static partial class HudBuilder
{
    // Design units a button rises into its slot, fading in on the way (see UiSlideFade).
    private const float SlideDistance = 160f;

    /// <summary>
    /// Flaps and gear slide up into two slots beside the height box when the approach offers them; after touchdown
    /// brakes and reverse take the same slots. Each shows its key cap; brakes and reverse act while held. Their
    /// presses reach the flight through its commands (see <see cref="RelayToCommands"/>).
    /// </summary>
    private static void BuildButtons(InGameUIController view, Widget dash, HudValues values, InputBindings bindings, HudKeyFingers fingers)
    {
        // Midway between the height box and the throttle, with a clear gap to each.
        var lower = new Vector2(-174, BoxBottom);
        var upper = new Vector2(-174, BoxBottom + BoxHeight + 96);
        var flaps = SlideButton(dash, "Flaps", "flaps", "HudButtonFlaps", KeyOf(bindings, ControlAction.Flaps), upper, values, view.FlapsTweeners);
        (view.FlapsButton, view.FlapsTaken, view.FlapsPressed, view.FlapsFlash) = flaps;
        var gear = SlideButton(dash, "Gear", "gear", "HudButtonGear", KeyOf(bindings, ControlAction.Gear), lower, values, view.GearTweeners);
        (view.GearButton, view.GearTaken, view.GearPressed, view.GearFlash) = gear;
        var reverse = SlideButton(dash, "Reverse", "reverse", "HudButtonReverse", KeyOf(bindings, ControlAction.Reverse), upper, values, view.ReverseTweeners);
        (view.ReversePressed, view.ReverseFlash) = (reverse.Pressed, reverse.Flash);
        var brakes = SlideButton(dash, "Brakes", "brakes", "HudButtonBrakes", KeyOf(bindings, ControlAction.Brakes), lower, values, view.BreaksTweeners);
        (view.BrakesPressed, view.BrakesFlash) = (brakes.Pressed, brakes.Flash);
        fingers.Buttons[ControlAction.Flaps] = flaps.Button;
        fingers.Buttons[ControlAction.Gear] = gear.Button;
        fingers.Buttons[ControlAction.Brakes] = brakes.Button;
        fingers.Buttons[ControlAction.Reverse] = reverse.Button;
    }

    private const float ButtonWidth = 156f;

    private static (UiButton Button, UiSprite Taken, UiSprite Pressed, UIFlashReminder Flash) SlideButton(Widget dash, string name, string icon, string captionKey,
        string key, Vector2 shown, HudValues values, List<UiTween> tweens)
    {
        var button = UiFactory.Add<UiButton>(dash, name + "Button", b => b.Size = new Vector2(ButtonWidth, BoxHeight));
        button.Anchor = UiAnchor.BottomRight;
        button.Pivot = UiAnchor.BottomRight;
        button.Transform.LocalPosition = new Vector3(shown.X, shown.Y - SlideDistance, 0);
        button.DisabledAlpha = 1f;
        var back = UiFactory.Rect(button, "Background", ButtonWidth, BoxHeight, UiTheme.Amber, 22);
        back.Stretch = UiStretch.Both;
        back.OutlineWidth = 4;
        back.OutlineColor = UiTheme.Night.WithAlpha(0.6f);
        // Done: a deep green under the pressed sprite's blink, from the press until the button has gone.
        var taken = UiFactory.Rect(button, "Taken", ButtonWidth, BoxHeight, Color.Lerp(UiTheme.Green, UiTheme.Night, 0.4f), 22);
        taken.Stretch = UiStretch.Both;
        taken.Alpha = 0f;
        var pressed = UiFactory.Rect(button, "Pressed", ButtonWidth, BoxHeight, UiTheme.Green, 22);
        pressed.Stretch = UiStretch.Both;
        pressed.Alpha = 0f;
        pressed.AddComponent<TweenAlpha>(t => t.Enabled = false);
        var flashSprite = UiFactory.Rect(button, "Flash", ButtonWidth, BoxHeight, UiTheme.Paper, 22);
        flashSprite.Stretch = UiStretch.Both;
        flashSprite.Alpha = 0f;
        var flashTween = flashSprite.AddComponent<TweenColor>(t =>
        {
            t.From = UiTheme.Paper.WithAlpha(0.7f);
            t.To = UiTheme.Paper.WithAlpha(0f);
            t.Duration = values.Reminder.FlashSeconds;
            t.Enabled = false;
        });
        HudStyle.Icon(button, "Icon", icon, 56, 56, UiTheme.Night).At(UiAnchor.Top, 0, -26);
        HudStyle.Caption(button, "Caption", captionKey, 26, UiTheme.Night, UiAnchor.Center, 0, -20).Pivot = UiAnchor.Center;
        var cap = HudStyle.KeyCap(button, "KeyCap", key, UiAnchor.Bottom, 0, 16);
        cap.Color = UiTheme.Amber;
        cap.OutlineColor = UiTheme.Night;
        cap.GameObject.GetComponentInChildren<UiLabel>()!.Color = UiTheme.Night;
        button.Target = back;
        button.FocusCornerRadius = 22;
        var slide = button.AddComponent<TweenPosition>(t =>
        {
            t.From = new Vector3(shown.X, shown.Y - SlideDistance, 0);
            t.To = new Vector3(shown.X, shown.Y, 0);
            t.Duration = 0.45f;
            t.Ease = UiEase.EaseOut;
            t.Enabled = false;
        });
        tweens.Add(slide);
        button.AddComponent<UiSlideFade>(f =>
        {
            f.HiddenY = shown.Y - SlideDistance;
            f.ShownY = shown.Y;
        });
        var flash = button.AddComponent<UIFlashReminder>(f =>
        {
            f.TweenColor = flashTween;
            values.Reminder.ApplyTo(f);
            f.FirstFlashAudioSample = AudioSampleSet.None;
        });
        return (button, taken, pressed, flash);
    }

    /// <summary>
    /// The throttle lever at the right edge: a track, a filled part and a drawn handle, with its percentage. The
    /// slider moves an invisible grip; the view places the handle on it, shrinking, rising and darkening it as the
    /// lever goes forward, and dims it while the assist holds it.
    /// </summary>
    private static void BuildThrottle(InGameUIController view, Widget dash, InputBindings bindings)
    {
        var frame = HudStyle.Box(dash, "Throttle", 158, 430, UiAnchor.BottomRight, 0, BoxBottom);
        view.SliderFrameSprite = frame;
        view.ThrottlePercentageLabel = HudStyle.Figures(frame, "Percent", 36, UiTheme.Paper, UiAnchor.Top, 0, -20);
        view.ThrottlePercentageLabel.Pivot = UiAnchor.Top;
        var lever = UiFactory.Add<UICustomSlider>(frame, "Lever", s => s.Size = new Vector2(90, LeverTravel));
        // Raised clear of the W and S caps: at idle the handle's foot sits above them.
        lever.At(UiAnchor.Bottom, 0, 86);
        for (var i = 0; i <= 4; i++)
            UiFactory.Rect(lever, $"Tick{i}", 22, 2, UiTheme.Steel).At(UiAnchor.Bottom, -46, i * LeverTravel / 4f);
        var track = UiFactory.Rect(lever, "Track", 14, LeverTravel, UiTheme.Steel, 7);
        track.Anchor = UiAnchor.Center;
        view.SliderLevelSprite = track;
        var fill = UiFactory.Add<UiSprite>(lever, "Fill", s =>
        {
            s.Color = UiTheme.Amber;
            s.Kind = UiSpriteKind.Filled;
            s.CornerRadius = 7;
            s.Size = new Vector2(14, LeverTravel);
        });
        lever.Foreground = fill;
        var grip = UiFactory.Add<Widget>(lever, "Grip", w => w.Size = new Vector2(84, 44));
        lever.Thumb = grip;
        lever.Target = grip;
        var pivot = UiFactory.Add<Widget>(grip, "ThumbPivot", w => w.Size = new Vector2(1, 1));
        view.ThrottleSliderView = lever;
        view.ThrottleThumbPivot = pivot;
        view.ThrottleSprite = Handle(grip);
        var keys = UiFactory.Add<Widget>(frame, "Keys", w => w.Size = new Vector2(120, 34));
        keys.At(UiAnchor.Bottom, 0, 16);
        HudStyle.KeyCap(keys, "Up", KeyOf(bindings, ControlAction.ThrottleUp), UiAnchor.Left, 6, 0);
        HudStyle.KeyCap(keys, "Down", KeyOf(bindings, ControlAction.ThrottleDown), UiAnchor.Right, -6, 0);
        BuildAssistBadge(view, frame);
        lever.SetValueQuietly(0.3f);
    }

    // Design units the lever's grip travels from idle to full; the handle rises up to 45 more above it.
    // At full the raised, shrunk handle stays under the percentage.
    private const float LeverTravel = 212f;

    /// <summary>The lever's handle: a rounded block with two grooves, tinted by the view.</summary>
    private static UiSprite Handle(Widget grip)
    {
        var handle = UiFactory.Rect(grip, "Handle", 84, 44, Color.White, 10);
        handle.OutlineWidth = 3;
        handle.OutlineColor = UiTheme.Amber;
        for (var i = 0; i < 2; i++)
            UiFactory.Rect(handle, $"Groove{i}", 52, 3, UiTheme.Muted.WithAlpha(0.8f), 1).At(UiAnchor.Center, 0, i == 0 ? 6 : -6);
        // Played forward while the assist holds the lever, back when it lets go.
        handle.AddComponent<TweenAlpha>(t =>
        {
            t.From = 1f;
            t.To = 0.45f;
            t.Duration = 0.3f;
            t.Enabled = false;
        });
        return handle;
    }

    /// <summary>The badge over the lever while the assist flies, and the line that blinks before it hands back.</summary>
    private static void BuildAssistBadge(InGameUIController view, UiSprite frame)
    {
        var badge = UiFactory.Rect(frame, "AssistEngaged", 190, 46, UiTheme.Sky, 23).At(UiAnchor.Top, 0, 34);
        badge.Pivot = UiAnchor.Bottom;
        HudStyle.Caption(badge, "Caption", "HudAssistEngaged", 20, UiTheme.Night, UiAnchor.Center, 0, 0).Pivot = UiAnchor.Center;
        badge.Alpha = 0f;
        view.AutopilotEngagedTweener = badge.AddComponent<TweenAlpha>(t =>
        {
            t.From = 0f;
            t.To = 1f;
            t.Duration = 0.3f;
            t.Enabled = false;
        });

        var warning = HudStyle.Caption(badge, "HandBack", "HudAssistHandBack", 24, UiTheme.Paper, UiAnchor.Top, 0, 46);
        warning.Pivot = UiAnchor.Bottom;
        warning.ShadowColor = UiTheme.Night.WithAlpha(0.8f);
        warning.Alpha = 0f;
        view.AutopilotMessageBlinkTweener = warning.AddComponent<TweenAlpha>(t =>
        {
            t.From = 0f;
            t.To = 1f;
            t.Duration = 0.25f;
            t.Style = UiTweenStyle.PingPong;
            t.Enabled = false;
        });
    }
}
