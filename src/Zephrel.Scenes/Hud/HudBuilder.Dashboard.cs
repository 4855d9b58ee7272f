/*
 * Builds the bottom panel of the flight HUD. BuildDashboard makes one panel widget, and the
 * builders it calls hang their gauges, lamps and controls from it. Each builder creates its
 * widgets once and stores the ones that change in flight in fields of the view; no values are
 * updated here. Positions are design units from an anchor, with y growing upwards, so offsets from
 * a top or right edge are negative. The view's ThirdPersonAlphaUIRoot must exist before
 * BuildDashboard runs.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Scenes;

public static partial class HudBuilder
{
    /// <summary>
    /// The gauge boxes, the throttle frame, the lamps and the button slots all derive their place
    /// from these two values, so a change moves them together. The lamps start at 48 + 184 + 24 =
    /// 256, and the upper button slot at 48 + 184 + 96 = 328.
    /// </summary>
    private const float BoxBottom = 48f;
    private const float BoxHeight = 184f;

    /// <summary>
    /// The panel across the bottom: wind dial, speed, pitch and roll, height, the failure lamps above them, the
    /// sliding control buttons and the throttle lever at the right. It shrinks as a whole on narrow screens.
    /// </summary>
    private static void BuildDashboard(InGameUIController view, UiRoot root, HudValues values, InputBindings bindings, HudKeyFingers fingers)
    {
        // The null-forgiving mark adds no check at run time: the parent must already have been
        // assigned to the view.
        var dash = UiFactory.Add<Widget>(view.ThirdPersonAlphaUIRoot!, "Dashboard", w => w.Size = new Vector2(1700, 460));
        dash.Anchor = UiAnchor.Bottom;
        dash.Pivot = UiAnchor.Bottom;
        dash.AddComponent<UiFitWidth>(f =>
        {
            f.Root = root;
            // The panel's own 1700 units plus 40 to spare.
            f.NeededWidth = 1740;
        });
        view.FlyghtHUDObjects.Add(dash.GameObject);

        BuildWind(view, dash);
        BuildSpeed(view, dash);
        BuildAttitude(view, dash);
        BuildHeight(view, dash);
        BuildLamps(view, dash);
        // Fills fingers.Buttons, and BuildThrottle sets view.ThrottleSliderView. RelayToCommands
        // reads both, so it has to run after this method; it skips a button that is not in the
        // dictionary.
        BuildButtons(view, dash, values, bindings, fingers);
        BuildThrottle(view, dash, bindings);
    }

    /// <summary>
    /// The wind dial: a face for the cockpit and one for the outside views (more opaque over the scene), and over
    /// both, in every view, the arrow that turns to the wind, the spinning fan and the wind speed.
    /// </summary>
    private static void BuildWind(InGameUIController view, Widget dash)
    {
        var dial = UiFactory.Add<Widget>(dash, "WindDial", w => w.Size = new Vector2(186, 186)).At(UiAnchor.BottomLeft, 130, BoxBottom);
        // The two faces use the same icon and differ only in opacity. The figures, arrow and fan
        // are children of the dial, not of a face, so they stay when a face is switched off.
        view.WindMagnitude1st = HudStyle.Icon(dial, "Face1st", "dial", 186, 186, Color.White.WithAlpha(0.92f)).GameObject;
        view.WindMagnitude3rd = HudStyle.Icon(dial, "Face3rd", "dial", 186, 186, Color.White).GameObject;
        view.WindSpeedLabel = HudStyle.Figures(dial, "WindSpeed", 44, UiTheme.Paper, UiAnchor.Center, 0, 14);
        HudStyle.Caption(dial, "WindCaption", "HudWind", 18, UiTheme.Muted, UiAnchor.Center, 0, -30).Pivot = UiAnchor.Center;
        var unit = HudStyle.Caption(dial, "WindUnit", "OptionsUnitsKmh", 16, UiTheme.Muted, UiAnchor.Center, 0, -52);
        unit.Pivot = UiAnchor.Center;
        // The view keeps the component that holds the text key rather than the label, so the
        // unit's wording is reached through its key. Speed and height do the same.
        view.WindUnitCaption = unit.GetComponent<UiLocalize>();
        view.WindSpeedLabel.Pivot = UiAnchor.Center;
        // The arrow hangs 70 units above this small widget, so turning the widget carries the
        // arrow round a circle of that radius, pointing along it. At 180 degrees it moves from (0,
        // 70) to (0, -70), inside the dial's half-width of 93.
        var pivot = UiFactory.Add<Widget>(dial, "WindIndicator", w => w.Size = new Vector2(10, 10));
        view.WindIndicator = pivot;
        var arrow = HudStyle.Icon(pivot, "Arrow", "arrow", 30, 30, UiTheme.Sky);
        arrow.Transform.LocalPosition = new Vector3(0, 70, 0);
        view.WindFan = UiFactory.Add<Widget>(dial, "Fan", w => w.Size = new Vector2(1, 1));
    }

    /// <summary>
    /// Same layout as BuildHeight, mirrored: both boxes are 268 wide and stand 346 in from their
    /// side of the panel, which balances them about the pitch-and-roll box. A change to one usually
    /// belongs in the other.
    /// </summary>
    private static void BuildSpeed(InGameUIController view, Widget dash)
    {
        var box = HudStyle.Box(dash, "Speed", 268, BoxHeight, UiAnchor.BottomLeft, 346, BoxBottom);
        HudStyle.Caption(box, "Caption", "HudSpeed", 22, UiTheme.Muted, UiAnchor.TopLeft, 24, -18);
        view.SpeedUnitCaption = HudStyle.Caption(box, "Unit", "OptionsUnitsKmh", 22, UiTheme.Muted, UiAnchor.TopRight, -24, -18).GetComponent<UiLocalize>();
        view.SpeedLabel = HudStyle.Figures(box, "Value", 76, UiTheme.Paper, UiAnchor.Center, 0, 14);
        // The centre pivot keeps the figures in the middle as the number of digits changes.
        view.SpeedLabel.Pivot = UiAnchor.Center;
        var band = UiFactory.Rect(box, "Offset", 230, 40, UiTheme.Green, 8).At(UiAnchor.Bottom, 0, 16);
        view.SpeedBackground = band;
        // Set 14 to the right of the middle to leave room for the hint triangles, which sit at
        // -40.
        view.SpeedOffsetLabel = HudStyle.Figures(band, "OffsetValue", 30, UiTheme.Night, UiAnchor.Center, 14, 0);
        view.SpeedOffsetLabel.Pivot = UiAnchor.Center;
        (view.SpeedUp, view.SpeedDown) = HintPair(band, "SpeedHint", UiTheme.Night);
        (view.ArrowSpeedUp, view.ArrowSpeedDown) = ArrowPair(box, "SpeedArrow");
    }

    /// <summary>
    /// The box is 440 wide and split by the divider into two halves of 220, pitch on the left and
    /// roll on the right.
    /// </summary>
    private static void BuildAttitude(InGameUIController view, Widget dash)
    {
        var box = HudStyle.Box(dash, "PitchRoll", 440, BoxHeight, UiAnchor.Bottom, 0, BoxBottom);
        HudStyle.Caption(box, "PitchCaption", "HudPitch", 22, UiTheme.Muted, UiAnchor.TopLeft, 24, -18);
        // Anchored to the middle of the top edge but pivoted at its left corner, so the text
        // starts 24 right of the divider. The pitch value does the reverse: it ends 24 left of the
        // divider and grows leftwards.
        HudStyle.Caption(box, "RollCaption", "HudRoll", 22, UiTheme.Muted, UiAnchor.Top, 24, -18).Pivot = UiAnchor.TopLeft;
        view.PitchLabel = HudStyle.Figures(box, "PitchValue", 34, UiTheme.Paper, UiAnchor.Top, -24, -14, UiTextAlignment.Right);
        view.PitchLabel.Pivot = UiAnchor.TopRight;
        view.RollLabel = HudStyle.Figures(box, "RollValue", 34, UiTheme.Paper, UiAnchor.TopRight, -24, -14, UiTextAlignment.Right);
        // An offset of 110 is the middle of a 220-wide half, and the centre pivot makes each plane
        // turn in place when it is rotated.
        var pitch = HudStyle.Icon(box, "PitchPlane", "plane-side", 150, 56, UiTheme.Sky).At(UiAnchor.Left, 110, -26);
        pitch.Pivot = UiAnchor.Center;
        var roll = HudStyle.Icon(box, "RollPlane", "plane-front", 150, 56, UiTheme.Sky).At(UiAnchor.Right, -110, -26);
        roll.Pivot = UiAnchor.Center;
        UiFactory.Rect(box, "Divider", 2, BoxHeight - 40, UiTheme.Steel).At(UiAnchor.Center);
        view.PitchDisplayPlane = pitch;
        view.RollDisplayPlane = roll;
        view.PitchNRollDimmed.Add(box);
        // Has to come after the box is placed: it takes the current position as the shown one,
        // then drops the box 600 units out of sight. The panel therefore starts hidden.
        SlidePitchNRoll(view, dash, box);
    }

    private static void BuildHeight(InGameUIController view, Widget dash)
    {
        var box = HudStyle.Box(dash, "Height", 268, BoxHeight, UiAnchor.BottomRight, -346, BoxBottom);
        HudStyle.Caption(box, "Caption", "HudHeight", 22, UiTheme.Muted, UiAnchor.TopLeft, 24, -18);
        view.HeightUnitCaption = HudStyle.Caption(box, "Unit", "OptionsUnitsMt", 22, UiTheme.Muted, UiAnchor.TopRight, -24, -18).GetComponent<UiLocalize>();
        view.HeightLabel = HudStyle.Figures(box, "Value", 76, UiTheme.Paper, UiAnchor.Center, 0, 14);
        view.HeightLabel.Pivot = UiAnchor.Center;
        var band = UiFactory.Rect(box, "Offset", 230, 40, UiTheme.Green, 8).At(UiAnchor.Bottom, 0, 16);
        view.HeightBackground = band;
        // The same widget as HeightBackground, kept as an object: switching it off hides the
        // offset figures and triangles with the band, while the sprite reference is for the band
        // itself.
        view.AltitudeHint = band.GameObject;
        view.PathOffsetLabel = HudStyle.Figures(band, "OffsetValue", 30, UiTheme.Night, UiAnchor.Center, 14, 0);
        view.PathOffsetLabel.Pivot = UiAnchor.Center;
        (view.HeightUp, view.HeightDown) = HintPair(band, "HeightHint", UiTheme.Night);
        (view.ArrowHeightUp, view.ArrowHeightDown) = ArrowPair(box, "HeightArrow");
    }

    /// <summary>
    /// The order is a contract with the end of BuildLamps, which assigns lamps to the view's fields
    /// by index. Moving a row connects a lamp to the wrong failure, a row added at the end gets a
    /// lamp that no field holds, and fewer than eight rows throws there.
    /// </summary>
    private static readonly (string Name, string Key)[] Lamps =
    [
        ("Gear", "HudLampGear"), ("Engine", "HudLampEngine"), ("Flaps", "HudLampFlaps"), ("Altitude", "HudLampAltitude"),
        ("Path", "HudLampPath"), ("Roll", "HudLampRoll"), ("Pitch", "HudLampPitch"), ("Wind", "HudLampWind"),
    ];

    /// <summary>Eight lamps in a row, dim until their system fails.</summary>
    private static void BuildLamps(InGameUIController view, Widget dash)
    {
        var lamps = new FailureUIController[Lamps.Length];
        // Centres the row: with eight lamps 116 apart the first is at -(7 × 116) / 2 = -406 and
        // the last at +406. Each lamp is 106 wide, which leaves gaps of 10.
        var x0 = -(Lamps.Length - 1) * 116f / 2f;
        for (var i = 0; i < Lamps.Length; i++)
        {
            var slot = UiFactory.Add<Widget>(dash, "Lamp" + Lamps[i].Name, w => w.Size = new Vector2(106, 44));
            slot.At(UiAnchor.Bottom, x0 + i * 116f, BoxBottom + BoxHeight + 24);
            var lamp = UiFactory.Rect(slot, "Light", 106, 44, UiTheme.Red.WithAlpha(0.08f), 8);
            lamp.Stretch = UiStretch.Both;
            lamp.OutlineWidth = 2;
            lamp.OutlineColor = UiTheme.Red.WithAlpha(0.35f);
            // A child of the slot rather than of the light, so the light's colour tween is not
            // attached to the text.
            var text = HudStyle.Caption(slot, "Text", Lamps[i].Key, 18, UiTheme.Paper.WithAlpha(0.45f), UiAnchor.Center, 0, 0);
            text.Pivot = UiAnchor.Center;
            var tween = lamp.AddComponent<TweenColor>(t =>
            {
                t.From = UiTheme.Paper;
                t.To = UiTheme.Red;
                t.Duration = 0.6f;
                t.Enabled = false;
            });
            // InactiveColor repeats the colour the light was built with; keep the two equal, or a
            // lamp would look different at rest from one that has not been used yet.
            lamps[i] = lamp.AddComponent<FailureUIController>(f =>
            {
                f.TargetSprite = lamp;
                f.TargetTweenColor = tween;
                f.InactiveColor = UiTheme.Red.WithAlpha(0.08f);
            });
        }
        (view.GearFailure, view.EngineFailure, view.FlapsFailure, view.AltitudeFailure) = (lamps[0], lamps[1], lamps[2], lamps[3]);
        (view.PathFailure, view.RollFailure, view.PitchFailure, view.WindFailure) = (lamps[4], lamps[5], lamps[6], lamps[7]);
    }

    /// <summary>Triangles in the offset band saying which way to correct.</summary>
    private static (GameObject Up, GameObject Down) HintPair(Widget band, string name, Color color)
    {
        // Both triangles take the same spot, the second turned upside down, so they overlap if
        // both objects are active.
        var up = HudStyle.Icon(band, name + "Up", "triangle", 24, 18, color).At(UiAnchor.Center, -40, 0);
        var down = HudStyle.Icon(band, name + "Down", "triangle", 24, 18, color).At(UiAnchor.Center, -40, 0);
        down.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        return (up.GameObject, down.GameObject);
    }

    private static (GameObject Up, GameObject Down) ArrowPair(Widget box, string name)
    {
        // Once pivoted at its centre, the 26-wide arrow covers 16 to 42 units in from the box's
        // right edge.
        var up = HudStyle.Icon(box, name + "Up", "arrow", 26, 26, UiTheme.Amber).At(UiAnchor.Right, -29, 24);
        var down = HudStyle.Icon(box, name + "Down", "arrow", 26, 26, UiTheme.Amber).At(UiAnchor.Right, -29, 24);
        // Both turn about their centre, so the down arrow takes the up arrow's place.
        up.Pivot = down.Pivot = UiAnchor.Center;
        down.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        return (up.GameObject, down.GameObject);
    }
}
