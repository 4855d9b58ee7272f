using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Missions;

/// <summary>
/// Shared reading rules of the gameplay data files: numbers are 32-bit floats, enumerations are truncated numbers,
/// colours are arrays of 0-255 components. A required key that is missing is reported with file, row and key.
/// </summary>
public static class GameplayJson
{
    /// <summary>Records built per frame by a loading routine.</summary>
    public const int MaxNumberOfFieldsLoadedPerFrame = 16;

    /// <summary>The parsed file, or null when there is no such file. Text that is not a JSON object throws.</summary>
    public static JsonObject? LoadObject(IContentSource content, string path)
    {
        var text = content.ReadText(path);
        return text == null ? null : ParseObject(text, path);
    }

    public static JsonObject ParseObject(string text, string path)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowTrailingCommas = true, AllowDuplicateProperties = false }) as JsonObject
                ?? throw new ContentException(path, "the root is not an object");
        }
        catch (JsonException e)
        {
            throw new ContentException(path, e.LineNumber is { } line ? $"line {line + 1}: not valid JSON" : $"not valid JSON: {e.Message.Split('\n')[0]}", e);
        }
    }

    public static JsonArray? Array(JsonObject? root, string key) => root?[key] as JsonArray;

    public static float Number(RowContext row, string key) =>
        JsonNumbers.AsFloat(row.Object[key]) ?? throw row.Missing(key, "a number");

    public static bool Flag(RowContext row, string key) => row.Object[key] switch
    {
        JsonValue v when v.GetValueKind() == JsonValueKind.True => true,
        JsonValue v when v.GetValueKind() == JsonValueKind.False => false,
        _ => throw row.Missing(key, "true or false"),
    };

    public static string Text(RowContext row, string key) =>
        row.Object[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : throw row.Missing(key, "a text");

    /// <summary>An enumeration value: the number truncated toward zero, not checked against the members.</summary>
    public static T Enumeration<T>(RowContext row, string key) where T : struct, Enum =>
        (T)Enum.ToObject(typeof(T), (int)Number(row, key));

    /// <summary>A rating: the number rounded to the nearest integer, halves to even.</summary>
    public static int Rounded(RowContext row, string key) => (int)MathF.Round(Number(row, key), MidpointRounding.ToEven);

    /// <summary>
    /// A count read tolerantly: a missing key gives 0 and a number is rounded. A text that is no whole number is a
    /// damaged row like any other wrong value, named with its file, row and key.
    /// </summary>
    public static int Integer(RowContext row, string key) =>
        row.Object[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String
        && !int.TryParse(v.GetValue<string>(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out _)
            ? throw row.Missing(key, "a whole number")
            : FunctionUtilities.JSONParseInt(row.Object[key]);

    /// <summary>Three or four components of 0-255 (alpha 255 when left out); white when the key is absent.</summary>
    public static Color ColorOf(JsonNode? node)
    {
        if (node is not JsonArray array || array.Count < 3)
            return Color.White;
        float C(int i) => i < array.Count && JsonNumbers.AsFloat(array[i]) is { } c ? c / 255f : 1f;
        return new Color(C(0), C(1), C(2), array.Count > 3 ? C(3) : 1f);
    }

    /// <summary>
    /// Fills <paramref name="target"/> from the rows of <paramref name="array"/>, pausing a frame after every 16 records.
    /// Calls <paramref name="done"/> after the last row, or <paramref name="failed"/> with the reason and stops.
    /// </summary>
    public static IEnumerator LoadRows<T>(string file, string arrayKey, JsonArray? array, List<T> target,
        Func<RowContext, T> read, Action done, Action<ContentException> failed)
    {
        target.Clear();
        if (array == null)
        {
            failed(new ContentException(file, $"no row array under key \"{arrayKey}\""));
            yield break;
        }
        for (var i = 0; i < array.Count; i++)
        {
            T record;
            try
            {
                if (array[i] is not JsonObject obj)
                    throw new ContentException(file, $"row {i} under \"{arrayKey}\" is not an object");
                record = read(new RowContext(file, arrayKey, i, obj));
            }
            catch (ContentException e)
            {
                failed(e);
                yield break;
            }
            catch (OverflowException e)
            {
                failed(new ContentException(file, $"row {i} under \"{arrayKey}\": {e.Message}", e));
                yield break;
            }
            target.Add(record);
            if (target.Count % MaxNumberOfFieldsLoadedPerFrame == 0)
                yield return null;
        }
        done();
    }
}

/// <summary>One row being read, for error messages that name the file, the row and the key.</summary>
public readonly record struct RowContext(string File, string ArrayKey, int Index, JsonObject Object)
{
    public ContentException Missing(string key, string expected) =>
        new(File, $"row {Index} under \"{ArrayKey}\": key \"{key}\" is missing or not {expected}");
}
