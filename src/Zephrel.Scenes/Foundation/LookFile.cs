using System.Text.Json;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Reads one of the looks' designer files from content/ with the reader's own options.</summary>
public static class LookFile
{
    /// <summary>The file as a <typeparamref name="T"/>; a missing file, an empty one or bad JSON throws with the path.</summary>
    public static T Read<T>(IContentSource content, string path, JsonSerializerOptions options)
    {
        var text = content.ReadText(path) ?? throw new FileNotFoundException($"{path} is missing.", path);
        try
        {
            return JsonSerializer.Deserialize<T>(text, options) ?? throw new InvalidDataException($"{path} is empty.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }
}
