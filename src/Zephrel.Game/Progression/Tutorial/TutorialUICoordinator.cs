using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

/// <summary>The first-run tutorial's scene logic: a few steps of the hostess's advice, then the first licence's exam.</summary>
public sealed class TutorialUICoordinator : Component
{
    private bool missionLoaded;
    private int analyticsIndex;

    public GenericTutorialHintController? GenericTutorialHintController { get; set; }
    public GameObject? TutorialUIRoot { get; set; }
    public GameObject? TutorialQuadRoot { get; set; }

    public bool MissionLoaded => missionLoaded;

    /// <summary>The step reported when the advice appears and at each press after it, in order.</summary>
    public List<AnalyticsMinorTutorialEventSet> AnalyticsTutorialEventSets { get; } = [];

    protected override void OnEnable()
    {
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.releaseNotesEnabledKey, MainMenuLoader.BuildVersion);
        missionLoaded = false;
        analyticsIndex = 0;
        // The tilt device turns keys, mouse and stick into the tilt the model follows.
        _ = VirtualTiltDevice.MainController;
        if (GenericTutorialHintController != null)
        {
            GenericTutorialHintController.ForwardButtonPressed -= OnForwardButtonPressed;
            GenericTutorialHintController.ForwardButtonPressed += OnForwardButtonPressed;
        }
        CancelInvoke(EnableTutorial);
        Invoke(EnableTutorial, 0.1f);
    }

    protected override void OnDisable()
    {
        if (GenericTutorialHintController != null)
            GenericTutorialHintController.ForwardButtonPressed -= OnForwardButtonPressed;
        CancelInvoke(EnableTutorial);
    }

    public void EnableTutorial()
    {
        TutorialUIRoot?.SetActive(true);
        GenericTutorialHintController?.Open();
        NotifyTutorialAnalitics();
    }

    // The next step of the list, once each; presses beyond the list report nothing.
    private void NotifyTutorialAnalitics()
    {
        if (analyticsIndex >= AnalyticsTutorialEventSets.Count)
            return;
        var step = AnalyticsTutorialEventSets[analyticsIndex++];
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Tutorial, step, 0f);
    }

    private void OnForwardButtonPressed(GenericTutorialHintController hint, bool stepsOver)
    {
        if (!missionLoaded && stepsOver)
        {
            missionLoaded = true;
            TutorialQuadRoot?.SetActive(false);
            LoadTutorialMission();
        }
        NotifyTutorialAnalitics();
    }

    /// <summary>The exam of the first licence at the first airport, flown as a distress call.</summary>
    private static void LoadTutorialMission()
    {
        var builder = MissionBuildingController.MainController;
        builder.MissionPackSet = MissionPackSet.SanFrancisco;
        var mission = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.LicenseE);
        if (mission == null)
            return;
        mission.Status = MissionStatusSet.Zephrel;
        builder.MissionSelected = mission;
        World.Current.Log.Info("Tutorial: flying the first exam");
        GameplayLoader.MainLoader.LoadMission(mission);
    }
}
