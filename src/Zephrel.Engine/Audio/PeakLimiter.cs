namespace Zephrel.Engine;

/// <summary>
/// The master bus's limiter: everything the game plays is summed, and two spoken lines over the engine and a
/// touchdown can add up past full scale. The gain drops at once to hold each sample frame under the ceiling and
/// recovers smoothly afterwards, so quiet passages pass untouched and loud overlaps duck instead of clipping.
/// No look-ahead and no allocation: it runs on the sound device's thread, one frame of channels at a time.
/// </summary>
public sealed class PeakLimiter
{
    /// <summary>The highest level the limiter lets through, about −1 dB below full scale.</summary>
    public const float DefaultCeiling = 0.89f;

    /// <summary>Seconds for the gain to win back most of what a peak took.</summary>
    public const float DefaultReleaseSeconds = 0.15f;

    private readonly float ceiling;
    private readonly float release;

    // The level the gain works against: the loudest recent peak, falling back towards the ceiling.
    private float envelope;

    public PeakLimiter(int sampleRate, float ceiling = DefaultCeiling, float releaseSeconds = DefaultReleaseSeconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        this.ceiling = Math.Clamp(ceiling, 0.01f, 1f);
        release = MathF.Exp(-1f / (MathF.Max(releaseSeconds, 1e-4f) * sampleRate));
        envelope = this.ceiling;
    }

    /// <summary>Frames whose gain was below one, since the limiter was made.</summary>
    public long LimitedFrames { get; private set; }

    /// <summary>Limits interleaved frames of <paramref name="channels"/> samples in place; all channels share one gain.</summary>
    public void Process(Span<float> samples, int channels)
    {
        if (channels < 1)
            return;
        for (var start = 0; start + channels <= samples.Length; start += channels)
        {
            var frame = samples.Slice(start, channels);
            var peak = 0f;
            foreach (var s in frame)
                peak = MathF.Max(peak, MathF.Abs(s));
            // A NaN from a broken voice must not poison the gain for the rest of the run: that frame goes silent.
            if (float.IsNaN(peak))
            {
                frame.Clear();
                continue;
            }
            var gain = GainFor(peak);
            if (gain == 1f)
                continue;
            for (var i = 0; i < frame.Length; i++)
                frame[i] *= gain;
        }
    }

    /// <summary>One mono sample, for mixers that build their output a sample at a time.</summary>
    public float Process(float sample) => float.IsNaN(sample) ? 0f : sample * GainFor(MathF.Abs(sample));

    private float GainFor(float peak)
    {
        // Up at once to any louder peak; down no faster than the release and never below this frame's peak.
        envelope = MathF.Max(peak, ceiling + (envelope - ceiling) * release);
        // Within a hundredth of a decibel of the ceiling the gain is one again.
        if (envelope <= ceiling * 1.001f)
        {
            envelope = MathF.Max(envelope, ceiling);
            if (peak <= ceiling)
                return 1f;
        }
        LimitedFrames++;
        return ceiling / envelope;
    }
}
