/*
 * Lets the hub silence or resume a whole flight's sound in one call. InGameSources gathers the
 * hub's own sources plus those of the wind and the aircraft, and the in-flight stop, pause and
 * resume methods walk its result. The interface source is in neither group, so RestartGame can
 * play its click there before stopping both.
 */
using Zephrel.Engine;

namespace Zephrel.Game.Flight.Hub;

// The scene's audio sources and the sound groups that pause, resume and stop together.
public sealed partial class GameplayController
{
    /// <summary>
    /// One list, refilled by each InGameSources call, so a result holds only until the next call.
    /// Entries may be null.
    /// </summary>
    private readonly List<AudioSource?> group = [];

    public AudioSource? UIAudioSource { get; set; }
    public AudioSource? InGameAmbientAudioSource { get; set; }
    public AudioSource? InGameMessageAudioSource { get; set; }
    public AudioSource? InGameLandingAudioSource { get; set; }
    public AudioSource? InGameLandingLoopAudioSource { get; set; }
    public AudioSource? InGameFailureAudioSource { get; set; }
    public AudioSource? InGamePanicAudioSource { get; set; }
    public AudioSource? PauseAmbientAudioSource { get; set; }
    public AudioSource? EndGameFXAudioSource { get; set; }
    public AudioSource? EndGameAmbientAudioSource { get; set; }

    public void StopAllInGameSamples()
    {
        foreach (var source in InGameSources(withPauseAmbience: true))
            MissionSounds.Stop(source);
    }

    /// <summary>
    /// The pause ambience is in both stop groups, so either call ends it.
    /// </summary>
    public void StopAllEndGameSamples()
    {
        MissionSounds.Stop(EndGameFXAudioSource);
        MissionSounds.Stop(EndGameAmbientAudioSource);
        MissionSounds.Stop(PauseAmbientAudioSource);
    }

    /// <summary>
    /// Leaves the pause ambience out, so pausing the flight does not pause it too; resuming walks
    /// the same set.
    /// </summary>
    public void PauseAllInGameSamples()
    {
        foreach (var source in InGameSources(withPauseAmbience: false))
            MissionSounds.PauseSource(source);
    }

    public void ResumeAllInGameSamples()
    {
        foreach (var source in InGameSources(withPauseAmbience: false))
            MissionSounds.Resume(source);
    }

    private static void PlayOnce(AudioSource? source, string sample) => MissionSounds.Play(source, sample);

    private void StartAmbience()
    {
        var source = InGameAmbientAudioSource;
        if (!source.Exists())
            return;
        MissionSounds.Play(source, AudioSampleNames.MissionAmbientLoop, loop: true);
        source.Volume = 0.4f;
        // Starts the loop at a random point: a value of 0.25 on a clip of length 60 begins at 15.
        if (source.Clip != null)
            source.PlaybackTime = World.Current.Random.Value * source.Clip.Length;
    }

    private List<AudioSource?> InGameSources(bool withPauseAmbience)
    {
        group.Clear();
        group.Add(InGameAmbientAudioSource);
        group.Add(InGameMessageAudioSource);
        group.Add(InGameLandingAudioSource);
        group.Add(InGameLandingLoopAudioSource);
        group.Add(InGameFailureAudioSource);
        group.Add(InGamePanicAudioSource);
        if (withPauseAmbience)
            group.Add(PauseAmbientAudioSource);
        // Read afresh on each call, because the loader sets the aircraft later than the scene
        // wires its own sources.
        AddAircraftAndWeatherSources(group);
        return group;
    }
}
