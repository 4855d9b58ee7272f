using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Tools.Sounds;

/// <summary>
/// The content check for sounds: every sample has a readable Ogg Vorbis file that is neither silent nor clipping,
/// loops meet themselves without a click, one-shots start and end quietly, and speech sits above the engine.
/// It measures the decoded files when oggdec is at hand and the figures the sounds tool recorded otherwise.
/// </summary>
public static class SoundCheck
{
    public const float ClipDb = -0.3f;
    public const float SilentDb = -45f;
    public const float SeamLimit = 8f;
    public const float EdgeLimit = 0.03f;
    public const float SpeechAboveEngineDb = 3f;

    /// <summary>The problems found in <paramref name="contentFolder"/>/sounds, one line each; <paramref name="report"/> gets the figures.</summary>
    public static List<string> Run(string contentFolder, Action<string>? report = null)
    {
        var folder = Path.Combine(contentFolder, "sounds");
        var index = SoundFigures.ReadIndex(folder);
        var decoder = ExternalTools.Exists("oggdec");
        var problems = new List<string>();
        var measured = new Dictionary<string, SoundFigures>(StringComparer.Ordinal);
        var work = Directory.CreateTempSubdirectory("zephrel-sound-check-").FullName;
        try
        {
            foreach (var sample in Enum.GetValues<AudioSampleSet>())
            {
                if (sample == AudioSampleSet.None)
                    continue;
                var name = sample.ToString();
                var path = Path.Combine(folder, name + ".ogg");
                if (!File.Exists(path))
                {
                    problems.Add($"sounds/{name}.ogg is missing");
                    continue;
                }
                if (OggVorbisInfo.Length(File.ReadAllBytes(path)) is not { } length || length < 0.05f)
                {
                    problems.Add($"sounds/{name}.ogg is not a readable Ogg Vorbis sound");
                    continue;
                }
                if (!index.TryGetValue(name, out var recorded))
                {
                    problems.Add($"sounds/{name}.ogg has no figures in {SoundFigures.IndexFile}; remake it with the sounds command");
                    continue;
                }
                var figures = recorded;
                if (decoder)
                {
                    var wav = Path.Combine(work, name + ".wav");
                    ExternalTools.Run("oggdec", "-Q", "-o", wav, path);
                    var (samples, rate) = WavFile.Read(wav);
                    figures = SoundFigures.Measure(name, recorded.Loop, samples, rate);
                }
                measured[name] = figures;
                report?.Invoke($"{name,-34} {figures.Seconds,6:0.00} s  peak {figures.PeakDb,6:0.0} dB  rms {figures.RmsDb,6:0.0} dB" +
                    (figures.Loop ? $"  seam {figures.SeamRatio,4:0.0}" : $"  edge {figures.EdgeLevel,5:0.000}"));
                problems.AddRange(Judge(figures));
            }
            problems.AddRange(JudgeMix(measured));
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
        return problems;
    }

    /// <summary>What is wrong with one sample's figures.</summary>
    public static IEnumerable<string> Judge(SoundFigures f)
    {
        if (f.PeakDb > ClipDb)
            yield return $"{f.Name} clips (peak {f.PeakDb:0.0} dBFS)";
        if (f.RmsDb < SilentDb)
            yield return $"{f.Name} is silent (rms {f.RmsDb:0.0} dBFS)";
        if (f.Loop && f.SeamRatio > SeamLimit)
            yield return $"{f.Name} clicks where the loop meets itself ({f.SeamRatio:0.0} times a usual step)";
        if (!f.Loop && f.EdgeLevel > EdgeLimit)
            yield return $"{f.Name} starts or ends with a click (edge {f.EdgeLevel:0.000})";
    }

    /// <summary>Speech must be heard over the engine it plays against.</summary>
    public static IEnumerable<string> JudgeMix(IReadOnlyDictionary<string, SoundFigures> figures)
    {
        if (!figures.TryGetValue(nameof(AudioSampleSet.ThrottleLoop), out var engine))
            yield break;
        foreach (var f in figures.Values)
            if ((f.Name.StartsWith("Order", StringComparison.Ordinal) || f.Name.StartsWith("Altitude", StringComparison.Ordinal)
                 || f.Name.StartsWith("Message", StringComparison.Ordinal)) && f.RmsDb < engine.RmsDb + SpeechAboveEngineDb)
                yield return $"{f.Name} ({f.RmsDb:0.0} dB) does not sit above the engine ({engine.RmsDb:0.0} dB)";
    }
}
