using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>The completed landing's show: passengers counted out, the score rows, the stars and the stamp.</summary>
public sealed partial class EndGameUIController
{
    private readonly List<PassengerUIReport> pending = [];

    private ScoreCoordinator? Score => Hub?.ScoreCoordinator;

    public void SetupMissionStatisticsReportUI()
    {
        if (Score is not { } score)
            return;
        CompleteControlRoot?.SetActive(true);
        FocusFirstButton(CompleteControlRoot);
        PlayJingle(AudioSampleSet.JingleMissionCompleted);
        foreach (var label in new[] { SafePassengersLabel, HurtedPassengersLabel, DeadPassengersLabel })
            if (label != null) label.Text = "0";
        if (ScoreDescriptionLabel != null) ScoreDescriptionLabel.Text = Localization.Get("ReportScorePoints");
        if (ScorePointsLabel != null) ScorePointsLabel.Text = score.ScoreTotalBasePoints.ToString(Invariant);
        CompleteControlScoreReport?.SetActive(false);
        CompleteControlPassengersReport?.SetActive(true);
        isPerfectGame = score.ScoreTotalBasePoints + 100 * score.SafeTotalPoints == score.ScorePoints;
        StartReportingPassengersStatus(score);
    }

    /// <summary>Shares <paramref name="passengers"/> over at most as many icons as there are, the last taking the rest.</summary>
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

    private void StartReportingPassengersStatus(ScoreCoordinator score)
    {
        pending.Clear();
        Assign(score.SafePassengers, SafeReports);
        Assign(score.InjuredPassengers, HurtedReports);
        Assign(score.DeadPassengers, DeadReports);
        var d = PassengerReportDuration;
        var last = 0f;
        var random = World.Current.Random;
        for (var k = 1; pending.Count > 0; k++)
        {
            var i = random.Range(0, pending.Count);
            last = 0.2f * k + d * (k - 1);
            pending[i].StartReportBehaviour(last);
            pending.RemoveAt(i);
        }
        CancelInvoke(OnPassengersReportEnded);
        Invoke(OnPassengersReportEnded, d + last + 0.2f + 1f);
    }

    private void Assign(int passengers, List<PassengerUIReport> icons)
    {
        var shares = ShareOut(passengers, icons.Count);
        for (var i = 0; i < shares.Count; i++)
        {
            if (icons[i].CountLabel is { } label)
                label.Text = "+" + shares[i].ToString(Invariant);
            pending.Add(icons[i]);
        }
    }

    private void OnPassengerAmountReported(PassengerUIReport icon, int amount)
    {
        var label = SafeReports.Contains(icon) ? SafePassengersLabel : HurtedReports.Contains(icon) ? HurtedPassengersLabel : DeadPassengersLabel;
        if (label == null)
            return;
        var now = int.TryParse(label.Text, NumberStyles.Integer, Invariant, out var n) ? n : 0;
        label.Text = (now + amount).ToString(Invariant);
        label.GetComponent<UILabelFlashTextBehavior>()?.DoAnimation();
    }

    public void OnPassengersReportEnded()
    {
        Hub?.NotifyMissionTutorialAnalytics("Results1");
        isPassengerReportCompleted = true;
        CompleteControlPassengersReport?.SetActive(false);
        CompleteControlScoreReport?.SetActive(true);
        if (Score is { } score)
            StartReportingScorePointsStatus(score);
    }

    public void StartReportingScorePointsStatus(ScoreCoordinator score)
    {
        if (ScorePointUITable is not { Reports.Count: 6 } table)
            return;
        var (lost, injured, safe) = ScoreCoordinator.Percentages(score.DeadPassengers, score.InjuredPassengers, score.Passengers);
        Row(table.SafePassengersUI, $"{safe}%", Points("+", score.SafePoints), score.SafePoints > 0);
        Row(table.HurtedPassengersUI, $"{injured}%", Points("+", score.InjuredPoints), score.InjuredPoints > 0);
        Row(table.DeadPassengersUI, $"{lost}%", Points("-", score.DeadPoints), score.DeadPoints > 0);
        var v = score.SpeedValueImpact;
        var noPenalty = Localization.Get(NoPenalityKey);
        Row(table.SpeedUI, v >= 5 ? $" ({(score.SpeedDelta < 0 ? "+" : "-")}{v}km/h):" : " (-):", v >= 5 ? Points("-", score.SpeedErrorPoints) : noPenalty, v >= 5, append: true);
        var r = score.RollAngleImpact;
        Row(table.RollUI, r != 0 ? string.Format(Invariant, " ({0}{1}{2}):", "+", r, '\u00B0') : " (-):", r != 0 ? Points("-", score.RollErrorPoints) : noPenalty, r != 0, append: true);
        var p = score.PitchAngleImpact;
        Row(table.PitchUI, p != 0 ? string.Format(Invariant, " ({0}{1}{2}):", score.PitchDelta > 0 ? "-" : "+", p, '\u00B0') : " (-):", p != 0 ? Points("-", score.PitchErrorPoints) : noPenalty, p != 0, append: true);
        StarsCount = score.Stars;
        table.ResetReportsKeepingText();
        table.CommitReports();
    }

