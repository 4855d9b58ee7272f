/*
 * Flies a careful approach to asphalt with the gear left up and checks that the flight fails for
 * that reason.
 */
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class FlightTests
{
    [Fact]
    public void Touching_down_with_the_gear_up_fails_on_asphalt()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        flight.FlyToTheEnd(Pilot.Careful with { LowersGear = false });
        Assert.Equal(MissionFailedCauseSet.LandedWithGearsUp, flight.FailedCause);
    }
}
