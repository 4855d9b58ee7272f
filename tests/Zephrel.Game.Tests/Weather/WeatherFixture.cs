using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Weather;

/// <summary>A weather on its wind-zone object in a world of its own, with a calm row to shape per test.</summary>
internal sealed class WeatherFixture : IDisposable
{
    public WeatherFixture(int seed = 3)
    {
        World = TestWorlds.Create(seed);
        World.Templates.Register("Skies/Test", () =>
        {
            var dome = new GameObject("Test");
            dome.AddComponent<SkydomeController>();
            return dome;
        });
        Weather = new GameObject("WindZone").AddComponent<WeatherController>(w => w.SkyConfigs = [new SkyConfigs(SkySet.Sky00, "Skies/Test")]);
        World.Tick(0.02f);
    }

    public World World { get; }
    public WeatherController Weather { get; }
    public AircraftWindZone Zone => Weather.WindZone;

    public static WeatherConfigs Row(float bottom = 300, float top = 600, float turbulenceDuration = 8, string icon = "Sun") => new()
    {
        WindZoneBottomRangeMin = bottom,
        WindZoneBottomRangeMax = bottom,
        WindZoneTopRangeMin = top,
        WindZoneTopRangeMax = top,
        TurbulenceDelayRangeMin = 5,
        TurbulenceDelayRangeMax = 5,
        TurbulenceDurationRangeMin = turbulenceDuration,
        TurbulenceDurationRangeMax = turbulenceDuration,
        SkySet = SkySet.Sky00,
        WeatherIconSetName = icon,
    };

    /// <summary>One physics step of the weather for a level aircraft heading north at <paramref name="height"/> metres.</summary>
    public void Step(float height, bool landed = false, RigidBody? body = null)
    {
        World.Tick(0.02f);
        Weather.UpdateWeather(Vector3.UnitZ, body, 7000f, height, landed);
    }

    public void Dispose() => World.Dispose();
}
