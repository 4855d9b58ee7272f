/*
 * Loads the licence exam rows into LicenseMissions over several frames. LoadLicenseMissions passes
 * the parsed root, the row array and ReadLicenseMission to the base class's Load, whose enumerator
 * the caller must advance. The root and the array are found on first use and cached in this
 * object. A bad row ends the load but leaves the earlier rows in the list, so
 * LicenseMissionsCreated, not the list's count, tells whether loading finished.
 */
using System.Collections;
using System.Text.Json.Nodes;

namespace Zephrel.Game.Missions;

/// <summary>Reads the licence exams, one row per licence.</summary>
public sealed partial class LicenseMissionJSONHandler : GameplayDataReader
{
    public const string jsonFileName = "license_mission";

    private JsonObject? objectRoot;
    private JsonArray? licenseArray;

    /// <summary>
    /// Reading this property may parse the file. It stays null while the file is absent or
    /// malformed.
    /// </summary>
    public JsonObject? ObjectRoot => LoadRoot(ref objectRoot, jsonFileName);
    /// <summary>
    /// Null when the root is missing or the key holds no array; a null is not cached, so the next
    /// read looks again.
    /// </summary>
    public JsonArray? LicenseArray => LookUp(ref licenseArray, ObjectRoot, fieldLicenseMissionsName);
    public List<LicenseMissionConfigs> LicenseMissions { get; } = [];
    /// <summary>
    /// Set by the callback that runs after the last row, so a missing file or a bad row does not
    /// set it. An empty row array does.
    /// </summary>
    public bool LicenseMissionsCreated { get; private set; }

    /// <summary>
    /// The file is parsed during this call, because the properties are evaluated as arguments; rows
    /// are read only as the enumerator advances. With 40 rows it pauses after the 16th and the
    /// 32nd.
    /// </summary>
    public IEnumerator LoadLicenseMissions() =>
        Load(jsonFileName, ObjectRoot, fieldLicenseMissionsName, LicenseArray, LicenseMissions, ReadLicenseMission,
            () => LicenseMissionsCreated = true);

    public void InstallParsedFile(JsonObject root) => objectRoot = root;

    /// <summary>
    /// Values are read in the order written, so the first bad key is the one reported, and its
    /// exception ends the whole load in LoadRows. Two kinds of value tolerate a missing key: the
    /// path trigger bounds, read through Integer, become 0, and the fog colour becomes white. A fog
    /// colour of 255, 128, 0 gives about 1, 0.5, 0 with alpha 1.
    /// </summary>
    public static LicenseMissionConfigs ReadLicenseMission(RowContext row) => new()
    {
        LicenseSet = GameplayJson.Enumeration<LicenseSet>(row, fieldLicenseSet),
        ScenarioName = GameplayJson.Text(row, fieldScenarioName),
        AirstripName = GameplayJson.Text(row, fieldAirstripName),
        GlidepathName = GameplayJson.Text(row, fieldGlidepathName),
        Gear = GameplayJson.Flag(row, fieldDamageGearFailure),
        EngineTorqueAngleRangeMin = GameplayJson.Number(row, fieldDamageEngineFailureAngleMin),
        EngineTorqueAngleRangeMax = GameplayJson.Number(row, fieldDamageEngineFailureAngleMax),
        EngineTorqueCooldownRangeMin = GameplayJson.Number(row, fieldDamageEngineFailureCooldownMin),
        EngineTorqueCooldownRangeMax = GameplayJson.Number(row, fieldDamageEngineFailureCooldownMax),
        Flaps = GameplayJson.Flag(row, fieldDamageFlapsFailure),
        AltitudeIndicator = GameplayJson.Flag(row, fieldDamageAltitudeFailure),
        WindIndicator = GameplayJson.Flag(row, fieldDamageWindFailure),
        PitchDisplay = GameplayJson.Flag(row, fieldDamagePitchFailure),
        RollDisplay = GameplayJson.Flag(row, fieldDamageRollFailure),
        PathTriggerRangeMin = GameplayJson.Integer(row, fieldDamagePathFailureTriggerMin),
        PathTriggerRangeMax = GameplayJson.Integer(row, fieldDamagePathFailureTriggerMax),
        PathDurationRangeMin = GameplayJson.Number(row, fieldDamagePathFailureDurationMin),
        PathDurationRangeMax = GameplayJson.Number(row, fieldDamagePathFailureDurationMax),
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
        WeatherIconSetName = GameplayJson.Text(row, fieldWeatherIconSetName),
        DaytimeSet = GameplayJson.Enumeration<DaytimeSet>(row, fieldWeatherDaytimeSet),
        FogDensityRangeMin = GameplayJson.Number(row, fieldWeatherFogDensityMin),
        FogDensityRangeMax = GameplayJson.Number(row, fieldWeatherFogDensityMax),
        FogStartDistanceRangeMin = GameplayJson.Number(row, fieldWeatherFogRangeStartMin),
        FogStartDistanceRangeMax = GameplayJson.Number(row, fieldWeatherFogRangeStartMax),
        FogEndDistanceRangeMin = GameplayJson.Number(row, fieldWeatherFogRangeEndMin),
        FogEndDistanceRangeMax = GameplayJson.Number(row, fieldWeatherFogRangeEndMax),
        FogColor = GameplayJson.ColorOf(row.Object[fieldWeatherFogColor]),
        RainIntensityRangeMin = GameplayJson.Number(row, fieldWeatherRainIntensityMin),
        RainIntensityRangeMax = GameplayJson.Number(row, fieldWeatherRainIntensityMax),
    };
}
