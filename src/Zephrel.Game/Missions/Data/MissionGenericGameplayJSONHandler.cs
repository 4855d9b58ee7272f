/*
 * Turns two JSON files, one of failures and one of weather, into lists of DamageConfigs and
 * WeatherConfigs. Each side has its own chain: the root object is fetched by file name, the row
 * array is looked up in it by key, and Load gets the array, the target list and a static row
 * reader that builds one record from a row. The two sides share no state, so either can be loaded
 * without the other. Roots supplied through InstallParsedFiles must be in place before a Load
 * method is called.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Zephrel.Game.Missions;

/// <summary>Reads the failure profiles and the weather profiles.</summary>
public sealed partial class MissionGenericGameplayJSONHandler : GameplayDataReader
{
    public const string jsonDamageFileName = "common_damage_gameplay";
    public const string jsonWeatherFileName = "common_weather_gameplay";

    /// <summary>
    /// Null until filled through the ref argument of LoadRoot or by InstallParsedFiles.
    /// </summary>
    private JsonObject? objectDamageRoot;
    private JsonObject? objectWeatherRoot;
    private JsonArray? damageArray;
    private JsonArray? weatherArray;

    public JsonObject? ObjectDamageRoot => LoadRoot(ref objectDamageRoot, jsonDamageFileName);
    public JsonObject? ObjectWeatherRoot => LoadRoot(ref objectWeatherRoot, jsonWeatherFileName);
    /// <summary>
    /// ObjectDamageRoot is evaluated on each read, even once damageArray holds a value, so reading
    /// the array also goes through LoadRoot. A null root is passed on to LookUp.
    /// </summary>
    public JsonArray? DamageArray => LookUp(ref damageArray, ObjectDamageRoot, fieldDamagesName);
    public JsonArray? WeatherArray => LookUp(ref weatherArray, ObjectWeatherRoot, fieldWeathersName);

    public List<DamageConfigs> Damages { get; } = [];
    public List<WeatherConfigs> Weathers { get; } = [];
    /// <summary>
    /// Stays false until Load invokes the callback passed by LoadDamages; an empty Damages list
    /// alone does not tell whether loading has happened.
    /// </summary>
    public bool DamagesCreated { get; private set; }
    public bool WeathersCreated { get; private set; }

    /// <summary>
    /// A plain method, not an iterator: ObjectDamageRoot and DamageArray are evaluated when it is
    /// called, before the caller takes the first step of the enumerator. A root installed between
    /// the call and the first step therefore does not reach this load.
    /// </summary>
    public IEnumerator LoadDamages() =>
        Load(jsonDamageFileName, ObjectDamageRoot, fieldDamagesName, DamageArray, Damages, ReadDamage, () => DamagesCreated = true);

    public IEnumerator LoadWeathers() =>
        Load(jsonWeatherFileName, ObjectWeatherRoot, fieldWeathersName, WeatherArray, Weathers, ReadWeather, () => WeathersCreated = true);

    /// <summary>Puts converted files in place of the shipped ones; a row array already looked up stays in use.</summary>
    public void InstallParsedFiles(JsonObject damageRoot, JsonObject weatherRoot)
    {
        // Only the roots change: Damages, Weathers and the two Created flags keep what an earlier
        // load gave them.
        objectDamageRoot = damageRoot;
        objectWeatherRoot = weatherRoot;
    }

    /// <summary>
    /// Builds the record from the row alone, without instance state. The engine and path failures
    /// have no flag of their own; their bounds decide. With angles 0 and 0 HasEngineFailure is
    /// false, with 0 and 2.5 it is true.
    /// </summary>
    public static DamageConfigs ReadDamage(RowContext row) => new()
    {
        LicenseSet = GameplayJson.Enumeration<LicenseSet>(row, fieldDamageLicenseSet),
        Gear = GameplayJson.Flag(row, fieldDamageGearFailure),
        EngineTorqueAngleRangeMin = GameplayJson.Number(row, fieldDamageEngineFailureAngleMin),
        EngineTorqueAngleRangeMax = GameplayJson.Number(row, fieldDamageEngineFailureAngleMax),
        EngineTorqueCooldownRangeMin = GameplayJson.Number(row, fieldDamageEngineFailureCooldownMin),
        EngineTorqueCooldownRangeMax = GameplayJson.Number(row, fieldDamageEngineFailureCooldownMax),
        PathTriggerRangeMin = GameplayJson.Integer(row, fieldDamagePathFailureTriggerMin),
        PathTriggerRangeMax = GameplayJson.Integer(row, fieldDamagePathFailureTriggerMax),
        PathDurationRangeMin = GameplayJson.Number(row, fieldDamagePathFailureDurationMin),
        PathDurationRangeMax = GameplayJson.Number(row, fieldDamagePathFailureDurationMax),
        Flaps = GameplayJson.Flag(row, fieldDamageFlapsFailure),
        AltitudeIndicator = GameplayJson.Flag(row, fieldDamageAltitudeFailure),
        WindIndicator = GameplayJson.Flag(row, fieldDamageWindFailure),
        PitchDisplay = GameplayJson.Flag(row, fieldDamagePitchFailure),
        RollDisplay = GameplayJson.Flag(row, fieldDamageRollFailure),
        Rating = GameplayJson.Rounded(row, fieldDamageRating),
    };

    /// <summary>
    /// The fog colour is the one value read by passing the node instead of the row and key; the
    /// JsonObject indexer yields null for an absent key, and ColorOf then receives that null.
    /// WeatherIconSetName stays text, while tag, licence, sky and daytime become enum values.
    /// </summary>
    public static WeatherConfigs ReadWeather(RowContext row) => new()
    {
        WeatherTagSet = GameplayJson.Enumeration<WeatherTagSet>(row, fieldWeatherTagSet),
        LicenseSet = GameplayJson.Enumeration<LicenseSet>(row, fieldWeatherLicenseSet),
        WindZoneTopRangeMin = GameplayJson.Number(row, fieldWeatherWindZoneTopMin),
        WindZoneTopRangeMax = GameplayJson.Number(row, fieldWeatherWindZoneTopMax),
        WindZoneBottomRangeMin = GameplayJson.Number(row, fieldWeatherWindZoneBottomMin),
        WindZoneBottomRangeMax = GameplayJson.Number(row, fieldWeatherWindZoneBottomMax),
        WindIntensityRangeMin = GameplayJson.Number(row, fieldWeatherWindIntensityMin),
        WindIntensityRangeMax = GameplayJson.Number(row, fieldWeatherWindIntensityMax),
        TurbulenceDelayRangeMin = GameplayJson.Number(row, fieldWeatherTurbulenceDelayMin),
        TurbulenceDelayRangeMax = GameplayJson.Number(row, fieldWeatherTurbulenceDelayMax),
        TurbulenceDurationRangeMin = GameplayJson.Number(row, fieldWeatherTurbulenceDurationMin),
        TurbulenceDurationRangeMax = GameplayJson.Number(row, fieldWeatherTurbulenceDurationMax),
        TurbulenceIntensityRangeMin = GameplayJson.Number(row, fieldWeatherTurbulenceIntensityMin),
        TurbulenceIntensityRangeMax = GameplayJson.Number(row, fieldWeatherTurbulenceIntensityMax),
        SkySet = GameplayJson.Enumeration<SkySet>(row, fieldWeatherSkySet),
        DaytimeSet = GameplayJson.Enumeration<DaytimeSet>(row, fieldWeatherDaytimeSet),
        WeatherIconSetName = GameplayJson.Text(row, fieldWeatherIconSetName),
        FogDensityRangeMin = GameplayJson.Number(row, fieldWeatherFogDensityMin),
        FogDensityRangeMax = GameplayJson.Number(row, fieldWeatherFogDensityMax),
        FogStartDistanceRangeMin = GameplayJson.Number(row, fieldWeatherFogRangeStartMin),
        FogStartDistanceRangeMax = GameplayJson.Number(row, fieldWeatherFogRangeStartMax),
        FogEndDistanceRangeMin = GameplayJson.Number(row, fieldWeatherFogRangeEndMin),
        FogEndDistanceRangeMax = GameplayJson.Number(row, fieldWeatherFogRangeEndMax),
        FogColor = GameplayJson.ColorOf(row.Object[fieldWeatherFogColor]),
        RainIntensityRangeMin = GameplayJson.Number(row, fieldWeatherRainIntensityMin),
        RainIntensityRangeMax = GameplayJson.Number(row, fieldWeatherRainIntensityMax),
        Rating = GameplayJson.Rounded(row, fieldWeatherRating),
    };
}
