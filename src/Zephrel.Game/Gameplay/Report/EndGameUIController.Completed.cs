using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>The completed panel's parts as the end-game coordinator drives them: counters, rows, stars, the stamp.</summary>
public sealed partial class EndGameUIController
{
    public void SetupMissionCompletedPassengersReportUI()
    {
        CompleteControlScoreReport!.SetActive(false);
        CompleteControlPassengersReport!.SetActive(true);
    }

    public void SetupMissionCompletedScorePointsReportUI()
    {
        CompleteControlPassengersReport!.SetActive(false);
        CompleteControlScoreReport!.SetActive(true);
    }

    /// <summary>Rows slide in one after another, keeping the texts just written into them.</summary>
    public void StartScorePointsReportBehaviour()
    {
        ScorePointUITable!.ResetReportsKeepingText();
        ScorePointUITable!.CommitReports();
    }

    public void StopScoreReport() => ScorePointUITable!.StopBehaviour();

    public void SetupFinalCompletedScoreTableImmediately() => ScorePointUITable!.SetupFinalViewImmediatly();

    /// <summary>Not part of the coordinator's show: ends the count-out and shows the score part.</summary>
    public void OnPassengerReportEnded()
    {
        IsPassengerReportCompleted = true;
        SetupMissionCompletedScorePointsReportUI();
    }

    /// <summary>An icon dropped its share: it joins its counter, which flashes.</summary>
    private void OnPassengerAmountReported(PassengerUIReport icon, int amount)
    {
        var label = SafeReports.Contains(icon) ? SafePassengersLabel : HurtedReports.Contains(icon) ? HurtedPassengersLabel : DeadPassengersLabel;
        if (label == null)
            return;
        var now = int.TryParse(label.Text, NumberStyles.Integer, Invariant, out var n) ? n : 0;
        label.Text = (now + amount).ToString(Invariant);
        label.GetComponent<UILabelFlashTextBehavior>()?.DoAnimation();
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
        IsScoreReportCompleted = true;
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
        if (!IsPerfectGame)
            return;
        CancelInvoke(StartPerfectAnimation);
        Invoke(StartPerfectAnimation, sum - 1f);
    }

    public void StartPerfectAnimation() => PerfectUIController!.StartBehavoir();
}
