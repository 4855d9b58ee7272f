/*
 * Checks small stateless helpers: tilt and angle arithmetic, a low-pass blend, tolerant JSON
 * integers, number grouping, natural name order and Base64 text files. Most cases call one helper
 * directly; the JSON tests start a GameWorld because they also count the errors in its log.
 */
using System.Text.Json.Nodes;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Foundation;

public class HelperTests
{
    /// <summary>
    /// The results fit 0.5 - (pitch - neutral) / 180. For Y = 1 and Z = 0 the pitch is 270, which
    /// gives -1; a pitch of 180 against 135 gives 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0.5f)]
    [InlineData(1f, 0f, 0f, -1f)]
    [InlineData(-0.707f, -0.707f, 135f, 0.5f)]
    [InlineData(0f, -1f, 135f, 0.25f)]
    public void Tilt_factor_is_half_at_the_neutral_angle_and_unclamped(float y, float z, float neutral, float expected) =>
        Assert.Equal(expected, GameUtilities.GetAxisYFactor(y, z, neutral), 3);

    /// <summary>
    /// Only angles above 180 are moved: 190 - 360 is -170, while 180 itself and -200 come back
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(190f, -170f)]
    [InlineData(180f, 180f)]
    [InlineData(-200f, -200f)]
    [InlineData(359.5f, -0.5f)]
    public void Angles_above_180_wrap_to_negative(float angle, float expected) => Assert.Equal(expected, FunctionUtilities.GetAngleIn180(angle));

    [Fact]
    public void Low_pass_blends_then_holds_back()
    {
        // 0.4 of 10 and 0.6 of 0 make 4. The last argument pulls that back to 0 at 1, and 7 acts
        // no differently from 1.
        Assert.Equal(4f, GameUtilities.GetLowPassValue(10f, 0f, 0.4f, 0f));
        Assert.Equal(0f, GameUtilities.GetLowPassValue(10f, 0f, 0.4f, 1f));
        Assert.Equal(0f, GameUtilities.GetLowPassValue(10f, 0f, 0.4f, 7f));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. Null and arrays count as 0
    /// and log nothing.
    /// </summary>
    [Theory]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    [InlineData("-20.5", -20)]
    [InlineData("true", 1)]
    [InlineData("false", 0)]
    [InlineData("\"42\"", 42)]
    [InlineData("null", 0)]
    [InlineData("[1]", 0)]
    public void Json_integers_are_read_tolerantly(string json, int expected)
    {
        using var game = GameWorld.Start();
        Assert.Equal(expected, FunctionUtilities.JSONParseInt(JsonNode.Parse(json)));
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Fact]
    public void Json_integer_text_that_does_not_parse_is_zero_with_one_error_line()
    {
        ErrorNet.Expect("Parsing error for jsonObject \"12a\"");
        using var game = GameWorld.Start();
        Assert.Equal(0, FunctionUtilities.JSONParseInt(JsonValue.Create("12a")));
        // A null node is 0 without a log line, so the count below stays at the one error from
        // "12a".
        Assert.Equal(0, FunctionUtilities.JSONParseInt(null));
        Assert.Equal(1, game.World.Log.ErrorCount);
        // A number too large for an int throws; it does not fall back to 0.
        Assert.Throws<OverflowException>(() => FunctionUtilities.JSONParseInt(JsonNode.Parse("3e10")));
    }

    [Fact]
    public void Thousands_are_grouped_only_from_1000_up()
    {
        // Fixes the group separator as a comma whatever the machine's locale. The limit looks at
        // the signed value, so -5000 stays ungrouped.
        using var _ = new CultureScope("en-US");
        Assert.Equal("999", StringFormatUtilities.GetIntFormattedWithComma(999));
        Assert.Equal("1,000", StringFormatUtilities.GetIntFormattedWithComma(1000));
        Assert.Equal("12,345", StringFormatUtilities.GetIntFormattedWithComma(12345));
        Assert.Equal("-5000", StringFormatUtilities.GetIntFormattedWithComma(-5000));
    }

    /// <summary>
    /// A name that ends early sorts after the longer one, so Gear10 comes before Gear. The space in
    /// "Slot 3" does not keep it from falling between 2 and 10.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Slot10", "Slot2", "Slot 3" }, new[] { "Slot2", "Slot 3", "Slot10" })]
    [InlineData(new[] { "Gear", "Gear10" }, new[] { "Gear10", "Gear" })]
    [InlineData(new[] { "b2", "a10", "a9" }, new[] { "a9", "a10", "b2" })]
    [InlineData(new[] { "10Zulu", "9Zulu", "Alpha" }, new[] { "9Zulu", "10Zulu", "Alpha" })]
    public void Natural_order_compares_digit_runs_as_numbers(string[] names, string[] expected)
    {
        using var comparer = new NaturalSortComparer(inAscendingOrder: true);
        Assert.Equal(expected, names.Order(comparer).ToArray());
        using var descending = new NaturalSortComparer(inAscendingOrder: false);
        Assert.Equal(expected.Reverse().ToArray(), names.Order(descending).ToArray());
    }

    [Fact]
    public void Natural_order_stops_at_the_first_differing_part()
    {
        using var comparer = new NaturalSortComparer(true);
        // 1 and 01 differ as text but are equal as numbers; the comparison ends there with 0 and
        // never reaches x and y.
        Assert.Equal(0, comparer.Compare("A1x", "A01y"));
        // The digit run is too large for an int, yet it must not break the comparison; the letters
        // after it decide.
        Assert.True(comparer.Compare("Part99999999999a", "Part99999999999b") < 0);
    }

    [Fact]
    public void Base64_files_keep_text_and_leave_missing_or_empty_alone()
    {
        Assert.Equal("YWJj", CryptographyUtilities.GetBase64FromUTF8("abc"));
        Assert.Equal("pilote é", CryptographyUtilities.GetUTF8FromBase64(CryptographyUtilities.GetBase64FromUTF8("pilote é")));
        Assert.Throws<FormatException>(() => CryptographyUtilities.GetUTF8FromBase64("not base64!"));
        var path = Path.Combine(Path.GetTempPath(), $"zephrel-{Guid.NewGuid():N}.txt");
        try
        {
            Assert.Null(CryptographyUtilities.DecryptBase64FromFile(path));
            CryptographyUtilities.EncryptBase64ToFile("abc", path);
            Assert.Equal("YWJj", File.ReadAllText(path));
            // Empty text writes nothing, so the file keeps its earlier content and still decodes
            // to "abc".
            CryptographyUtilities.EncryptBase64ToFile("", path);
            Assert.Equal("abc", CryptographyUtilities.DecryptBase64FromFile(path));
        }
        finally
        {
            // File.Delete accepts a missing file, so this also works when a check fails before the
            // first write.
            File.Delete(path);
        }
    }
}
