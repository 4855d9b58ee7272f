using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Progression;

/// <summary>
/// Number and text rules shared by the two statistics records. Numbers are written with "." whatever the locale:
/// counters as whole numbers, exactly; other values as 32-bit floats, seven significant digits when they read back
/// the same, otherwise nine. Both forms are plain JSON numbers, so any reader of the records takes either.
/// </summary>
public static class StatisticsJson
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Suffix of the key under which stored text that could not be read is kept before defaults replace it.</summary>
    public const string UnreadableSuffix = ".unreadable";

    public static string FormatNumber(float value)
    {
        var text = value.ToString("G7", Invariant);
        return float.Parse(text, NumberStyles.Float, Invariant) == value ? text : value.ToString("G9", Invariant);
    }

    public static void WriteNumber(Utf8JsonWriter writer, string key, float value)
    {
        writer.WritePropertyName(key);
        writer.WriteRawValue(FormatNumber(value), skipInputValidation: true);
    }

    /// <summary>A counter, written exactly: a float would round totals past 16,777,216.</summary>
    public static void WriteNumber(Utf8JsonWriter writer, string key, int value) => writer.WriteNumber(key, value);

    /// <summary>The value as a 32-bit float, or null when it is absent or not a number.</summary>
    public static float? Number(JsonNode? node) => JsonNumbers.AsFloat(node);

    /// <summary>The value rounded to an integer, halves to even; 0 when absent or not a number.</summary>
    public static int Integer(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d) && double.IsFinite(d)
            ? (int)Math.Clamp(Math.Round(d, MidpointRounding.ToEven), int.MinValue, int.MaxValue)
            : 0;

    /// <summary>The parsed root of stored text, or an empty object when the text is not a JSON object.</summary>
    public static JsonObject Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false }) as JsonObject ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>The stored text under a key, or null when there is none.</summary>
    public static string? StoredText(string key) =>
        PlayerPrefsUtilities.GetString(key, "") is { Length: > 0 } text ? text : null;

    /// <summary>
    /// The records of the array <paramref name="arrayKey"/> in a stored document, each element read by
    /// <paramref name="read"/> (null skips it); null when none can be read, the stored text under
    /// <paramref name="storeKey"/> first set aside.
    /// </summary>
    public static List<T>? ReadRecords<T>(JsonObject? root, string arrayKey, Func<JsonObject, T?> read, string storeKey) where T : class
    {
        var records = new List<T>();
        if (root?[arrayKey] is JsonArray array)
            foreach (var element in array)
                if (element is JsonObject obj && read(obj) is { } record)
                    records.Add(record);
        if (records.Count > 0)
            return records;
        SetAside(storeKey, StoredText(storeKey));
        return null;
    }

    /// <summary>A document of one object holding the records as the array <paramref name="arrayKey"/>.</summary>
    public static string WriteRecords<T>(string arrayKey, IEnumerable<T> records, Action<Utf8JsonWriter, T> write) => Write(w =>
    {
        w.WriteStartObject();
        w.WriteStartArray(arrayKey);
        foreach (var record in records)
            write(w, record);
        w.WriteEndArray();
        w.WriteEndObject();
    });

    /// <summary>Keeps stored text that yielded no record under a second key, so that defaults never destroy it unseen.</summary>
    public static void SetAside(string key, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        PlayerPrefsUtilities.SetString(key + UnreadableSuffix, text);
        DebugLog.LogError($"ZR [Statistics]: the stored {key} could not be read; it is kept under {key}{UnreadableSuffix}");
    }

    public static string Write(Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream))
            write(writer);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }
}
