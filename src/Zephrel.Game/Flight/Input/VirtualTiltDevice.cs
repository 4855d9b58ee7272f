using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Flight;

/// <summary>
/// The desktop's tilt sensor. Arrow keys, a right-button mouse drag and the left stick lean and tilt a virtual
/// phone, and its acceleration is written to <see cref="InputState.Acceleration"/> as a phone's sensor would
/// report it, so the flight code is the same for every device. Lean stays where it is left; sideways tilt
/// eases back when let go. Both are smoothed, since passengers feel the jerk of the controls. A tap of a nose key,
/// however short and whatever the frame rate, leans by one whole step; holding it on leans at the key rate.
/// </summary>
public sealed class VirtualTiltDevice : Component
{
    private float leanTarget;
    private float lean;
    private float leanVelocity;
    private float sidewaysTarget;
    private float sideways;
    private float sidewaysVelocity;
    private float neutral;
    private Vector2 dragStart;
    private bool dragging;
    private Vector2 pendingMouse;
    private int mouseFrame = -1;

    // The nose key pressed last (+1 nose down, -1 nose up, 0 none) and how far its press has leaned so far, degrees.
    private int pressDirection;
    private float pressLean;

    public const string TemplateName = "VirtualTiltDevice";

    public InputBindings Bindings { get; set; } = null!;

    /// <summary>The device of this run, made from its template on first use.</summary>
    public static VirtualTiltDevice? MainController => SingletonUtility.LoadSingleton<VirtualTiltDevice>(TemplateName);

    /// <summary>Current device pitch, degrees (the angle the tilt calibration measures).</summary>
    public float Lean => lean;

    /// <summary>Current sideways acceleration, in g.</summary>
    public float Sideways => sideways;

    /// <summary>Puts the device at rest at <paramref name="neutralAngle"/> degrees, held level.</summary>
    public void RestAt(float neutralAngle)
    {
        neutral = neutralAngle;
        SettleAt(neutralAngle);
    }

    /// <summary>
    /// Keeps the device at the lean the approach assist flies with, wings level, while it flies: the player's lean
    /// is ignored then, and at the hand-back the player takes over the attitude the assist left, neither a lean
    /// left from before nor a nose thrown level. Degrees from the neutral angle, the sign of <see cref="Lean"/>'s.
    /// </summary>
    public void HoldAt(float fromNeutral)
    {
        var held = neutral + Math.Clamp(fromNeutral, -Bindings.Tilt.LeanLimit, Bindings.Tilt.LeanLimit);
        if (lean == held && leanTarget == held && sideways == 0f && sidewaysTarget == 0f)
            return;
        SettleAt(held);
    }

    /// <summary>Stops the device at <paramref name="angle"/> degrees of lean, wings level, with no press or drag going on.</summary>
    private void SettleAt(float angle)
    {
        leanTarget = lean = angle;
        sidewaysTarget = sideways = 0f;
        leanVelocity = sidewaysVelocity = 0f;
        dragging = false;
        pressDirection = 0;
        pressLean = 0f;
        Publish();
    }

    /// <summary>The acceleration a phone reports at a pitch of <paramref name="pitch"/> degrees and a sideways pull.</summary>
    public static Vector3 AccelerationAt(float pitch, float sidewaysG)
    {
        var x = Math.Clamp(sidewaysG, -1f, 1f);
        var rest = MathF.Sqrt(1f - x * x);
        var r = pitch * Mathx.Deg2Rad;
        return new Vector3(x, -MathF.Sin(r) * rest, MathF.Cos(r) * rest);
    }

    protected override void OnCreate() => Bindings ??= InputBindings.Load(World.Current.Content);

    protected override void OnStart() => RestAt(TiltMath.DevicePitch(World.Current.Input.Acceleration.Y, World.Current.Input.Acceleration.Z));

    protected override void OnPhysicsStep() => Advance(Time.Delta);

    // While the flight is paused no physics step runs; the calibration panel still needs a live device.
    protected override void OnFrame()
    {
        if (World.Current.Time.Scale < 0.01f)
            Advance(World.Current.Time.RealDelta);
        else
            CollectMouse();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            return;
        dragging = false;
        sidewaysTarget = 0f;
    }

