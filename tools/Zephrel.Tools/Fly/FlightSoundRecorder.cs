using System.Globalization;
using Zephrel.Engine;
using Zephrel.Tools.Sounds;

namespace Zephrel.Tools.Fly;

/// <summary>
/// Mixes what the world's audio state plays, frame by frame, from the shipped clips, the way the desktop host plays
/// it: one voice per playing source, restarted on each Play, at the source's volume and pitch, held while the game
/// is frozen; and one voice per one-shot at its own volume times its source's, cut when its source is stopped. The
/// sum passes the same master limiter as the game's; nothing is normalised, so a mix that still clipped would be
/// seen to. Each voice that starts or is cut is written to the event list with its time.
/// </summary>
public sealed class FlightSoundRecorder(string contentFolder)
{
    /// <summary>How far a loop's volume or pitch moves before the change is noted.</summary>
    private const float ChangeStep = 0.05f;

    private readonly Dictionary<string, float[]?> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly List<Voice> oneShots = [];
    private readonly List<float> mix = [];
    private readonly List<string> events = [];
    private readonly List<AudioSource> gone = [];
    private readonly PeakLimiter limiter = new(Signal.Rate);
    private double carry;

    /// <summary>Samples past full scale in the mix, after the limiter.</summary>
    public int ClippedSamples { get; private set; }

    /// <summary>Samples the limiter turned down.</summary>
    public long LimitedSamples => limiter.LimitedFrames;

    public float Seconds => mix.Count / (float)Signal.Rate;

    /// <summary>Starts taking one-shots off the mixer, which a world without a sound device would drop.</summary>
    public void Attach(World world) => world.Audio.DeviceReady = true;

    /// <summary>Mixes <paramref name="seconds"/> of what plays now, after a frame of the world.</summary>
    public void Capture(World world, float seconds)
    {
        var mixer = world.Audio;
        var held = world.Time.Scale < 0.01f;
        foreach (var source in mixer.Sources)
        {
            voices.TryGetValue(source, out var voice);
            if (!source.IsPlaying || source.Clip == null || Samples(source.Clip) is not { } samples)
            {
                voices.Remove(source);
                continue;
            }
            if (voice == null || voice.Clip != source.Clip || voice.PlayCount != source.PlayCount)
            {
                voice = new Voice(source.Clip, samples, source.PlayCount) { NotedVolume = source.Volume * mixer.ListenerVolume, NotedPitch = source.Pitch };
                voices[source] = voice;
                Note(source.Clip.Name, source.Volume * mixer.ListenerVolume, source.Pitch, source.Loop ? "loop" : "once");
            }
            voice.Loop = source.Loop;
            voice.Held = source.IsPaused || (held && !source.IgnoresPause);
            voice.Volume = source.Volume * mixer.ListenerVolume;
            voice.Pitch = Math.Clamp(source.Pitch, 0.05f, 4f);
            // A loop that turns up, down, higher or lower is noted each time it has moved a step.
            if (voice.Loop && (MathF.Abs(voice.Volume - voice.NotedVolume) >= ChangeStep || MathF.Abs(voice.Pitch - voice.NotedPitch) >= ChangeStep))
            {
                voice.NotedVolume = voice.Volume;
                voice.NotedPitch = voice.Pitch;
                Note(source.Clip.Name, voice.Volume, voice.Pitch, "change");
            }
        }
        gone.Clear();
        foreach (var source in voices.Keys)
            if (!Contains(mixer.Sources, source))
                gone.Add(source);
        foreach (var source in gone)
            voices.Remove(source);
        foreach (var voice in oneShots)
            if (!voice.Done && !voice.Cutting && voice.Shot.IsCut)
            {
                voice.Cut();
                Note(voice.Clip.Name, voice.Volume, voice.Pitch, "cut");
            }
        while (mixer.TryDequeueOneShot(out var shot))
        {
            if (Samples(shot.Clip) is not { } samples)
                continue;
            if (shot.IsCut)
            {
                Note(shot.Clip.Name, 0f, 1f, "cut");
                continue;
            }
            var live = shot.Source.Exists();
            var volume = Math.Clamp(shot.Volume * mixer.ListenerVolume * (live ? shot.Source.Volume : 1f), 0f, 1f);
            var pitch = Math.Clamp(live ? shot.Source.Pitch : 1f, 0.05f, 4f);
            oneShots.Add(new Voice(shot.Clip, samples, 0) { Volume = volume, Pitch = pitch, Shot = shot });
            Note(shot.Clip.Name, volume, pitch, "one-shot");
        }
        carry += seconds * Signal.Rate;
        var count = (int)carry;
        carry -= count;
        for (var i = 0; i < count; i++)
        {
            var sum = 0f;
            foreach (var voice in voices.Values)
                sum += voice.Next();
            foreach (var voice in oneShots)
                sum += voice.Next();
            sum = limiter.Process(sum);
            if (MathF.Abs(sum) > 1f)
                ClippedSamples++;
            mix.Add(sum);
        }
        oneShots.RemoveAll(v => v.Done);
    }

