/*
 * Holds the fly command's settings and reads them from its arguments. TryParse hands the default
 * record and two readers to OptionArguments; each reader returns a changed copy for an option it
 * accepts and null for one it does not, so no options object is altered in place.
 */
using System.Globalization;
using Zephrel.Game.Missions;

namespace Zephrel.Tools.Fly;

/// <summary>The fly command's options.</summary>
public sealed record FlyOptions
{
    public MissionPackSet Pack { get; init; } = MissionPackSet.SanFrancisco;
    public DifficultyLevelSet Difficulty { get; init; } = DifficultyLevelSet.Easy;
    public LicenseSet Licence { get; init; } = LicenseSet.LicenseE;
    public Pilot Pilot { get; init; } = Pilot.Careful;
    public int Count { get; init; } = 1;
    public int Seed { get; init; } = 1;
    public bool Exam { get; init; }
    /// <summary>
    /// The range of 5 to 1000 is checked only when the option is read, not when code sets the
    /// property.
    /// </summary>
    public float Fps { get; init; } = 60f;
    public string? TracePath { get; init; }

    /// <summary>Where to write the mix of the flight's sound (WAV), with the list of what played beside it.</summary>
    public string? RecordSoundPath { get; init; }

    /// <summary>Describes the mission and the flight every two seconds on the error stream.</summary>
    public bool Verbose { get; init; }

    public static bool TryParse(string[] args, out FlyOptions options, out string? error) =>
        OptionArguments.TryParse(args, new FlyOptions(), Flag, Pair, out options, out error);

    /// <summary>
    /// Null means the key is no flag of this command.
    /// </summary>
    private static FlyOptions? Flag(FlyOptions o, string key) => key switch
    {
        "--exam" => o with { Exam = true },
        "--verbose" => o with { Verbose = true },
        _ => null,
    };

    /// <summary>
    /// A value that fails its guard falls through to the null arm, so "--count 0" is refused just
    /// as an unknown key is. The licence is given by its letter: "b" becomes "LicenseB", and the
    /// upper-casing is needed because that parse, unlike those for pack and difficulty, is
    /// case-sensitive. Difficulty must lie strictly between None and Length, which shuts out both
    /// markers. Numbers are read with the invariant culture, and a NaN frame rate fails the range
    /// check.
    /// </summary>
    private static FlyOptions? Pair(FlyOptions o, string key, string value) => key switch
    {
        "--pack" when Enum.TryParse<MissionPackSet>(value, true, out var pack) && pack != MissionPackSet.None => o with { Pack = pack },
        "--difficulty" when Enum.TryParse<DifficultyLevelSet>(value, true, out var difficulty)
            && difficulty is > DifficultyLevelSet.None and < DifficultyLevelSet.Length => o with { Difficulty = difficulty },
        "--licence" or "--license" when Enum.TryParse<LicenseSet>("License" + value.ToUpperInvariant(), out var licence)
            && licence != LicenseSet.None => o with { Licence = licence },
        "--pilot" when Pilot.ByName(value) is { } pilot => o with { Pilot = pilot },
        "--count" when int.TryParse(value, CultureInfo.InvariantCulture, out var count) && count > 0 => o with { Count = count },
        "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out var seed) => o with { Seed = seed },
        "--fps" when float.TryParse(value, CultureInfo.InvariantCulture, out var fps) && fps is >= 5f and <= 1000f => o with { Fps = fps },
        "--trace" => o with { TracePath = value },
        "--record-sound" => o with { RecordSoundPath = value },
        _ => null,
    };
}
