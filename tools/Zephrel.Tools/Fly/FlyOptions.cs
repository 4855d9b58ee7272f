/*
 * Turns the fly command's arguments into an immutable record, starting from the defaults and
 * replacing it with a changed copy for each option accepted. TryParse walks the arguments once
 * from left to right, so a repeated option takes its last value. The first bad option stops the
 * walk with an error text, which FlyCommand prints before its usage line.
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
    public float Fps { get; init; } = 60f;
    public string? TracePath { get; init; }

    /// <summary>Where to write the mix of the flight's sound (WAV), with the list of what played beside it.</summary>
    public string? RecordSoundPath { get; init; }

    /// <summary>Describes the mission and the flight every two seconds on the error stream.</summary>
    public bool Verbose { get; init; }

    public static bool TryParse(string[] args, out FlyOptions options, out string? error)
    {
        // On failure this still holds the options accepted before the bad one, so callers must
        // check the result first.
        options = new FlyOptions();
        error = null;
        for (var i = 0; i < args.Length; i++)
        {
            var key = args[i];
            // Flags take no value, so they are handled before the check that one follows.
            if (key is "--exam" or "--verbose")
            {
                options = key == "--exam" ? options with { Exam = true } : options with { Verbose = true };
                continue;
            }
            if (i + 1 >= args.Length)
            {
                error = $"{key} needs a value";
                return false;
            }
            // Takes the next argument as the value whatever it looks like, and moves the index so
            // that the loop does not read it again as a key.
            var value = args[++i];
            // A value that fails its guard falls through to the default case, so "--fps 2" is
            // reported the same way as an unknown option.
            switch (key)
            {
                case "--pack" when Enum.TryParse<MissionPackSet>(value, true, out var pack) && pack != MissionPackSet.None:
                    options = options with { Pack = pack };
                    break;
                // None and Length bound the real levels and are refused themselves; the range also
                // stops numbers past the end, which Enum.TryParse would accept.
                case "--difficulty" when Enum.TryParse<DifficultyLevelSet>(value, true, out var difficulty) && difficulty is > DifficultyLevelSet.None and < DifficultyLevelSet.Length:
                    options = options with { Difficulty = difficulty };
                    break;
                // The letter is completed to the enum's name, so "e" becomes "LicenseE";
                // upper-casing is needed because this parse is case-sensitive.
                case "--licence" or "--license" when Enum.TryParse<LicenseSet>("License" + value.ToUpperInvariant(), out var licence) && licence != LicenseSet.None:
                    options = options with { Licence = licence };
                    break;
                case "--pilot" when Pilot.ByName(value) is { } pilot:
                    options = options with { Pilot = pilot };
                    break;
                case "--count" when int.TryParse(value, CultureInfo.InvariantCulture, out var count) && count > 0:
                    options = options with { Count = count };
                    break;
                case "--seed" when int.TryParse(value, CultureInfo.InvariantCulture, out var seed):
                    options = options with { Seed = seed };
                    break;
                case "--fps" when float.TryParse(value, CultureInfo.InvariantCulture, out var fps) && fps is >= 5f and <= 1000f:
                    options = options with { Fps = fps };
                    break;
                case "--trace":
                    options = options with { TracePath = value };
                    break;
                case "--record-sound":
                    options = options with { RecordSoundPath = value };
                    break;
                // Accepted and skipped here, because FlyCommand passes the same arguments to
                // ContentFolder.Find.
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
