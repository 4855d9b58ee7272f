/*
 * Carries the settings of one exam in a flat record, where MissionConfigs spreads them over
 * ScenarioConfigs, DamageConfigs and WeatherConfigs. The failure and weather properties have the
 * same names and types as there, so a change to one of those records may need the same change
 * here. The numeric values are Min and Max bounds, stored as given.
 */
using Zephrel.Engine;

namespace Zephrel.Game.Missions;

/// <summary>One licence exam: a fixed runway, glide path, failures and weather, with no rating and no weather tag.</summary>
public sealed class LicenseMissionConfigs
{
    /// <summary>The licence this exam unlocks.</summary>
    public LicenseSet LicenseSet { get; set; }
    public string ScenarioName { get; set; } = "";
    /// <summary>
    /// A runway name has meaning only within ScenarioName, and GlidepathName only under that
    /// runway, so the three have to be changed together.
    /// </summary>
    public string AirstripName { get; set; } = "";
    public string GlidepathName { get; set; } = "";
    public bool Gear { get; set; }
    /// <summary>
    /// DamageConfigs counts an engine failure as present when either angle bound is above 0; this
    /// record only holds the bounds and has no such test.
    /// </summary>
    public float EngineTorqueAngleRangeMin { get; set; }
    public float EngineTorqueAngleRangeMax { get; set; }
    public float EngineTorqueCooldownRangeMin { get; set; }
    public float EngineTorqueCooldownRangeMax { get; set; }
    public bool Flaps { get; set; }
    public bool AltitudeIndicator { get; set; }
    public bool WindIndicator { get; set; }
    public bool PitchDisplay { get; set; }
    public bool RollDisplay { get; set; }
    public int PathTriggerRangeMin { get; set; }
    public int PathTriggerRangeMax { get; set; }
    public float PathDurationRangeMin { get; set; }
    public float PathDurationRangeMax { get; set; }
    public float WindZoneTopRangeMin { get; set; }
    public float WindZoneTopRangeMax { get; set; }
    public float WindZoneBottomRangeMin { get; set; }
    public float WindZoneBottomRangeMax { get; set; }
    public float WindIntensityRangeMin { get; set; }
    public float WindIntensityRangeMax { get; set; }
    public float TurbulenceDelayRangeMin { get; set; }
    public float TurbulenceDelayRangeMax { get; set; }
    public float TurbulenceDurationRangeMin { get; set; }
    public float TurbulenceDurationRangeMax { get; set; }
    public float TurbulenceIntensityRangeMin { get; set; }
    public float TurbulenceIntensityRangeMax { get; set; }
    public SkySet SkySet { get; set; }
    public string WeatherIconSetName { get; set; } = "";
    public float FogDensityRangeMin { get; set; }
    public float FogDensityRangeMax { get; set; }
    public float FogStartDistanceRangeMin { get; set; }
    public float FogStartDistanceRangeMax { get; set; }
    public float FogEndDistanceRangeMin { get; set; }
    public float FogEndDistanceRangeMax { get; set; }
    /// <summary>
    /// White unless set, whereas the FogColor of WeatherConfigs starts as Color.Clear.
    /// </summary>
    public Color FogColor { get; set; } = Color.White;
    public float RainIntensityRangeMin { get; set; }
    public float RainIntensityRangeMax { get; set; }
    public DaytimeSet DaytimeSet { get; set; }
}
