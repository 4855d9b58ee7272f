using System.Globalization;
using System.Text.Json.Nodes;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Missions;

/// <summary>
/// Reads the cells of one designer-table row. Numbers are read in the invariant culture, so a table means the same on
/// every computer. A bad cell throws with the table, the row and the column.
/// </summary>
public sealed class TableCells(string table, int rowNumber, List<string> cells, string[] columns)
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public bool IsEmpty(int column) => column >= cells.Count || cells[column].Length == 0;

    public bool AllEmpty(int count)
    {
        for (var i = 0; i < count; i++)
            if (!IsEmpty(i))
                return false;
        return true;
    }

    public bool AllFilled(int count)
    {
        for (var i = 0; i < count; i++)
            if (IsEmpty(i))
                return false;
        return true;
    }

    /// <summary>
    /// Whether a row whose every cell must be filled goes into the output: a row with an empty cell is left out, a
    /// blank one too, but a row short of cells throws, so designer data is never dropped without a word.
    /// </summary>
    public bool FilledRow(int count)
    {
        if (AllEmpty(count))
            return false;
        RequireCount(count);
        return AllFilled(count);
    }

    /// <summary>Throws unless the row has at least <paramref name="count"/> cells.</summary>
    public void RequireCount(int count)
    {
        if (cells.Count < count)
            throw new ContentException(table, $"row {rowNumber}: {cells.Count} cells, {count} needed (column {columns[Math.Min(cells.Count, columns.Length - 1)]} is missing)");
    }

    public string Text(int column) => IsEmpty(column) ? "" : cells[column];

    /// <summary>"True" or "False" in any letter case; an empty cell is false.</summary>
    public bool Flag(int column)
    {
        var text = Text(column);
        if (text.Length == 0 || text.Equals("False", StringComparison.OrdinalIgnoreCase))
            return false;
        if (text.Equals("True", StringComparison.OrdinalIgnoreCase))
            return true;
        throw Bad(column, "True or False");
    }

    /// <summary>A member's name, written as its number; an empty cell is 0.</summary>
    public int Enumeration<T>(int column) where T : struct, Enum
    {
        var text = Text(column);
        if (text.Length == 0)
            return 0;
        if (Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value) && !char.IsAsciiDigit(text[0]) && text[0] != '-')
            return Convert.ToInt32(value, Invariant);
        throw Bad(column, $"a name of {typeof(T).Name}");
    }

    public float Number(int column)
    {
        var text = Text(column);
        if (text.Length == 0)
            return 0f;
        return float.TryParse(text, NumberStyles.Float, Invariant, out var v) ? v : throw Bad(column, "a number");
    }

    public int Integer(int column)
    {
        var text = Text(column);
        if (text.Length == 0)
            return 0;
        return int.TryParse(text, NumberStyles.Integer, Invariant, out var v) ? v : throw Bad(column, "an integer");
    }

    /// <summary>"min;max", or one number for both bounds; an empty cell is 0 and 0.</summary>
    public (float Min, float Max) Range(int column)
    {
        var text = Text(column);
        if (text.Length == 0)
            return (0f, 0f);
        var parts = text.Split(';');
        if (parts.Length > 2 || !TryNumber(parts[0], out var min) || !TryNumber(parts[^1], out var max))
            throw Bad(column, "a number or a range min;max");
        return (min, max);
    }

    /// <summary>Three or four components of 0-255 separated by colons, as a JSON array.</summary>
    public JsonArray Colour(int column)
    {
        var parts = Text(column).Split(':');
        var array = new JsonArray();
        if (parts.Length is < 3 or > 4)
            throw Bad(column, "a colour r:g:b or r:g:b:a");
        foreach (var part in parts)
        {
            if (!TryNumber(part, out var c) || c < 0 || c > 255)
                throw Bad(column, "a colour with components from 0 to 255");
            array.Add(c);
        }
        return array;
    }

    private static bool TryNumber(string text, out float value) =>
        float.TryParse(text.Trim(), NumberStyles.Float, Invariant, out value);

    private ContentException Bad(int column, string expected) =>
        new(table, $"row {rowNumber}, column {columns[column]}: '{Text(column)}' is not {expected}");
}
