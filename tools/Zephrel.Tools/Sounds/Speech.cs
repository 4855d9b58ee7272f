namespace Zephrel.Tools.Sounds;

/// <summary>Spoken call-outs and orders: a synthetic voice, then a cockpit speaker's narrow band and an even level.</summary>
public static class Speech
{
    public const string Voice = "rms";

    /// <summary>Speaks <paramref name="words"/> into a signal, using <paramref name="work"/> for the in-between files.</summary>
    public static Signal Say(string words, string work, string name)
    {
        var raw = Path.Combine(work, name + ".voice.wav");
        var shaped = Path.Combine(work, name + ".speaker.wav");
        ExternalTools.Run("flite", "-voice", Voice, "-t", words, "-o", raw);
        // Two high-passes and two low-passes make steep speaker edges; the compander evens the words out.
        // No dither (-D), so the same words always give the same file.
        ExternalTools.Run("sox", "-D", raw, "-r", Signal.Rate.ToString(System.Globalization.CultureInfo.InvariantCulture), "-c", "1", "-b", "16", shaped,
            "highpass", "320", "highpass", "320", "lowpass", "3300", "lowpass", "3300", "equalizer", "2400", "1q", "7",
            "compand", "0.003,0.1", "6:-70,-70,-50,-20,-24,-10,0,-5", "-5", "0", "0.03", "pad", "0.04", "0.12", "gain", "-n", "-3");
        var (samples, _) = WavFile.Read(shaped);
        var signal = new Signal(samples.Length);
        samples.CopyTo(signal.Samples, 0);
        // A little of a small speaker's saturation rounds the peaks, so the words can stand louder.
        // The saturation's overtones are filtered off again, above what such a speaker gives.
        return signal.Soften(1.6f).LowPass(3800).Edges(0.005f, 0.03f).Level(-15, -3.5f);
    }
}
