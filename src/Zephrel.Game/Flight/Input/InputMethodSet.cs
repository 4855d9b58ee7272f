namespace Zephrel.Game.Flight;

public enum InputMethodSet
{
    None = 0,
    UI = 1,
    Acceleration = 2,
    Keyboard = 3,
    Gamepad = 4,
}

/// <summary>
/// The input methods that act: on-screen controls and the tilt sensor. Keys, mouse and pad reach the game as
/// fingers on the on-screen controls and as a virtual tilt sensor, so the same two paths serve every device.
/// </summary>
public static class InputConfiguration
{
    public static IReadOnlyList<InputMethodSet> InputMethods { get; } = [InputMethodSet.UI, InputMethodSet.Acceleration];
}
