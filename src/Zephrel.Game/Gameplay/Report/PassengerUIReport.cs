/*
 * Runs one icon's show as a chain of delayed calls: a short fade-in, the trip along the curves,
 * the count label rising partway through, and a fade-out when the trip's time is up. The count
 * step reads the amount back from the label's own text and raises PassengersAmountDidReport, which
 * the end-game screen uses to add to a counter. The label's text must therefore be written after
 * ResetBehaviour, which clears it, and before the count step runs. Disabling the component or
 * resetting it cancels the pending steps.
 */
using System.Globalization;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>One passenger icon of the report: fades in, travels its curves and drops its "+N" into a counter.</summary>
public sealed class PassengerUIReport : Component
{
    public CurvePathController? CurvePathController { get; set; }
    public UiSprite? IconSprite { get; set; }
    public UiLabel? CountLabel { get; set; }
    public Vector3 StartIconPosition { get; set; }
    public Vector3 StartLabelPosition { get; set; }
    public AudioSource? FxAudioSource { get; set; }

    public event Action<PassengerUIReport, int>? PassengersAmountDidReport;

    public void StartReportBehaviour(float delay) => Invoke(StartAppearingTweenAnimation, delay);

    public void StartAppearingTweenAnimation()
    {
        Fade(IconSprite, 0f, 1f, 0.1f);
        Invoke(StartMovingAnimation, 0.1f);
    }

    public void StartMovingAnimation()
    {
        if (IconSprite != null) IconSprite.Alpha = 1f;
        // With no curves the chain stops here: the icon stays visible, and neither the count nor
        // the fade-out is scheduled.
        if (CurvePathController == null)
            return;
        // Assigned rather than added, so replaying the show does not stack listeners.
        CurvePathController.StepOver = CurveStepOver;
        CurvePathController.Play();
        var t = CurvePathController.Duration;
        Invoke(StartDisappearingTweenAnimation, t);
        // Counted from the start of the trip, like the fade-out. For a 2 s trip and a random value
        // of 0.5 the count starts at 2 * 0.445 = 0.89 s, and the small random part keeps icons
        // with equal trips from counting at exactly the same moment.
        Invoke(StartCountAnimation, t * (0.44f + 0.01f * World.Current.Random.Value));
    }

    public void StartCountAnimation()
    {
        if (CountLabel == null || IconSprite == null)
            return;
        CountLabel.Alpha = 1f;
        var start = IconSprite.LocalToCanvas(new Vector2(IconSprite.Width * 0.5f, 0f));
        CountLabel.SetCanvasPosition(start);
        // Read only after the label has been put at the icon, since the rise of 180 units starts
        // from this local position.
        var from = CountLabel.Transform.LocalPosition;
        if (CountLabel.GetComponent<TweenPosition>() is { } move)
        {
            (move.From, move.To, move.Duration) = (from, from + new Vector3(0, 180f, 0), 0.8f);
            move.ResetToStart();
            move.PlayForward();
        }
        // The fade waits 0.64 s and lasts 0.2 s, so the label is gone at 0.84 s, just after its
        // 0.8 s rise ends.
        if (CountLabel.GetComponent<TweenAlpha>() is { } fade)
        {
            (fade.From, fade.To, fade.Duration, fade.Delay) = (1f, 0f, 0.2f, 0.64f);
            fade.ResetToStart();
            fade.PlayForward();
        }
        if (CountLabel.GetComponent<TweenScale>() is { } grow)
        {
            (grow.From, grow.To, grow.Duration) = (new Vector3(0.7f, 0.7f, 1f), new Vector3(1.8f, 1.8f, 1.8f), 0.8f);
            grow.ResetToStart();
            grow.PlayForward();
        }
        // "+12" is reported as 12; an empty or non-numeric text fails to parse and raises no
        // event.
        var text = CountLabel.Text.TrimStart('+');
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount))
            EventUtilities.NotifyAction(PassengersAmountDidReport, this, amount);
    }

    public void StartDisappearingTweenAnimation() => Fade(IconSprite, 1f, 0f, 0.1f);

    public void CurveStepOver(int step)
    {
        // Steps are zero-based, so the sound plays when the second curve is finished.
        if (step == 1 && FxAudioSource != null)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.PassengerSlide, FxAudioSource, false);
    }

    public void ResetBehaviour()
    {
        CancelInvoke(StartAppearingTweenAnimation);
        CancelInvoke(StartMovingAnimation);
        CancelInvoke(StartDisappearingTweenAnimation);
        CancelInvoke(StartCountAnimation);
        if (CountLabel != null)
        {
            CountLabel.Text = "";
            CountLabel.Transform.Position = StartLabelPosition;
            CountLabel.Alpha = 0f;
        }
        if (IconSprite != null)
        {
            IconSprite.Transform.LocalPosition = StartIconPosition;
            IconSprite.Alpha = 0f;
        }
        CurvePathController?.Reset();
    }

    protected override void OnDisable()
    {
        CancelInvoke(StartAppearingTweenAnimation);
        CancelInvoke(StartMovingAnimation);
        CancelInvoke(StartDisappearingTweenAnimation);
        CancelInvoke(StartCountAnimation);
    }

    private static void Fade(Widget? widget, float from, float to, float seconds)
    {
        if (widget?.GetComponent<TweenAlpha>() is not { } tween)
            return;
        (tween.From, tween.To, tween.Duration) = (from, to, seconds);
        tween.ResetToStart();
        tween.PlayForward();
    }
}
