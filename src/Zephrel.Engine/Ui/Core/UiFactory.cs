using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// Short ways to build screens in code: each call makes one named object with its widget under a parent and
/// returns the widget, ready for <see cref="UiPlacement"/>'s placing calls. Styled controls take the theme's colours.
/// </summary>
public static class UiFactory
{
    /// <summary>A new root object with its canvas widget filling the screen.</summary>
    public static UiRoot Root(string name, int depth = 0, bool modal = false, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<Widget>(w => w.Stretch = UiStretch.Both);
        return go.AddComponent<UiRoot>(r =>
        {
            r.Depth = depth;
            r.Modal = modal;
        });
    }

    /// <summary>
    /// A popup: a modal root above the others, a shade over the whole screen that stops the pointer, and nothing else
    /// yet; put the card on the returned root.
    /// </summary>
    public static UiRoot Popup(string name, int depth = 100)
    {
        var root = Root(name, depth, modal: true);
        var shade = Rect(root, "Shade", 10, 10, UiTheme.ColorOf("shade")).Fill();
        shade.BlocksPointer = true;
        return root;
    }

    public static T Add<T>(Component parent, string name, Action<T>? setup = null) where T : Widget, new() =>
        Add(parent.Transform, name, setup);

    public static T Add<T>(Transform parent, string name, Action<T>? setup = null) where T : Widget, new()
    {
        var go = new GameObject(name, parent);
        return go.AddComponent(setup);
    }

    /// <summary>A plain rectangle (no picture) in a colour, with rounded corners if asked.</summary>
    public static UiSprite Rect(Component parent, string name, float width, float height, Color color, float cornerRadius = 0f) =>
        Add<UiSprite>(parent, name, s =>
        {
            s.Size = new Vector2(width, height);
            s.Color = color;
            s.CornerRadius = cornerRadius;
        });

    /// <summary>A picture from content/ui/.</summary>
    public static UiSprite Sprite(Component parent, string name, string sprite, float width, float height, Color? color = null) =>
        Add<UiSprite>(parent, name, s =>
        {
            s.SpriteName = sprite;
            s.Size = new Vector2(width, height);
            s.Color = color ?? Color.White;
        });

    /// <summary>A label that sizes itself to its text (one line unless the text breaks).</summary>
    public static UiLabel Label(Component parent, string name, string text, float fontSize, Color? color = null,
        FontStyle style = FontStyle.Text, UiTextAlignment alignment = UiTextAlignment.Left) =>
        Add<UiLabel>(parent, name, l =>
        {
            l.Text = text;
            l.FontSize = fontSize;
            l.Color = color ?? UiTheme.Paper;
            l.Style = style;
            l.Alignment = alignment;
            l.Overflow = UiOverflow.ResizeFreely;
        });

    /// <summary>A label of fixed width whose lines wrap and whose height follows them.</summary>
    public static UiLabel Paragraph(Component parent, string name, string text, float width, float fontSize, Color? color = null,
        UiTextAlignment alignment = UiTextAlignment.Left) =>
        Add<UiLabel>(parent, name, l =>
        {
            l.Text = text;
            l.Width = width;
            l.FontSize = fontSize;
            l.LineSpacing = fontSize * 0.25f;
            l.Color = color ?? UiTheme.Paper;
            l.Alignment = alignment;
            l.Overflow = UiOverflow.ResizeHeight;
        });

    /// <summary>
    /// A themed button: a rounded background (amber for the screen's one main action, steel otherwise) and a
    /// wide-set bold caption that shrinks to fit.
    /// </summary>
    public static UiButton Button(Component parent, string name, string caption, float width, float height, bool primary = false,
        Action<UiButton>? onClick = null)
    {
        var button = Add<UiButton>(parent, name, b => b.Size = new Vector2(width, height));
        var back = Rect(button, "Background", width, height, primary ? UiTheme.Amber : UiTheme.Steel, height * 0.18f);
        back.Stretch = UiStretch.Both;
        var label = Add<UiLabel>(button, "Label", l =>
        {
            l.Text = caption;
            l.FontSize = MathF.Min(height * 0.42f, 40f);
            l.Style = FontStyle.TextBold;
            l.LetterSpacing = l.FontSize * 0.08f;
            l.Color = primary ? UiTheme.Night : UiTheme.Paper;
            l.Alignment = UiTextAlignment.Center;
            l.VerticalAlignment = UiVerticalAlignment.Middle;
            l.Overflow = UiOverflow.Shrink;
            l.MaxLines = 1;
            l.Stretch = UiStretch.Both;
            l.Insets = new UiInsets(height * 0.3f, 0, height * 0.3f, 0);
        });
        button.Target = back;
        button.Label = label;
        button.FocusCornerRadius = height * 0.18f;
        if (onClick != null)
            button.Clicked += onClick;
        return button;
    }

