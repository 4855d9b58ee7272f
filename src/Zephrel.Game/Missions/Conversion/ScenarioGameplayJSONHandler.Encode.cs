/*
 * Builds one catalog object from two CSV tables, with the glide-path rows under one key and the
 * runway rows under another. EncodeScenarioFromCSV reads the texts, ConvertTables runs them
 * through the row callbacks, and the finished root goes to a single JSON file or to
 * InstallParsedFile. Columns are found by position, so the cell constants, column names and
 * callbacks must change together.
 */
using System.Text.Json.Nodes;

namespace Zephrel.Game.Missions;

// Conversion of the glide-path and runway tables into the scenario catalog file.
public sealed partial class ScenarioGameplayJSONHandler
{
    public const string csvGlidepathFileName = "glidepath_gameplay.csv";
    public const string csvAirstripFileName = "runway_gameplay.csv";

    /// <summary>
    /// Both tables have four cells but differ in order: cell 1 is the runway name here and the
    /// licence in the runway table.
    /// </summary>
    public const int glidepathScenarioNameCell = 0, glidepathAirstripNameCell = 1, glidepathNameCell = 2, glidepathRatingCell = 3;
    public const int airstripScenarioNameCell = 0, airstripLicenseCell = 1, airstripNameCell = 2, airstripRatingCell = 3;

    private static readonly string[] GlidepathColumns = ["scenario name", "runway name", "glide-path name", "rating"];
    private static readonly string[] AirstripColumns = ["scenario name", "licence", "runway name", "rating"];

    /// <summary>Converts both tables; writes the catalog file or installs it in this reader. A bad table throws first.</summary>
    public void EncodeScenarioFromCSV(bool writeJson, string tablesFolder, string outputFolder)
    {
        var root = ConvertTables(GameplayTables.Read(tablesFolder, csvGlidepathFileName), GameplayTables.Read(tablesFolder, csvAirstripFileName));
        if (writeJson)
            TextFileHandler.Write(Path.Combine(outputFolder, jsonFileName + ".json"), GameplayTables.Layout(root));
        else
            InstallParsedFile(root);
    }

    public static JsonObject ConvertTables(string glidepathTable, string airstripTable) => new()
    {
        [fieldGlidepaths] = GameplayTables.Rows(csvGlidepathFileName, glidepathTable, GlidepathColumns, GlidepathRow),
        [fieldAirstrips] = GameplayTables.Rows(csvAirstripFileName, airstripTable, AirstripColumns, AirstripRow),
    };

    /// <summary>
    /// The guard keeps half-filled rows out; without it an empty name would be stored as "" and an
    /// empty rating as 0.
    /// </summary>
    private static JsonObject? GlidepathRow(TableCells c) => !c.FilledRow(GlidepathColumns.Length) ? null : new JsonObject
    {
        [fieldGlidepathScenarioName] = c.Text(glidepathScenarioNameCell),
        [fieldGlidepathAirstripName] = c.Text(glidepathAirstripNameCell),
        [fieldGlidepathName] = c.Text(glidepathNameCell),
        [fieldGlidepathRating] = c.Integer(glidepathRatingCell),
    };

    /// <summary>
    /// An unknown licence name throws, whereas an empty licence cell only leaves the row out.
    /// </summary>
    private static JsonObject? AirstripRow(TableCells c) => !c.FilledRow(AirstripColumns.Length) ? null : new JsonObject
    {
        [fieldAirstripScenarioName] = c.Text(airstripScenarioNameCell),
        [fieldAirstripLicense] = c.Enumeration<LicenseSet>(airstripLicenseCell),
        [fieldAirstripName] = c.Text(airstripNameCell),
        [fieldAirstripRating] = c.Integer(airstripRatingCell),
    };
}