    /// <summary>Writes the mix as a WAV file and the list of voices beside it (FILE.events.csv).</summary>
    public void Write(string path)
    {
        var signal = new Signal(mix.Count);
        for (var i = 0; i < mix.Count; i++)
            signal[i] = mix[i];
        WavFile.Write(path, signal);
        File.WriteAllLines(Path.ChangeExtension(path, ".events.csv"), ["time,sample,volume,pitch,kind", .. events]);
    }

    private void Note(string name, float volume, float pitch, string kind) =>
        events.Add(string.Join(',', F(Seconds), name, F(volume), F(pitch), kind));

    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    private static bool Contains(IReadOnlyList<AudioSource> sources, AudioSource source)
    {
        for (var i = 0; i < sources.Count; i++)
            if (ReferenceEquals(sources[i], source))
                return true;
        return false;
    }

    // The clip decoded to the mix's rate, once; null when it cannot be read.
    private float[]? Samples(AudioClip clip)
    {
        if (clips.TryGetValue(clip.Path, out var known))
            return known;
        float[]? samples = null;
        var file = Path.Combine(contentFolder, clip.Path);
        if (File.Exists(file))
        {
            var wav = Path.Combine(Path.GetTempPath(), $"zephrel-record-{Environment.ProcessId}-{clips.Count}.wav");
            try
            {
                ExternalTools.Run("sox", file, "-r", Signal.Rate.ToString(CultureInfo.InvariantCulture), "-c", "1", "-b", "16", wav);
                samples = WavFile.Read(wav).Samples;
            }
            finally
            {
                File.Delete(wav);
            }
        }
        else
        {
            Console.Error.WriteLine($"recording: {clip.Path} is not in the content folder");
        }
        clips[clip.Path] = samples;
        return samples;
    }

    private sealed class Voice(AudioClip clip, float[] samples, int playCount)
    {
        private double position;

        public AudioClip Clip { get; } = clip;
        public int PlayCount { get; } = playCount;
        public bool Loop { get; set; }
        public bool Held { get; set; }
        public float Volume { get; set; } = 1f;
        public float Pitch { get; set; } = 1f;
        public bool Done { get; private set; }
        public float NotedVolume { get; set; }
        public float NotedPitch { get; set; }

        /// <summary>What queued a one-shot voice.</summary>
        public OneShot Shot { get; init; }

        // Samples of fade left once cut, and the whole fade's length.
        private int fadeLeft = -1;
        private static readonly int FadeLength = Math.Max(1, (int)(OneShot.CutFadeSeconds * Signal.Rate));

        public bool Cutting => fadeLeft >= 0;

        /// <summary>Fades the voice out over the game's cut fade, as the host does.</summary>
        public void Cut() => fadeLeft = FadeLength;

        public float Next()
        {
            if (Done || Held || samples.Length == 0)
                return 0f;
            var fade = 1f;
            if (fadeLeft >= 0)
            {
                if (fadeLeft == 0)
                {
                    Done = true;
                    return 0f;
                }
                fade = fadeLeft-- / (float)FadeLength;
            }
            var i = (int)position;
            var t = (float)(position - i);
            var a = samples[i];
            var b = i + 1 < samples.Length ? samples[i + 1] : Loop ? samples[0] : 0f;
            position += Pitch;
            if (position >= samples.Length)
            {
                if (Loop)
                    position %= samples.Length;
                else
                    Done = true;
            }
            return (a + (b - a) * t) * Volume * fade;
        }
    }
}
