/*
 * Turns the mouse state of a frame into hover, press, drag, click and wheel events on widgets.
 * Update runs ProcessPointer after layout and before ProcessKeys, since HitTest walks the
 * depth-sorted lists that layout fills. Within the frame the hit test comes first, then hover,
 * press or drag, release and wheel. Pressed holds the widget of a press until its release, and
 * past the drag threshold dragScroll may take the gesture over from it. Send passes each event to
 * the enabled handlers on the target's object.
 */
using System.Numerics;

namespace Zephrel.Engine;

public sealed partial class UiSystem
{
    /// <summary>Pixels the pointer may move between press and release and still count as a click.</summary>
    public const float DragThresholdPixels = 10f;

    private readonly List<IUiPointerHandler> handlerBuffer = [];
    /// <summary>
    /// NaN is unequal to any position, so the first frame counts as moved.
    /// </summary>
    private Vector2 lastScreenPointer = new(float.NaN, float.NaN);
    private UiScrollView? dragScroll;

    public UiPointer Pointer { get; } = new();

    /// <summary>The widget under the pointer that answers it, if any.</summary>
    public Widget? Hovered { get; private set; }

    /// <summary>The widget the held press began on.</summary>
    public Widget? Pressed { get; private set; }

    private void ProcessPointer()
    {
        var input = World.Current.Input;
        var screen = input.MousePosition;
        var moved = screen != lastScreenPointer;
        lastScreenPointer = screen;
        var hit = HitTest(screen, out var canvas);
        Pointer.ScreenPosition = screen;
        Pointer.CanvasPosition = canvas;
        Pointer.FromKeys = false;
        // Without window focus nothing counts as hit, so the hovered widget gets its leave event
        // below.
        if (!input.HasFocus)
            hit = null;
        if (hit != Hovered)
        {
            if (Hovered.Exists())
                Send(Hovered, static (h, _) => h.OnPointerHover(false));
            Hovered = hit;
            if (hit != null)
                Send(hit, static (h, _) => h.OnPointerHover(true));
        }

        if (input.WasPressed(MouseButton.Left))
        {
            Pressed = hit;
            dragScroll = null;
            Pointer.PressPosition = canvas;
            lastDragCanvas = canvas;
            Pointer.IsDragging = false;
            Pointer.Delta = Vector2.Zero;
            if (hit != null)
            {
                // Cleared before the send, so a handler that sets the focus in its press keeps it.
                // The setter also resets focusLost, which stops ProcessKeys from recalling an
                // earlier control.
                Focused = null;
                Send(hit, static (h, p) => h.OnPointerPress(true, p));
            }
        }
        else if (Pressed != null && input.IsDown(MouseButton.Left) && moved)
            Drag(canvas);

        if (input.WasReleased(MouseButton.Left))
        {
            var pressed = Pressed;
            Pressed = null;
            // The pressed widget already got its release when the scroll view took over in Drag,
            // so here it gets neither a second one nor a click.
            if (dragScroll != null)
            {
                dragScroll.EndDrag();
                dragScroll = null;
            }
            else if (pressed.Exists())
            {
                Send(pressed, static (h, p) => h.OnPointerPress(false, p));
                if (pressed == hit && !Pointer.IsDragging)
                    Send(pressed, static (h, p) => h.OnPointerClick(p));
            }
        }

        if (input.MouseWheel != 0f)
            FindScrollViewAt(canvas, Hovered)?.Scroll(input.MouseWheel);
    }

    private void Drag(Vector2 canvas)
    {
        var pressed = Pressed!;
        Pointer.Delta = canvas - lastDragCanvas;
        lastDragCanvas = canvas;
        // Pixels per design unit, so the threshold feels the same at any resolution: at 2160
        // pixels over 1080 units the scale is 2, and 10 pixels are 5 units.
        var scale = World.Current.Input.ScreenSize.Y / (pressed.Root?.DesignHeight ?? UiRoot.DefaultDesignHeight);
        if (!Pointer.IsDragging && (canvas - Pointer.PressPosition).Length() * scale > DragThresholdPixels)
        {
            Pointer.IsDragging = true;
            if (!WantsDrag(pressed))
            {
                dragScroll = FindScrollViewAt(Pointer.PressPosition, pressed);
                if (dragScroll != null)
                {
                    Send(pressed, static (h, p) => h.OnPointerPress(false, p));
                    dragScroll.BeginDrag();
                }
            }
            // Reached also when the widget does not want drags but no scroll view lies around it.
            // OnPointerDrag below goes out on every move, even before this start event.
            if (dragScroll == null && pressed.Exists())
                Send(pressed, static (h, p) => h.OnPointerDragStart(p));
        }
        if (dragScroll != null)
            dragScroll.DragBy(Pointer.Delta);
        else if (pressed.Exists())
            Send(pressed, static (h, p) => h.OnPointerDrag(p));
    }

