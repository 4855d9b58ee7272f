namespace Zephrel.Game.Flight;

/// <summary>The result of one judged landing, copied from the score judge when the end phase begins.</summary>
public sealed class GameplaySharedConfigs
{
    public bool missionCompleted;
    public int totalPassengers;
    public int safePassengers;
    public int safePassengersPoints;
    public int hurtedPassengers;
    public int hurtedPassengersPoints;
    public int deadPassengers;
    public int deadPassengersPoints;
    public int pitchErrorPoints;
    public int rollErrorPoints;
    public int speedErrorPoints;
    public int pitchAngle;
    public int rollAngle;
    public int speedValue;
    public int pitchDelta;
    public int rollDelta;
    public int speedDelta;
    public int earnedPoints;
    public int stars;
}
