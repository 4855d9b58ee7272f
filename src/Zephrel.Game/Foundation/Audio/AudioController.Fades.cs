/*
 * Ramps volumes over time in two separate slots, one for a fade-in and one for a cross-fade, on
 * sources the caller owns. A play method resets its slot, looks its samples up in SampleMap,
 * stores sources and timing in the slot's fields and starts the new sound at volume 0. OnFrame
 * then calls both step methods with the frame's delta, and they turn elapsed time into volumes. A
 * finished step empties its slot and leaves the new sound playing, while a reset before that stops
 * it.
 */
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>The fade-in and the cross-fade, each advanced once a frame.</summary>
public sealed partial class AudioController
{
    private AudioSampleController? audioSampleControllerCrossFadeOff;
    private AudioSampleController? audioSampleControllerCrossFadeOn;
    private AudioSource? audioSourceCrossFadeOn;
    private AudioSource? audioSourceCrossFadeOff;
    private float crossFadeTime = 1f;
    private float crossFadeElapsedTime;
    private float crossFadeMaxVolume = 1f;

    private AudioSampleController? audioSampleControllerFade;
    private AudioSource? audioSourceFade;
    private float fadeTime = 1f;
    private float fadeElapsedTime;
    private float fadeMaxVolume = 1f;

    /// <summary>
    /// Fades whatever plays on <paramref name="sourceCrossFadeOff"/> out while <paramref name="sampleFadeOn"/> fades in
    /// on <paramref name="sourceCrossFadeOn"/> over <paramref name="crossFadeDuration"/> seconds. The off sample only
    /// marks the fade; it is not played.
    /// </summary>
    public void PlayAudioSampleWithCrossFade(AudioSampleSet sampleFadeOff, AudioSampleSet sampleFadeOn, AudioSource? sourceCrossFadeOn,
        AudioSource? sourceCrossFadeOff, float crossFadeDuration, float maxVolumeOn, bool loop)
    {
        // Runs before the lookup, so an unknown sample still ends a running cross-fade and then
        // starts nothing.
        ResetCrossFade();
        if (!SampleMap.TryGetValue(sampleFadeOff, out var off) || !SampleMap.TryGetValue(sampleFadeOn, out var on))
            return;
        crossFadeTime = crossFadeDuration;
        crossFadeElapsedTime = 0f;
        crossFadeMaxVolume = maxVolumeOn;
        audioSampleControllerCrossFadeOff = off;
        audioSampleControllerCrossFadeOn = on;
        audioSourceCrossFadeOn = sourceCrossFadeOn;
        audioSourceCrossFadeOff = sourceCrossFadeOff;
        // Muted before it starts, so that nothing sounds at the source's old volume until the
        // first step.
        if (sourceCrossFadeOn.Exists())
            sourceCrossFadeOn.Volume = 0f;
        on.PlaySample(sourceCrossFadeOn, loop);
    }

    /// <summary>Fades <paramref name="sampleFade"/> in on the source up to <paramref name="maxVolume"/>.</summary>
    public void PlayAudioSampleWithFade(AudioSampleSet sampleFade, AudioSource? sourceFade, float fadeDuration, float maxVolume, bool loop)
    {
        ResetFade();
        if (!SampleMap.TryGetValue(sampleFade, out var holder))
            return;
        fadeTime = fadeDuration;
        fadeElapsedTime = 0f;
        fadeMaxVolume = maxVolume;
        audioSampleControllerFade = holder;
        audioSourceFade = sourceFade;
        if (sourceFade.Exists())
            sourceFade.Volume = 0f;
        holder.PlaySample(sourceFade, loop);
    }

    /// <summary>Aborts the cross-fade: both sources stop and get their full volume back.</summary>
    public void ResetCrossFade()
    {
        if (audioSourceCrossFadeOff.Exists())
            Silence(audioSourceCrossFadeOff);
        if (audioSourceCrossFadeOn.Exists())
            Silence(audioSourceCrossFadeOn);
        audioSourceCrossFadeOff = null;
        audioSourceCrossFadeOn = null;
        audioSampleControllerCrossFadeOff = null;
        audioSampleControllerCrossFadeOn = null;
        crossFadeTime = 1f;
        crossFadeElapsedTime = 0f;
        crossFadeMaxVolume = 1f;
    }

    /// <summary>Aborts the fade-in: its source stops and gets its full volume back.</summary>
    public void ResetFade()
    {
        if (audioSourceFade.Exists())
            Silence(audioSourceFade);
        audioSourceFade = null;
        audioSampleControllerFade = null;
        fadeTime = 1f;
        fadeElapsedTime = 0f;
        fadeMaxVolume = 1f;
    }

    private void StepCrossFade(float delta)
    {
        if (!audioSampleControllerCrossFadeOff.Exists() || !audioSampleControllerCrossFadeOn.Exists()
            || !audioSourceCrossFadeOn.Exists() || !audioSourceCrossFadeOff.Exists())
            return;
        // A zero duration would divide by zero; it means "at once".
        var t = crossFadeTime > 0f ? Mathx.Clamp01(crossFadeElapsedTime / crossFadeTime) : 1f;
        // The off source falls from 1, whatever its volume was before, while the on source rises
        // to its own maximum. With a duration of 2 s, 0.5 s elapsed and a maximum of 0.8, t is
        // 0.25 and the volumes are 0.75 and 0.2.
        audioSourceCrossFadeOff.Volume = 1f - t;
        audioSourceCrossFadeOn.Volume = crossFadeMaxVolume * t;
        // The off volume marks the end because it gets to 0 only at t = 1, even when the on
        // source's maximum is 0.
        if (Approximately(audioSourceCrossFadeOff.Volume, 0f))
        {
            Silence(audioSourceCrossFadeOff);
            audioSourceCrossFadeOn.Volume = crossFadeMaxVolume;
            audioSampleControllerCrossFadeOff = null;
            audioSampleControllerCrossFadeOn = null;
            audioSourceCrossFadeOn = null;
            audioSourceCrossFadeOff = null;
        }
        // Time is added after the volumes are set, so the first step runs at t = 0. A 1 s fade at
        // 0.25 s a frame passes 0, 0.25, 0.5 and 0.75, and ends on the fifth step.
        crossFadeElapsedTime += delta;
    }

    private void StepFade(float delta)
    {
        if (!audioSampleControllerFade.Exists() || !audioSourceFade.Exists())
            return;
        var t = fadeTime > 0f ? Mathx.Clamp01(fadeElapsedTime / fadeTime) : 1f;
        audioSourceFade.Volume = fadeMaxVolume * t;
        // Emptying the slot puts the finished sound out of reach of ResetFade, which would
        // otherwise stop it. A maximum of 0 already matches at t = 0, so that fade ends on its
        // first step.
        if (Approximately(audioSourceFade.Volume, fadeMaxVolume))
        {
            audioSourceFade.Volume = fadeMaxVolume;
            audioSampleControllerFade = null;
            audioSourceFade = null;
        }
        fadeElapsedTime += delta;
    }

    /// <summary>
    /// Stops before raising the volume, so the old sound does not jump to full; the source is left
    /// at 1 for its next use.
    /// </summary>
    private static void Silence(AudioSource source)
    {
        source.Stop();
        source.Volume = 1f;
    }
}
