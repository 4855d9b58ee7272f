/*
 * Runs the on-screen controls: which buttons react, which pressed sprites show, and when buttons
 * slide in or out. Offering and retracting are separate steps, as the Toggle methods set only
 * state and sprite while the Slide methods move the button and keep its shown flag. A blink joins
 * them: it locks the button, starts the pulse and schedules the stop method, which retracts the
 * button 4 s later. The failure methods blank the matching label where there is one and activate
 * its failure display.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>The on-screen controls: buttons sliding in and out, their pressed sprites, the lever lock and the lamps.</summary>
public sealed partial class InGameUIController
{
    /// <summary>
    /// Changes whether the button can be used and whether its pressed sprite is drawn; it does not
    /// move the button, which SlideFlapsButton does.
    /// </summary>
    public void ToggleFlapsButton(bool buttonEnabled, bool pressedSpriteEnabled)
    {
        isFlapsButtonEnabled = buttonEnabled;
        SetButton(FlapsButton, FlapsPressed, buttonEnabled, pressedSpriteEnabled);
    }

    public void ToggleGearButton(bool buttonEnabled, bool pressedSpriteEnabled)
    {
        isGearButtonEnabled = buttonEnabled;
        SetButton(GearButton, GearPressed, buttonEnabled, pressedSpriteEnabled);
    }

    /// <summary>The pressed sprite blinks for 4 s, then the button retracts.</summary>
    public void BlinkingFlapsSprite()
    {
        ToggleFlapsButton(false, true);
        SetTaken(FlapsTaken, true);
        StartBlink(FlapsPressed);
        // A repeated call drops the pending stop first, so the 4 s count from the latest blink and
        // the button is not retracted early.
        CancelInvoke(StopBlinkingFlapsSprite);
        Invoke(StopBlinkingFlapsSprite, 4f);
    }

    /// <summary>
    /// Same sequence as for the flaps, with its own timer, so both can blink at once without
    /// cutting each other short.
    /// </summary>
    public void BlinkingGearSprite()
    {
        ToggleGearButton(false, true);
        SetTaken(GearTaken, true);
        StartBlink(GearPressed);
        CancelInvoke(StopBlinkingGearSprite);
        Invoke(StopBlinkingGearSprite, 4f);
    }

    /// <summary>
    /// Runs from the timer but can also be called directly. If the button is already out, the slide
    /// does nothing, so a second run only repeats the sprite and lock settings.
    /// </summary>
    public void StopBlinkingFlapsSprite()
    {
        ToggleFlapsButton(false, true);
        SlideFlapsButton(false);
        StopBlink(FlapsPressed);
    }

    public void StopBlinkingGearSprite()
    {
        ToggleGearButton(false, true);
        SlideGearButton(false);
        StopBlink(GearPressed);
    }

    /// <summary>Whether the flaps button is in view or sliding in.</summary>
    public bool IsFlapsButtonShown => flapsButtonShown;

    public bool IsGearButtonShown => gearButtonShown;

    /// <summary>
    /// Slides the flaps button in or out. A button is only taken out when it is in, so one that was never offered
    /// does not pop up to leave, and one already leaving does not leave twice.
    /// </summary>
    public void SlideFlapsButton(bool show) => Slide(FlapsTweeners, ref flapsButtonShown, show);

    public void SlideGearButton(bool show) => Slide(GearTweeners, ref gearButtonShown, show);

    /// <summary>
    /// Takes the flag by reference so that flaps and gear share this logic while each keeps its own
    /// state.
    /// </summary>
    private static void Slide(List<UiTween> tweens, ref bool shown, bool show)
    {
        // Only a request to hide is filtered; a request to show replays the slide even when the
        // button is already in.
        if (!show && !shown)
            return;
        // The flag changes when the slide starts, not when it ends, so a button on its way out
        // already counts as not shown.
        shown = show;
        SetupTweenersPositionVertical(tweens, show);
        PlayTweeners(tweens);
    }

    /// <summary>
    /// The brakes slide in and flash only when usable, while the reverse half is set up on every
    /// call whatever brakesUsable says.
    /// </summary>
    public void ToggleBrakesNReverseUI(bool moveUp, bool brakesUsable)
    {
        isBrakesEnabled = brakesUsable;
        // This switches the sprite component on or off; whether it can be seen also depends on the
        // alpha that SetBrakesSprite writes.
        SetEnabled(BrakesPressed, brakesUsable);
        if (brakesUsable)
        {
            SetupTweenersPositionVertical(BreaksTweeners, moveUp);
            PlayTweeners(BreaksTweeners);
            BrakesFlash?.StartBehaviour();
        }
        isReverseEnabled = true;
        SetEnabled(ReversePressed, true);
        SetupTweenersPositionVertical(ReverseTweeners, moveUp);
        PlayTweeners(ReverseTweeners);
        ReverseFlash?.StartBehaviour();
        isBreaksButtonEnabled = isBrakesEnabled;
        isReverseButtonEnabled = true;
    }

    /// <summary>Shows the pressed sprite while the brakes are on.</summary>
    public void SetBrakesSprite(bool on) => SetPressedLook(BrakesPressed, on);

    public void SetReverseSprite(bool on) => SetPressedLook(ReversePressed, on);

    /// <summary>Lever to zero and locked; dimmed on the ground in the cockpit view.</summary>
    public void DisableThrottleSlider(AirplaneController airplane)
    {
        // Both conditions are needed for dimming: a grounded aircraft in Light or External keeps
        // full alpha, and so does Full in the air.
        var alpha = currentInGameView == InGameViewSet.Full && airplane.IsGrounded ? 0.5f : 1f;
        if (ThrottleSliderView.Exists())
        {
            ThrottleSliderView.Alpha = alpha;
            ThrottleSliderView.SetValueQuietly(0f);
            ThrottleSliderView.Interactable = false;
        }
        if (SliderLevelSprite.Exists()) SliderLevelSprite.Alpha = alpha;
        if (SliderFrameSprite.Exists()) SliderFrameSprite.Alpha = alpha;
    }

    public void EnablePauseUI(bool enabled)
    {
        if (PauseControlRoot.Exists())
            PauseControlRoot.SetActive(enabled);
    }

    public void ToggleFlightHUD(bool enabled)
    {
        // Entries are tested one by one, so one that no longer exists does not stop the others
        // from being switched.
        foreach (var item in FlyghtHUDObjects)
            if (item.Exists())
                item.SetActive(enabled);
    }

    public void ActivateGearFailureHUD() => GearFailure?.Activate();
    public void ActivateEngineFailureHUD() => EngineFailure?.Activate();
    public void ActivateFlapsFailureHUD() => FlapsFailure?.Activate();
    /// <summary>
    /// Activates the display directly, whereas ActivatePathFailure passes the request to the
    /// coordinator.
    /// </summary>
    public void ActivatePathFailureHUD() => PathFailure?.Activate();

    public void ActivateWindFailureHUD()
    {
        // The text stays empty only until the next UpdateWindIndicator, because NumberText
        // rewrites an empty label even for an unchanged number.
        if (WindSpeedLabel.Exists()) WindSpeedLabel.Text = "";
        WindFailure?.Activate();
    }

    public void ActivateAltitudeFailureHUD()
    {
        isAltitudeFailureEnabled = true;
        // An empty height label also makes ShownHeight null, so the readout stops reporting a
        // height. UpdateHeightLabel does not test the failure flag and would fill the label again.
        if (HeightLabel.Exists()) HeightLabel.Text = "";
        AltitudeFailure?.Activate();
        if (AltitudeHint.Exists()) AltitudeHint.SetActive(false);
    }

    public void ActivateRollFailureHUD()
    {
        // RollShown turns false with the empty label.
        if (RollLabel.Exists()) RollLabel.Text = "";
        RollFailure?.Activate();
    }

    public void ActivatePitchFailureHUD()
    {
        // ShownPitch turns null with the empty label, not 0, so a failed gauge differs from level
        // flight.
        if (PitchLabel.Exists()) PitchLabel.Text = "";
        PitchFailure?.Activate();
    }

    private static void SetButton(UiButton? button, UiSprite? pressed, bool buttonEnabled, bool pressedEnabled)
    {
        if (button.Exists()) button.Interactable = buttonEnabled;
        SetEnabled(pressed, pressedEnabled);
    }

    private static void SetEnabled(Component? component, bool enabled)
    {
        if (component.Exists()) component.Enabled = enabled;
    }

    /// <summary>
    /// Works through alpha and leaves Enabled alone, so it can be called freely without undoing
    /// what SetEnabled chose.
    /// </summary>
    private static void SetPressedLook(UiSprite? pressed, bool on)
    {
        if (pressed.Exists()) pressed.Alpha = on ? 1f : 0f;
    }

    private static void SetTaken(Widget? taken, bool on)
    {
        if (taken.Exists()) taken.Alpha = on ? 1f : 0f;
    }

    private static void StartBlink(UiSprite? pressed)
    {
        // A sprite that is missing or has no alpha tween does not blink; the caller's timer and
        // retraction still go ahead.
        if (pressed?.GetComponent<TweenAlpha>() is not { } tween)
            return;
        tween.Style = UiTweenStyle.PingPong;
        tween.Duration = 0.5f;
        tween.From = 0f;
        tween.To = 1f;
        tween.ResetToStart();
        tween.PlayForward();
    }

    private static void StopBlink(UiSprite? pressed)
    {
        if (pressed?.GetComponent<TweenAlpha>() is not { } tween)
            return;
        // The looping style is taken off again so that a later play of this tween does not go on
        // pulsing.
        tween.Style = UiTweenStyle.Once;
        tween.ResetToStart();
        tween.Enabled = false;
    }
}
