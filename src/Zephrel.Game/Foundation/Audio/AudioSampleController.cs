using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>One named sample of the audio service: which sample it is and the clip that sounds it.</summary>
public sealed class AudioSampleController : Component
{
    public AudioSampleSet AudioSample { get; set; }

    public AudioClip? AudioClip { get; set; }

    /// <summary>Seconds; 0 without a clip.</summary>
    public float AudioClipDuration => AudioClip?.Length ?? 0f;

    /// <summary>
    /// Looped: the source takes this clip, loops and starts over. Once: the clip plays over the source as a
    /// one-shot, leaving its clip and loop flag alone. A playing source is stopped first either way.
    /// </summary>
    public void PlaySample(AudioSource? source, bool loop)
    {
        if (!source.Exists())
            return;
        if (source.IsPlaying)
            source.Stop();
        if (loop)
        {
            source.Loop = true;
            source.Clip = AudioClip;
            source.Play();
        }
        else
        {
            source.PlayOneShot(AudioClip);
        }
    }
}
