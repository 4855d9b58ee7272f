/*
 * Turns keys into the same calls the on-screen buttons make. Each frame of a running flight first
 * hooks touchdown on the current aircraft, then rests the throttle lever if a reset asked for it,
 * then reads the keys. Flaps and gear pass through a click handler that marks the press and a
 * timer that changes the aircraft later. Touchdown swaps the offer of flaps and gear for reverse
 * and, where usable, brakes.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

// Keys as fingers on the on-screen controls: the throttle lever, flaps and gear when offered, brakes and reverse
// once on the ground. A press of flaps or gear acts on the aircraft three seconds later, once per flight.
public sealed partial class StandInHud
{
    /// <summary>Where the throttle lever rests when a flight starts.</summary>
    public const float InitialThrottle = 0.3f;

    private AirplaneController? listening;
    private bool leverPending = true;

    protected override void OnFrame()
    {
        if (Hub is not { GameStarted: true, Pause: false, IsEndGamePhase: false } hub || hub.AirplaneController is not { } airplane)
            return;
        // Subscribes once per aircraft: without the reference check the handler would be added
        // again each frame and one touchdown would post its order many times.
        if (!ReferenceEquals(listening, airplane))
        {
            listening = airplane;
            airplane.GroundDidReach += OnGroundReached;
        }
        // Comes before the bindings check, so a flight without key bindings still starts at 0.3,
        // and after the aircraft check, because ThrottleSlider builds its lever from the aircraft.
        if (leverPending)
        {
            leverPending = false;
            ThrottleSlider.Value = InitialThrottle;
        }
        if (Bindings is not { } bindings)
            return;
        var input = World.Current.Input;
        if (ThrottleSlider.AcceptsInput)
        {
            var change = bindings.ThrottleChange(input, Time.Delta);
            if (change != 0f)
                ThrottleSlider.Value += change;
        }
        // Held counts as well as pressed, so a key already down when the button is offered still
        // works; the handler's pressed flag stops repeats.
        if (bindings.WasPressed(input, ControlAction.Flaps) || bindings.IsHeld(input, ControlAction.Flaps))
            OnFlapsOutButtonClicked(this);
        if (bindings.WasPressed(input, ControlAction.Gear) || bindings.IsHeld(input, ControlAction.Gear))
            OnGearDownButtonClicked(this);
        // Written each frame while offered, so letting go of the key releases the brakes.
        if (IsBreaksButtonEnabled)
            airplane.BrakesEnabled = bindings.IsHeld(input, ControlAction.Brakes);
        if (IsReverseButtonEnabled)
            airplane.ReverseThrottleEnabled = bindings.IsHeld(input, ControlAction.Reverse);
    }

    protected override void OnDestroyed()
    {
        if (listening != null)
            listening.GroundDidReach -= OnGroundReached;
    }

    private void OnGroundReached(AirplaneController airplane)
    {
        // Brakes are withheld when the aircraft has an enabled GearFailure or the airstrip is
        // water; reverse is offered either way. A missing airstrip counts as not water.
        var noBrake = airplane.GetComponent<GearFailure>() is { Enabled: true } || Hub?.AirstripController?.TerrainType == TerrainTypeSet.Water;
        IsBreaksButtonEnabled = !noBrake;
        IsReverseButtonEnabled = true;
        BrakesShown = true;
        IsFlapsButtonEnabled = IsGearButtonEnabled = false;
        shown.Add(noBrake ? InGameMessageSet.OrderApplyReverseNoBrake : InGameMessageSet.OrderApplyReverse);
    }

    public void OnThrottleSliderValueChanged() { }

    public void OnReverseThrottleButtonPressed(bool isPressed)
    {
        if (Hub?.AirplaneController is { } airplane && IsReverseButtonEnabled)
            airplane.ReverseThrottleEnabled = isPressed;
    }

    public void OnBrakesButtonPressed(bool isPressed)
    {
        if (Hub?.AirplaneController is { } airplane && IsBreaksButtonEnabled)
            airplane.BrakesEnabled = isPressed;
    }

    public void OnFlapsOutButtonClicked(object? sender)
    {
        if (!IsFlapsButtonEnabled || flapsPressed)
            return;
        flapsPressed = true;
        IsFlapsButtonEnabled = false;
        // Cancelling first keeps a single activation pending, timed from the latest press, even if
        // a reset has cleared flapsPressed in between.
        CancelInvoke(ActivateFlaps);
        Invoke(ActivateFlaps, SystemDelay);
    }

    public void OnGearDownButtonClicked(object? sender)
    {
        if (!IsGearButtonEnabled || gearPressed)
            return;
        gearPressed = true;
        IsGearButtonEnabled = false;
        CancelInvoke(ActivateGear);
        Invoke(ActivateGear, SystemDelay);
    }

    public void OnPauseButtonClicked()
    {
        if (Hub is not { } hub)
            return;
        hub.Pause = !hub.Pause;
        if (hub.Pause)
            hub.PauseAllInGameSamples();
        else
            hub.ResumeAllInGameSamples();
    }

    public void OnCameraButtonClicked() { }

    /// <summary>
    /// A failure still sets FlapsEnabled, but shows the alert and skips the animation. Flaps
    /// already out, or no aircraft, end the call without a message.
    /// </summary>
    private void ActivateFlaps()
    {
        if (Hub?.AirplaneController is not { FlapsEnabled: false } airplane)
            return;
        airplane.FlapsEnabled = true;
        if (airplane.GetComponent<FlapsFailure>() is { Enabled: true })
        {
            shown.Add(InGameMessageSet.AlertFlapsFailure);
            return;
        }
        shown.Add(InGameMessageSet.MsgFlapsReady);
        airplane.AnimateFlapsDown();
    }

    private void ActivateGear()
    {
        if (Hub?.AirplaneController is not { GearEnabled: false } airplane)
            return;
        airplane.GearEnabled = true;
        if (airplane.GetComponent<GearFailure>() is { Enabled: true })
        {
            shown.Add(InGameMessageSet.AlertGearFailure);
        }
        else
        {
            shown.Add(InGameMessageSet.MsgGearReady);
            airplane.AnimateGearDown();
        }
        // Reached after a gear failure as well as after a normal extension.
        PitchNRollShown = true;
    }
}
