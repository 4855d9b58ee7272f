/*
 * Ties the mission board to the main menu and holds the state that the class's methods share. The
 * menu's open event leads to PrepareMissionBoard, which sets the pack and its header before
 * OpenMissionBoard starts the popups; the slots fill only when that chain reaches
 * LoadMissionBoardStatus. From there timers change the slots until a mission is picked or the
 * board closes. OnComponentStarted makes the event subscriptions, and OnComponentEnded removes
 * them and cancels the timers.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// Runs the mission board of one pack: the popups that come first, the slots filled with composed missions whose
/// statuses change on random timers, the passengers' balloons, and the start of the mission the player picks.
/// </summary>
public sealed partial class MissionCoordinator : LifecycleHandler
{
    /// <summary>
    /// True from the start of the popup chain until CloseMissionBoard, so it can hold while the
    /// slots are still unfilled.
    /// </summary>
    private bool opened;
    /// <summary>
    /// True once LoadMissionBoardStatus has begun to fill the slots.
    /// </summary>
    private bool missionBoardSetup;
    private bool missionPlayed;
    /// <summary>
    /// While null, no mission is composed and the header is left as it is.
    /// </summary>
    private MissionPackConfigsSet? selectedMissionPackConfigs;
    /// <summary>
    /// Result of the flight just ended, held back until SetSlotToMissionPlayed shows it; None on a
    /// new board.
    /// </summary>
    private MissionStatusSet playedMissionStatus;
    /// <summary>
    /// Decides the balloon kind; separate from playedMissionStatus because SpawnBalloon resets it
    /// to None after some balloons.
    /// </summary>
    private MissionStatusSet balloonLastMissionStatus;

    public MissionBoardUIController? MissionBoardUIController { get; set; }
    public MainMenuUIController? MainMenuUIController { get; set; }
    public MainMenuController? MainMenuController { get; set; }
    public LicenseCoordinator? LicenseCoordinator { get; set; }
    public PilotRankUICoordinator? PilotRankUICoordinator { get; set; }
    public RatingUICoordinator? RatingUICoordinator { get; set; }
    public MissionPackCoordinator? MissionPackCoordinator { get; set; }
    public GenericTutorialHintController? TutorialMissionsController { get; set; }

    public MissionBoardValues Values { get; set; } = new();

    public AudioSource? AmbientAudioSource { get; set; }
    public AudioSource? GenericAudioSource { get; set; }

    public bool Opened => opened;
    public bool MissionBoardSetup => missionBoardSetup;
    public bool MissionPlayed => missionPlayed;
    public MissionStatusSet PlayedMissionStatus => playedMissionStatus;
    public MissionStatusSet BalloonLastMissionStatus => balloonLastMissionStatus;

    private static MissionBuildingController Builder => MissionBuildingController.MainController;

    /// <summary>
    /// Throws if the view or its grid is unset, so the slot steps need both.
    /// </summary>
    private IReadOnlyList<MissionSlotUIController> Slots =>
        MissionBoardUIController!.MissionGridUIController!.MissionSlots;

    public override void OnComponentStarted()
    {
        if (MainMenuUIController != null)
        {
            // Each handler is removed before it is added, so a repeated start leaves one
            // subscription; removing an absent handler does nothing.
            MainMenuUIController.MissionBoardDidOpen -= MissionBoardOpened;
            MainMenuUIController.MissionBoardDidOpen += MissionBoardOpened;
            MainMenuUIController.MissionBoardDidClose -= MissionBoardClosed;
            MainMenuUIController.MissionBoardDidClose += MissionBoardClosed;
        }
        if (MissionBoardUIController != null)
        {
            MissionBoardUIController.MissionDidSelect -= OnMissionSelected;
            MissionBoardUIController.MissionDidSelect += OnMissionSelected;
        }
        ListenToHints(true);
        if (LicenseCoordinator?.LicenseUIController is { } licence)
        {
            licence.OKButtonDidPress -= OnLicenseUnlockedOkButtonClicked;
            licence.OKButtonDidPress += OnLicenseUnlockedOkButtonClicked;
            licence.LaterButtonDidPress -= OnLicenseLaterButtonClicked;
            licence.LaterButtonDidPress += OnLicenseLaterButtonClicked;
        }
        if (PilotRankUICoordinator != null)
        {
            PilotRankUICoordinator.OkButtonDidPress -= OnRankUnlockedOkButtonClicked;
            PilotRankUICoordinator.OkButtonDidPress += OnRankUnlockedOkButtonClicked;
        }
        missionPlayed = false;
        missionBoardSetup = false;
        selectedMissionPackConfigs = null;
    }

    public override void OnComponentEnded()
    {
        if (MainMenuUIController != null)
        {
            MainMenuUIController.MissionBoardDidOpen -= MissionBoardOpened;
            MainMenuUIController.MissionBoardDidClose -= MissionBoardClosed;
        }
        if (MissionBoardUIController != null)
            MissionBoardUIController.MissionDidSelect -= OnMissionSelected;
        ListenToHints(false);
        if (LicenseCoordinator?.LicenseUIController is { } licence)
        {
            licence.OKButtonDidPress -= OnLicenseUnlockedOkButtonClicked;
            licence.LaterButtonDidPress -= OnLicenseLaterButtonClicked;
        }
        if (PilotRankUICoordinator != null)
            PilotRankUICoordinator.OkButtonDidPress -= OnRankUnlockedOkButtonClicked;
        missionBoardSetup = false;
        // Pending steps call into the view and the builder, so they must not fire after the
        // component has ended.
        CancelTimers();
    }

    protected override void OnFrame()
    {
        // Either flag is enough: the landings bar is also updated while a popup holds the fill
        // back.
        if (missionBoardSetup || opened)
            MissionBoardUIController!.UpdateActiveMissions();
    }

    /// <summary>Opens the board of <paramref name="pack"/>, from the menu's event or from the title after a flight.</summary>
    public void MissionBoardOpened(MainMenuUIController view, MissionPackSet pack) => PrepareMissionBoard(pack);

    public void MissionBoardClosed(MainMenuUIController view)
    {
        // CloseMissionBoard may already have run on another path, such as the recharge popup; no
        // exit event is sent then.
        if (!opened)
            return;
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Scenery_, Builder.MissionPackSet, AnalyticsMinorSceneryEventSet.Exit, 0f);
        CloseMissionBoard();
    }

    private void PrepareMissionBoard(MissionPackSet pack)
    {
        MissionBoardUIController!.ResetBalloons();
        // Set before ShowPackHeader, which reads it, and before OpenMissionBoard, whose chain may
        // fill the slots at once.
        selectedMissionPackConfigs = MissionPackConfigsController.Find(pack);
        Builder.MissionPackSet = pack;
        ShowPackHeader();
        // The landings bar stays in view behind the popups that may come first: it counts this airport's from now
        // on, not the last board's.
        MissionBoardUIController.SetupStatusBar(pack);
        OpenMissionBoard();
    }

    /// <summary>
    /// The grid is both faded and deactivated, while the back button only has its alpha changed.
    /// </summary>
    private void SetBoardShown(bool shown)
    {
        var view = MissionBoardUIController;
        if (view?.MissionBoard is { } board)
        {
            board.Alpha = shown ? 1f : 0f;
            board.GameObject.SetActive(shown);
        }
        if (view?.Back is { } back)
            back.Alpha = shown ? 1f : 0f;
    }
}
