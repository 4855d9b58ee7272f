using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// Turns a composed mission into a ready mission scene: briefing, then the gameplay, scenario and aircraft scenes,
/// the runway and glide path from the scenario file, the aircraft on the first check point, and the hub told
/// everything. A load that cannot finish tells the player why and returns to the menu.
/// </summary>
public sealed partial class GameplayLoader : Component
{
    public const string TemplatePath = "Prefabs/";
    public const string TemplateName = "GameplayLoader";

    private static GameplayLoader? mainLoader;
    private bool missionLoading;

    static GameplayLoader() => World.Disposed += () => mainLoader = null;

    public static GameplayLoader MainLoader
    {
        get
        {
            if (!mainLoader.Exists())
                mainLoader = SingletonUtilities.GetInstance<GameplayLoader>(TemplatePath, TemplateName)
                    ?? throw new InvalidOperationException("The gameplay loader template is not registered.");
            return mainLoader;
        }
    }

    /// <summary>Raised with the reason when a mission load had to give up.</summary>
    public static event Action<string>? MissionLoadDidFail;

    public bool IsInitialized { get; private set; }

    public bool MissionLoading => missionLoading;

    /// <summary>Why the last load gave up, or null.</summary>
    public string? LastLoadError { get; private set; }

    public bool AdsDisabled { get; set; }

    /// <summary>The advertisement zone the next load stands behind: the front zone, or the retry zone after a restart.</summary>
    public AdGameZoneSet AdGameZoneSet { get; set; } = AdGameZoneSet.LoadingFront;
    public AdZoneSet AdZoneSet { get; set; } = AdZoneSet.InterstitialFront;

    /// <summary>Real seconds the load waits at most for an advertisement on show.</summary>
    public float AdsTimeoutDuration { get; set; } = LoadingAdZone.TimeoutSeconds;

    /// <summary>Tags of the briefing's interface root and of the aircraft in its scene.</summary>
    public string UiRootBriefingTag { get; set; } = "BriefingUIRoot";
    public string AircraftTag { get; set; } = "Aircraft";

    /// <summary>Template paths of the glide path's hints and check point, and of a runway light.</summary>
    public string TriangleHintTemplate { get; set; } = "Prefabs/TriangleHint";
    public string CircleHintTemplate { get; set; } = "Prefabs/CircleHint";
    public string CheckPointTemplate { get; set; } = "Prefabs/CheckPoint";
    public string AirstripLightTemplate { get; set; } = "Prefabs/AirstripLight";

    /// <summary>The light layout of each runway type.</summary>
    public List<AirstripTypeConfigsSet> AirstripTypeConfigsSets { get; } = [];

    /// <summary>When set, makes the layouts afresh for each runway from its size (metres), before its lights are built.</summary>
    public Func<Vector3, List<AirstripTypeConfigsSet>>? LightLayoutsForRunway { get; set; }

    /// <summary>Scene names the loader uses; the constants object's names are taken when it is there.</summary>
    public string BriefingSceneName { get; set; } = "Briefing";
    public string GameplaySceneName { get; set; } = "Gameplay";
    public string MainMenuSceneName { get; set; } = "MainMenu";

    public void Initialize() => IsInitialized = true;

    /// <summary>Loads <paramref name="mission"/>; ignored when it is null or while another load runs.</summary>
    public void LoadMission(MissionConfigs? mission)
    {
        if (mission == null || missionLoading)
            return;
        missionLoading = true;
        LastLoadError = null;
        StartRoutine(RoutineGuard.Catching(LoadScenario(mission), e => Fail(FailureNotice.Describe(e), e)));
    }

    /// <summary>Play: starts the flight and removes the briefing's interface.</summary>
    public void EnableInGamePhase()
    {
        var briefingRoot = World.Current.FindWithTag(UiRootBriefingTag);
        var hub = World.Current.FindObjectOfType<GameplayController>();
        if (hub == null)
            return;
        hub.StartGameplayBehaviour();
        if (hub.AirplaneController is { } airplane)
            MissionSounds.Play(airplane.EngineAudioSource, AudioSampleNames.ThrottleLoop, loop: true);
        if (briefingRoot != null)
        {
            briefingRoot.SetActive(false);
            DestroyImmediate(briefingRoot);
        }
    }

    /// <summary>The aircraft scene of a licence, or null when the licence has no row.</summary>
    public static string? GetAircraftSceneName(LicenseSet license)
    {
        if (!GameConstants.AreMainConstantsCreated && World.Current.FindObjectOfType<GameConstants>() == null)
            return null;
        foreach (var row in GameConstants.MainConstants.LicenseConfigsSets)
            if (row.licenseSet == license)
                return row.licenseConfigs.aircraftSceneName;
        return null;
    }

    // Gives up on a load: says why, clears the loading mark and goes back to the menu through the loading screen,
    // which shows the reason with a button on to the menu.
    private void Fail(string reason, Exception? exception = null)
    {
        LastLoadError = reason;
        missionLoading = false;
        AdsDisabled = false;
        FailureNotice.Log("Mission load stopped: " + reason, exception);
        EventUtilities.NotifyAction(MissionLoadDidFail, reason);
        // Nothing of it is recorded: the board takes the mission back as it was.
        if (MissionBuildingController.IsMainControllerCreated && MissionBuildingController.MainController.MissionSelected is { } mission)
            mission.Status = MissionStatusSet.None;
        FailureNotice.Post(MenuText.Format("MissionLoadFailed", reason));
        var briefing = World.Current.FindObjectOfType<BriefingController>();
        briefing?.ShowLoadFailure(reason);
        StartRoutine(ReturnToMenu(briefing != null ? FailureNoticeSeconds : 0f));
    }

    /// <summary>Seconds of real time the reason stays on the briefing before the way back to the menu starts.</summary>
    public float FailureNoticeSeconds { get; set; } = 3f;

    /// <summary>The scene that leads back to the menu: the loading screen that starts the menu's boards.</summary>
    public string ReturnSceneName { get; set; } = "Debriefing";

    private System.Collections.IEnumerator ReturnToMenu(float delay)
    {
        yield return Wait.RealSeconds(delay);
        var scenes = World.Current.Scenes;
        if (scenes.Exists(ReturnSceneName))
            scenes.Load(ReturnSceneName);
        else
            DebugLog.LogError($"There is no scene \"{ReturnSceneName}\" to go back to the menu through.");
    }
}
