using System.Text;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.DevTools;

/// <summary>Shows the entries of three editor dictionaries, one line per key, for checking their contents.</summary>
public sealed class EditorDictionaryTester : Component
{
    public SSDictionary SsDic { get; } = new();
    public SFDictionary SfDic { get; } = new();
    public SGDictionary SgDic { get; } = new();

    /// <summary>The lines of all three dictionaries, each dictionary followed by an empty line (the 10-pixel space).</summary>
    public string StampAll()
    {
        var text = new StringBuilder();
        StampDictionaryEntries(text, SsDic, "ssDic");
        StampDictionaryEntries(text, SfDic, "sfDic");
        StampDictionaryEntries(text, SgDic, "sgDic");
        return text.ToString();
    }

    public static void StampDictionaryEntries<T>(StringBuilder text, IEnumerable<KeyValuePair<string, T>> dictionary, string name)
    {
        foreach (var entry in dictionary)
            text.Append(name).Append(" Key=").Append(entry.Key).Append(" Value=").Append(Describe(entry.Value)).Append('\n');
        text.Append('\n');
    }

    private static string Describe(object? value) => value switch
    {
        GameObject g => g.Name,
        null => "null",
        _ => value.ToString() ?? "",
    };
}
