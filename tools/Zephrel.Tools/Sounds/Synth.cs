namespace Zephrel.Tools.Sounds;

/// <summary>Sources of sound: tones, noise and plucked strings, each rendered into a fresh signal.</summary>
public sealed class Synth(int seed)
{
    private readonly Random random = new(seed);

    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>A sine whose frequency (Hz) may follow a curve of seconds.</summary>
    public static Signal Sine(float seconds, Func<float, float> frequency, float phase = 0)
    {
        var s = Signal.OfSeconds(seconds);
        var p = phase;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = MathF.Sin(p);
            p += 2 * MathF.PI * frequency(i / (float)Signal.Rate) / Signal.Rate;
        }
        return s;
    }

    public static Signal Sine(float seconds, float frequency) => Sine(seconds, _ => frequency);

    /// <summary>Harmonics 1..n with amplitudes 1/k^<paramref name="tilt"/>: a band-limited, softened saw or organ.</summary>
    public static Signal Harmonics(float seconds, Func<float, float> frequency, int count, float tilt = 1f, bool oddOnly = false)
    {
        var s = Signal.OfSeconds(seconds);
        var p = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var f = frequency(i / (float)Signal.Rate);
            var v = 0f;
            for (var k = 1; k <= count; k++)
            {
                if (oddOnly && k % 2 == 0)
                    continue;
                if (f * k > Signal.Rate * 0.45f)
                    break;
                v += MathF.Sin(p * k) / MathF.Pow(k, tilt);
            }
            s[i] = v;
            p += 2 * MathF.PI * f / Signal.Rate;
            if (p > 2 * MathF.PI * 1000)
                p -= 2 * MathF.PI * 1000;
        }
        return s;
    }

    /// <summary>Two-operator FM: a bell or an electric piano, by ratio and index (which decays over <paramref name="brightness"/> s).</summary>
    public static Signal Fm(float seconds, float frequency, float ratio, float index, float brightness)
    {
        var s = Signal.OfSeconds(seconds);
        for (var i = 0; i < s.Length; i++)
        {
            var t = i / (float)Signal.Rate;
            var mod = index * MathF.Exp(-t / brightness) * MathF.Sin(2 * MathF.PI * frequency * ratio * t);
            s[i] = MathF.Sin(2 * MathF.PI * frequency * t + mod);
        }
        return s;
    }

    public Signal White(float seconds)
    {
        var s = Signal.OfSeconds(seconds);
        for (var i = 0; i < s.Length; i++)
            s[i] = (float)(random.NextDouble() * 2 - 1);
        return s;
    }

    /// <summary>Noise falling at 6 dB an octave: rumble and roar.</summary>
    public Signal Brown(float seconds)
    {
        var s = White(seconds);
        var v = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            v = (v + s[i] * 0.02f) * 0.998f;
            s[i] = v * 8;
        }
        // Below hearing it only eats headroom and thumps small speakers.
        return s.HighPass(35);
    }

    /// <summary>Sparse clicks, <paramref name="perSecond"/> on average: gravel, crackle, bubbles.</summary>
    public Signal Crackle(float seconds, float perSecond)
    {
        var s = Signal.OfSeconds(seconds);
        var chance = perSecond / Signal.Rate;
        for (var i = 0; i < s.Length; i++)
            if (random.NextDouble() < chance)
                s[i] = (float)(random.NextDouble() * 2 - 1);
        return s;
    }

    /// <summary>A slowly wandering value in [-1, 1], changing about <paramref name="rate"/> times a second.</summary>
    public Func<float, float> Wander(float seconds, float rate)
    {
        var points = new float[(int)(seconds * rate) + 3];
        for (var i = 0; i < points.Length; i++)
            points[i] = (float)(random.NextDouble() * 2 - 1);
        return t =>
        {
            var x = Math.Clamp(t * rate, 0, points.Length - 2.001f);
            var i = (int)x;
            var f = x - i;
            f = f * f * (3 - 2 * f);
            return points[i] + (points[i + 1] - points[i]) * f;
        };
    }

    /// <summary>A plucked string (Karplus-Strong); <paramref name="damping"/> near 1 rings longer.</summary>
    public Signal Pluck(float seconds, float frequency, float damping = 0.996f, float brightness = 0.5f)
    {
        var s = Signal.OfSeconds(seconds);
        var period = Math.Max(2, (int)MathF.Round(Signal.Rate / frequency));
        var line = new float[period];
        for (var i = 0; i < period; i++)
            line[i] = (float)(random.NextDouble() * 2 - 1);
        var previous = 0f;
        for (var i = 0; i < s.Length; i++)
        {
            var j = i % period;
            var v = line[j];
            var next = line[(j + 1) % period];
            var avg = (v * (1 - brightness * 0.5f) + next * brightness * 0.5f + previous) / 2;
            previous = v;
            line[j] = avg * damping;
            s[i] = v;
        }
        return s.HighPass(30);
    }

    public float Next(float min, float max) => min + (float)random.NextDouble() * (max - min);
}

/// <summary>Envelope curves of seconds.</summary>
public static class Envelope
{
    /// <summary>Attack, hold at 1, then exponential decay with the time constant <paramref name="decay"/>.</summary>
    public static Func<float, float> Hit(float attack, float decay, float hold = 0) => t =>
        t < attack ? t / attack : t < attack + hold ? 1 : MathF.Exp(-(t - attack - hold) / decay);

    /// <summary>Rise over <paramref name="attack"/>, stay, fall over <paramref name="release"/> to end at <paramref name="length"/>.</summary>
    public static Func<float, float> Pad(float length, float attack, float release) => t =>
        MathF.Min(Math.Clamp(t / attack, 0, 1), Math.Clamp((length - t) / release, 0, 1));

    public static float Smooth(float t) => t <= 0 ? 0 : t >= 1 ? 1 : t * t * (3 - 2 * t);
}
