/*
 * Checks properties of whole flights rather than single rules: repeatability, finite values,
 * independence from frame rate and starting moment, stopping power, and a single end phase. Each
 * test starts a TestFlight, attaches any OnStep or OnFrame hook before flying, and lets a Pilot
 * take it to the end. Hooks gather data or interfere while FlyToTheEnd runs; the assertions come
 * afterwards. Flights are disposed before another begins, so worlds do not overlap.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class FlightQualityTests
{
    /// <summary>
    /// Returns the list while it is still empty; the hook fills it, one array per step, as the
    /// flight runs. It must therefore be called before FlyToTheEnd.
    /// </summary>
    private static List<float[]> Trace(TestFlight flight)
    {
        var steps = new List<float[]>();
        flight.OnStep = a =>
        {
            var p = a.Transform.Position;
            steps.Add([p.X, p.Y, p.Z, a.SpeedInKmH, a.AircraftBody.Mass, a.ThrottleValue, a.LocalRotationX, a.LocalRotationZ, World.Current.Input.Acceleration.Y]);
        };
        return steps;
    }

    [Fact]
    public void The_same_seed_gives_the_same_flight()
    {
        // The local using disposes the first world before the second flight starts, so both runs
        // begin afresh from seed 11.
        List<float[]> Fly()
        {
            using var flight = TestFlight.Start(LicenseSet.LicenseD, TerrainTypeSet.Dirt, seed: 11);
            var trace = Trace(flight);
            flight.FlyToTheEnd(Pilot.Keyboard);
            return trace;
        }
        var first = Fly();
        var second = Fly();
        // Compared first, so that the loop below cannot run past the end of the shorter trace.
        Assert.Equal(first.Count, second.Count);
        for (var i = 0; i < first.Count; i++)
            Assert.Equal(first[i], second[i]);
    }

    [Theory]
    [InlineData("careful")]
    [InlineData("rough")]
    public void No_value_ever_becomes_nan(string pilot)
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseB, TerrainTypeSet.Water);
        var trace = Trace(flight);
        flight.FlyToTheEnd(Pilot.ByName(pilot)!);
        Assert.NotEmpty(trace);
        // IsFinite rejects infinities as well as NaN, so an overflow fails here too.
        Assert.All(trace, step => Assert.All(step, v => Assert.True(float.IsFinite(v))));
    }

    [Fact]
    public void A_landing_comes_out_alike_at_20_60_and_144_frames_a_second()
    {
        var results = new List<(FlightResult Result, float Touchdown, float Stop)>();
        foreach (var fps in new[] { 20f, 60f, 144f })
        {
            using var flight = TestFlight.Start(LicenseSet.LicenseC, TerrainTypeSet.Asphalt, fps: fps);
            var touchdown = 0f;
            flight.OnFrame = hub =>
            {
                // Zero stands for not yet touched down; the first grounded frame stores the
                // position and later frames, or a bounce, leave it alone.
                if (touchdown == 0f && hub.AirplaneController!.IsGrounded)
                    touchdown = hub.AirplaneController.Transform.Position.Z;
            };
            var result = flight.FlyToTheEnd(Pilot.Careful);
            results.Add((result, touchdown, flight.Hub.AirplaneController!.Transform.Position.Z));
        }
        Assert.All(results, r => Assert.True(r.Result.Completed, r.Result.ToJson()));
        // Index 1 is the 60 frames a second flight, the yardstick for the other two. Stars must
        // match exactly, while score may differ by 150 points, positions by 30 m and duration by 3
        // seconds.
        Assert.All(results, r => Assert.Equal(results[1].Result.Stars, r.Result.Stars));
        Assert.All(results, r => Assert.InRange(r.Result.Score, results[1].Result.Score - 150, results[1].Result.Score + 150));
        Assert.All(results, r => Assert.InRange(r.Touchdown, results[1].Touchdown - 30f, results[1].Touchdown + 30f));
        Assert.All(results, r => Assert.InRange(r.Stop, results[1].Stop - 30f, results[1].Stop + 30f));
        Assert.All(results, r => Assert.InRange(r.Result.Seconds, results[1].Result.Seconds - 3f, results[1].Result.Seconds + 3f));
    }

    [Theory]
    // Frames spent on the briefing before Play: frames come at 60 a second and physics steps at 50, so six of them
    // give every offset between the two at which a flight can begin.
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_perfect_landing_can_be_flown_whenever_play_is_pressed(int framesOnTheBriefing)
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        // Half a frame is taken off so that the end never sits on a frame boundary, where float
        // rounding could add or drop a frame: 2 asks for 1.5 / 60 = 0.025 seconds, and 0 asks for
        // a negative time.
        flight.RunFor((framesOnTheBriefing - 0.5f) / 60f);
        var result = flight.FlyToTheEnd(Pilot.Careful);
        var score = flight.Hub.ScoreCoordinator!;
        Assert.Equal(score.MaxScorePoints, result.Score);
        Assert.True(flight.Hub.EndGameUIController!.IsPerfectGame);
    }

    /// <summary>
    /// Borrows the pairs of the landing matrix, so an aircraft or surface added there is tried here
    /// as well.
    /// </summary>
    public static TheoryData<LicenseSet, TerrainTypeSet> EveryAircraftOnEverySurface => LandingMatrixTests.EveryAircraftOnEverySurface();

    [Theory]
    [MemberData(nameof(EveryAircraftOnEverySurface))]
    public void Every_aircraft_stops_on_reverse_alone(LicenseSet licence, TerrainTypeSet terrain)
    {
        using var flight = TestFlight.Start(licence, terrain);
        var result = flight.FlyToTheEnd(Pilot.Careful with { UsesBrakes = false });
        Assert.True(result.Completed, result.ToJson());
    }

    [Fact]
    public void The_end_phase_begins_once_however_many_failures_follow_the_verdict()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var begun = 0;
        flight.Hub.EndGamePhaseDidBegin += (_, _, _, _) => begun++;
        var crash = flight.Hub.AirplaneController!.CrashTrigger!;
        // Colliders that do not belong to the aircraft, used as the instigators of the strikes.
        var strangers = Enumerable.Range(0, 3).Select(i => new GameObject("Debris " + i).AddComponent<BoxCollider>()).ToList();
        // The condition stays true in the end phase, so the strikes go on after the verdict, three
        // in every frame.
        flight.OnFrame = hub =>
        {
            // Once the landing is judged complete, debris strikes the aircraft again and again.
            if (hub.GameOverCoordinator!.IsMissionCompleted || hub.IsEndGamePhase)
                foreach (var debris in strangers)
                    crash.CollidableTriggers[0].FireWithInstigator(debris);
        };
        var result = flight.FlyToTheEnd(Pilot.Careful);
        // Six more seconds with the hook still active give a second end phase time to show itself.
        flight.RunFor(6f);
        Assert.Equal(1, begun);
        Assert.Equal(MissionFailedCauseSet.OutOfRunway, result.Cause);
        // The result and the global status must still agree after all the later strikes.
        Assert.Equal(result.Cause, GameplayStatusController.MainController.FailedCause);
    }
}
