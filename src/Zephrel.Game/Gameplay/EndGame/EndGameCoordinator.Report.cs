using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

// The completed landing's show as the coordinator runs it on the report view: passengers counted out, the six
// score rows filled and slid in, then the stars; and the two skips.
public sealed partial class EndGameCoordinator
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private readonly List<PassengerUIReport> reportIcons = [];

    /// <summary>Title and hint keys per failure cause, for the failure panel.</summary>
    public List<MissionFailedCauseConfigsSet> MissionFailedKeys { get; } = [];

    /// <summary>Localization key of a score row's "no penalty".</summary>
    public string NoPenalityKey { get; set; } = "ReportNoPenalty";

    /// <summary>Seconds each passenger icon takes, one after another.</summary>
    public float PassengerReportDuration { get; set; } = 0.6f;

    private EndGameUIController? View => Controller?.EndGameUIController as EndGameUIController;

    private ScoreCoordinator? Score => Controller?.ScoreCoordinator;

    /// <summary>The report as it waits during the flight, every row's unit word shown.</summary>
    public void ResetEndGameUI()
    {
        if (View is not { } view)
            return;
        view.ResetUI();
        if (view.ScorePointUITable is { } table)
            foreach (var row in table.Reports)
                row.PointsNameLabel?.GameObject.SetActive(true);
    }

    /// <summary>Opens the completed panel and starts the passenger count-out; fixes the perfect flag.</summary>
    public void SetupMissionStatisticsReportUI()
    {
        if (View is not { } view || Score is not { } score)
            return;
        view.SetupMissionCompletedUI(true, Controller!.EndGameAmbientAudioSource);
        foreach (var label in new[] { view.SafePassengersLabel, view.HurtedPassengersLabel, view.DeadPassengersLabel })
            if (label != null) label.Text = "0";
        if (view.ScoreDescriptionLabel != null) view.ScoreDescriptionLabel.Text = Localization.Get("ReportScorePoints");
        if (view.ScorePointsLabel != null) view.ScorePointsLabel.Text = score.ScoreTotalBasePoints.ToString(Invariant);
        view.SetupMissionCompletedPassengersReportUI();
        view.IsPerfectGame = score.ScoreTotalBasePoints + 100 * score.SafeTotalPoints == score.ScorePoints;
        StartReportingPassengersStatus();
    }

    public void StartReportingPassengersStatus()
    {
        if (View is not { } view || Score is not { } score)
            return;
        reportIcons.Clear();
        reportIcons.AddRange(GetPassengersReportList(score.SafePassengers, view.SafeReports));
        reportIcons.AddRange(GetPassengersReportList(score.InjuredPassengers, view.HurtedReports));
        reportIcons.AddRange(GetPassengersReportList(score.DeadPassengers, view.DeadReports));
        StartRandomPassengerReports(reportIcons);
    }

    /// <summary>
    /// Shares <paramref name="passengers"/> over at most as many icons as there are, the last taking the rest, and
    /// writes each share into its icon as "+n". Returns the icons used.
    /// </summary>
    public static List<PassengerUIReport> GetPassengersReportList(int passengers, List<PassengerUIReport> totalReports)
    {
        var used = new List<PassengerUIReport>();
        var shares = ShareOut(passengers, totalReports.Count);
        for (var i = 0; i < shares.Count; i++)
        {
            if (totalReports[i].CountLabel is { } label)
                label.Text = "+" + shares[i].ToString(Invariant);
            used.Add(totalReports[i]);
        }
        return used;
    }

    /// <summary>The shares of <paramref name="passengers"/> over <paramref name="icons"/> icons: +2, +2, +3 for 7 on 3.</summary>
    public static List<int> ShareOut(int passengers, int icons)
    {
        var a = Math.Min(icons, passengers);
        var shares = new List<int>();
        if (a <= 0)
            return shares;
        var b = passengers / a;
        for (var i = 0; i < a; i++)
            shares.Add(b);
        if (passengers != a * b)
            shares[a - 1] = passengers - b * (a - 1);
        return shares;
    }

    /// <summary>Starts the icons in a random order, one every 0.2 s plus the report duration; the rows follow.</summary>
    public void StartRandomPassengerReports(List<PassengerUIReport> reports)
    {
        var d = PassengerReportDuration;
        var last = 0f;
        var random = World.Current.Random;
        for (var k = 1; reports.Count > 0; k++)
        {
            var i = random.Range(0, reports.Count);
            last = 0.2f * k + d * (k - 1);
            reports[i].StartReportBehaviour(last);
            reports.RemoveAt(i);
        }
        CancelInvoke(OnPassengersReportEnded);
        Invoke(OnPassengersReportEnded, d + last + 0.2f + 1f);
    }

    public void StopAllPassengerReport()
    {
        if (View is not { } view)
            return;
        foreach (var icon in view.AllIcons())
            icon.ResetBehaviour();
    }

    public void OnPassengersReportEnded()
    {
        Controller?.NotifyMissionTutorialAnalytics("Results1");
        if (View is not { } view)
            return;
        view.IsPassengerReportCompleted = true;
        view.SetupMissionCompletedScorePointsReportUI();
        StartReportingScorePointsStatus();
    }

    /// <summary>Fills the six rows from the score judge and starts their sequence.</summary>
    public void StartReportingScorePointsStatus()
    {
        if (View is not { ScorePointUITable: { Reports.Count: 6 } table } view || Score is not { } score)
            return;
        var (lost, injured, safe) = ScoreCoordinator.Percentages(score.DeadPassengers, score.InjuredPassengers, score.Passengers);
        Row(table.SafePassengersUI, $"{safe}%", GetScoreTextFromPoints("+", score.SafePoints), score.SafePoints > 0);
        Row(table.HurtedPassengersUI, $"{injured}%", GetScoreTextFromPoints("+", score.InjuredPoints), score.InjuredPoints > 0);
        Row(table.DeadPassengersUI, $"{lost}%", GetScoreTextFromPoints("-", score.DeadPoints), score.DeadPoints > 0);
        var noPenalty = Localization.Get(NoPenalityKey);
        var v = score.SpeedValueImpact;
        Named(table.SpeedUI, v >= 5 ? $" ({(score.SpeedDelta < 0 ? "+" : "-")}{v}km/h):" : " (-):",
            v >= 5 ? GetScoreTextFromPoints("-", score.SpeedErrorPoints) : noPenalty, v >= 5);
        var r = score.RollAngleImpact;
        Named(table.RollUI, r != 0 ? string.Format(Invariant, " ({0}{1}{2}):", "+", r, '\u00B0') : " (-):",
            r != 0 ? GetScoreTextFromPoints("-", score.RollErrorPoints) : noPenalty, r != 0);
        var p = score.PitchAngleImpact;
        Named(table.PitchUI, p != 0 ? string.Format(Invariant, " ({0}{1}{2}):", score.PitchDelta > 0 ? "-" : "+", p, '\u00B0') : " (-):",
            p != 0 ? GetScoreTextFromPoints("-", score.PitchErrorPoints) : noPenalty, p != 0);
        view.StarsCount = score.Stars;
        view.StartScorePointsReportBehaviour();
    }

    /// <summary>"-" for nothing, else the sign and the number.</summary>
    public static string GetScoreTextFromPoints(string sign, int points) => points <= 0 ? "-" : sign + points.ToString(Invariant);

    private static void Row(ScorePointUIReport row, string description, string points, bool showName)
    {
        if (row.DescriptionLabel is { } d)
            d.Text = description;
        if (row.PointsLabel is { } label)
        {
            label.Text = points;
            // Points read in the figures' face; the words of "no penalty" in the words' face.
            label.Style = showName || points == "-" ? FontStyle.Figures : FontStyle.TextBold;
        }
        row.PointsNameLabel?.GameObject.SetActive(showName);
    }

    // The speed, roll and pitch rows append to their name, which the row reset at flight start emptied.
    private static void Named(ScorePointUIReport row, string appended, string points, bool showName) =>
        Row(row, Localization.Get(row.NameKey) + appended, points, showName);

    public void OnSkipPassengerReportButtonClicked()
    {
        if (View is not { IsPassengerReportCompleted: false } view || Score is not { } score)
            return;
        view.IsPassengerReportCompleted = true;
        MissionSounds.Play(Controller?.UIAudioSource, AudioSampleNames.MainMenuSelect);
        StopAllPassengerReport();
        if (view.SafePassengersLabel != null) view.SafePassengersLabel.Text = score.SafePassengers.ToString(Invariant);
        if (view.HurtedPassengersLabel != null) view.HurtedPassengersLabel.Text = score.InjuredPassengers.ToString(Invariant);
        if (view.DeadPassengersLabel != null) view.DeadPassengersLabel.Text = score.DeadPassengers.ToString(Invariant);
        CancelInvoke(OnPassengersReportEnded);
        Invoke(OnPassengersReportEnded, 0.1f);
    }

    public void OnSkipScoreReportButtonClicked()
    {
        if (View is not { IsPassengerReportCompleted: true, IsScoreReportCompleted: false } view || Score is not { } score)
            return;
        view.IsScoreReportCompleted = true;
        MissionSounds.Play(Controller?.UIAudioSource, AudioSampleNames.MainMenuSelect);
        view.StopScoreReport();
        view.SetupFinalCompletedScoreTableImmediately();
        view.StartStarsReportBehaviour();
        if (view.ScorePointsLabel != null) view.ScorePointsLabel.Text = score.ScorePoints.ToString(Invariant);
    }
}
