using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Flight;

/// <summary>
/// One control of the aircraft or the mission screen. Its input handlers, one per input method, sit on its object
/// or below it; the command hands itself to them once, and they call its operations when their input acts.
/// </summary>
public abstract class CommandController : Component
{
    private bool isSetup;

    public virtual bool CanExecute => true;

    protected virtual void OnCommandEnabled() { }

    protected virtual void OnCommandDisabled() { }

    public virtual void Execute() { }

    public virtual void Execute(float value) { }

    public virtual void Execute(Vector3 value) { }

    protected override void OnEnable() => OnCommandEnabled();

    protected override void OnDisable() => OnCommandDisabled();

    /// <summary>Binds every handler of <typeparamref name="T"/> below this command to it, once per lifetime.</summary>
    protected void SetupInputHandlers<T>(T command) where T : CommandController
    {
        if (isSetup)
            return;
        isSetup = true;
        foreach (var handler in Handlers<T>())
            handler.Command = command;
    }

    /// <summary>Lets every handler forget its pressed state.</summary>
    protected void ResetInputHandlers<T>() where T : CommandController
    {
        foreach (var handler in Handlers<T>())
            handler.Reset();
    }

    private List<InputHandler<T>> Handlers<T>() where T : CommandController
    {
        return new ChildComponentList<InputHandler<T>>(GameObject, findImmediateChildrenOnly: false).Components;
    }
}

/// <summary>A command driven by buttons: clicks, presses and value changes.</summary>
public abstract class ActionCommandController : CommandController
{
    protected override void OnCommandEnabled()
    {
        SetupInputHandlers<ActionCommandController>(this);
        base.OnCommandEnabled();
    }

    public virtual void OnActionClicked() { }

    public virtual void OnActionPressed(bool isPressed) { }

    public virtual void OnActionValueChanged() { }
}

/// <summary>A command driven by a 3-vector: the tilt.</summary>
public abstract class AxisCommandController : CommandController
{
    protected override void OnCommandEnabled()
    {
        SetupInputHandlers<AxisCommandController>(this);
        base.OnCommandEnabled();
    }
}
