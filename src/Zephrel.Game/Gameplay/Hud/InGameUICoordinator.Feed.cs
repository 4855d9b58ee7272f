/*
 * Runs the HUD's frame in a fixed order: background recovery and the back key first, then the idle
 * and end-phase exits, then failures, gauges, messages, sight and lever. Going to the background
 * pauses the flight and sets wasBackground, which the next paused frame uses to silence the sounds
 * again. The speed shown and the last velocity carry over between frames.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Game.Gameplay;

/// <summary>Every frame of the running flight: failure triggers, gauges, messages and alerts, the sight and the lever.</summary>
public sealed partial class InGameUICoordinator
{
    protected override void OnFrame()
    {
        if (IsGameplayStarted && IsGameplayPaused && wasBackground)
        {
            // Coming back from the background: the sounds must stay paused under the pause board.
            wasBackground = false;
            Controller!.PauseAllInGameSamples();
        }
        // Comes before the idle check because the same key must also resume a paused flight.
        WatchBackKey();
        if (IsIdleOrPaused)
            return;
        if (IsEndGamePhase)
        {
            // Runs on each frame of the end phase, along with stopping the alarm, and no gauge is
            // fed from here on.
            CancelActivations();
            if (Controller!.InGameFailureAudioSource is { } failure)
                failure.Stop();
            return;
        }
        if (View is not { } view || Airplane is not { } airplane)
            return;
        // Failures come before the gauges, so one that starts on this frame already stops its
        // gauge from being updated.
        UpdateFailures();
        FeedSpeedAndHeight(view, airplane);
        if (!windFailureEnabled)
            view.UpdateWindIndicator(Controller!.WeatherController, airplane);
        if (!pitchFailureEnabled)
            view.UpdatePitchDisplay(airplane);
        if (!rollFailureEnabled)
            view.UpdateRollDisplay(airplane);
        view.UpdatePanicDisplay(Controller!.InGamePanicAudioSource, Controller.ScoreCoordinator!.PanicLevel);
        view.ActivateOnScreenMessage();
        view.ActivateOnScreenAlert();
        FeedSight(view, airplane);
        // Uses the rounded speed stored by FeedSpeedAndHeight, so it must come after that call.
        Controller.UITransformationController!.UpdateScaleEffect(view.CurrentInGameView == InGameViewSet.Full, airplaneSpeed);
        view.UpdateThrottleUI(Mathx.RoundToInt(Mathx.Clamp01(view.ThrottleSlider.Value) * 100f));
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!IsGameplayStarted || Airplane is not { Started: true })
            return;
        DebugLog.Log($"ZR [InGameUICoordinator]: OnApplicationPause {paused}");
        if (!paused)
            return;
        wasBackground = true;
        // The end-game screen has no pause board; freezing it there would leave the report stuck.
        if (!Controller!.Pause && !IsEndGamePhase)
            PauseGame(true);
    }

    private void FeedSpeedAndHeight(InGameUIController view, AirplaneController airplane)
    {
        // Once the speed shown on the ground has reached 0 it stays there until take-off. After 3,
        // 1, 0, a reading of 0.7 km/h is still shown as 0, not 1.
        var speed = airplane.IsGrounded && airplaneSpeed <= 0 ? 0 : Mathx.RoundToInt(airplane.SpeedInKmH);
        airplaneSpeed = speed;
        view.UpdateSpeedLabel(speed);
        // After an altitude failure the height is no longer written, while the speed above still
        // is.
        if (altitudeFailureEnabled || Controller!.AirstripController is not { } runway)
            return;
        // Measured from the camera parent to the runway's origin and never below 0: 152.4 over a
        // runway at 30 gives 122. On the ground 0 is shown instead, as the camera may sit above
        // the strip.
        var height = Math.Max(0, Mathx.RoundToInt(airplane.CameraParentInternal.Position.Y - runway.Transform.Position.Y));
        view.UpdateHeightLabel(airplane.IsGrounded ? 0 : height);
    }

    private void FeedSight(InGameUIController view, AirplaneController airplane)
    {
        var velocity = airplane.AircraftBody.Velocity;
        var acceleration = (velocity - velocityLast) / GameTime.StepSeconds;
        if (airplane.IsGrounded)
        {
            if (view.ThrottleSliderView is { } lever)
            {
                // Interactable is raised just for the write; each grounded frame ends with the
                // lever at 0 and locked.
                lever.Interactable = true;
                lever.SetValueQuietly(0f);
                lever.Interactable = false;
            }
            acceleration = Vector3.Zero;
        }
        view.UpdateSight(airplane, acceleration);
        // Stored after the difference is taken, and on the ground too, so the first airborne frame
        // compares with the frame just before it.
        velocityLast = velocity;
    }

    private void ThrottleValueChanged(InGameUIController view, float value)
    {
        if (Airplane is not { } airplane)
            return;
        // The clamped value drives both thrust and engine pitch, which runs from 0.2 at idle to 1
        // at full; half throttle gives 0.6.
        var v = Mathx.Clamp01(value);
        airplane.ThrottleValue = v;
        if (AudioController.MainController is { } audio && airplane.EngineAudioSource is { } engine)
            audio.SetAudioSourcePitch(engine, Mathx.Lerp(0.2f, 1f, v));
    }
}
