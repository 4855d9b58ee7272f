using System.Text.RegularExpressions;

namespace Zephrel.Game.Missions;

/// <summary>Splits designer tables into rows and cells; quoted cells may hold commas and doubled quotes.</summary>
public static partial class CSVFileReader
{
    // An empty cell, a quoted cell or a plain cell, each optionally followed by one comma.
    [GeneratedRegex("(((?<x>(?=[,\\r\\n]+))|\"(?<x>([^\"]|\"\")+)\"|(?<x>[^,\\r\\n]+)),?)")]
    private static partial Regex CellPattern();

    /// <summary>The rows of the text, empty lines skipped, each as its list of cells.</summary>
    public static List<List<string>> GetFileGrid(string fileText)
    {
        var grid = new List<List<string>>();
        foreach (var line in fileText.Split('\n'))
        {
            var row = line.EndsWith('\r') ? line[..^1] : line;
            if (row.Length > 0)
                grid.Add(GetRowCells(row));
        }
        return grid;
    }

    public static List<string> GetRowCells(string row)
    {
        var cells = new List<string>();
        foreach (Match m in CellPattern().Matches(row))
        {
            var text = m.Value;
            if (text.Length == 0)
                continue;
            var end = text.Length;
            if (text.EndsWith(','))
                end--;
            if (end > 0 && text[end - 1] == '"')
                end--;
            var start = text.StartsWith('"') ? 1 : 0;
            cells.Add(end <= start ? "" : text[start..end].Replace("\"\"", "\""));
        }
        return cells;
    }
}
