using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// Reads designer files from content/ into typed records. Names in the files are the fields' names in camel case,
/// enumerations are written by name, colours as "#RRGGBB(AA)"; an unknown field is an error, so a typo cannot pass.
/// </summary>
public static class ContentJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false), new ColorJsonConverter() },
    };

    /// <summary>The file at <paramref name="path"/> (relative to content/) as a <typeparamref name="T"/>.</summary>
    public static T Load<T>(IContentSource content, string path)
    {
        var text = content.ReadText(path) ?? throw new ContentException(path, "the file is missing");
        return Parse<T>(text, path);
    }

    public static T Parse<T>(string text, string path)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options) ?? throw new ContentException(path, "the file is empty");
        }
        catch (JsonException e)
        {
            var where = e.Path is { Length: > 0 } p ? $"at {p} (line {e.LineNumber + 1})" : $"line {e.LineNumber + 1}";
            throw new ContentException(path, $"{where}: {FirstLine(e.Message)}", e);
        }
    }

    private static string FirstLine(string message)
    {
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? message[..cut] : message;
    }
}
