/*
 * Starts a child process that saves preferences, kills it after a random delay and checks that the
 * folder still opens to one complete save. The 30 rounds share the folder, so each child starts
 * from what the last kill left. The generation number read back is given to the writer's own Write
 * method, which fills a memory store with the values to compare against.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Zephrel.Engine.Tests.Storage;

public sealed class KilledWhileSavingTests(ITestOutputHelper output) : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zephrel-kill-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Killing_the_game_at_any_moment_leaves_a_complete_save()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "Zephrel.SaveWriter.dll");
        // The fixed seed repeats the same delays in each run, though where a kill lands still
        // depends on the machine.
        var random = new Random(1234);
        var lastSeen = 0;
        var progressed = 0;
        int caughtWriting = 0, caughtBetweenRenames = 0;
        for (var round = 0; round < 30; round++)
        {
            using (var child = Process.Start(new ProcessStartInfo("dotnet", [writer, folder]) { RedirectStandardOutput = true })!)
            {
                // Waiting for this line keeps the start-up time of the process out of the delay of
                // 0 to 119 ms.
                Assert.Equal("ready", child.StandardOutput.ReadLine());
                Thread.Sleep(random.Next(0, 120));
                child.Kill();
                // Kill does not wait for the process to end, and a child still alive could hold
                // the folder or change its files.
                child.WaitForExit();
            }

            var main = Path.Combine(folder, FilePreferenceStore.FileName);
            // The traces are counted before the store is opened, as opening it may tidy them up.
            if (File.Exists(main + ".tmp"))
                caughtWriting++;
            if (!File.Exists(main))
                caughtBetweenRenames++;
            using var store = new FilePreferenceStore(folder);
            Assert.False(store.IsReadOnly);
            Assert.Empty(store.SetAside);
            // No generation means that the child died before its first save. It counts as 0, and
            // the comparison of keys is skipped.
            var generation = int.Parse(store.GetString("generation") ?? "0", System.Globalization.CultureInfo.InvariantCulture);
            var expected = new MemoryPreferenceStore();
            SaveWriter.Program.Write(expected, generation);
            if (generation > 0)
                foreach (var key in expected.Keys)
                    Assert.Equal(expected.GetString(key), store.GetString(key));
            // Never older than the one before the last restart: the last or the previous complete save.
            Assert.True(generation >= lastSeen, $"went back from {lastSeen} to {generation}");
            if (generation > lastSeen)
                progressed++;
            lastSeen = Math.Max(lastSeen, generation);
        }
        output.WriteLine($"{progressed} of 30 restarts saw progress, up to generation {lastSeen}; " +
            $"{caughtWriting} kills left a temporary file, {caughtBetweenRenames} fell between the two renames");
        // Guards against a run that proves little because the children were killed before they
        // saved anything new.
        Assert.True(progressed > 10, $"only {progressed} restarts saw progress");
    }
}
