using System.Diagnostics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;

namespace Zephrel.Tools.Sturdy;

public enum FuzzOutcome
{
    /// <summary>The game started and flew as if nothing were wrong (a safe default took over).</summary>
    Ran,

    /// <summary>The game refused with a message that names what is wrong.</summary>
    Refused,

    /// <summary>An exception escaped or was caught and logged with its stack: a fault.</summary>
    Crashed,

    /// <summary>Nothing happened for too long, or one frame took seconds: a fault.</summary>
    Hung,
}

/// <summary>
/// One start of the game on possibly damaged files: the title, then a mission of <paramref name="pack"/> loaded
/// and flown for a few seconds with nobody at the controls.
/// </summary>
public sealed class FuzzTrial(IPreferenceStore store, IContentSource content, MissionPackSet pack, string? dataFolder = null)
{
    private const float Frame = 1f / 30f;
    private const float Patience = 45f;
    private const double SlowFrameSeconds = 10;

    private World world = null!;

    public string? Detail { get; private set; }

    /// <summary>Errors logged that are not crashes: the clear errors a player or developer would read.</summary>
    public List<string> Errors { get; } = [];

    public FuzzOutcome Run()
    {
        try
        {
            return Play();
        }
        catch (ContentException e)
        {
            Detail = e.Message;
            return FuzzOutcome.Refused;
        }
        catch (Exception e)
        {
            Detail = $"{e.GetType().Name}: {e.Message} {StackTop(e)}";
            return FuzzOutcome.Crashed;
        }
        finally
        {
            if (World.IsRunning)
                World.Current.Dispose();
        }
    }

    private FuzzOutcome Play()
    {
        world = new World(new WorldServices
        {
            Preferences = store,
            Content = content,
            DataFolder = dataFolder,
            Seed = 7,
            Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)),
        });
        FuzzOutcome? crash = null;
        world.Log.Written += entry =>
        {
            if (entry.Level != LogLevel.Error)
                return;
            if (entry.Message.Contains("\n   at ", StringComparison.Ordinal))
            {
                crash = FuzzOutcome.Crashed;
                Detail ??= entry.Message.Split('\n')[0] + " " + entry.Message.Split('\n').Skip(1).FirstOrDefault()?.Trim();
            }
            else
            {
                Errors.Add(entry.Message);
            }
        };
        GameSetup.Register(world);
        StandInScenery.RegisterMissing(world);
        world.Scenes.LoadNow(MenuScenes.BootstrapSceneName);

        if (!RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { IsFinished: true } or { FailureReason: not null }, () => false))
            return crash ?? Hang("the title never came");
        if (crash != null)
        {
            Detail += world.FindObjectOfType<MainMenuLoader>() is { FailureReason: { } why } ? " (then the failure screen: " + why + ")" : " (then the title)";
            return crash.Value;
        }
        if (world.FindObjectOfType<MainMenuLoader>()!.FailureReason is { } reason)
        {
            Detail = reason;
            return FuzzOutcome.Refused;
        }

        var builder = MissionBuildingController.MainController;
        var mission = MissionChoice.Compose(builder, new FlyOptions { Pack = pack });
        if (mission == null)
        {
            Detail = $"no {pack} mission could be composed";
            return crash ?? FuzzOutcome.Refused;
        }
        builder.MissionPackSet = pack;
        builder.MissionSelected = mission;
        var loader = GameplayLoader.MainLoader;
        loader.LoadMission(mission);
        if (!RunUntil(() => world.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true } || loader.LastLoadError != null, () => crash != null))
            return crash ?? Hang("the mission never loaded");
        if (crash != null)
            return crash.Value;
        if (loader.LastLoadError is { } loadError)
        {
            Detail = loadError;
            return FuzzOutcome.Refused;
        }
        BriefingHands.PressPlay(world, Frame);
        for (var t = 0f; t < 5f && crash == null; t += Frame)
            if (!Tick())
                return Hang("a frame took too long in flight");
        if (crash == null && world.FindObjectOfType<GameplayController>() is not { GameStarted: true })
            return Hang("Play on the briefing did not start the flight");
        return crash ?? FuzzOutcome.Ran;
    }

    private bool RunUntil(Func<bool> done, Func<bool> stop)
    {
        for (var t = 0f; t < Patience; t += Frame)
        {
            if (done() || stop())
                return true;
            if (!Tick())
                return false;
        }
        return done();
    }

    private bool Tick()
    {
        var watch = Stopwatch.StartNew();
        world.Tick(Frame);
        store.Flush();
        return watch.Elapsed.TotalSeconds < SlowFrameSeconds;
    }

    private FuzzOutcome Hang(string what)
    {
        Detail = what;
        return FuzzOutcome.Hung;
    }

    private static string StackTop(Exception e) =>
        e.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
}
