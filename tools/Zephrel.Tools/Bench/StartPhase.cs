using System.Diagnostics;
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
            .Set("titleMegabytes", process.WorkingSet64 / 1048576.0, 1)
            .Set("titleManagedMegabytes", GC.GetTotalMemory(false) / 1048576.0, 1);
    }
}
