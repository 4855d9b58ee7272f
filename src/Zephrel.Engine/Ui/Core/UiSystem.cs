using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// The interface of the running world: its roots, the layout pass, pointer and key input, the focus and the
/// draw list. Roots run it from their frame callback (once a frame, whichever comes first); the host paints
/// <see cref="BuildDrawList"/> after the 3D scene. Widgets run on real time, so they keep moving during pause.
/// </summary>
public sealed partial class UiSystem
{
    private static UiSystem? current;
    private static World? currentWorld;

    private readonly List<UiRoot> roots = [];
    private readonly List<List<Widget>> orderedPerRoot = [];
    private readonly UiDrawList drawList = new();
    private int updatedFrame = -1;
    private int laidOutFrame = -1;
    private Vector2 laidOutScreen;
    private int rootCounter;
    private bool rootsDirty;

    static UiSystem() => World.Disposed += () =>
    {
        current = null;
        currentWorld = null;
    };

    /// <summary>The interface of <see cref="World.Current"/>, created on first use.</summary>
    public static UiSystem Current
    {
        get
        {
            var world = World.Current;
            if (current == null || currentWorld != world)
            {
                current = new UiSystem();
                currentWorld = world;
            }
            return current;
        }
    }

    /// <summary>Colour of the focus ring drawn round the focused control.</summary>
    public Color FocusColor { get; set; } = UiTheme.Amber;

    public IReadOnlyList<UiRoot> Roots
    {
        get
        {
            SortRoots();
            return roots;
        }
    }

    internal void AddRoot(UiRoot root)
    {
        if (roots.Contains(root))
            return;
        root.Order = rootCounter++;
        roots.Add(root);
        orderedPerRoot.Add([]);
        rootsDirty = true;
        laidOutFrame = -1;
    }

    internal void RemoveRoot(UiRoot root)
    {
        var i = roots.IndexOf(root);
        if (i < 0)
            return;
        roots.RemoveAt(i);
        orderedPerRoot.RemoveAt(i);
        laidOutFrame = -1;
        if (Focused != null && Focused.Root == root)
        {
            Focused = null;
            focusLost = true;
        }
    }

    /// <summary>Runs the frame's layout and input once, whichever root asks first.</summary>
    public void Update()
    {
        var frame = World.Current.Time.FrameCount;
        if (updatedFrame == frame)
            return;
        updatedFrame = frame;
        LayoutNow();
        ProcessPointer();
        ProcessKeys();
    }

    /// <summary>Lays out once in a frame: widgets asking for their place call this, hidden ones keep their last place.</summary>
    public void EnsureLaidOut()
    {
        if (laidOutFrame != World.Current.Time.FrameCount)
            LayoutNow();
    }

    /// <summary>Lays every root out for the current screen now.</summary>
    public void LayoutNow() => LayoutNow(World.Current.Input.ScreenSize);

    /// <summary>Lays every root out for a screen of this size (only its aspect matters).</summary>
    public void LayoutNow(Vector2 screen)
    {
        var world = World.Current;
        SortRoots();
        laidOutScreen = screen;
        laidOutFrame = world.Time.FrameCount;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            var list = orderedPerRoot[i];
            if (!root.IsActiveAndEnabled)
            {
                list.Clear();
                continue;
            }
            UiLayout.LayoutRoot(root, root.DesignWidthFor(laidOutScreen.X, laidOutScreen.Y), list, laidOutFrame);
        }
    }

    /// <summary>
    /// Lays out and lists what to draw for a target of the given size in pixels. The pointer keeps working in the
    /// input's screen size (window points), which may differ from the drawn pixels on a dense screen.
    /// </summary>
    public UiDrawList BuildDrawList(Vector2 screenSize)
    {
        LayoutNow(screenSize);
        drawList.Clear();
        drawList.ScreenSize = screenSize;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.IsActiveAndEnabled)
                continue;
            var context = new UiDrawContext(screenSize.Y / root.DesignHeight, screenSize);
            var list = orderedPerRoot[i];
            for (var j = 0; j < list.Count; j++)
            {
                var w = list[j];
                if (w.FinalAlpha > 0.002f && w.IsActiveAndEnabled)
                    w.Draw(drawList, context);
            }
            if (Focused != null && Focused.Root == root && FocusVisible && Focused.IsActiveAndEnabled)
                DrawFocusRing(Focused, context);
        }
        return drawList;
    }

    private void DrawFocusRing(UiSelectable focused, in UiDrawContext context)
    {
        var r = focused.LocalRect;
        const float pad = 8f;
        ref var c = ref context.Begin(drawList, focused, UiDrawKind.Rect, new UiRect(r.X - pad, r.Y - pad, r.Width + pad * 2, r.Height + pad * 2), Color.Clear);
        c.CornerRadius = focused.FocusCornerRadius + pad;
        c.OutlineWidth = 4f;
        c.OutlineColor = FocusColor.WithAlpha(focused.FinalAlpha);
        c.Clipped = false;
    }

    private void SortRoots()
    {
        if (!rootsDirty)
        {
            for (var i = 1; i < roots.Count; i++)
                if (Compare(roots[i - 1], roots[i]) > 0)
                    rootsDirty = true;
            if (!rootsDirty)
                return;
        }
        rootsDirty = false;
        // Insertion sort keeps the per-root lists paired with their roots.
        for (var i = 1; i < roots.Count; i++)
        {
            var root = roots[i];
            var list = orderedPerRoot[i];
            var j = i - 1;
            while (j >= 0 && Compare(roots[j], root) > 0)
            {
                roots[j + 1] = roots[j];
                orderedPerRoot[j + 1] = orderedPerRoot[j];
                j--;
            }
            roots[j + 1] = root;
            orderedPerRoot[j + 1] = list;
        }
    }

    private static int Compare(UiRoot a, UiRoot b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order);

    /// <summary>Index of the lowest root that takes input: the topmost shown modal root, or 0.</summary>
    private int InputFloor()
    {
        for (var i = roots.Count - 1; i >= 0; i--)
            if (roots[i].Modal && roots[i].IsActiveAndEnabled)
                return i;
        return 0;
    }
}
