using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// The pack board: a card per playable pack whose Play opens that pack's mission board, the recharge popup for a pack
/// without landings, the hint shown once the first exam is passed, and the release notes of a new build.
/// </summary>
public sealed class MissionPackCoordinator : LifecycleHandler
{
    private bool opened;

    public MainMenuUIController? MainMenuUIController { get; set; }
    public List<MissionPackUIController> Cards { get; } = [];
    public GenericTutorialHintController? TutorialPassedHint { get; set; }
    public ReloadMissionCoordinator? ReloadMissionCoordinator { get; set; }
    public UiScrollView? ScrollView { get; set; }
    public ReleaseNotesUIController? ReleaseNotesHint { get; set; }

    /// <summary>The profile view: the rank names, handed to the release-notes hint.</summary>
    public PlayerProfileUIController? PlayerProfileUIController { get; set; }

    /// <summary>Builds stored before this one see the release notes once.</summary>
    public const string ReleaseNotesVersion = "1.3.0";

    public bool Opened => opened;

    public override void OnComponentStarted()
    {
        if (MainMenuUIController is not { } view)
            return;
        view.MissionPackBoardDidOpen -= OnBoardOpened;
        view.MissionPackBoardDidOpen += OnBoardOpened;
        view.MissionPackBoardFromMissionBoardDidOpen -= OnOpenedFromMissionBoard;
        view.MissionPackBoardFromMissionBoardDidOpen += OnOpenedFromMissionBoard;
        view.MissionPackBoardDidClose -= OnBoardClosed;
        view.MissionPackBoardDidClose += OnBoardClosed;
        if (ReleaseNotesHint != null)
        {
            ReleaseNotesHint.ConfirmButtonClicked -= ReleaseNotesConfirmButtonClicked;
            ReleaseNotesHint.ConfirmButtonClicked += ReleaseNotesConfirmButtonClicked;
        }
    }

    public override void OnComponentEnded()
    {
        if (MainMenuUIController is not { } view)
            return;
        view.MissionPackBoardDidOpen -= OnBoardOpened;
        view.MissionPackBoardFromMissionBoardDidOpen -= OnOpenedFromMissionBoard;
        view.MissionPackBoardDidClose -= OnBoardClosed;
        if (ReleaseNotesHint != null)
            ReleaseNotesHint.ConfirmButtonClicked -= ReleaseNotesConfirmButtonClicked;
    }

    protected override void OnFrame()
    {
        if (!opened)
            return;
        foreach (var card in Cards)
        {
            card.StatusBar?.UpdateActiveMissions();
            card.RefreshButtons();
        }
    }

    private void OnBoardOpened(MainMenuUIController view)
    {
        LoadBoardUI();
        if (IsVersionLessThan(PlayerPrefsUtilities.GetString(PlayerPrefsUtilities.releaseNotesEnabledKey, "0"), ReleaseNotesVersion))
            OpenReleaseNotesHint();
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.releaseNotesEnabledKey, NativeToolkitManager.SharedManager.GetBuildVersion());
        view.LoadAdvertisements();
    }

    // Coming back from a board switches push on, silently, the first time.
    private void OnOpenedFromMissionBoard(MainMenuUIController view)
    {
        if (PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.pushNotificationEnabledKey, 0) <= 0)
        {
            GameThriveController.MainController.StartPushNotifications();
            PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.pushNotificationEnabledKey, 1);
        }
        LoadBoardUI();
        view.LoadAdvertisements();
    }

    public static bool IsVersionLessThan(string? version, string? otherVersion) => BuildVersions.IsLessThan(version, otherVersion, false);

    public void OpenReleaseNotesHint()
    {
        if (ReleaseNotesHint == null)
            return;
        ReleaseNotesHint.PlayerProfileUIController = PlayerProfileUIController;
        ReleaseNotesHint.GameObject.SetActive(true);
    }

    public void CloseReleaseNotesHint()
    {
        if (ReleaseNotesHint == null)
            return;
        ReleaseNotesHint.GameObject.SetActive(false);
        MainMenuUIController?.OnReleaseNotesHintClosed();
    }

    private void ReleaseNotesConfirmButtonClicked() => CloseReleaseNotesHint();

    private void OnBoardClosed(MainMenuUIController view)
    {
        opened = false;
        TutorialPassedHint?.Close();
    }

    /// <summary>Shows the pack board with every card brought up to date.</summary>
    public void LoadBoardUI()
    {
        opened = true;
        foreach (var card in Cards)
            card.AudioSource = MainMenuUIController?.UIAudioSource;
        // A card shows only for a pack the records hold and that can be played; bundles have none.
        var bundles = Foundation.GameConstants.MainConstants.ActiveBoundlePacks;
        foreach (var card in Cards)
        {
            var record = Progression.MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(card.MissionPack);
            var configs = MissionPackConfigsController.Find(card.MissionPack)?.missionPackConfigs;
            var shown = configs != null && record is { IsPlayable: true } && !bundles.Contains(card.MissionPack);
            card.GameObject.SetActive(shown);
            if (shown)
                card.SetupCard(configs!);
        }
        MainMenuUIController?.OpenMissionPackBoard();
    }

    /// <summary>Text key of the greeting's first line, a format taking the rank's name.</summary>
    public string TutorialPassedKey { get; set; } = "TutorialPassed1";

    /// <summary>Shows the hint that greets a player who has just passed the first exam, naming the rank.</summary>
    public void LoadTutorialPassed()
    {
        var rank = PlayerStatisticsController.MainController.GetPlayerStatistics(0).Class;
        TutorialPassedHint?.OpenWithText(MenuText.Format(TutorialPassedKey, PlayerProfileUIController?.GetLocalizedRankName(rank) ?? ""));
    }

    public void OnPlayButtonClicked(MissionPackUIController card)
    {
        MainMenuUIController?.OnMissionBoardButtonClicked(card.MissionPack);
        NotifyAnalytics(AnalyticsMinorSceneriesMenuEventSet.Start, card.MissionPack);
    }

    public void OnRechargeButtonClicked(MissionPackUIController card)
    {
        AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, MainMenuUIController?.UIAudioSource, false);
        NotifyAnalytics(AnalyticsMinorSceneriesMenuEventSet.Unlock, card.MissionPack);
        OpenRechargePopup(card.MissionPack);
    }

    /// <summary>The board's back button: the menu shell leaves the board, this reports it.</summary>
    public void OnMissionPackBoardCloseButtonClicked()
    {
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.SceneriesMenu, AnalyticsMinorSceneriesMenuEventSet.Exit, 0f);
    }

    private static void NotifyAnalytics(AnalyticsMinorSceneriesMenuEventSet minor, MissionPackSet pack)
    {
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.SceneriesMenu, minor, pack, 0f);
    }

    public void OpenRechargePopup(MissionPackSet pack) => ReloadMissionCoordinator?.OpenPopUp(pack);
}
