/*
 * Plans one airport with three towns that differ in their road and street settings, then tells the
 * resulting road lines apart by width and by where they start or end.
 */
using System.Numerics;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class TownRoadTests
{
    /// <summary>Each town gets a road from the airport's gate unless its designer says the town is reached otherwise;
    /// its streets are laid either way, unless it asks to go without.</summary>
    [Fact]
    public void Only_towns_that_ask_for_it_get_a_road_from_the_airport()
    {
        // The airport finds its runway by name, so the definition below repeats this name, and the
        // same design also supplies the geometry given to the plan.
        var runway = new RunwayDesign { Name = "Runway_Test_9", Heading = 90, Elevation = 20, Paths = [new GlidepathDesign { Name = "Glidepath_0_easy" }] };
        var definition = new SceneryDefinition
        {
            Size = 12000,
            Terrain = new TerrainDefinition { BaseHeight = 20, NoiseHeight = 0 },
            Airport = new AirportDefinition { Runway = runway.Name },
            Runways = [runway],
            Towns =
            [
                new TownDefinition { Name = "Joined", X = 2500, Z = 2500, Radius = 300 },
                new TownDefinition { Name = "Apart", X = -2500, Z = 2500, Radius = 300, RoadToAirport = false },
                new TownDefinition { Name = "Unstreeted", X = 0, Z = -3000, Radius = 300, Streets = false, RoadToAirport = false },
            ],
        };
        var plan = new SceneryPlan(definition, [ScenarioWriter.Geometry(runway)], []);

        var lines = RoadBuilder.Lines(plan);

        // A width of 11 marks the road from the airport, and anything narrower counts as a street.
        var fromGate = lines.Where(l => l.Width == 11).ToList();
        var joined = Assert.Single(fromGate);
        // The last point is the town's centre, which shows both that the road arrives and which
        // town it serves.
        Assert.Equal(new Vector2(2500, 2500), joined.Points[^1]);
        // The towns lie at least 5000 m apart with radii of 300, so a line's first point can fall
        // within one town only. The town without streets may have no line of any width starting in
        // it.
        foreach (var town in definition.Towns)
            if (town.Streets)
                Assert.Contains(lines, l => l.Width < 11 && Vector2.Distance(l.Points[0], new Vector2(town.X, town.Z)) < town.Radius);
            else
                Assert.DoesNotContain(lines, l => Vector2.Distance(l.Points[0], new Vector2(town.X, town.Z)) < town.Radius);
    }
}
