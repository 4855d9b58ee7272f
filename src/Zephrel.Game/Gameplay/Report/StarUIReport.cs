/*
 * Plays one star's entrance on the report. A delayed call starts the appearance, which shows the
 * star, fades and grows a burst over it and plays a chime, then schedules the burst's fade-out.
 * Both phases drive the same alpha tween, setting its range and duration anew before each run.
 * Missing parts are skipped, so a partly wired star still plays the rest.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>One star of the report: appears with a burst and a chime.</summary>
public sealed class StarUIReport : Component
{
    public TweenScale? FxTweenScale { get; set; }
    public TweenAlpha? FxTweenAlpha { get; set; }
    public Widget? Widget { get; set; }
    public AudioSource? FxAudioSource { get; set; }

    public void StartReportBehaviour(float delay) => Invoke(StartAppearingTweenAnimation, delay);

    public void StartAppearingTweenAnimation()
    {
        if (Widget != null) Widget.Alpha = 1f;
        if (FxTweenAlpha != null)
        {
            (FxTweenAlpha.From, FxTweenAlpha.To, FxTweenAlpha.Duration) = (0f, 1f, 0.1f);
            FxTweenAlpha.ResetToStart();
            FxTweenAlpha.PlayForward();
        }
        if (FxTweenScale != null)
        {
            (FxTweenScale.From, FxTweenScale.To, FxTweenScale.Duration) = (new Vector3(0.01f, 0.01f, 1f), new Vector3(2f, 2f, 1f), 0.5f);
            FxTweenScale.ResetToStart();
            FxTweenScale.PlayForward();
        }
        // The fade-out starts at 0.45 s, shortly before the 0.5 s growth ends, and takes 0.1 s, so
        // the burst is gone at about 0.55 s.
        Invoke(StartDisappearingTweenAnimation, 0.45f);
        if (FxAudioSource != null)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.StarJingle, FxAudioSource, false);
    }

    public void StartDisappearingTweenAnimation()
    {
        if (FxTweenAlpha == null)
            return;
        (FxTweenAlpha.From, FxTweenAlpha.To, FxTweenAlpha.Duration) = (1f, 0f, 0.1f);
        FxTweenAlpha.ResetToStart();
        FxTweenAlpha.PlayForward();
    }

    public void ResetBehaviour()
    {
        CancelInvoke(StartAppearingTweenAnimation);
        // Both phases may be pending; one left scheduled would replay over the hidden star.
        CancelInvoke(StartDisappearingTweenAnimation);
        if (Widget != null) Widget.Alpha = 0f;
        if (FxTweenAlpha?.GetComponent<Engine.Widget>() is { } burst) burst.Alpha = 0f;
    }

    /// <summary>
    /// Drops pending phases only; alphas stay as they are until ResetBehaviour hides them.
    /// </summary>
    protected override void OnDisable()
    {
        CancelInvoke(StartAppearingTweenAnimation);
        CancelInvoke(StartDisappearingTweenAnimation);
    }
}
