using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// The one place where the mission's logic plays, stops, pauses and resumes sounds by sample name.
/// A looped sample becomes the source's clip; a one-shot plays over the source and leaves its clip and loop flag
/// alone, so resuming the source after a pause cannot say a finished line again.
/// </summary>
public static class MissionSounds
{
    public static void Play(AudioSource? source, string sample, bool loop = false)
    {
        if (!source.Exists())
            return;
        World.Current.Audio.Clips.TryGetValue(sample, out var clip);
        if (!loop)
        {
            source.PlayOneShot(clip);
            return;
        }
        if (clip != null)
            source.Clip = clip;
        source.Loop = true;
        source.Play();
    }

    public static void Stop(AudioSource? source)
    {
        if (source.Exists())
            source.Stop();
    }

    public static void PauseSource(AudioSource? source)
    {
        if (source.Exists())
            source.Pause();
    }

    /// <summary>Plays the source again only when it is not playing.</summary>
    public static void Resume(AudioSource? source)
    {
        if (!source.Exists() || source.IsPlaying && !source.IsPaused)
            return;
        if (source.IsPaused)
            source.UnPause();
        else
            source.Play();
    }
}

/// <summary>Names of the samples the mission plays.</summary>
public static class AudioSampleNames
{
    public const string MainMenuSelect = "MainMenuSelect";
    public const string MainMenuBack = "MainMenuBack";
    public const string MissionAmbientLoop = "MissionAmbientLoop";
    public const string MissionReady = "MissionReady";
    public const string MessageLandingComplete = "MessageLandingComplete";
    public const string OrderStall = "OrderStall";
    public const string ThrottleLoop = "ThrottleLoop";
}
