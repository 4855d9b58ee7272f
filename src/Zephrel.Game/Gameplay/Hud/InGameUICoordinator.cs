/*
 * Ties the flight HUD to its partners for the length of one flight. OnGameplayStarted subscribes
 * to the view, the calibration panel, the cameras, the assist and the aircraft, then ResetInGameUI
 * loads the mission's failure settings and puts the HUD in its starting state. From there the work
 * is driven by those events and by delayed calls, which share the failure flags and button latches
 * declared here. OnGameplayEnded detaches the handlers and cancels the delayed calls, and
 * OnDestroyed detaches them if that has not happened yet.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Gameplay;

/// <summary>
/// The logic behind the flight HUD: feeds the gauges every frame, runs the message queues and the failure
/// triggers, carries out the flaps and gear sequence, brakes and reverse after touchdown, pause and resume,
/// the pause board's choices and the camera button.
/// </summary>
public sealed partial class InGameUICoordinator : GameplayComponent
{
    /// <summary>
    /// Besides marking a failed gauge, this and the roll flag are set by GroundReached at
    /// touchdown, so true does not prove that a failure took place.
    /// </summary>
    private bool pitchFailureEnabled;
    private bool rollFailureEnabled;
    private bool windFailureEnabled;
    private bool altitudeFailureEnabled;
    private bool engineFailureEnabled;
    private float rollFailureDelay;
    private float pitchFailureDelay;
    private float windFailureDistance;
    private float altitudeFailureDistance;
    private float engineFailureDistance;
    /// <summary>
    /// Latches for the one accepted press of each button. They turn true at the press, about 3
    /// seconds before the aircraft's own FlapsEnabled or GearEnabled does.
    /// </summary>
    private bool flapsButtonToggled;
    private bool gearButtonToggled;
    private bool wasBackground;
    private int airplaneSpeed = 1;
    private Vector3 velocityLast;
    /// <summary>
    /// Pairs BeginListening with EndListening: handlers are attached once however often the start
    /// is called, and a second end does nothing.
    /// </summary>
    private bool subscribed;
    /// <summary>
    /// Kept from BeginListening so that EndListening detaches from the very instance it attached
    /// to, without searching again.
    /// </summary>
    private AirplaneAutopilotController? assist;

    /// <summary>Moves the camera between the views; the HUD lays itself out for each.</summary>
    public CameraCoordinator? Cameras { get; set; }

    /// <summary>The tilt-calibration panel of the pause board.</summary>
    public InputCalibrationUIController? CalibrationPanel { get; set; }

    /// <summary>
    /// Looked up at each use and null when the controller is missing or holds another kind of view.
    /// Callers test it once and work on the local copy.
    /// </summary>
    private InGameUIController? View => Controller?.InGameUIController as InGameUIController;
    private AirplaneController? Airplane => Controller?.AirplaneController;

    public bool FlapsButtonToggled => flapsButtonToggled;
    public bool GearButtonToggled => gearButtonToggled;

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        // The HUD's sounds and its pause need the audio service; a flight started straight from a test scene
        // has not made it yet.
        _ = AudioController.MainController;
        // Listening comes before the reset, so a camera change from here on arrives as an event
        // and ResetInGameUI only has to replay the view already taken.
        BeginListening();
        ResetInGameUI();
    }

    public override void OnGameplayEnded()
    {
        base.OnGameplayEnded();
        EndListening();
        wasBackground = false;
        // Without this, flaps or gear pressed within the last 3 seconds would still be carried out
        // after the flight had ended.
        CancelActivations();
    }

    protected override void OnDestroyed() => EndListening();

    /// <summary>
    /// Makes a flight start from the same state whatever the last one left behind. CalibrationPanel
    /// must be set by now; Cameras may be absent, and then no view is replayed.
    /// </summary>
    private void ResetInGameUI()
    {
        // Comes first so that no activation queued earlier can act on the state being reset below.
        CancelActivations();
        wasBackground = false;
        pitchFailureEnabled = rollFailureEnabled = windFailureEnabled = altitudeFailureEnabled = false;
        airplaneSpeed = 1;
        // With no mission selected, the delays and distances keep the values they had.
        if (MissionBuildingController.MainController.MissionSelected is { } mission)
        {
            pitchFailureDelay = mission.PitchFailureDelay;
            rollFailureDelay = mission.RollFailureDelay;
            altitudeFailureDistance = mission.AltitudeFailureDistance;
            windFailureDistance = mission.WindFailureDistance;
            engineFailureDistance = mission.EngineFailureDistance;
        }
        View?.ResetUI();
        flapsButtonToggled = false;
        gearButtonToggled = false;
        if (Airplane is { } airplane)
            velocityLast = airplane.AircraftBody.Velocity;
        if (View?.InputCalibrationRoot is { } calibration)
            calibration.SetActive(false);
        CalibrationPanel!.StopBehaviour();
        isShowingAlert = false;
        // The camera may have taken its stored view before this coordinator started listening.
        if (Cameras != null)
            CameraViewChanged(Cameras, Cameras.CurrentView);
    }

    // The assist shows that it flies, and blinks for the second before it hands back.
    private void AssistEngagedChanged(AirplaneAutopilotController sender, bool engaged) => View?.SetAutopilotEngagedUIShown(engaged);

    private void AssistWarningChanged(AirplaneAutopilotController sender, bool warning)
    {
        if (warning)
            View?.StartBlinkingAutopilotMessage();
        else
            View?.StopBlinkingAutopilotMessage();
    }

    /// <summary>
    /// Lists the delayed calls that must not outlive a flight or a reset. A new delayed activation
    /// with the same limit has to be added here as well.
    /// </summary>
    private void CancelActivations()
    {
        CancelInvoke(ActivateFlaps);
        CancelInvoke(ActivateGear);
        CancelInvoke(ActivatePitchFailure);
        CancelInvoke(ActivateRollFailure);
    }

    /// <summary>
    /// Each subscription here needs its counterpart in EndListening, or the handler would run twice
    /// per event from the second flight on. If there is no view yet, subscribed stays false and a
    /// later call can still attach.
    /// </summary>
    private void BeginListening()
    {
        if (subscribed || View is not { } view)
            return;
        subscribed = true;
        view.ThrottleSliderDidUpdate += ThrottleValueChanged;
        view.FlapsButtonDidToggle += FlapsToggled;
        view.GearButtonDidToggle += GearToggled;
        view.BrakesButtonDidPress += BrakesPressed;
        view.ReverseThrottleButtonDidPress += ReverseThrottlePressed;
        view.PauseButtonDidToggle += PauseButtonToggled;
        view.CameraButtonDidPress += CameraButtonPressed;
        view.RetryButtonDidPress += OnRetryButtonPressed;
        view.ExitButtonDidPress += ExitButtonPressed;
        view.QuitButtonDidPress += QuitButtonPressed;
        view.CalibrationButtonDidPress += CalibrationButtonPressed;
        if (CalibrationPanel != null)
        {
            CalibrationPanel.InputCalibrationButtonDidClick += InputCalibrationUIButtonPressed;
            CalibrationPanel.BackButtonPressed += CalibrationBackButtonPressed;
        }
        if (Cameras != null)
            Cameras.ViewDidChange += CameraViewChanged;
        // Inactive objects are searched too, so an assist that is switched off at the start of the
        // flight is still heard once it engages.
        assist = Controller!.GameObject.GetComponentInChildren<AirplaneAutopilotController>(includeInactive: true);
        if (assist != null)
        {
            assist.AutopilotEngagedDidChange += AssistEngagedChanged;
            assist.AutopilotWarningDidChange += AssistWarningChanged;
        }
        // Only the assist is remembered in a field; EndListening reads Airplane again, so the
        // controller must keep the same aircraft between the two calls.
        if (Airplane is { } airplane)
        {
            airplane.GroundDidReach += GroundReached;
            airplane.PreLandingBehaviourStarted += PreLandingBehaviourStarted;
        }
    }

    private void EndListening()
    {
        if (!subscribed || View is not { } view)
            return;
        subscribed = false;
        view.ThrottleSliderDidUpdate -= ThrottleValueChanged;
        view.FlapsButtonDidToggle -= FlapsToggled;
        view.GearButtonDidToggle -= GearToggled;
        view.BrakesButtonDidPress -= BrakesPressed;
        view.ReverseThrottleButtonDidPress -= ReverseThrottlePressed;
        view.PauseButtonDidToggle -= PauseButtonToggled;
        view.CameraButtonDidPress -= CameraButtonPressed;
        view.RetryButtonDidPress -= OnRetryButtonPressed;
        view.ExitButtonDidPress -= ExitButtonPressed;
        view.QuitButtonDidPress -= QuitButtonPressed;
        view.CalibrationButtonDidPress -= CalibrationButtonPressed;
        if (CalibrationPanel != null)
        {
            CalibrationPanel.InputCalibrationButtonDidClick -= InputCalibrationUIButtonPressed;
            CalibrationPanel.BackButtonPressed -= CalibrationBackButtonPressed;
        }
        if (Cameras != null)
            Cameras.ViewDidChange -= CameraViewChanged;
        if (assist.Exists())
        {
            assist.AutopilotEngagedDidChange -= AssistEngagedChanged;
            assist.AutopilotWarningDidChange -= AssistWarningChanged;
        }
        // Drops the reference so that nothing of this flight's assist is held between flights.
        assist = null;
        if (Airplane is { } airplane)
        {
            airplane.GroundDidReach -= GroundReached;
            airplane.PreLandingBehaviourStarted -= PreLandingBehaviourStarted;
        }
    }
}
