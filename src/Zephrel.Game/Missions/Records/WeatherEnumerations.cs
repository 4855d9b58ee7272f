namespace Zephrel.Game.Missions;

/// <summary>The sky of a mission; <see cref="Length"/> is the count, not a sky.</summary>
public enum SkySet
{
    None = 0,
    Sky00 = 1,
    Sky01 = 2,
    Sky02 = 3,
    Sky03 = 4,
    Sky04 = 5,
    Sky05 = 6,
    Sky06 = 7,
    Sky07 = 8,
    Sky08 = 9,
    Length = 10,
}

public enum DaytimeSet
{
    None = 0,
    Sunrise = 1,
    Day = 2,
    Sunset = 3,
    Night = 4,
}

/// <summary>The tag by which a pack's weighted weather draw picks weather rows.</summary>
public enum WeatherTagSet
{
    None = 0,
    Sun = 1,
    Cloud = 2,
    Rain = 3,
}

/// <summary>The board's weather icon; a weather row names one by its text.</summary>
public enum WeatherIconSet
{
    None = 0,
    Sun = 1,
    Fog = 2,
    Cloud = 3,
    Sun_Wind_1 = 4,
    Sun_Wind_2 = 5,
    Sun_Wind_3 = 6,
    Cloud_Wind_1 = 7,
    Cloud_Wind_2 = 8,
    Cloud_Wind_3 = 9,
    Rain_1 = 10,
    Rain_2 = 11,
    Rain_3 = 12,
    Snow_1 = 13,
    Snow_2 = 14,
    Snow_3 = 15,
    Storm_1 = 16,
    Storm_2 = 17,
    Storm_3 = 18,
    Hurricane_1 = 19,
    Hurricane_2 = 20,
    Hurricane_3 = 21,
    Tornado_1 = 22,
    Tornado_2 = 23,
    Tornado_3 = 24,
}
