namespace Zephrel.Engine;

/// <summary>A push button: <see cref="Clicked"/> on a click, Enter or the pad's A while focused.</summary>
public class UiButton : UiSelectable
{
    public event Action<UiButton>? Clicked;

    /// <summary>The button's caption, if it has one.</summary>
    public UiLabel? Label { get; set; }

    public override void OnPointerClick(UiPointer pointer)
    {
        if (Interactable)
            Clicked?.Invoke(this);
    }

    /// <summary>Raises <see cref="Clicked"/> as a click would (tools and test pilots).</summary>
    public void Click() => OnPointerClick(UiSystem.Current.Pointer);
}
