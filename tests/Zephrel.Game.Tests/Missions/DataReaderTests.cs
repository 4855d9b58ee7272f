/*
 * Runs the JSON gameplay readers against content held in memory, where one shipped file is
 * replaced by a test's own text. Loaders are coroutines: some tests step them by hand, others call
 * Initialize on MissionBuildingController and run frames until its flag or LoadError is set. The
 * tests pin how numbers become ratings, licences and colours, how rows are spread over frames, and
 * how a broken or missing file is reported.
 */
using System.Text;
using Zephrel.Engine;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Missions;

public class DataReaderTests
{
    /// <summary>
    /// Key 16 holds 2.5 and loads as rating 2, because halves round to the even number.
    /// </summary>
    private const string DamageRow = "{\"1\":0,\"2\":false,\"3\":0,\"4\":0,\"5\":0,\"6\":0,\"7\":0,\"8\":3,\"9\":2,\"10\":6,\"11\":false,\"12\":false,\"13\":false,\"14\":false,\"15\":false,\"16\":2.5}";

    /// <summary>
    /// Copies the shipped gameplay files and three others, then puts the given text over one of
    /// them. The replacement must come after the loop, or the shipped bytes would overwrite it.
    /// </summary>
    private static MemoryContentSource ShippedContentWith(string file, string text)
    {
        var content = new MemoryContentSource();
        var shipped = new FolderContentSource(GameWorld.ContentRoot);
        foreach (var path in shipped.List("data/gameplay", "*.json").Concat(["data/constants.json", "data/missions/builder.json", "data/progression/player_levels.json"]))
            content.Files[path] = shipped.ReadBytes(path)!;
        content.Files[GameplayDataReader.PathOf(file)] = Encoding.UTF8.GetBytes(text);
        return content;
    }

    private static string Rows(string key, string row, int count) => $"{{\"{key}\":[{string.Join(",", Enumerable.Repeat(row, count))}]}}";

    [Fact]
    public void Forty_rows_fill_in_three_frames_of_sixteen()
    {
        var reader = new MissionGenericGameplayJSONHandler();
        using var game = GameWorld.Start(content: ShippedContentWith("common_damage_gameplay", Rows("0", DamageRow, 40)));
        var routine = reader.LoadDamages();
        var frames = 0;
        while (routine.MoveNext())
            frames++;
        Assert.Equal(2, frames); // two pauses: after rows 16 and 32; the flag comes in the third frame
        Assert.Equal(40, reader.Damages.Count);
        Assert.True(reader.DamagesCreated);
        var row = reader.Damages[0];
        Assert.Equal((2f, 6f, 3, 2), (row.PathDurationRangeMin, row.PathDurationRangeMax, row.PathTriggerRangeMax, row.Rating));
    }

    /// <summary>
    /// 128 / 255 is 0.50196 and 51 / 255 is 0.2. Three numbers leave alpha at 1, and an absent
    /// array gives opaque white, not an error.
    /// </summary>
    [Theory]
    [InlineData("[255, 128, 0]", 1f, 0.50196f, 0f, 1f)]
    [InlineData("[0, 0, 255, 51]", 0f, 0f, 1f, 0.2f)]
    [InlineData(null, 1f, 1f, 1f, 1f)]
    public void Colours_are_bytes_over_255_and_white_when_absent(string? json, float r, float g, float b, float a)
    {
        var color = GameplayJson.ColorOf(json == null ? null : System.Text.Json.Nodes.JsonNode.Parse(json));
        Assert.Equal(r, color.R, 4);
        Assert.Equal(g, color.G, 4);
        Assert.Equal(b, color.B, 4);
        Assert.Equal(a, color.A, 4);
    }

