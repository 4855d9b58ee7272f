/*
 * Brings the HUD back to its starting state in three passes that ResetUI runs in order. The first
 * cancels delayed calls, empties the text channels and looks up the stored units; the second
 * handles buttons, tweeners, read-outs and the throttle; the third sets visibility, colours and
 * lamps. The order matters, since the third pass writes labels that the second has blanked. Direct
 * writes to single widgets are guarded by Exists or null checks, because a scene may leave a
 * widget out.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>Puts the whole HUD back as a flight starts: no call pending, every control, lamp, read-out and text as new.</summary>
public sealed partial class InGameUIController
{
    public void ResetUI()
    {
        ResetUIFirstPart();
        ResetUISecondPart();
        ResetUIThirdPart();
    }

    private void ResetUIFirstPart()
    {
        // A blink stop still pending from the last flight would otherwise fire during the new one.
        CancelInvoke(StopBlinkingFlapsSprite);
        CancelInvoke(StopBlinkingGearSprite);
        // Each channel cancels its own delayed calls on this host, then empties its queue or slot
        // and sets its label's alpha to 0.
        messages.Reset();
        alerts.Reset();
        orders.Reset();
        // PlayGameOverAnimation schedules this callback for after its fade, so a flight restarted
        // before then has to drop it.
        CancelInvoke(OnGameOverFadeAnimationFinished);
        sightXCurrent = 0f;
        sightYCurrent = 0f;
        if (CheatButton.Exists()) CheatButton.SetActive(false);
        if (DebugUIButton.Exists()) DebugUIButton.SetActive(false);
        if (AircraftControlRoot.Exists()) AircraftControlRoot.SetActive(true);
        if (GameoverFade.Exists()) GameoverFade.GameObject.SetActive(false);
        rollNPitchEnabled = false;
        // A null result overwrites the previous flight's unit too, which leaves the choice to the
        // matching property's default.
        speedMeasurementUnit = ResolveUnit(SpeedMeasurementUnitKey);
        altitudeMeasurementUnit = ResolveUnit(AltitudeMeasurementUnitKey);
        windMeasurementUnit = ResolveUnit(WindMeasurementUnitKey);
        // Read through the property and not the field, so a null unit has become the default
        // before its key is needed.
        if (SpeedUnitCaption != null) SpeedUnitCaption.Key = SpeedMeasurementUnit.LocalizationKey;
        if (HeightUnitCaption != null) HeightUnitCaption.Key = AltitudeMeasurementUnit.LocalizationKey;
        if (WindUnitCaption != null) WindUnitCaption.Key = WindMeasurementUnit.LocalizationKey;
        isAltitudeFailureEnabled = false;
    }

    private void ResetUISecondPart()
    {
        ToggleFlapsButton(false, true);
        ToggleGearButton(false, true);
        SetTaken(FlapsTaken, false);
        SetTaken(GearTaken, false);
        SetEnabled(BrakesPressed, false);
        SetEnabled(ReversePressed, false);
        SetPressedLook(BrakesPressed, false);
        SetPressedLook(ReversePressed, false);
        isBrakesButtonPressed = false;
        isReverseButtonPressed = false;
        ResetPitchNRollTweeners(PitchNRollTweeners);
        ResetTweeners(FlapsTweeners);
        ResetTweeners(GearTweeners);
        flapsButtonShown = false;
        gearButtonShown = false;
        ResetTweeners(BreaksTweeners);
        ResetTweeners(ReverseTweeners);
        // The two offset labels stay blank only until the third pass writes 0 to them.
        foreach (var label in new[] { HeightLabel, PathOffsetLabel, SpeedLabel, SpeedOffsetLabel })
            if (label.Exists()) label.Text = "";
        speedText.Forget();
        heightText.Forget();
        pathOffsetText.Forget();
        speedOffsetText.Forget();
        windText.Forget();
        throttleText.Forget();
        pitchText.Forget();
        rollText.Forget();
        if (WindSpeedLabel.Exists()) WindSpeedLabel.Text = "0";
        if (ThrottlePercentageLabel.Exists()) ThrottlePercentageLabel.Text = "30%";
        if (ThrottleSliderView.Exists())
        {
            // Set as a finger would, so the aircraft takes the starting throttle too.
            ThrottleSliderView.SetValueQuietly(0f);
            ThrottleSliderView.Interactable = true;
            // Agrees with the 30% written to the percentage label above; change the two together.
            ThrottleSliderView.Value = 0.3f;
            ThrottleSliderView.Alpha = 1f;
        }
        lastPanicIndex = 0;
    }

    private void ResetUIThirdPart()
    {
        foreach (var pair in new[] { heightHints, speedHints, heightArrows, speedArrows })
            pair.Show(false, false);
        if (AltitudeHint.Exists()) AltitudeHint.SetActive(true);
        ToggleFlightHUD(true);
        EnablePauseUI(false);
        foreach (var segment in PanicIndicators)
            segment.GameObject.SetActive(true);
        // The name is empty when no mission is selected or no licence row is found for it.
        if (Cockpit.Exists()) Cockpit.SpriteName = GetCockpitSpriteName;
        passengerMarkers.Hide();
        if (SpeedBackground.Exists()) SpeedBackground.Color = GreenHUD;
        if (HeightBackground.Exists()) HeightBackground.Color = GreenHUD;
        if (PathOffsetLabel.Exists()) PathOffsetLabel.Text = "0";
        if (SpeedOffsetLabel.Exists()) SpeedOffsetLabel.Text = "0";
        lastWindIndicatorRotationZ = 0f;
        isFlapsButtonEnabled = false;
        isGearButtonEnabled = false;
        isBreaksButtonEnabled = false;
        isReverseButtonEnabled = false;
        FlapsFlash?.StopBehaviour();
        GearFlash?.StopBehaviour();
        BrakesFlash?.StopBehaviour();
        ReverseFlash?.StopBehaviour();
        // A lamp added to the view must be listed here as well, or it carries its state into the
        // next flight.
        foreach (var lamp in new[] { GearFailure, EngineFailure, FlapsFailure, AltitudeFailure, PathFailure, RollFailure, PitchFailure, WindFailure })
            lamp?.ResetLamp();
    }

    /// <summary>The stored unit choice under a key; none when unset (-100) or unknown.</summary>
    private static MeasurementUnitsConfig? ResolveUnit(string key)
    {
        // The default of -100 marks a key with no stored choice, so no real unit may have that
        // number.
        var value = PlayerPrefsUtilities.GetInt(key, -100);
        if (value == -100)
            return null;
        // The first row with the stored number wins; a number without a row ends in null, just as
        // an unset key does.
        foreach (var row in GameConstants.MainConstants.MeasurementUnits)
            if ((int)row.MeasurementUnit == value)
                return row;
        return null;
    }
}
