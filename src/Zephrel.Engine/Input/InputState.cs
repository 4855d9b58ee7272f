using System.Numerics;

namespace Zephrel.Engine;

/// <summary>
/// This frame's raw input, filled by the host (or a test pilot) before the frame. Presses and releases are
/// queued, so a tap shorter than a frame still counts as a press and a release.
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysDown = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysPressed = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] keysReleased = new bool[Enum.GetValues<Key>().Length];
    private readonly bool[] padDown = new bool[Enum.GetValues<PadButton>().Length];
    private readonly bool[] padPressed = new bool[Enum.GetValues<PadButton>().Length];
    private readonly bool[] padReleased = new bool[Enum.GetValues<PadButton>().Length];
    private readonly float[] padAxes = new float[Enum.GetValues<PadAxis>().Length];
    private readonly bool[] mouseDown = new bool[3];
    private readonly bool[] mousePressed = new bool[3];
    private readonly bool[] mouseReleased = new bool[3];

    /// <summary>The device's acceleration in g, as a phone's sensor reports it; (0, -0.707, -0.707) at 135°.</summary>
    public Vector3 Acceleration { get; set; } = new(0, -0.70710677f, -0.70710677f);

    /// <summary>Pointer position in screen pixels, origin top left.</summary>
    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float MouseWheel { get; set; }

    public bool PadConnected { get; set; }

    /// <summary>Screen size in pixels, set by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>True while the window has focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Where the last key, mouse or pad action came from, so widgets know whether to show focus.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Mouse;

    public bool IsDown(Key key) => keysDown[(int)key];
    public bool WasPressed(Key key) => keysPressed[(int)key];
    public bool WasReleased(Key key) => keysReleased[(int)key];
    public bool IsDown(PadButton button) => padDown[(int)button];
    public bool WasPressed(PadButton button) => padPressed[(int)button];
    public bool WasReleased(PadButton button) => padReleased[(int)button];
    public float Axis(PadAxis axis) => padAxes[(int)axis];
    public bool IsDown(MouseButton button) => mouseDown[(int)button];
    public bool WasPressed(MouseButton button) => mousePressed[(int)button];
    public bool WasReleased(MouseButton button) => mouseReleased[(int)button];

    public void PressKey(Key key)
    {
        if (!keysDown[(int)key])
            keysPressed[(int)key] = true;
        keysDown[(int)key] = true;
        LastDevice = InputDevice.Keyboard;
    }

    public void ReleaseKey(Key key)
    {
        if (keysDown[(int)key])
            keysReleased[(int)key] = true;
        keysDown[(int)key] = false;
    }

    public void PressPad(PadButton button)
    {
        if (!padDown[(int)button])
            padPressed[(int)button] = true;
        padDown[(int)button] = true;
        LastDevice = InputDevice.Gamepad;
    }

    public void ReleasePad(PadButton button)
    {
        if (padDown[(int)button])
            padReleased[(int)button] = true;
        padDown[(int)button] = false;
    }

    public void SetAxis(PadAxis axis, float value)
    {
        if (MathF.Abs(value) > 0.5f && MathF.Abs(padAxes[(int)axis]) <= 0.5f)
            LastDevice = InputDevice.Gamepad;
        padAxes[(int)axis] = value;
    }

    public void PressMouse(MouseButton button)
    {
        if (!mouseDown[(int)button])
            mousePressed[(int)button] = true;
        mouseDown[(int)button] = true;
        LastDevice = InputDevice.Mouse;
    }

    public void ReleaseMouse(MouseButton button)
    {
        if (mouseDown[(int)button])
            mouseReleased[(int)button] = true;
        mouseDown[(int)button] = false;
    }

    public void MoveMouse(Vector2 position)
    {
        if (position != MousePosition && (position - MousePosition).LengthSquared() > 4f)
            LastDevice = InputDevice.Mouse;
        MouseDelta += position - MousePosition;
        MousePosition = position;
    }

    /// <summary>Lifts every key and button, as when the window loses focus.</summary>
    public void ReleaseAll()
    {
        foreach (var k in Enum.GetValues<Key>())
            ReleaseKey(k);
        foreach (var b in Enum.GetValues<PadButton>())
            ReleasePad(b);
        foreach (var m in Enum.GetValues<MouseButton>())
            ReleaseMouse(m);
        Array.Clear(padAxes);
    }

    internal void BeginFrameCallbacks() { }

    internal void EndFrame()
    {
        Array.Clear(keysPressed);
        Array.Clear(keysReleased);
        Array.Clear(padPressed);
        Array.Clear(padReleased);
        Array.Clear(mousePressed);
        Array.Clear(mouseReleased);
        MouseWheel = 0;
        MouseDelta = Vector2.Zero;
    }
}

public enum InputDevice
{
    Mouse,
    Keyboard,
    Gamepad,
}
