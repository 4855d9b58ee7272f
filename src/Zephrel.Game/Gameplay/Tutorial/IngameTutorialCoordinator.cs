using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// Coaches the player through the first licence exam: too high or low, too fast or slow, flaps and gear now,
/// frightened passengers, and after touchdown brakes and reverse. Each hint is given once; other missions switch
/// the banner and this coordinator off.
/// </summary>
public sealed class IngameTutorialCoordinator : GameplayComponent
{
    private bool tutorialStarted;
    private AirplaneController? airplane;
    private LandingCoordinator? landing;
    private ScoreCoordinator? score;

    // Hints asked for before the start: kept and queued at the start, so none is used up unseen.
    private readonly List<InGameMessageSet> early = [];

    /// <summary>The hints this mission may still give.</summary>
    public List<InGameMessageSet> TutorialMessages { get; } = [];

    public IngameTutorialController? TutorialController => Controller?.IngameTutorialController;

    public bool TutorialStarted => tutorialStarted;

    public static bool IsTutorialMission(MissionConfigs? mission) => mission is { IsLicenseMission: true, LicenseSet: LicenseSet.LicenseE };

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        tutorialStarted = false;
        early.Clear();
        if (!IsTutorialMission(MissionBuildingController.MainController.MissionSelected))
        {
            TutorialController?.GameObject.SetActive(false);
            GameObject.SetActive(false);
            return;
        }
        TutorialController?.ResetTutorial();
        Subscribe();
        CancelInvoke(StartTutorial);
        Invoke(StartTutorial, 1f);
    }

    public override void OnGameplayEnded()
    {
        base.OnGameplayEnded();
        CancelInvoke(StartTutorial);
        tutorialStarted = false;
        early.Clear();
        TutorialController?.ResetTutorial();
        Unsubscribe();
    }

    protected override void OnDestroyed() => Unsubscribe();

    /// <summary>A second into the flight: the banner starts clean, with the hints asked for so far queued first.</summary>
    public void StartTutorial()
    {
        tutorialStarted = true;
        TutorialController?.ResetTutorial();
        foreach (var message in early)
            TutorialController?.AddTutorialMessage(message);
        early.Clear();
    }

    protected override void OnFrame()
    {
        if (!tutorialStarted || IsIdleOrPaused)
            return;
        if (IsEndGamePhase)
        {
            CancelInvoke(StartTutorial);
            return;
        }
        TutorialController?.ShowTutorial();
    }

    private void Subscribe()
    {
        Unsubscribe();
        if (Controller is not { } hub)
            return;
        airplane = hub.AirplaneController;
        landing = hub.LandingCoordinator;
        score = hub.ScoreCoordinator;
        if (airplane != null)
            airplane.GroundDidReach += GroundDidReach;
        if (landing != null)
        {
            landing.AirplaneOutOfHeight += AirplaneOutOfHeight;
            landing.AirplaneOutOfSpeed += AirplaneOutOfSpeed;
            landing.FlapsReady += FlapsReady;
            landing.GearReady += GearReady;
        }
        if (score != null)
            score.PanicRed += PanicRed;
    }

    private void Unsubscribe()
    {
        if (airplane.Exists())
            airplane.GroundDidReach -= GroundDidReach;
        if (landing.Exists())
        {
            landing.AirplaneOutOfHeight -= AirplaneOutOfHeight;
            landing.AirplaneOutOfSpeed -= AirplaneOutOfSpeed;
            landing.FlapsReady -= FlapsReady;
            landing.GearReady -= GearReady;
        }
        if (score.Exists())
            score.PanicRed -= PanicRed;
        airplane = null;
        landing = null;
        score = null;
    }

    // After touchdown only brakes and reverse are left to say.
    private void GroundDidReach(AirplaneController sender)
    {
        TutorialMessages.Clear();
        Queue(InGameMessageSet.InFlightTutorialTutorialBrakeRev);
    }

    private void AirplaneOutOfHeight(LandingCoordinator sender, bool up) =>
        ShowMessage(up ? InGameMessageSet.InFlightTutorialTutorialAltitudeDown : InGameMessageSet.InFlightTutorialTutorialAltitudeUp);

    private void AirplaneOutOfSpeed(LandingCoordinator sender, bool up) =>
        ShowMessage(up ? InGameMessageSet.InFlightTutorialTutorialSpeedDown : InGameMessageSet.InFlightTutorialTutorialSpeedUp);

    private void FlapsReady(LandingCoordinator sender) => ShowMessage(InGameMessageSet.InFlightTutorialTutorialFlaps);

    private void GearReady(LandingCoordinator sender) => ShowMessage(InGameMessageSet.InFlightTutorialTutorialGear);

    private void PanicRed(ScoreCoordinator sender) => ShowMessage(InGameMessageSet.InFlightTutorialTutorialPassengers);

    private void ShowMessage(InGameMessageSet message)
    {
        if (TutorialMessages.Remove(message))
            Queue(message);
    }

    private void Queue(InGameMessageSet message)
    {
        if (tutorialStarted)
            TutorialController?.AddTutorialMessage(message);
        else if (!early.Contains(message))
            early.Add(message);
    }
}