    private Vector2 lastDragCanvas;

    /// <summary>The topmost pointer target under a screen point, honouring modal roots, clips and backdrops.</summary>
    public Widget? HitTest(Vector2 screen, out Vector2 canvas)
    {
        canvas = Vector2.Zero;
        var size = World.Current.Input.ScreenSize;
        if (laidOutFrame < 0)
            LayoutNow();
        var floor = InputFloor();
        for (var i = roots.Count - 1; i >= floor; i--)
        {
            var root = roots[i];
            if (!root.IsActiveAndEnabled)
                continue;
            var s = size.Y / root.DesignHeight;
            // Screen y runs down from the top left, canvas y up from the centre. At 1920 by 1080
            // with a design height of 1080, (0, 0) becomes (-960, 540).
            var c = new Vector2((screen.X - size.X * 0.5f) / s, (size.Y * 0.5f - screen.Y) / s);
            // On a miss the caller still gets a point, in the units of the topmost active root.
            if (i == roots.Count - 1 || canvas == Vector2.Zero)
                canvas = c;
            var list = orderedPerRoot[i];
            // Backwards, because later widgets are drawn over earlier ones.
            for (var j = list.Count - 1; j >= 0; j--)
            {
                var w = list[j];
                if (w.FinalAlpha < 0.01f || !w.IsActiveAndEnabled || !w.ContainsCanvasPoint(c))
                    continue;
                if (Accepts(w))
                {
                    canvas = c;
                    return w;
                }
                // A backdrop that takes no events itself still ends the search, for lower roots
                // too.
                if (w.BlocksPointer)
                {
                    canvas = c;
                    return null;
                }
            }
        }
        return null;
    }

    private bool Accepts(Widget w)
    {
        handlerBuffer.Clear();
        w.GameObject.GetComponents(handlerBuffer);
        foreach (var h in handlerBuffer)
            if (h is Component { IsActiveAndEnabled: true } && h.AcceptsPointer)
                return true;
        return false;
    }

    private bool WantsDrag(Widget w)
    {
        handlerBuffer.Clear();
        w.GameObject.GetComponents(handlerBuffer);
        foreach (var h in handlerBuffer)
            if (h.WantsDrag)
                return true;
        return false;
    }

    private void Send(Widget target, Action<IUiPointerHandler, UiPointer> action)
    {
        // A list of its own for each call, since a handler may add components or raise another event.
        var handlers = sendLists.Count > 0 ? sendLists.Pop() : new List<IUiPointerHandler>(2);
        handlers.Clear();
        target.GameObject.GetComponents(handlers);
        try
        {
            foreach (var h in handlers)
                if (h is Component { IsActiveAndEnabled: true })
                    action(h, Pointer);
        }
        finally
        {
            // Emptied and returned even when a handler throws, so the pooled list keeps no
            // components alive.
            handlers.Clear();
            sendLists.Push(handlers);
        }
    }

    private readonly Stack<List<IUiPointerHandler>> sendLists = new();

    /// <summary>
    /// Climbs from the widget, so the innermost of nested views wins. All views are searched just
    /// when there is no widget to start from.
    /// </summary>
    private static UiScrollView? FindScrollViewAt(Vector2 canvas, Widget? from)
    {
        for (var t = from?.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<UiScrollView>() is { IsActiveAndEnabled: true } view && view.ContainsCanvasPoint(canvas))
                return view;
        if (from == null)
            foreach (var view in World.Current.FindObjectsOfType<UiScrollView>())
                if (view.IsShown && view.ContainsCanvasPoint(canvas))
                    return view;
        return null;
    }
}
