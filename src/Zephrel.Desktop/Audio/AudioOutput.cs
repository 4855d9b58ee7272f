/*
 * Reconciles loaded streams with the world's audio once per frame: the host calls Sync after the
 * world's tick, and Sync opens, restarts, holds or releases a stream per source, then ages the cut
 * one-shots and starts the queued ones. The constructor settles DeviceReady for good, and Sync and
 * Dispose both return at once while it is false. FileOf and Missing are also handed to
 * OneShotVoices, so streams and one-shots find files and report trouble the same way.
 */
using Raylib_cs;
using Zephrel.Engine;

namespace Zephrel.Desktop.Audio;

/// <summary>
/// Plays what the world's audio sources say they play. Each source gets its own stream (streams loop and take a
/// pitch); one-shots play from a small pool of voices per clip, and stop when their source is stopped. The final
/// mix passes a limiter. With no sound device it does nothing and the game plays on in silence.
/// </summary>
public sealed class AudioOutput : IDisposable
{
    private readonly IContentSource content;
    private readonly Dictionary<AudioSource, SourceVoice> voices = [];
    private readonly OneShotVoices oneShots;
    /// <summary>
    /// Clip paths already warned about. A playing source whose clip won't open gets no voice and is
    /// tried again on every Sync, so without this set the same warning would be logged each frame.
    /// </summary>
    private readonly HashSet<string> missing = new(StringComparer.Ordinal);
    private readonly List<AudioSource> gone = [];
    private readonly HashSet<AudioSource> live = [];

    public AudioOutput(IContentSource content)
    {
        this.content = content;
        oneShots = new OneShotVoices(FileOf, Missing);
        if (!SoundDeviceProbe.Likely(Environment.GetEnvironmentVariable))
            return;
        Raylib.InitAudioDevice();
        DeviceReady = Raylib.IsAudioDeviceReady();
        if (DeviceReady)
            MasterLimiter.Attach();
    }

    public bool DeviceReady { get; }

    /// <summary>Brings every stream in line with its source, and starts the queued one-shots.</summary>
    public void Sync(World world)
    {
        if (!DeviceReady)
            return;
        var mixer = world.Audio;
        var paused = world.ApplicationPaused;
        // Rebuilt from the mixer on each call; a voice whose source is not in it afterwards has
        // lost its owner and is unloaded below.
        live.Clear();
        foreach (var source in mixer.Sources)
        {
            live.Add(source);
            // A paused application holds even the sources that ignore pause; a nearly stopped
            // clock holds only the others. At time scale 0.5 everything plays on, at 0 only
            // sources with IgnoresPause do.
            SyncSource(source, mixer.ListenerVolume, paused || (!source.IgnoresPause && world.Time.Scale < 0.01f));
        }
        foreach (var (source, voice) in voices)
            if (!live.Contains(source))
                gone.Add(source);
        foreach (var source in gone)
        {
            Release(voices[source]);
            voices.Remove(source);
        }
        gone.Clear();
        // Runs before new one-shots start, so none of them loses fade time in its first frame.
        // Real time lets a fade finish while the game's clock stands still.
        oneShots.CutStopped(world.Time.RealDelta);
        // A line queued and replaced within the same frame is never started.
        while (mixer.TryDequeueOneShot(out var shot))
            if (!shot.IsCut)
                oneShots.Play(shot, mixer.ListenerVolume);
    }

    public void Dispose()
    {
        if (!DeviceReady)
            return;
        // Streams and sounds are unloaded and the limiter's callback detached while the device is
        // still open; closing it comes last.
        foreach (var voice in voices.Values)
            Release(voice);
        voices.Clear();
        oneShots.Dispose();
        MasterLimiter.Detach();
        Raylib.CloseAudioDevice();
    }

    private void SyncSource(AudioSource source, float listenerVolume, bool held)
    {
        voices.TryGetValue(source, out var voice);
        // A stream is tied to the file it was loaded from, so another clip needs another stream,
        // opened further down if the source is playing.
        if (voice != null && voice.Clip != source.Clip)
        {
            Release(voice);
            voices.Remove(source);
            voice = null;
        }
        // A stopped source keeps its loaded stream, and the next play starts it without opening
        // the file again.
        if (!source.IsPlaying || source.Clip == null)
        {
            if (voice is { Playing: true })
            {
                Raylib.StopMusicStream(voice.Music);
                voice.Playing = false;
            }
            return;
        }
        if (voice == null)
        {
            voice = Open(source.Clip);
            if (voice == null)
                return;
            voices[source] = voice;
        }
        // Music is a struct and the property returns a copy, so the changed copy has to be stored
        // back.
        var music = voice.Music;
        music.Looping = source.Loop;
        voice.Music = music;
        // A differing PlayCount means the source was played again while its stream was running:
        // with 2 here and 3 on the source, the stop rewinds it and it starts from the beginning.
        // Held is cleared because a fresh start is not paused; the check below pauses it again if
        // needed.
        if (!voice.Playing || voice.PlayCount != source.PlayCount)
        {
            Raylib.StopMusicStream(voice.Music);
            Raylib.PlayMusicStream(voice.Music);
            voice.Playing = true;
            voice.PlayCount = source.PlayCount;
            voice.Held = false;
        }
        var hold = held || source.IsPaused;
        if (hold != voice.Held)
        {
            if (hold)
                Raylib.PauseMusicStream(voice.Music);
            else
                Raylib.ResumeMusicStream(voice.Music);
            voice.Held = hold;
        }
        Raylib.SetMusicVolume(voice.Music, source.Volume * listenerVolume);
        Raylib.SetMusicPitch(voice.Music, Math.Clamp(source.Pitch, 0.05f, 4f));
        // Raylib refills a stream's buffers only in this call, so it is needed every frame for the
        // sound to continue.
        Raylib.UpdateMusicStream(voice.Music);
    }

    private SourceVoice? Open(AudioClip clip)
    {
        var path = FileOf(clip);
        if (path == null)
            return null;
        var music = Raylib.LoadMusicStream(path);
        if (!Raylib.IsMusicValid(music))
        {
            Missing(clip, "cannot be decoded");
            return null;
        }
        return new SourceVoice(clip, music);
    }

    private string? FileOf(AudioClip clip)
    {
        var path = content.FullPath(clip.Path);
        if (path == null)
            Missing(clip, "is not in the content folder");
        return path;
    }

    private void Missing(AudioClip clip, string why)
    {
        if (missing.Add(clip.Path))
            World.Current.Log.Warning($"Sound {clip.Name} ({clip.Path}) {why}; it stays silent.");
    }

    private static void Release(SourceVoice voice)
    {
        Raylib.StopMusicStream(voice.Music);
        Raylib.UnloadMusicStream(voice.Music);
    }

    /// <summary>The stream playing one source's clip.</summary>
    private sealed class SourceVoice(AudioClip clip, Music music)
    {
        public AudioClip Clip { get; } = clip;
        public Music Music { get; set; } = music;
        public bool Playing { get; set; }
        public bool Held { get; set; }
        public int PlayCount { get; set; } = -1;
    }
}
