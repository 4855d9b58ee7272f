using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>The first-run tutorial's scene logic: a few steps of the hostess's advice, then the first licence's exam.</summary>
public sealed class TutorialUICoordinator : Component
{
    private bool missionLoaded;

    public GenericTutorialHintController? GenericTutorialHintController { get; set; }
    public GameObject? TutorialUIRoot { get; set; }
    public GameObject? TutorialQuadRoot { get; set; }

    public bool MissionLoaded => missionLoaded;

    protected override void OnEnable()
    {
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.releaseNotesEnabledKey, MainMenuLoader.BuildVersion);
        missionLoaded = false;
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
    }

    private void OnForwardButtonPressed(GenericTutorialHintController hint)
    {
        if (missionLoaded)
            return;
        missionLoaded = true;
        TutorialQuadRoot?.SetActive(false);
        LoadTutorialMission();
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
