using System.Diagnostics;
using System.Globalization;
using Zephrel.Game.App;

namespace Zephrel.Tools.Bench;

/// <summary>From the start of this process to a title that takes a press: loading screen done, title board shown.</summary>
public static class StartPhase
{
    public static BenchReport Run(string dataDir)
    {
        var started = Process.GetCurrentProcess().StartTime.ToUniversalTime();
        using var window = BenchWindow.Open("Bootstrap", dataDir);
        var world = window.World;
        var usable = window.RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { IsFinished: true }
            && world.FindObjectOfType<MainMenuUIController>() is { IsMainPanelActive: true }, 60);
        var seconds = (DateTime.UtcNow - started).TotalSeconds;
        using var process = Process.GetCurrentProcess();
        return new BenchReport().Set("startSeconds", usable ? seconds : double.NaN)
            .Set("startMainThreadSeconds", MainThreadSeconds(), 2)
            .Set("titleMegabytes", process.WorkingSet64 / 1048576.0, 1)
            .Set("titleManagedMegabytes", GC.GetTotalMemory(false) / 1048576.0, 1);
    }

    // Processor time of the main thread so far, where the system tells it (else not a number): the part of start on
    // the way to the title, which other load on the computer stretches less than the wall time.
    private static double MainThreadSeconds()
    {
        var path = $"/proc/{Environment.ProcessId}/task/{Environment.ProcessId}/stat";
        if (!File.Exists(path))
            return double.NaN;
        var text = File.ReadAllText(path);
        // The fields after the name in brackets: state is the first, user and system ticks the 12th and 13th.
        var fields = text[(text.LastIndexOf(')') + 2)..].Split(' ');
        const double ticksPerSecond = 100;
        return long.TryParse(fields[11], NumberStyles.None, CultureInfo.InvariantCulture, out var user)
            && long.TryParse(fields[12], NumberStyles.None, CultureInfo.InvariantCulture, out var system)
            ? (user + system) / ticksPerSecond : double.NaN;
    }
}
