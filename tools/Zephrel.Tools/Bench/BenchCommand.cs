using System.Globalization;
using Zephrel.Desktop.Host;
using Zephrel.Engine;

namespace Zephrel.Tools.Bench;

/// <summary>
/// Measures the game's speed on the heaviest scenery in a storm: frame times in the window against an empty frame,
/// allocations and full collections in flight, headless simulation speed, start and load times, peak memory, and
/// growth over many missions. Each window part runs in a fresh process of its own; the last line is JSON.
/// </summary>
public sealed class BenchCommand : IToolCommand
{
    public string Name => "bench";

    public string Summary => "measure speed in a window (Xvfb will do): bench [--scenery NAME] [--missions N] [--starts N] [--shots DIR]";

    public int Run(string[] args)
    {
        string? phase = null, scenery = null, dataDir = null, mission = null, shots = null;
        int missions = 30, starts = 3;
        for (var i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            try
            {
                switch (args[i])
                {
                    case "--phase": phase = Value(); break;
                    case "--scenery": scenery = Value(); break;
                    case "--data-dir": dataDir = Value(); break;
                    case "--mission": mission = Value(); break;
                    case "--shots": shots = Path.GetFullPath(Value()); break;
                    case "--missions": missions = Count(Value()); break;
                    case "--starts": starts = Count(Value()); break;
                    case "--content": Value(); break;
                    default: throw new FormatException($"unknown option {args[i]}");
                }
            }
            catch (FormatException e)
            {
                Console.Error.WriteLine($"bench: {e.Message}");
                Console.Error.WriteLine(Summary);
                return 2;
            }
        }
        try
        {
            var content = new FolderContentSource(ContentFolder.Find(args));
            if (phase == "sim")
                return PrintPhase(SimSpeedPhase.Run(content, scenery ?? "Egypt", Path.Combine(Path.GetTempPath(), "zephrel-bench-storm.json")));
            if (phase != null)
                return RunPhase(phase, dataDir!, mission, shots, missions);
            var report = BenchRun.Measure(content, scenery, missions, starts, shots);
            var met = BenchRun.PrintVerdicts(report);
            Console.WriteLine(report.ToJson());
            return met ? 0 : 1;
        }
        catch (HostStartException e)
        {
            Console.Error.WriteLine($"bench: {e.Message}");
            return e.ExitCode;
        }
    }

    // One window part, in a process of its own; its figures are its last line.
    private static int RunPhase(string phase, string dataDir, string? mission, string? shots, int missions)
    {
        var report = phase switch
        {
            "start" => StartPhase.Run(dataDir),
            "flight" => FlightPhase.Run(dataDir, mission ?? throw new FormatException("--phase flight needs --mission"), shots),
            "missions" => MissionsPhase.Run(dataDir, missions),
            _ => throw new FormatException($"no bench phase {phase}"),
        };
        return PrintPhase(report);
    }

    private static int PrintPhase(BenchReport report)
    {
        Console.WriteLine(report.ToJson());
        return 0;
    }

    private static int Count(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is > 0 and <= 1000
            ? n : throw new FormatException($"a count from 1 to 1000, not '{text}'");
}
