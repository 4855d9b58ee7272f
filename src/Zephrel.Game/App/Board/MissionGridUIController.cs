using Zephrel.Engine;

namespace Zephrel.Game.App;

/// <summary>The board's slot grid and the picture of each weather icon.</summary>
public sealed class MissionGridUIController : Component
{
    /// <summary>How many slots from the top may show a distress mission.</summary>
    public int MaxActivableSlots { get; set; } = 4;

    public List<MissionSlotUIController> MissionSlots { get; } = [];

    /// <summary>Weather icon names (as the weather rows give them) to the picture drawn for each.</summary>
    public Dictionary<string, string> WeatherIconUISets { get; } = new(StringComparer.Ordinal);

    public string? GetWeatherIconFromSetName(string name) => WeatherIconUISets.TryGetValue(name, out var icon) ? icon : null;
}
