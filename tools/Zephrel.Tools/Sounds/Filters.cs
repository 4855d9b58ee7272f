namespace Zephrel.Tools.Sounds;

/// <summary>Filters applied in place; cut-offs in Hz, may change along the sound.</summary>
public static class Filters
{
    public static Signal LowPass(this Signal s, float cutoff) => s.LowPass(_ => cutoff);

    /// <summary>One-pole low-pass, twice over for a 12 dB slope.</summary>
    public static Signal LowPass(this Signal s, Func<float, float> cutoff)
    {
        float a = 0, b = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var k = Coefficient(cutoff(i / (float)Signal.Rate));
            a += k * (s[i] - a);
            b += k * (a - b);
            s[i] = b;
        }
        return s;
    }

    public static Signal HighPass(this Signal s, float cutoff)
    {
        float low = 0;
        var k = Coefficient(cutoff);
        for (var i = 0; i < s.Length; i++)
        {
            low += k * (s[i] - low);
            s[i] -= low;
        }
        return s;
    }

    /// <summary>A resonant band-pass (biquad, constant peak gain) around a centre that may move.</summary>
    public static Signal BandPass(this Signal s, Func<float, float> centre, float q)
    {
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < s.Length; i++)
        {
            var w = 2 * MathF.PI * Math.Clamp(centre(i / (float)Signal.Rate), 20, Signal.Rate * 0.45f) / Signal.Rate;
            var alpha = MathF.Sin(w) / (2 * q);
            var a0 = 1 + alpha;
            var x = s[i];
            var y = (alpha * x - alpha * x2 + 2 * MathF.Cos(w) * y1 - (1 - alpha) * y2) / a0;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            s[i] = y;
        }
        return s;
    }

    public static Signal BandPass(this Signal s, float centre, float q) => s.BandPass(_ => centre, q);

    /// <summary>A soft saturation that rounds peaks instead of clipping them.</summary>
    public static Signal Soften(this Signal s, float drive)
    {
        var norm = MathF.Tanh(drive);
        for (var i = 0; i < s.Length; i++)
            s[i] = MathF.Tanh(s[i] * drive) / norm;
        return s;
    }

    /// <summary>A few feedback echoes, a room rather than a hall.</summary>
    public static Signal Room(this Signal s, float wet = 0.25f, float size = 1f, bool wrap = false)
    {
        int[] delays = [(int)(1423 * size), (int)(1777 * size), (int)(2011 * size), (int)(2381 * size)];
        var output = new float[s.Length];
        foreach (var d in delays)
        {
            var line = new float[d];
            var pos = 0;
            float damp = 0;
            // Two passes over a loop let its tail reach round to its start.
            var passes = wrap ? 2 : 1;
            for (var p = 0; p < passes; p++)
                for (var i = 0; i < s.Length; i++)
                {
                    var delayed = line[pos];
                    damp += 0.3f * (delayed - damp);
                    line[pos] = s[i] + damp * 0.72f;
                    pos = (pos + 1) % d;
                    if (p == passes - 1)
                        output[i] += delayed;
                }
        }
        for (var i = 0; i < s.Length; i++)
            s[i] = s[i] * (1 - wet) + output[i] * wet / delays.Length;
        return s;
    }

    private static float Coefficient(float cutoff) => 1 - MathF.Exp(-2 * MathF.PI * Math.Clamp(cutoff, 1, Signal.Rate * 0.45f) / Signal.Rate);
}
