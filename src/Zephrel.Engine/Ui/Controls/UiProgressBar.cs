using System.Numerics;

namespace Zephrel.Engine;

public enum UiFillDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A bar showing a value in [0, 1]: a filled <see cref="Foreground"/> sprite (or one resized along the bar) and an
/// optional <see cref="Thumb"/> placed at the value. It takes the pointer only when made interactable, as sliders are.
/// </summary>
public class UiProgressBar : UiSelectable
{
    private float value = 1f;

    public UiProgressBar() => Interactable = false;

    public Widget? Foreground { get; set; }
    public Widget? Thumb { get; set; }
    public UiFillDirection Direction { get; set; } = UiFillDirection.LeftToRight;

    /// <summary>0 for a continuous value, else the number of evenly spaced values (two or more).</summary>
    public int NumberOfSteps { get; set; }

    public event Action<UiProgressBar, float>? ValueChanged;

    /// <summary>Called when a drag on the bar ends.</summary>
    public Action<UiProgressBar>? DragFinished { get; set; }

    public float Value
    {
        get => value;
        set
        {
            var v = Snap(Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f));
            if (v == this.value)
                return;
            this.value = v;
            ForceUpdate();
            ValueChanged?.Invoke(this, v);
        }
    }

    public bool IsVertical => Direction is UiFillDirection.BottomToTop or UiFillDirection.TopToBottom;
    public bool IsInverted => Direction is UiFillDirection.RightToLeft or UiFillDirection.TopToBottom;

    /// <summary>The value at a canvas point, measured along the bar's own rectangle.</summary>
    public virtual float LocalToValue(Vector2 canvas)
    {
        var local = CanvasToLocal(canvas);
        var r = LocalRect;
        var t = IsVertical ? (local.Y - r.Y) / MathF.Max(r.Height, 1e-3f) : (local.X - r.X) / MathF.Max(r.Width, 1e-3f);
        t = Math.Clamp(t, 0f, 1f);
        return IsInverted ? 1f - t : t;
    }

    /// <summary>Shows the current value on the foreground and the thumb.</summary>
    public virtual void ForceUpdate()
    {
        if (Foreground is UiSprite { Kind: UiSpriteKind.Filled } filled)
        {
            filled.FillAmount = value;
            filled.FillDirection = Direction;
        }
        else if (Foreground.Exists())
        {
            if (IsVertical)
                Foreground.Height = Height * value;
            else
                Foreground.Width = Width * value;
        }
        if (Thumb.Exists())
        {
            var r = LocalRect;
            var t = IsInverted ? 1f - value : value;
            var p = Thumb.Transform.LocalPosition;
            // The thumb hangs from the bar's centre.
            Thumb.Anchor = new Vector2(0.5f, 0.5f);
            Thumb.Transform.LocalPosition = IsVertical
                ? new Vector3(p.X, r.Y + r.Height * t - r.Center.Y, p.Z)
                : new Vector3(r.X + r.Width * t - r.Center.X, p.Y, p.Z);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ForceUpdate();
    }

    private float Snap(float v)
    {
        if (NumberOfSteps < 2)
            return v;
        var steps = NumberOfSteps - 1;
        return MathF.Round(v * steps) / steps;
    }
}
