using System.Globalization;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The six score rows, brought in one after another: each row arrives 0.8 s after its commit and the next is
/// committed 0.2 s later; every arrival adds the row's points to the running total. The table climbs one row for
/// each new row, so the newest arrives in the same place, and once all are in the player may scroll it.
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

    /// <summary>The clipping window the table scrolls in; it scrolls only once every row is in.</summary>
    public UiScrollView? ReportScrollView { get; set; }

    /// <summary>The moving table that holds the rows, with the tween that climbs it.</summary>
    public Widget? ReportTable { get; set; }
    public TweenPosition? TableTween { get; set; }

    /// <summary>The area that catches a drag on the rows, live only while scrolling is.</summary>
    public Widget? TableCollider { get; set; }

    /// <summary>The table's local position before the first row: that row arrives at the window's foot.</summary>
    public Vector3 TableStartPosition { get; set; }

    /// <summary>Gap between two rows, design units.</summary>
    public const float RowGap = 10f;

    public event Action<ScorePointUITable>? CommitDidComplete;
    public event Action<ScorePointUITable, int>? ScorePointsDidReported;

    public int CommitCount => commitCount;

    public void CommitReports()
    {
        if (commitCount < 0 || commitCount >= Reports.Count)
            return;
        var row = Reports[commitCount];
        MoveTableUp((row.RowHeight + RowGap) * Math.Clamp(commitCount, 0, 1));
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
            EnableScrolling(true);
            EventUtilities.NotifyAction(CommitDidComplete, this);
            return;
        }
        CancelInvoke(CommitReports);
        Invoke(CommitReports, 0.2f);
    }

    public void ResetReports()
    {
        CancelInvoke(CommitReports);
        ResetTable();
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
        ResetTable();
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
        for (var i = 0; i < Reports.Count; i++)
        {
            Reports[i].SetupFinalViewImmediatly();
            StepUpTableImmediatly((Reports[i].RowHeight + RowGap) * Math.Clamp(i, 0, 1));
        }
        commitCount = Reports.Count;
        EnableScrolling(true);
    }

    public void StepUpTableImmediatly(float step)
    {
        if (ReportTable.Exists())
            ReportTable.Transform.LocalPosition += Vector3.Transform(Vector3.UnitY, ReportTable.Transform.LocalRotation) * step;
    }

    /// <summary>Lets the player drag or wheel the rows (after the last row), or stops that (during the show).</summary>
    public void EnableScrolling(bool enabled)
    {
        if (ReportScrollView != null)
            ReportScrollView.Content = enabled ? ReportTable : null;
        if (TableCollider != null)
            TableCollider.BlocksPointer = enabled;
    }

    // The climb for a new row: half a second from where the table stands.
    private void MoveTableUp(float step)
    {
        if (!ReportTable.Exists() || TableTween == null || step == 0f)
            return;
        var from = ReportTable.Transform.LocalPosition;
        (TableTween.From, TableTween.To, TableTween.Duration) = (from, from + Vector3.Transform(Vector3.UnitY, ReportTable.Transform.LocalRotation) * step, 0.5f);
        TableTween.Enabled = false;
        TableTween.ResetToStart();
        TableTween.PlayForward();
    }

    private void ResetTable()
    {
        EnableScrolling(false);
        if (TableTween != null)
            TableTween.Enabled = false;
        if (ReportTable.Exists())
            ReportTable.Transform.LocalPosition = TableStartPosition;
    }
}
