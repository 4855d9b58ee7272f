/*
 * Tables that pair the game's keys, pad buttons and pad axes with the window library's codes,
 * built once when the class is first used and only read by the input poller. The poller walks the
 * tables to compare held states frame by frame, and calls FromCode to turn a code from the press
 * queue back into a game key. An input without an entry here never reaches the game through the
 * poller.
 */
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Input;

/// <summary>The window library's key and button codes for the game's own names.</summary>
public static class KeyMap
{
    /// <summary>Each game key with its keyboard code; every key but <see cref="Key.None"/> has one.</summary>
    public static readonly (Key Key, KeyboardKey Code)[] Keys = BuildKeys();

    /// <summary>Pad buttons by position: A is the lower face button.</summary>
    public static readonly (PadButton Button, GamepadButton Code)[] PadButtons =
    [
        (PadButton.A, GamepadButton.RightFaceDown),
        (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft),
        (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1),
        (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.Back, GamepadButton.MiddleLeft),
        (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp),
        (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft),
        (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb),
        (PadButton.RightStick, GamepadButton.RightThumb),
    ];

    /// <summary>
    /// The poller shapes the two triggers differently from the stick axes, and sets each axis
    /// listed here to 0 when the pad disconnects.
    /// </summary>
    public static readonly (PadAxis Axis, GamepadAxis Code)[] PadAxes =
    [
        (PadAxis.LeftX, GamepadAxis.LeftX),
        (PadAxis.LeftY, GamepadAxis.LeftY),
        (PadAxis.RightX, GamepadAxis.RightX),
        (PadAxis.RightY, GamepadAxis.RightY),
        (PadAxis.LeftTrigger, GamepadAxis.LeftTrigger),
        (PadAxis.RightTrigger, GamepadAxis.RightTrigger),
    ];

    /// <summary>
    /// Must stay below Keys: static fields initialise in textual order, so above it Keys would
    /// still be null. Two entries sharing a code would throw here and make the whole class
    /// unusable.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByCode = Keys.ToDictionary(k => k.Code, k => k.Key);

    /// <summary>The game key for a keyboard code, or <see cref="Key.None"/> for one the game does not use.</summary>
    public static Key FromCode(KeyboardKey code) => ByCode.GetValueOrDefault(code, Key.None);

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(Key, KeyboardKey)>();
        // Offsets work only while both enums run consecutively: Key.C is 2 past Key.A, so it gets
        // KeyboardKey.A + 2, which is C.
        for (var k = Key.A; k <= Key.Z; k++)
            keys.Add((k, KeyboardKey.A + (k - Key.A)));
        for (var k = Key.Digit0; k <= Key.Digit9; k++)
            keys.Add((k, KeyboardKey.Zero + (k - Key.Digit0)));
        for (var k = Key.F1; k <= Key.F12; k++)
            keys.Add((k, KeyboardKey.F1 + (k - Key.F1)));
        // These follow no shared run, so each pair is written out; a new key outside the ranges
        // above needs its own entry.
        keys.AddRange(
        [
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.PageUp, KeyboardKey.PageUp), (Key.PageDown, KeyboardKey.PageDown), (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
        ]);
        return [.. keys];
    }
}