    [Fact]
    public void Ratings_round_half_to_even_and_enumerations_truncate()
    {
        // Ratings 3.5 and 2.5 become 4 and 2, both going to the even neighbour. The licence 2.9 is
        // cut to 2, LicenseB, where rounding would make it 3. One file serves both loaders, with
        // glidepaths under key 1 and airstrips under key 6.
        using var game = GameWorld.Start(content: ShippedContentWith("scenario_gameplay",
            "{\"1\":[{\"2\":\"S\",\"3\":\"G\",\"4\":\"R\",\"5\":3.5}],\"6\":[{\"7\":\"S\",\"8\":\"R\",\"9\":2.9,\"10\":2.5}]}"));
        var reader = new ScenarioGameplayJSONHandler();
        Drain(reader.LoadGlidepaths());
        Drain(reader.LoadAirstrips());
        Assert.Equal(4, reader.Glidepaths[0].Rating);
        Assert.Equal(LicenseSet.LicenseB, reader.Airstrips[0].LicenseSet);
        Assert.Equal(2, reader.Airstrips[0].Rating);
    }

    [Theory]
    [InlineData("common_damage_gameplay", "{\"0\":[{\"1\":0}]}", "common_damage_gameplay.json: row 0 under \"0\": key \"2\"")]
    [InlineData("common_weather_gameplay", "{\"7\":[]}", "common_weather_gameplay.json: no row array under key \"17\"")]
    [InlineData("license_mission", "not json", "license_mission.json: line 1: not valid JSON")]
    public void A_broken_file_is_reported_by_file_row_and_key_instead_of_waiting_for_ever(string file, string text, string expected)
    {
        ErrorNet.Expect(expected);
        using var game = GameWorld.Start(content: ShippedContentWith(file, text));
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        // A failed load leaves the flag unset, so the wait needs its limit of 100 frames;
        // LoadError then tells a failure from a slow load.
        Assert.False(game.RunUntil(() => builder.IsInitialized, maxFrames: 100));
        Assert.NotNull(builder.LoadError);
        Assert.Contains(expected, builder.LoadError.Message);
        var errors = game.World.Log.ErrorCount;
        Assert.True(errors > 0);
        // Building the tuple runs the four getters. The error count must not move, so asking for
        // catalogues after a failed load repeats no report.
        _ = (builder.Damages, builder.Weathers, builder.LicenseMissions, builder.Airstrips);
        Assert.Equal(errors, game.World.Log.ErrorCount);
    }

    [Fact]
    public void A_missing_file_is_reported_too()
    {
        ErrorNet.Expect("scenario_gameplay.json: the file is missing");
        // The helper puts in the file it is given, so the entry gets dummy text first and is then
        // taken out again.
        var content = ShippedContentWith("scenario_gameplay", "{}");
        content.Files.Remove(GameplayDataReader.PathOf("scenario_gameplay"));
        using var game = GameWorld.Start(content: content);
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        game.RunUntil(() => builder.LoadError != null, maxFrames: 100);
        Assert.Equal("data/gameplay/scenario_gameplay.json: the file is missing", builder.LoadError?.Message);
        Assert.Null(builder.Airstrips);
    }

    [Fact]
    public void The_shipped_catalogs_load_and_a_second_initialize_does_nothing()
    {
        using var game = GameWorld.Start();
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        builder.Initialize();
        Assert.True(game.RunUntil(() => builder.IsInitialized));
        var counts = (builder.Damages!.Count, builder.Weathers!.Count, builder.Airstrips!.Count);
        builder.Initialize();
        // The condition is never true, so this just runs 30 frames, time for a restarted load to
        // show up as changed row counts.
        game.RunUntil(() => false, maxFrames: 30);
        Assert.Equal(counts, (builder.Damages!.Count, builder.Weathers!.Count, builder.Airstrips!.Count));
        Assert.True(builder.Damages.Count >= 30);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    /// <summary>
    /// Runs a loader to its end at once, passing over the pauses between batches.
    /// </summary>
    private static void Drain(System.Collections.IEnumerator routine)
    {
        while (routine.MoveNext())
        {
        }
    }
}
