using Zephrel.Engine;
using Zephrel.Game.Missions;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// Starts the game again and again, each time with one damaged file: the saves (the whole file, or one stored
/// value), a data file, a scenario file or the remote configuration document. Trial i uses seed + i, so any
/// finding can be repeated alone.
/// </summary>
public sealed class FuzzRun(string contentRoot, int seed, string? onlyTarget = null)
{
    public const string RemoteDocument = "remote/zrconfig.json";
    public const string DeploymentFile = "deployment.json";

    private readonly FolderContentSource shipped = new(contentRoot);
    private const string GameServicesFile = "game-services.json";

    private Dictionary<string, string>? goodSave;
    private string? goodServices;

    public Dictionary<string, Dictionary<FuzzOutcome, int>> Outcomes { get; } = new(StringComparer.Ordinal);
    public List<string> Faults { get; } = [];

    /// <summary>What each refusal said, to judge whether it is clear.</summary>
    public List<string> Refusals { get; } = [];
    public int Trials { get; private set; }

    /// <summary>
    /// What a trial damages, in turn: the saves, a data table, a scenario, a scenery design, the remote document, the
    /// local deployment settings, a file the game writes in its data folder, or the configuration server's answer.
    /// </summary>
    public static readonly string[] Targets = ["save", "data", "scenario", "scenery", "remote", "deployment", "folder", "server"];

