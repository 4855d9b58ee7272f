using System.Diagnostics;
using Zephrel.Engine;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// One seed of random play through the real game, headless, from its first scene, for a span of game time. Every
/// half minute or so the hands let go and the back key is tried: a screen that neither Esc leaves nor changes
/// by itself is a dead end. A quit starts the game again on the same saves, as a player would.
/// </summary>
public sealed class SoakRun(string dataFolder, IContentSource content, int seed)
{
    private const float CheckEvery = 30f;
    private const float HangSeconds = 5f;

    private readonly Random random = new(seed);
    private readonly ManualClock clock = new(new DateTime(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc));
    private FilePreferenceStore? store;
    private World? world;
    private RandomHands hands = null!;
    private float played;

    public Dictionary<string, int> Errors { get; } = new(StringComparer.Ordinal);
    public List<string> DeadEnds { get; } = [];
    public List<string> Hangs { get; } = [];
    public HashSet<string> Screens { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Scenes { get; } = new(StringComparer.Ordinal);
    public int Starts { get; private set; }
    public int BackChecks { get; private set; }
    public int Clicks => hands.Clicks;
    public int KeyPresses => hands.KeyPresses;
    public int FocusChanges => hands.FocusChanges;
    public int Resizes => hands.Resizes;

    /// <summary>Screens exempt from the back-key rule (the mandatory update popup), by a name among their controls.</summary>
    public Func<string, bool> Exempt { get; init; } = _ => false;

    /// <summary>Starts from a career whose first exam is passed, so the airports, boards and popups open.</summary>
    public bool ReturningPilot { get; init; }

    public void Play(float seconds)
    {
        hands = new RandomHands(random);
        if (ReturningPilot)
            PassFirstExam();
        Start();
        var nextCheck = CheckEvery * (0.5f + (float)random.NextDouble());
        while (played < seconds)
        {
            Frame(act: true);
            if (played >= nextCheck)
            {
                TryBack();
                nextCheck = played + CheckEvery * (0.5f + (float)random.NextDouble());
            }
        }
        Stop();
    }

    // One frame at an uneven rate, as a busy machine gives them.
    private void Frame(float? fixedDt = null, bool act = false)
    {
        var dt = fixedDt ?? (float)(1.0 / 90 + random.NextDouble() * (1.0 / 20 - 1.0 / 90));
        if (act)
            hands.Act(world!, dt);
        clock.Advance(TimeSpan.FromSeconds(dt));
        var watch = Stopwatch.StartNew();
        try
        {
            world!.Tick(dt);
            store!.Flush();
        }
        catch (Exception e)
        {
            Note("crash: " + e.GetType().Name + ": " + e.Message);
            Restart();
            return;
        }
        if (watch.Elapsed.TotalSeconds > HangSeconds)
            Hangs.Add($"{watch.Elapsed.TotalSeconds:F1} s frame in {ReachableControls.Signature(world)}");
        played += dt;
        foreach (var scene in world.Scenes.Loaded)
            Scenes.Add(scene.Name);
        if (world.QuitRequested || world.ExitCode != 0)
        {
            if (world.ExitCode != 0)
                Note($"the game stopped with exit code {world.ExitCode}");
            Restart();
        }
    }

    private void TryBack()
    {
        BackChecks++;
        hands.LetGo(world!);
        Idle(0.3f);
        var before = ReachableControls.Signature(world!);
        Screens.Add(before);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            world!.Input.PressKey(Key.Escape);
            Frame(1f / 60f);
            world!.Input.ReleaseKey(Key.Escape);
            Idle(1f);
            if (ReachableControls.Signature(world!) != before)
                return;
        }
        // Some screens move on by themselves (loading, a countdown); give them time.
        for (var t = 0f; t < 15f; t += 0.5f)
        {
            Idle(0.5f);
            if (ReachableControls.Signature(world!) != before)
                return;
        }
        if (Exempt(before))
            return;
        DeadEnds.Add(before);
        Restart();
    }

    private void Idle(float seconds)
    {
        for (var t = 0f; t < seconds; t += 1f / 60f)
            Frame(1f / 60f);
    }

    private void Start()
    {
        store = new FilePreferenceStore(dataFolder);
        world = new World(new WorldServices
        {
            Preferences = store,
            Content = content,
            Seed = random.Next(),
            Clock = clock,
            DataFolder = dataFolder,
        });
        world.Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Error)
                Note(entry.Message + (entry.Context == null ? "" : $" [{entry.Context}]"));
        };
        GameSetup.Register(world);
        StandInScenery.RegisterMissing(world);
        world.Scenes.LoadNow(MenuScenes.BootstrapSceneName);
        Starts++;
    }

    private void PassFirstExam()
    {
        using var saves = new FilePreferenceStore(dataFolder);
        using (SavedMoment.OpenWorld(saves, content))
        {
            var players = Zephrel.Game.Progression.PlayerStatisticsController.MainController;
            var record = players.GetPlayerStatistics(0);
            record.TutorialCompleted = true;
            record.UnlockedLicenses.Add(Zephrel.Game.Missions.LicenseSet.LicenseE);
            players.UpdateStatisticsForPlayer(record, 0);
        }
    }

    private void Stop()
    {
        world?.Dispose();
        store?.Dispose();
        world = null;
        store = null;
    }

    private void Restart()
    {
        hands.LetGo(world!);
        Stop();
        // The next start can come days later, as a player's does.
        clock.Advance(TimeSpan.FromMinutes(random.Next(1, 3000)));
        Start();
    }

    private void Note(string message)
    {
        var line = message.Split('\n')[0];
        Errors[line] = Errors.GetValueOrDefault(line) + 1;
    }
}
