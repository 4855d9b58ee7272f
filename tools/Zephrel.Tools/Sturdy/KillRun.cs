using System.Diagnostics;
using System.Globalization;
using Zephrel.Engine;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// Starts the save loop in a child process, kills it at a random moment, starts the records again as the game's
/// next start would, and checks that they hold one whole moment no older than the last one surely saved.
/// </summary>
public sealed class KillRun(string folder, string contentRoot, int seed)
{
    private readonly Random random = new(seed);

    public int Kills { get; private set; }
    public int Passed { get; private set; }
    public int FromMain { get; private set; }
    public int FromBackup { get; private set; }
    public int TemporaryLeft { get; private set; }
    public int Progressed { get; private set; }
    public int LastMoment { get; private set; }
    public List<string> Faults { get; } = [];

    /// <summary>Longest wait before a kill, in milliseconds after the child said it is ready.</summary>
    public int MaxDelayMs { get; init; } = 400;

    public void Once()
    {
        var (confirmed, error) = KillChild();
        Kills++;
        var main = Path.Combine(folder, FilePreferenceStore.FileName);
        var hadMain = File.Exists(main);
        if (File.Exists(main + ".tmp"))
            TemporaryLeft++;
        var (moment, fault) = Restart();
        fault ??= error;
        if (fault == null && moment < confirmed)
            fault = $"went back to moment {moment} after moment {confirmed} was saved";
        if (fault == null && moment < LastMoment)
            fault = $"went back to moment {moment} after moment {LastMoment} was seen";
        if (fault != null)
        {
            Faults.Add($"kill {Kills}: {fault}");
            return;
        }
        Passed++;
        if (hadMain)
            FromMain++;
        else
            FromBackup++;
        if (moment > LastMoment)
            Progressed++;
        LastMoment = moment;
    }

    private (int Confirmed, string? Error) KillChild()
    {
        var tool = typeof(KillRun).Assembly.Location;
        var start = new ProcessStartInfo("dotnet", [tool, "sturdy", "save-loop", folder, "--content", contentRoot])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the save loop did not start");
        var errors = child.StandardError.ReadToEndAsync();
        var ready = child.StandardOutput.ReadLine();
        if (ready == null || !ready.StartsWith("ready ", StringComparison.Ordinal))
        {
            child.WaitForExit();
            return (0, $"the save loop did not start: {ready} {errors.Result.Trim()}");
        }
        Thread.Sleep(random.Next(0, MaxDelayMs));
        child.Kill();
        child.WaitForExit();
        var confirmed = 0;
        while (child.StandardOutput.ReadLine() is { } line)
            if (line.StartsWith("saved ", StringComparison.Ordinal))
                confirmed = int.Parse(line[6..], CultureInfo.InvariantCulture);
        var stderr = errors.Result.Trim();
        return (confirmed, stderr.Length > 0 ? "the save loop wrote: " + stderr : null);
    }

    // The next start: the store opens the files, the keepers read their records.
    private (int Moment, string? Fault) Restart()
    {
        using var store = new FilePreferenceStore(folder);
        if (store.IsReadOnly)
            return (-1, "the saves are still held after the kill");
        if (store.SetAside.Count > 0)
            return (-1, $"an unreadable save was found: {string.Join(", ", store.SetAside)}");
        using var world = SavedMoment.OpenWorld(store, new FolderContentSource(contentRoot));
        return SavedMoment.Read();
    }
}
