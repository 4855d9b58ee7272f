using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>One input method's way into a command. It acts only while its method is enabled.</summary>
public abstract class InputHandler<T> : Component where T : CommandController
{
    public T? Command { get; internal set; }

    /// <summary>Poll in every physics step (true) or in every frame (false).</summary>
    public bool PollInPhysicsStep { get; set; }

    public virtual InputMethodSet InputMethod => InputMethodSet.None;

    public bool IsEnabled
    {
        get
        {
            var methods = InputConfiguration.InputMethods;
            for (var i = 0; i < methods.Count; i++)
                if (methods[i] == InputMethod)
                    return true;
            return false;
        }
    }

    public virtual void Reset() { }

    protected override void OnPhysicsStep()
    {
        if (PollInPhysicsStep)
            Poll();
    }

    protected override void OnFrame()
    {
        if (!PollInPhysicsStep)
            Poll();
    }

    /// <summary>Reads the input method and calls the command; polled handlers override it.</summary>
    protected virtual void Poll() { }
}

/// <summary>On-screen widgets: their relays call these by name.</summary>
public sealed class UIActionInputHandler : InputHandler<ActionCommandController>
{
    public override InputMethodSet InputMethod => InputMethodSet.UI;

    public void OnUIActionClicked()
    {
        if (IsEnabled)
            Command?.OnActionClicked();
    }

    public void OnUIActionPressed(bool isPressed)
    {
        if (IsEnabled)
            Command?.OnActionPressed(isPressed);
    }

    public void OnUIActionValueChanged()
    {
        if (IsEnabled)
            Command?.OnActionValueChanged();
    }
}

/// <summary>The tilt sensor: hands the device acceleration to its command.</summary>
public sealed class AccelerationAxisInputHandler : InputHandler<AxisCommandController>
{
    public override InputMethodSet InputMethod => InputMethodSet.Acceleration;

    protected override void Poll()
    {
        if (IsEnabled)
            Command?.Execute(World.Current.Input.Acceleration);
    }
}
