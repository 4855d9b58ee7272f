/*
 * Tests the aircraft's systems one at a time on a small test flight: speed readout, pause, flaps,
 * gear, engine failure, touchdown and mass. Each test starts a TestAircraft, sets a switch or
 * calls a method on the airplane, and where time matters steps the flight with Fly, which takes
 * seconds and an optional action. Speeds and headings are mostly judged as differences from a
 * reading taken just before, so the order of reading, switching and flying matters.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Tests.Flight;

public sealed class AircraftSystemsTests
{
    /// <summary>
    /// Exactly 2 km/h still reads as zero, and anything above is shown in full: 2.01 stays 2.01,
    /// with no threshold subtracted.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(2.01f, 2.01f)]
    [InlineData(100f, 100f)]
    public void The_speed_readout_ignores_a_crawl(float kmh, float expected)
    {
        using var flight = TestAircraft.Start();
        // The body's velocity is in metres per second, hence the division by 3.6.
        flight.Airplane.AircraftBody.Velocity = new Vector3(0f, 0f, kmh / 3.6f);
        Assert.Equal(expected, flight.Airplane.SpeedInKmH, 3);
    }

    [Fact]
    public void Pausing_twice_and_resuming_once_keeps_the_panic_measure_frozen()
    {
        using var flight = TestAircraft.Start();
        var airplane = flight.Airplane;
        airplane.IsPaused = true;
        airplane.IsPaused = true;
        // Pauses are counted: two pauses less one resume leave one, so the panic measure stays
        // frozen.
        airplane.IsPaused = false;
        Assert.True(airplane.PanicSystemDisabled);
        airplane.IsPaused = false;
        // One resume too many. The count must stop at zero; at -1 the next request to freeze would
        // only bring it back to zero and the panic would keep running.
        airplane.IsPaused = false;
        Assert.False(airplane.PanicSystemDisabled);
        airplane.BeginDisablingPanicSystem();
        Assert.True(airplane.PanicSystemDisabled);
    }

    [Fact]
    public void The_first_flaps_extension_costs_speed_once_and_a_second_costs_nothing()
    {
        using var flight = TestAircraft.Start("C");
        flight.Lever.Value = 0.5f;
        flight.Fly(1f);
        // Read after a second at half lever and right before the flaps go out, so the difference
        // is the cost of the extension.
        var before = flight.Airplane.CarStyleSpeed;
        flight.Airplane.FlapsEnabled = true;
        flight.Fly(2f);
        var loss = before - flight.Airplane.CarStyleSpeed;
        Assert.InRange(loss, 4f, 5.5f);

        flight.Airplane.FlapsEnabled = false;
        // Retracted and extended again with no frame between; the range below leaves room only for
        // ordinary drift in speed, not for a second loss of 4 or more.
        flight.Airplane.FlapsEnabled = true;
        before = flight.Airplane.CarStyleSpeed;
        flight.Fly(2f);
        Assert.InRange(before - flight.Airplane.CarStyleSpeed, -0.2f, 0.6f);
    }

    [Fact]
    public void Jammed_flaps_stop_at_forty_percent_lose_no_speed_and_make_the_aircraft_heavier_once_used()
    {
        using var flight = TestAircraft.Start("C");
        var airplane = flight.Airplane;
        airplane.FlapsFailure.Enabled = true;
        flight.Lever.Value = 0.5f;
        flight.Fly(1f);
        var before = airplane.CarStyleSpeed;
        // The failure alone changes nothing; the extra 5% of mass comes only once the flaps are
        // used and the effect is applied.
        Assert.Equal(airplane.InitialMass, airplane.DefaultMass);
        airplane.FlapsEnabled = true;
        airplane.FlapsFailure.ApplyEffect();
        flight.Fly(3f);
        Assert.Equal(0.4f * airplane.MaxFlapsExtension, airplane.Aircraft.InputFlapsOutput, 3);
        Assert.InRange(before - airplane.CarStyleSpeed, -0.2f, 0.3f);
        Assert.Equal(airplane.InitialMass * 1.05f, airplane.DefaultMass, 1);
    }

    [Fact]
    public void The_gear_counts_as_down_once_it_is_fully_out()
    {
        using var flight = TestAircraft.Start();
        flight.Airplane.GearEnabled = true;
        flight.Fly(0.5f);
        // GearEnabled is the command and IsGearDown the finished state: after 0.5 s the gear is
        // still moving, after 1.5 s in all it is out.
        Assert.False(flight.Airplane.IsGearDown);
        flight.Fly(1f);
        Assert.True(flight.Airplane.IsGearDown);
        flight.Airplane.ResetAirplane();
        Assert.False(flight.Airplane.IsGearDown);
        Assert.False(flight.Airplane.GearEnabled);
    }

    [Theory]
    [InlineData(-1f, 4f)]
    [InlineData(1f, 2.5f)]
    public void An_engine_out_turns_the_aircraft_steadily_and_halves_the_speed_change(float direction, float rate)
    {
        using var flight = TestAircraft.Start("D");
        var airplane = flight.Airplane;
        airplane.EngineFailure.TorqueAngle = rate;
        airplane.EngineFailure.TorqueDirection = direction;
        airplane.EngineFailure.Enabled = true;
        flight.Lever.Value = 1f;
        flight.Fly(1f);
        // Measured from one second in, so only steady turning counts. Over the next 5 s, direction
        // -1 at 4° a second gives -20°, and direction 1 at 2.5° gives 12.5°.
        var heading = airplane.LastRotationLocalY;
        var speed = airplane.CarStyleSpeed;
        flight.Fly(5f);
        Assert.Equal(direction * rate * 5f, airplane.LastRotationLocalY - heading, 0.05f);
        // Full throttle gains 4 km/h a second with both engines, half of it with one.
        Assert.InRange((airplane.CarStyleSpeed - speed) / 5f, 1.7f, 2.3f);
        // Smoke shows on the side of the engine that is out.
        var smoking = direction < 0 ? airplane.EngineDamageParticlesRight : airplane.EngineDamageParticlesLeft;
        Assert.Contains(smoking, s => s.ActiveSelf);
    }

    [Fact]
    public void The_drift_stops_while_paused()
    {
        using var flight = TestAircraft.Start();
        var airplane = flight.Airplane;
        airplane.EngineFailure.TorqueAngle = 4f;
        airplane.EngineFailure.Enabled = true;
        airplane.IsPaused = true;
        var heading = airplane.LastRotationLocalY;
        flight.Fly(2f);
        // Compared without tolerance: frames still pass during the pause, but none may add even a
        // small turn.
        Assert.Equal(heading, airplane.LastRotationLocalY);
    }

    [Fact]
    public void Touchdown_is_raised_once_however_often_the_ground_is_touched()
    {
        using var flight = TestAircraft.Start();
        var raised = 0;
        flight.Airplane.GroundDidReach += _ => raised++;
        flight.Airplane.ReachGround();
        flight.Airplane.ReachGround();
        // The ground trigger is a third way to the same touchdown, and it must not raise the event
        // again either.
        flight.Airplane.GroundTrigger!.FireWithInstigator(new object());
        Assert.Equal(1, raised);
        Assert.True(flight.Airplane.IsGrounded);
    }

    [Fact]
    public void No_pre_landing_phase_after_the_touchdown()
    {
        using var flight = TestAircraft.Start();
        var raised = 0;
        flight.Airplane.PreLandingBehaviourStarted += _ => raised++;
        // The ground has to be reached first, since the test is about a pre-landing request that
        // comes too late.
        flight.Airplane.ReachGround();
        flight.Airplane.ApplyPreLandingBehaviour();
        Assert.Equal(0, raised);
        Assert.False(flight.Airplane.PreLandingPhaseStarted);
    }

    [Fact]
    public void The_pre_landing_ramp_makes_the_aircraft_heavier_over_its_duration()
    {
        using var flight = TestAircraft.Start("B");
        var airplane = flight.Airplane;
        airplane.ApplyPreLandingBehaviour();
        // The supervisor's order each frame: the speed mass (here faster than ideal), then the ramp.
        static void Supervise(TestAircraft f)
        {
            f.Airplane.UpdateMassBySpeed(30f, 10f, 45f);
            f.Airplane.UpdatePreLandingBehaviour();
        }
        // Half of the extra 30% is on after 12.5 s, giving 1.15, so an even ramp ends at 25 s. The
        // second stretch reaches 27.5 s, past that end, where the mass must hold at 1.3.
        flight.Fly(12.5f, Supervise);
        Assert.Equal(airplane.InitialMass * 1.15f, airplane.AircraftBody.Mass, airplane.InitialMass * 0.01f);
        flight.Fly(15f, Supervise);
        Assert.Equal(airplane.InitialMass * 1.3f, airplane.AircraftBody.Mass, airplane.InitialMass * 0.001f);
    }

    [Fact]
    public void While_the_assist_flies_the_body_keeps_its_default_mass()
    {
        using var flight = TestAircraft.Start("C");
        var airplane = flight.Airplane;
        airplane.AutopilotActive = true;
        airplane.UpdateMassBySpeed(-60f, 10f, 45f);
        // The speed mass is still worked out, here 1.5 times the initial mass, but it is not
        // passed to the body while the autopilot is active.
        Assert.Equal(airplane.InitialMass * 1.5f, airplane.SpeedMass, 0);
        Assert.Equal(airplane.DefaultMass, airplane.AircraftBody.Mass);
    }
}
