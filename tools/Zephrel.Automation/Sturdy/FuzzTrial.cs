using System.Diagnostics;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Scenes;
using Zephrel.Tools.Fly;
using Zephrel.Tools.Menus;

namespace Zephrel.Tools.Sturdy;

public enum FuzzOutcome
{
    /// <summary>The game started, flew a mission to its report with a pilot and saved the results.</summary>
    Ran,

    /// <summary>
    /// The game refused, clearly: start-up stopped on its failure card with Quit, or the mission load gave up and
    /// the card on the way back named why, with the menu after it.
    /// </summary>
    Refused,

    /// <summary>An exception escaped or was caught and logged with its stack: a fault.</summary>
    Crashed,

    /// <summary>Nothing happened for too long, or one frame took seconds: a fault.</summary>
    Hung,

    /// <summary>The game went on but not to a flight: an error logged, an empty board, a flight that went wrong. A fault.</summary>
    DeadEnd,
}

/// <summary>
/// One start of the game on possibly damaged files: the title, then a mission of <paramref name="pack"/> loaded,
/// flown by the careful pilot to its report, continued and saved. With <paramref name="wallClock"/> frames follow
/// real time, so a loopback server's answers (or silence) arrive while the game waits on them.
/// </summary>
public sealed class FuzzTrial(IPreferenceStore store, IContentSource content, MissionPackSet pack, string? dataFolder = null, bool wallClock = false)
{
    private const float Frame = 1f / 30f;
    private const float Patience = 45f;
    private const double SlowFrameSeconds = 10;

    private World world = null!;
    private FuzzOutcome? crash;
    private bool wallClock = wallClock;

    public string? Detail { get; private set; }

    /// <summary>Errors logged without a stack. Expected only with a refusal, which logs its reason.</summary>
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
            return FuzzOutcome.Crashed;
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
        world.Log.Written += entry =>
        {
            if (entry.Level != LogLevel.Error)
                return;
            if (entry.Message.Contains("\n   at ", StringComparison.Ordinal))
            {
                crash = FuzzOutcome.Crashed;
                Detail ??= entry.Message.Split('\n')[0] + " " + entry.Message.Split('\n').Skip(1).FirstOrDefault()?.Trim();
            }
            else if (!SaysItsRemedy(entry.Message))
            {
                Errors.Add(entry.Message);
            }
        };
        GameSetup.Register(world);
        StandInScenery.RegisterMissing(world);
        world.Scenes.LoadNow(MenuScenes.BootstrapSceneName);

