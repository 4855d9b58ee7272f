using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay;

/// <summary>Flashes a sprite in bursts of random length at random intervals (button reminders, lightning).</summary>
public sealed class UIFlashReminder : Component
{
    private int elapsedFlash;
    private int flashCount;

    // One delegate for the object's life: a method group makes a new one at every use, and a storm flashes all flight.
    private Action? showFlash;
    private Action ShowFlashCall => showFlash ??= ShowFlash;

    public TweenColor? TweenColor { get; set; }

    /// <summary>Seconds before the first flash.</summary>
    public float InitialDelayMin { get; set; } = 0.5f;
    public float InitialDelayMax { get; set; } = 1f;

    /// <summary>Flashes per burst, both ends included.</summary>
    public int FlashCountMin { get; set; } = 2;
    public int FlashCountMax { get; set; } = 3;

    /// <summary>Seconds between flashes of a burst, after the flash itself.</summary>
    public float NextFlashDelayMin { get; set; } = 0.1f;
    public float NextFlashDelayMax { get; set; } = 0.2f;

    /// <summary>Seconds between bursts.</summary>
    public float CooldownDelayMin { get; set; } = 2f;
    public float CooldownDelayMax { get; set; } = 3f;

    public AudioSource? AudioSource { get; set; }
    public AudioSampleSet FirstFlashAudioSample { get; set; }

    public int ElapsedFlash => elapsedFlash;
    public int FlashCount => flashCount;

    public void StartBehaviour()
    {
        elapsedFlash = 0;
        HideFlash();
        flashCount = DrawCount();
        CancelInvoke(ShowFlashCall);
        Invoke(ShowFlashCall, Between(InitialDelayMin, InitialDelayMax));
    }

    public void ShowFlash()
    {
        if (elapsedFlash >= flashCount)
        {
            elapsedFlash = 0;
            flashCount = DrawCount();
            Invoke(ShowFlashCall, Between(CooldownDelayMin, CooldownDelayMax));
            return;
        }
        if (elapsedFlash == 0 && FirstFlashAudioSample != AudioSampleSet.None && AudioSource != null)
            AudioController.MainController?.PlayAudioSample(FirstFlashAudioSample, AudioSource, false);
        elapsedFlash++;
        var duration = 0f;
        if (TweenColor != null)
        {
            TweenColor.ResetToStart();
            TweenColor.PlayForward();
            duration = TweenColor.Duration;
        }
        Invoke(ShowFlashCall, Between(NextFlashDelayMin, NextFlashDelayMax) + duration);
    }

    public void StopBehaviour()
    {
        CancelInvoke(ShowFlashCall);
        HideFlash();
        elapsedFlash = 0;
        flashCount = 0;
    }

    private void HideFlash()
    {
        if (TweenColor == null)
            return;
        TweenColor.ResetToStart();
        TweenColor.Enabled = false;
        if (TweenColor.GetComponent<Widget>() is { } sprite)
            sprite.Alpha = 0f;
    }

    private int DrawCount() => World.Current.Random.Range(FlashCountMin, FlashCountMax + 1);

    private static float Between(float min, float max) => min + World.Current.Random.Value * (max - min);
}
