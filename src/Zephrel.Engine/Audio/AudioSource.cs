namespace Zephrel.Engine;

/// <summary>
/// Plays one clip, looped or not, and any number of one-shots. The engine keeps its state on its own clock,
/// so a game without a sound device behaves the same, only silently.
/// </summary>
public sealed class AudioSource : Component
{
    private float volume = 1f;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public float Pitch { get; set; } = 1f;

    /// <summary>0 to 1.</summary>
    public float Volume { get => volume; set => volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>When true the source runs on real time, so it keeps playing through a pause.</summary>
    public bool IgnoresPause { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float PlaybackTime { get; set; }

    /// <summary>Bumped on every Play, so the host restarts its voice.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Bumped on every <see cref="Stop"/>, so the host also cuts the one-shots this source started before.</summary>
    public int StopCount { get; private set; }

    public void Play()
    {
        if (Clip == null)
            return;
        PlaybackTime = 0;
        IsPlaying = true;
        IsPaused = false;
        PlayCount++;
    }

    /// <summary>Stops the clip and every one-shot this source has started, as a replaced spoken line must.</summary>
    public void Stop()
    {
        Halt();
        StopCount++;
    }

    private void Halt()
    {
        IsPlaying = false;
        IsPaused = false;
        PlaybackTime = 0;
    }

    public void Pause()
    {
        if (IsPlaying)
            IsPaused = true;
    }

    public void UnPause() => IsPaused = false;

    /// <summary>Plays a clip once over whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip != null)
            World.Current.Audio.QueueOneShot(this, clip, volumeScale);
    }

    protected internal override void OnEnable() => World.Current.Audio.Add(this);

    // A source that goes away stops its clip but lets its one-shots ring out (a button's click over a scene change).
    protected internal override void OnDisable()
    {
        Halt();
        World.Current.Audio.Remove(this);
    }

    internal void Advance(float realDelta, float timeScale)
    {
        if (!IsPlaying || IsPaused || Clip == null)
            return;
        PlaybackTime += (IgnoresPause ? realDelta : realDelta * Math.Min(timeScale, 1f)) * Pitch;
        if (PlaybackTime < Clip.Length)
            return;
        if (Loop && Clip.Length > 0)
            PlaybackTime %= Clip.Length;
        else
            Halt();
    }
}
