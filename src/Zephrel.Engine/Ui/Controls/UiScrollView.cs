using System.Numerics;

namespace Zephrel.Engine;

public enum UiScrollMovement
{
    Horizontal,
    Vertical,
}

/// <summary>
/// A clipping panel whose <see cref="Content"/> the player drags or wheels along one axis, with momentum and a
/// spring back inside the content's bounds. <see cref="CenterOn"/> glides a child to the view's centre.
/// </summary>
public class UiScrollView : UiPanel
{
    private Vector2 velocity;
    private Vector2? glideTarget;
    private bool dragging;

    public UiScrollView() => Clip = true;

    /// <summary>The moving child; its local position is the scroll offset.</summary>
    public Widget? Content { get; set; }

    public UiScrollMovement Movement { get; set; } = UiScrollMovement.Vertical;

    /// <summary>Design units per wheel notch.</summary>
    public float WheelStep { get; set; } = 120f;

    /// <summary>After a drag, glide to the nearest child of the content.</summary>
    public bool SnapToChildren { get; set; }

    /// <summary>Seconds a glide to a child takes, roughly.</summary>
    public float GlideTime { get; set; } = 0.25f;

    /// <summary>The child last centred by <see cref="CenterOn"/> or a snap.</summary>
    public Transform? CenteredChild { get; private set; }

    public event Action<UiScrollView, Transform>? Centered;

    private Vector2 Axis => Movement == UiScrollMovement.Horizontal ? Vector2.UnitX : Vector2.UnitY;

    internal void BeginDrag()
    {
        dragging = true;
        glideTarget = null;
        velocity = Vector2.Zero;
    }

    internal void DragBy(Vector2 canvasDelta)
    {
        if (!Content.Exists())
            return;
        var d = CanvasDeltaToContent(canvasDelta) * Axis;
        // Past the ends the content follows the pointer at half speed.
        if (Vector2.Dot(Overshoot(), d) > 0f)
            d *= 0.5f;
        MoveContent(d);
        var dt = MathF.Max(World.Current.Time.RealDelta, 1e-3f);
        velocity = Vector2.Lerp(velocity, d / dt, 0.5f);
    }

    internal void EndDrag()
    {
        dragging = false;
        if (SnapToChildren)
            SnapToNearest();
    }

    /// <summary>Scrolls by wheel notches (positive moves the content towards its start).</summary>
    public void Scroll(float notches)
    {
        glideTarget = null;
        velocity = Vector2.Zero;
        var sign = Movement == UiScrollMovement.Vertical ? -1f : 1f;
        MoveContent(Axis * notches * WheelStep * sign);
        ClampNow();
    }

    /// <summary>Glides the content so that the child's centre comes to the view's centre (within the content's bounds).</summary>
    public void CenterOn(Transform child)
    {
        if (!Content.Exists() || child.GameObject.GetComponent<Widget>() is not { } w)
            return;
        var viewCentre = LocalToCanvas(LocalRect.Center);
        var childCentre = w.CanvasRect.Center;
        var delta = CanvasDeltaToContent(viewCentre - childCentre) * Axis;
        glideTarget = ToVector2(Content.Transform.LocalPosition) + delta;
        velocity = Vector2.Zero;
        CenteredChild = child;
        Centered?.Invoke(this, child);
    }

    /// <summary>Scrolls the nearest view above a widget so the widget is inside it (focus moves).</summary>
    public static void RevealInParents(Widget widget)
    {
        for (var t = widget.Transform.Parent; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UiScrollView>() is { } view && view.Content.Exists())
            {
                var r = widget.CanvasRect;
                var v = view.CanvasRect;
                if (r.Min.X < v.Min.X || r.Max.X > v.Max.X || r.Min.Y < v.Min.Y || r.Max.Y > v.Max.Y)
                {
                    // The outermost holder under the content that still fits the view comes to its centre: the whole
                    // card of a focused button, not the row that holds every card.
                    var target = widget.Transform;
                    for (var c = widget.Transform; c != null && c != view.Content.Transform; c = c.Parent)
                        if (c.GameObject.GetComponent<Widget>() is { } holder && holder.CanvasRect.Width <= v.Width && holder.CanvasRect.Height <= v.Height)
                            target = c;
                    view.CenterOn(target);
                }
                return;
            }
    }

