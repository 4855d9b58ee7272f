using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The throttle lever: a bar that follows a drag from where the touch began instead of jumping to the finger.
/// Its value is the throttle from idle (0) to full (1); every change goes to the throttle command's widget handler,
/// which tells the HUD view, as a finger's drag would.
/// </summary>
public sealed class UICustomSlider : UiProgressBar, IThrottleLever
{
    private float offset;
    private bool quiet;

    public UICustomSlider()
    {
        Interactable = true;
        Direction = UiFillDirection.BottomToTop;
        ValueChanged += (_, _) =>
        {
            if (!quiet)
                Handler?.OnUIActionValueChanged();
        };
    }

    /// <summary>The throttle command's widget handler, told of every change.</summary>
    public UIActionInputHandler? Handler { get; set; }

    public override bool WantsDrag => true;

    float IThrottleLever.Value
    {
        get => Value;
        set => Value = value;
    }

    /// <summary>False while the assist holds the lever.</summary>
    public bool AcceptsInput
    {
        get => Interactable;
        set => Interactable = value;
    }

    /// <summary>Sets the value without telling the view (resets and locks).</summary>
    public void SetValueQuietly(float value)
    {
        quiet = true;
        Value = value;
        quiet = false;
    }

    public override void OnPointerPress(bool down, UiPointer pointer)
    {
        base.OnPointerPress(down, pointer);
        if (pointer.FromKeys)
            return;
        if (down)
            offset = Value - LocalToValue(pointer.CanvasPosition);
        else
            DragFinished?.Invoke(this);
    }

    public override void OnPointerDrag(UiPointer pointer)
    {
        if (!pointer.FromKeys)
            Value = offset + LocalToValue(pointer.CanvasPosition);
    }
}
