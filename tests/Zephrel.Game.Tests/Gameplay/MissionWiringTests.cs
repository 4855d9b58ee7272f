/*
 * Checks that a loaded mission is wired together: the navigator's first point, the scenario file's
 * runways and paths, the colliders around the runway and the hub's coordinators. Each test opens a
 * TestFlight, and most then hang a callback on OnFrame or OnStep to watch or disturb the flight
 * while it runs. Those callbacks have to be set before the flight begins.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Gameplay;

/// <summary>The loaded mission's path, scenario file and runway edge, through the real loader and scenes.</summary>
public sealed class MissionWiringTests
{
    [Fact]
    public void The_flight_starts_on_the_first_check_point_so_supervision_works_from_its_first_second()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var hub = flight.Hub;
        var first = hub.GlidepathController!.CheckPoints[0];
        var navigator = hub.AirplaneController!.Navigator()!;
        // Compares the reference, not the values: the navigator must hold the very check point
        // object of the path before Play is pressed.
        Assert.Same(first, navigator.CurrentPathPoint);

        var seen = new List<Engine.GameObject?>();
        // Hung up before Enter is pressed, so that the samples reach back to the start of the
        // flight.
        flight.OnFrame = h => seen.Add(navigator.CurrentPathPoint);
        Assert.True(BriefingHands.PressPlay(flight.World, Play.Frame), "Enter on the briefing did not start the flight");
        flight.RunFor(1.2f);
        Assert.All(seen, point => Assert.NotNull(point));
        // Also guards the check above it, which would pass on an empty list: with no samples, the
        // index throws.
        Assert.Same(first, seen[0]);
    }

    [Fact]
    public void A_malformed_runway_or_approach_the_mission_does_not_fly_leaves_it_flyable_and_the_flown_one_is_refused_by_name()
    {
        // Parses the test field's scenario into a tree that can be edited, which is then damaged
        // in two stages: first beside the flown path, then on it.
        var file = JsonNode.Parse(TestField.Scenario())!.AsObject();
        var runways = file["jscenarioairstrips"]!.AsArray();
        var flown = runways.First(r => (string?)r!["jairstripname"] == TestField.RunwayName(TerrainTypeSet.Asphalt))!;
        // Appends to the flown runway one path whose curve has a number for a name and one path
        // with no name. Two bad runways follow: one without paths and one with a number in place
        // of its path list.
        flown["jairstripglidepaths"]!.AsArray().Add(new JsonObject { ["jglidepathname"] = "Broken", ["jglidepathcurves"] = new JsonArray(new JsonObject { ["jglidepathcurvename"] = 5 }) });
        flown["jairstripglidepaths"]!.AsArray().Add(new JsonObject { ["jglidepathcurves"] = new JsonArray() });
        runways.Add(new JsonObject { ["jairstripname"] = "Unfinished" });
        runways.Add(new JsonObject { ["jairstripglidepaths"] = 3 });

        // The block disposes this flight before the damaged file is loaded in another.
        using (var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt, scenario: file.ToJsonString()))
            Assert.Equal(TestField.GlidepathName, flight.Hub.GlidepathController!.Name);

        // Index 0 is still the flown path, since the broken ones were appended behind it. Its
        // first curve now gets a position of two numbers.
        var path = flown["jairstripglidepaths"]!.AsArray()[0]!;
        path["jglidepathcurves"]![0]!["jglidepathcurveposition"] = new JsonArray(1f, 2f);
        ErrorNet.Expect("has no \"jglidepathcurveposition\" vector of three numbers; nothing was built");
        ErrorNet.Expect("Mission load stopped: \"Curve 0\" has no \"jglidepathcurveposition\"");
        // TestFlight.Start turns a refused load into this exception and puts the loader's reason
        // in its message.
        var refused = Assert.Throws<InvalidOperationException>(() => TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt, scenario: file.ToJsonString()));
        Assert.Contains("jglidepathcurveposition", refused.Message);
    }

    [Fact]
    public void Rolling_off_the_runway_onto_the_wider_ground_is_a_contact_that_ends_the_landing_out_of_the_runway()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var airplane = flight.Hub.AirplaneController!;
        var runway = flight.Hub.AirstripController!;
        var contacts = 0;
        airplane.CrashTrigger!.TriggerDidFire += _ => contacts++;
        var pushed = false;
        flight.OnStep = a =>
        {
            // Waits for a rolling aircraft at 60 km/h or more, and acts once: a repeated teleport
            // would push it further aside in every step.
            if (pushed || !a.IsGrounded || a.SpeedInKmH < 60f)
                return;
            pushed = true;
            // Beside the runway, resting on the wider box a little below the runway's surface.
            var aside = runway.Transform.Right * runway.Size.X * 1.2f - Vector3.UnitY * (AirstripController.ExternalColliderDrop + 0.05f);
            a.AircraftBody.Teleport(a.Transform.Position + aside, a.Transform.Rotation);
        };
        var result = flight.FlyToTheEnd(Pilot.Careful);
        // Comes first, so that a flight that never rolled fast enough is not mistaken for a wrong
        // cause.
        Assert.True(pushed, result.ToJson());
        Assert.Equal(MissionFailedCauseSet.OutOfRunway, result.Cause);
        Assert.True(contacts > 0, "the wider box beside the runway was taken for the runway");
    }

    [Fact]
    public void The_hub_holds_its_coordinators_and_the_assist_steers_through_its_input_coordinator()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var hub = flight.Hub;
        Assert.Same(flight.World.FindObjectOfType<InGameUICoordinator>(), hub.InGameUICoordinator);
        Assert.Same(flight.World.FindObjectOfType<InputCoordinator>(), hub.InputCoordinator);

        var assisted = 0;
        flight.OnStep = a =>
        {
            // Both flags must hold in the same step. With nobody on the stick, the override then
            // belongs to the assist.
            if (a.AutopilotActive && hub.InputCoordinator!.InputOverrideEnabled)
                assisted++;
        };
        flight.FlyToTheEnd(Pilot.HandsOff);
        Assert.True(assisted > 0, "the assist never flew through the input coordinator");
    }
}
