/*
 * Starts a KillRun twenty times on one temporary folder, so each pass works on whatever the pass
 * before left there, then checks the totals the run has gathered.
 */
using Zephrel.Tools.Sturdy;

namespace Zephrel.Game.Tests.Sturdy;

public sealed class KilledWhileSavingRecordsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("zephrel-kills-test").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Each_start_after_a_kill_finds_both_records_of_one_moment_and_nothing_older_than_the_last_sure_save()
    {
        var run = new KillRun(folder, GameWorld.ContentRoot, seed: 3) { MaxDelayMs = 250 };
        for (var i = 0; i < 20; i++)
            run.Once();
        // The fault list comes first because a failure here prints its entries, which say more
        // than a wrong count.
        Assert.Empty(run.Faults);
        Assert.Equal(20, run.Passed);
        // Kills that came too early to save anything prove nothing; most must find progress.
        Assert.True(run.Progressed >= 10, $"only {run.Progressed} of 20 restarts saw progress");
    }
}
