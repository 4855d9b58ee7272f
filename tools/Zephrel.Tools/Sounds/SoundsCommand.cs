/*
 * Builds the sounds: each chosen recipe is rendered or spoken into a Signal, written as a WAV in a
 * temporary folder, encoded by oggenc and measured into the index. The index is written once,
 * after the loop, and the run ends with the same check that --check does alone. The exit code is 0
 * when that check finds nothing, 1 when it finds problems and 2 when a needed program is absent.
 */
using System.Globalization;

namespace Zephrel.Tools.Sounds;

/// <summary>Remakes every sound in content/sounds/ from its recipe, or checks them with --check.</summary>
public sealed class SoundsCommand : IToolCommand
{
    public string Name => "sounds";

    public string Summary => "remake content/sounds/ (needs flite, sox, oggenc); --only A,B  --check  --content DIR";

    public int Run(string[] args)
    {
        var content = ContentFolder.Find(args);
        var folder = Path.Combine(content, "sounds");
        if (args.Contains("--check"))
            return Check(content);
        foreach (var program in new[] { "flite", "sox", "oggenc" })
            if (!ExternalTools.Exists(program))
            {
                Console.Error.WriteLine($"sounds: {program} is needed to make the sounds (Debian: flite, sox, vorbis-tools)");
                return 2;
            }
        var only = Option(args, "--only")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        // Names must match exactly, case included; without --only every recipe is made.
        var recipes = SoundCatalog.All.Where(r => only == null || only.Contains(r.Name)).ToList();
        Directory.CreateDirectory(folder);
        // Starting from the recorded figures lets a run with --only keep the entries of samples it
        // does not remake.
        var index = SoundFigures.ReadIndex(folder);
        var work = Directory.CreateTempSubdirectory("zephrel-sounds-").FullName;
        try
        {
            foreach (var recipe in recipes)
            {
                var signal = recipe.Spoken ? Speech.Say(recipe.Words!, work, recipe.Name) : recipe.Render!(new Synth(Seed(recipe.Name)));
                // Padding would put a gap into each pass of a loop. One-shots gain 240 samples
                // before and 480 after.
                if (!recipe.Loop)
                    signal = signal.Padded(0.01f, 0.02f);
                var wav = Path.Combine(work, recipe.Name + ".wav");
                WavFile.Write(wav, signal);
                // A fixed stream serial keeps remade files identical. Music keeps a little more of its detail; effects and speech do with less.
                var quality = recipe.Name.StartsWith("MainTheme", StringComparison.Ordinal) ? "2" : "1";
                ExternalTools.Run("oggenc", "-Q", "-q", quality, "--serial", "1", "-o", Path.Combine(folder, recipe.Name + ".ogg"), wav);
                // Measured after padding but before encoding, so these figures can differ slightly
                // from those of a decoded Ogg file.
                index[recipe.Name] = SoundFigures.Measure(recipe.Name, recipe.Loop, signal.Samples, Signal.Rate);
                Console.WriteLine($"made {recipe.Name} ({signal.Seconds.ToString("0.00", CultureInfo.InvariantCulture)} s)");
            }
        }
        finally
        {
            Directory.Delete(work, recursive: true);
        }
        SoundFigures.WriteIndex(folder, index.Values);
        return Check(content);
    }

    private static int Check(string content)
    {
        var problems = SoundCheck.Run(content, Console.WriteLine);
        foreach (var p in problems)
            Console.Error.WriteLine("problem: " + p);
        var size = Directory.GetFiles(Path.Combine(content, "sounds"), "*.ogg").Sum(f => new FileInfo(f).Length);
        Console.WriteLine($"{problems.Count} problems; {size / 1024} KiB of sound");
        return problems.Count == 0 ? 0 : 1;
    }

    /// <summary>A seed from the name alone (FNV-1a), stable across runs and machines.</summary>
    private static int Seed(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        // Clearing the top bit keeps the seed from being negative. Changing anything in this hash
        // changes the noise of each sample that draws on its synth.
        return (int)(hash & 0x7FFFFFFF);
    }

    private static string? Option(string[] args, string name)
    {
        // Takes whatever argument follows the name; null when the name is absent or comes last.
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
