using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zephrel.Game.Foundation;

/// <summary>Numbers of parsed JSON and of trees built in memory alike, as the 32-bit floats the data files hold.</summary>
public static class JsonNumbers
{
    /// <summary>The value as a float, or null when it is absent, not a number, or beyond a float's range (1e400 reads
    /// as infinity, which no length, angle or count can be).</summary>
    public static float? AsFloat(JsonNode? node) => Read(node) is { } f && float.IsFinite(f) ? f : null;

    private static float? Read(JsonNode? node)
    {
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.Number)
            return null;
        if (v.TryGetValue<double>(out var d))
            return (float)d;
        if (v.TryGetValue<float>(out var f))
            return f;
        if (v.TryGetValue<int>(out var i))
            return i;
        if (v.TryGetValue<long>(out var l))
            return l;
        return v.TryGetValue<decimal>(out var m) ? (float)m : null;
    }
}
