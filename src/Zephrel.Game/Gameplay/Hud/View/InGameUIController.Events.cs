/*
 * Turns input from the on-screen controls and the pause board into events that carry this
 * controller as sender. The handlers carry out nothing themselves: apart from the pressed state of
 * brakes and reverse, which is stored here, they only pass the request on. A listener does the
 * work and calls back into the view, for example through SwitchCameraUI.
 */
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Gameplay.Hud.View;

/// <summary>The view's events: on-screen controls and the pause board turned into calls the coordinator hears.</summary>
public sealed partial class InGameUIController
{
    public event Action<InGameUIController, float>? ThrottleSliderDidUpdate;
    public event Action<InGameUIController>? FlapsButtonDidToggle;
    public event Action<InGameUIController>? GearButtonDidToggle;
    public event Action<InGameUIController, bool>? BrakesButtonDidPress;
    public event Action<InGameUIController, bool>? ReverseThrottleButtonDidPress;
    public event Action<InGameUIController>? PauseButtonDidToggle;
    public event Action<InGameUIController, InGameViewSet>? CameraButtonDidPress;
    public event Action<InGameUIController>? RetryButtonDidPress;
    public event Action<InGameUIController>? ExitButtonDidPress;

    /// <summary>The pause board's Quit: the question before the game closes.</summary>
    public event Action<InGameUIController>? QuitButtonDidPress;
    public event Action<InGameUIController>? CheatButtonDidPress;
    public event Action<InGameUIController>? CalibrationButtonDidPress;
    /// <summary>
    /// Unlike the other events, this one passes no sender.
    /// </summary>
    public event Action? GameOverFadeDidFinish;

    /// <summary>
    /// The value is read from the slider at the time of the call, so listeners get its current
    /// position.
    /// </summary>
    public void OnThrottleSliderValueChanged() =>
        EventUtilities.NotifyAction(ThrottleSliderDidUpdate, this, ThrottleSlider.Value);

    public void OnFlapsOutButtonClicked(object? sender) => EventUtilities.NotifyAction(FlapsButtonDidToggle, this);

    public void OnGearDownButtonClicked(object? sender) => EventUtilities.NotifyAction(GearButtonDidToggle, this);

    public void OnBrakesButtonPressed(bool isPressed)
    {
        // Stored before the event goes out, so a listener that reads the state back sees the new
        // value.
        isBrakesButtonPressed = isPressed;
        EventUtilities.NotifyAction(BrakesButtonDidPress, this, isPressed);
    }

    /// <summary>
    /// Called for press and release alike; isPressed tells which.
    /// </summary>
    public void OnReverseThrottleButtonPressed(bool isPressed)
    {
        isReverseButtonPressed = isPressed;
        EventUtilities.NotifyAction(ReverseThrottleButtonDidPress, this, isPressed);
    }

    public void OnPauseButtonClicked() => EventUtilities.NotifyAction(PauseButtonDidToggle, this);

    /// <summary>Full, Light, External, then Full again; from None, Full.</summary>
    public void OnCameraButtonClicked()
    {
        // With the values 0 to 3, the remainder wraps 3 to 0 and the clamp lifts 0 to 1, so None
        // is never requested: 0 gives 1, 1 gives 2, 2 gives 3, 3 gives 1.
        var next = (InGameViewSet)Math.Clamp(((int)currentInGameView + 1) % 4, 1, 3);
        // Only a request: currentInGameView stays as it is until SwitchCameraUI is called, so a
        // second click before that asks for the same view.
        EventUtilities.NotifyAction(CameraButtonDidPress, this, next);
    }

    public void OnRetryButtonPressed() => EventUtilities.NotifyAction(RetryButtonDidPress, this);

    public void OnExitButtonPressed() => EventUtilities.NotifyAction(ExitButtonDidPress, this);
    public void OnQuitButtonPressed() => EventUtilities.NotifyAction(QuitButtonDidPress, this);

    public void OnCheatButtonPressed() => EventUtilities.NotifyAction(CheatButtonDidPress, this);

    public void OnCalibrationButtonPressed() => EventUtilities.NotifyAction(CalibrationButtonDidPress, this);

    public void OnGameOverFadeAnimationFinished() => EventUtilities.NotifyAction(GameOverFadeDidFinish);
}
