/*
 * Gathers a flight's outcome into one record and writes it as JSON. From combines the shared
 * status controller's verdict with what the flight itself measured, and ToJson rounds the
 * measurements for output while the record keeps them in full.
 */
using System.Globalization;
using System.Text.Json;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;

namespace Zephrel.Tools.Fly;

/// <summary>The verdict of one flight as the end-game screen states it.</summary>
public sealed record FlightResult(bool Completed, MissionFailedCauseSet Cause, int Stars, int Score, int Injured, int Lost, float Seconds, int Passengers, int FlyInjured, int FlyLost)
{
    /// <summary>Pitch shown at touchdown, degrees, nose-up positive; null without a touchdown.</summary>
    public int? TouchdownPitch { get; init; }

    /// <summary>
    /// From passes on the watch's own list rather than a copy, so hand-backs added later show up
    /// here. Record equality compares this list by reference, not by content.
    /// </summary>
    public IReadOnlyList<AssistWatch.HandBack> HandBacks { get; init; } = [];

    /// <summary>
    /// The status comes from a static controller, not from the flight passed in, so call this while
    /// that controller still holds this flight's verdict.
    /// </summary>
    public static FlightResult From(MissionFlight flight)
    {
        var status = GameplayStatusController.MainController;
        var record = status.SharingData;
        // Without a record the flight counts as not completed, with zeros for its figures, but the
        // cause is still reported. Most arguments are plain ints, so a swapped pair would compile
        // unnoticed.
        return new FlightResult(
            record?.missionCompleted ?? false,
            status.FailedCause,
            // A failed flight earns no star (the career counts none), whatever its touchdown would have scored.
            record is { missionCompleted: true } ? record.stars : 0,
            record?.earnedPoints ?? 0,
            record?.hurtedPassengers ?? 0,
            record?.deadPassengers ?? 0,
            flight.FlightSeconds,
            record?.totalPassengers ?? 0,
            flight.Hub?.ScoreCoordinator?.FlyInjuredPassengers ?? 0,
            flight.Hub?.ScoreCoordinator?.FlyDeadPassengers ?? 0)
        {
            TouchdownPitch = flight.TouchdownPitch,
            HandBacks = flight.Assist?.HandBacks ?? [],
        };
    }

    /// <summary>
    /// The property names here become the JSON keys, so renaming one changes the output for its
    /// readers.
    /// </summary>
    public string ToJson() => JsonSerializer.Serialize(new
    {
        completed = Completed,
        cause = Cause.ToString(),
        stars = Stars,
        score = Score,
        injured = Injured,
        lost = Lost,
        seconds = MathF.Round(Seconds, 2),
        pitch = TouchdownPitch,
        handBacks = HandBacks.Select(h => new
        {
            time = MathF.Round(h.Time, 2),
            distance = MathF.Round(h.Distance, 1),
            limit = MathF.Round(h.Limit, 1),
            height = MathF.Round(h.Height, 1),
            side = MathF.Round(h.Side, 1),
            grounded = h.Grounded,
        }),
    });

    public override string ToString() => ToJson().ToString(CultureInfo.InvariantCulture);
}
