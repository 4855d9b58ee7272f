using System.Text;

namespace Zephrel.Engine;

/// <summary>
/// The text table: a key and a text per language, read from every content/text/*.tsv file (see the README there).
/// A missing key reads back as the key itself; a missing translation falls back to the first language.
/// </summary>
public static class Localization
{
    private static readonly Dictionary<string, string[]> Table = new(StringComparer.Ordinal);
    private static readonly List<string> LanguageList = [];
    private static IContentSource? loadedFrom;
    private static string language = "English";

    static Localization() => World.Disposed += () =>
    {
        loadedFrom = null;
        Table.Clear();
        LanguageList.Clear();
        language = "English";
        LanguageChanged = null;
    };

    /// <summary>Raised after the language changes, so shown texts can follow.</summary>
    public static event Action? LanguageChanged;

    /// <summary>The current language's name ("English", "Spanish").</summary>
    public static string Language
    {
        get => language;
        set
        {
            value ??= "";
            if (value == language)
                return;
            language = value;
            LanguageChanged?.Invoke();
        }
    }

    public static bool Has(string key)
    {
        EnsureLoaded();
        return Table.ContainsKey(key);
    }

    /// <summary>The text of a key in the current language.</summary>
    public static string Get(string key)
    {
        if (string.IsNullOrEmpty(key))
            return "";
        EnsureLoaded();
        if (!Table.TryGetValue(key, out var texts))
            return key;
        var column = LanguageList.IndexOf(language);
        if (column >= 0 && column < texts.Length && texts[column].Length > 0)
            return texts[column];
        return texts.Length > 0 && texts[0].Length > 0 ? texts[0] : key;
    }

    /// <summary>Reads the table from a content source now (the first use does it from the world's content).</summary>
    public static void Load(IContentSource content)
    {
        Table.Clear();
        LanguageList.Clear();
        loadedFrom = content;
        foreach (var path in content.List("text", "*.tsv"))
            if (content.ReadText(path) is { } text)
                ReadRows(text, path);
    }

    /// <summary>Adds rows from one table text (a header "key, language…" and one row per key, tab separated) over the loaded table.</summary>
    public static void Read(string tsv, string sourceName = "table")
    {
        EnsureLoaded();
        ReadRows(tsv, sourceName);
    }

    private static void ReadRows(string tsv, string sourceName)
    {
        int[]? columnMap = null;
        var lineNumber = 0;
        foreach (var raw in tsv.Split('\n'))
        {
            lineNumber++;
            var line = raw.TrimEnd('\r');
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var cells = line.Split('\t');
            if (columnMap == null)
            {
                columnMap = new int[cells.Length];
                for (var c = 1; c < cells.Length; c++)
                {
                    var name = cells[c].Trim();
                    var index = LanguageList.IndexOf(name);
                    if (index < 0)
                    {
                        LanguageList.Add(name);
                        index = LanguageList.Count - 1;
                    }
                    columnMap[c] = index;
                }
                continue;
            }
            var key = cells[0].Trim();
            if (key.Length == 0)
                continue;
            if (!Table.TryGetValue(key, out var texts))
                texts = [];
            if (texts.Length < LanguageList.Count)
                Array.Resize(ref texts, LanguageList.Count);
            for (var c = 1; c < cells.Length && c < columnMap.Length; c++)
                texts[columnMap[c]] = Unescape(cells[c]);
            for (var c = 0; c < texts.Length; c++)
                texts[c] ??= "";
            if (Table.ContainsKey(key) && World.IsRunning)
                World.Current.Log.Warning($"Text key \"{key}\" appears twice ({sourceName}, line {lineNumber}); the later row wins.");
            Table[key] = texts;
        }
    }

    private static void EnsureLoaded()
    {
        if (!World.IsRunning)
            return;
        var content = World.Current.Content;
        if (loadedFrom != content)
            Load(content);
    }

    private static string Unescape(string cell)
    {
        if (!cell.Contains('\\'))
            return cell;
        var sb = new StringBuilder(cell.Length);
        for (var i = 0; i < cell.Length; i++)
        {
            if (cell[i] == '\\' && i + 1 < cell.Length)
            {
                var n = cell[++i];
                sb.Append(n switch { 'n' => '\n', 't' => '\t', _ => n });
            }
            else
                sb.Append(cell[i]);
        }
        return sb.ToString();
    }
}
