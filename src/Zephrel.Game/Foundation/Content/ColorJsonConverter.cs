/*
 * Lets ContentJson.Options read and write Color values as hex text; a bad token or text throws
 * JsonException, which ContentJson.Parse rethrows as a ContentException naming the file.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>Colours in designer files: "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text == null || !Color.TryParseHex(text, out var color))
            throw new JsonException($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)");
        return color;
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        // Rounds before clamping, so 0.5 gives 128 (80 in hex) and 1.2 gives 306, cut to 255 (FF).
        static int B(float c) => Math.Clamp((int)MathF.Round(c * 255f), 0, 255);
        writer.WriteStringValue($"#{B(value.R):X2}{B(value.G):X2}{B(value.B):X2}{B(value.A):X2}");
    }
}
