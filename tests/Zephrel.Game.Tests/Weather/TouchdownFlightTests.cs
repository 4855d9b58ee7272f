/*
 * Flies a whole landing on a given surface and checks what it leaves behind: active particles,
 * swinging mesh, cockpit jolt and an empty error log. The flight starts low at landing speed, is
 * put over a runway of the wanted terrain, and then flies until it has touched down once.
 */
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Effects;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Tests.Flight;

namespace Zephrel.Game.Tests.Weather;

public sealed class TouchdownFlightTests
{
    [Theory]
    [InlineData("C", TerrainTypeSet.Water, "WaterParticles", true)]
    [InlineData("E", TerrainTypeSet.Dirt, "DirtParticles", false)]
    [InlineData("A", TerrainTypeSet.Asphalt, null, false)]
    public void A_landing_shows_its_surfaces_effects_shakes_the_cockpit_and_logs_nothing(string letter, TerrainTypeSet terrain, string? effect, bool swings)
    {
        using var flight = TestAircraft.Start(letter, terrain: terrain, height: 6f, atLandingSpeed: true);
        // Fly over a runway of that surface, as a mission does.
        flight.Hub.StopGameplayBehaviour();
        flight.Hub.AirstripController = new Engine.GameObject("Runway").AddComponent<AirstripController>(r => r.TerrainType = terrain);
        flight.World.Tick(0f);
        flight.Hub.StartGameplayBehaviour();
        Assert.Equal(terrain, flight.Airplane.TerrainSet);
        // Before touchdown the ideal speed stays 20 km/h above the current one; afterwards null
        // withdraws it.
        flight.Fly(15f, f => f.IdealSpeed = f.Touchdowns > 0 ? null : f.Airplane.SpeedInKmH + 20f);
        Assert.Equal(1, flight.Touchdowns);

        var model = flight.Airplane.AircraftModelViewRoot!;
        var effects = model.GetComponent<AircraftEffects>()!;
        MultipleParticleSystem?[] all = [effects.WaterParticles, effects.AsphaltNoGearParticles, effects.DirtNoGearParticles, effects.DirtParticles];
        Assert.Equal(effect == null ? [] : [effect], all.Where(e => e!.GameObject.ActiveSelf).Select(e => e!.Name).ToArray());
        Assert.Equal(swings, effects.SwingingMesh!.Started);

        var jolt = flight.Hub.GameObject.GetComponentInChildren<CameraTouchdownEffects>()!;
        Assert.True(jolt.ShakeStarted);
        Assert.Equal(0, flight.World.Log.ErrorCount);
    }
}
