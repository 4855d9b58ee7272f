/*
 * Scores a landing from the roll, pitch and speed at ground contact. CalculateScorePoints turns
 * each deviation into penalty points and fails the landing when one exceeds its limit. Otherwise a
 * rough touchdown hurts further passengers through AddHurtedPeople, and the passenger counts are
 * then converted to percentages and points. The private counts injuredPassengers and
 * deadPassengers build up over the flight, while the public properties hold the results taken from
 * them. Stars and MaxScorePoints are worked out at each read, so they follow ScorePoints and the
 * selected mission.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Gameplay;

// The touchdown judgement: attitude and speed penalties, touchdown injuries, passenger points, score and stars.
public sealed partial class ScoreCoordinator
{
    public int ScoreTotalBasePoints => 2500;
    /// <summary>
    /// Penalty per whole degree; with RollTotalPoints at 1000, 10 degrees still pass and 11
    /// degrees, 1100 points, fail the landing.
    /// </summary>
    public int RollBasePoints => 100;
    public int PitchBasePoints => 100;
    public int RollTotalPoints => 1000;
    public int PitchTotalPoints => 1000;
    /// <summary>
    /// Penalty for each full 5 km/h of difference; with the limit at 500, a landing fails from 55
    /// km/h too fast.
    /// </summary>
    public int SpeedBasePoints => 50;
    public int SpeedTotalPoints => 500;

    /// <summary>
    /// Looked up at each read; with no mission selected the difficulty is None and the value is 0.
    /// </summary>
    public int SafeTotalPoints => PointsPerPercent(MissionAccess.Selected?.DifficultyLevelSet ?? DifficultyLevelSet.None).Safe;
    public int InjuredTotalPoints => PointsPerPercent(MissionAccess.Selected?.DifficultyLevelSet ?? DifficultyLevelSet.None).Injured;
    public int DeadTotalPoints => PointsPerPercent(MissionAccess.Selected?.DifficultyLevelSet ?? DifficultyLevelSet.None).Dead;

    public int SafePassengers { get; set; }
    public int InjuredPassengers { get; set; }
    public int DeadPassengers { get; set; }
    /// <summary>
    /// Counts as of the last panic event in the air; touchdown injuries leave them alone, unless
    /// everyone is lost there, which zeroes them.
    /// </summary>
    public int FlyInjuredPassengers { get; set; }
    public int FlyDeadPassengers { get; set; }
    public int SafePoints { get; set; }
    public int InjuredPoints { get; set; }
    public int DeadPoints { get; set; }
    public int RollErrorPoints { get; set; }
    public int PitchErrorPoints { get; set; }
    public int SpeedErrorPoints { get; set; }
    public int ScorePoints { get; set; }
    public int RollDelta { get; set; }
    public int PitchDelta { get; set; }
    public int RollAngleImpact { get; set; }
    public int PitchAngleImpact { get; set; }

    /// <summary>Landing speed minus touchdown speed, km/h; negative when too fast.</summary>
    public int SpeedDelta { get; set; }
    public int SpeedValueImpact { get; set; }

    /// <summary>The most a landing can score: every passenger safe and no penalty.</summary>
    public int MaxScorePoints => ScoreTotalBasePoints + 100 * SafeTotalPoints;

    public int Stars => StarsFor(ScorePoints, MaxScorePoints);

    /// <summary>
    /// Thresholds are inclusive: of the 4000 possible on Normal, 3800 gives three stars, 3200 two
    /// and 2400 one.
    /// </summary>
    public static int StarsFor(int score, int max) =>
        score >= 0.95f * max ? 3 : score >= 0.80f * max ? 2 : score >= 0.60f * max ? 1 : 0;

    /// <summary>Points per percent of safe, injured and lost passengers.</summary>
    public static (int Safe, int Injured, int Dead) PointsPerPercent(DifficultyLevelSet difficulty) => difficulty switch
    {
        DifficultyLevelSet.Easy => (10, 5, 15),
        DifficultyLevelSet.Normal => (15, 7, 22),
        DifficultyLevelSet.Hard => (20, 10, 30),
        _ => (0, 0, 0),
    };

    /// <summary>
    /// Whole percents of lost, injured and safe passengers. Integer arithmetic, so a count such as 29 of 100
    /// can never come out as 28 percent, and the three always add up to 100.
    /// </summary>
    public static (int Dead, int Injured, int Safe) Percentages(int dead, int injured, int passengers)
    {
        if (passengers <= 0)
            return (0, 0, 100);
        // Both divisions round down and the safe share takes the remainder: 1 dead and 2 injured
        // of 7 give 14, 28 and 58.
        var deadPercent = dead * 100 / passengers;
        var injuredPercent = injured * 100 / passengers;
        // Reached only if dead and injured together exceed the passengers; the dead keep their
        // share and the injured give way.
        if (100 - deadPercent - injuredPercent < 0)
            injuredPercent = 100 - deadPercent;
        return (deadPercent, injuredPercent, Math.Clamp(100 - deadPercent - injuredPercent, 0, 100));
    }

    /// <summary>Judges a touchdown at whole-degree <paramref name="roll"/> and <paramref name="pitch"/> and the given speeds, km/h.</summary>
    public void CalculateScorePoints(int roll, int pitch, float landingSpeed, float speedInKmH)
    {
        var p = Passengers;
        RollDelta = roll;
        RollAngleImpact = Math.Abs(roll);
        RollErrorPoints = RollBasePoints * RollAngleImpact;
        PitchDelta = pitch;
        PitchAngleImpact = Math.Abs(pitch);
        PitchErrorPoints = PitchBasePoints * PitchAngleImpact;
        SpeedDelta = Mathx.RoundToInt(landingSpeed - speedInKmH);
        SpeedValueImpact = Math.Abs(SpeedDelta);
        // Integer division drops the part step: 14 km/h off, in either direction, counts as 2
        // steps and costs 100 points.
        SpeedErrorPoints = SpeedBasePoints * (SpeedValueImpact / 5);

        var tooRoll = RollErrorPoints > RollTotalPoints;
        var tooPitch = PitchErrorPoints > PitchTotalPoints;
        // Negative SpeedDelta means too fast; landing too slowly costs points but does not fail
        // here.
        var tooFast = SpeedErrorPoints > SpeedTotalPoints && SpeedDelta < 0;
        if (tooRoll || tooPitch || tooFast)
        {
            // The error points stay set, because OnAirplaneGrounded reads them after this method
            // returns.
            SafePoints = InjuredPoints = DeadPoints = ScorePoints = 0;
            // One cause is reported even if several limits are broken: roll goes before pitch, and
            // pitch before speed.
            var cause = tooRoll ? MissionFailedCauseSet.TooRoll : tooPitch ? MissionFailedCauseSet.TooPitch : MissionFailedCauseSet.TooFast;
            EventUtilities.NotifyAction(LandingDidFail, this, cause);
            return;
        }

        if (PitchAngleImpact > 2 || RollAngleImpact > 2 || (SpeedDelta < 0 && SpeedValueImpact >= 15))
        {
            var random = World.Current.Random;
            var r1 = random.Value;
            var r2 = random.Value;
            var h = HurtedPerEvent(MissionAccess.Selected?.LicenseSet ?? LicenseSet.None);
            var e = RollAngleImpact + SpeedValueImpact / 5 + PitchAngleImpact;
            // Roll 4, pitch 3 and 10 km/h off give e = 9; with h = 5 and both random values at
            // 0.5, that is 9 injured and 3 lost.
            var injured = Mathx.RoundToInt(e / (3f + 4f * r1) * h);
            var lost = Mathx.RoundToInt(e / (12f + 3f * r2) * h);
            AddHurtedPeople(injured, lost, inFlight: false);
            // AddHurtedPeople has already raised FlightDidFail at this point, so only the results
            // are cleared.
            if (deadPassengers >= p)
            {
                ScorePoints = DeadPoints = SafePoints = InjuredPoints = FlyInjuredPassengers = FlyDeadPassengers = 0;
                return;
            }
        }

        InjuredPassengers = injuredPassengers;
        DeadPassengers = deadPassengers;
        SafePassengers = p - injuredPassengers - deadPassengers;
        var (deadPercent, injuredPercent, safePercent) = Percentages(DeadPassengers, InjuredPassengers, p);
        SafePoints = safePercent * SafeTotalPoints;
        InjuredPoints = injuredPercent * InjuredTotalPoints;
        DeadPoints = deadPercent * DeadTotalPoints;
        // On Normal with everyone safe, roll 2, pitch 1 and 10 km/h too fast: 2500 + 1500 - 200 -
        // 100 - 100 = 3600, two stars.
        ScorePoints = ScoreTotalBasePoints + SafePoints + InjuredPoints - DeadPoints - RollErrorPoints - PitchErrorPoints - SpeedErrorPoints;
    }

    /// <summary>
    /// Clears the published results only; ResetScore calls this after zeroing the running counts
    /// itself.
    /// </summary>
    private void ClearResults()
    {
        SafePassengers = InjuredPassengers = DeadPassengers = 0;
        FlyInjuredPassengers = FlyDeadPassengers = 0;
        SafePoints = InjuredPoints = DeadPoints = 0;
        RollErrorPoints = PitchErrorPoints = SpeedErrorPoints = 0;
        ScorePoints = 0;
        RollDelta = PitchDelta = RollAngleImpact = PitchAngleImpact = 0;
        SpeedDelta = SpeedValueImpact = 0;
    }
}
