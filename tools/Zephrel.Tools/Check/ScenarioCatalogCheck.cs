/*
 * Follows each reference from the runway, glide-path and exam rows, and from the built-in test
 * mission, into the scenario file it names. Run loads the rows and passes each reference to its
 * local function Expect, which looks up the scenario, then the runway, then the glide path, and
 * reports the first step that fails. Read parses a scenario file into runway names with their
 * glide-path names, and Expect keeps the result for later references to the same scenario.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zephrel.Game.Missions;

namespace Zephrel.Tools;

/// <summary>Every runway and glide path that the catalogs and the exams name exists in its scenario's file.</summary>
public sealed class ScenarioCatalogCheck : IContentCheck
{
    public const string ScenarioFolder = "scenarios";

    public string Name => "catalog runways and glide paths in the scenario files";

    public IEnumerable<string> Run(ContentCheckContext context) => CheckWorld.Run(context, _ =>
    {
        var builder = MissionBuildingController.MainController;
        builder.LoadAllNow();
        // A load error is left to GameplayDataCheck, which reports it.
        if (builder.LoadError != null)
            return [];
        // Keyed by scenario. A null value records a file that could not be read, so it is not read
        // again, yet each reference to it still gets its own breach.
        var files = new Dictionary<string, Dictionary<string, HashSet<string>>?>(StringComparer.Ordinal);
        var breaches = new List<string>();
        var catalog = GameplayDataReader.PathOf(ScenarioGameplayJSONHandler.jsonFileName);
        var exams = GameplayDataReader.PathOf(LicenseMissionJSONHandler.jsonFileName);
        for (var i = 0; i < builder.Airstrips!.Count; i++)
            Expect(builder.Airstrips[i].ScenarioName, builder.Airstrips[i].Name, null, $"{catalog}: runway row {i}");
        for (var i = 0; i < builder.Glidepaths!.Count; i++)
            Expect(builder.Glidepaths[i].ScenarioName, builder.Glidepaths[i].AirstripName, builder.Glidepaths[i].Name, $"{catalog}: glide-path row {i}");
        for (var i = 0; i < builder.LicenseMissions!.Count; i++)
            Expect(builder.LicenseMissions[i].ScenarioName, builder.LicenseMissions[i].AirstripName, builder.LicenseMissions[i].GlidepathName, $"{exams}: row {i}");
        Expect(MissionBuildingController.DebugScenarioName, MissionBuildingController.DebugAirstripName, MissionBuildingController.DebugGlidepathName, "the test mission");
        return breaches;

        // A null path means that only the runway has to exist, as for the runway rows. The tests
        // form one chain, so a reference adds at most one breach.
        void Expect(string scenario, string runway, string? path, string where)
        {
            if (!files.TryGetValue(scenario, out var runways))
                files[scenario] = runways = Read(context, scenario);
            var file = $"{ScenarioFolder}/{scenario}.json";
            if (runways == null)
                breaches.Add($"{where}: {file} is missing or unreadable");
            else if (!runways.TryGetValue(runway, out var paths))
                breaches.Add($"{where}: {file} has no runway {runway}");
            else if (path != null && !paths.Contains(path))
                breaches.Add($"{where}: {file} has no glide path {path} under {runway}");
        }
    });

    /// <summary>Runway names and the glide-path names under each, or null when the file cannot be read.</summary>
    private static Dictionary<string, HashSet<string>>? Read(ContentCheckContext context, string scenario)
    {
        var text = context.Content.ReadText($"{ScenarioFolder}/{scenario}.json");
        if (text == null)
            return null;
        try
        {
            var runways = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
            // A missing or non-array entry counts as an empty list. The file then still reads as
            // valid, and references to it are reported as having no such runway.
            foreach (var runway in JsonNode.Parse(text)?["jscenarioairstrips"] as JsonArray ?? [])
            {
                var paths = new HashSet<string>(StringComparer.Ordinal);
                foreach (var path in runway?["jairstripglidepaths"] as JsonArray ?? [])
                    if (path?["jglidepathname"]?.GetValue<string>() is { } name)
                        paths.Add(name);
                // A runway without a name is left out, and a repeated name keeps the last one's
                // glide paths.
                if (runway?["jairstripname"]?.GetValue<string>() is { } runwayName)
                    runways[runwayName] = paths;
            }
            return runways;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
