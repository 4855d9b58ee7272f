/*
 * Runs the checks over the scenery files that ship with the game. One test puts each scenery
 * through SceneryCheck, another reads all the scenario files and gathers which surfaces and runway
 * types they use, and the last looks for one particular runway and path by name.
 */
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class SceneryContentTests
{
    public static TheoryData<string> Sceneries => new(SceneryNames.All);

    [Theory]
    [MemberData(nameof(Sceneries))]
    public void Every_shipped_scenery_passes_its_checks(string scenery)
    {
        var problems = SceneryCheck.Run(ShippedContent.Source(), scenery);
        // The findings are joined into the failure message, so one run shows all that is wrong
        // with a scenery.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_packs_together_use_every_surface_and_runway_type_and_each_has_a_long_paved_runway()
    {
        var content = ShippedContent.Source();
        var terrains = new HashSet<int>();
        var types = new HashSet<int>();
        foreach (var scenery in SceneryNames.All)
        {
            var runways = ScenarioGeometryReader.Read(content.ReadText(ScenarioGeometryReader.PathOf(scenery)), out var problem);
            Assert.True(runways != null, $"{scenery}: {problem}");
            Assert.True(runways.Count >= 3, $"{scenery} has {runways.Count} runways");
            Assert.All(runways, r => Assert.True(r.Paths.Count >= 3, $"{scenery} {r.Name}"));
            // The largest aircraft needs a long, wide, paved runway in every pack.
            Assert.Contains(runways, r => r is { Terrain: 1, Type: 1, Length: >= 3000, Width: >= 60 });
            terrains.UnionWith(runways.Select(r => r.Terrain));
            types.UnionWith(runways.Select(r => r.Type));
        }
        // The sets must match exactly: a number that no scenery uses fails, and so does a new one
        // outside the list.
        Assert.Equal([1, 2, 3], terrains.Order());
        Assert.Equal([1, 2, 3, 4], types.Order());
    }

    [Fact]
    public void San_Francisco_has_the_first_lesson_runway_and_path()
    {
        var runways = ScenarioGeometryReader.Read(ShippedContent.Source().ReadText("scenarios/SanFrancisco.json"), out _)!;
        // The name must occur exactly once; a missing or a doubled runway fails here.
        var runway = Assert.Single(runways, r => r.Name == "Runway_City_3_L");
        Assert.Contains(runway.Paths, p => p.Name == "Glidepath_0_easy");
    }
}
