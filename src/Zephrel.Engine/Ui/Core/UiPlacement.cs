using System.Numerics;

namespace Zephrel.Engine;

/// <summary>Placing calls that read as sentences: <c>label.At(UiAnchor.TopLeft, 40, -40)</c>.</summary>
public static class UiPlacement
{
    /// <summary>Hangs the widget from a point of its parent, its pivot on the same point of itself, offset in design units.</summary>
    public static T At<T>(this T widget, Vector2 anchor, float x = 0f, float y = 0f) where T : Widget
    {
        widget.Anchor = anchor;
        widget.Pivot = anchor;
        widget.Transform.LocalPosition = new Vector3(x, y, 0f);
        return widget;
    }

    /// <summary>Fills the parent, keeping insets from its edges.</summary>
    public static T Fill<T>(this T widget, float inset = 0f) where T : Widget
    {
        widget.Stretch = UiStretch.Both;
        widget.Insets = UiInsets.All(inset);
        return widget;
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Widget
    {
        widget.Size = new Vector2(width, height);
        return widget;
    }

    public static T Depth<T>(this T widget, int depth) where T : Widget
    {
        widget.Depth = depth;
        return widget;
    }
}

/// <summary>The nine points of a rectangle widgets hang from.</summary>
public static class UiAnchor
{
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
}
