/*
 * Holds the property names by which the reader finds its row arrays and the fields inside each
 * row. "0" and "17" sit at the root of their files and lead to the arrays; "1" to "16" belong to a
 * failure row and "18" to "44" to a weather row. The numbering runs on from one file to the other,
 * so no two constants here share a value. These strings must agree with the stored JSON: after
 * renumbering a key here, the reader would no longer find that value in existing files.
 */
namespace Zephrel.Game.Missions;

// Keys of the failure and weather files: short decimal strings, shared with the table converter.
public sealed partial class MissionGenericGameplayJSONHandler
{
    public const string fieldDamagesName = "0";
    public const string fieldDamageLicenseSet = "1";
    public const string fieldDamageGearFailure = "2";
    /// <summary>
    /// Keys 3 to 6 are two pairs of bounds, minimum first; ReadDamage copies each into its own
    /// property without comparing the two.
    /// </summary>
    public const string fieldDamageEngineFailureAngleMin = "3";
    public const string fieldDamageEngineFailureAngleMax = "4";
    public const string fieldDamageEngineFailureCooldownMin = "5";
    public const string fieldDamageEngineFailureCooldownMax = "6";
    /// <summary>
    /// Keys 7 and 8 are read with Integer because they count episodes, while 9 and 10 go through
    /// Number as seconds.
    /// </summary>
    public const string fieldDamagePathFailureTriggerMin = "7";
    public const string fieldDamagePathFailureTriggerMax = "8";
    public const string fieldDamagePathFailureDurationMin = "9";
    public const string fieldDamagePathFailureDurationMax = "10";
    public const string fieldDamageFlapsFailure = "11";
    public const string fieldDamageAltitudeFailure = "12";
    public const string fieldDamageWindFailure = "13";
    public const string fieldDamagePitchFailure = "14";
    public const string fieldDamageRollFailure = "15";
    public const string fieldDamageRating = "16";

    public const string fieldWeathersName = "17";
    public const string fieldWeatherTagSet = "18";
    public const string fieldWeatherLicenseSet = "19";
    public const string fieldWeatherWindZoneTopMin = "20";
    public const string fieldWeatherWindZoneTopMax = "21";
    public const string fieldWeatherWindZoneBottomMin = "22";
    public const string fieldWeatherWindZoneBottomMax = "23";
    public const string fieldWeatherWindIntensityMin = "24";
    public const string fieldWeatherWindIntensityMax = "25";
    public const string fieldWeatherTurbulenceDelayMin = "26";
    public const string fieldWeatherTurbulenceDelayMax = "27";
    public const string fieldWeatherTurbulenceDurationMin = "28";
    public const string fieldWeatherTurbulenceDurationMax = "29";
    public const string fieldWeatherTurbulenceIntensityMin = "30";
    public const string fieldWeatherTurbulenceIntensityMax = "31";
    public const string fieldWeatherSkySet = "32";
    public const string fieldWeatherDaytimeSet = "33";
    public const string fieldWeatherIconSetName = "34";
    public const string fieldWeatherFogDensityMin = "35";
    public const string fieldWeatherFogDensityMax = "36";
    /// <summary>
    /// Keys 37 to 40 fill the FogStartDistance and FogEndDistance properties, whose names differ
    /// from the constants; "38", for example, becomes FogStartDistanceRangeMax.
    /// </summary>
    public const string fieldWeatherFogRangeStartMin = "37";
    public const string fieldWeatherFogRangeStartMax = "38";
    public const string fieldWeatherFogRangeEndMin = "39";
    public const string fieldWeatherFogRangeEndMax = "40";
    public const string fieldWeatherFogColor = "41";
    public const string fieldWeatherRainIntensityMin = "42";
    public const string fieldWeatherRainIntensityMax = "43";
    public const string fieldWeatherRating = "44";
}
