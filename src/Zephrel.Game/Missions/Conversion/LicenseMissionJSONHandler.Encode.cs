/*
 * Turns the licence-exam table into a JSON tree with one object per exam. EncodeMissionsFromCSV
 * reads the text, ConvertTable sends each line after the header through Row, and the finished tree
 * is either written to disk or installed in this reader. Cells are found by position only, so the
 * cell constants, the Columns array and the table must keep the same order.
 */
using System.Text.Json.Nodes;

namespace Zephrel.Game.Missions;

// Conversion of the licence-exam table into its data file.
public sealed partial class LicenseMissionJSONHandler
{
    public const string csvLicenseFileName = "license_mission.csv";

    /// <summary>
    /// Zero-based positions in a table line. Inserting a column means renumbering those after it
    /// and adding its label at the same place in Columns; licenseSetCell at 27 is the last of 28.
    /// </summary>
    public const int scenarioNameCell = 0, airstripNameCell = 1, glidepathNameCell = 2, gearCell = 3, engineAngleCell = 4,
        engineCooldownCell = 5, pathTriggerCell = 6, pathDurationCell = 7, flapsCell = 8, altitudeCell = 9, windCell = 10,
        pitchCell = 11, rollCell = 12, windZoneTopCell = 13, windZoneBottomCell = 14, windIntensityCell = 15,
        turbulenceDelayCell = 16, turbulenceDurationCell = 17, turbulenceIntensityCell = 18, rainIntensityCell = 19,
        fogDensityCell = 20, fogStartCell = 21, fogEndCell = 22, fogColorCell = 23, skyCell = 24, iconNameCell = 25,
        daytimeCell = 26, licenseSetCell = 27;

    /// <summary>
    /// The labels go to TableCells with each line, and the array's length is the cell count that
    /// Row passes to FilledRow. The table's own header is skipped without being compared with them.
    /// </summary>
    private static readonly string[] Columns =
    [
        "scenario name", "runway name", "glide-path name", "gear", "engine angle", "engine cooldown", "path trigger",
        "path duration", "flaps", "altitude", "wind", "pitch", "roll", "wind zone top", "wind zone bottom", "wind intensity",
        "turbulence delay", "turbulence duration", "turbulence intensity", "rain intensity", "fog density", "fog start",
        "fog end", "fog colour", "sky", "icon name", "daytime", "licence",
    ];

    /// <summary>Converts the table; writes the exam file or installs it in this reader. A bad table throws first.</summary>
    public void EncodeMissionsFromCSV(bool writeJson, string tablesFolder, string outputFolder)
    {
        // The whole table is converted before anything is written or installed, so an exception
        // here leaves the old file and the reader's data in place.
        var root = ConvertTable(GameplayTables.Read(tablesFolder, csvLicenseFileName));
        // When writing, the reader's own data is not replaced; when installing, outputFolder is
        // not used.
        if (writeJson)
            TextFileHandler.Write(Path.Combine(outputFolder, jsonFileName + ".json"), GameplayTables.Layout(root));
        else
            InstallParsedFile(root);
    }

    /// <summary>
    /// The root holds a single key whose value is an array, the shape Layout needs because it casts
    /// each root value to JsonArray.
    /// </summary>
    public static JsonObject ConvertTable(string table) =>
        new() { [fieldLicenseMissionsName] = GameplayTables.Rows(csvLicenseFileName, table, Columns, Row) };

    private static JsonObject? Row(TableCells c)
    {
        // Returning null makes Rows leave the line out of the array instead of adding an empty
        // exam.
        if (!c.FilledRow(Columns.Length))
            return null;
        // Keys are written out in the order they are added, so moving an assignment changes the
        // text of each row in the data file.
        var row = new JsonObject
        {
            [fieldScenarioName] = c.Text(scenarioNameCell),
            [fieldAirstripName] = c.Text(airstripNameCell),
            [fieldGlidepathName] = c.Text(glidepathNameCell),
            [fieldDamageGearFailure] = c.Flag(gearCell),
        };
        // One range cell fills two keys: a range of 5 to 10 stores 5 under the first key and 10
        // under the second. Both keys are plain strings, so the compiler will not catch a swapped
        // pair.
        GameplayTables.Put(row, fieldDamageEngineFailureAngleMin, fieldDamageEngineFailureAngleMax, c.Range(engineAngleCell));
        GameplayTables.Put(row, fieldDamageEngineFailureCooldownMin, fieldDamageEngineFailureCooldownMax, c.Range(engineCooldownCell));
        GameplayTables.Put(row, fieldDamagePathFailureTriggerMin, fieldDamagePathFailureTriggerMax, c.Range(pathTriggerCell));
        GameplayTables.Put(row, fieldDamagePathFailureDurationMin, fieldDamagePathFailureDurationMax, c.Range(pathDurationCell));
        row[fieldDamageFlapsFailure] = c.Flag(flapsCell);
        row[fieldDamageAltitudeFailure] = c.Flag(altitudeCell);
        row[fieldDamageWindFailure] = c.Flag(windCell);
        row[fieldDamagePitchFailure] = c.Flag(pitchCell);
        row[fieldDamageRollFailure] = c.Flag(rollCell);
        GameplayTables.Put(row, fieldWeatherWindZoneTopMin, fieldWeatherWindZoneTopMax, c.Range(windZoneTopCell));
        GameplayTables.Put(row, fieldWeatherWindZoneBottomMin, fieldWeatherWindZoneBottomMax, c.Range(windZoneBottomCell));
        GameplayTables.Put(row, fieldWeatherWindIntensityMin, fieldWeatherWindIntensityMax, c.Range(windIntensityCell));
        GameplayTables.Put(row, fieldWeatherTurbulenceDelayMin, fieldWeatherTurbulenceDelayMax, c.Range(turbulenceDelayCell));
        GameplayTables.Put(row, fieldWeatherTurbulenceDurationMin, fieldWeatherTurbulenceDurationMax, c.Range(turbulenceDurationCell));
        GameplayTables.Put(row, fieldWeatherTurbulenceIntensityMin, fieldWeatherTurbulenceIntensityMax, c.Range(turbulenceIntensityCell));
        GameplayTables.Put(row, fieldWeatherRainIntensityMin, fieldWeatherRainIntensityMax, c.Range(rainIntensityCell));
        GameplayTables.Put(row, fieldWeatherFogDensityMin, fieldWeatherFogDensityMax, c.Range(fogDensityCell));
        GameplayTables.Put(row, fieldWeatherFogRangeStartMin, fieldWeatherFogRangeStartMax, c.Range(fogStartCell));
        GameplayTables.Put(row, fieldWeatherFogRangeEndMin, fieldWeatherFogRangeEndMax, c.Range(fogEndCell));
        row[fieldWeatherFogColor] = c.Colour(fogColorCell);
        row[fieldWeatherSkySet] = c.Enumeration<SkySet>(skyCell);
        // Stored as text, unlike the sky, daytime and licence cells, which are read as enum
        // values.
        row[fieldWeatherIconSetName] = c.Text(iconNameCell);
        row[fieldWeatherDaytimeSet] = c.Enumeration<DaytimeSet>(daytimeCell);
        // The exam is later looked up by this value. Rows keeps the table's order and
        // GetLicenseMission takes the first match, so of two lines with the same licence the upper
        // one is used.
        row[fieldLicenseSet] = c.Enumeration<LicenseSet>(licenseSetCell);
        return row;
    }
}
