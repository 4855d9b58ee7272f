/*
 * Turns the damage and weather CSV tables into two JSON objects, each with its rows under a single
 * key. EncodeMissionCommonFromCSV reads the texts, ConvertTables hands each one to
 * GameplayTables.Rows with its column names and a row callback, and the callback reads cells
 * through TableCells. The finished objects go either to two JSON files or into this reader. Cell
 * positions, column names and row callbacks describe the same layout, so a change to a table's
 * columns has to touch all three.
 */
using System.Text.Json.Nodes;

namespace Zephrel.Game.Missions;

// Conversion of the failure and weather tables into their data files.
public sealed partial class MissionGenericGameplayJSONHandler
{
    public const string csvDamageFileName = "damage_gameplay.csv";
    public const string csvWeatherFileName = "weather_gameplay.csv";

    /// <summary>
    /// Zero-based positions that must follow the order of DamageColumns, because TableCells uses
    /// one index both to fetch the cell and to name the column in an error. Position 6, for
    /// example, reads the seventh cell and reports it as "flaps".
    /// </summary>
    public const int damageLicenseCell = 0, damageGearCell = 1, damageEngineAngleCell = 2, damageEngineCooldownCell = 3,
        damagePathTriggerCell = 4, damagePathDurationCell = 5, damageFlapsCell = 6, damageAltitudeCell = 7, damageWindCell = 8,
        damagePitchCell = 9, damageRollCell = 10, damageRatingCell = 11;

    /// <summary>
    /// These must follow the order of WeatherColumns in the same way. A min/max pair takes one cell
    /// here, so the positions do not run parallel to the JSON keys.
    /// </summary>
    public const int weatherTagCell = 0, weatherLicenseCell = 1, weatherWindZoneTopCell = 2, weatherWindZoneBottomCell = 3,
        weatherWindIntensityCell = 4, weatherTurbulenceDelayCell = 5, weatherTurbulenceDurationCell = 6,
        weatherTurbulenceIntensityCell = 7, weatherRainIntensityCell = 8, weatherFogDensityCell = 9, weatherFogStartCell = 10,
        weatherFogEndCell = 11, weatherFogColorCell = 12, weatherSkyCell = 13, weatherDaytimeCell = 14, weatherIconCell = 15,
        weatherRatingCell = 16;

    /// <summary>
    /// The length is also the number of cells a row needs. A row with content but only 11 cells
    /// throws and names "rating" as the missing column.
    /// </summary>
    private static readonly string[] DamageColumns =
        ["licence", "gear", "engine angle", "engine cooldown", "path trigger", "path duration", "flaps", "altitude", "wind", "pitch", "roll", "rating"];

    private static readonly string[] WeatherColumns =
    [
        "weather tag", "licence", "wind zone top", "wind zone bottom", "wind intensity", "turbulence delay", "turbulence duration",
        "turbulence intensity", "rain intensity", "fog density", "fog start", "fog end", "fog colour", "sky", "daytime", "icon name", "rating",
    ];

    /// <summary>
    /// Converts both tables in <paramref name="tablesFolder"/>. With <paramref name="writeJson"/> the two data files are
    /// written to <paramref name="outputFolder"/>, otherwise they replace this reader's parsed files. A bad table throws
    /// before anything is written or installed.
    /// </summary>
    public void EncodeMissionCommonFromCSV(bool writeJson, string tablesFolder, string outputFolder)
    {
        // Both conversions finish before the branch below, so an error in the weather table cannot
        // leave a new damage file beside an old weather file.
        var (damages, weathers) = ConvertTables(GameplayTables.Read(tablesFolder, csvDamageFileName),
            GameplayTables.Read(tablesFolder, csvWeatherFileName));
        if (!writeJson)
        {
            InstallParsedFiles(damages, weathers);
            return;
        }
        TextFileHandler.Write(Path.Combine(outputFolder, jsonDamageFileName + ".json"), GameplayTables.Layout(damages));
        TextFileHandler.Write(Path.Combine(outputFolder, jsonWeatherFileName + ".json"), GameplayTables.Layout(weathers));
    }

    public static (JsonObject Damages, JsonObject Weathers) ConvertTables(string damageTable, string weatherTable) =>
        (new JsonObject { [fieldDamagesName] = GameplayTables.Rows(csvDamageFileName, damageTable, DamageColumns, DamageRow) },
         new JsonObject { [fieldWeathersName] = GameplayTables.Rows(csvWeatherFileName, weatherTable, WeatherColumns, WeatherRow) });

