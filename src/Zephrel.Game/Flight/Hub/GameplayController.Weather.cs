using Zephrel.Game.Flight.Weather;

namespace Zephrel.Game.Flight.Hub;

// The weather of the gameplay scene, wired by the scene.
public sealed partial class GameplayController
{
    public WeatherController? WeatherController { get; set; }
}
