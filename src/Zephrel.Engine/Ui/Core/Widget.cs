using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// A rectangle of the interface, laid out in design units (the screen is 1080 high) with y up. Its origin sits at
/// <see cref="Anchor"/> of the parent's rectangle plus the transform's local position; its own rectangle sits so that
/// <see cref="Pivot"/> falls on that origin. The transform's z rotation (degrees, counter-clockwise) and x/y scale
/// apply about the origin. Alpha is the colour's alpha and multiplies down to every widget below.
/// </summary>
public class Widget : Component
{
    private float width = 100f;
    private float height = 100f;

    /// <summary>Point of the parent's rectangle the origin hangs from: (0, 0) bottom left, (1, 1) top right.</summary>
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>Point of this rectangle that sits on the origin.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public UiStretch Stretch { get; set; }

    /// <summary>Distances kept from the parent's edges on a stretched axis.</summary>
    public UiInsets Insets { get; set; }

    public virtual float Width
    {
        get => width;
        set => width = MathF.Max(0f, value);
    }

    public virtual float Height
    {
        get => height;
        set => height = MathF.Max(0f, value);
    }

    /// <summary>Drawing order inside a root: higher depths draw later (on top); equal depths keep tree order.</summary>
    public int Depth { get; set; }

    /// <summary>Tint of what the widget draws; its alpha also fades every widget below.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Whether the pointer stops here even when nothing here answers it (a backdrop).</summary>
    public bool BlocksPointer { get; set; }

    // Filled by the layout pass once a frame.
    internal Matrix3x2 CanvasMatrix = Matrix3x2.Identity;
    internal Matrix3x2 InverseCanvasMatrix = Matrix3x2.Identity;
    internal Matrix3x2 ParentCanvasMatrix = Matrix3x2.Identity;
    internal float FinalAlpha = 1f;
    internal UiRect ClipRect = UiRect.Unbounded;
    internal int LayoutFrame = -1;
    internal int TreeOrder;
    internal UiRoot? LaidOutRoot;

    /// <summary>This widget's rectangle in its own space (origin at the pivot).</summary>
    public UiRect LocalRect => new(-Pivot.X * width, -Pivot.Y * height, width, height);

    public Vector2 Size
    {
        get => new(width, height);
        set
        {
            Width = value.X;
            Height = value.Y;
        }
    }

    /// <summary>Alpha after the alphas of every widget above, as of the last layout.</summary>
    public float FinalAlphaValue => FinalAlpha;

    /// <summary>The root this widget was last laid out under, if any.</summary>
    public UiRoot? Root => LaidOutRoot;

    /// <summary>True when the widget is active and was laid out this frame or the last.</summary>
    public bool IsShown => IsActiveAndEnabled && LaidOutRoot != null && LayoutFrame >= World.Current.Time.FrameCount - 1;

    /// <summary>Local point (design units) to canvas space (origin at the screen's centre, y up).</summary>
    public Vector2 LocalToCanvas(Vector2 local)
    {
        EnsureLayout();
        return Vector2.Transform(local, CanvasMatrix);
    }

    public Vector2 CanvasToLocal(Vector2 canvas)
    {
        EnsureLayout();
        return Vector2.Transform(canvas, InverseCanvasMatrix);
    }

    /// <summary>The widget's rectangle in canvas space (the bounds, if it is rotated).</summary>
    public UiRect CanvasRect
    {
        get
        {
            EnsureLayout();
            var r = LocalRect;
            var a = Vector2.Transform(r.Min, CanvasMatrix);
            var b = Vector2.Transform(r.Max, CanvasMatrix);
            var c = Vector2.Transform(new Vector2(r.X, r.YMax), CanvasMatrix);
            var d = Vector2.Transform(new Vector2(r.XMax, r.Y), CanvasMatrix);
            return UiRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        }
    }

    /// <summary>True when the canvas point falls inside this widget's rectangle and its clip.</summary>
    public bool ContainsCanvasPoint(Vector2 canvas)
    {
        EnsureLayout();
        return ClipRect.Contains(canvas) && LocalRect.Contains(Vector2.Transform(canvas, InverseCanvasMatrix));
    }

    /// <summary>Places the origin so that it lands on a canvas point (moves the transform's local position).</summary>
    public void SetCanvasPosition(Vector2 canvas)
    {
        EnsureLayout();
        var now = Vector2.Transform(Vector2.Zero, CanvasMatrix);
        Matrix3x2.Invert(ParentCanvasMatrix, out var inverse);
        var delta = Vector2.TransformNormal(canvas - now, inverse);
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X + delta.X, p.Y + delta.Y, p.Z);
        UiSystem.Current.LayoutNow();
    }

    /// <summary>Lays the interface out now when nothing was laid out in this frame yet, or this widget never was.</summary>
    protected void EnsureLayout()
    {
        if (LayoutFrame < 0)
            UiSystem.Current.LayoutNow();
        else if (LayoutFrame != World.Current.Time.FrameCount)
            UiSystem.Current.EnsureLaidOut();
    }

    /// <summary>Adds this widget's draw commands; plain widgets draw nothing.</summary>
    internal virtual void Draw(UiDrawList list, in UiDrawContext context) { }

    /// <summary>Called by the layout pass after this widget's size and place are known, before its children.</summary>
    internal virtual void OnLayout() { }
}
