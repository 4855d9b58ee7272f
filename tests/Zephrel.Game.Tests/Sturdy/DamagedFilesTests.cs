using Zephrel.Scenes;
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

    // The scenery builder reads the runways from the scenario file too; a key written twice or a vector element that
    // is not a number must be a problem it names, not an exception out of the scene build.
    [Theory]
    [InlineData("\"jairstripname\": \"", "\"jairstripname\": \"x\", \"jairstripname\": \"")]
    [InlineData("\"jairstripposition\": [", "\"jairstripposition\": [null, ")]
    public void A_damaged_scenario_is_a_problem_for_the_scenery_builder(string what, string with)
    {
        var shipped = File.ReadAllText(Path.Combine(GameWorld.ContentRoot, "scenarios/Thailand.json"));
        var i = shipped.IndexOf(what, StringComparison.Ordinal);
        var damaged = shipped[..i] + with + shipped[(i + what.Length)..];
        Assert.Null(ScenarioGeometryReader.Read(damaged, out var problem));
        Assert.NotNull(problem);
    }
}
