using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>How a key works its control: taps a button, holds it, or drags the throttle lever.</summary>
public enum FingerKind
{
    Click,
    Hold,
    Lever,
}

/// <summary>
/// A key as a finger on one on-screen control: it goes through the control's own widget handler, so a key and
/// a touch are the same to the game. Several fingers are down at once; a key that is down when its button is
/// offered presses it then; every finger lifts when the window loses focus.
/// </summary>
public sealed class KeyFinger : Component
{
    private bool held;
    private bool wasOffered;

    public ControlAction Action { get; set; }
    public FingerKind Kind { get; set; }

    /// <summary>The widget handler of the control's command.</summary>
    public UIActionInputHandler? Handler { get; set; }

    /// <summary>Whether the control is on the screen and usable now; always when not set.</summary>
    public Func<bool>? IsOffered { get; set; }

    /// <summary>The lever a Lever finger drags.</summary>
    public Func<IThrottleLever?>? Lever { get; set; }

    public InputBindings Bindings { get; set; } = null!;

    protected override void OnCreate() => Bindings ??= InputBindings.Load(World.Current.Content);

    protected override void OnFrame()
    {
        if (Handler == null)
            return;
        var input = World.Current.Input;
        var offered = IsOffered?.Invoke() ?? true;
        var down = Bindings.IsHeld(input, Action);
        switch (Kind)
        {
            case FingerKind.Click:
                if (offered && (Bindings.WasPressed(input, Action) || (down && !wasOffered)))
                    Handler.OnUIActionClicked();
                break;
            case FingerKind.Hold:
                var pressed = down && offered;
                if (pressed != held)
                    Handler.OnUIActionPressed(pressed);
                held = pressed;
                break;
            case FingerKind.Lever:
                var change = Bindings.ThrottleChange(input, World.Current.Time.FrameDelta);
                if (change != 0f && Lever?.Invoke() is { AcceptsInput: true } lever)
                {
                    lever.Value = Math.Clamp(lever.Value + change, 0f, 1f);
                    Handler.OnUIActionValueChanged();
                }
                break;
        }
        wasOffered = offered;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && held && Handler != null)
        {
            held = false;
            Handler.OnUIActionPressed(false);
        }
    }
}
