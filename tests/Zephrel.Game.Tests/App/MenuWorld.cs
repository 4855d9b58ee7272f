using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.App;

/// <summary>The whole game, headless, from its first scene; its store outlives it so a test can quit and launch again.</summary>
public sealed class MenuWorld : IDisposable
{
    public const float Frame = Play.Frame;

    public MenuWorld(MemoryPreferenceStore? store = null, int seed = 5, IContentSource? content = null, string? dataFolder = null)
    {
        Store = store ?? new MemoryPreferenceStore();
        World = new World(new WorldServices
        {
            Preferences = Store,
            Seed = seed,
            Content = content ?? new FolderContentSource(GameWorld.ContentRoot),
            DataFolder = dataFolder,
            Clock = new ManualClock(new DateTime(2026, 5, 3, 12, 0, 0, DateTimeKind.Utc)),
        });
        GameSetup.Register(World);
        World.Scenes.LoadNow(MenuScenes.BootstrapSceneName);
    }

    public World World { get; }
    public MemoryPreferenceStore Store { get; }

    public bool RunUntil(Func<bool> condition, float maxSeconds = 20f) => World.Within(condition, maxSeconds, Frame);

    public void Run(float seconds) => World.Run(seconds, Frame);

    public T Find<T>() where T : Component => World.FindObjectOfType<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name}");

    public bool MenuReady => World.FindObjectOfType<MainMenuLoader>() is { IsFinished: true };

    public void Tap(Key key) => World.Tap(key, Frame);

    public void Press(UiSelectable control) => World.Press(control, Frame);

    public void Press(string name) => World.Press(name, Frame);

    /// <summary>Marks the first-run tutorial as done, so Start goes to the airports.</summary>
    public void CompleteTutorial()
    {
        var players = Zephrel.Game.Progression.PlayerStatisticsController.MainController;
        var record = players.GetPlayerStatistics(0);
        record.TutorialCompleted = true;
        players.UpdateStatisticsForPlayer(record, 0);
        // The tutorial's end also marks this build's release notes as seen.
        Zephrel.Game.Foundation.PlayerPrefsUtilities.SetString(Zephrel.Game.Foundation.PlayerPrefsUtilities.releaseNotesEnabledKey, MainMenuLoader.BuildVersion);
    }

    /// <summary>Answers every popup on screen with the back key, as a player in a hurry would.</summary>
    public void DismissPopups()
    {
        for (var i = 0; i < 8 && MenuPopups.AnyOpen; i++)
        {
            Tap(Key.Escape);
            Run(0.05f);
        }
    }

    public void Dispose() => World.Dispose();
}
