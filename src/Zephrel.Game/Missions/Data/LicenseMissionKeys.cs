/*
 * Names the JSON properties through which the reader finds the row array and the values in each
 * row. The numbers are property names, not positions, so the order of properties in the file does
 * not matter. They are the file format itself: changing one makes existing files fail to load or
 * lose that value, and two row keys must not share a number.
 */
namespace Zephrel.Game.Missions;

// Keys of the licence-exam file, shared with the table converter.
public sealed partial class LicenseMissionJSONHandler
{
    /// <summary>
    /// Looked up on the root object, while the other keys are looked up inside a row.
    /// </summary>
    public const string fieldLicenseMissionsName = "1";
    public const string fieldScenarioName = "2";
    public const string fieldAirstripName = "3";
    public const string fieldGlidepathName = "4";
    public const string fieldDamageGearFailure = "5";
    public const string fieldDamageEngineFailureAngleMin = "6";
    public const string fieldDamageEngineFailureAngleMax = "7";
    public const string fieldDamageEngineFailureCooldownMin = "8";
    public const string fieldDamageEngineFailureCooldownMax = "9";
    /// <summary>
    /// The two trigger bounds are rounded to whole numbers when read; the duration bounds below
    /// keep their fractions.
    /// </summary>
    public const string fieldDamagePathFailureTriggerMin = "10";
    public const string fieldDamagePathFailureTriggerMax = "11";
    public const string fieldDamagePathFailureDurationMin = "12";
    public const string fieldDamagePathFailureDurationMax = "13";
    public const string fieldDamageFlapsFailure = "14";
    public const string fieldDamageAltitudeFailure = "15";
    public const string fieldDamageWindFailure = "16";
    public const string fieldDamagePitchFailure = "17";
    public const string fieldDamageRollFailure = "18";
    /// <summary>
    /// Each bound has its own key, and both must be present even when they are equal.
    /// </summary>
    public const string fieldWeatherWindZoneTopMin = "19";
    public const string fieldWeatherWindZoneTopMax = "20";
    public const string fieldWeatherWindZoneBottomMin = "21";
    public const string fieldWeatherWindZoneBottomMax = "22";
    public const string fieldWeatherWindIntensityMin = "23";
    public const string fieldWeatherWindIntensityMax = "24";
    public const string fieldWeatherTurbulenceDelayMin = "25";
    public const string fieldWeatherTurbulenceDelayMax = "26";
    public const string fieldWeatherTurbulenceDurationMin = "27";
    public const string fieldWeatherTurbulenceDurationMax = "28";
    public const string fieldWeatherTurbulenceIntensityMin = "29";
    public const string fieldWeatherTurbulenceIntensityMax = "30";
    /// <summary>
    /// Holds the member's number, not its name, as do the daytime and licence keys.
    /// </summary>
    public const string fieldWeatherSkySet = "31";
    public const string fieldWeatherIconSetName = "32";
    public const string fieldWeatherDaytimeSet = "33";
    public const string fieldWeatherFogDensityMin = "34";
    public const string fieldWeatherFogDensityMax = "35";
    public const string fieldWeatherFogRangeStartMin = "36";
    public const string fieldWeatherFogRangeStartMax = "37";
    public const string fieldWeatherFogRangeEndMin = "38";
    public const string fieldWeatherFogRangeEndMax = "39";
    /// <summary>
    /// Holds an array of three or four components, not a single number.
    /// </summary>
    public const string fieldWeatherFogColor = "40";
    public const string fieldWeatherRainIntensityMin = "41";
    public const string fieldWeatherRainIntensityMax = "42";
    /// <summary>
    /// Read first although it is numbered last, which works because lookup is by name.
    /// </summary>
    public const string fieldLicenseSet = "43";
}
