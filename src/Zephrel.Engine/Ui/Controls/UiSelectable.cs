using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// A control: its rectangle takes the pointer, it can hold the key focus, and it shows hover, focus, press and
/// disabled on its <see cref="Target"/> (a child sprite, usually the background) by tint and a slight shrink.
/// </summary>
public class UiSelectable : Widget, IUiPointerHandler
{
    private bool interactable = true;
    private Color? targetBase;

    /// <summary>The widget tinted by state; null tints nothing.</summary>
    public Widget? Target { get; set; }

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshLook();
        }
    }

    /// <summary>Whether arrows and the pad can move the focus here.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Takes the focus first when keys start moving it.</summary>
    public bool IsDefaultFocus { get; set; }

    /// <summary>Tint factors applied to the target's own colour per state.</summary>
    public float HoverBrightness { get; set; } = 1.12f;
    public float PressBrightness { get; set; } = 0.82f;
    public float DisabledAlpha { get; set; } = 0.45f;

    /// <summary>Scale of the target while pressed.</summary>
    public float PressScale { get; set; } = 0.96f;

    /// <summary>Corner radius of the focus ring, in design units.</summary>
    public float FocusCornerRadius { get; set; } = 12f;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }
    public bool IsFocused => UiSystem.Current.Focused == this;

    public virtual bool AcceptsPointer => interactable;

    public virtual bool WantsDrag => false;

    /// <summary>Raised when the press starts (true) and ends (false).</summary>
    public event Action<UiSelectable, bool>? PressChanged;

    public void Focus() => UiSystem.Current.Focused = this;

    public void OnPointerHover(bool over)
    {
        IsHovered = over;
        RefreshLook();
    }

    public virtual void OnPointerPress(bool down, UiPointer pointer)
    {
        IsPressed = down;
        RefreshLook();
        PressChanged?.Invoke(this, down);
    }

    public virtual void OnPointerClick(UiPointer pointer) { }

    public virtual void OnPointerDrag(UiPointer pointer) { }

    /// <summary>
    /// Holds or lifts the control as a finger would, for a key that stands for it: it shows pressed, raises the
    /// press events, and a lift of a held control clicks it.
    /// </summary>
    public void Hold(bool down)
    {
        if (down == IsPressed || !IsActiveAndEnabled)
            return;
        var pointer = UiSystem.Current.Pointer;
        var fromKeys = pointer.FromKeys;
        pointer.FromKeys = true;
        try
        {
            foreach (var c in GameObject.Components)
                if (c is IUiPointerHandler h && c.IsActiveAndEnabled)
                    h.OnPointerPress(down, pointer);
            if (!down && Interactable)
                foreach (var c in GameObject.Components)
                    if (c is IUiPointerHandler h && c.IsActiveAndEnabled)
                        h.OnPointerClick(pointer);
        }
        finally
        {
            pointer.FromKeys = fromKeys;
        }
    }

    /// <summary>A key direction while focused; true when the control used it (a slider), false to move the focus.</summary>
    public virtual bool OnNavigate(Vector2 direction) => false;

    protected internal override void OnDisable()
    {
        IsHovered = false;
        IsPressed = false;
        RefreshLook();
    }

    protected void RefreshLook()
    {
        if (!Target.Exists())
            return;
        targetBase ??= Target.Color;
        var c = targetBase.Value;
        var k = !interactable ? 1f : IsPressed ? PressBrightness : IsHovered || IsFocused ? HoverBrightness : 1f;
        var a = interactable ? c.A : c.A * DisabledAlpha;
        Target.Color = new Color(MathF.Min(1f, c.R * k), MathF.Min(1f, c.G * k), MathF.Min(1f, c.B * k), a);
        if (Target != this && PressScale != 1f)
        {
            var s = IsPressed && interactable ? PressScale : 1f;
            Target.Transform.LocalScale = new Vector3(s, s, 1f);
        }
    }

    protected internal override void OnLateFrame()
    {
        // Focus comes and goes without a pointer event.
        if (Target.Exists() && focusedShown != IsFocused)
        {
            focusedShown = IsFocused;
            RefreshLook();
        }
    }

    private bool focusedShown;
}
