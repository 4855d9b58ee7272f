/*
 * Brings one score row in on a timer chain: a quick fade to half alpha, then a slide to
 * EndPosition while the alpha reaches 1, then the DidMoveIn event. The score table listens to that
 * event to add the row's points and commit the next row. Called with the table's delay of 0.2 s,
 * the row arrives after 0.2 + 0.1 + 0.5 = 0.8 s. Stopping or resetting cancels all three timers,
 * so a stopped row raises no late arrival.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>One score row of the report: fades half in, then slides into place and reports that it arrived.</summary>
public sealed class ScorePointUIReport : Component
{
    public TweenPosition? TweenPosition { get; set; }
    public TweenAlpha? TweenAlpha { get; set; }
    public Widget? Widget { get; set; }
    public UiSprite? SpriteIcon { get; set; }
    public UiLabel? DescriptionLabel { get; set; }
    public UiLabel? PointsLabel { get; set; }
    public UiLabel? PointsNameLabel { get; set; }
    public Vector3 StartPosition { get; set; }
    public Vector3 EndPosition { get; set; }
    public AudioSource? FxAudioSource { get; set; }

    /// <summary>The row's name, which its description starts from each time the report is shown.</summary>
    public string NameKey { get; set; } = "";

    public event Action<ScorePointUIReport>? DidMoveIn;

    public float RowHeight => Widget?.Height ?? 0f;

    public void StartReportBehaviour(float delay) => Invoke(StartAppearingTweenAnimation, delay);

    public void StartAppearingTweenAnimation()
    {
        if (TweenAlpha != null)
        {
            (TweenAlpha.From, TweenAlpha.To, TweenAlpha.Duration) = (0f, 0.5f, 0.1f);
            TweenAlpha.Enabled = false;
            TweenAlpha.ResetToStart();
            TweenAlpha.PlayForward();
        }
        Invoke(StartMovingInTweenAnimation, 0.1f);
    }

    public void StartMovingInTweenAnimation()
    {
        if (TweenPosition != null)
        {
            (TweenPosition.From, TweenPosition.To, TweenPosition.Duration) = (StartPosition, EndPosition, 0.5f);
            TweenPosition.Enabled = false;
            TweenPosition.ResetToStart();
        }
        // Continues from the 0.5 where the first fade ended, over the same 0.5 s as the slide.
        if (TweenAlpha != null)
        {
            (TweenAlpha.From, TweenAlpha.To, TweenAlpha.Duration) = (0.5f, 1f, 0.5f);
            TweenAlpha.Enabled = false;
            TweenAlpha.ResetToStart();
        }
        // Arrival is timed separately from the tweens, so the table still advances when a row has
        // none. This delay has to match the slide's duration, or the points are added before or
        // after the row stops.
        Invoke(NotifyMoveInEnded, 0.5f);
        TweenPosition?.PlayForward();
        TweenAlpha?.PlayForward();
        if (FxAudioSource != null)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.ScoreReportAppearing, FxAudioSource, false);
    }

    public void NotifyMoveInEnded() => EventUtilities.NotifyAction(DidMoveIn, this);

    public void ResetBehaviour()
    {
        StopBehaviour();
        if (DescriptionLabel != null) DescriptionLabel.Text = "";
        if (PointsLabel != null) PointsLabel.Text = "";
        if (Widget != null) Widget.Alpha = 0f;
    }

    /// <summary>
    /// Puts the row back at its start but leaves its texts and alpha alone; ResetBehaviour clears
    /// those as well.
    /// </summary>
    public void StopBehaviour()
    {
        CancelInvoke(StartAppearingTweenAnimation);
        CancelInvoke(StartMovingInTweenAnimation);
        CancelInvoke(NotifyMoveInEnded);
        if (TweenPosition != null) TweenPosition.Enabled = false;
        if (TweenAlpha != null) TweenAlpha.Enabled = false;
        Transform.LocalPosition = StartPosition;
    }

    public void SetupFinalViewImmediatly()
    {
        // Must come first, because it moves the row to StartPosition. It also cancels the pending
        // arrival, so a row shown this way does not raise DidMoveIn and adds no points through the
        // table.
        StopBehaviour();
        Transform.LocalPosition = EndPosition;
        if (Widget != null) Widget.Alpha = 1f;
    }
}
