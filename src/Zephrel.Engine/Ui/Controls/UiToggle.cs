namespace Zephrel.Engine;

/// <summary>An on/off control; its <see cref="Checkmark"/> shows while on. Toggles of one non-zero group act as radio buttons.</summary>
public class UiToggle : UiSelectable
{
    private bool value;

    public Widget? Checkmark { get; set; }

    /// <summary>Radio group: turning one on turns the others of the group (under the same parent) off.</summary>
    public int Group { get; set; }

    public event Action<UiToggle, bool>? Changed;

    public bool Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the state, raising <see cref="Changed"/> only when asked.</summary>
    public void Set(bool on, bool notify)
    {
        if (on == value)
        {
            ShowState();
            return;
        }
        value = on;
        if (on && Group != 0 && Transform.Parent != null)
            foreach (var sibling in Transform.Parent.Children)
                if (sibling.GameObject.GetComponent<UiToggle>() is { } other && other != this && other.Group == Group)
                    other.Set(false, notify);
        ShowState();
        if (notify)
            Changed?.Invoke(this, on);
    }

    public override void OnPointerClick(UiPointer pointer)
    {
        if (!Interactable)
            return;
        if (Group != 0 && value)
            return;
        Value = !value;
    }

    protected internal override void OnEnable() => ShowState();

    private void ShowState()
    {
        if (Checkmark.Exists())
            Checkmark.Alpha = value ? 1f : 0f;
    }
}