    private void Advance(float dt)
    {
        if (dt <= 0f)
            return;
        var input = World.Current.Input;
        var tilt = Bindings.Tilt;
        CollectMouse();

        var side = (Held(ControlAction.TiltRight) ? 1f : 0f) - (Held(ControlAction.TiltLeft) ? 1f : 0f);
        var leanRate = ((Held(ControlAction.NoseDown) ? 1f : 0f) - (Held(ControlAction.NoseUp) ? 1f : 0f)) * tilt.LeanRate;
        var tapLean = FinishedTap(leanRate, dt);

        var stickX = Bindings.StickValue(input.Axis(PadAxis.LeftX));
        var stickY = Bindings.StickValue(input.Axis(PadAxis.LeftY));
        side += stickX;
        // A stick pushed away from the player (negative y) lowers the nose, like the Up key.
        leanRate += -stickY * tilt.StickLeanRate;

        if (dragging)
        {
            var width = MathF.Max(1f, input.ScreenSize.X * tilt.MouseSidewaysScreenFraction);
            side += (input.MousePosition.X - dragStart.X) / width;
            // Drawing the mouse toward the player raises the nose, like the Down key.
            leanTarget -= pendingMouse.Y / MathF.Max(1f, input.ScreenSize.Y) * tilt.MouseLeanPerScreenHeight;
        }
        pendingMouse = Vector2.Zero;

        sidewaysTarget = Math.Clamp(side, -1f, 1f) * tilt.SidewaysMax;
        leanTarget = Math.Clamp(leanTarget + leanRate * dt + tapLean, neutral - tilt.LeanLimit, neutral + tilt.LeanLimit);
        lean = Mathx.SmoothDamp(lean, leanTarget, ref leanVelocity, tilt.SmoothTime, dt);
        sideways = Mathx.SmoothDamp(sideways, sidewaysTarget, ref sidewaysVelocity, tilt.SmoothTime, dt);
        Publish();
    }

    // A nose key's press leans by at least a whole tap step: what a short press has not leaned by the time it is
    // let go of is added then. Returns the lean to add in this step, degrees.
    private float FinishedTap(float leanRate, float dt)
    {
        var held = MathF.Sign(leanRate);
        if (pressDirection != 0 && held == pressDirection)
        {
            pressLean += MathF.Abs(leanRate) * dt;
            return 0f;
        }
        var rest = pressDirection != 0 ? pressDirection * MathF.Max(0f, Bindings.Tilt.KeyTapLean - pressLean) : 0f;
        pressDirection = (int)held;
        pressLean = MathF.Abs(leanRate) * dt;
        return rest;
    }

    // A press seen by the frame starts a tap even when no physics step saw the key held.
    private void CollectPresses()
    {
        var down = Bindings.WasPressed(World.Current.Input, ControlAction.NoseDown);
        var up = Bindings.WasPressed(World.Current.Input, ControlAction.NoseUp);
        if (down == up)
            return;
        var direction = down ? 1 : -1;
        if (direction == pressDirection)
            return;
        var rest = pressDirection != 0 ? pressDirection * MathF.Max(0f, Bindings.Tilt.KeyTapLean - pressLean) : 0f;
        leanTarget = Math.Clamp(leanTarget + rest, neutral - Bindings.Tilt.LeanLimit, neutral + Bindings.Tilt.LeanLimit);
        pressDirection = direction;
        pressLean = 0f;
    }

    // The mouse moves once a frame; a frame without a physics step keeps its movement for the next step.
    private void CollectMouse()
    {
        var frame = World.Current.Time.FrameCount;
        if (frame == mouseFrame)
            return;
        mouseFrame = frame;
        CollectPresses();
        var input = World.Current.Input;
        if (input.IsDown(MouseButton.Right) && !dragging)
        {
            // The drag starts where the pointer was when the button went down, at the start of this frame.
            dragging = true;
            dragStart = input.MousePosition - input.MouseDelta;
            pendingMouse = Vector2.Zero;
            return;
        }
        else if (!input.IsDown(MouseButton.Right))
        {
            dragging = false;
        }
        pendingMouse += input.MouseDelta;
    }

    private bool Held(ControlAction action) => Bindings.IsHeld(World.Current.Input, action);

    private void Publish() => World.Current.Input.Acceleration = AccelerationAt(lean, sideways);
}
