/*
 * Flies a deliberately flawed approach for each failure cause and checks that the judges name that
 * cause. Flights pairs a description with the expected cause, and Setup turns the same description
 * into a pilot and, where needed, a special field. The test starts the flight, adjusts the assist
 * for two of the cases, flies to the end and compares the verdict.
 */
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Gameplay;

/// <summary>Every cause the judges can raise, reached by flying into it.</summary>
public sealed class FailureCauseTests
{
    /// <summary>
    /// The names double as keys into Setup: a row added here needs a matching arm there, or the
    /// test throws ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string, MissionFailedCauseSet> Flights => new()
    {
        { "gear left up", MissionFailedCauseSet.LandedWithGearsUp },
        { "hands off the stick, no assist", MissionFailedCauseSet.AbandonedFlightPath },
        { "far too fast", MissionFailedCauseSet.TooFast },
        { "nose down", MissionFailedCauseSet.TooPitch },
        { "wing low", MissionFailedCauseSet.TooRoll },
        { "no brakes or reverse on a short runway", MissionFailedCauseSet.OutOfRunway },
        { "under the path", MissionFailedCauseSet.TooFarFromRunway },
        { "slow into a stall", MissionFailedCauseSet.AirplaneCrashed },
        { "sawing the stick", MissionFailedCauseSet.AllPeopleDead },
    };

    /// <summary>
    /// Each with expression copies the careful pilot and changes a few habits, so the shared
    /// Pilot.Careful stays as it was. A null scenario asks for no special field; the overrun case
    /// uses a 900 m runway and the stall case one of 14000 m.
    /// </summary>
    private static (Pilot Pilot, string? Scenario) Setup(string name) => name switch
    {
        "gear left up" => (Pilot.Careful with { LowersGear = false }, null),
        "hands off the stick, no assist" => (Pilot.HandsOff, null),
        "far too fast" => (Pilot.Careful with { SpeedBias = 80f }, null),
        "nose down" => (Pilot.Careful with { TouchdownNoseUp = -14f, FlareHeight = 30f }, null),
        "wing low" => (Pilot.Careful with { TouchdownBank = 25f, FlareHeight = 14f, BankOutHeight = 0f }, null),
        "no brakes or reverse on a short runway" => (Pilot.Careful with { UsesBrakes = false, UsesReverse = false }, TestField.Scenario(length: 900f)),
        "under the path" => (Pilot.Careful with { HeightBias = -120f, TouchdownNoseUp = -4f }, null),
        "slow into a stall" => (Pilot.Careful with { SpeedBias = -45f, FlareHeight = 0f }, TestField.Scenario(length: 14000f)),
        "sawing the stick" => (Pilot.Rough, null),
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void Flying_into_it_raises_the_cause(string flying, MissionFailedCauseSet cause)
    {
        var (pilot, scenario) = Setup(flying);
        // Licence A hurts the most passengers at a time, so the sawing pilot loses everyone before anything else.
        var licence = pilot is RoughPilot ? LicenseSet.LicenseA : LicenseSet.LicenseC;
        using var flight = TestFlight.Start(licence, TerrainTypeSet.Asphalt, scenario: scenario, configure: m => m.Passengers = 60);
        // The assist would catch a pilot sinking into the stall or leaving the path; these are flights where nobody does.
        if (flying is "slow into a stall" or "hands off the stick, no assist")
            flight.World.Preferences.SetString(Zephrel.Game.Foundation.PlayerPrefsUtilities.autopilotDisabledKey, "1");
        // The autopilot key has to be written before this call, since the whole flight is flown
        // inside it.
        var result = flight.FlyToTheEnd(pilot);
        // The result is passed as JSON so that a flight that unexpectedly succeeds shows its
        // details in the test report.
        Assert.False(result.Completed, result.ToJson());
        Assert.Equal(cause, result.Cause);
        // The verdict must also have moved the hub into its end phase, not just filled in the
        // result.
        Assert.True(flight.Hub.IsEndGamePhase);
    }
}
