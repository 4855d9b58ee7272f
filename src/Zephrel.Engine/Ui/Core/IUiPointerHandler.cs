using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// A component that answers the pointer on its widget's object. The widget becomes a pointer target while one of
/// its handlers accepts; every handler on the object hears the same events.
/// </summary>
public interface IUiPointerHandler
{
    /// <summary>Whether the pointer stops at this object now (enabled and interactable).</summary>
    bool AcceptsPointer { get; }

    /// <summary>Whether a drag belongs to this object; otherwise a drag inside a scroll view moves the view.</summary>
    bool WantsDrag => false;

    void OnPointerHover(bool over) { }

    void OnPointerPress(bool down, UiPointer pointer) { }

    void OnPointerClick(UiPointer pointer) { }

    /// <summary>The press has moved farther than a tap may; drag events follow.</summary>
    void OnPointerDragStart(UiPointer pointer) { }

    /// <summary>The held pointer moved (from the press on, before and after the drag start).</summary>
    void OnPointerDrag(UiPointer pointer) { }
}

/// <summary>The pointer as the interface sees it, in canvas units (origin at the screen's centre, y up).</summary>
public sealed class UiPointer
{
    public Vector2 CanvasPosition { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Movement since the last drag event.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>True once the press moved farther than a tap may.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>True when the press came from Enter or the pad, not the pointer.</summary>
    public bool FromKeys { get; internal set; }

    public Vector2 ScreenPosition { get; internal set; }
}
