/*
 * Checks the conversion of CSV tables into the JSON that the gameplay readers load. CSVFileReader
 * splits text into rows and cells, the ConvertTables methods turn tables into JSON under numbered
 * keys, and EncodeMissionCommonFromCSV works from a folder of tables to an output folder. A cell
 * that cannot be read stops the conversion with a ContentException naming table, row and column.
 * Empty cells depend on the table: a failure row fills them in, while a weather row with one is
 * left out.
 */
using System.Text.Json.Nodes;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Missions;

public class ConverterTests
{
    /// <summary>
    /// Twelve columns, matching the 12 cells a failure row needs. The header counts as row 1, so
    /// errors name the first data row as row 2.
    /// </summary>
    private const string DamageHeader = "License,Gear,EngineAngle,EngineCooldown,PathTrigger,PathDuration,Flaps,Altitude,Wind,Pitch,Roll,Rating\n";
    private const string WeatherHeader = "h\n";

    /// <summary>
    /// A doubled quote inside quotes stands for one quote. Empty cells are kept at the start and in
    /// the middle but dropped at the end, so a row's cell count shrinks when its last cell is
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("a,\"b,c\",d", new[] { "a", "b,c", "d" })]
    [InlineData("\"a\"\"b\"", new[] { "a\"b" })]
    [InlineData("x,,y", new[] { "x", "", "y" })]
    [InlineData(",x", new[] { "", "x" })]
    [InlineData("x,", new[] { "x" })]
    public void Cells_split_at_commas_outside_quotes(string line, string[] expected) =>
        Assert.Equal(expected, CSVFileReader.GetRowCells(line));

    [Fact]
    public void Grids_skip_empty_lines_and_take_both_line_ends() =>
        Assert.Equal(3, CSVFileReader.GetFileGrid("a,b\r\n\nc\nd\r\n").Count);

    [Fact]
    public void A_failure_row_fills_empty_cells_with_zeros_and_expands_ranges()
    {
        // The 1;3 cell becomes the pair under keys 3 and 4, a lone 2 fills both ends under 7 and
        // 8, and an empty range gives 0 and 0. Empty switches become false, and LicenseB is stored
        // as 2. The second row has no filled cell and produces nothing.
        var (damages, _) = MissionGenericGameplayJSONHandler.ConvertTables(
            DamageHeader + "LicenseB,True,1;3,,2,4;8,false,,,,,5\n,,,,,,,,,,,\n", WeatherHeader);
        var rows = (JsonArray)damages["0"]!;
        var row = Assert.Single(rows)!;
        var expected = JsonNode.Parse("{\"1\":2,\"2\":true,\"3\":1,\"4\":3,\"5\":0,\"6\":0,\"7\":2,\"8\":2,\"9\":4,\"10\":8," +
            "\"11\":false,\"12\":false,\"13\":false,\"14\":false,\"15\":false,\"16\":5}");
        Assert.True(JsonNode.DeepEquals(expected, row), row.ToJsonString());
    }

    [Fact]
    public void A_weather_row_with_an_empty_cell_is_left_out()
    {
        var full = "Sun,LicenseE,300,100,0;1,8,0,0,0,0.00001,2000,32000,200:227:249,Sky00,Day,Sun,0";
        // The second copy has its colour cell emptied, not removed, so it keeps its 17 cells and
        // is dropped without an exception; a row short of a cell would stop the conversion.
        var (_, weathers) = MissionGenericGameplayJSONHandler.ConvertTables(DamageHeader,
            WeatherHeader + full + "\n" + full.Replace("200:227:249", "") + "\n");
        var row = Assert.Single((JsonArray)weathers["17"]!)!;
        Assert.Equal("[200,227,249]", row["41"]!.ToJsonString());
        Assert.Equal(1E-05f, row["35"]!.GetValue<float>());
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void Tables_mean_the_same_under_a_culture_with_a_decimal_comma(string culture)
    {
        // Converted before the culture changes, as the reference. In German a dot groups digits,
        // so parsing 1.5 by the current culture would give 15. The last check, on 2.25, catches
        // both results being wrong in the same way.
        var invariant = MissionGenericGameplayJSONHandler.ConvertTables(DamageHeader + ",False,1.5;2.25,,,,,,,,,1\n", WeatherHeader).Damages;
        using var _ = new CultureScope(culture);
        var local = MissionGenericGameplayJSONHandler.ConvertTables(DamageHeader + ",False,1.5;2.25,,,,,,,,,1\n", WeatherHeader).Damages;
        Assert.True(JsonNode.DeepEquals(invariant, local));
        Assert.Equal(2.25f, local["0"]![0]!["4"]!.GetValue<float>());
    }

    /// <summary>
    /// A bare 3 is refused as a licence, although enum parsing in .NET accepts numbers. The short
    /// row's four commas make five cells, but the empty last one is dropped, hence 4 cells.
    /// </summary>
    [Theory]
    [InlineData("LicenseZ,True,,,,,,,,,,1", "row 2, column licence")]
    [InlineData(",Yes,,,,,,,,,,1", "row 2, column gear")]
    [InlineData(",True,1;x,,,,,,,,,1", "row 2, column engine angle")]
    [InlineData(",True,,,,,,,,,,1.5", "row 2, column rating")]
    [InlineData(",True,,,", "row 2: 4 cells, 12 needed")]
    [InlineData("3,True,,,,,,,,,,1", "row 2, column licence")]
    public void A_bad_cell_names_the_table_row_and_column(string row, string expected)
    {
        var e = Assert.Throws<ContentException>(() => MissionGenericGameplayJSONHandler.ConvertTables(DamageHeader + row + "\n", WeatherHeader));
        Assert.StartsWith("damage_gameplay.csv: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    // A row one cell short in each table that asks every cell filled: the conversion stops on it, never drops it.
    [Theory]
    [InlineData("weather_gameplay.csv")]
    [InlineData("glidepath_gameplay.csv")]
    [InlineData("runway_gameplay.csv")]
    [InlineData("license_mission.csv")]
    public void A_row_short_of_a_cell_stops_the_conversion_naming_its_row_and_column(string table)
    {
        var folder = Path.Combine(GameWorld.ContentRoot, "tables");
        var lines = File.ReadAllLines(Path.Combine(folder, table));
        var header = lines[0].Split(',');
        // Cutting at the last comma removes the final cell of row 3, counting the header as row 1.
        // The expected counts come from splitting the header, which relies on it having no quoted
        // commas.
        lines[2] = lines[2][..lines[2].LastIndexOf(',')];
        var text = string.Join("\n", lines) + "\n";
        // The shortened table is paired with an intact or header-only partner, so the exception
        // points at the table under test. Wrapping the calls in an Action lets Assert.Throws run
        // them itself.
        Action convert = table switch
        {
            "weather_gameplay.csv" => () => MissionGenericGameplayJSONHandler.ConvertTables(DamageHeader, text),
            "glidepath_gameplay.csv" => () => ScenarioGameplayJSONHandler.ConvertTables(text, File.ReadAllText(Path.Combine(folder, "runway_gameplay.csv"))),
            "runway_gameplay.csv" => () => ScenarioGameplayJSONHandler.ConvertTables(File.ReadAllText(Path.Combine(folder, "glidepath_gameplay.csv")), text),
            _ => () => LicenseMissionJSONHandler.ConvertTable(text),
        };
        var e = Assert.Throws<ContentException>(convert);
        Assert.StartsWith(table + ": row 3: " + (header.Length - 1) + " cells, " + header.Length + " needed (column ", e.Message);
        Assert.EndsWith(" is missing)", e.Message);
    }

    [Fact]
    public void A_failing_conversion_writes_nothing()
    {
        var tables = Directory.CreateTempSubdirectory("zephrel-tables");
        var output = Directory.CreateTempSubdirectory("zephrel-out");
        try
        {
            File.WriteAllText(Path.Combine(tables.FullName, "damage_gameplay.csv"), DamageHeader + ",True,,,,,,,,,,1\n");
            // The failure table is good and only this one is bad, through its unknown LicenseQ.
            // The empty output folder therefore shows that one table's success writes nothing when
            // the other fails.
            File.WriteAllText(Path.Combine(tables.FullName, "weather_gameplay.csv"), WeatherHeader + "Sun,LicenseQ,1,1,1,1,1,1,1,1,1,1,1:1:1,Sky00,Day,Sun,0\n");
            var reader = new MissionGenericGameplayJSONHandler();
            Assert.Throws<ContentException>(() => reader.EncodeMissionCommonFromCSV(true, tables.FullName, output.FullName));
            Assert.Empty(output.GetFiles());
            File.Delete(Path.Combine(tables.FullName, "weather_gameplay.csv"));
            var missing = Assert.Throws<ContentException>(() => reader.EncodeMissionCommonFromCSV(true, tables.FullName, output.FullName));
            Assert.Equal("weather_gameplay.csv: the table is missing", missing.Message);
            Assert.Empty(output.GetFiles());
        }
        finally
        {
            tables.Delete(true);
            output.Delete(true);
        }
    }

    [Fact]
    public void Converted_files_read_back_into_the_readers_in_memory()
    {
        using var game = GameWorld.Start();
        var reader = new LicenseMissionJSONHandler();
        reader.EncodeMissionsFromCSV(false, Path.Combine(GameWorld.ContentRoot, "tables"), "");
        var routine = reader.LoadLicenseMissions();
        // The loader is an iterator, so its body runs only as MoveNext is called, and the list is
        // complete once that returns false.
        while (routine.MoveNext())
        {
        }
        Assert.Equal(5, reader.LicenseMissions.Count);
        var first = reader.LicenseMissions[0];
        Assert.Equal((LicenseSet.LicenseE, "Runway_City_3_L", "Glidepath_0_easy"), (first.LicenseSet, first.AirstripName, first.GlidepathName));
    }
}
