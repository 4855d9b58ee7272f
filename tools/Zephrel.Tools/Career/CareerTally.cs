using System.Text.Json;
using Zephrel.Game.Missions;

namespace Zephrel.Tools.Career;

/// <summary>One flight of the career as the report stated it.</summary>
public sealed record CareerFlight(int Index, MissionPackSet Pack, LicenseSet Licence, DifficultyLevelSet Difficulty, bool Exam, bool Completed, int Stars, int Score, string Cause);

/// <summary>What the career has seen so far, kept by the player across launches of the game.</summary>
public sealed class CareerTally
{
    public List<CareerFlight> Flights { get; } = [];
    public List<string> Errors { get; } = [];
    public int Restarts { get; set; }
    public double HoursWaited { get; set; }

    /// <summary>Licences the saved profile holds, and all there are.</summary>
    public int Licences { get; set; }
    public int LicencesTotal { get; set; }

    /// <summary>Airports the game offers.</summary>
    public int PacksTotal { get; set; }

    /// <summary>The last licence passed and every airport flown.</summary>
    public bool Done => LicencesTotal > 0 && Licences >= LicencesTotal && PacksFlown >= PacksTotal;

    /// <summary>Whether the run did what it set out to do: its short goal, or else the whole career.</summary>
    public bool Reached(CareerOptions options) =>
        options.HasShortGoal ? Licences >= options.GoalLicences && GoodLandings >= options.GoalLandings : Done;

    /// <summary>Good landings (completed flights) before the first promotion was shown; null while none was.</summary>
    public int? FirstPromotion { get; private set; }
    public int Promotions { get; private set; }

    /// <summary>Times the licence offer was answered Later.</summary>
    public int OffersPostponed { get; set; }

    public int Missions => Flights.Count;

    /// <summary>The mission count from which the player will take an exam again.</summary>
    public int NextExamAt { get; set; }

    public int GoodLandings => Flights.Count(f => f.Completed);

    public int FlightsIn(MissionPackSet pack) => Flights.Count(f => !f.Exam && f.Pack == pack);

    public int PacksFlown => Flights.Where(f => !f.Exam).Select(f => f.Pack).Distinct().Count();

    public void PromotionShown()
    {
        Promotions++;
        FirstPromotion ??= GoodLandings;
    }

    public string ToJson(CareerOptions options) => JsonSerializer.Serialize(new
    {
        goalReached = Reached(options),
        licences = Licences,
        packs = PacksFlown,
        missions = Missions,
        errors = Errors.Count,
        completed = GoodLandings,
        exams = Flights.Count(f => f.Exam),
        examsPassed = Flights.Count(f => f.Exam && f.Completed),
        offersPostponed = OffersPostponed,
        firstPromotion = FirstPromotion,
        promotions = Promotions,
        restarts = Restarts,
        hoursWaited = Math.Round(HoursWaited, 1),
        byDifficulty = Enum.GetValues<DifficultyLevelSet>()
            .Where(d => d is > DifficultyLevelSet.None and < DifficultyLevelSet.Length)
            .ToDictionary(d => d.ToString(), d => Summary(Flights.Where(f => !f.Exam && f.Difficulty == d).ToList())),
    });

    private static object Summary(List<CareerFlight> flights) => new
    {
        flown = flights.Count,
        completed = flights.Count(f => f.Completed),
        meanStars = flights.Count == 0 ? 0 : Math.Round(flights.Average(f => f.Stars), 2),
    };
}
