using Zephrel.Engine;

namespace Zephrel.Game.Missions;

/// <summary>A weather profile: the bad-weather band, wind, turbulence, rain, fog and sky of a mission.</summary>
public sealed class WeatherConfigs : RatingConfigs
{
    /// <summary>Licence of the row, matched exactly (no wildcard).</summary>
    public LicenseSet LicenseSet { get; set; }

    /// <summary>Top and bottom heights of the band in which wind and turbulence act, metres above the runway.</summary>
    public float WindZoneTopRangeMin { get; set; }
    public float WindZoneTopRangeMax { get; set; }
    public float WindZoneBottomRangeMin { get; set; }
    public float WindZoneBottomRangeMax { get; set; }

    /// <summary>Range of the mission's maximum wind strength.</summary>
    public float WindIntensityRangeMin { get; set; }
    public float WindIntensityRangeMax { get; set; }

    /// <summary>Pause between turbulence episodes, seconds.</summary>
    public float TurbulenceDelayRangeMin { get; set; }
    public float TurbulenceDelayRangeMax { get; set; }

    /// <summary>Length of one turbulence episode, seconds.</summary>
    public float TurbulenceDurationRangeMin { get; set; }
    public float TurbulenceDurationRangeMax { get; set; }

    /// <summary>Range of the mission's maximum turbulence strength.</summary>
    public float TurbulenceIntensityRangeMin { get; set; }
    public float TurbulenceIntensityRangeMax { get; set; }

    public SkySet SkySet { get; set; }

    /// <summary>The name of a <see cref="WeatherIconSet"/> value, such as "Sun".</summary>
    public string WeatherIconSetName { get; set; } = "";

    public float FogDensityRangeMin { get; set; }
    public float FogDensityRangeMax { get; set; }
    public float FogStartDistanceRangeMin { get; set; }
    public float FogStartDistanceRangeMax { get; set; }
    public float FogEndDistanceRangeMin { get; set; }
    public float FogEndDistanceRangeMax { get; set; }
    public Color FogColor { get; set; } = Color.Clear;

    /// <summary>Rain particle count range, drawn once per flight and rounded.</summary>
    public float RainIntensityRangeMin { get; set; }
    public float RainIntensityRangeMax { get; set; }

    public DaytimeSet DaytimeSet { get; set; }

    /// <summary>The tag by which the builder matches the row to a pack's drawn weather tag.</summary>
    public WeatherTagSet WeatherTagSet { get; set; }

    public WeatherConfigs Copy() => (WeatherConfigs)MemberwiseClone();
}
