using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Scenes;

namespace Zephrel.Tools.Fly;

/// <summary>
/// One mission flown headless through the real loader and scenes: briefing, approach, touchdown, roll-out and
/// verdict, with a pilot at the controls and the frame rate of the caller's choice.
/// </summary>
public sealed class MissionFlight : IDisposable
{
    /// <summary>Seconds of flight after which a flight that never ends is stopped.</summary>
    public const float MaxSeconds = 400f;

    private readonly float frame;
    private CockpitView? lastView;

    private MissionFlight(World world, float fps)
    {
        World = world;
        frame = 1f / fps;
    }

    public World World { get; }
    public GameplayController? Hub { get; private set; }
    public ICockpitReadout? Screen { get; private set; }
    public MissionConfigs Mission { get; private set; } = null!;
    public float FlightSeconds { get; private set; }
    public string? LoadError { get; private set; }

    /// <summary>What the pilot saw before the last frame.</summary>
    public CockpitView? LastView => lastView;

    /// <summary>The assist's state and hand-backs, read after every physics step of the flight.</summary>
    public AssistWatch? Assist { get; private set; }

    /// <summary>The pitch the instruments showed at touchdown, degrees, nose-up positive; null before it.</summary>
    public int? TouchdownPitch { get; private set; }

    /// <summary>Called in each physics step with the aircraft, for traces.</summary>
    public Action<AirplaneController>? OnStep { get; set; }

    /// <summary>Called before each frame of the flight with the hub.</summary>
    public Action<GameplayController>? OnFrame { get; set; }

    /// <summary>Called after each frame of the flight with the frame's seconds.</summary>
    public Action<float>? AfterFrame { get; set; }

    /// <summary>A world with the game's scenes on <paramref name="content"/>, the mission built by <paramref name="compose"/> selected.</summary>
    public static MissionFlight Prepare(IContentSource content, int seed, float fps, Func<MissionBuildingController, MissionConfigs?> compose)
    {
        var world = new World(new WorldServices { Content = content, Seed = seed, Clock = new FixedClock() });
        GameSetup.Register(world);
        StandInScenery.RegisterMissing(world);
        var flight = new MissionFlight(world, fps);
        var builder = MissionBuildingController.MainController;
        flight.Mission = compose(builder) ?? throw new InvalidOperationException("No mission could be composed.");
        builder.MissionSelected = flight.Mission;
        return flight;
    }

    /// <summary>A flight of <paramref name="mission"/> in a world that is already running (its owner disposes it).</summary>
    public static MissionFlight Adopt(World world, MissionConfigs mission, float fps)
    {
        var flight = new MissionFlight(world, fps) { Mission = mission };
        MissionBuildingController.MainController.MissionSelected = mission;
        return flight;
    }

    /// <summary>Loads the mission and waits on the briefing until Play is offered; false when the load gave up.</summary>
    public bool Load()
    {
        var loader = GameplayLoader.MainLoader;
        loader.LoadMission(Mission);
        for (var t = 0f; t < 30f; t += frame)
        {
            World.Tick(frame);
            if (World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true })
            {
                Hub = World.FindObjectOfType<GameplayController>();
                Screen = Hub?.InGameUIController as ICockpitReadout;
                return Hub != null && Screen != null;
            }
            if (loader.LastLoadError != null)
                break;
        }
        LoadError = loader.LastLoadError ?? "the mission did not load within 30 s";
        return false;
    }

    /// <summary>
    /// Presses Play on the briefing with Enter, as a player does, and lets <paramref name="pilot"/> fly until the
    /// end phase has begun. Throws when the press starts no flight.
    /// </summary>
    public FlightResult Fly(Pilot pilot, int seed)
    {
        if (!BriefingHands.PressPlay(World, frame))
            throw new InvalidOperationException("Play on the briefing did not start the flight.");
        var hands = pilot.Begin(World.Input, seed);
        var hub = Hub!;
        if (hub.AirplaneController is { } traced)
        {
            var watch = Assist = new AssistWatch(hub);
            traced.AddComponent<StepProbe>(p => p.Step = a =>
            {
                watch.Step(a);
                OnStep?.Invoke(a);
            });
            traced.GroundDidReach += a => TouchdownPitch ??= -a.PitchValue;
        }
        while (!hub.IsEndGamePhase && FlightSeconds < MaxSeconds)
        {
            var view = CockpitView.Read(hub, Screen!, lastView, FlightSeconds);
            lastView = view;
            hands.Act(view, frame);
            OnFrame?.Invoke(hub);
            World.Tick(frame);
            AfterFrame?.Invoke(frame);
            FlightSeconds += frame;
        }
        return FlightResult.From(this);
    }

    /// <summary>Lets the world run on for <paramref name="seconds"/> with nobody at the controls.</summary>
    public void RunFor(float seconds)
    {
        for (var t = 0f; t < seconds; t += frame)
        {
            if (Hub != null)
                OnFrame?.Invoke(Hub);
            World.Tick(frame);
            AfterFrame?.Invoke(frame);
        }
    }

    public void Dispose() => World.Dispose();

    /// <summary>Hands each physics step of the aircraft to a trace.</summary>
    private sealed class StepProbe : Component
    {
        public Action<AirplaneController>? Step { get; set; }

        protected override void OnPhysicsStep()
        {
            if (GetComponent<AirplaneController>() is { } airplane)
                Step?.Invoke(airplane);
        }
    }

    private sealed class FixedClock : IClock
    {
        public DateTime UtcNow => new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    }
}
