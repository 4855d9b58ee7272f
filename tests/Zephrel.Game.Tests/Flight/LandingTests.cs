/*
 * Lands an aircraft on a runway and measures what happens on the ground. RollOut does the shared
 * work: it lets the aircraft sink until it touches down, sets brakes and reverse, then records
 * distance and time until it stands. The tests compare these figures between aircraft, surfaces
 * and ways of braking, and one steers on the ground after the roll-out.
 */
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Tests.Flight;

public sealed class LandingTests
{
    /// <summary>Settles the aircraft onto the runway from a few metres up, a little slow, and rolls it out.</summary>
    private static (float Distance, float Seconds) RollOut(TestAircraft flight, bool brakes, bool reverse)
    {
        // A little slower than the ideal speed, so the aircraft settles.
        flight.Fly(15f, f => f.IdealSpeed = f.Touchdowns > 0 ? null : f.Airplane.SpeedInKmH + 20f);
        // Exactly one touchdown, here and after the roll-out, means that the aircraft did not
        // bounce or lift off again.
        Assert.Equal(1, flight.Touchdowns);
        Assert.True(flight.Airplane.IsGrounded);
        var from = flight.Airplane.Transform.Position.Z;
        flight.Airplane.BrakesEnabled = brakes;
        flight.Airplane.ReverseThrottleEnabled = reverse;
        flight.Airplane.LandingSlowFactorBrakesNReverse = brakes && reverse ? 0.8f : 1f;
        var seconds = 0f;
        flight.Fly(90f, f =>
        {
            // Only frames in motion are counted, so the result is the time to stop. An aircraft
            // that never stops reaches about 90 s and fails the callers' upper limit.
            if (f.Airplane.SpeedInKmH > 0f)
                seconds += 1f / 60f;
        });
        Assert.Equal(1, flight.Touchdowns);
        return (flight.Airplane.Transform.Position.Z - from, seconds);
    }

    [Theory]
    [InlineData("E", TerrainTypeSet.Asphalt)]
    [InlineData("E", TerrainTypeSet.Dirt)]
    [InlineData("E", TerrainTypeSet.Water)]
    [InlineData("C", TerrainTypeSet.Asphalt)]
    [InlineData("A", TerrainTypeSet.Asphalt)]
    [InlineData("A", TerrainTypeSet.Dirt)]
    [InlineData("A", TerrainTypeSet.Water)]
    public void Reverse_thrust_alone_stops_every_aircraft_on_every_surface(string letter, TerrainTypeSet terrain)
    {
        using var flight = TestAircraft.Start(letter, terrain: terrain, height: 6f, atLandingSpeed: true);
        var (distance, seconds) = RollOut(flight, brakes: false, reverse: true);
        Assert.Equal(0f, flight.Airplane.SpeedInKmH);
        // A 1.5 km strip is enough: some 2.5 m/s² after a two-second ramp.
        Assert.InRange(distance, 300f, 1500f);
        Assert.InRange(seconds, 10f, 45f);
    }

    [Fact]
    public void Brakes_with_reverse_stop_shorter_than_reverse_alone()
    {
        using var reverse = TestAircraft.Start("C", height: 6f, atLandingSpeed: true);
        var alone = RollOut(reverse, brakes: false, reverse: true).Distance;
        // Ends the first world before the second one starts. The using declaration disposes it
        // again at the end of the method, so Dispose has to accept a second call.
        reverse.Dispose();
        using var both = TestAircraft.Start("C", height: 6f, atLandingSpeed: true);
        var braking = RollOut(both, brakes: true, reverse: true).Distance;
        // Brakes must save at least a quarter: if reverse alone takes 800 m, both together have to
        // stay under 600 m.
        Assert.True(braking < alone * 0.75f, $"{braking} m with brakes, {alone} m on reverse alone");
    }

    [Fact]
    public void Sideways_tilt_steers_on_the_ground_and_a_heavy_aircraft_turns_slower()
    {
        float Turn(string letter)
        {
            using var flight = TestAircraft.Start(letter, height: 6f, atLandingSpeed: true);
            RollOut(flight, brakes: false, reverse: false);
            var before = flight.Airplane.Transform.EulerAngles.Y;
            flight.Press(Zephrel.Engine.Key.Right);
            flight.Fly(3f);
            // DeltaAngle takes the short way round, so a turn from 350° to 10° counts as 20° and
            // not as -340°.
            return Zephrel.Engine.Mathx.DeltaAngle(before, flight.Airplane.Transform.EulerAngles.Y);
        }
        var light = Turn("E");
        var heavy = Turn("A");
        Assert.True(light > 5f, $"light {light}°");
        Assert.True(heavy > 0f && heavy < light * 0.8f, $"heavy {heavy}° against {light}°");
    }
}
