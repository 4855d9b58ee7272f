using System.Globalization;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Career;

/// <summary>The career command's options.</summary>
public sealed record CareerOptions
{
    public int Seed { get; init; } = 1;
    public Pilot Pilot { get; init; } = Pilot.Careful;

    /// <summary>Missions after which the run stops, done or not.</summary>
    public int MaxMissions { get; init; } = 300;

    /// <summary>Missions flown between two restarts of the game.</summary>
    public int RestartEvery { get; init; } = 6;

    /// <summary>The data folder; null makes a fresh one and removes it afterwards.</summary>
    public string? DataDir { get; init; }

    /// <summary>Writes each flight and each restart on the error stream.</summary>
    public bool Verbose { get; init; }

    public static bool TryParse(string[] args, out CareerOptions options, out string? error)
    {
        options = new CareerOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var key = args[i];
            if (key == "--verbose")
            {
                options = options with { Verbose = true };
                continue;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{key} needs a value";
                return false;
            }
            var value = args[++i];
            switch (key)
            {
                case "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    break;
                case "--pilot" when Pilot.ByName(value) is { } pilot:
                    options = options with { Pilot = pilot };
                    break;
                case "--max-missions" when int.TryParse(value, CultureInfo.InvariantCulture, out var max) && max > 0:
                    options = options with { MaxMissions = max };
                    break;
                case "--restart-every" when int.TryParse(value, CultureInfo.InvariantCulture, out var every) && every > 0:
                    options = options with { RestartEvery = every };
                    break;
                case "--data-dir":
                    options = options with { DataDir = value };
                    break;
                case "--content":
                    break;
                default:
                    error = $"unknown option or value: {key} {value}";
                    return false;
            }
        }
        return true;
    }
}
