using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// The lesson's picture of a flight's screen, drawn from the HUD's own parts: the sight ring, the path's marks, the
/// speed, pitch and height boxes, the gear button and the throttle with the assist's badge. A step's animation
/// lights one part: a frame glides onto it and the other parts dim.
/// </summary>
internal static class TutorialHudPicture
{
    public const float Width = 1160f;
    public const float Height = 480f;

    private const float GlideSeconds = 0.45f;
    private const float MotionSeconds = 2f;
    private const float DimAlpha = 0.45f;

    /// <summary>Builds the picture under <paramref name="parent"/>, hidden, and binds each part's light to a trigger
    /// of the same name on <paramref name="animator"/>.</summary>
    public static Widget Build(Widget parent, Animator animator)
    {
        var picture = UiFactory.Rect(parent, "HudPicture", Width, Height, UiTheme.Night.WithAlpha(0.97f), 26);
        picture.OutlineWidth = 3;
        picture.OutlineColor = UiTheme.Steel;
        UiFactory.Rect(picture, "Sky", Width - 40, 300, new Color(0.47f, 0.69f, 0.89f), 18).At(UiAnchor.Center, 0, 80);
        UiFactory.Rect(picture, "Ground", Width - 40, 120, new Color(0.55f, 0.7f, 0.42f), 0).At(UiAnchor.Center, 0, -10);
        UiFactory.Rect(picture, "Runway", 44, 120, new Color(0.3f, 0.32f, 0.36f), 0).At(UiAnchor.Center, 0, -10);

        var (pitch, flare) = Pitch(picture);
        var (gear, press) = Gear(picture);
        var parts = new List<(string Trigger, Widget Part, Action<float>? Motion)>
        {
            ("Sight", Sight(picture), null),
            ("Path", Path(picture), null),
            ("Speed", Gauge(picture, "Speed", "HudSpeed", -365, "214", "3", up: true, UiTheme.Green), null),
            ("Flare", pitch, flare),
            ("Height", Gauge(picture, "Height", "HudHeight", 115, "96", "57", up: false, UiTheme.Amber), null),
            ("Buttons", gear, press),
            ("Assist", Throttle(picture), null),
        };
        BindLight(picture, parts, animator);
        picture.GameObject.SetActive(false);
        return picture;
    }

    private static Widget Sight(Widget picture)
    {
        var sight = HudStyle.Icon(picture, "Sight", "sight", 170, 170, UiTheme.Green.WithAlpha(0.9f)).At(UiAnchor.Center, 0, 100);
        sight.Pivot = UiAnchor.Center;
        return sight;
    }

    // Three marks of the path running down to the runway, the nearest with the triangle that points the way.
    private static Widget Path(Widget picture)
    {
        var path = UiFactory.Add<Widget>(picture, "Path", w => w.Size = new Vector2(90, 110)).At(UiAnchor.Center, -14, 30);
        foreach (var (name, size, x, y) in new[] { ("Far", 20f, 12f, 44f), ("Mid", 32f, 6f, 20f), ("Near", 52f, -4f, -14f) })
            HudStyle.Icon(path, name, "ring", size, size, UiTheme.Green).At(UiAnchor.Center, x, y);
        var pointer = HudStyle.Icon(path, "Pointer", "triangle", 18, 14, UiTheme.Green).At(UiAnchor.Center, -4, -18);
        pointer.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        return path;
    }

    // A speed or height box: its caption, a figure, and the band with the arrow and the distance from the ideal.
    private static Widget Gauge(Widget picture, string name, string captionKey, float x, string value, string offset, bool up, Color band)
    {
        var box = HudStyle.Box(picture, name, 200, 124, UiAnchor.Center, x, -160);
        HudStyle.Caption(box, "Caption", captionKey, 16, UiTheme.Muted, UiAnchor.TopLeft, 16, -10);
        HudStyle.Figures(box, "Value", 46, UiTheme.Paper, UiAnchor.Center, 0, 12).Pivot = UiAnchor.Center;
        var strip = UiFactory.Rect(box, "Offset", 170, 30, band, 6).At(UiAnchor.Bottom, 0, 10);
        var arrow = HudStyle.Icon(strip, "Arrow", "triangle", 18, 14, UiTheme.Night).At(UiAnchor.Center, -26, 0);
        if (!up)
            arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        HudStyle.Figures(strip, "OffsetValue", 24, UiTheme.Night, UiAnchor.Center, 10, 0).Pivot = UiAnchor.Center;
        box.Transform.Find("Value")!.GameObject.GetComponent<UiLabel>()!.Text = value;
        strip.Transform.Find("OffsetValue")!.GameObject.GetComponent<UiLabel>()!.Text = offset;
        return box;
    }