    /// <summary>"-" for nothing, else the sign and the number.</summary>
    public static string GetScoreTextFromPoints(string sign, int points) => points <= 0 ? "-" : sign + points.ToString(Invariant);

    private static string Points(string sign, int points) => GetScoreTextFromPoints(sign, points);

    private static void Row(ScorePointUIReport row, string description, string points, bool showName, bool append = false)
    {
        if (row.DescriptionLabel is { } d)
            d.Text = append ? Localization.Get(row.NameKey) + description : Localization.Get(row.NameKey) + " " + description;
        if (row.PointsLabel is { } p)
        {
            p.Text = points;
            // Points read in the figures' face; the words of "no penalty" in the words' face.
            p.Style = showName ? FontStyle.Figures : FontStyle.TextBold;
        }
        row.PointsNameLabel?.GameObject.SetActive(showName);
    }

    private void OnScorePointsReported(ScorePointUITable table, int points)
    {
        if (ScorePointsLabel == null)
            return;
        var now = int.TryParse(ScorePointsLabel.Text, NumberStyles.AllowLeadingSign, Invariant, out var n) ? n : 0;
        ScorePointsLabel.Text = (now + points).ToString(Invariant);
    }

    private void OnScoreReportsCommitted(ScorePointUITable table)
    {
        isScoreReportCompleted = true;
        StartStarsReportBehaviour();
    }

    /// <summary>Stars at 0.8, 1.8 and 3.0 s; a perfect landing's stamp a second before the last star's sum.</summary>
    public void StartStarsReportBehaviour()
    {
        var delay = 0f;
        var sum = 0f;
        for (var i = 0; i < StarsCount && i < StarUIs.Count; i++)
        {
            delay += 0.8f + 0.2f * i;
            sum += delay;
            StarUIs[i].StartReportBehaviour(delay);
        }
        if (!isPerfectGame)
            return;
        CancelInvoke(StartPerfectAnimation);
        Invoke(StartPerfectAnimation, sum - 1f);
    }

    public void StartPerfectAnimation() => PerfectUIController?.StartBehavoir();

    public void OnSkipPassengerReportButtonClicked()
    {
        if (isPassengerReportCompleted || Score is not { } score)
            return;
        isPassengerReportCompleted = true;
        PlayUi(AudioSampleSet.MainMenuSelect);
        foreach (var icon in AllIcons())
            icon.ResetBehaviour();
        if (SafePassengersLabel != null) SafePassengersLabel.Text = score.SafePassengers.ToString(Invariant);
        if (HurtedPassengersLabel != null) HurtedPassengersLabel.Text = score.InjuredPassengers.ToString(Invariant);
        if (DeadPassengersLabel != null) DeadPassengersLabel.Text = score.DeadPassengers.ToString(Invariant);
        CancelInvoke(OnPassengersReportEnded);
        Invoke(OnPassengersReportEnded, 0.1f);
    }

    public void OnSkipScoreReportButtonClicked()
    {
        if (!isPassengerReportCompleted || isScoreReportCompleted || Score is not { } score)
            return;
        isScoreReportCompleted = true;
        PlayUi(AudioSampleSet.MainMenuSelect);
        ScorePointUITable?.StopBehaviour();
        ScorePointUITable?.SetupFinalViewImmediatly();
        StartStarsReportBehaviour();
        if (ScorePointsLabel != null) ScorePointsLabel.Text = score.ScorePoints.ToString(Invariant);
    }

    private void PlayUi(AudioSampleSet sample)
    {
        if (Hub?.UIAudioSource is { } ui)
            AudioController.MainController?.PlayAudioSample(sample, ui, false);
    }
}
