using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>One relay row: which method, on which object, hears which widget event.</summary>
public sealed class UIActionConfigs
{
    public GameObject? Target { get; init; }
    public string Message { get; init; } = "";
    public UIAction.UIEventCategory EventCategory { get; init; }
}

/// <summary>
/// Relays the widget toolkit's events on its object to named methods of target objects: clicks, presses (with the
/// pressed state), drag starts and drags (with the movement). Every component of a target that has the method hears
/// it; a target without it is no error. Nothing is relayed while this component is disabled.
/// </summary>
public sealed class UIAction : Component, IUiPointerHandler
{
    public enum UIEventCategory
    {
        None = 0,
        Hover = 1,
        Press = 2,
        Click = 3,
        DoubleClick = 4,
        Select = 5,
        DragStart = 6,
        Drop = 7,
        Input = 8,
        Tooltip = 9,
        Scroll = 10,
        Key = 11,
        Drag = 12,
    }

    public List<UIActionConfigs> ActionConfigs { get; } = [];

    public bool AcceptsPointer => IsActiveAndEnabled && ActionConfigs.Count > 0;

    public bool WantsDrag
    {
        get
        {
            foreach (var row in ActionConfigs)
                if (row.EventCategory is UIEventCategory.Drag or UIEventCategory.DragStart)
                    return true;
            return false;
        }
    }

    /// <summary>Adds a relay row; a row without a target or a method name is ignored.</summary>
    public void AddTarget(GameObject? target, string? message, UIEventCategory eventCategory)
    {
        if (target == null || string.IsNullOrEmpty(message))
            return;
        ActionConfigs.Add(new UIActionConfigs { Target = target, Message = message, EventCategory = eventCategory });
    }

    public void OnPointerClick(UiPointer pointer) => Relay(UIEventCategory.Click, this);

    public void OnPointerPress(bool down, UiPointer pointer) => Relay(UIEventCategory.Press, down);

    public void OnPointerDragStart(UiPointer pointer) => Relay(UIEventCategory.DragStart, this);

    public void OnPointerDrag(UiPointer pointer) => Relay(UIEventCategory.Drag, pointer.Delta);

    private void Relay(UIEventCategory category, object argument)
    {
        if (!IsActiveAndEnabled)
            return;
        for (var i = 0; i < ActionConfigs.Count; i++)
        {
            var row = ActionConfigs[i];
            if (row.EventCategory == category && row.Target.Exists())
                row.Target.SendMessage(row.Message, argument);
        }
    }
}
