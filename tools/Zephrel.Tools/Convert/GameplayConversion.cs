using System.Text.Json.Nodes;
using Zephrel.Game.Missions;

namespace Zephrel.Tools;

/// <summary>The four gameplay data files as made from the designer tables in content/tables.</summary>
public static class GameplayConversion
{
    public const string TablesFolder = "tables";

    /// <summary>Each data file's path (relative to content/) and its converted root. Throws on a bad table, naming it.</summary>
    public static List<(string Path, JsonObject Root)> Convert(string contentRoot)
    {
        var tables = Path.Combine(contentRoot, TablesFolder);
        var (damages, weathers) = MissionGenericGameplayJSONHandler.ConvertTables(
            GameplayTables.Read(tables, MissionGenericGameplayJSONHandler.csvDamageFileName),
            GameplayTables.Read(tables, MissionGenericGameplayJSONHandler.csvWeatherFileName));
        var scenario = ScenarioGameplayJSONHandler.ConvertTables(
            GameplayTables.Read(tables, ScenarioGameplayJSONHandler.csvGlidepathFileName),
            GameplayTables.Read(tables, ScenarioGameplayJSONHandler.csvAirstripFileName));
        var exams = LicenseMissionJSONHandler.ConvertTable(GameplayTables.Read(tables, LicenseMissionJSONHandler.csvLicenseFileName));
        return
        [
            (GameplayDataReader.PathOf(MissionGenericGameplayJSONHandler.jsonDamageFileName), damages),
            (GameplayDataReader.PathOf(MissionGenericGameplayJSONHandler.jsonWeatherFileName), weathers),
            (GameplayDataReader.PathOf(ScenarioGameplayJSONHandler.jsonFileName), scenario),
            (GameplayDataReader.PathOf(LicenseMissionJSONHandler.jsonFileName), exams),
        ];
    }
}
