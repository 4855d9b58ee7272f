using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Gameplay;

/// <summary>Pause and resume, the back key, the pause board's retry, exit and calibration, and the camera button.</summary>
public sealed partial class InGameUICoordinator
{
    private bool isShowingAlert;

    public void PauseGame(bool paused)
    {
        if (Controller is not { } hub || Airplane is not { } airplane || View is not { } view || !AudioController.IsMainControllerCreated)
            return;
        hub.Pause = paused;
        airplane.IsPaused = paused;
        view.EnablePauseUI(paused);
        if (paused)
        {
            hub.PauseAllInGameSamples();
            if (hub.PauseAmbientAudioSource is { } ambient)
                AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainThemeLoop2, ambient, true);
        }
        else
        {
            hub.PauseAmbientAudioSource?.Stop();
            hub.ResumeAllInGameSamples();
        }
    }

    private void PauseButtonToggled(InGameUIController view)
    {
        if (Controller is not { } hub || IsEndGamePhase)
            return;
        var was = hub.Pause;
        PauseGame(!was);
        if (view.AutopilotToggle is { } toggle)
        {
            toggle.UiAudioSource ??= hub.UIAudioSource;
            toggle.ButtonToggled -= AutopilotButtonToggled;
            if (hub.Pause)
            {
                toggle.ButtonToggled += AutopilotButtonToggled;
                hub.NotifyMissionAnalytics("FlyPauseView");
            }
        }
        if (hub.UIAudioSource is { } ui)
            AudioController.MainController?.PlayAudioSample(hub.Pause ? AudioSampleSet.MainMenuSelect : AudioSampleSet.MainMenuBack, ui, false);
    }

    private void AutopilotButtonToggled(bool on) =>
        Controller?.NotifyMissionAnalytics(on ? "FlyPauseAutopilotOn" : "FlyPauseAutopilotOff");

    /// <summary>The question the back key asks before the game quits.</summary>
    public QuitQuestionUIController? QuitQuestion { get; set; }

    public bool IsShowingAlert => isShowingAlert;

    /// <summary>
    /// The back key: pauses a running flight and asks whether to quit the game. On the end-game screen the question
    /// shows without pausing, since the report has no pause board to come back to.
    /// </summary>
    public void AndroidKeyBackPressed()
    {
        if (isShowingAlert || Controller is not { } hub || !IsGameplayStarted || QuitQuestion == null)
            return;
        if (!hub.Pause && !IsEndGamePhase)
            PauseGame(true);
        isShowingAlert = true;
        QuitQuestion.AlertButtonClicked -= AndroidAlertButtonPressed;
        QuitQuestion.AlertButtonClicked += AndroidAlertButtonPressed;
        QuitQuestion.ShowQuestionAlertView(
            Localization.Get("MainMenuTitle1") + " - " + Localization.Get("MainMenuTitle2"),
            Localization.Get("AndroidQuitGame"), Localization.Get("AndroidYes"), Localization.Get("AndroidBack"));
    }

    /// <summary>The answer: "1" quits the game; anything else leaves the flight paused under its board.</summary>
    private void AndroidAlertButtonPressed(string index)
    {
        if (index == "1")
            World.Current.RequestQuit();
        if (QuitQuestion != null)
            QuitQuestion.AlertButtonClicked -= AndroidAlertButtonPressed;
        isShowingAlert = false;
    }

    /// <summary>
    /// Esc, Backspace or the pad's B. On a desktop these are the pause keys: they pause the flight and resume it, close
    /// the calibration panel, and answer "no" to the quit question; the question itself is the pause board's Quit.
    /// On the report, which has no pause board, they ask it.
    /// </summary>
    private void WatchBackKey()
    {
        var input = World.Current.Input;
        if (!input.WasPressed(Key.Escape) && !input.WasPressed(Key.Backspace) && !input.WasPressed(PadButton.B))
            return;
        if (isShowingAlert)
            QuitQuestion!.OnNo();
        else if (!IsGameplayStarted)
            return;
        else if (IsEndGamePhase)
            AndroidKeyBackPressed();
        else if (View?.InputCalibrationRoot is { ActiveSelf: true })
            CalibrationPanel!.OnBackButtonPressed();
        else if (View is { } view)
            PauseButtonToggled(view);
    }

    private void QuitButtonPressed(InGameUIController view) => AndroidKeyBackPressed();

    private void CameraButtonPressed(InGameUIController view, InGameViewSet next)
    {
        if (Cameras != null)
            Cameras.ViewTypeButtonClicked(view, next);
        else if (Airplane is { } airplane)
            view.SwitchCameraUI(airplane, next, Controller?.AirstripController);
    }

    /// <summary>The camera took a view (its set-up with the stored view, or the button): lay the HUD out for it.</summary>
    private void CameraViewChanged(CameraCoordinator cameras, InGameViewSet view)
    {
        if (View is { } hud && Airplane is { } airplane)
            hud.SwitchCameraUI(airplane, view, Controller?.AirstripController);
    }

    private void OnRetryButtonPressed(InGameUIController view)
    {
        if (Controller is not { } hub)
            return;
        GameplayLoader.MainLoader.AdsDisabled = true;
        hub.NotifyMissionAnalytics("FlyPauseRestart");
        hub.RestartGame();
    }

    /// <summary>Leaves the flight for the menu; nothing of it is recorded.</summary>
    private void ExitButtonPressed(InGameUIController view)
    {
        if (Controller is not { } hub)
            return;
        GameplayLoader.MainLoader.AdsDisabled = true;
        hub.StopGameplayBehaviour();
        hub.Pause = false;
        if (MissionBuildingController.MainController.MissionSelected is { } mission)
            mission.Status = MissionStatusSet.None;
        hub.StopAllInGameSamples();
        hub.NotifyMissionAnalytics("FlyPauseExit");
        World.Current.Scenes.Load(GameConstants.MainConstants.DebriefingSceneName);
    }

    private void CalibrationButtonPressed(InGameUIController view)
    {
        if (Controller?.UIAudioSource is { } ui)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, ui, false);
        view.InputCalibrationRoot?.SetActive(true);
        CalibrationPanel!.StartBehaviour();
    }

    private void InputCalibrationUIButtonPressed(InputCalibrationUIController panel, float angle)
    {
        View?.InputCalibrationRoot?.SetActive(false);
        panel.StopBehaviour();
        Controller?.NotifyMissionAnalytics("FlyPauseCalibrateSave");
    }

    private void CalibrationBackButtonPressed(InputCalibrationUIController panel)
    {
        if (Controller?.UIAudioSource is { } ui)
            AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuBack, ui, false);
        View?.InputCalibrationRoot?.SetActive(false);
        panel.StopBehaviour();
        Controller?.NotifyMissionAnalytics("FlyPauseCalibrateExit");
    }
}
