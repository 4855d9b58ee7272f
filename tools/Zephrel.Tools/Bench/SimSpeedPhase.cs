using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Bench;

/// <summary>
/// The storm mission flown headless by the careful pilot as fast as it goes, twice: simulated seconds per second of
/// wall time in the second flight, and in the first, which also compiles the code.
/// It also writes the mission as a launcher file for the parts of the bench that fly it in the window.
/// </summary>
public static class SimSpeedPhase
{
    private static readonly JsonSerializerOptions FileOptions = new()
    {
        Converters = { new JsonStringEnumConverter() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static BenchReport Run(IContentSource content, string scenery, string missionFile)
    {
        // The first flight also compiles the code it runs; the second is the speed of a session under way.
        var cold = Fly(content, scenery, missionFile);
        var warm = Fly(content, scenery, missionFile);
        return new BenchReport()
            .Set("simSpeed", warm.Speed, 1)
            .Set("simSpeedFirstFlight", cold.Speed, 1)
            .Set("headlessFlightSeconds", warm.Seconds, 1);
    }

    private static (double Speed, float Seconds) Fly(IContentSource content, string scenery, string missionFile)
    {
        DebugMissionValues? values = null;
        using var flight = MissionFlight.Prepare(content, 1, 60f, builder =>
        {
            MissionChoice.LoadCatalogs(builder);
            values = StormMission.For(scenery, builder);
            var mission = builder.GetDebugMission(values.Licence);
            GameplayTester.Apply(values, mission);
            return mission;
        });
        File.WriteAllText(missionFile, JsonSerializer.Serialize(values, FileOptions));
        if (!flight.Load())
            throw new InvalidOperationException($"headless load: {flight.LoadError}");
        var clock = Stopwatch.StartNew();
        var result = flight.Fly(Pilot.Careful, 1);
        var wall = clock.Elapsed.TotalSeconds;
        Console.Error.WriteLine($"bench: headless storm flight: {result.ToJson()}");
        return (flight.FlightSeconds / wall, flight.FlightSeconds);
    }
}
