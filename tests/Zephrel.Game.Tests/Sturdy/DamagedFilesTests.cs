using Zephrel.Scenes;
using Zephrel.Tools.Sturdy;

namespace Zephrel.Game.Tests.Sturdy;

public sealed class DamagedFilesTests
{
    // Seed 1's first trials damage each target twice: the saves, the data tables, the scenarios, the scenery
    // designs, the remote document, the local deployment settings, a file the game writes and the configuration
    // server's answer; among them a broken airports table, which once let start-up pass and threw at the first airport.
    [Fact]
    public void Damaged_files_give_a_clear_refusal_or_a_flight_to_the_report_and_never_a_crash_a_hang_or_a_dead_end()
    {
        // A damaged file is named in one line of the log; an exception's stack trace is a fault.
        ErrorNet.ExpectSome("a damaged file named in one line", e => !e.Contains("\n   at ", StringComparison.Ordinal));
        var run = new FuzzRun(GameWorld.ContentRoot, seed: 1);
        var trials = FuzzRun.Targets.Length * 2;
        for (var i = 0; i < trials; i++)
            run.Trial(i);
        Assert.Empty(run.Faults);
        Assert.Equal(trials, run.Trials);
        Assert.All(run.Refusals, r => Assert.DoesNotContain("Exception", r, StringComparison.Ordinal));
    }

    // The scenery builder reads the runways from the scenario file too; a key written twice or a vector element that
    // is not a number must be a problem it names, not an exception out of the scene build.
    [Theory]
    [InlineData("\"jairstripname\": \"", "\"jairstripname\": \"x\", \"jairstripname\": \"")]
    [InlineData("\"jairstripposition\": [", "\"jairstripposition\": [null, ")]
    [InlineData("\"jairstripcollidersize\": [", "\"jairstripcollidersize\": [1e400, ")]
    [InlineData("\"jairstripposition\": [", "\"jairstripposition\": [1e30, ")]
    public void A_damaged_scenario_is_a_problem_for_the_scenery_builder(string what, string with)
    {
        var shipped = File.ReadAllText(Path.Combine(GameWorld.ContentRoot, "scenarios/Thailand.json"));
        var i = shipped.IndexOf(what, StringComparison.Ordinal);
        var damaged = shipped[..i] + with + shipped[(i + what.Length)..];
        Assert.Null(ScenarioGeometryReader.Read(damaged, out var problem));
        Assert.NotNull(problem);
    }

    // A river point that lost a coordinate (or became null) is left out of the river and named by the check.
    [Fact]
    public void A_polyline_point_without_both_coordinates_is_left_out_and_reported()
    {
        List<float[]> points = [[0f, 0f], [5f], null!, [10f, 0f]];
        Assert.Equal(3f, TerrainFeatures.DistanceToLine(points, 5f, 3f), 3);
        var definition = SceneryDefinitionReader.Load(new Zephrel.Engine.FolderContentSource(GameWorld.ContentRoot), "Alps", out _)!;
        definition.Terrain!.Features.Add(new TerrainFeature { Kind = "river", Points = points });
        Assert.Contains(SceneryDefinitionReader.Validate(definition), p => p.Contains("without both coordinates", StringComparison.Ordinal));
    }

    // A null where a design needs a list or an entry is a problem named on reading; the scenery is then built flat.
    [Theory]
    [InlineData("{\"name\": \"X\", \"runways\": null}")]
    [InlineData("{\"name\": \"X\", \"landmarks\": [null]}")]
    [InlineData("{\"name\": \"X\", \"runways\": [{\"name\": \"R\", \"paths\": [null]}]}")]
    [InlineData("{\"name\": \"X\", \"terrain\": {\"features\": [{\"kind\": \"valley\", \"points\": [[0, 0], [1e308, 5]]}]}}")]
    public void A_null_or_an_absurd_number_in_a_scenery_design_is_a_problem_on_reading(string text)
    {
        Assert.Null(SceneryDefinitionReader.Parse(text, out var problem));
        Assert.NotNull(problem);
    }

    // Trials that once froze the game inside one frame: a valley point of 1e308 in a scenery design, and a runway
    // size of 1e400 (infinity) in a scenario file; both laid out a landform or a runway without end.
    [Theory]
    [InlineData(200000, 323)]
    [InlineData(100000, 531)]
    [InlineData(200000, 578)]
    public void A_number_beyond_any_world_in_a_scenery_or_scenario_is_refused_not_built(int seed, int trial)
    {
        var run = new FuzzRun(GameWorld.ContentRoot, seed);
        run.Trial(trial);
        Assert.Empty(run.Faults);
    }
}
