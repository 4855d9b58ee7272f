namespace Zephrel.Game.Foundation;

/// <summary>Display units; stored as their numbers.</summary>
public enum MeasurementUnits
{
    None = 0,
    M = 1,
    FT = 2,
    KMH = 3,
    MPH = 4,
    KN = 5,
}

/// <summary>What a unit measures; each category's choice has its own preference key.</summary>
public enum MeasurementCategorySet
{
    None = 0,
    Wind = 1,
    Speed = 2,
    Altitude = 3,
}

/// <summary>One display unit: its text key and how many of it make one default unit (km/h, or metres).</summary>
public sealed class MeasurementUnitsConfig
{
    public MeasurementUnits MeasurementUnit { get; set; }
    public string LocalizationKey { get; set; } = "";

    /// <summary>A value in the default unit times this ratio, rounded, is the value shown in this unit.</summary>
    public float RatioWithDefaultUnit { get; set; }
}
