using System.Diagnostics;
using System.Runtime;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.DevTools;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Bench;

/// <summary>
/// The storm mission flown headless by the careful pilot as fast as it goes: simulated seconds per second of wall
/// time in the first flight, which also compiles the code, and the median of the flights after it.
/// It also writes the mission as a launcher file for the parts of the bench that fly it in the window.
/// </summary>
public static class SimSpeedPhase
{
    /// <summary>
    /// Flights after the first. One flight lasts about half a second of wall time, so a single one is at the mercy of a
    /// collection, of code still being compiled, or of a busy neighbour; the median of a few is the figure.
    /// </summary>
    private const int WarmFlights = 3;

    private static readonly JsonSerializerOptions FileOptions = new()
    {
        Converters = { new JsonStringEnumConverter() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static BenchReport Run(IContentSource content, string scenery, string missionFile)
    {
        var cold = Fly(content, scenery, missionFile);
        var warm = new List<Timed>();
        for (var i = 0; i < WarmFlights; i++)
            warm.Add(Fly(content, scenery, missionFile));
        var bySpeed = warm.OrderBy(f => f.Speed).ToList();
        var median = bySpeed[bySpeed.Count / 2];
        return new BenchReport()
            .Set("simSpeed", median.Speed, 1)
            .Set("simSpeedSlowest", bySpeed[0].Speed, 1)
            .Set("simSpeedFastest", bySpeed[^1].Speed, 1)
            .Set("simSpeedFirstFlight", cold.Speed, 1)
            .Set("simSpeedProcessor", warm.Sum(f => f.Simulated) / warm.Sum(f => f.Processor), 1)
            .Set("simCollections", warm.Sum(f => f.Collections))
            .Set("simCompiledMethods", warm.Sum(f => f.Compiled))
            .Set("headlessFlightSeconds", median.Simulated, 1);
    }

    private static Timed Fly(IContentSource content, string scenery, string missionFile)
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
        using var process = Process.GetCurrentProcess();
        var processorBefore = process.TotalProcessorTime;
        var collectionsBefore = GC.CollectionCount(0);
        var compiledBefore = JitInfo.GetCompiledMethodCount();
        var clock = Stopwatch.StartNew();
        var result = flight.Fly(Pilot.Careful, 1);
        var wall = clock.Elapsed.TotalSeconds;
        process.Refresh();
        // Every thread's processor time: the collector's and the compiler's work count with the simulation's.
        var timed = new Timed(flight.FlightSeconds, wall, (process.TotalProcessorTime - processorBefore).TotalSeconds,
            GC.CollectionCount(0) - collectionsBefore, JitInfo.GetCompiledMethodCount() - compiledBefore);
        Console.Error.WriteLine($"bench: headless storm flight: {result.ToJson()}; {timed}");
        return timed;
    }

    /// <summary>One flight: simulated and wall seconds, processor seconds of every thread, collections and methods compiled meanwhile.</summary>
    private readonly record struct Timed(float Simulated, double Wall, double Processor, int Collections, long Compiled)
    {
        public double Speed => Simulated / Wall;

        public override string ToString() =>
            FormattableString.Invariant($"{Speed:F0} x real time ({Wall:F2} s, processor {Processor:F2} s, {Collections} collections, {Compiled} methods compiled)");
    }
}
