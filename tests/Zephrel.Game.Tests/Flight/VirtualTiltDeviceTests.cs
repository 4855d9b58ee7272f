/*
 * Checks how keys, stick values, mouse drags and a loss of focus become the tilt of the virtual
 * device. Each test starts its own TestAircraft, puts input into its world, lets Fly tick the
 * frames and then reads Sideways, Lean or the world's Acceleration. The device is reached through
 * a static accessor, so the flight has to be started first. Waits after a release give the
 * smoothing time to settle before a value is compared.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Tests.Flight;

public sealed class VirtualTiltDeviceTests
{
    [Fact]
    public void The_device_rests_at_the_neutral_angle_when_a_flight_starts()
    {
        // At 135° gravity splits evenly over Y and Z, each -sin 45° = -0.7071, and DevicePitch
        // must turn that pair back into 135.
        using var flight = TestAircraft.Start();
        var a = flight.World.Input.Acceleration;
        Assert.Equal(0f, a.X, 3);
        Assert.Equal(-0.7071f, a.Y, 3);
        Assert.Equal(-0.7071f, a.Z, 3);
        Assert.Equal(135f, TiltMath.DevicePitch(a.Y, a.Z), 2);
    }

    [Fact]
    public void Sideways_keys_ease_in_to_their_limit_and_back_without_a_step()
    {
        using var flight = TestAircraft.Start();
        var device = VirtualTiltDevice.MainController!;
        // The lower bound checked on this at the end makes the test fail if the device never moved
        // at all.
        var largestStep = 0f;
        var last = device.Sideways;
        // Fly calls this before each tick, so it measures the step made by the frame before; the
        // first call of the second Fly picks up the last frame of the first.
        void Track(TestAircraft f)
        {
            largestStep = MathF.Max(largestStep, MathF.Abs(device.Sideways - last));
            last = device.Sideways;
        }
        flight.Press(Key.Right);
        flight.Fly(2f, Track);
        Assert.Equal(flight.Bindings.Tilt.SidewaysMax, device.Sideways, 2);
        flight.Release(Key.Right);
        flight.Fly(2f, Track);
        Assert.Equal(0f, device.Sideways, 2);
        // Smoothed over 0.35 s: no frame moves the tilt by more than a small share of its range.
        Assert.InRange(largestStep, 0.001f, 0.06f);
    }

    [Fact]
    public void Lean_keys_move_the_device_at_their_rate_and_it_stays_where_it_is_left()
    {
        using var flight = TestAircraft.Start();
        var device = VirtualTiltDevice.MainController!;
        flight.Press(Key.Down);
        flight.Fly(2f);
        flight.Release(Key.Down);
        flight.Fly(1.5f);
        // Down raises the nose: the device pitch falls by 9° a second.
        Assert.Equal(135f - 18f, device.Lean, 0);
        // Two more seconds without a key show that lean, unlike the sideways tilt, does not spring
        // back.
        flight.Fly(2f);
        Assert.Equal(135f - 18f, device.Lean, 0);
        // One second of Up gives back 9 of the 18 degrees, which leaves 126.
        flight.Press(Key.Up);
        flight.Fly(1f);
        flight.Release(Key.Up);
        flight.Fly(1.5f);
        Assert.Equal(135f - 9f, device.Lean, 0);
    }

    [Theory]
    [InlineData(0f, 60f)]
    [InlineData(0f, 20f)]
    [InlineData(0.05f, 60f)]
    [InlineData(0.15f, 60f)]
    [InlineData(0.15f, 24f)]
    [InlineData(0.3f, 60f)]
    [InlineData(0.3f, 15f)]
    public void A_tap_of_a_nose_key_leans_by_one_step_however_short_and_whatever_the_frame_rate(float seconds, float fps)
    {
        using var flight = TestAircraft.Start(fps: fps);
        var device = VirtualTiltDevice.MainController!;
        var before = device.Lean;
        // A tap of 0 s goes down and up between two frames.
        flight.Press(Key.Up);
        // Fly rounds to whole frames: 0.15 s at 24 fps is 3.6 and so runs 4. For 0 s it is
        // skipped, and no frame sees the key held.
        if (seconds > 0f)
            flight.Fly(seconds);
        flight.Release(Key.Up);
        flight.Fly(2f);
        Assert.Equal(flight.Bindings.Tilt.KeyTapLean, device.Lean - before, 1);
        // Holding on past the step leans at the key rate from the press.
        flight.Press(Key.Down);
        flight.Fly(1f);
        flight.Release(Key.Down);
        flight.Fly(2f);
        // The first tap added KeyTapLean and one second of Down took off LeanRate, so both remain
        // in the difference from the start.
        Assert.Equal(flight.Bindings.Tilt.KeyTapLean - flight.Bindings.Tilt.LeanRate, device.Lean - before, 0);
    }

    /// <summary>
    /// The cases fit a dead zone of 0.1 with the rest stretched to full range: (0.55 - 0.1) / 0.9 =
    /// 0.5. Values beyond 1 are cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0f)]
    [InlineData(0.1f, 0f)]
    [InlineData(0.55f, 0.5f)]
    [InlineData(-1f, -1f)]
    [InlineData(1.2f, 1f)]
    public void Sticks_have_a_rescaled_dead_zone(float raw, float expected)
    {
        using var flight = TestAircraft.Start();
        Assert.Equal(expected, flight.Bindings.StickValue(raw), 3);
    }

    [Fact]
    public void A_right_button_drag_tilts_and_leans_like_the_keys()
    {
        using var flight = TestAircraft.Start();
        var device = VirtualTiltDevice.MainController!;
        var input = flight.World.Input;
        // This size gives the drag its numbers: six frames of 20 by 10/3 pixels make 120 across,
        // past the span of 100, and 20 down.
        input.ScreenSize = new Vector2(1000f, 600f);
        input.MoveMouse(new Vector2(500f, 300f));
        input.PressMouse(MouseButton.Right);
        flight.Fly(0.05f);
        // Right past the full sideways span (a tenth of the width), and down by a thirtieth of the height: 6° of lean,
        // 2° of nose up.
        flight.Fly(0.1f, f => f.World.Input.MoveMouse(f.World.Input.MousePosition + new Vector2(20f, 10f / 3f)));
        flight.Fly(2f);
        Assert.Equal(flight.Bindings.Tilt.SidewaysMax, device.Sideways, 2);
        Assert.InRange(device.Lean, 135f - 6.5f, 135f - 5.5f);
        // Letting go returns the sideways tilt to zero but keeps the lean, as with the keys.
        input.ReleaseMouse(MouseButton.Right);
        flight.Fly(2f);
        Assert.Equal(0f, device.Sideways, 2);
        Assert.InRange(device.Lean, 135f - 6.5f, 135f - 5.5f);
    }

    [Fact]
    public void Losing_focus_lifts_the_sideways_finger()
    {
        using var flight = TestAircraft.Start();
        var device = VirtualTiltDevice.MainController!;
        flight.World.Input.PressMouse(MouseButton.Right);
        flight.World.Input.MoveMouse(new Vector2(900f, 360f));
        flight.Fly(1f);
        // Fly goes on ticking the world after the pause, so the device has two seconds to come
        // back to level.
        flight.World.Input.ReleaseAll();
        flight.World.SetApplicationPaused(true);
        flight.Fly(2f);
        Assert.Equal(0f, device.Sideways, 2);
        Assert.Equal(0f, flight.World.Input.Acceleration.X, 2);
        Assert.Equal(135f, device.Lean, 1);
    }
}