    /// <summary>A switch: a rounded track whose knob slides right and turns green when on.</summary>
    public static UiToggle Switch(Component parent, string name, bool on, Action<UiToggle, bool>? changed = null)
    {
        var toggle = Add<UiToggle>(parent, name, t => t.Size = new Vector2(110, 56));
        var track = Rect(toggle, "Track", 110, 56, UiTheme.Steel, 28);
        track.Stretch = UiStretch.Both;
        var lit = Rect(toggle, "On", 110, 56, UiTheme.Green, 28);
        lit.Stretch = UiStretch.Both;
        var knob = Rect(toggle, "Knob", 44, 44, UiTheme.Paper, 22);
        knob.Transform.LocalPosition = new Vector3(on ? 27 : -27, 0, 0);
        toggle.Target = track;
        toggle.Checkmark = lit;
        toggle.FocusCornerRadius = 28;
        toggle.Set(on, notify: false);
        toggle.Changed += (_, v) => knob.Transform.LocalPosition = new Vector3(v ? 27 : -27, 0, 0);
        if (changed != null)
            toggle.Changed += changed;
        return toggle;
    }

    /// <summary>A horizontal slider: a track, a filled part in sky blue and a round thumb.</summary>
    public static UiSlider Slider(Component parent, string name, float width, float value, Action<UiProgressBar, float>? changed = null)
    {
        var slider = Add<UiSlider>(parent, name, s => s.Size = new Vector2(width, 56));
        var track = Rect(slider, "Track", width, 12, UiTheme.Steel, 6);
        track.Stretch = UiStretch.Horizontal;
        var fill = Rect(slider, "Fill", width, 12, UiTheme.Sky, 6);
        fill.Anchor = new Vector2(0, 0.5f);
        fill.Pivot = new Vector2(0, 0.5f);
        var thumb = Rect(slider, "Thumb", 40, 40, UiTheme.Paper, 20);
        slider.Foreground = fill;
        slider.Thumb = thumb;
        slider.Target = thumb;
        slider.FocusCornerRadius = 28;
        slider.Value = value;
        slider.ForceUpdate();
        if (changed != null)
            slider.ValueChanged += changed;
        return slider;
    }

    /// <summary>A display bar: a dark track and a filled part.</summary>
    public static UiProgressBar ProgressBar(Component parent, string name, float width, float height, Color fill, float value = 0f)
    {
        var bar = Add<UiProgressBar>(parent, name, b => b.Size = new Vector2(width, height));
        var track = Rect(bar, "Track", width, height, UiTheme.ColorOf("tile"), height * 0.5f);
        track.Stretch = UiStretch.Both;
        var front = Add<UiSprite>(bar, "Fill", s =>
        {
            s.Color = fill;
            s.Kind = UiSpriteKind.Filled;
            s.CornerRadius = height * 0.5f;
            s.Stretch = UiStretch.Both;
        });
        bar.Foreground = front;
        bar.Value = value;
        bar.ForceUpdate();
        return bar;
    }

    /// <summary>A clipping scroll view with an empty content widget at its top (vertical) or left (horizontal).</summary>
    public static UiScrollView ScrollView(Component parent, string name, float width, float height, UiScrollMovement movement)
    {
        var view = Add<UiScrollView>(parent, name, v =>
        {
            v.Size = new Vector2(width, height);
            v.Movement = movement;
        });
        var content = Add<Widget>(view, "Content", c =>
        {
            c.Size = new Vector2(width, height);
            c.Anchor = movement == UiScrollMovement.Vertical ? new Vector2(0.5f, 1f) : new Vector2(0f, 0.5f);
            c.Pivot = c.Anchor;
        });
        view.Content = content;
        return view;
    }
}
