using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Audio;

/// <summary>
/// A few voices per clip for one-shots, loaded on first use, so the same sound can overlap itself without
/// loading it again. A clip that cannot be loaded is remembered as silent. A one-shot whose source is stopped is
/// cut, so a spoken line that another replaces does not talk over it.
/// </summary>
internal sealed class OneShotVoices(Func<AudioClip, string?> fileOf, Action<AudioClip, string> missing) : IDisposable
{
    private const int VoicesPerClip = 4;

    private readonly Dictionary<string, Sound[]?> pools = new(StringComparer.Ordinal);

    // The voices started, what started them and at what volume, until they end or have faded out after a cut.
    private readonly List<Playing> playing = [];

    public void Play(in OneShot shot, float listenerVolume)
    {
        var pool = Pool(shot.Clip);
        if (pool == null)
            return;
        // A free voice, else the first one starts over.
        var voice = pool[0];
        foreach (var candidate in pool)
            if (!Raylib.IsSoundPlaying(candidate))
            {
                voice = candidate;
                break;
            }
        var source = shot.Source;
        var live = source.Exists();
        var volume = shot.Volume * listenerVolume * (live ? source.Volume : 1f);
        volume = Math.Clamp(volume, 0f, 1f);
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, Math.Clamp(live ? source.Pitch : 1f, 0.05f, 4f));
        Raylib.PlaySound(voice);
        Forget(voice);
        playing.Add(new Playing(voice, shot, volume, OneShot.CutFadeSeconds));
    }

    /// <summary>
    /// Fades out and stops the one-shots whose source has been stopped since they started, over
    /// <see cref="OneShot.CutFadeSeconds"/> of real time, and forgets the finished ones.
    /// </summary>
    public void CutStopped(float realDelta)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var entry = playing[i];
            if (!Raylib.IsSoundPlaying(entry.Voice))
            {
                playing.RemoveAt(i);
                continue;
            }
            if (!entry.Shot.IsCut)
                continue;
            entry.FadeLeft -= realDelta;
            if (entry.FadeLeft <= 0f)
            {
                Raylib.StopSound(entry.Voice);
                playing.RemoveAt(i);
                continue;
            }
            Raylib.SetSoundVolume(entry.Voice, entry.Volume * entry.FadeLeft / OneShot.CutFadeSeconds);
            playing[i] = entry;
        }
    }

    public void Dispose()
    {
        playing.Clear();
        foreach (var pool in pools.Values)
        {
            if (pool == null)
                continue;
            for (var i = pool.Length - 1; i >= 1; i--)
                Raylib.UnloadSoundAlias(pool[i]);
            Raylib.UnloadSound(pool[0]);
        }
        pools.Clear();
    }

    // A voice that starts over belongs to its new one-shot only.
    private unsafe void Forget(Sound voice)
    {
        for (var i = playing.Count - 1; i >= 0; i--)
            if (playing[i].Voice.Stream.Buffer == voice.Stream.Buffer)
                playing.RemoveAt(i);
    }

    private Sound[]? Pool(AudioClip clip)
    {
        if (pools.TryGetValue(clip.Path, out var pool))
            return pool;
        pool = null;
        if (fileOf(clip) is { } path)
        {
            var first = Raylib.LoadSound(path);
            if (Raylib.IsSoundValid(first))
            {
                pool = new Sound[VoicesPerClip];
                pool[0] = first;
                for (var i = 1; i < pool.Length; i++)
                    pool[i] = Raylib.LoadSoundAlias(first);
            }
            else
                missing(clip, "cannot be decoded");
        }
        pools[clip.Path] = pool;
        return pool;
    }

    private struct Playing(Sound voice, OneShot shot, float volume, float fadeLeft)
    {
        public Sound Voice = voice;
        public OneShot Shot = shot;
        public float Volume = volume;

        /// <summary>Seconds of fade left once the one-shot is cut.</summary>
        public float FadeLeft = fadeLeft;
    }
}
