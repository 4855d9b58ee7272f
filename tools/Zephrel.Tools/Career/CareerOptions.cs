using System.Globalization;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Career;

/// <summary>The career command's options.</summary>
public sealed record CareerOptions
{
    public int Seed { get; init; } = 1;
    public Pilot Pilot { get; init; } = Pilot.Careful;

    /// <summary>Missions after which the run stops, done or not; a run stopped here short of its goal fails.</summary>
    public int MaxMissions { get; init; } = 300;

    /// <summary>
    /// A shorter goal than the whole career: this many licences held and good landings made. With neither given, the
    /// goal is the whole career, the last licence passed and every airport flown.
    /// </summary>
    public int GoalLicences { get; init; }
    public int GoalLandings { get; init; }

    public bool HasShortGoal => GoalLicences > 0 || GoalLandings > 0;

    /// <summary>Missions flown between two restarts of the game.</summary>
    public int RestartEvery { get; init; } = 6;

    /// <summary>The data folder; null makes a fresh one and removes it afterwards.</summary>
    public string? DataDir { get; init; }

    /// <summary>Writes each flight and each restart on the error stream.</summary>
    public bool Verbose { get; init; }

    public static bool TryParse(string[] args, out CareerOptions options, out string? error) =>
        OptionArguments.TryParse(args, new CareerOptions(), Flag, Pair, out options, out error);

    private static CareerOptions? Flag(CareerOptions o, string key) => key == "--verbose" ? o with { Verbose = true } : null;

    private static CareerOptions? Pair(CareerOptions o, string key, string value) => key switch
    {
        "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out var seed) => o with { Seed = seed },
        "--pilot" when Pilot.ByName(value) is { } pilot => o with { Pilot = pilot },
        "--max-missions" when int.TryParse(value, CultureInfo.InvariantCulture, out var max) && max > 0 => o with { MaxMissions = max },
        "--goal-licences" when int.TryParse(value, CultureInfo.InvariantCulture, out var licences) && licences > 0 => o with { GoalLicences = licences },
        "--goal-landings" when int.TryParse(value, CultureInfo.InvariantCulture, out var landings) && landings > 0 => o with { GoalLandings = landings },
        "--restart-every" when int.TryParse(value, CultureInfo.InvariantCulture, out var every) && every > 0 => o with { RestartEvery = every },
        "--data-dir" => o with { DataDir = value },
        _ => null,
    };
}
