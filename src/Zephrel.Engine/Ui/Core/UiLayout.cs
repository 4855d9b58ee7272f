using System.Numerics;
using System.Runtime.InteropServices;

namespace Zephrel.Engine;

/// <summary>The layout pass: places every widget of a root in canvas space, top down.</summary>
internal static class UiLayout
{
    private static readonly Comparison<Widget> ByDepth = (a, b) =>
        a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.TreeOrder.CompareTo(b.TreeOrder);

    public static void LayoutRoot(UiRoot root, float designWidth, List<Widget> ordered, int frame)
    {
        ordered.Clear();
        var canvas = new UiRect(-designWidth * 0.5f, -root.DesignHeight * 0.5f, designWidth, root.DesignHeight);
        var order = 0;
        Visit(root.Transform, root, canvas, Matrix3x2.Identity, 1f, UiRect.Unbounded, true, ordered, frame, ref order);
        SortByDepth(ordered);
    }

    // Widgets arrive in tree order and only a few of them stand deeper than those after them, so an insertion sort
    // puts them in place in about one pass; past a few shifts a widget it hands over to the general sort. Depth and
    // tree order never tie, so both give the one order.
    private static void SortByDepth(List<Widget> ordered)
    {
        var span = CollectionsMarshal.AsSpan(ordered);
        var budget = 8 * span.Length;
        for (var i = 1; i < span.Length; i++)
        {
            var w = span[i];
            var j = i - 1;
            while (j >= 0 && ByDepth(span[j], w) > 0)
            {
                span[j + 1] = span[j];
                j--;
                if (--budget < 0)
                {
                    span[j + 1] = w;
                    ordered.Sort(ByDepth);
                    return;
                }
            }
            span[j + 1] = w;
        }
    }

    private static void Visit(Transform node, UiRoot root, UiRect parentRect, Matrix3x2 parentMatrix, float parentAlpha,
        UiRect clip, bool isRoot, List<Widget> ordered, int frame, ref int order)
    {
        var go = node.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed)
            return;
        var widget = go.Widget;
        var p = node.LocalPosition;
        Vector2 origin;
        UiRect ownRect;
        if (widget != null)
        {
            if (isRoot)
            {
                widget.Stretch = UiStretch.Both;
                widget.Insets = default;
            }
            var stretch = widget.Stretch;
            var insets = widget.Insets;
            if ((stretch & UiStretch.Horizontal) != 0)
                widget.Width = parentRect.Width - insets.Left - insets.Right;
            if ((stretch & UiStretch.Vertical) != 0)
                widget.Height = parentRect.Height - insets.Bottom - insets.Top;
            var anchorPoint = parentRect.PointAt(widget.Anchor);
            var ox = (stretch & UiStretch.Horizontal) != 0 ? parentRect.X + insets.Left + widget.Pivot.X * widget.Width : anchorPoint.X;
            var oy = (stretch & UiStretch.Vertical) != 0 ? parentRect.Y + insets.Bottom + widget.Pivot.Y * widget.Height : anchorPoint.Y;
            origin = new Vector2(ox + p.X, oy + p.Y);
            ownRect = widget.LocalRect;
        }
        else
        {
            // A plain object groups its children: it has its parent's size, centred on its own origin.
            origin = parentRect.Center + new Vector2(p.X, p.Y);
            ownRect = new UiRect(-parentRect.Width * 0.5f, -parentRect.Height * 0.5f, parentRect.Width, parentRect.Height);
        }

        var matrix = LocalMatrix(node, origin) * parentMatrix;
        var alpha = parentAlpha;
        var childClip = clip;
        if (widget != null)
        {
            if (widget.Enabled)
                alpha *= widget.Color.A;
            widget.ParentCanvasMatrix = parentMatrix;
            widget.CanvasMatrix = matrix;
            Matrix3x2.Invert(matrix, out widget.InverseCanvasMatrix);
            widget.FinalAlpha = alpha;
            widget.ClipRect = clip;
            widget.LayoutFrame = frame;
            widget.LaidOutRoot = root;
            widget.TreeOrder = order++;
            widget.OnLayout();
            ownRect = widget.LocalRect;
            if (widget is UiPanel { Clip: true } panel)
                childClip = clip.Intersect(panel.CanvasRectNoLayout());
            if (widget.Enabled)
                ordered.Add(widget);
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], root, ownRect, matrix, alpha, childClip, false, ordered, frame, ref order);
    }

    /// <summary>Scale, then z rotation, then the move to the origin.</summary>
    public static Matrix3x2 LocalMatrix(Transform t, Vector2 origin)
    {
        var s = t.LocalScale;
        var q = t.LocalRotation;
        // Most widgets are not turned: their rotation is exactly the identity, and skipping it (with its arc tangent,
        // sine and cosine, for every widget in every frame) gives the same matrix to the last bit.
        if (q.Z == 0f && q.W > 0f)
            return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateTranslation(origin);
        // The z angle of a rotation that is (as interface rotations are) about z only.
        var angle = 2f * MathF.Atan2(q.Z, q.W);
        return Matrix3x2.CreateScale(s.X, s.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(origin);
    }
}
