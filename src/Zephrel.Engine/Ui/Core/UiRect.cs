using System.Numerics;

namespace Zephrel.Engine;

/// <summary>An axis-aligned rectangle in design units, y up: (X, Y) is the bottom-left corner.</summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(XMax, YMax);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>The point at fractions (fx, fy) of the rectangle, (0, 0) bottom left.</summary>
    public Vector2 PointAt(Vector2 fraction) => new(X + Width * fraction.X, Y + Height * fraction.Y);

    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public UiRect Intersect(UiRect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return FromMinMax(min, max);
    }

    /// <summary>A rectangle that clips nothing.</summary>
    public static readonly UiRect Unbounded = new(-1e9f, -1e9f, 2e9f, 2e9f);
}

/// <summary>Distances from the four edges of a parent, in design units.</summary>
public readonly record struct UiInsets(float Left, float Bottom, float Right, float Top)
{
    public static UiInsets All(float v) => new(v, v, v, v);
}

/// <summary>Which axes of a widget follow its parent's size (minus the insets) instead of its own width and height.</summary>
[Flags]
public enum UiStretch
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
