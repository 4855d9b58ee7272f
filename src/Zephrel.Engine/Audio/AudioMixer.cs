namespace Zephrel.Engine;

/// <summary>
/// A one-shot waiting for the host to start it. <paramref name="StopCount"/> is its source's count when it was
/// queued: once the source is stopped again the one-shot is cut.
/// </summary>
public readonly record struct OneShot(AudioSource Source, AudioClip Clip, float Volume, int StopCount)
{
    /// <summary>Seconds a cut one-shot takes to fall silent: quick, but not so sudden that it clicks.</summary>
    public const float CutFadeSeconds = 0.05f;

    /// <summary>True once its source has been stopped since; a source that is gone lets it ring out.</summary>
    public bool IsCut => Source.Exists() && Source.StopCount != StopCount;
}

/// <summary>The listener and every live source; the host reads them each frame and drains the one-shots.</summary>
public sealed class AudioMixer
{
    private readonly List<AudioSource> sources = [];
    private readonly Queue<OneShot> oneShots = new();

    /// <summary>The listener's global volume, 0 to 1.</summary>
    public float ListenerVolume { get; set; } = 1f;

    /// <summary>False when the host has no sound device; state still advances.</summary>
    public bool DeviceReady { get; set; }

    public IReadOnlyList<AudioSource> Sources => sources;

    /// <summary>Clips by name, registered by whoever loads content.</summary>
    public Dictionary<string, AudioClip> Clips { get; } = new(StringComparer.Ordinal);

    public bool TryDequeueOneShot(out OneShot shot) => oneShots.TryDequeue(out shot);

    internal void QueueOneShot(AudioSource source, AudioClip clip, float volume)
    {
        // A silent game drops one-shots rather than letting them pile up.
        if (oneShots.Count < 64)
            oneShots.Enqueue(new OneShot(source, clip, volume, source.StopCount));
    }

    internal void Add(AudioSource source)
    {
        if (!sources.Contains(source))
            sources.Add(source);
    }

    internal void Remove(AudioSource source) => sources.Remove(source);

    internal void Advance(float realDelta, float timeScale)
    {
        foreach (var s in sources)
            s.Advance(realDelta, timeScale);
        if (!DeviceReady)
            oneShots.Clear();
    }

    internal void Clear()
    {
        sources.Clear();
        oneShots.Clear();
    }
}
