using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>
/// The HUD's brief signals: the +N passenger markers (drawn by <see cref="PassengerMarkers"/>), the autopilot message
/// and the closing fade.
/// </summary>
public sealed partial class InGameUIController
{
    public GameObject? HurtPassengerMarker { get => passengerMarkers.Hurt; set => passengerMarkers.Hurt = value; }
    public GameObject? DeadPassengerMarker { get => passengerMarkers.Dead; set => passengerMarkers.Dead = value; }
    public UiTween? AutopilotEngagedTweener { get; set; }
    public UiTween? AutopilotMessageBlinkTweener { get; set; }
    public UiSprite? GameoverFade { get; set; }
    public UiTween? FadingTweener { get; set; }

    /// <summary>Shows +N for the injured and the lost, each rising from a random panic segment.</summary>
    public void HurtPassenger(AudioSource? source, int injured, int lost)
    {
        if (source != null)
            passengerMarkers.Show(source, injured, lost, PanicIndicators);
    }

    public void SetAutopilotEngagedUIShown(bool show)
    {
        if (AutopilotEngagedTweener == null)
            return;
        AutopilotEngagedTweener.Play(show);
        ComponentExtensions.PlayTweeners(ThrottleSprite, show);
    }

    public void StartBlinkingAutopilotMessage()
    {
        if (AutopilotMessageBlinkTweener == null)
            return;
        AutopilotMessageBlinkTweener.ResetToStart();
        AutopilotMessageBlinkTweener.PlayForward();
    }

    public void StopBlinkingAutopilotMessage()
    {
        if (AutopilotMessageBlinkTweener == null)
            return;
        AutopilotMessageBlinkTweener.ResetToStart();
        AutopilotMessageBlinkTweener.Enabled = false;
    }

    /// <summary>Black for a completed landing; white with the crash sound for a failed one.</summary>
    public void PlayGameOverAnimation(AudioSource? source, bool completed)
    {
        if (!GameoverFade.Exists())
        {
            Invoke(OnGameOverFadeAnimationFinished, 0.1f);
            return;
        }
        if (completed)
            GameoverFade.Color = Color.Black.WithAlpha(GameoverFade.Alpha);
        else
        {
            PlayCrashSample(source);
            GameoverFade.Color = Color.White.WithAlpha(GameoverFade.Alpha);
        }
        GameoverFade.GameObject.SetActive(true);
        var tween = GameoverFade.GetComponent<TweenAlpha>();
        var duration = 0f;
        if (tween != null)
        {
            tween.ResetToStart();
            tween.PlayForward();
            duration = tween.Duration;
        }
        CancelInvoke(OnGameOverFadeAnimationFinished);
        Invoke(OnGameOverFadeAnimationFinished, duration + 0.1f);
    }

    public static void PlayCrashSample(AudioSource? source)
    {
        if (source != null)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.PlaneCrahsed, source, false);
    }

    public void PlayFadingTweener()
    {
        if (!FadingTweener.Exists())
            return;
        FadingTweener.ResetToStart();
        FadingTweener.PlayForward();
        // The opening fade takes its object away once it has cleared.
        if (FadingTweener.GetComponent<SelfDistructObject>() is { } cleanup)
            cleanup.Enabled = true;
    }
}
