using System.Numerics;

namespace Zephrel.Engine;

public sealed partial class UiSystem
{
    private const float StickThreshold = 0.5f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatRate = 0.12f;

    private readonly List<UiSelectable> candidates = [];
    private UiSelectable? keyPressed;
    private Vector2 heldDirection;
    private float repeatAt;

    private const int FocusHistoryLength = 8;
    private readonly List<UiSelectable> focusHistory = [];
    private UiSelectable? focused;
    private bool focusLost;
    private UiSelectable? revealed;

    /// <summary>The control that keys and the pad act on; null until a key moves it.</summary>
    public UiSelectable? Focused
    {
        get => focused;
        set
        {
            if (value != null && value != focused)
            {
                focusHistory.Remove(value);
                focusHistory.Add(value);
                if (focusHistory.Count > FocusHistoryLength)
                    focusHistory.RemoveAt(0);
            }
            focused = value;
            focusLost = false;
        }
    }

    // The focused control went away with its popup or screen: the focus goes back to the latest earlier control that
    // keys can reach again, such as the button that opened the popup, so it never silently vanishes.
    private void RecallFocus()
    {
        for (var i = focusHistory.Count - 1; i >= 0; i--)
        {
            var s = focusHistory[i];
            if (!s.Exists())
            {
                focusHistory.RemoveAt(i);
                continue;
            }
            if (s.IsShown && s.Interactable && s.Focusable && s.FinalAlpha > 0.01f && TakesKeys(s))
            {
                Focused = s;
                return;
            }
        }
        // Nothing earlier is reachable (a popup now covers it): the popup's own default control takes the focus.
        if (FirstFocusable() is { } first)
            Focused = first;
    }

    /// <summary>The focus ring shows while keys or the pad were used last.</summary>
    public bool FocusVisible => World.Current.Input.LastDevice != InputDevice.Mouse;

    private void ProcessKeys()
    {
        var input = World.Current.Input;
        if (Focused != null && (!Focused.Exists() || !Focused.IsShown || !Focused.Interactable || !TakesKeys(Focused)))
        {
            Focused = null;
            focusLost = true;
        }
        if (focusLost && Focused == null)
            RecallFocus();

        var direction = NavigationDirection(input);
        if (direction != Vector2.Zero)
        {
            if (Focused == null)
                Focused = FirstFocusable();
            else if (!Focused.OnNavigate(direction))
                Move(direction);
        }
        // Whatever gave a control the focus (keys, a screen opening on its default), it is brought into view.
        if (Focused != null && Focused != revealed)
        {
            revealed = Focused;
            UiScrollView.RevealInParents(Focused);
        }

        var submitDown = input.WasPressed(Key.Enter) || input.WasPressed(PadButton.A);
        var submitUp = input.WasReleased(Key.Enter) || input.WasReleased(PadButton.A);
        if (submitDown && Focused != null && keyPressed == null)
        {
            keyPressed = Focused;
            Pointer.FromKeys = true;
            Send(keyPressed, static (h, p) => h.OnPointerPress(true, p));
        }
        if (submitUp && keyPressed != null)
        {
            var target = keyPressed;
            keyPressed = null;
            Pointer.FromKeys = true;
            if (target.Exists())
            {
                Send(target, static (h, p) => h.OnPointerPress(false, p));
                if (target.IsShown && target.Interactable)
                    Send(target, static (h, p) => h.OnPointerClick(p));
            }
            Pointer.FromKeys = false;
        }
    }

