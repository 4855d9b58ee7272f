using Zephrel.Game.Flight;

namespace Zephrel.Game.Tests.Flight;

public sealed class AircraftSettingsTests
{
    [Fact]
    public void A_settings_file_with_an_unknown_field_names_the_file()
    {
        var e = Assert.Throws<InvalidDataException>(() => AircraftSettings.Parse("""{ "body": { "initialMas": 7000 } }""", "aircraft/X.json"));
        Assert.StartsWith("aircraft/X.json", e.Message);
    }

    [Fact]
    public void The_shipped_aircraft_grow_heavier_and_slower_to_answer_from_E_to_A()
    {
        var content = new Zephrel.Engine.FolderContentSource(TestAircraft.ContentFolder);
        var previous = (Mass: 0f, Lag: 0f);
        foreach (var letter in Zephrel.Scenes.AircraftScenes.Letters)
        {
            var s = AircraftSettings.Load(content, letter);
            var lag = s.Body.InitialMass * s.Speeds.Landing / 3.6f / s.Engines.ForceModule / 0.86f;
            Assert.True(s.Body.InitialMass > previous.Mass && lag > previous.Lag, $"{letter}: mass {s.Body.InitialMass}, lag {lag} s");
            previous = (s.Body.InitialMass, lag);
        }
    }
}
