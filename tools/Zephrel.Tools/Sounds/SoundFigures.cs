/*
 * Boils a sound down to its length, levels and click measures, and keeps these in a JSON index
 * beside the Ogg files. The sounds command measures each new signal and writes the index;
 * SoundCheck reads it back, takes Loop from it, and judges the recorded figures themselves when
 * oggdec is absent. The record's property names are also the JSON keys, so renaming one breaks
 * existing indexes.
 */
using System.Text.Json;

namespace Zephrel.Tools.Sounds;

/// <summary>What a sample measures: length, level and, for loops, how smoothly its end meets its start.</summary>
public sealed record SoundFigures(string Name, bool Loop, float Seconds, float PeakDb, float RmsDb, float SeamRatio, float EdgeLevel)
{
    public const string IndexFile = "sounds.json";

    /// <summary>Measures <paramref name="samples"/> at <paramref name="rate"/> per second.</summary>
    public static SoundFigures Measure(string name, bool loop, float[] samples, int rate)
    {
        double sum = 0, steps = 0;
        var peak = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
            if (i > 0)
                steps += Math.Pow(samples[i] - samples[i - 1], 2);
        }
        var n = Math.Max(1, samples.Length);
        var rms = (float)Math.Sqrt(sum / n);
        // RMS of the n - 1 steps between neighbours. For 0, 0.1, 0, 0.1 it is 0.1, and the seam
        // from 0.1 back to 0 then gives a ratio of 1.
        var typicalStep = (float)Math.Sqrt(steps / Math.Max(1, n - 1));
        // The step from the last sample back to the first, against the typical step inside the sound.
        var seam = samples.Length > 1 ? MathF.Abs(samples[0] - samples[^1]) / MathF.Max(typicalStep, 1e-6f) : 0;
        var edge = samples.Length > 0 ? MathF.Max(MathF.Abs(samples[0]), MathF.Abs(samples[^1])) : 0;
        return new SoundFigures(name, loop, samples.Length / (float)rate, Signal.ToDb(peak), Signal.ToDb(rms), seam, edge);
    }

    public static Dictionary<string, SoundFigures> ReadIndex(string folder)
    {
        var path = Path.Combine(folder, IndexFile);
        if (!File.Exists(path))
            return [];
        var list = JsonSerializer.Deserialize<List<SoundFigures>>(File.ReadAllText(path)) ?? [];
        // A name listed twice throws here; lookups are case-sensitive.
        return list.ToDictionary(f => f.Name, StringComparer.Ordinal);
    }

    /// <summary>
    /// Replaces the whole file, so callers pass the merged index and not just the remade entries.
    /// Sorting and rounding keep its text steady between runs.
    /// </summary>
    public static void WriteIndex(string folder, IEnumerable<SoundFigures> figures)
    {
        var sorted = figures.OrderBy(f => f.Name, StringComparer.Ordinal).Select(f => f with
        {
            Seconds = MathF.Round(f.Seconds, 3),
            PeakDb = MathF.Round(f.PeakDb, 2),
            RmsDb = MathF.Round(f.RmsDb, 2),
            SeamRatio = MathF.Round(f.SeamRatio, 2),
            EdgeLevel = MathF.Round(f.EdgeLevel, 4),
        });
        File.WriteAllText(Path.Combine(folder, IndexFile), JsonSerializer.Serialize(sorted, new JsonSerializerOptions { WriteIndented = true }) + "\n");
    }
}
