/*
 * Parses the arguments into FlyOptions, then prepares, loads and flies one MissionFlight per
 * requested run, raising the seed by one each time. Results go to standard output as JSON, while
 * errors, the flight log and recording notes go to the error stream, so the output can be piped.
 * The trace, log and sound hooks are set on the flight before Fly starts it.
 */
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Missions;

namespace Zephrel.Tools.Fly;

/// <summary>Flies missions headless with a test pilot and prints one JSON line per flight.</summary>
public sealed class FlyCommand : IToolCommand
{
    public string Name => "fly";

    public string Summary => "fly missions headless: --pack P --difficulty D --licence L --pilot NAME --count N --seed S [--exam] [--fps F] [--trace FILE] [--record-sound FILE.wav] [--verbose]";

    public int Run(string[] args)
    {
        if (!FlyOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Summary);
            return 2;
        }
        var content = new FolderContentSource(ContentFolder.Find(args));
        var failures = 0;
        for (var i = 0; i < options.Count; i++)
        {
            var seed = options.Seed + i;
            using var flight = MissionFlight.Prepare(content, seed, options.Fps, builder => MissionChoice.Compose(builder, options));
            // Several flights must not overwrite one another's trace, so each gets its index in
            // the file name; a single flight keeps the path as given.
            using var trace = options.TracePath != null ? new FlightTrace(options.Count > 1 ? TracePath(options.TracePath, i) : options.TracePath) : null;
            if (trace != null)
                flight.OnStep = a => trace.Write(a, flight.Assist);
            // A mission that fails to load prints no JSON line, and the loop goes on with the next
            // seed.
            if (!flight.Load())
            {
                Console.Error.WriteLine($"seed {seed}: {flight.LoadError}");
                failures++;
                continue;
            }
            if (options.Verbose)
            {
                Console.Error.WriteLine(FlightLog.Describe(flight.Mission));
                flight.OnFrame = FlightLog.Every(2f, line => Console.Error.WriteLine(line), () => flight.LastView);
            }
            var recorder = options.RecordSoundPath != null ? Record(flight, ContentFolder.Find(args)) : null;
            Console.WriteLine(flight.Fly(options.Pilot, seed).ToJson());
            if (recorder != null)
            {
                // The roll-out's end, the verdict and its jingle.
                flight.RunFor(AfterLanding);
                var path = options.Count > 1 ? TracePath(options.RecordSoundPath!, i) : options.RecordSoundPath!;
                recorder.Write(path);
                Console.Error.WriteLine($"recorded {recorder.Seconds:0.0} s of sound to {path}, {recorder.ClippedSamples} samples past full scale, {recorder.LimitedSamples} turned down by the limiter");
            }
        }
        // Failed loads alone decide between 0 and 1; a badly flown mission still returns 0.
        return failures == 0 ? 0 : 1;
    }

    /// <summary>Seconds of sound recorded after the end phase has begun.</summary>
    private const float AfterLanding = 6f;

    private static FlightSoundRecorder Record(MissionFlight flight, string contentFolder)
    {
        // Called after Load, and the queue is emptied before the frame hook is set, so the first
        // Capture does not mix older one-shots.
        var recorder = new FlightSoundRecorder(contentFolder);
        // What the briefing queued is not part of the flight.
        while (flight.World.Audio.TryDequeueOneShot(out _))
        {
        }
        recorder.Attach(flight.World);
        flight.AfterFrame = seconds => recorder.Capture(flight.World, seconds);
        return recorder;
    }

    /// <summary>
    /// Puts the index before the extension: "out/run.csv" with index 2 becomes "out/run-2.csv".
    /// Sound recordings use it too.
    /// </summary>
    private static string TracePath(string path, int index) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "-" + index.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(path));
}
