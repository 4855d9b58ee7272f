/*
 * Turns polled key and pad state into calls on action and axis commands. The base class calls Poll
 * in either the physics step or the frame, and each Poll goes on only if its input method is
 * enabled and its command can execute. The two button handlers reduce their bindings to four flags
 * and share ButtonPolling.Act, keeping the pressed state it returns for the next poll. The two
 * axis handlers send a vector on each poll that passes.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Direct key and pad handlers. Their methods are not among the enabled ones, so they never act: keys and pads
/// reach the game as fingers on the on-screen controls and through the virtual tilt sensor instead.
/// </summary>
public sealed class KeyboardActionInputHandler : InputHandler<ActionCommandController>
{
    /// <summary>
    /// Pressed state at the last poll that got through. A poll that returns early leaves it alone,
    /// so a release in the meantime is reported by the next poll that passes.
    /// </summary>
    private bool lastIsPressed;

    public Key KeyClick { get; set; }
    public Key KeyPress { get; set; }
    public Key KeyValueChangeMore { get; set; }
    public Key KeyValueChangeLess { get; set; }

    public override InputMethodSet InputMethod => InputMethodSet.Keyboard;

    public override void Reset() => lastIsPressed = false;

    protected override void Poll()
    {
        if (!IsEnabled || Command is not { CanExecute: true } command)
            return;
        var input = World.Current.Input;
        // Click takes the moment the key goes down, while the other three take the held state.
        // Key.None marks an unbound slot and yields false.
        lastIsPressed = ButtonPolling.Act(command, lastIsPressed,
            KeyClick != Key.None && input.WasPressed(KeyClick),
            KeyPress != Key.None && input.IsDown(KeyPress),
            KeyValueChangeMore != Key.None && input.IsDown(KeyValueChangeMore),
            KeyValueChangeLess != Key.None && input.IsDown(KeyValueChangeLess));
    }
}

public sealed class GamepadActionInputHandler : InputHandler<ActionCommandController>
{
    private bool lastIsPressed;

    /// <summary>
    /// Null means unbound and reads as not pressed.
    /// </summary>
    public PadButton? ButtonClick { get; set; }
    public PadButton? ButtonPress { get; set; }
    public PadButton? ButtonValueChangeMore { get; set; }
    public PadButton? ButtonValueChangeLess { get; set; }

    public override InputMethodSet InputMethod => InputMethodSet.Gamepad;

    public override void Reset() => lastIsPressed = false;

    protected override void Poll()
    {
        if (!IsEnabled || Command is not { CanExecute: true } command)
            return;
        var input = World.Current.Input;
        lastIsPressed = ButtonPolling.Act(command, lastIsPressed,
            ButtonClick is { } click && input.WasPressed(click),
            ButtonPress is { } press && input.IsDown(press),
            ButtonValueChangeMore is { } more && input.IsDown(more),
            ButtonValueChangeLess is { } less && input.IsDown(less));
    }
}

public sealed class KeyboardAxisInputHandler : InputHandler<AxisCommandController>
{
    public Func<float>? AxisHorizontal { get; set; }
    public Func<float>? AxisVertical { get; set; }

    public override InputMethodSet InputMethod => InputMethodSet.Keyboard;

    protected override void Poll()
    {
        // An axis without a delegate counts as 0, and z is constant.
        if (IsEnabled && Command is { CanExecute: true } command)
            command.Execute(new Vector3(AxisHorizontal?.Invoke() ?? 0f, AxisVertical?.Invoke() ?? 0f, -1.1f));
    }
}

public sealed class GamepadAxisInputHandler : InputHandler<AxisCommandController>
{
    public PadAxis AxisHorizontal { get; set; } = PadAxis.LeftX;
    public PadAxis AxisVertical { get; set; } = PadAxis.LeftY;
    public float ScaleFactorH { get; set; } = 1f;
    public float ScaleFactorV { get; set; } = 1f;

    public override InputMethodSet InputMethod => InputMethodSet.Gamepad;

    protected override void Poll()
    {
        if (!IsEnabled || Command is not { CanExecute: true } command)
            return;
        var input = World.Current.Input;
        // The axes are only scaled here, with no dead zone applied; a negative factor reverses the
        // direction.
        command.Execute(new Vector3(input.Axis(AxisHorizontal) * ScaleFactorH, input.Axis(AxisVertical) * ScaleFactorV, -1.1f));
    }
}

/// <summary>The three checks of a polled button handler, in order; returns the new pressed state.</summary>
internal static class ButtonPolling
{
    /// <summary>
    /// The checks are independent, so one poll can send several calls; with more and less both
    /// held, the command gets 1 and then -1.
    /// </summary>
    public static bool Act(ActionCommandController command, bool lastIsPressed, bool clicked, bool pressed, bool more, bool less)
    {
        if (clicked)
        {
            command.Execute();
            command.OnActionClicked();
        }
        // Only a change is reported: held over three polls and then let go, a button gives one
        // true and one false.
        if (pressed != lastIsPressed)
        {
            command.Execute();
            command.OnActionPressed(pressed);
        }
        // Repeats on every poll while held, so the number of calls depends on the polling rate.
        if (more)
        {
            command.Execute(1f);
            command.OnActionValueChanged();
        }
        if (less)
        {
            command.Execute(-1f);
            command.OnActionValueChanged();
        }
        // The caller must store this, or a held button would be reported as newly pressed on each
        // poll.
        return pressed;
    }
}
