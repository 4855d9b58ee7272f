using System.Numerics;
using Raylib_cs;
using Zephrel.Engine;
using EngineMouse = Zephrel.Engine.MouseButton;
using WindowMouse = Raylib_cs.MouseButton;

namespace Zephrel.Desktop.Input;

/// <summary>
/// Copies the window's keys, mouse and first gamepad into the world's input each frame. Presses come from the
/// window's queue, so a tap that starts and ends between two frames still counts; such a key is held down until
/// the next frame so that code reading held keys sees it too. The window library reports mouse buttons only as
/// states; where the X server's own press counts are at hand (<see cref="RawClicks"/>), a click as short is caught
/// and held the same way.
/// </summary>
public sealed class InputPoller : IDisposable
{
    // With the X server's numbers: 1 left, 2 middle, 3 right.
    private static readonly (EngineMouse Button, WindowMouse Code, int XButton)[] MouseButtons =
    [
        (EngineMouse.Left, WindowMouse.Left, 1), (EngineMouse.Right, WindowMouse.Right, 3), (EngineMouse.Middle, WindowMouse.Middle, 2),
    ];

    private readonly bool[] keyHeldForTap = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] mouseHeldForTap = new bool[MouseButtons.Length];
    private readonly RawClicks? rawClicks = RawClicks.TryOpen();
    private bool focused = true;

    public void Poll(World world)
    {
        var input = world.Input;
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        input.ScreenSize = new Vector2(width, height);
        rawClicks?.Drain();
        if (!UpdateFocus(world))
            return;
        PollKeys(input);
        PollMouse(input, width, height);
        PollPad(input);
    }

    // Losing focus or being minimised pauses the game and lifts every finger.
    private bool UpdateFocus(World world)
    {
        var nowFocused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
        world.Input.HasFocus = nowFocused;
        if (nowFocused != focused)
        {
            focused = nowFocused;
            if (!nowFocused)
            {
                world.Input.ReleaseAll();
                Array.Clear(keyHeldForTap);
                Array.Clear(mouseHeldForTap);
            }
            world.SetApplicationPaused(!nowFocused);
        }
        return nowFocused;
    }

    private void PollKeys(InputState input)
    {
        foreach (var (key, code) in KeyMap.Keys)
        {
            if (keyHeldForTap[(int)key])
            {
                keyHeldForTap[(int)key] = false;
                if (!Raylib.IsKeyDown(code))
                    input.ReleaseKey(key);
            }
            else if (input.IsDown(key) && !Raylib.IsKeyDown(code))
            {
                input.ReleaseKey(key);
            }
        }
        for (var code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            var key = KeyMap.FromCode((KeyboardKey)code);
            if (key == Key.None)
                continue;
            input.PressKey(key);
            if (!Raylib.IsKeyDown((KeyboardKey)code))
                keyHeldForTap[(int)key] = true;
        }
        // Keys held since before the window had focus.
        foreach (var (key, code) in KeyMap.Keys)
            if (Raylib.IsKeyDown(code) && !input.IsDown(key))
                input.PressKey(key);
    }

    private void PollMouse(InputState input, int width, int height)
    {
        // The pointer comes in screen units; drawing is in pixels, which differ on dense screens.
        var screenW = Math.Max(1, Raylib.GetScreenWidth());
        var screenH = Math.Max(1, Raylib.GetScreenHeight());
        var p = Raylib.GetMousePosition();
        input.MoveMouse(new Vector2(p.X * width / screenW, p.Y * height / screenH));
        input.MouseWheel = Raylib.GetMouseWheelMove();
        var inside = p.X >= 0 && p.Y >= 0 && p.X < screenW && p.Y < screenH;
        for (var i = 0; i < MouseButtons.Length; i++)
        {
            var (button, code, xButton) = MouseButtons[i];
            if (Raylib.IsMouseButtonDown(code))
            {
                input.PressMouse(button);
                mouseHeldForTap[i] = false;
            }
            else if (mouseHeldForTap[i])
            {
                mouseHeldForTap[i] = false;
                input.ReleaseMouse(button);
            }
            else if (!input.IsDown(button) && inside && rawClicks != null && rawClicks.Presses(xButton) > 0)
            {
                // Pressed and released since the last frame: press now, lift next frame.
                input.PressMouse(button);
                mouseHeldForTap[i] = true;
            }
            else
                input.ReleaseMouse(button);
        }
    }

    public void Dispose() => rawClicks?.Dispose();

    private static void PollPad(InputState input)
    {
        var connected = Raylib.IsGamepadAvailable(0);
        if (!connected)
        {
            if (input.PadConnected)
            {
                foreach (var (button, _) in KeyMap.PadButtons)
                    input.ReleasePad(button);
                foreach (var (axis, _) in KeyMap.PadAxes)
                    input.SetAxis(axis, 0f);
            }
            input.PadConnected = false;
            return;
        }
        input.PadConnected = true;
        foreach (var (button, code) in KeyMap.PadButtons)
        {
            if (Raylib.IsGamepadButtonDown(0, code))
                input.PressPad(button);
            else
                input.ReleasePad(button);
        }
        foreach (var (axis, code) in KeyMap.PadAxes)
        {
            var raw = Raylib.GetGamepadAxisMovement(0, code);
            input.SetAxis(axis, axis is PadAxis.LeftTrigger or PadAxis.RightTrigger ? StickShaping.Trigger(raw) : StickShaping.Stick(raw));
        }
    }
}
