/*
 * Starts from a scenery that passes and breaks one thing at a time, to see that SceneryCheck
 * reports it in the expected words. Fixture makes the sound definition and applies a change;
 * Problems turns it into runway geometry and a plan, then gathers the findings for each path and
 * for the surface. The last two tests cover the definition file itself: missing terrain is a
 * warning that still yields a plan, while an unknown key stops the reading.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>The check must catch the faults it exists for: a hill or a tower on the approach, a path that misses its
/// runway, a lane off the water, a scenery without terrain.</summary>
public sealed class SceneryCheckTests
{
    /// <summary>
    /// The ground and the runway both stand at 10 with the water at 0, so the unchanged fixture has
    /// no fault. The change runs last and may replace any of this.
    /// </summary>
    private static SceneryDefinition Fixture(Action<SceneryDefinition>? change = null)
    {
        var d = new SceneryDefinition
        {
            Name = "Test",
            Seed = 1,
            Size = 19200,
            Cell = 40,
            Chunk = 1200,
            WaterLevel = 0,
            Terrain = new TerrainDefinition { BaseHeight = 10, NoiseHeight = 0 },
            Airport = new AirportDefinition { Runway = "Runway_A" },
            Runways =
            [
                new RunwayDesign
                {
                    Name = "Runway_A", Heading = 0, Elevation = 10, Length = 3000, Width = 45,
                    Paths = [new() { Name = "Straight" }, new() { Name = "Curved", Bend = 2000 }, new() { Name = "Steep", Height = 450 }],
                },
            ],
        };
        change?.Invoke(d);
        return d;
    }

    /// <summary>
    /// Geometry is made afresh from the first runway of the definition, so only faults written in
    /// the definition can show up here.
    /// </summary>
    private static List<string> Problems(SceneryDefinition d)
    {
        var runway = ScenarioWriter.Geometry(d.Runways[0]);
        var plan = new SceneryPlan(d, [runway], []);
        return runway.Paths.SelectMany(p => SceneryCheck.CheckPath(plan, runway, p)).Concat(SceneryCheck.CheckSurface(plan, runway)).ToList();
    }

    [Fact]
    public void Designed_paths_over_flat_ground_pass() => Assert.Empty(Problems(Fixture()));

    public static TheoryData<string, string> Faults => new()
    {
        { "hill", "over the ground" },
        { "tower", "passes within" },
        { "short of the runway", "not in the touchdown zone" },
        { "off the centre line", "off the runway" },
        { "lane on land", "not on the water" },
        { "runway in the sea", "under water" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_fault_on_the_approach_is_reported(string fault, string expected)
    {
        var d = Fixture(d =>
        {
            var r = d.Runways[0];
            switch (fault)
            {
                case "hill":
                    // The hill stands on the centre line, under the way in to a runway with
                    // heading 0.
                    d.Terrain!.Features.Add(new TerrainFeature { Kind = "raise", X = 0, Z = -5500, Radius = 1200, Height = 320 });
                    break;
                case "tower":
                    d.Landmarks.Add(new LandmarkDefinition { Kind = "latticeTower", X = 0, Z = -4000, Size = 100, Height = 320 });
                    break;
                case "short of the runway":
                    // The end is moved for all the paths, to 600 m short.
                    r.Paths.ForEach(p => p.EndPast = -600);
                    break;
                case "off the centre line":
                    r.Paths.ForEach(p => p.Bend = 0);
                    r.Paths[0].EndPast = 2600;
                    break;
                case "lane on land":
                    // Terrain 2 asks for a water lane, but the ground here is at 10 and the water
                    // at 0.
                    r.Terrain = 2;
                    break;
                case "runway in the sea":
                    // Five metres below the water level of 0.
                    r.Elevation = -5;
                    break;
            }
        });
        if (fault == "off the centre line")
        {
            // Turn the last control point aside by hand: a file edited without the designer.
            var runway = ScenarioWriter.Geometry(d.Runways[0]);
            var path = runway.Paths[0];
            // Works on a copy of the points, and the record copy below carries them, so the runway
            // in the plan keeps its designed path. The end moves 200 m aside, far beyond the half
            // width of 22.5 m.
            var points = path.ControlPoints.ToArray();
            points[^1] += new Vector3(200, 0, 0);
            var plan = new SceneryPlan(d, [runway], []);
            Assert.Contains(SceneryCheck.CheckPath(plan, runway, path with { ControlPoints = points }), p => p.Contains(expected, StringComparison.Ordinal));
            // Problems would rebuild the geometry from the definition and lose the edit made by
            // hand, so this case ends here.
            return;
        }
        Assert.Contains(Problems(d), p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_scenery_without_terrain_is_reported_and_still_builds_flat()
    {
        var d = Fixture(d => d.Terrain = null);
        Assert.Contains(SceneryDefinitionReader.Validate(d), p => p.Contains("terrain", StringComparison.Ordinal));
        var content = new MemoryContentSource();
        // The keys are written in camel case, as designer files have them; the reader rejects keys
        // it does not know.
        content.Add("world/Test.json", System.Text.Json.JsonSerializer.Serialize(d, new System.Text.Json.JsonSerializerOptions { PropertyNamingPolicy = System.Text.Json.JsonNamingPolicy.CamelCase }));
        content.Add("scenarios/Test.json", ScenarioWriter.Write(d));
        var warnings = new List<string>();
        var plan = SceneryPlanner.Plan(content, "Test", warnings.Add);
        Assert.Contains(warnings, w => w.Contains("terrain", StringComparison.Ordinal));
        // Without terrain the ground is level, a paving lift below the runway's elevation of 10,
        // even far from the runway.
        Assert.Equal(10 - TerrainHeights.PavingLift, plan.Terrain.HeightAt(3000, -4000), 3);
    }

    [Fact]
    public void An_unknown_key_in_a_designer_file_is_an_error()
    {
        var definition = SceneryDefinitionReader.Parse("""{ "name": "X", "seeed": 3 }""", out var problem);
        // A misspelt key gives no definition at all, and the message names the key so that the
        // designer can find it.
        Assert.Null(definition);
        Assert.Contains("seeed", problem);
    }
}
