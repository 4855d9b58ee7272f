/*
 * Checks how aircraft settings are read from JSON: Parse takes the text and a name for its errors,
 * while Load finds an aircraft by letter in a content source and lays it over the base it names.
 * The rule cases use a memory source holding an edited copy of a shipped file, and the last test
 * reads the shipped folder itself.
 */
using Zephrel.Game.Flight;

namespace Zephrel.Game.Tests.Flight;

public sealed class AircraftSettingsTests
{
    [Fact]
    public void A_settings_file_with_an_unknown_field_names_the_file()
    {
        // The misspelt field must be refused; if it were skipped, the aircraft would quietly fly
        // without the mass its file meant to set.
        var e = Assert.Throws<Zephrel.Game.Foundation.ContentException>(() => AircraftSettings.Parse("""{ "body": { "initialMas": 7000 } }""", "aircraft/X.json"));
        Assert.StartsWith("aircraft/X.json", e.Message);
    }

    [Theory]
    // the small aircraft's file with one text replaced -> its mass, engine count and pitch range, or the error
    [InlineData("", "", "7000 2 30")]
    [InlineData("\"controls\": {", "\"controls\": { \"pitchRange\": 25,", "7000 2 25")]
    [InlineData("[3.2, 0.2, 1.5]", "[3.2, 0.2, 1.5], [0, 0, 0]", "7000 3 30")]
    [InlineData("\"common\"", "\"nowhere\"", "aircraft/X.json: base: there is no aircraft/nowhere.json")]
    [InlineData("\"initialMass\": 7000", "\"initialMass\": 0", "aircraft/X.json: body.initialMass: must be above 0")]
    [InlineData("\"takeOff\": 260", "\"takeOff\": 100", "aircraft/X.json: speeds: the take-off speed must be at least")]
    public void An_aircraft_lies_over_its_base_object_by_object_and_is_held_to_the_rules(string what, string with, string expected)
    {
        var content = new Zephrel.Engine.MemoryContentSource();
        string Shipped(string name) => File.ReadAllText(Path.Combine(TestAircraft.ContentFolder, "aircraft", name));
        content.Add("aircraft/common.json", Shipped("common.json"));
        // string.Replace throws on an empty search text, so the unedited row has to bypass it.
        content.Add("aircraft/X.json", what.Length == 0 ? Shipped("E.json") : Shipped("E.json").Replace(what, with, StringComparison.Ordinal));
        try
        {
            var s = AircraftSettings.Load(content, "X");
            // A row that expects an error but loads anyway fails here, because the summary cannot
            // match the error text.
            Assert.Equal(expected, $"{s.Body.InitialMass} {s.Body.Engines.Length} {s.Controls.PitchRange}");
        }
        catch (Zephrel.Game.Foundation.ContentException e)
        {
            Assert.StartsWith(expected, e.Message);
        }
    }

    [Fact]
    public void The_shipped_aircraft_grow_heavier_and_slower_to_answer_from_E_to_A()
    {
        var content = new Zephrel.Engine.FolderContentSource(TestAircraft.ContentFolder);
        var previous = (Mass: 0f, Lag: 0f);
        foreach (var letter in Zephrel.Scenes.AircraftScenes.Letters)
        {
            var s = AircraftSettings.Load(content, letter);
            // Mass times landing speed, turned from km/h into m/s by 3.6, over engine force gives
            // a time in seconds.
            var lag = s.Body.InitialMass * s.Speeds.Landing / 3.6f / s.Engines.ForceModule / 0.86f;
            // Both comparisons are strict and start from zero, so two equal neighbours fail, as
            // does a list of letters in another order.
            Assert.True(s.Body.InitialMass > previous.Mass && lag > previous.Lag, $"{letter}: mass {s.Body.InitialMass}, lag {lag} s");
            previous = (s.Body.InitialMass, lag);
        }
    }
}
