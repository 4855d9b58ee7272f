namespace Zephrel.Game.Foundation;

/// <summary>Which measurement an options selector changes, as the analytics event names it.</summary>
public enum AnalyticsMinorOptionsMeasurementEventSet
{
    None = 0,
    Speed = 1,
    Altitude = 2,
    Wind = 3,
}
