using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// The audio service: plays named samples on sources that callers own, runs one fade-in and one cross-fade at a
/// time, and switches all sound on or off through the listener volume. Its samples are its direct children.
/// </summary>
public sealed partial class AudioController : Component
{
    public const string TemplateName = "AudioController";

    private static AudioController? mainController;
    private Dictionary<AudioSampleSet, AudioSampleController>? sampleMap;
    private float volumePrevious;
    private bool isAudioOn = true;

    static AudioController() => World.Disposed += () => mainController = null;

    /// <summary>The service, found in a loaded scene or made from its template and kept for the run.</summary>
    public static AudioController? MainController
    {
        get
        {
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<AudioController>(SingletonUtility.TemplateFolder, TemplateName);
            return mainController;
        }
    }

    /// <summary>True when the service already lives; never creates it.</summary>
    public static bool IsMainControllerCreated => mainController.Exists();

    /// <summary>Sample to holder, built from the direct children on first use. A repeated sample keeps its first child.</summary>
    public Dictionary<AudioSampleSet, AudioSampleController> SampleMap
    {
        get
        {
            if (sampleMap != null)
                return sampleMap;
            sampleMap = [];
            foreach (var child in Transform.Children)
                if (child.GameObject.GetComponent<AudioSampleController>() is { } holder)
                    sampleMap.TryAdd(holder.AudioSample, holder);
            return sampleMap;
        }
    }

    /// <summary>The listener's global volume, 0 to 1.</summary>
    public float Volume
    {
        get => World.Current.Audio.ListenerVolume;
        set => World.Current.Audio.ListenerVolume = Math.Clamp(value, 0f, 1f);
    }

    public bool IsAudioOn => isAudioOn;

    /// <summary>Switches all sound off (remembering the volume) or back on.</summary>
    public void ToggleAudio(bool enabled)
    {
        if (enabled == isAudioOn)
            return;
        isAudioOn = enabled;
        if (enabled)
        {
            Volume = volumePrevious;
        }
        else
        {
            volumePrevious = Volume;
            Volume = 0f;
        }
    }

    public void PlayAudioSample(AudioSampleSet sample, AudioSource? source, bool loop)
    {
        if (SampleMap.TryGetValue(sample, out var holder))
            holder.PlaySample(source, loop);
    }

    /// <summary>Seconds of the sample's clip; 0 for an unknown sample or one without a clip.</summary>
    public float GetAudioSampleDuration(AudioSampleSet sample) =>
        SampleMap.TryGetValue(sample, out var holder) ? holder.AudioClipDuration : 0f;

    public bool IsPlayingAudioSource(AudioSource source) => source.IsPlaying;

    public void PauseAudioSource(AudioSource source) => source.Pause();

    /// <summary>Resumes a paused source, or starts one that is not playing.</summary>
    public void ResumeAudioSource(AudioSource source)
    {
        if (source.IsPaused)
            source.UnPause();
        else if (!source.IsPlaying)
            source.Play();
    }

    public void StopAudioSource(AudioSource source) => source.Stop();

    public void SetAudioSourcePitch(AudioSource source, float pitch) => source.Pitch = pitch;

    public void SetAudioSourceVolume(AudioSource source, float volume) => source.Volume = volume;

    /// <summary>Moves the play position to <paramref name="timeFactor"/> of the clip's length.</summary>
    public void SetAudioSourceTime(AudioSource source, float timeFactor)
    {
        if (source.Clip is { } clip)
            source.PlaybackTime = clip.Length * timeFactor;
    }

    protected override void OnEnable()
    {
        volumePrevious = Volume;
        isAudioOn = true;
    }

    protected override void OnFrame()
    {
        StepCrossFade(Time.Delta);
        StepFade(Time.Delta);
    }

    // Equal within a millionth of the larger magnitude, as float comparisons of volumes need.
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