    /// <summary>Arrow keys, the pad's cross and its left stick, with a repeat while held.</summary>
    private Vector2 NavigationDirection(InputState input)
    {
        if (input.WasPressed(Key.Left) || input.WasPressed(PadButton.DpadLeft)) return NewDirection(-Vector2.UnitX);
        if (input.WasPressed(Key.Right) || input.WasPressed(PadButton.DpadRight)) return NewDirection(Vector2.UnitX);
        if (input.WasPressed(Key.Up) || input.WasPressed(PadButton.DpadUp)) return NewDirection(Vector2.UnitY);
        if (input.WasPressed(Key.Down) || input.WasPressed(PadButton.DpadDown)) return NewDirection(-Vector2.UnitY);

        var held = Vector2.Zero;
        if (input.IsDown(Key.Left) || input.IsDown(PadButton.DpadLeft) || input.Axis(PadAxis.LeftX) < -StickThreshold) held = -Vector2.UnitX;
        else if (input.IsDown(Key.Right) || input.IsDown(PadButton.DpadRight) || input.Axis(PadAxis.LeftX) > StickThreshold) held = Vector2.UnitX;
        else if (input.IsDown(Key.Up) || input.IsDown(PadButton.DpadUp) || input.Axis(PadAxis.LeftY) < -StickThreshold) held = Vector2.UnitY;
        else if (input.IsDown(Key.Down) || input.IsDown(PadButton.DpadDown) || input.Axis(PadAxis.LeftY) > StickThreshold) held = -Vector2.UnitY;
        if (held == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
            return Vector2.Zero;
        }
        if (held != heldDirection)
            return NewDirection(held);
        var now = World.Current.Time.RealNow;
        if (now < repeatAt)
            return Vector2.Zero;
        repeatAt = now + RepeatRate;
        return held;
    }

    private Vector2 NewDirection(Vector2 d)
    {
        heldDirection = d;
        repeatAt = World.Current.Time.RealNow + RepeatDelay;
        return d;
    }

    private bool TakesKeys(UiSelectable s)
    {
        var root = s.Root;
        if (root == null || !root.KeyboardNavigation || !root.IsActiveAndEnabled)
            return false;
        var index = -1;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i] == root)
                index = i;
        return index >= InputFloor();
    }

    private void CollectCandidates()
    {
        candidates.Clear();
        for (var i = InputFloor(); i < roots.Count; i++)
        {
            if (!roots[i].KeyboardNavigation || !roots[i].IsActiveAndEnabled)
                continue;
            foreach (var w in orderedPerRoot[i])
                if (w is UiSelectable { Interactable: true, Focusable: true } s && s.IsActiveAndEnabled && s.FinalAlpha > 0.01f)
                    candidates.Add(s);
        }
    }

    /// <summary>The default focus: a control marked so, else the one nearest the top left.</summary>
    public UiSelectable? FirstFocusable()
    {
        CollectCandidates();
        UiSelectable? best = null;
        var bestScore = float.MaxValue;
        foreach (var s in candidates)
        {
            if (s.IsDefaultFocus)
                return s;
            var c = s.CanvasRect.Center;
            var score = -c.Y * 4f + c.X;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>Moves the focus to the nearest control in a direction (x right, y up); stays when there is none.</summary>
    public void Move(Vector2 direction)
    {
        if (Focused == null)
        {
            Focused = FirstFocusable();
            return;
        }
        CollectCandidates();
        var rect = Focused.CanvasRect;
        var from = rect.Center;
        var horizontal = direction.X != 0f;
        UiSelectable? best = null, inLine = null;
        float bestScore = float.MaxValue, inLineScore = float.MaxValue;
        foreach (var s in candidates)
        {
            if (s == Focused)
                continue;
            var r = s.CanvasRect;
            var d = r.Center - from;
            var along = Vector2.Dot(d, direction);
            if (along <= 1f)
                continue;
            var across = MathF.Abs(direction.X * d.Y - direction.Y * d.X);
            var score = along + across;
            if (score < bestScore)
            {
                bestScore = score;
                best = s;
            }
            // A control in line with this one (their sides overlap across the move) is the natural next step, so
            // Down from a wide row reaches the pair of buttons under it before the one below them.
            var lined = horizontal ? r.Y < rect.YMax && rect.Y < r.YMax : r.X < rect.XMax && rect.X < r.XMax;
            if (lined && along < inLineScore)
            {
                inLineScore = along;
                inLine = s;
            }
        }
        if ((inLine ?? best) is { } next)
            Focused = next;
    }
}
