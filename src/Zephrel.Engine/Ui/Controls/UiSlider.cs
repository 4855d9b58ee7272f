using System.Numerics;

namespace Zephrel.Engine;

/// <summary>A progress bar the player sets: a press jumps to the pointer, a drag follows it, arrows step it.</summary>
public class UiSlider : UiProgressBar
{
    public UiSlider() => Interactable = true;

    /// <summary>Change per arrow press when the slider has no steps.</summary>
    public float KeyStep { get; set; } = 0.05f;

    public override bool WantsDrag => true;

    public override void OnPointerPress(bool down, UiPointer pointer)
    {
        base.OnPointerPress(down, pointer);
        if (down && !pointer.FromKeys)
            Value = LocalToValue(pointer.CanvasPosition);
        else if (!down && !pointer.FromKeys)
            DragFinished?.Invoke(this);
    }

    public override void OnPointerDrag(UiPointer pointer) => Value = LocalToValue(pointer.CanvasPosition);

    public override bool OnNavigate(Vector2 direction)
    {
        var along = IsVertical ? direction.Y : direction.X;
        if (along == 0f)
            return false;
        var step = NumberOfSteps >= 2 ? 1f / (NumberOfSteps - 1) : KeyStep;
        Value += (IsInverted ? -along : along) * step;
        return true;
    }
}
