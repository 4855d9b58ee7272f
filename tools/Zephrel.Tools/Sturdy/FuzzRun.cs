/*
 * Puts the game through repeatable trials, each with one damaged input, and tallies how each trial
 * ended. Trial picks the target from the index, lays the damage over the shipped content or into a
 * temporary save folder, and hands both to FuzzTrial, whose outcome lands in Outcomes, Refusals or
 * Faults. Random choices in a trial draw from one generator seeded for it, so the order of the
 * draws is part of what makes a finding repeatable. The good save is the one thing built once and
 * reused between trials.
 */
using Zephrel.Engine;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// Starts the game again and again, each time with one damaged file: the saves (the whole file, or one stored
/// value), a data file, a scenario file or the remote configuration document. Trial i uses seed + i, so any
/// finding can be repeated alone.
/// </summary>
public sealed class FuzzRun(string contentRoot, int seed)
{
    public const string RemoteDocument = "remote/zrconfig.json";

    private readonly FolderContentSource shipped = new(contentRoot);
    /// <summary>
    /// Made by the first save trial and then only copied. Building it draws nothing from the
    /// trial's generator, so a trial repeated alone damages the same thing as in a long run.
    /// </summary>
    private Dictionary<string, string>? goodSave;

    public Dictionary<string, Dictionary<FuzzOutcome, int>> Outcomes { get; } = new(StringComparer.Ordinal);
    public List<string> Faults { get; } = [];

    /// <summary>What each refusal said, to judge whether it is clear.</summary>
    public List<string> Refusals { get; } = [];
    public int Trials { get; private set; }

    public static readonly string[] Targets = ["save", "data", "scenario", "remote"];

    /// <summary>
    /// Targets take turns by remainder: with seed 1, index 6 gives 6 % 4 = 2, a scenario, and the
    /// generator is seeded with 7. The index must not be negative, as the remainder picks an array
    /// slot.
    /// </summary>
    public void Trial(int index)
    {
        var random = new Random(seed + index);
        var mutator = new Mutator(random);
        var target = Targets[index % Targets.Length];
        var content = new OverlayContentSource(shipped);
        var folder = Directory.CreateTempSubdirectory("zephrel-fuzz").FullName;
        try
        {
            IPreferenceStore store = new MemoryPreferenceStore();
            var pack = MissionPackSet.SanFrancisco;
            string what;
            switch (target)
            {
                case "save":
                    (store, what) = DamagedSave(folder, random, mutator);
                    break;
                case "data":
                    what = DamageFile(content, Pick(random, "data"), mutator);
                    break;
                case "scenario":
                    var file = Pick(random, "scenarios");
                    // A scenario file named after a pack is flown with that pack; with another
                    // name the trial keeps San Francisco.
                    pack = Enum.TryParse<MissionPackSet>(Path.GetFileNameWithoutExtension(file), out var p) ? p : pack;
                    what = DamageFile(content, file, mutator);
                    break;
                default:
                    what = DamageFile(content, RemoteDocument, mutator);
                    break;
            }
            var trial = new FuzzTrial(store, content, pack);
            var outcome = trial.Run();
            (store as IDisposable)?.Dispose();
            Trials++;
            var counts = Outcomes.TryGetValue(target, out var c) ? c : Outcomes[target] = [];
            counts[outcome] = counts.GetValueOrDefault(outcome) + 1;
            if (outcome == FuzzOutcome.Refused)
                Refusals.Add($"trial {index} ({target}, {what}): {trial.Detail}");
            if (outcome is FuzzOutcome.Crashed or FuzzOutcome.Hung)
                Faults.Add($"trial {index} ({target}, {what}): {outcome}: {trial.Detail}");
        }
        finally
        {
            // The store is disposed before this point, so its files are closed when the folder
            // goes.
            Directory.Delete(folder, recursive: true);
        }
    }

    private string Pick(Random random, string folder)
    {
        var root = Path.Combine(contentRoot, folder);
        // Directory listing order is not guaranteed, so paths are sorted ordinally before the
        // draw. Adding or removing a file shifts which one a given seed picks. The folder must
        // hold at least one JSON file.
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(contentRoot, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        return files[random.Next(files.Count)];
    }

    private static string DamageFile(OverlayContentSource content, string path, Mutator mutator)
    {
        var text = content.ReadText(path) ?? "";
        // The damaged text goes into the overlay's top layer, and the shipped file on disk stays
        // as it is. A missing file is damaged starting from empty text.
        content.Top.Add(path, mutator.Mutate(text, out var kind));
        return $"{path}: {kind}";
    }

    // Half the time the file on disk is damaged, half the time one value inside a sound file.
    private (IPreferenceStore, string) DamagedSave(string folder, Random random, Mutator mutator)
    {
        goodSave ??= PlayedSave();
        var values = new Dictionary<string, string>(goodSave, StringComparer.Ordinal);
        string what;
        if (random.Next(2) == 0)
        {
            // Sorted because a dictionary promises no order, and the drawn position must mean the
            // same key each time.
            var keys = values.Keys.Order(StringComparer.Ordinal).ToList();
            var key = keys[random.Next(keys.Count)];
            values[key] = mutator.Mutate(values[key], out var valueKind);
            what = $"value of {key}: {valueKind}";
            Store(folder, values);
        }
        else
        {
            // Store has closed its own store by the time it returns, so the file can be rewritten
            // here as plain text.
            var path = Store(folder, values);
            File.WriteAllText(path, mutator.Mutate(File.ReadAllText(path), out var kind));
            what = $"{FilePreferenceStore.FileName}: {kind}";
        }
        // The caller owns this store and must dispose it before deleting the folder.
        return (new FilePreferenceStore(folder), what);
    }

    private static string Store(string folder, Dictionary<string, string> values)
    {
        using var store = new FilePreferenceStore(folder);
        foreach (var (key, value) in values)
            store.SetString(key, value);
        // SetString alone does not promise that the file is on disk, so the write is awaited
        // before the path is handed out.
        store.WaitForWrites();
        return store.MainPath;
    }

    // The saves of a career that has started: the title reached once, a mission flown for a moment.
    private Dictionary<string, string> PlayedSave()
    {
        var store = new MemoryPreferenceStore();
        new FuzzTrial(store, shipped, MissionPackSet.SanFrancisco).Run();
        SavedMoment.OpenWorld(store, shipped).Dispose();
        return store.Snapshot();
    }
}
