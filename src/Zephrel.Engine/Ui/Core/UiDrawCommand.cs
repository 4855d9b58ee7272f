using System.Numerics;

namespace Zephrel.Engine;

public enum UiDrawKind
{
    /// <summary>A filled rectangle, with optional rounded corners and outline.</summary>
    Rect,

    /// <summary>A picture from the interface art, simple, nine-sliced or filled.</summary>
    Sprite,

    /// <summary>A run of text in one colour and face.</summary>
    Text,
}

/// <summary>
/// One thing to draw, in screen pixels (origin top left, y down). A point (x, y) of <see cref="Local"/>
/// (design units, y down, relative to the widget's pivot) lands on Origin + AxisX·x + AxisY·y, so rotation and
/// scale need no special case. The painter draws the list in order; tests read it.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;
    public Widget Source;
    public Vector2 Origin;
    public Vector2 AxisX;
    public Vector2 AxisY;
    public UiRect Local;
    public Color Color;

    /// <summary>Scissor rectangle in pixels (X, Y top left); only when <see cref="Clipped"/>.</summary>
    public UiRect ClipPixels;
    public bool Clipped;

    // Rect
    public float CornerRadius;
    public float OutlineWidth;
    public Color OutlineColor;

    // Sprite
    public string? Sprite;
    public UiSpriteKind SpriteKind;
    public UiInsets Border;
    public float FillAmount;
    public UiFillDirection FillDirection;
    public bool Greyscale;
    public bool FlipX;

    /// <summary>The picture's solid parts hide the 3D view behind them (<see cref="UiSprite.HidesScene"/>).</summary>
    public bool HidesScene;

    // Text: the characters [Start, Start + Length) of Text, top-left at Local's corner.
    public string? Text;
    public int Start;
    public int Length;
    public float FontSize;
    public FontStyle Style;
    public float LetterSpacing;

    public readonly bool IsAxisAligned => MathF.Abs(AxisX.Y) < 1e-4f && MathF.Abs(AxisY.X) < 1e-4f;

    /// <summary>Rotation on screen in degrees, clockwise.</summary>
    public readonly float RotationDegrees => MathF.Atan2(AxisX.Y, AxisX.X) * (180f / MathF.PI);

    /// <summary>Screen-space point of a local point.</summary>
    public readonly Vector2 ToScreen(Vector2 local) => Origin + AxisX * local.X + AxisY * local.Y;

    /// <summary>Bounding box on screen in pixels (X, Y top left).</summary>
    public readonly UiRect ScreenBounds
    {
        get
        {
            var a = ToScreen(new Vector2(Local.X, Local.Y));
            var b = ToScreen(new Vector2(Local.XMax, Local.Y));
            var c = ToScreen(new Vector2(Local.X, Local.YMax));
            var d = ToScreen(new Vector2(Local.XMax, Local.YMax));
            return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>The characters this text command draws (allocates; for tests and tools).</summary>
    public readonly string RunText => Text == null ? "" : Text.Substring(Start, Length);
}

/// <summary>The frame's draw commands in painting order; reused from frame to frame.</summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] items = new UiDrawCommand[256];

    public int Count { get; private set; }

    public ref UiDrawCommand this[int index] => ref items[index];

    public Vector2 ScreenSize { get; internal set; }

    public void Clear() => Count = 0;

    public ref UiDrawCommand Add()
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[Count] = default;
        return ref items[Count++];
    }

    public ReadOnlySpan<UiDrawCommand> Items => items.AsSpan(0, Count);
}

/// <summary>What a widget needs to turn its local rectangle into pixels.</summary>
public readonly struct UiDrawContext(float pixelsPerUnit, Vector2 screenSize)
{
    public float PixelsPerUnit { get; } = pixelsPerUnit;
    public Vector2 ScreenSize { get; } = screenSize;

    /// <summary>Starts a command placed and clipped like the widget.</summary>
    public ref UiDrawCommand Begin(UiDrawList list, Widget widget, UiDrawKind kind, UiRect localYUp, Color color)
    {
        ref var c = ref list.Add();
        var m = widget.CanvasMatrix;
        var s = PixelsPerUnit;
        var half = ScreenSize * 0.5f;
        c.Kind = kind;
        c.Source = widget;
        c.Origin = new Vector2(half.X + m.M31 * s, half.Y - m.M32 * s);
        c.AxisX = new Vector2(m.M11 * s, -m.M12 * s);
        c.AxisY = new Vector2(-m.M21 * s, m.M22 * s);
        c.Local = new UiRect(localYUp.X, -localYUp.YMax, localYUp.Width, localYUp.Height);
        c.Color = color;
        var clip = widget.ClipRect;
        if (clip.Width < 1e8f)
        {
            c.Clipped = true;
            c.ClipPixels = new UiRect(half.X + clip.X * s, half.Y - clip.YMax * s, clip.Width * s, clip.Height * s);
        }
        return ref c;
    }

    /// <summary>The widget's own tint with every alpha above it applied.</summary>
    public static Color Tint(Widget widget) => widget.Color.WithAlpha(widget.FinalAlpha);

    /// <summary>Another colour of the widget (outline, text run) faded with the widget.</summary>
    public static Color Faded(Widget widget, Color color) => color.WithAlpha(color.A * widget.FinalAlpha);
}
