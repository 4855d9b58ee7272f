using Zephrel.Tools.Sturdy;

namespace Zephrel.Game.Tests.Sturdy;

public sealed class DamagedFilesTests
{
    // Seed 1's first trials damage the saves, the data, the scenarios and the remote document four times each;
    // among them are a cut achievements table, a broken level table and an emptied constants file.
    [Fact]
    public void Damaged_files_give_a_clear_refusal_or_a_safe_default_and_never_a_crash_or_a_hang()
    {
        var run = new FuzzRun(GameWorld.ContentRoot, seed: 1);
        for (var i = 0; i < 16; i++)
            run.Trial(i);
        Assert.Empty(run.Faults);
        Assert.Equal(16, run.Trials);
        Assert.All(run.Refusals, r => Assert.DoesNotContain("Exception", r, StringComparison.Ordinal));
    }
}
