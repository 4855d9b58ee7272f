using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Scenes;

public static partial class HudBuilder
{
    /// <summary>Pause and camera at the corners, the passengers' panic bar, and the alert, order and message lines.</summary>
    private static void BuildTopBar(InGameUIController view, UiRoot root, HudValues values, InputBindings bindings, HudKeyFingers fingers)
    {
        var top = UiFactory.Add<Widget>(view.ThirdPersonAlphaUIRoot!, "Top", w => w.Stretch = UiStretch.Both);
        view.FlyghtHUDObjects.Add(top.GameObject);

        fingers.Buttons[ControlAction.Pause] = CornerButton(top, "PauseButton", "pause", UiAnchor.TopLeft, 48, KeyOf(bindings, ControlAction.Pause));
        fingers.Buttons[ControlAction.Camera] = CornerButton(top, "CameraButton", "camera", UiAnchor.TopRight, -48, KeyOf(bindings, ControlAction.Camera));

        var n = Math.Max(1, values.PanicSegments);
        var bar = UiFactory.Rect(top, "Passengers", 60 + n * 34, 66, UiTheme.Night.WithAlpha(0.9f), 33).At(UiAnchor.Top, 0, -50);
        for (var i = 0; i < n; i++)
        {
            var person = UiFactory.Sprite(bar, $"Segment{i:00}", "person", 20, 34, UiTheme.Green);
            person.Pivot = new Vector2(0.5f, 0f);
            person.Anchor = new Vector2(0f, 0.5f);
            person.Transform.LocalPosition = new Vector3(47 + i * 34, -17, 0);
            view.PanicIndicators.Add(person);
        }
        PlacePassengers(view, top, bar);
        view.LowPanicSpriteName = view.MidPanicSpriteName = view.HighPanicSpriteName = "person";
        view.HurtPassengerMarker = Marker(top, "HurtPassenger", UiTheme.Amber);
        view.DeadPassengerMarker = Marker(top, "DeadPassenger", UiTheme.Red);

        // Alerts read as red signs; orders as big spoken words; messages as calm green lines.
        var alert = UiFactory.Label(top, "Alert", "", 34, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -140);
        alert.LetterSpacing = 4;
        var pill = UiFactory.Rect(alert, "Pill", 10, 10, UiTheme.Red, 27);
        pill.Stretch = UiStretch.Both;
        pill.Insets = new UiInsets(-30, -10, -30, -10);
        pill.Depth = -1;
        alert.Alpha = 0f;
        HudStyle.Fade(alert, values.FadeSeconds);
        view.AlertHUDLabel = alert;

        var order = UiFactory.Label(top, "Order", "", 78, UiTheme.Paper, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -236);
        order.LetterSpacing = 8;
        order.ShadowColor = UiTheme.Night.WithAlpha(0.75f);
        order.ShadowOffset = new Vector2(5f, -5f);
        order.Alpha = 0f;
        HudStyle.Fade(order, values.FadeSeconds);
        view.OrderHUDLabel = order;

        // Under the sight ring, clear of it however far the sight swings, and above the panel; on a dark pill so it
        // reads over bright ground.
        var message = UiFactory.Label(top, "Message", "", 36, UiTheme.Green, FontStyle.TextBold, UiTextAlignment.Center).At(UiAnchor.Top, 0, -706);
        message.LetterSpacing = 3;
        var shade = UiFactory.Rect(message, "Pill", 10, 10, UiTheme.Night.WithAlpha(0.8f), 24);
        shade.Stretch = UiStretch.Both;
        shade.Insets = new UiInsets(-26, -8, -26, -8);
        shade.Depth = -1;
        message.Alpha = 0f;
        HudStyle.Fade(message, values.FadeSeconds);
        view.MsgHUDLabel = message;
    }

    private static UiButton CornerButton(Widget parent, string name, string icon, Vector2 anchor, float x, string key)
    {
        var button = UiFactory.Add<UiButton>(parent, name, b => b.Size = new Vector2(78, 78));
        button.At(anchor, x, -40);
        var back = UiFactory.Rect(button, "Background", 78, 78, UiTheme.Night.WithAlpha(0.85f), 39);
        back.OutlineWidth = 2;
        back.OutlineColor = UiTheme.Steel;
        back.Stretch = UiStretch.Both;
        var glyph = icon == "pause" ? UiFactory.Sprite(button, "Icon", "pause", 36, 36, UiTheme.Paper) : HudStyle.Icon(button, "Icon", icon, 40, 40, UiTheme.Paper);
        glyph.Anchor = UiAnchor.Center;
        button.Target = back;
        button.FocusCornerRadius = 39;
        HudStyle.KeyCap(button, "KeyCap", key, UiAnchor.Bottom, 0, -50).Pivot = UiAnchor.Top;
        return button;
    }

    /// <summary>A "+N" that rises from the passengers when some are hurt or lost.</summary>
    private static GameObject Marker(Widget parent, string name, Color color)
    {
        var marker = UiFactory.Add<Widget>(parent, name, w => w.Size = new Vector2(120, 60));
        marker.At(UiAnchor.Top, 0, -90);
        UiFactory.Label(marker, "Count", "", 44, color, FontStyle.Figures, UiTextAlignment.Center).Anchor = UiAnchor.Center;
        marker.AddComponent<TweenPosition>(t =>
        {
            t.Duration = 1.4f;
            t.Enabled = false;
        });
        marker.AddComponent<TweenAlpha>(t =>
        {
            t.From = 1f;
            t.To = 0f;
            t.Duration = 1.4f;
            t.Enabled = false;
        });
        marker.Alpha = 0f;
        return marker.GameObject;
    }

    /// <summary>
    /// The passengers' bar has a place for the full cockpit and one for the other views, taken at each change of view.
    /// Both are the top centre: the bar sits under the screen's top edge whether a cockpit frame is drawn or not.
    /// </summary>
    private static void PlacePassengers(InGameUIController view, Widget top, Widget bar)
    {
        var shown = bar.Transform.LocalPosition;
        Transform Mark(string name)
        {
            var mark = new GameObject(name, top.Transform);
            mark.Transform.LocalPosition = shown;
            return mark.Transform;
        }
        view.PassengersBackFrom = Mark("PassengersCockpit");
        view.PassengersBackTo = Mark("PassengersOtherViews");
        view.PassengersTweener = bar.AddComponent<TweenPosition>(t =>
        {
            (t.From, t.To) = (shown, shown);
            t.Enabled = false;
        });
    }
}
