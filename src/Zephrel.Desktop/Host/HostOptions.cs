using System.Globalization;

namespace Zephrel.Desktop.Host;

/// <summary>What the command line asks of one run of the game.</summary>
public sealed record HostOptions
{
    /// <summary>The scene the game opens when none is named.</summary>
    public const string DefaultScene = "Bootstrap";

    /// <summary>The scene that flies a --mission file.</summary>
    public const string MissionLauncherScene = "MissionTest";

    public string Scene { get; init; } = DefaultScene;
    public string? DataDir { get; init; }
    public bool Developer { get; init; }

    /// <summary>A mission file for the mission launcher, in place of the one in content/.</summary>
    public string? Mission { get; init; }

    /// <summary>Quit after this many frames; 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    /// <summary>Quit after this many seconds of real time; 0 runs until the window closes.</summary>
    public float Seconds { get; init; }

    /// <summary>Saves the last frame drawn as PNG here before quitting.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Window size in screen pixels.</summary>
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Steps every frame by this many seconds instead of the wall clock (repeatable captures); 0 is off.</summary>
    public float FixedDelta { get; init; }

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    public static string HelpText => """
        usage: Zephrel [options]

          --scene NAME         open this scene first (default: Bootstrap; MissionTest with --mission)
          --data-dir DIR       keep saves and logs in DIR instead of the user's data folder
          --dev                turn the developer tools on (F1 in a flight: the tuning panel, F2: the log)
          --mission FILE       fly the mission set in FILE with the mission launcher
          --size WxH           window size in pixels (default 1280x720)
          --frames N           quit after N frames
          --seconds S          quit after S seconds
          --fixed-dt S         advance every frame by S seconds, for repeatable captures
          --screenshot FILE    save the last frame as a PNG before quitting
          --version            print the version and quit
          --help               print this text and quit

        Keys, mouse and a gamepad all play. The exit code is 0 on a clean quit, 2 for a bad
        option or scene, 3 when no window can be opened, 4 when a timed run logged an error,
        and 70 after a crash (the crash log's path is printed).
        """;

    /// <summary>Reads the arguments; throws <see cref="FormatException"/> with a one-line reason for a bad one.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        var sceneGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            sceneGiven |= arg == "--scene";
            string Value() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{arg} needs a value");
            o = arg switch
            {
                "--help" or "-h" => o with { ShowHelp = true },
                "--version" => o with { ShowVersion = true },
                "--dev" => o with { Developer = true },
                "--scene" => o with { Scene = NonEmpty(arg, Value()) },
                "--mission" => o with { Mission = NonEmpty(arg, Value()) },
                "--data-dir" => o with { DataDir = NonEmpty(arg, Value()) },
                "--screenshot" => o with { Screenshot = NonEmpty(arg, Value()) },
                "--frames" => o with { Frames = (int)Number(arg, Value(), 1, int.MaxValue) },
                "--seconds" => o with { Seconds = Number(arg, Value(), 0.01f, 86400f) },
                "--fixed-dt" => o with { FixedDelta = Number(arg, Value(), 0.001f, 0.25f) },
                "--size" => WithSize(o, arg, Value()),
                _ => throw new FormatException($"unknown option {arg} (try --help)"),
            };
        }
        // A mission file is flown by the mission launcher unless another scene was asked for.
        if (o.Mission != null && !sceneGiven)
            o = o with { Scene = MissionLauncherScene };
        return o;
    }

    private static string NonEmpty(string option, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new FormatException($"{option} needs a value") : value;

    private static float Number(string option, string text, float min, float max)
    {
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || float.IsNaN(v))
            throw new FormatException($"{option} needs a number, not '{text}'");
        if (v < min || v > max)
            throw new FormatException($"{option} must lie between {min.ToString(CultureInfo.InvariantCulture)} and {max.ToString(CultureInfo.InvariantCulture)}");
        return v;
    }

    private static HostOptions WithSize(HostOptions o, string option, string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            || w < 320 || h < 240 || w > 8192 || h > 8192)
            throw new FormatException($"{option} needs a size such as 1280x720 (320x240 to 8192x8192), not '{text}'");
        return o with { Width = w, Height = h };
    }
}
