using System.Text.Json.Nodes;
using Zephrel.Game.Missions;
using Zephrel.Scenes;

namespace Zephrel.Tools;

/// <summary>
/// Each scenery's designer numbers and scenario file, its glide paths clear of ground and structures and ending on
/// their runways, and every runway and glide path the mission catalogs and exams name present in its scenario file.
/// </summary>
public sealed class SceneryContentCheck : IContentCheck
{
    public string Name => "sceneries";

    public IEnumerable<string> Run(ContentCheckContext context)
    {
        var content = context.Content;
        var problems = new List<string>();
        var scenarios = new Dictionary<string, IReadOnlyList<RunwayGeometry>>(StringComparer.Ordinal);
        foreach (var name in SceneryNames.All)
        {
            problems.AddRange(SceneryCheck.Run(content, name));
            if (ScenarioGeometryReader.Read(content.ReadText(ScenarioGeometryReader.PathOf(name)), out _) is { } runways)
                scenarios[name] = runways;
        }
        var catalog = GameplayDataReader.PathOf(ScenarioGameplayJSONHandler.jsonFileName);
        var root = Parse(content.ReadText(catalog));
        foreach (var row in Rows(root, ScenarioGameplayJSONHandler.fieldAirstrips))
            problems.AddRange(Missing(catalog, scenarios, row, ScenarioGameplayJSONHandler.fieldAirstripScenarioName, ScenarioGameplayJSONHandler.fieldAirstripName, null));
        foreach (var row in Rows(root, ScenarioGameplayJSONHandler.fieldGlidepaths))
            problems.AddRange(Missing(catalog, scenarios, row, ScenarioGameplayJSONHandler.fieldGlidepathScenarioName, ScenarioGameplayJSONHandler.fieldGlidepathAirstripName, ScenarioGameplayJSONHandler.fieldGlidepathName));
        var exams = GameplayDataReader.PathOf(LicenseMissionJSONHandler.jsonFileName);
        foreach (var row in Rows(Parse(content.ReadText(exams)), LicenseMissionJSONHandler.fieldLicenseMissionsName))
            problems.AddRange(Missing(exams, scenarios, row, LicenseMissionJSONHandler.fieldScenarioName, LicenseMissionJSONHandler.fieldAirstripName, LicenseMissionJSONHandler.fieldGlidepathName));
        return problems;
    }

    private static JsonObject? Parse(string? text)
    {
        try
        {
            return text == null ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null; // reported by the data-file check
        }
    }

    private static IEnumerable<JsonObject> Rows(JsonObject? root, string key) => (root?[key] as JsonArray ?? []).OfType<JsonObject>();

    private static IEnumerable<string> Missing(string file, Dictionary<string, IReadOnlyList<RunwayGeometry>> scenarios, JsonObject row,
        string scenarioKey, string runwayKey, string? pathKey)
    {
        var scenario = row[scenarioKey]?.ToString() ?? "";
        var runway = row[runwayKey]?.ToString() ?? "";
        var path = pathKey == null ? null : row[pathKey]?.ToString() ?? "";
        var entry = path == null ? $"{scenario} {runway}" : $"{scenario} {runway} {path}";
        if (!scenarios.TryGetValue(scenario, out var runways))
            yield return $"{file}: {entry}: no scenario file {ScenarioGeometryReader.PathOf(scenario)}";
        else if (runways.FirstOrDefault(r => r.Name == runway) is not { } found)
            yield return $"{file}: {entry}: no runway {runway} in {ScenarioGeometryReader.PathOf(scenario)}";
        else if (path != null && found.Paths.All(p => p.Name != path))
            yield return $"{file}: {entry}: no glide path {path} to {runway} in {ScenarioGeometryReader.PathOf(scenario)}";
    }
}
