/*
 * Checks that restarting a flight copies the aircraft's cockpit speed offsets into the zoom
 * controller.
 */
using System.Numerics;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class CockpitScaleTests
{
    [Fact]
    public void Each_flight_start_gives_the_cockpit_zoom_the_speed_bands_of_the_aircraft_flown()
    {
        using var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var zoom = flight.Hub.UITransformationController;
        Assert.NotNull(zoom);
        var airplane = flight.Hub.AirplaneController!;
        // Changed after the flight has begun, so the new numbers can reach the zoom only through
        // the stop and start below; four different values expose swapped axes or bands.
        airplane.CockpitScaleMinSpeedOffset = new Vector2(-33f, -11f);
        airplane.CockpitScaleMaxSpeedOffset = new Vector2(12f, 44f);

        flight.Hub.StopGameplayBehaviour();
        flight.Hub.StartGameplayBehaviour();

        Assert.Equal(new Vector2(-33f, -11f), zoom.ScaleEffectMinVelocityOffset);
        Assert.Equal(new Vector2(12f, 44f), zoom.ScaleEffectMaxVelocityOffset);
    }
}