        if (!RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { IsFinished: true } or { FailureReason: not null }, () => false))
            return crash ?? Hang("the title never came");
        var title = world.FindObjectOfType<MainMenuLoader>()!;
        wallClock = false;
        if (crash != null)
        {
            Detail += title.FailureReason is { } why ? " (then the failure screen: " + why + ")" : " (then the title)";
            return crash.Value;
        }
        if (title.FailureReason is { } reason)
            return Refusal(reason, title);
        if (Errors.Count > 0)
            return DeadEnd("error logged on the way to the title: " + Errors[0]);

        var builder = MissionBuildingController.MainController;
        var mission = MissionChoice.Compose(builder, new FlyOptions { Pack = pack });
        if (mission == null)
            return crash ?? DeadEnd($"no {pack} mission could be composed: the board would be empty");
        builder.MissionPackSet = pack;
        var flight = MissionFlight.Adopt(world, mission, 1f / Frame);
        var before = store.GetString(PlayerPrefsUtilities.playerStatisticsKey);
        if (!flight.Load())
        {
            if (crash != null)
                return crash.Value;
            return GameplayLoader.MainLoader.LastLoadError is { } loadError ? LoadRefusal(loadError) : Hang(flight.LoadError ?? "the mission never loaded");
        }
        return crash ?? Fly(flight, before);
    }

    // A pilot at the controls to the report; the flight must stay finite with the HUD up, then Continue saves it.
    private FuzzOutcome Fly(MissionFlight flight, string? before)
    {
        var hub = flight.Hub!;
        string? broken = null;
        var hudSeen = false;
        flight.AfterFrame = _ =>
        {
            if (hub.AirplaneController is { } airplane && !float.IsFinite(airplane.Transform.Position.Length()))
                broken ??= $"the aircraft left the world at {airplane.Transform.Position}";
            hudSeen |= HudShows(flight);
        };
        var watch = Stopwatch.StartNew();
        var result = flight.Fly(Pilot.Careful, 1);
        if (crash != null)
            return crash.Value;
        if (broken != null)
            return DeadEnd(broken);
        if (!hudSeen)
            return DeadEnd("the HUD never showed in flight");
        if (!hub.IsEndGamePhase)
            return DeadEnd($"the flight never reached its end in {result.Seconds:F0} s");
        if (watch.Elapsed.TotalSeconds > 120)
            return Hang($"the flight took {watch.Elapsed.TotalSeconds:F0} s of real time");

        if (hub.EndGameUIController is not Zephrel.Game.Gameplay.EndGameUIController)
            return DeadEnd("no report after the flight");
        // Continue is clicked where a player sees it, once it is in reach.
        var hands = new MenuHands(world, () => Tick());
        UiButton? next = null;
        if (!RunUntil(() => (next = hands.Shown("Continue")) != null, () => crash != null))
            return crash ?? Hang("the report never offered Continue");
        if (crash != null)
            return crash.Value;
        if (!hands.Press(next!))
            return DeadEnd("the report's Continue could not be pressed");
        if (!RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { IsFinished: true } or { FailureReason: not null } or { ShowsNotice: true }, () => crash != null))
            return crash ?? Hang("the menu never came back after the report");
        if (crash != null)
            return crash.Value;
        var menu = world.FindObjectOfType<MainMenuLoader>()!;
        if (menu.ShowsNotice || menu.FailureReason != null)
            return DeadEnd("the report could not finish: " + (menu.FailureLabel?.Text ?? "?"));
        if (Errors.Count > 0)
            return DeadEnd("error logged: " + Errors[0]);
        store.Flush();
        if (result.Completed || !flight.Mission.IsLicenseMission)
            if (store.GetString(PlayerPrefsUtilities.playerStatisticsKey) == before)
                return DeadEnd("the flight's results were not saved");
        Detail = $"{(result.Completed ? "landed" : "failed: " + result.Cause)} in {result.Seconds:F0} s";
        return FuzzOutcome.Ran;
    }

    private readonly List<UiLabel> hudLabels = [];

    private bool HudShows(MissionFlight flight)
    {
        if (flight.Screen is not Component hud || !hud.GameObject.ActiveInHierarchy)
            return false;
        hudLabels.Clear();
        hud.GameObject.GetComponentsInChildren(hudLabels);
        return hudLabels.Exists(l => l.IsShown && l.FinalAlphaValue > 0.01f && l.Text.Length > 0);
    }

    // Start-up stopped: a refusal only when its card says why and offers Quit.
    private FuzzOutcome Refusal(string reason, MainMenuLoader title)
    {
        Detail = reason;
        if (title.QuitButton is not { } quit || !quit.GameObject.ActiveInHierarchy || title.FailureLabel?.Text.Contains(reason, StringComparison.Ordinal) != true)
            return DeadEnd("start-up stopped without its card and Quit: " + reason);
        return FuzzOutcome.Refused;
    }

    // A load that gave up: the card on the way back must say why, and the menu must come after it.
    private FuzzOutcome LoadRefusal(string reason)
    {
        Detail = reason;
        if (!RunUntil(() => world.FindObjectOfType<MainMenuLoader>() is { ShowsNotice: true }, () => crash != null))
            return crash ?? DeadEnd("a load gave up with no word on the way back: " + reason);
        var menu = world.FindObjectOfType<MainMenuLoader>()!;
        if (menu.FailureLabel?.Text.Contains(reason, StringComparison.Ordinal) != true)
            return DeadEnd("the card does not say why the load gave up: " + reason);
        world.Input.PressKey(Key.Escape);
        Tick();
        world.Input.ReleaseKey(Key.Escape);
        if (!RunUntil(() => menu.IsFinished || menu.FailureReason != null, () => crash != null))
            return crash ?? Hang("the menu never came after the card");
        return crash ?? (menu.IsFinished ? FuzzOutcome.Refused : DeadEnd("the way back stopped: " + menu.FailureReason));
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
        if (wallClock)
            Thread.Sleep((int)(Frame * 1000));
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

    private FuzzOutcome DeadEnd(string what)
    {
        Detail = what;
        return FuzzOutcome.DeadEnd;
    }

    // A stored record that could not be read is set aside, kept and replaced by defaults: the error names the
    // problem and the way the game went on, which is what a trial asks of damaged saves.
    private static bool SaysItsRemedy(string message) => message.Contains("; it is kept under ", StringComparison.Ordinal);

    private static string StackTop(Exception e) =>
        e.StackTrace?.Split('\n').FirstOrDefault()?.Trim() ?? "";
}
