/*
 * Runs the title screen from the late start of the menu's components to their end. The late start
 * applies the stored sound setting, chooses the first board and, 0.1 seconds later, begins to
 * accept the back key and the view's events. Each frame, a back press goes to the quit question,
 * to a blocking start-up popup or to the current board, in that order. Quitting takes three steps:
 * a request, the question 0.2 seconds later, and the answer, with allowCloseDialog false from the
 * request to the answer.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// The title screen's logic: applies the stored sound setting, picks the first board (the title after launch, the
/// flown pack's board after a flight), and handles the sound button and the back key, with a quit question on the title.
/// </summary>
public sealed class MainMenuCoordinator : LifecycleHandler
{
    private bool soundEnabled = true;
    /// <summary>
    /// Also false until SetupUI has chosen a board, so back and quit requests do nothing before
    /// then.
    /// </summary>
    private bool allowCloseDialog;
    private bool listeningToBack;
    private bool listeningToUi;

    public MainMenuUIController? MainMenuUIController { get; set; }
    public MissionCoordinator? MissionCoordinator { get; set; }
    public QuitQuestionUIController? QuitQuestion { get; set; }
    public MainMenuController? MainMenuController { get; set; }
    public MissionPackCoordinator? MissionPackCoordinator { get; set; }

    public bool SoundEnabled => soundEnabled;
    public bool AllowCloseDialog => allowCloseDialog;

    public override void OnComponentLateStarted()
    {
        // The default of 1 keeps the sound on for a player who has never stored a choice.
        soundEnabled = PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.soundOnOffKey, 1) > 0;
        AudioController.MainController?.ToggleAudio(soundEnabled);
        SetupUI();
        // Cancelling before each Invoke keeps a repeated late start from leaving two calls
        // pending.
        CancelInvoke(BeginListeningToAndroidNativeEvents);
        Invoke(BeginListeningToAndroidNativeEvents, 0.1f);
        CancelInvoke(BeginListeningToUIEvents);
        Invoke(BeginListeningToUIEvents, 0.1f);
    }

    public override void OnComponentEnded()
    {
        if (MainMenuUIController != null)
        {
            MainMenuUIController.SoundToggled -= OnSoundToggled;
            MainMenuUIController.ReleaseNotesHintDidClose -= OnReleaseNotesHintDidClose;
        }
        // Cleared along with the handlers, or the next BeginListeningToUIEvents would return early
        // and attach nothing.
        listeningToUi = false;
        listeningToBack = false;
        if (QuitQuestion != null)
            QuitQuestion.AlertButtonClicked -= OnAlertButtonClicked;
    }

    public void BeginListeningToAndroidNativeEvents() => listeningToBack = true;

    public void BeginListeningToUIEvents()
    {
        // A second subscription would run OnSoundToggled twice for one press, turning the sound
        // off and straight back on.
        if (MainMenuUIController == null || listeningToUi)
            return;
        listeningToUi = true;
        MainMenuUIController.SoundToggled += OnSoundToggled;
        MainMenuUIController.ReleaseNotesHintDidClose += OnReleaseNotesHintDidClose;
    }

    private void SetupUI()
    {
        var view = MainMenuUIController;
        if (view == null)
            return;
        view.OpenMainScreen();
        view.ToggleSoundButtonSprite(soundEnabled);
        if (view.ShakeAirplane != null)
            view.ShakeAirplane.Enabled = true;
        allowCloseDialog = false;

        var builder = MissionBuildingController.MainController;
        var selected = builder.MissionSelected;
        // A selected mission leads to its pack's board, unless it is a LicenseE license mission
        // and the tutorial is not completed. In that case all three alternatives are false and the
        // title is shown; once TutorialCompleted is true, the same mission opens the board.
        if (selected != null && (!selected.IsLicenseMission || selected.LicenseSet != LicenseSet.LicenseE
            || PlayerStatisticsController.MainController.GetPlayerStatistics(0).TutorialCompleted))
        {
            MissionCoordinator?.MissionBoardOpened(view, builder.MissionPackSet);
            allowCloseDialog = true;
            return;
        }
        view.PlayButtonTweensPosition();
        // OpenMainScreen shows the panel but raises no event. OptionsMenuCoordinator attaches to
        // the options menu only when it hears this one.
        view.NotifyMainScreenOpened();
        allowCloseDialog = true;
    }

    private void OnSoundToggled(MainMenuUIController view)
    {
        soundEnabled = !soundEnabled;
        // Stored as 1 or 0 to match the "> 0" test in OnComponentLateStarted.
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.soundOnOffKey, soundEnabled ? 1 : 0);
        AudioController.MainController?.ToggleAudio(soundEnabled);
        view.ToggleSoundButtonSprite(soundEnabled);
        if (AnalyticsController.IsCreated)
            AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu,
                soundEnabled ? AnalyticsMinorMainMenuEventSet.SoundOn : AnalyticsMinorMainMenuEventSet.SoundOff, 0f);
    }

    private void OnReleaseNotesHintDidClose(MainMenuUIController view)
    {
    }

    protected override void OnFrame()
    {
        if (!MenuInput.BackPressed)
            return;
        // Answering no goes through OnAlertButtonClicked, which allows closing again. Under a
        // blocking popup, back asks to quit and leaves the popup open. In the last case AnyOpen is
        // tested before TakeBack, so a press meant for a popup is left for that popup to take.
        if (QuitQuestion is { IsShown: true })
            QuitQuestion.OnNo();
        else if (MainMenuController is { IsBlockingPopupOpen: true })
            OnQuitButtonClicked();
        else if (listeningToBack && !MenuPopups.AnyOpen && MenuInput.TakeBack())
            AndroidKeyBackPressed();
    }

    /// <summary>The back key: the quit question on the title, else one board back (the profile back to the title).</summary>
    public void AndroidKeyBackPressed()
    {
        var view = MainMenuUIController;
        if (!allowCloseDialog || view == null)
            return;
        // The mission board has no test of its own: it falls through to the last branch, which
        // steps back to the pack board.
        if (view.IsMainPanelActive)
            OnQuitButtonClicked();
        else if (view.IsMissionPackPanelActive)
        {
            MissionPackCoordinator?.OnMissionPackBoardCloseButtonClicked();
            view.OnMainScreenButtonClicked();
        }
        else if (view.IsPlayerProfilePanelActive)
            view.OnMainScreenButtonClicked();  // as its back arrow: the profile is opened from the title
        else
            view.OnMissionPackButtonClicked();
    }

    /// <summary>The title's quit button, and the back key there: the quit question, a moment later.</summary>
    public void OnQuitButtonClicked()
    {
        if (!allowCloseDialog)
            return;
        // Cleared now and not when the question appears, so another press during the delay is
        // ignored.
        allowCloseDialog = false;
        CancelInvoke(PromptApplicationExit);
        Invoke(PromptApplicationExit, 0.2f);
    }

    public void PromptApplicationExit()
    {
        CancelInvoke(PromptApplicationExit);
        if (QuitQuestion == null)
            return;
        // Removing a handler that is not attached does nothing, so this pair leaves exactly one
        // and an answer is handled once.
        QuitQuestion.AlertButtonClicked -= OnAlertButtonClicked;
        QuitQuestion.AlertButtonClicked += OnAlertButtonClicked;
        QuitQuestion.ShowQuestionAlertView(
            Localization.Get("MainMenuTitle1") + " - " + Localization.Get("MainMenuTitle2"),
            Localization.Get("AndroidQuitGame"), Localization.Get("AndroidYes"), Localization.Get("AndroidBack"));
    }

    private void OnAlertButtonClicked(string index)
    {
        // Both answers pass through the cleanup below; "1" requests the quit first.
        if (index == "1")
            World.Current.RequestQuit();
        if (QuitQuestion != null)
            QuitQuestion.AlertButtonClicked -= OnAlertButtonClicked;
        allowCloseDialog = true;
    }
}
