using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Flight.Weather;

/// <summary>
/// The weather of a mission: wind and turbulence inside a band of heights above the runway, vertical kicks in
/// turbulence, rain that travels with the camera, lightning, the wind sound, the sky dome and the aircraft's shadow.
/// It sits on the wind-zone object and writes the <see cref="AircraftWindZone"/> that the flight model reads.
/// Speeds are m/s, heights metres above the runway.
/// </summary>
public sealed partial class WeatherController : Component
{
    /// <summary>Mass in kg at which a turbulence kick has its nominal size.</summary>
    public const float ReferenceMass = 40000f;

    /// <summary>Lowest wind of a gust cycle as a share of the maximum.</summary>
    public float WindGustMinFactor { get; set; } = 0.5f;

    /// <summary>Seconds of one gust cycle.</summary>
    public float WindGustTime { get; set; } = 4f;

    /// <summary>From wind speed to the wind zone's second gust speed.</summary>
    public float ShakeFactor { get; set; } = 3f;

    public float WeatherShakeMax { get; set; } = 15f;

    /// <summary>Radians between heading and wind within which a head or tail wind is made stronger.</summary>
    public float MinDifficultyMultiplierAngle { get; set; } = 0.5f;

    /// <summary>Wind multiplier for a wind exactly along or against the heading.</summary>
    public float DifficultyMultiplier { get; set; } = 1.5f;

    /// <summary>Chance per physics step of a vertical kick while kicks are on.</summary>
    public float TurbulenceRandomForceChance { get; set; } = 0.04f;

    public float TurbulenceRandomForceScale { get; set; } = 1f;

    /// <summary>Rain particles at which the screen's rain streaks are at their heaviest.</summary>
    public float HeaviestRainParticles { get; set; } = 1500f;

    public ParticleController? RainParticleController { get; set; }
    public ParticleController? LightingParticleController { get; set; }
    public ShadowProjector? ShadowProjector { get; set; }
    public List<SkyConfigs> SkyConfigs { get; set; } = [];
    public List<ShadowConfigs> ShadowConfigs { get; set; } = [];
    public AudioSource? WindAudioSource { get; set; }
    /// <summary>The HUD's lightning flash.</summary>
    public Gameplay.UIFlashReminder? LightingUIEffect { get; set; }
    public List<WeatherIconSet> WeathersWithLighting { get; set; } = [];

    public float WindMagnitudeMax { get; private set; }
    public float TurbulenceMagnitudeMax { get; private set; }
    public float BadWeatherZoneRangeBottom { get; private set; }
    public float BadWeatherZoneRangeTop { get; private set; }
    public float TurbulenceDelayRangeMin { get; private set; }
    public float TurbulenceDelayRangeMax { get; private set; }
    public float TurbulenceDurationRangeMin { get; private set; }
    public float TurbulenceDurationRangeMax { get; private set; }
    public float TurbulenceDelay { get; private set; }
    public float TurbulenceDuration { get; private set; }
    public float TurbulenceElapsedTime { get; private set; }
    public bool TurbulenceEnabled { get; private set; }

    /// <summary>0 to 1: how deep in the band the aircraft was at the last airborne step.</summary>
    public float BadWeatherFactor { get; private set; }

    public float WindTweenElapsedTime { get; private set; }
    public float WindMagnitude { get; private set; }
    public float TurbulenceMagnitude { get; private set; }

    /// <summary>Horizontal, each of x and z in [-1, 1], not normalised.</summary>
    public Vector3 WindDirection { get; private set; }

    public Vector3 TurbulenceDirection { get; private set; }
    public float ShakeMagnitudeFactor { get; private set; }
    public SkydomeController? SkydomeController { get; private set; }
    public bool CanUpdateLighting { get; private set; }
    public bool IsLightingEnabled { get; private set; }
    public bool RandomTurbulenceForceEnabled { get; private set; }
    public float RandomTurbulenceForceDirection { get; private set; } = 1f;
    public float RandomTurbulenceForceFactor { get; private set; }

    public AircraftWindZone WindZone => GetComponent<AircraftWindZone>()!;

    /// <summary>The steady wind strength the flight model feels, m/s.</summary>
    public float WindActualIntensity => WindZone.BiasSpeed;

    /// <summary>How hard the weather shakes the cockpit view.</summary>
    public float WeatherShake => WindZone.Gust2Speed * ShakeMagnitudeFactor;

    protected override void OnCreate()
    {
        if (GetComponent<AircraftWindZone>() == null)
            AddComponent<AircraftWindZone>();
    }

    /// <summary>Draws the mission's weather once per load: band, turbulence timing, rain, directions, sky and shadow.</summary>
    public void SetupWeatherCondition(MissionConfigs mission, Gameplay.AirstripController? airstrip)
    {
        _ = airstrip;
        Setup(mission.Weather, mission.WindMagnitudeMax, mission.TurbulenceMagnitudeMax, mission.LicenseSet);
    }