    /// <summary>
    /// Empty cells are allowed here as long as the row is not wholly blank: an empty flag becomes
    /// false, an empty range 0 and 0, an empty rating 0. WeatherRow is stricter.
    /// </summary>
    private static JsonObject? DamageRow(TableCells c)
    {
        // This has to come before the count check. A blank line may hold a single empty cell,
        // which counts as all empty here but would make RequireCount throw.
        if (c.AllEmpty(DamageColumns.Length))
            return null;
        // TableCells treats a cell beyond the end of the row as empty, so without this check a
        // truncated row would quietly read as false and 0.
        c.RequireCount(DamageColumns.Length);
        var row = new JsonObject
        {
            [fieldDamageLicenseSet] = c.Enumeration<LicenseSet>(damageLicenseCell),
            [fieldDamageGearFailure] = c.Flag(damageGearCell),
        };
        // One cell supplies both bounds: "5;10" gives 5 and 10, while "7" gives 7 and 7.
        GameplayTables.Put(row, fieldDamageEngineFailureAngleMin, fieldDamageEngineFailureAngleMax, c.Range(damageEngineAngleCell));
        GameplayTables.Put(row, fieldDamageEngineFailureCooldownMin, fieldDamageEngineFailureCooldownMax, c.Range(damageEngineCooldownCell));
        GameplayTables.Put(row, fieldDamagePathFailureTriggerMin, fieldDamagePathFailureTriggerMax, c.Range(damagePathTriggerCell));
        GameplayTables.Put(row, fieldDamagePathFailureDurationMin, fieldDamagePathFailureDurationMax, c.Range(damagePathDurationCell));
        row[fieldDamageFlapsFailure] = c.Flag(damageFlapsCell);
        row[fieldDamageAltitudeFailure] = c.Flag(damageAltitudeCell);
        row[fieldDamageWindFailure] = c.Flag(damageWindCell);
        row[fieldDamagePitchFailure] = c.Flag(damagePitchCell);
        row[fieldDamageRollFailure] = c.Flag(damageRollCell);
        row[fieldDamageRating] = c.Integer(damageRatingCell);
        return row;
    }

    /// <summary>
    /// A row with an empty cell yields null instead of defaults. If the 17th cell is there but
    /// empty, the row is left out; if the row has content and stops after 16 cells, FilledRow
    /// throws.
    /// </summary>
    private static JsonObject? WeatherRow(TableCells c)
    {
        if (!c.FilledRow(WeatherColumns.Length))
            return null;
        // Enumerations are stored as the member's number, so renumbering a member changes what
        // files already written mean. The cell must hold the exact name; digits throw.
        var row = new JsonObject
        {
            [fieldWeatherTagSet] = c.Enumeration<WeatherTagSet>(weatherTagCell),
            [fieldWeatherLicenseSet] = c.Enumeration<LicenseSet>(weatherLicenseCell),
        };
        GameplayTables.Put(row, fieldWeatherWindZoneTopMin, fieldWeatherWindZoneTopMax, c.Range(weatherWindZoneTopCell));
        GameplayTables.Put(row, fieldWeatherWindZoneBottomMin, fieldWeatherWindZoneBottomMax, c.Range(weatherWindZoneBottomCell));
        GameplayTables.Put(row, fieldWeatherWindIntensityMin, fieldWeatherWindIntensityMax, c.Range(weatherWindIntensityCell));
        GameplayTables.Put(row, fieldWeatherTurbulenceDelayMin, fieldWeatherTurbulenceDelayMax, c.Range(weatherTurbulenceDelayCell));
        GameplayTables.Put(row, fieldWeatherTurbulenceDurationMin, fieldWeatherTurbulenceDurationMax, c.Range(weatherTurbulenceDurationCell));
        GameplayTables.Put(row, fieldWeatherTurbulenceIntensityMin, fieldWeatherTurbulenceIntensityMax, c.Range(weatherTurbulenceIntensityCell));
        GameplayTables.Put(row, fieldWeatherRainIntensityMin, fieldWeatherRainIntensityMax, c.Range(weatherRainIntensityCell));
        GameplayTables.Put(row, fieldWeatherFogDensityMin, fieldWeatherFogDensityMax, c.Range(weatherFogDensityCell));
        GameplayTables.Put(row, fieldWeatherFogRangeStartMin, fieldWeatherFogRangeStartMax, c.Range(weatherFogStartCell));
        GameplayTables.Put(row, fieldWeatherFogRangeEndMin, fieldWeatherFogRangeEndMax, c.Range(weatherFogEndCell));
        // "255:128:0" becomes an array of three numbers. No alpha is added here;
        // GameplayJson.ColorOf treats a missing fourth component as opaque.
        row[fieldWeatherFogColor] = c.Colour(weatherFogColorCell);
        row[fieldWeatherSkySet] = c.Enumeration<SkySet>(weatherSkyCell);
        row[fieldWeatherDaytimeSet] = c.Enumeration<DaytimeSet>(weatherDaytimeCell);
        row[fieldWeatherIconSetName] = c.Text(weatherIconCell);
        row[fieldWeatherRating] = c.Integer(weatherRatingCell);
        return row;
    }
}
