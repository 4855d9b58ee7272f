using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Missions;

namespace Zephrel.Tools.Fly;

/// <summary>Flies missions headless with a test pilot and prints one JSON line per flight.</summary>
public sealed class FlyCommand : IToolCommand
{
    public string Name => "fly";

    public string Summary => "fly missions headless: --pack P --difficulty D --licence L --pilot NAME --count N --seed S [--exam] [--fps F] [--trace FILE] [--verbose]";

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
            using var trace = options.TracePath != null ? new FlightTrace(options.Count > 1 ? TracePath(options.TracePath, i) : options.TracePath) : null;
            if (trace != null)
                flight.OnStep = trace.Write;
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
            Console.WriteLine(flight.Fly(options.Pilot, seed).ToJson());
        }
        return failures == 0 ? 0 : 1;
    }

    private static string TracePath(string path, int index) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + "-" + index.ToString(CultureInfo.InvariantCulture) + Path.GetExtension(path));
}