    public void Setup(WeatherConfigs weather, float windMagnitudeMax, float turbulenceMagnitudeMax, LicenseSet licence)
    {
        var random = World.Current.Random;
        TurbulenceDelayRangeMin = weather.TurbulenceDelayRangeMin;
        TurbulenceDelayRangeMax = weather.TurbulenceDelayRangeMax;
        TurbulenceDurationRangeMin = weather.TurbulenceDurationRangeMin;
        TurbulenceDurationRangeMax = weather.TurbulenceDurationRangeMax;
        WindMagnitudeMax = windMagnitudeMax;
        TurbulenceMagnitudeMax = turbulenceMagnitudeMax;

        BadWeatherZoneRangeBottom = random.Range(weather.WindZoneBottomRangeMin, weather.WindZoneBottomRangeMax);
        BadWeatherZoneRangeTop = random.Range(weather.WindZoneTopRangeMin, weather.WindZoneTopRangeMax);
        if (BadWeatherZoneRangeTop == BadWeatherZoneRangeBottom)
            DebugLog.LogError($"The weather band's top equals its bottom ({BadWeatherZoneRangeTop} m): the mission flies without wind or turbulence.", this);
        TurbulenceDelay = random.Range(TurbulenceDelayRangeMin, TurbulenceDelayRangeMax);
        TurbulenceDuration = random.Range(TurbulenceDurationRangeMin, TurbulenceDurationRangeMax);
        TurbulenceEnabled = false;
        TurbulenceElapsedTime = 0f;

        var rain = Mathx.RoundToInt(random.Range(weather.RainIntensityRangeMin, weather.RainIntensityRangeMax));
        RainParticleController?.SetupMaxParticles(rain);
        // Streaks over the view follow the square root of the drop count, so a light shower reads as rain too.
        World.Current.Render.RainIntensity = HeaviestRainParticles > 0 ? MathF.Sqrt(Mathx.Clamp01(rain / HeaviestRainParticles)) : 0f;

        WindDirection = RandomHorizontal();
        TurbulenceDirection = RandomHorizontal();

        SetupSkyAndShadow(weather.SkySet, licence);
        IsLightingEnabled = ParseIcon(weather.WeatherIconSetName) is { } icon && WeathersWithLighting.Contains(icon);
    }

    private static Vector3 RandomHorizontal()
    {
        var random = World.Current.Random;
        var x = 2 * random.Value - 1;
        var z = 2 * random.Value - 1;
        return new Vector3(x, 0, z);
    }

    private void SetupSkyAndShadow(SkySet sky, LicenseSet licence)
    {
        var row = SkyConfigs.Find(r => r.SkySet == sky);
        if (row == null)
        {
            DebugLog.LogError($"No sky row for {sky}: the mission flies without a sky dome.", this);
            return;
        }
        if (SkydomeController.Exists())
            Destroy(SkydomeController!.GameObject);
        SkydomeController = null;
        var dome = World.Current.Templates.Instantiate(row.SkydomeTemplate);
        if (dome == null)
        {
            DebugLog.LogError($"The sky template {row.SkydomeTemplate} does not exist: the mission flies without a sky dome.", this);
            return;
        }
        dome.Name = row.SkydomeTemplate[(row.SkydomeTemplate.LastIndexOf('/') + 1)..];
        dome.Transform.SetPositionAndRotation(Vector3.Zero, Quaternion.Identity);
        SkydomeController = dome.GetComponent<SkydomeController>();
        SkydomeController?.SetupSkydomeFromSettings();

        var shadow = ShadowConfigs.Find(r => r.LicenseSet == licence);
        if (ShadowProjector == null)
            return;
        if (shadow == null)
        {
            DebugLog.LogError($"No shadow row for {licence}: the aircraft flies without a shadow.", this);
            ShadowProjector.Enabled = false;
            return;
        }
        ShadowProjector.Enabled = true;
        ShadowProjector.Material = shadow.ShadowMaterial;
        ShadowProjector.OrthographicSize = shadow.ShadowProjectorSize;
        if (shadow.ShadowShape != null)
            ShadowProjector.Shape = shadow.ShadowShape;
    }

    /// <summary>The icon a weather row names; an unknown name is reported, and such a mission has no lightning.</summary>
    private WeatherIconSet? ParseIcon(string name)
    {
        if (Enum.GetNames<WeatherIconSet>().Contains(name, StringComparer.Ordinal))
            return Enum.Parse<WeatherIconSet>(name);
        DebugLog.LogError($"The weather icon \"{name}\" is no weather icon: the mission flies without lightning.", this);
        return null;
    }
}
