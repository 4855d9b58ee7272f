using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Gameplay;

/// <summary>
/// One mission on the test field, loaded through the real loader and scenes and flown by a test pilot:
/// <c>using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt); flight.FlyToTheEnd(Pilot.Careful);</c>
/// </summary>
public sealed class TestFlight : IDisposable
{
    private readonly MissionFlight flight;

    private TestFlight(MissionFlight flight) => this.flight = flight;

    public FlightResult? Result { get; private set; }
    public MissionFailedCauseSet FailedCause => Result?.Cause ?? MissionFailedCauseSet.None;
    public bool Completed => Result?.Completed ?? false;
    public World World => flight.World;
    public GameplayController Hub => flight.Hub!;
    public MissionConfigs Mission => flight.Mission;

    /// <summary>A calm mission of <paramref name="licence"/> onto the test field's runway of <paramref name="terrain"/>.</summary>
    public static TestFlight Start(LicenseSet licence, TerrainTypeSet terrain, float fps = 60f, int seed = 7,
        Action<MissionConfigs>? configure = null, string? scenario = null)
    {
        var content = new OverlayContentSource(new FolderContentSource(RepositoryContent.Folder));
        content.Top.Add("scenarios/" + TestField.Name + ".json", scenario ?? TestField.Scenario());
        var flight = MissionFlight.Prepare(content, seed, fps, builder =>
        {
            var mission = builder.GetDebugMission(licence);
            mission.Scenario = new ScenarioConfigs { Name = TestField.Name, AirstripName = TestField.RunwayName(terrain), GlidepathName = TestField.GlidepathName };
            mission.Passengers = Math.Max(mission.Passengers, 100);
            configure?.Invoke(mission);
            return mission;
        });
        var test = new TestFlight(flight);
        if (!flight.Load())
        {
            test.Dispose();
            throw new InvalidOperationException("The mission did not load: " + flight.LoadError);
        }
        return test;
    }

    /// <summary>Called in every physics step of the flight with the aircraft; set before flying.</summary>
    public Action<AirplaneController>? OnStep { get => flight.OnStep; set => flight.OnStep = value; }

    /// <summary>Called before every frame with the hub; set before flying.</summary>
    public Action<GameplayController>? OnFrame { get => flight.OnFrame; set => flight.OnFrame = value; }

    public FlightResult FlyToTheEnd(Pilot pilot) => Result = flight.Fly(pilot, 1);

    /// <summary>Lets the world run on after the flight, nobody at the controls.</summary>
    public void RunFor(float seconds) => flight.RunFor(seconds);

    public void Dispose() => flight.Dispose();
}
