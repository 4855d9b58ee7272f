/*
 * Converts the designer tables in memory and compares each resulting root with the data file at
 * the same path, reporting the first difference in each. A table that fails to convert ends the
 * check with one breach, as there is nothing to compare with; a missing or malformed data file
 * only skips to the next.
 */
using System.Text.Json.Nodes;
using Zephrel.Game.Foundation;

namespace Zephrel.Tools;

/// <summary>The gameplay data files are exactly what the converter makes of the designer tables.</summary>
public sealed class GameplayTablesCheck : IContentCheck
{
    public string Name => "gameplay data made from the tables";

    public IEnumerable<string> Run(ContentCheckContext context)
    {
        List<(string Path, JsonObject Root)> converted;
        try
        {
            converted = GameplayConversion.Convert(context.ContentRoot);
        }
        catch (ContentException e)
        {
            return [$"tables/{e.Message}"];
        }
        var breaches = new List<string>();
        foreach (var (path, root) in converted)
        {
            var text = context.Content.ReadText(path);
            if (text == null)
            {
                breaches.Add($"{path}: missing; run the convert command");
                continue;
            }
            JsonNode? shipped;
            try
            {
                shipped = JsonNode.Parse(text);
            }
            catch (System.Text.Json.JsonException e)
            {
                breaches.Add($"{path}: not valid JSON ({e.Message})");
                continue;
            }
            if (FirstDifference(root, shipped) is { } where)
                breaches.Add($"{path}: {where} differs from the tables; run the convert command");
        }
        return breaches;
    }

    /// <summary>
    /// Compares parsed values, so spacing and line breaks in the file do not matter. Counting to
    /// the longer array catches surplus rows: with 10 rows made and 12 in the file, row 10 is
    /// reported.
    /// </summary>
    private static string? FirstDifference(JsonObject made, JsonNode? shipped)
    {
        if (shipped is not JsonObject file)
            return "the root";
        foreach (var (key, value) in made)
        {
            if (value is not JsonArray rows || file[key] is not JsonArray fileRows)
                return $"the array under \"{key}\"";
            for (var i = 0; i < Math.Max(rows.Count, fileRows.Count); i++)
                if (i >= rows.Count || i >= fileRows.Count || !JsonNode.DeepEquals(rows[i], fileRows[i]))
                    return $"row {i} under \"{key}\"";
        }
        // Each made key has been found by now, so unequal counts mean that the file holds extra
        // keys.
        return file.Count != made.Count ? "the set of arrays" : null;
    }
}
