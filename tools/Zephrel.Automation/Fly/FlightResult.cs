using System.Globalization;
using System.Text.Json;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;

namespace Zephrel.Tools.Fly;

/// <summary>The verdict of one flight as the end-game screen states it.</summary>
public sealed record FlightResult(bool Completed, MissionFailedCauseSet Cause, int Stars, int Score, int Injured, int Lost, float Seconds, int Passengers, int FlyInjured, int FlyLost)
{
    public static FlightResult From(MissionFlight flight)
    {
        var status = GameplayStatusController.MainController;
        var record = status.SharingData;
        return new FlightResult(
            record?.missionCompleted ?? false,
            status.FailedCause,
            record?.stars ?? 0,
            record?.earnedPoints ?? 0,
            record?.hurtedPassengers ?? 0,
            record?.deadPassengers ?? 0,
            flight.FlightSeconds,
            record?.totalPassengers ?? 0,
            flight.Hub?.ScoreCoordinator?.FlyInjuredPassengers ?? 0,
            flight.Hub?.ScoreCoordinator?.FlyDeadPassengers ?? 0);
    }

    public string ToJson() => JsonSerializer.Serialize(new
    {
        completed = Completed,
        cause = Cause.ToString(),
        stars = Stars,
        score = Score,
        injured = Injured,
        lost = Lost,
        seconds = MathF.Round(Seconds, 2),
    });

    public override string ToString() => ToJson().ToString(CultureInfo.InvariantCulture);
}