    protected internal override void OnFrame()
    {
        if (!Content.Exists() || dragging)
            return;
        var dt = World.Current.Time.RealDelta;
        if (glideTarget is { } target)
        {
            var p = ToVector2(Content.Transform.LocalPosition);
            var k = 1f - MathF.Exp(-dt * 4f / MathF.Max(GlideTime, 0.01f));
            var next = Vector2.Lerp(p, target, k);
            if ((next - target).LengthSquared() < 0.25f)
            {
                next = target;
                glideTarget = null;
            }
            SetContent(next);
            return;
        }
        if (velocity.LengthSquared() > 1f)
        {
            MoveContent(velocity * dt);
            velocity *= MathF.Exp(-dt * 5f);
            if (Overshoot() != Vector2.Zero)
                velocity *= MathF.Exp(-dt * 20f);
        }
        else
            velocity = Vector2.Zero;
        var over = Overshoot();
        if (over != Vector2.Zero)
            MoveContent(-over * (1f - MathF.Exp(-dt * 12f)) - Vector2.Normalize(over) * MathF.Min(over.Length(), 0.5f));
    }

    private void SnapToNearest()
    {
        if (!Content.Exists())
            return;
        var centre = LocalToCanvas(LocalRect.Center);
        Transform? best = null;
        var bestD = float.MaxValue;
        foreach (var child in Content.Transform.Children)
        {
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<Widget>() is not { } w)
                continue;
            var d = ((w.CanvasRect.Center - centre) * Axis).LengthSquared();
            if (d < bestD)
            {
                bestD = d;
                best = child;
            }
        }
        if (best != null)
            CenterOn(best);
    }

    /// <summary>How far the content's bounds stand past the view's edges along the axis (content units).</summary>
    private Vector2 Overshoot()
    {
        if (!Content.Exists())
            return Vector2.Zero;
        var bounds = ContentBounds();
        var view = LocalRect;
        // Content origin offset: where the content's bounds sit in this view's space.
        var offset = ToVector2(Content.Transform.LocalPosition);
        if (Movement == UiScrollMovement.Vertical)
        {
            var top = bounds.YMax + offset.Y;
            var bottom = bounds.Y + offset.Y;
            if (bounds.Height <= view.Height)
                return new Vector2(0, top - view.YMax);
            if (top < view.YMax) return new Vector2(0, top - view.YMax);
            if (bottom > view.Y) return new Vector2(0, bottom - view.Y);
            return Vector2.Zero;
        }
        var left = bounds.X + offset.X;
        var right = bounds.XMax + offset.X;
        if (bounds.Width <= view.Width)
            return new Vector2(left - view.X, 0);
        if (left > view.X) return new Vector2(left - view.X, 0);
        if (right < view.XMax) return new Vector2(right - view.XMax, 0);
        return Vector2.Zero;
    }

    private void ClampNow() => MoveContent(-Overshoot());

    /// <summary>Bounds of the content's children in this view's space, as if the content sat at its start.</summary>
    private UiRect ContentBounds()
    {
        var content = Content!;
        var offset = ToVector2(content.Transform.LocalPosition);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var children = content.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<Widget>() is not { } w || w.LayoutFrame < 0)
                continue;
            var r = w.CanvasRect;
            var a = CanvasToLocal(r.Min) - offset;
            var b = CanvasToLocal(r.Max) - offset;
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }
        return min.X > max.X ? LocalRect : UiRect.FromMinMax(min, max);
    }

    private Vector2 CanvasDeltaToContent(Vector2 canvasDelta) => Vector2.TransformNormal(canvasDelta, InverseCanvasMatrix);

    private void MoveContent(Vector2 d) => SetContent(ToVector2(Content!.Transform.LocalPosition) + d);

    private void SetContent(Vector2 p)
    {
        var z = Content!.Transform.LocalPosition.Z;
        Content.Transform.LocalPosition = new Vector3(p.X, p.Y, z);
        UiSystem.Current.LayoutNow();
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
