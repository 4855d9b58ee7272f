using System.Text;
using System.Text.Json.Nodes;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Missions;

/// <summary>Shared steps of the table converters: reading a table, walking its rows and laying out the output.</summary>
public static class GameplayTables
{
    /// <summary>The table's text; a missing table is an error naming it.</summary>
    public static string Read(string folder, string fileName) =>
        TextFileHandler.ReadAll(Path.Combine(folder, fileName)) ?? throw new ContentException(fileName, "the table is missing");

    /// <summary>Converts every row after the header; a row for which <paramref name="convert"/> gives null is left out.</summary>
    public static JsonArray Rows(string table, string text, string[] columns, Func<TableCells, JsonObject?> convert)
    {
        var grid = CSVFileReader.GetFileGrid(text);
        var rows = new JsonArray();
        for (var i = 1; i < grid.Count; i++)
            if (convert(new TableCells(table, i + 1, grid[i], columns)) is { } row)
                rows.Add(row);
        return rows;
    }

    public static void Put(JsonObject row, string minKey, string maxKey, (float Min, float Max) range)
    {
        row[minKey] = range.Min;
        row[maxKey] = range.Max;
    }

    /// <summary>The data-file text: one row per line, so that a change to a table shows as a change to its rows.</summary>
    public static string Layout(JsonObject root)
    {
        var text = new StringBuilder("{");
        var firstKey = true;
        foreach (var (key, value) in root)
        {
            text.Append(firstKey ? "\n  " : ",\n  ").Append(JsonValue.Create(key).ToJsonString()).Append(": [");
            firstKey = false;
            var rows = (JsonArray)value!;
            for (var i = 0; i < rows.Count; i++)
                text.Append(i == 0 ? "\n    " : ",\n    ").Append(rows[i]!.ToJsonString());
            text.Append(rows.Count > 0 ? "\n  ]" : "]");
        }
        return text.Append("\n}").ToString();
    }
}
