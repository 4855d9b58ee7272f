/*
 * Pairs five licences with three surfaces, fifteen cases in all, and flies the careful pilot
 * through each pair in a TestFlight of its own. A case passes when the landing is completed with
 * three stars and nobody hurt.
 */
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class LandingMatrixTests
{
    public static TheoryData<LicenseSet, TerrainTypeSet> EveryAircraftOnEverySurface()
    {
        var data = new TheoryData<LicenseSet, TerrainTypeSet>();
        foreach (var licence in new[] { LicenseSet.LicenseE, LicenseSet.LicenseD, LicenseSet.LicenseC, LicenseSet.LicenseB, LicenseSet.LicenseA })
            foreach (var terrain in new[] { TerrainTypeSet.Asphalt, TerrainTypeSet.Dirt, TerrainTypeSet.Water })
                data.Add(licence, terrain);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryAircraftOnEverySurface))]
    public void A_careful_pilot_lands_every_aircraft_on_every_surface_with_three_stars(LicenseSet licence, TerrainTypeSet terrain)
    {
        using var flight = TestFlight.Start(licence, terrain);
        var result = flight.FlyToTheEnd(Pilot.Careful);
        // The whole result goes along as the message, so a broken pair can be diagnosed from the
        // test output.
        Assert.True(result.Completed, result.ToJson());
        Assert.Equal(3, result.Stars);
        Assert.Equal(0, result.Injured + result.Lost);
    }
}
