namespace Zephrel.Tools.Sounds;

/// <summary>A mono sound being made: samples in [-1, 1] at <see cref="Rate"/> per second.</summary>
public sealed class Signal(int length)
{
    public const int Rate = 24000;

    public float[] Samples { get; } = new float[length];

    public int Length => Samples.Length;

    public float Seconds => Length / (float)Rate;

    public static Signal OfSeconds(float seconds) => new((int)MathF.Round(seconds * Rate));

    public static int ToSamples(float seconds) => (int)MathF.Round(seconds * Rate);

    public float this[int i]
    {
        get => Samples[i];
        set => Samples[i] = value;
    }

    /// <summary>Adds <paramref name="other"/> from <paramref name="atSeconds"/>; with <paramref name="wrap"/> what runs past
    /// the end comes in again at the start, which is how loops keep their tails.</summary>
    public Signal Mix(Signal other, float atSeconds = 0, float gain = 1, bool wrap = false)
    {
        var start = ToSamples(atSeconds);
        for (var i = 0; i < other.Length; i++)
        {
            var j = start + i;
            if (wrap)
                j = ((j % Length) + Length) % Length;
            else if (j < 0 || j >= Length)
                continue;
            Samples[j] += other.Samples[i] * gain;
        }
        return this;
    }

    public Signal Gain(float gain)
    {
        for (var i = 0; i < Length; i++)
            Samples[i] *= gain;
        return this;
    }

    /// <summary>Multiplies by an envelope given as a function of seconds.</summary>
    public Signal Shape(Func<float, float> envelope)
    {
        for (var i = 0; i < Length; i++)
            Samples[i] *= envelope(i / (float)Rate);
        return this;
    }

    /// <summary>Short fades at both ends, so a one-shot starts and stops without a click.</summary>
    public Signal Edges(float fadeIn = 0.003f, float fadeOut = 0.02f)
    {
        var a = Math.Min(Length, ToSamples(fadeIn));
        var b = Math.Min(Length, ToSamples(fadeOut));
        for (var i = 0; i < a; i++)
            Samples[i] *= i / (float)a;
        for (var i = 0; i < b; i++)
            Samples[Length - 1 - i] *= i / (float)b;
        return this;
    }

    /// <summary>Silence before and after, so an encoder's ringing around a sharp start stays inside the sound.</summary>
    public Signal Padded(float before, float after)
    {
        var result = new Signal(Length + ToSamples(before) + ToSamples(after));
        Array.Copy(Samples, 0, result.Samples, ToSamples(before), Length);
        return result;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var s in Samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public float Rms()
    {
        double sum = 0;
        foreach (var s in Samples)
            sum += s * s;
        return Length == 0 ? 0 : (float)Math.Sqrt(sum / Length);
    }

    /// <summary>Scales to <paramref name="rmsDb"/> dBFS of RMS, but never past <paramref name="peakDb"/> dBFS of peak.</summary>
    public Signal Level(float rmsDb, float peakDb = -1.5f)
    {
        var rms = Rms();
        var peak = Peak();
        if (rms <= 0 || peak <= 0)
            return this;
        var gain = MathF.Min(Db(rmsDb) / rms, Db(peakDb) / peak);
        return Gain(gain);
    }

    /// <summary>
    /// Makes the last <paramref name="overlapSeconds"/> fade into the first ones and cuts them off, so the sound loops
    /// without a seam. Render the loop that much longer than it should be.
    /// </summary>
    public Signal Seamless(float overlapSeconds)
    {
        var overlap = ToSamples(overlapSeconds);
        var result = new Signal(Length - overlap);
        Array.Copy(Samples, result.Samples, result.Length);
        for (var i = 0; i < overlap; i++)
        {
            var t = (i + 0.5f) / overlap;
            // Equal power, for material that does not line up in phase.
            var fadeIn = MathF.Sin(t * MathF.PI / 2);
            var fadeOut = MathF.Cos(t * MathF.PI / 2);
            result.Samples[i] = Samples[i] * fadeIn + Samples[result.Length + i] * fadeOut;
        }
        return result;
    }

    public static float Db(float db) => MathF.Pow(10, db / 20);

    public static float ToDb(float amplitude) => amplitude <= 0 ? -200 : 20 * MathF.Log10(amplitude);
}
