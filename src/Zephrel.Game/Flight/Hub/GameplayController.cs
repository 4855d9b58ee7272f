using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;

namespace Zephrel.Game.Flight.Hub;

/// <summary>
/// The in-mission hub, root of the gameplay scene: holds every in-mission controller and the scene's audio
/// sources, starts, pauses, stops and restarts the flight, and builds the result record when the landing is judged.
/// </summary>
public sealed partial class GameplayController : Component
{
    /// <summary>Time scale while paused: per-frame work keeps running and returns at its guard.</summary>
    public const float PausedTimeScale = 0.00001f;

    private List<GameplayComponent>? gameplayComponents;
    private bool pause;

    public event Action<GameplayController>? GameplayDidBegin;
    public event Action<GameplayController>? GameplayDidEnd;
    public event Action<GameplayController, bool, bool, GameplaySharedConfigs>? EndGamePhaseDidBegin;

    public bool GameStarted { get; private set; }
    public bool IsEndGamePhase { get; private set; }

    /// <summary>Every gameplay component below the hub, inactive ones too, in natural order of object name.</summary>
    public IReadOnlyList<GameplayComponent> GameplayComponents => gameplayComponents ??= BuildComponentList();

    public bool Pause
    {
        get => pause;
        set
        {
            pause = value;
            World.Current.Time.Scale = value ? PausedTimeScale : 1f;
            EnableScreenAutorotation();
            if (!value)
                DisableScreenAutorotation();
        }
    }

    /// <summary>Lets the screen turn to either landscape side, as in the menus.</summary>
    public void EnableScreenAutorotation()
    {
        DebugLog.Log(GameObject.Name + ".EnableScreenAutorotation()");
        World.Current.Services.Orientation.AllowLandscape();
    }

    /// <summary>Keeps the screen on its landscape side while the aircraft flies, so a tilt never turns it.</summary>
    public void DisableScreenAutorotation()
    {
        DebugLog.Log(GameObject.Name + ".DisableScreenAutorotation()");
        World.Current.Services.Orientation.LockLandscape();
    }

    protected override void OnEnable()
    {
        pause = false;
        GameStarted = false;
        IsEndGamePhase = false;
    }

    /// <summary>Starts the flight: every component in list order, then the aircraft and the runway.</summary>
    public void StartGameplayBehaviour()
    {
        Pause = false;
        var neutralAngle = InputCalibrationUIController.StoredNeutralPitchAngle();
        BriefingUIController?.SetupInGameUI();
        foreach (var component in GameplayComponents)
            component.OnGameplayStarted();
        StartMissionObjects(neutralAngle);
        InGameUIController?.PlayFadingTweener();
        GameStarted = true;
        IsEndGamePhase = false;
        EventUtilities.NotifyAction(GameplayDidBegin, this);
        StartAmbience();
        ListenForScore();
        DisableScreenAutorotation();
    }

    /// <summary>Stops the flight and resets runway and aircraft. The first call also lists the components.</summary>
    public void StopGameplayBehaviour()
    {
        GameStarted = false;
        IsEndGamePhase = false;
        StopMissionObjects();
        foreach (var component in GameplayComponents)
            component.OnGameplayEnded();
        EventUtilities.NotifyAction(GameplayDidEnd, this);
        EnableScreenAutorotation();
    }

    /// <summary>Enters the end phase once the game-over fade has finished.</summary>
    public void StartGameOverBehaviour(bool completed)
    {
        Pause = false;
        FreezeAircraft();
        var record = BuildResultRecord(completed);
        var status = GameplayStatusController.MainController;
        status.SharingData = record;
        status.FailedCause = ShownFailedCause();
        IsEndGamePhase = true;
        EnableScreenAutorotation();
        EventUtilities.NotifyAction(EndGamePhaseDidBegin, this, completed, false, record);
    }

    /// <summary>Flies the selected mission again from the briefing on.</summary>
    public void RestartGame()
    {
        Pause = false;
        StopGameplayBehaviour();
        var status = GameplayStatusController.MainController;
        var retries = status.RetryCount;
        status.ResetStatus();
        status.RetryCount = retries + 1;
        PlayOnce(UIAudioSource, AudioSampleNames.MainMenuSelect);
        StopAllInGameSamples();
        StopAllEndGameSamples();
        ReloadSelectedMission();
    }

    private List<GameplayComponent> BuildComponentList()
    {
        // Natural name order, stable among equal names: it is the order the components start and hear of touchdown in.
        var list = new ChildComponentList<GameplayComponent>(GameObject, findImmediateChildrenOnly: false).Components;
        foreach (var component in list)
            component.Controller = this;
        return list;
    }
}