    // The pitch box; its motion dips the nose as on the way down, then brings it back to level, as in the flare.
    private static (Widget Box, Action<float> Motion) Pitch(Widget picture)
    {
        var box = HudStyle.Box(picture, "Pitch", 240, 124, UiAnchor.Center, -125, -160);
        HudStyle.Caption(box, "Caption", "HudPitch", 16, UiTheme.Muted, UiAnchor.TopLeft, 16, -10);
        var plane = HudStyle.Icon(box, "Plane", "plane-side", 120, 45, UiTheme.Sky).At(UiAnchor.Center, 0, -14);
        plane.Pivot = UiAnchor.Center;
        return (box, Dip);

        void Dip(float w)
        {
            var dip = w < 0.25f ? Ease(w / 0.25f) : 1f - Ease(Math.Clamp((w - 0.5f) / 0.5f, 0f, 1f));
            plane.Transform.LocalEulerAngles = new Vector3(0, 0, -12f * dip);
        }
    }

    // The gear button as it slides in, amber; its motion presses it and it turns green.
    private static (Widget Button, Action<float> Motion) Gear(Widget picture)
    {
        var button = UiFactory.Rect(picture, "Gear", 110, 124, UiTheme.Amber, 18).At(UiAnchor.Center, 290, -160);
        var done = UiFactory.Rect(button, "Done", 110, 124, UiTheme.Green, 18);
        done.Stretch = UiStretch.Both;
        done.Alpha = 0f;
        HudStyle.Icon(button, "Icon", "gear", 40, 40, UiTheme.Night).At(UiAnchor.Top, 0, -16);
        HudStyle.Caption(button, "Caption", "HudButtonGear", 18, UiTheme.Night, UiAnchor.Bottom, 0, 58).Pivot = UiAnchor.Center;
        var cap = HudStyle.KeyCap(button, "KeyCap", "G", UiAnchor.Bottom, 0, 8);
        cap.Color = UiTheme.Amber;
        return (button, w => done.Alpha = Math.Clamp(w * 2f - 1f, 0f, 1f));
    }

    private static Widget Throttle(Widget picture)
    {
        var group = UiFactory.Add<Widget>(picture, "Throttle", w => w.Size = new Vector2(190, 250)).At(UiAnchor.Center, 420, -100);
        var frame = HudStyle.Box(group, "Frame", 100, 190, UiAnchor.Bottom, 0, 0);
        HudStyle.Figures(frame, "Percent", 24, UiTheme.Paper, UiAnchor.Top, 0, -10).Text = "30%";
        UiFactory.Rect(frame, "Track", 10, 110, UiTheme.Steel, 5).At(UiAnchor.Bottom, 0, 24);
        UiFactory.Rect(frame, "Handle", 56, 26, Color.White, 7).At(UiAnchor.Bottom, 0, 46);
        var badge = UiFactory.Rect(group, "Assist", 180, 40, UiTheme.Sky, 20).At(UiAnchor.Bottom, 0, 200);
        HudStyle.Caption(badge, "Caption", "HudAssistEngaged", 16, UiTheme.Night, UiAnchor.Center, 0, 0).Pivot = UiAnchor.Center;
        return group;
    }

    // One frame for the whole picture; each trigger glides it onto its part, lights that part and dims the rest, and
    // plays the part's own motion over the same time.
    private static void BindLight(Widget picture, List<(string Trigger, Widget Part, Action<float>? Motion)> parts, Animator animator)
    {
        var frame = HudStyle.Icon(picture, "Light", "outline", 10, 10, UiTheme.Amber);
        frame.Kind = UiSpriteKind.Sliced;
        frame.Border = UiInsets.All(24);
        frame.Pivot = UiAnchor.Center;
        frame.Anchor = UiAnchor.Center;
        frame.Alpha = 0f;
        var from = (Position: Vector3.Zero, Size: Vector2.Zero, Alpha: 0f);
        var alphas = new float[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            var lit = i;
            var (trigger, part, motion) = parts[i];
            animator.OnTrigger(trigger, motion == null ? GlideSeconds : MotionSeconds, w =>
            {
                if (w == 0f)
                {
                    from = (frame.Transform.LocalPosition, frame.Size, frame.Alpha);
                    for (var j = 0; j < parts.Count; j++)
                        alphas[j] = parts[j].Part.Alpha;
                    if (from.Alpha == 0f)
                        from = (CentreOf(part), part.Size + new Vector2(90, 90), 0f);
                }
                motion?.Invoke(w);
                var e = Ease(Math.Clamp(w * (motion == null ? 1f : MotionSeconds / GlideSeconds), 0f, 1f));
                frame.Transform.LocalPosition = Vector3.Lerp(from.Position, CentreOf(part), e);
                frame.Size = Vector2.Lerp(from.Size, part.Size + new Vector2(24, 24), e);
                frame.Alpha = from.Alpha + (1f - from.Alpha) * e;
                for (var j = 0; j < parts.Count; j++)
                    parts[j].Part.Alpha = alphas[j] + ((j == lit ? 1f : DimAlpha) - alphas[j]) * e;
            });
        }
    }

    // The part's middle in the picture's frame, from where its pivot sits.
    private static Vector3 CentreOf(Widget part)
    {
        var p = part.Transform.LocalPosition;
        var shift = (new Vector2(0.5f, 0.5f) - part.Pivot) * part.Size;
        return new Vector3(p.X + shift.X, p.Y + shift.Y, 0f);
    }

    private static float Ease(float t) => t * t * (3f - 2f * t);
}
