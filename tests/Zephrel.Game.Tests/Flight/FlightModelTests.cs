/*
 * Measures the flight model by flying a test aircraft and comparing what comes out with ranges.
 * The first class covers turning lag, airspeed, the throttle keys, lift at low speed, independence
 * from the frame rate and passenger panic. The second checks that frames under way put next to
 * nothing on the heap, and the third that wind moves a light aircraft more than a heavy one.
 * Aircraft are chosen by letter, keys and lever act as the pilot, and Fly advances the world by a
 * number of seconds.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Tests.Flight;

public sealed class FlightModelTests
{
    /// <summary>
    /// The lag in seconds for each aircraft letter, rising in steps of 0.2 from E to A.
    /// </summary>
    public static TheoryData<string, float> Lags => new() { { "E", 1.0f }, { "D", 1.2f }, { "C", 1.4f }, { "B", 1.6f }, { "A", 1.8f } };

    [Theory]
    [MemberData(nameof(Lags))]
    public void The_velocity_follows_the_nose_with_the_aircraft_s_own_lag(string letter, float tau)
    {
        using var flight = TestAircraft.Start(letter);
        flight.Press(Key.Right);
        // Six seconds with the key held bring the turn to a steady state, which the formula below
        // relies on.
        flight.Fly(6f);
        // In a steady turn the path trails the nose by the turn rate × τ, τ being given at the landing speed.
        var forward = flight.Airplane.Transform.Forward;
        var velocity = flight.Velocity;
        // Atan2 of X over Z gives a heading that is zero along +z and grows toward +x. Nose and
        // path use the same form, so their difference is the angle by which the path trails.
        var nose = MathF.Atan2(forward.X, forward.Z);
        var path = MathF.Atan2(velocity.X, velocity.Z);
        var headingBefore = flight.Airplane.LastRotationLocalY;
        // Flying exactly one second makes the change in heading a rate per second. The angles were
        // taken before it, which is fine only because the turn is steady.
        flight.Fly(1f);
        var turnRate = (flight.Airplane.LastRotationLocalY - headingBefore) * Mathx.Deg2Rad;
        // Angle over rate gives seconds, and the speed ratio brings them back to the landing
        // speed. With the nose 0.28 rad ahead, a turn of 0.1 rad/s and twice the landing speed,
        // this is 2.8 × 0.5 = 1.4, the value for C.
        var measured = (nose - path) / turnRate * flight.Airplane.LandingSpeed / flight.Airplane.SpeedInKmH;
        Assert.InRange(measured, tau * 0.85f, tau * 1.15f);
    }

    /// <summary>
    /// The middle of the lever holds the speed to within half a km/h per second. Full and closed
    /// change it by about 4 km/h per second, up and down.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -0.5f, 0.5f)]
    [InlineData(1f, 3.5f, 4.5f)]
    [InlineData(0f, -4.5f, -3.5f)]
    public void The_airspeed_follows_the_throttle_lever(float lever, float minKmhPerSecond, float maxKmhPerSecond)
    {
        using var flight = TestAircraft.Start("C");
        flight.Lever.Value = lever;
        // The first second is left out, so the response to the moved lever does not blur the
        // average over the next five.
        flight.Fly(1f);
        var before = flight.Airplane.CarStyleSpeed;
        flight.Fly(5f);
        var rate = (flight.Airplane.CarStyleSpeed - before) / 5f;
        Assert.InRange(rate, minKmhPerSecond, maxKmhPerSecond);
    }

    [Fact]
    public void Keys_move_the_lever_half_way_in_a_second()
    {
        using var flight = TestAircraft.Start();
        flight.Press(Key.W);
        flight.Fly(1f);
        flight.Release(Key.W);
        Assert.Equal(0.8f, flight.Lever.Value, 2);
        flight.Press(Key.S);
        // At half the travel a second, the way down from 0.8 takes 1.6 s. The rest of the three
        // seconds shows that the lever stops at zero.
        flight.Fly(3f);
        Assert.Equal(0f, flight.Lever.Value, 3);
    }

    [Fact]
    public void The_airspeed_never_goes_below_zero()
    {
        // The closed lever takes off about 4 km/h each second, some 320 km/h over 80 s. The great
        // height leaves room to fall meanwhile.
        using var flight = TestAircraft.Start("E", height: 3000f);
        flight.Lever.Value = 0f;
        flight.Fly(80f);
        Assert.Equal(0f, flight.Airplane.CarStyleSpeed);
        // Zero speed must not turn a division in the model into a NaN or infinite height.
        Assert.True(float.IsFinite(flight.Airplane.Transform.Position.Y));
    }

    [Fact]
    public void A_level_aircraft_at_its_ideal_speed_holds_its_height_and_sinks_when_too_slow()
    {
        using var flight = TestAircraft.Start("D");
        flight.IdealSpeed = flight.Airplane.TakeOffSpeed;
        flight.Lever.Value = 0.5f;
        flight.Fly(10f);
        Assert.InRange(flight.Velocity.Y, -1f, 1f);
        // At the ideal speed no mass is added for slowness, so the body has its initial mass to
        // the nearest whole unit.
        Assert.Equal(flight.Airplane.InitialMass, flight.Airplane.AircraftBody.Mass, 0);

        // 50 km/h too slow: the speed mass reaches 1.5 times the initial mass, past the stall threshold.
        flight.IdealSpeed = flight.Airplane.SpeedInKmH + 50f;
        flight.Fly(3f);
        var airplane = flight.Airplane;
        Assert.True(airplane.SpeedMass >= airplane.InitialMass * airplane.StallMassThreshold, "stalled");
        Assert.True(flight.Velocity.Y < -3f, $"sinking at {flight.Velocity.Y} m/s");
    }

    [Fact]
    public void A_flight_comes_out_alike_at_20_60_and_144_frames_a_second()
    {
        Vector3[] ends = new Vector3[3];
        float[] rates = [20f, 60f, 144f];
        for (var i = 0; i < rates.Length; i++)
        {
            using var flight = TestAircraft.Start("B", fps: rates[i]);
            flight.IdealSpeed = flight.Airplane.TakeOffSpeed - 20f;
            var t = 0f;
            flight.Fly(20f, f =>
            {
                // The clock moves by the frame's own length before the keys are set, so each key
                // changes on the first frame past its time whatever the rate.
                t += 1f / rates[i];
                // The same script of key presses, by the clock.
                Set(f, Key.Right, t is > 1f and < 3f);
                Set(f, Key.Up, t is > 4f and < 5f);
                Set(f, Key.Left, t is > 6f and < 7.5f);
                Set(f, Key.S, t is > 8f and < 8.4f);
            });
            ends[i] = flight.Airplane.Transform.Position;
            Assert.True(float.IsFinite(ends[i].X) && float.IsFinite(ends[i].Y) && float.IsFinite(ends[i].Z), $"finite at {rates[i]} fps");
            Assert.True(float.IsFinite(flight.Airplane.PanicLevel));
        }
        // A key is seen a frame late at worst: 50 ms of a 90 m/s flight.
        Assert.True(Vector3.Distance(ends[0], ends[1]) < 15f, $"20 vs 60 fps: {Vector3.Distance(ends[0], ends[1])} m");
        Assert.True(Vector3.Distance(ends[2], ends[1]) < 15f, $"144 vs 60 fps: {Vector3.Distance(ends[2], ends[1])} m");
    }

    [Fact]
    public void Passengers_stay_calm_under_careful_keys_and_panic_when_the_keys_saw()
    {
        // Flies 12 seconds with the given key script and returns the highest passenger level. Each
        // call has its own aircraft, so the two pilots start alike.
        static float Peak(Action<TestAircraft, float> pilot)
        {
            using var flight = TestAircraft.Start("C");
            var t = 0f;
            var peak = 0f;
            var factor = 0f;
            const float dt = 1f / 60f;
            flight.Fly(12f, f =>
            {
                t += dt;
                pilot(f, t);
                // The first second is not counted, so a jolt at the start cannot set the peak.
                if (t < 1f)
                    return;
                // The passengers' level as the score judge takes it: the jerk measure, smoothed, on a scale of 18.
                var a = f.Airplane;
                var target = a.PanicLevel * a.AccelerationJerkFactor;
                // The level rises with one time constant and calms down with another. The step k
                // stays below 1 for any positive tau; with tau at 1 s and 60 frames a second it is
                // 1/61, about 0.016.
                var tau = factor < target ? a.TimeToIncreasePanic : a.TimeToCalmDown;
                var k = dt / (tau + dt);
                factor = target * k + factor * (1f - k);
                peak = MathF.Max(peak, factor * 18f);
            });
            return peak;
        }
        var careful = Peak((f, t) =>
        {
            Set(f, Key.Right, t is > 2f and < 4f);
            Set(f, Key.Down, t is > 5f and < 6f);
            Set(f, Key.Left, t is > 7f and < 9f);
        });
        var sawing = Peak((f, t) =>
        {
            // The keys change sides every half second: from 2.0 to 2.5 s the division gives 4,
            // which is even, so left is held; from 2.5 to 3.0 s it gives 5, so right is held.
            var phase = (int)(t / 0.5f) % 2 == 0;
            Set(f, Key.Left, t > 2f && phase);
            Set(f, Key.Right, t > 2f && !phase);
        });
        // Passengers are hurt above level 9.
        Assert.True(careful < 9f, $"careful peak {careful}");
        Assert.True(sawing > 20f, $"sawing peak {sawing}");
    }

    /// <summary>
    /// Called on every frame, so it presses or releases only when the wanted state differs from the
    /// present one.
    /// </summary>
    private static void Set(TestAircraft f, Key key, bool down)
    {
        if (down && !f.World.Input.IsDown(key))
            f.Press(key);
        else if (!down && f.World.Input.IsDown(key))
            f.Release(key);
    }
}

public sealed class FlightAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flight_frame_allocates_nothing_once_under_way(bool withPath)
    {
        // Without a runway: only the aircraft, its input, cameras and assist are measured.
        using var flight = TestAircraft.Start("C", terrain: Zephrel.Game.Gameplay.TerrainTypeSet.None);
        if (withPath)
        {
            flight.AddStraightPath(300f + flight.Airplane.CameraParentInternal.LocalPosition.Y);
            // The aircraft is put 120 m to the side of the path, so there is an error to correct
            // while the frames are measured.
            flight.Airplane.Transform.Position += new System.Numerics.Vector3(120f, 0f, 0f);
        }
        flight.IdealSpeed = flight.Airplane.TakeOffSpeed;
        flight.Press(Key.Right);
        flight.Press(Key.W);
        // The first three seconds take the one-time costs, such as compiling methods and filling
        // buffers, out of the measurement.
        flight.Fly(3f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        flight.Fly(3f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The limit leaves room for a stray allocation but not for one per frame: the smallest
        // object on 64-bit .NET takes 24 bytes, and 180 of them make 4320.
        Assert.True(allocated < 4096, $"{allocated} bytes in 180 frames");
    }
}

public sealed class WindTests
{
    [Fact]
    public void A_crosswind_sets_the_light_aircraft_drifting_far_more_than_the_heavy_one()
    {
        // Returns how far the aircraft moves along x in ten seconds. No keys are pressed, so the
        // movement is put down to the wind.
        float Drift(string letter)
        {
            using var flight = TestAircraft.Start(letter);
            var zone = new GameObject("Wind");
            // A yaw of 90° turns the zone's forward axis from +z to +x.
            zone.Transform.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
            zone.AddComponent<Zephrel.Game.Flight.AircraftWindZone>(w =>
            {
                w.BiasSpeed = 8f;
                w.Gust1Speed = 8f;
                w.Gust2Speed = 8f;
            });
            var x = flight.Airplane.Transform.Position.X;
            flight.Fly(10f);
            Assert.True(float.IsFinite(flight.Airplane.Transform.Position.X));
            return flight.Airplane.Transform.Position.X - x;
        }
        var light = Drift("E");
        var heavy = Drift("A");
        // The wind blows toward +x; the push scales with 7000 ÷ mass.
        Assert.True(light > 20f, $"light drift {light} m");
        Assert.True(heavy > 0f && heavy < light / 2f, $"heavy drift {heavy} m against {light} m");
    }
}