    public void Trial(int index)
    {
        var random = new Random(seed + index);
        var mutator = new Mutator(random);
        var target = onlyTarget ?? Targets[index % Targets.Length];
        var content = new OverlayContentSource(shipped);
        var folder = Directory.CreateTempSubdirectory("zephrel-fuzz").FullName;
        try
        {
            IPreferenceStore store = new MemoryPreferenceStore();
            var pack = MissionPackSet.SanFrancisco;
            string what;
            LoopbackServer? server = null;
            switch (target)
            {
                case "save":
                    (store, what) = DamagedSave(folder, random, mutator);
                    break;
                case "data":
                    what = DamageFile(content, Pick(random, "data"), mutator);
                    break;
                case "scenario" or "scenery":
                    var file = Pick(random, target == "scenario" ? "scenarios" : "world");
                    pack = Enum.TryParse<MissionPackSet>(Path.GetFileNameWithoutExtension(file), out var p) ? p : pack;
                    what = DamageFile(content, file, mutator);
                    break;
                case "remote":
                    what = DamageFile(content, RemoteDocument, mutator);
                    break;
                case "folder":
                    (store, what) = DamagedFolder(folder, random);
                    break;
                case "server":
                    (server, what) = HostileServer.Start(random, mutator, shipped.ReadText(RemoteDocument) ?? "{}");
                    File.WriteAllText(Path.Combine(folder, DeploymentFile), $$"""{"config_server":"{{server.BaseUrl}}","probe_urls":["{{server.BaseUrl}}/probe"]}""");
                    break;
                default:
                    // The player's own settings file, laid over the shipped one field by field.
                    var text = shipped.ReadText(DeploymentFile) ?? "{}";
                    File.WriteAllText(Path.Combine(folder, DeploymentFile), mutator.Mutate(text, out var deploymentKind));
                    what = $"{DeploymentFile} in the data folder: {deploymentKind}";
                    break;
            }
            var trial = new FuzzTrial(store, content, pack, folder, wallClock: server != null);
            var outcome = trial.Run();
            (store as IDisposable)?.Dispose();
            server?.Dispose();
            Trials++;
            var counts = Outcomes.TryGetValue(target, out var c) ? c : Outcomes[target] = [];
            counts[outcome] = counts.GetValueOrDefault(outcome) + 1;
            if (outcome == FuzzOutcome.Refused)
                Refusals.Add($"trial {index} ({target}, {what}): {trial.Detail}");
            if (outcome is FuzzOutcome.Crashed or FuzzOutcome.Hung or FuzzOutcome.DeadEnd)
                Faults.Add($"trial {index} ({target}, {what}): {outcome}: {trial.Detail}");
        }
        finally
        {
            Unlock(folder);
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Files the game writes in its data folder, any of which a broken computer may hold as something else.</summary>
    private static readonly string[] WrittenFiles =
        [FilePreferenceStore.FileName, FilePreferenceStore.FileName + ".bak", "analytics.jsonl", "push-tags.jsonl", GameServicesFile, DeploymentFile];

    // One written file as a folder, a link that loops or a file that may not be written, over a career already played.
    private (IPreferenceStore, string) DamagedFolder(string folder, Random random)
    {
        goodSave ??= PlayedSave();
        var values = new Dictionary<string, string>(goodSave, StringComparer.Ordinal);
        var name = WrittenFiles[random.Next(WrittenFiles.Length)];
        var path = Path.Combine(folder, name);
        var how = random.Next(3);
        if (name.StartsWith(FilePreferenceStore.FileName, StringComparison.Ordinal))
            how = Math.Min(how, 1);
        else
            Store(folder, values);
        if (File.Exists(path))
            File.Delete(path);
        switch (how)
        {
            case 0:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside"), "x");
                return (new FilePreferenceStore(folder), $"{name} is a folder");
            case 1:
                File.CreateSymbolicLink(path, path);
                return (new FilePreferenceStore(folder), $"{name} is a link to itself");
            default:
                File.WriteAllText(path, name == DeploymentFile ? "{}" : "");
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                return (new FilePreferenceStore(folder), $"{name} in a folder that may not be written");
        }
    }

    private static void Unlock(string folder)
    {
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private string Pick(Random random, string folder)
    {
        var root = Path.Combine(contentRoot, folder);
        var files = Directory.GetFiles(root, "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(contentRoot, f).Replace('\\', '/')).Order(StringComparer.Ordinal).ToList();
        return files[random.Next(files.Count)];
    }

    private static string DamageFile(OverlayContentSource content, string path, Mutator mutator)
    {
        var text = content.ReadText(path) ?? "";
        content.Top.Add(path, mutator.Mutate(text, out var kind));
        return $"{path}: {kind}";
    }

    // The file on disk damaged, one value inside a sound file, or the local game-services profile.
    private (IPreferenceStore, string) DamagedSave(string folder, Random random, Mutator mutator)
    {
        goodSave ??= PlayedSave();
        var values = new Dictionary<string, string>(goodSave, StringComparer.Ordinal);
        string what;
        var roll = random.Next(3);
        if (roll == 2 && goodServices is { } services)
        {
            Store(folder, values);
            var path = Path.Combine(folder, GameServicesFile);
            File.WriteAllText(path, mutator.Mutate(services, out var servicesKind));
            what = $"{GameServicesFile}: {servicesKind}";
        }
        else if (roll == 0)
        {
            var keys = values.Keys.Order(StringComparer.Ordinal).ToList();
            var key = keys[random.Next(keys.Count)];
            values[key] = mutator.Mutate(values[key], out var valueKind);
            what = $"value of {key}: {valueKind}";
            Store(folder, values);
        }
        else
        {
            var path = Store(folder, values);
            File.WriteAllText(path, mutator.Mutate(File.ReadAllText(path), out var kind));
            what = $"{FilePreferenceStore.FileName}: {kind}";
        }
        return (new FilePreferenceStore(folder), what);
    }

    private static string Store(string folder, Dictionary<string, string> values)
    {
        using var store = new FilePreferenceStore(folder);
        foreach (var (key, value) in values)
            store.SetString(key, value);
        store.WaitForWrites();
        return store.MainPath;
    }

    // The saves of a career that has started: the title reached once, a mission flown for a moment.
    private Dictionary<string, string> PlayedSave()
    {
        var store = new MemoryPreferenceStore();
        var folder = Directory.CreateTempSubdirectory("zephrel-fuzz").FullName;
        try
        {
            new FuzzTrial(store, shipped, MissionPackSet.SanFrancisco, folder).Run();
            SavedMoment.OpenWorld(store, shipped).Dispose();
            var services = Path.Combine(folder, GameServicesFile);
            goodServices = File.Exists(services) ? File.ReadAllText(services) : null;
            return store.Snapshot();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
