using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.App;

/// <summary>
/// Runs the mission board of one pack: the popups that come first, the slots filled with composed missions whose
/// statuses change on random timers, the passengers' balloons, and the start of the mission the player picks.
/// </summary>
public sealed partial class MissionCoordinator : LifecycleHandler
{
    private bool opened;
    private bool missionBoardSetup;
    private bool missionPlayed;
    private MissionPackConfigsSet? selectedMissionPackConfigs;
    private MissionStatusSet playedMissionStatus;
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

    private IReadOnlyList<MissionSlotUIController> Slots =>
        MissionBoardUIController?.MissionGridUIController?.MissionSlots ?? (IReadOnlyList<MissionSlotUIController>)[];

    public override void OnComponentStarted()
    {
        if (MainMenuUIController != null)
        {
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
        if (TutorialMissionsController != null)
        {
            TutorialMissionsController.ForwardButtonPressed -= OnTutorialContinueButtonPressed;
            TutorialMissionsController.ForwardButtonPressed += OnTutorialContinueButtonPressed;
        }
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
        if (TutorialMissionsController != null)
            TutorialMissionsController.ForwardButtonPressed -= OnTutorialContinueButtonPressed;
        if (LicenseCoordinator?.LicenseUIController is { } licence)
        {
            licence.OKButtonDidPress -= OnLicenseUnlockedOkButtonClicked;
            licence.LaterButtonDidPress -= OnLicenseLaterButtonClicked;
        }
        if (PilotRankUICoordinator != null)
            PilotRankUICoordinator.OkButtonDidPress -= OnRankUnlockedOkButtonClicked;
        missionBoardSetup = false;
        CancelTimers();
    }

    protected override void OnFrame()
    {
        if (missionBoardSetup)
            MissionBoardUIController?.UpdateActiveMissions();
    }

    /// <summary>Opens the board of <paramref name="pack"/>, from the menu's event or from the title after a flight.</summary>
    public void MissionBoardOpened(MainMenuUIController view, MissionPackSet pack) => PrepareMissionBoard(pack);

    public void MissionBoardClosed(MainMenuUIController view)
    {
        if (!opened)
            return;
        CloseMissionBoard();
    }

    private void PrepareMissionBoard(MissionPackSet pack)
    {
        MissionBoardUIController?.ResetBalloons();
        selectedMissionPackConfigs = MissionPackConfigsController.Find(pack);
        Builder.MissionPackSet = pack;
        ShowPackHeader();
        OpenMissionBoard();
    }

    private void OpenMissionBoard()
    {
        var selected = Builder.MissionSelected;
        var player = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        opened = true;
        HideHints();
        SetBoardShown(false);

        if (selected is { IsLicenseMission: true } && selected.LicenseSet == player.LastUnlockedLicense
            && LicenseCoordinator != null && LicenseCoordinator.CheckUnlockedLicense())
        {
            ShowBoardPanel();
            return;
        }
        if (CheckRating())
            return;
        ContinueFromRank();
    }

    // The rating popup, when it shows, holds the rest of the chain until it is answered.
    private bool CheckRating()
    {
        if (RatingUICoordinator?.RatingUIController is not { } rating || !RatingUICoordinator.CheckRatingConditions())
            return false;
        ShowBoardPanel();
        rating.CommitRateButtonPressed += OnRatingUICloseButtonClicked;
        rating.CommitLaterButtonPressed += OnRatingUICloseButtonClicked;
        rating.CommitNeverButtonPressed += OnRatingUICloseButtonClicked;
        return true;
    }

    public void OnRatingUICloseButtonClicked(RatingUIController rating)
    {
        rating.CommitRateButtonPressed -= OnRatingUICloseButtonClicked;
        rating.CommitLaterButtonPressed -= OnRatingUICloseButtonClicked;
        rating.CommitNeverButtonPressed -= OnRatingUICloseButtonClicked;
        ContinueFromRank();
    }

    // Rank promotion, exam offer, first-time hint or the fill, then the board.
    private void ContinueFromRank()
    {
        if (PilotRankUICoordinator != null && PilotRankUICoordinator.CheckRank())
        {
            ShowBoardPanel();
            return;
        }
        if (LicenseCoordinator != null && LicenseCoordinator.CheckLockedLicense())
        {
            ShowBoardPanel();
            return;
        }
        if (PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.missionBoardFirstTimeOpenedKey, 0) == 0 && TutorialMissionsController != null)
        {
            TutorialMissionsController.Open();
            PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.missionBoardFirstTimeOpenedKey, 1);
        }
        else
            LoadMissionBoardStatus();
        ShowBoardPanel();
    }

    private void ShowBoardPanel() => MainMenuUIController?.OpenMissionBoard();

    private void HideHints()
    {
        TutorialMissionsController?.Close();
        MissionBoardUIController?.TutorialRank?.SetActive(false);
        MissionBoardUIController?.TutorialLicense?.SetActive(false);
    }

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

    public void OnTutorialContinueButtonPressed(GenericTutorialHintController hint) => LoadMissionBoardStatus();

    private void OnLicenseLaterButtonClicked(LicenseUIController view) => LoadMissionBoardStatus();

    private void OnRankUnlockedOkButtonClicked(PilotRankUICoordinator rank) => LoadMissionBoardStatus();

    private void OnLicenseUnlockedOkButtonClicked(LicenseUIController view)
    {
        var selected = Builder.MissionSelected;
        if (selected is { IsLicenseMission: true, LicenseSet: LicenseSet.LicenseE })
        {
            Builder.MissionSelected = null;
            CloseMissionBoard();
            MissionPackCoordinator?.LoadTutorialPassed();
            MissionPackCoordinator?.LoadBoardUI();
            return;
        }
        if (!CheckRating())
            LoadMissionBoardStatus();
    }
}
