/*
 * Plays the stamp as two runs of one scale tween, with an alpha tween alongside the first.
 * StartBehavoir sets up the shrinking run and listens for its end; that handler plays the thump
 * and reuses the tween for the settle. With the default values the scale goes from 10 to 0.9 in
 * 0.6 s, then to 1 in 0.33 s. Enabling the component resets and hides it, so the show must be
 * started afterwards.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>The perfect-landing stamp: slams down from large, settles, and thumps.</summary>
public sealed class EndGamePerfectUIController : Component
{
    public Vector3 MaxScale { get; set; } = new(10f, 10f, 10f);
    public Vector3 MinScale { get; set; } = new(0.9f, 0.9f, 0.9f);

    /// <summary>Seconds of the slam.</summary>
    public float Delay1 { get; set; } = 0.6f;

    /// <summary>Seconds of the settle.</summary>
    public float Delay2 { get; set; } = 0.33f;

    public TweenScale? TweenScale { get; set; }
    public TweenAlpha? TweenAlpha { get; set; }
    public Widget? Widget { get; set; }
    public AudioSource? FxAudioSource { get; set; }

    public void StartBehavoir()
    {
        var scale = TweenScale ??= GetComponent<TweenScale>();
        var alpha = TweenAlpha ??= GetComponent<TweenAlpha>();
        if (scale != null)
        {
            (scale.From, scale.To, scale.Duration) = (MaxScale, MinScale, Delay1);
            // Removed before it is added, so starting twice without a reset still leaves one
            // subscription.
            scale.Finished -= ScaleAnimationDidFinished;
            scale.Finished += ScaleAnimationDidFinished;
            scale.ResetToStart();
            scale.PlayForward();
        }
        if (alpha != null)
        {
            alpha.ResetToStart();
            alpha.PlayForward();
        }
    }

    public void ScaleAnimationDidFinished(UiTween tween)
    {
        if (FxAudioSource != null)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.PerfectStamp, FxAudioSource, false);
        // Unsubscribed before the settle starts, because the settle runs on this same tween and
        // its end would call this handler again.
        tween.Finished -= ScaleAnimationDidFinished;
        if (tween is TweenScale scale)
        {
            (scale.From, scale.To, scale.Duration) = (MinScale, Vector3.One, Delay2);
            scale.ResetToStart();
            scale.PlayForward();
        }
    }

    public void ResetBehavior()
    {
        var widget = Widget ??= GetComponent<Widget>();
        if (widget != null) widget.Alpha = 0f;
        foreach (UiTween? tween in new UiTween?[] { TweenScale ??= GetComponent<TweenScale>(), TweenAlpha ??= GetComponent<TweenAlpha>() })
        {
            if (tween == null)
                continue;
            tween.Finished -= ScaleAnimationDidFinished;
            tween.Enabled = false;
            tween.ResetToStart();
        }
        // Hidden again after the rewind, so the widget ends at alpha 0 whatever the tweens wrote
        // to it.
        if (widget != null) widget.Alpha = 0f;
    }

    protected override void OnEnable() => ResetBehavior();
}
