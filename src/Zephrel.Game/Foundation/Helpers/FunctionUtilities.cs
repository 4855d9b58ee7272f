using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Zephrel.Game.Foundation;

/// <summary>Angle wrapping and tolerant integer reading of data-file values.</summary>
public static class FunctionUtilities
{
    /// <summary>An angle above 180 degrees minus 360; any other angle unchanged.</summary>
    public static float GetAngleIn180(float angle) => angle > 180f ? angle - 360f : angle;

    /// <summary>
    /// The integer meaning of one JSON value: 0 when absent, 1 or 0 for a flag, a number rounded half to even (through a
    /// 32-bit float, as the data files hold them), a text parsed as a decimal integer (0 and an error line when it is not
    /// one), and 0 for anything else. A number outside the 32-bit range throws.
    /// </summary>
    public static int JSONParseInt(JsonNode? node)
    {
        if (node is not JsonValue value)
            return 0;
        switch (value.GetValueKind())
        {
            case JsonValueKind.True:
                return 1;
            case JsonValueKind.False:
                return 0;
            case JsonValueKind.Number:
                var rounded = MathF.Round(JsonNumbers.AsFloat(value) ?? 0f, MidpointRounding.ToEven);
                if (rounded is < int.MinValue or >= 2147483648f)
                    throw new OverflowException($"{rounded} is outside the 32-bit integer range");
                return (int)rounded;
            case JsonValueKind.String:
                if (int.TryParse(value.GetValue<string>(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed))
                    return parsed;
                DebugLog.LogError("Parsing error for jsonObject " + value.ToJsonString());
                return 0;
            default:
                return 0;
        }
    }
}
