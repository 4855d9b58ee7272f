namespace Zephrel.Game.Missions;

/// <summary>A weather tag and its share of a pack's weighted draw.</summary>
public sealed class WeatherTagConfigs
{
    public WeatherTagSet weatherTagSet;
    public float weight;
}

/// <summary>The weighted weather tags of one pack, walked in order.</summary>
public sealed class ScenarioWeatherConfigs
{
    public MissionPackSet missionPackSet;
    public List<WeatherTagConfigs> weatherTagConfigs = [];
}
