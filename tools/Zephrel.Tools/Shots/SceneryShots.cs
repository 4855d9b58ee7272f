using Zephrel.Engine;
using Zephrel.Game.Flight.Weather;
using Zephrel.Scenes;

namespace Zephrel.Tools.Shots;

/// <summary>Each scenery far out at the start of its first approach and on short final, under a clear sky; and the
/// cities and the heaviest scenery by night and in a storm.</summary>
public sealed class SceneryShots : IShotTable
{
    private const string ClearDay = "Skies/Sky00";
    private const string Storm = "Skies/Sky05";
    private const string Sunset = "Skies/Sky07";
    private const string Night = "Skies/Sky08";

    public IEnumerable<Shot> Shots =>
        SceneryNames.All.SelectMany(name => new[]
        {
            View($"scenery-{name}-far", name, SceneryViewpoints.FarOut, ClearDay),
            View($"scenery-{name}-final", name, SceneryViewpoints.ShortFinal, ClearDay),
        }).Concat(
        [
            View("scenery-SanFrancisco-night", "SanFrancisco", SceneryViewpoints.ShortFinal, Night),
            View("scenery-Paris-night", "Paris", SceneryViewpoints.FarOut, Night),
            View("scenery-Egypt-sunset", "Egypt", SceneryViewpoints.FarOut, Sunset),
            View("scenery-Paris-storm", "Paris", SceneryViewpoints.FarOut, Storm),
        ]);

    private static Shot View(string shot, string scenery, string view, string sky) => new(shot, scenery, Arrange: world =>
    {
        world.Templates.Instantiate(sky)?.GetComponent<SkydomeController>()?.SetupSkydomeFromSettings();
        SceneryViewpoints.Place(scenery, view);
    });
}
