using System.Globalization;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The six score rows, brought in one after another: each row arrives 0.8 s after its commit and the next is
/// committed 0.2 s later; every arrival adds the row's points to the running total.
/// </summary>
public sealed class ScorePointUITable : Component
{
    private int commitCount;

    /// <summary>Rows in their fixed order: safe, injured, lost, speed, roll, pitch.</summary>
    public List<ScorePointUIReport> Reports { get; } = [];

    public ScorePointUIReport SafePassengersUI => Reports[0];
    public ScorePointUIReport HurtedPassengersUI => Reports[1];
    public ScorePointUIReport DeadPassengersUI => Reports[2];
    public ScorePointUIReport SpeedUI => Reports[3];
    public ScorePointUIReport RollUI => Reports[4];
    public ScorePointUIReport PitchUI => Reports[5];

    public event Action<ScorePointUITable>? CommitDidComplete;
    public event Action<ScorePointUITable, int>? ScorePointsDidReported;

    public int CommitCount => commitCount;

    public void CommitReports()
    {
        if (commitCount < 0 || commitCount >= Reports.Count)
            return;
        var row = Reports[commitCount];
        commitCount++;
        row.DidMoveIn -= OnReportMovedIn;
        row.DidMoveIn += OnReportMovedIn;
        row.StartReportBehaviour(0.2f);
    }

    public void OnReportMovedIn(ScorePointUIReport sender)
    {
        sender.DidMoveIn -= OnReportMovedIn;
        if (sender.PointsLabel is { } label && label.Text.Length > 1 &&
            int.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var points))
            EventUtilities.NotifyAction(ScorePointsDidReported, this, points);
        if (commitCount >= Reports.Count)
        {
            EventUtilities.NotifyAction(CommitDidComplete, this);
            return;
        }
        CancelInvoke(CommitReports);
        Invoke(CommitReports, 0.2f);
    }

    public void ResetReports()
    {
        CancelInvoke(CommitReports);
        commitCount = 0;
        foreach (var row in Reports)
        {
            row.DidMoveIn -= OnReportMovedIn;
            row.ResetBehaviour();
        }
    }

    /// <summary>Every row back at its start, hidden, its texts kept for the coming show.</summary>
    public void ResetReportsKeepingText()
    {
        StopBehaviour();
        foreach (var row in Reports)
            if (row.Widget != null)
                row.Widget.Alpha = 0f;
    }

    public void StopBehaviour()
    {
        CancelInvoke(CommitReports);
        commitCount = 0;
        foreach (var row in Reports)
        {
            row.DidMoveIn -= OnReportMovedIn;
            row.StopBehaviour();
        }
    }

    public void SetupFinalViewImmediatly()
    {
        CancelInvoke(CommitReports);
        foreach (var row in Reports)
            row.SetupFinalViewImmediatly();
        commitCount = Reports.Count;
    }
}
