/*
 * Runs the HUD's flaps and gear steps, the brakes and reverse controls and the landing itself. For
 * flaps and gear, an Activate...Ready method brings in the button, the press handler latches it
 * and queues ActivateFlaps or ActivateGear, and that call changes the aircraft or reports its
 * failure. GroundReached then clears the flight controls away and offers brakes and reverse, whose
 * handlers flip the aircraft's flags through ToggleBrakes and ToggleReverse. The steps share the
 * button latches and the pitch and roll failure flags with the rest of the class, and do nothing
 * without a view.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Game.Gameplay;

/// <summary>Flaps and gear (offered, pressed, switched on 3 s later), brakes and reverse, and the touchdown.</summary>
public sealed partial class InGameUICoordinator
{
    /// <summary>
    /// Only offers the button: FlapsEnabled stays untouched until a press has gone through
    /// FlapsToggled and its delay has ended in ActivateFlaps.
    /// </summary>
    public void ActivateFlapsReady()
    {
        if (View is not { } view)
            return;
        view.ToggleFlapsButton(true, true);
        view.SlideFlapsButton(true);
        // View is read through Controller, so a view that is present proves that Controller is
        // set.
        view.ShowOrder(InGameMessageSet.OrderFlapsOut, Controller!.InGameMessageAudioSource);
        view.FlapsFlash?.StartBehaviour();
    }

    public void ActivateGearReady()
    {
        if (View is not { } view)
            return;
        view.ToggleGearButton(true, true);
        view.SlideGearButton(true);
        view.ShowOrder(InGameMessageSet.OrderGearDown, Controller!.InGameMessageAudioSource);
        view.GearFlash?.StartBehaviour();
    }

    /// <summary>
    /// Accepts one press until ResetInGameUI clears the latch. Without an aircraft it returns
    /// before latching, so that press is not used up.
    /// </summary>
    private void FlapsToggled(InGameUIController view)
    {
        if (flapsButtonToggled || Airplane is not { } airplane)
            return;
        flapsButtonToggled = true;
        view.FlapsFlash?.StopBehaviour();
        view.BlinkingFlapsSprite();
        // The failure is read here for the sound and again in ActivateFlaps for the outcome, so it
        // should not change during the 3 seconds between them.
        Play(airplane.FlapsFailure.Enabled ? AudioSampleSet.FlapsOutProblem : AudioSampleSet.FlapsOut, airplane.GenericAudioSource);
        CancelInvoke(ActivateFlaps);
        Invoke(ActivateFlaps, 3f);
    }

    private void GearToggled(InGameUIController view)
    {
        if (gearButtonToggled || Airplane is not { } airplane)
            return;
        gearButtonToggled = true;
        view.GearFlash?.StopBehaviour();
        view.BlinkingGearSprite();
        Play(airplane.GearFailure.Enabled ? AudioSampleSet.GearDownProblem : AudioSampleSet.GearDown, airplane.GenericAudioSource);
        CancelInvoke(ActivateGear);
        Invoke(ActivateGear, 3f);
    }

    /// <summary>
    /// The FlapsEnabled test makes a second call harmless: the alert, the failure effect and the
    /// animation run once per extension.
    /// </summary>
    public void ActivateFlaps()
    {
        if (Airplane is not { } airplane || View is not { } view || airplane.FlapsEnabled)
            return;
        // Set on the failure path too, so the flag means that the flaps step has been carried out,
        // not that the flaps came out. GroundReached relies on this to withdraw only a button
        // whose step never ran.
        airplane.FlapsEnabled = true;
        if (airplane.FlapsFailure.Enabled)
        {
            view.ActivateFlapsFailureHUD();
            view.ShowAlert(InGameMessageSet.AlertFlapsFailure);
            PlayShowAlertSample();
            airplane.FlapsFailure.ApplyEffect();
            return;
        }
        view.ShowMessage(InGameMessageSet.MsgFlapsReady);
        airplane.AnimateFlapsDown();
        ScaleEvent(UIScaleEventSet.FlapsOut);
    }

    /// <summary>
    /// Mirrors ActivateFlaps, with two differences: a failed gear has no ApplyEffect call here, and
    /// both outcomes go on to show the pitch and roll gauges.
    /// </summary>
    public void ActivateGear()
    {
        if (Airplane is not { } airplane || View is not { } view || airplane.GearEnabled)
            return;
        airplane.GearEnabled = true;
        if (airplane.GearFailure.Enabled)
        {
            view.ActivateGearFailureHUD();
            view.ShowAlert(InGameMessageSet.AlertGearFailure);
            PlayShowAlertSample();
        }
        else
        {
            view.ShowMessage(InGameMessageSet.MsgGearReady);
            airplane.AnimateGearDown();
        }
        view.TogglePitchNRollGUI(true, true);
    }

    /// <summary>
    /// True if the gear failed or the strip is water, whatever the state of the buttons. With no
    /// aircraft it is false, and a missing strip does not count as water.
    /// </summary>
    private bool NoBrake => Airplane is { } airplane &&
        (airplane.GearFailure.Enabled || Controller?.AirstripController is { TerrainType: TerrainTypeSet.Water });

    /// <summary>
    /// Worked out at each use, so showing and removing the order pick the same message only while
    /// NoBrake keeps its value.
    /// </summary>
    private InGameMessageSet ReverseOrder => NoBrake ? InGameMessageSet.OrderApplyReverseNoBrake : InGameMessageSet.OrderApplyReverse;

    private bool MissionCompleted => Controller?.GameOverCoordinator is { IsMissionCompleted: true };

    // The brakes and reverse follow the button's held state, so a press missed before touchdown or across a
    // pause cannot leave them inverted.
    private void BrakesPressed(InGameUIController view, bool held)
    {
        // ToggleBrakes flips the state instead of setting it, so a report that matches the current
        // state has to be dropped here.
        if (view.BrakesPressedEnabled && Airplane is { } airplane && airplane.BrakesEnabled != held)
            ToggleBrakes();
    }

    private void ReverseThrottlePressed(InGameUIController view, bool held)
    {
        if (view.ReversePressedEnabled && Airplane is { } airplane && airplane.ReverseThrottleEnabled != held)
            ToggleReverse();
    }

    /// <summary>
    /// The order to apply reverse stays up until both controls are on. Brakes first: factor 1,
    /// order kept; reverse next: ToggleReverse finds both on, removes the order and sets 0.8.
    /// Letting go of the brakes alone returns the factor to 1 without a new order, because reverse
    /// is still on.
    /// </summary>
    private void ToggleBrakes()
    {
        if (Airplane is not { } airplane || View is not { } view)
            return;
        // Holds the state before the flip, so the branch for "on" below is the release.
        var on = airplane.BrakesEnabled;
        airplane.BrakesEnabled = !on;
        view.SetBrakesSprite(!on);
        var factor = 1f;
        if (on)
        {
            if (!NoBrake && !airplane.ReverseThrottleEnabled && !MissionCompleted)
                view.ShowOrder(InGameMessageSet.OrderApplyReverse, Controller!.InGameMessageAudioSource);
            view.BrakesFlash?.StartBehaviour();
        }
        else
        {
            if (!NoBrake && airplane.ReverseThrottleEnabled)
            {
                view.DespawnSpecificOrder(InGameMessageSet.OrderApplyReverse);
                factor = 0.8f;
            }
            view.BrakesFlash?.StopBehaviour();
        }
        airplane.LandingSlowFactorBrakesNReverse = factor;
    }

    /// <summary>
    /// Counterpart of ToggleBrakes that also has to work alone: under NoBrake, reverse by itself
    /// satisfies the order, yet the factor stays 1 because 0.8 needs both controls.
    /// </summary>
    private void ToggleReverse()
    {
        if (Airplane is not { } airplane || View is not { } view)
            return;
        var on = airplane.ReverseThrottleEnabled;
        airplane.ReverseThrottleEnabled = !on;
        view.SetReverseSprite(!on);
        var factor = 1f;
        if (on)
        {
            if ((NoBrake || !airplane.BrakesEnabled) && !MissionCompleted)
                view.ShowOrder(ReverseOrder, Controller!.InGameMessageAudioSource);
            view.ReverseFlash?.StartBehaviour();
        }
        else
        {
            var both = !NoBrake && airplane.BrakesEnabled;
            if (NoBrake || both)
                view.DespawnSpecificOrder(ReverseOrder);
            factor = both ? 0.8f : 1f;
            view.ReverseFlash?.StopBehaviour();
        }
        airplane.LandingSlowFactorBrakesNReverse = factor;
    }

    private void GroundReached(AirplaneController airplane)
    {
        if (View is not { } view)
            return;
        ScaleEvent(UIScaleEventSet.GroundReached);
        // The second argument is false when the gear failed or the strip is water, the same
        // conditions as in NoBrake.
        if (airplane.IsGearDown)
            view.ToggleBrakesNReverseUI(true, !airplane.GearFailure.Enabled && Controller?.AirstripController is not { TerrainType: TerrainTypeSet.Water });
        if (!airplane.FlapsEnabled)
        {
            view.ToggleFlapsButton(false, true);
            view.SlideFlapsButton(false);
        }
        if (!airplane.GearEnabled)
        {
            view.ToggleGearButton(false, true);
            view.SlideGearButton(false);
        }
        // The last reading must be written before the flags are set below, since the same flags
        // block it. A gauge that has already failed keeps what it shows.
        if (!pitchFailureEnabled)
            view.UpdatePitchDisplay(airplane);
        if (!rollFailureEnabled)
            view.UpdateRollDisplay(airplane);
        pitchFailureEnabled = true;
        rollFailureEnabled = true;
        // The gauges leave with their panel: one whose failure was still to come does not fail on the runway.
        CancelInvoke(ActivatePitchFailure);
        CancelInvoke(ActivateRollFailure);
        view.TogglePitchNRollGUI(false, false);
        view.DisableThrottleSlider(airplane);
        // Brakes and reverse are asked for only when their buttons came in: after a belly landing there is
        // nothing to press.
        if (airplane.IsGearDown)
            OrderBrakesAndReverse(view);
        PlayLandingSounds(airplane);
    }

    /// <summary>
    /// Takes over buttons that were already held at touchdown, for which no new press will arrive.
    /// With both held on a normal strip no order appears: ToggleBrakes runs first with factor 1,
    /// then ToggleReverse sees the brakes on and sets 0.8. Both calls flip, so brakes and reverse
    /// must still be off on entry.
    /// </summary>
    private void OrderBrakesAndReverse(InGameUIController view)
    {
        if (NoBrake)
        {
            if (!view.IsReverseButtonPressed)
                view.ShowOrder(InGameMessageSet.OrderApplyReverseNoBrake, Controller!.InGameMessageAudioSource);
        }
        else
        {
            if (!view.IsBrakesButtonPressed && !view.IsReverseButtonPressed)
                view.ShowOrder(InGameMessageSet.OrderApplyReverse, Controller!.InGameMessageAudioSource);
            if (view.IsBrakesButtonPressed && view.BrakesPressedEnabled)
                ToggleBrakes();
        }
        if (view.IsReverseButtonPressed && view.ReversePressedEnabled)
            ToggleReverse();
    }

    private void PreLandingBehaviourStarted(AirplaneController airplane)
    {
        View?.DespawnSpecificOrder(InGameMessageSet.OrderFollowFlightPath);
        View?.DespawnSpecificOrder(InGameMessageSet.OrderReturnToFlightPath);
    }

    private void PlayLandingSounds(AirplaneController airplane)
    {
        var terrain = Controller?.AirstripController?.TerrainType ?? TerrainTypeSet.Asphalt;
        var gear = airplane.IsGearDown;
        // Order matters: water ignores the gear, and the dirt arm with gear must precede the plain
        // one. Dirt with the gear up gives the without-gear dirt pair; a missing strip or another
        // terrain falls through to asphalt.
        var (once, loop) = terrain switch
        {
            TerrainTypeSet.Water => (AudioSampleSet.LandingWithoutGearOnWater, AudioSampleSet.LandingWithoutGearOnWaterLoop),
            TerrainTypeSet.Dirt when gear => (AudioSampleSet.LandingOnDirt, AudioSampleSet.LandingOnDirtLoop),
            TerrainTypeSet.Dirt => (AudioSampleSet.LandingWithoutGearOnDirt, AudioSampleSet.LandingWithoutGearOnDirtLoop),
            _ when gear => (AudioSampleSet.LandingOnAsphalt, AudioSampleSet.LandingOnAsphaltLoop),
            _ => (AudioSampleSet.LandingWithoutGearOnAsphalt, AudioSampleSet.LandingWithoutGearOnAsphaltLoop),
        };
        Play(once, Controller?.InGameLandingAudioSource);
        if (AudioController.MainController is { } audio && Controller?.InGameLandingLoopAudioSource is { } source)
            audio.PlayAudioSample(loop, source, true);
    }

    /// <summary>
    /// Needs the controller, its transformation controller and its landing coordinator to be set.
    /// An event without a config is ignored by StartScaleEffectBehaviour.
    /// </summary>
    private void ScaleEvent(UIScaleEventSet scaleEvent) =>
        Controller!.UITransformationController!.StartScaleEffectBehaviour(Controller.LandingCoordinator!.GetConfigFromUIScaleEventSet(scaleEvent));

    private static void Play(AudioSampleSet sample, AudioSource? source)
    {
        if (source != null)
            AudioController.MainController?.PlayAudioSample(sample, source, false);
    }
}
