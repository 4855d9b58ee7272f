namespace Zephrel.Game.Flight;

/// <summary>
/// The flight's controls on the screen as the commands use them: the throttle lever and the buttons. Each
/// operation acts as the widget's own event would, so a command and a finger are the same to the flight.
/// </summary>
public interface IInGameControls
{
    /// <summary>The throttle lever; its value stays within 0 to 1.</summary>
    IThrottleLever ThrottleSlider { get; }

    bool IsReverseButtonEnabled { get; }
    bool IsBreaksButtonEnabled { get; }
    bool IsFlapsButtonEnabled { get; }
    bool IsGearButtonEnabled { get; }

    void OnThrottleSliderValueChanged();
    void OnReverseThrottleButtonPressed(bool isPressed);
    void OnBrakesButtonPressed(bool isPressed);
    void OnFlapsOutButtonClicked(object? sender);
    void OnGearDownButtonClicked(object? sender);
    void OnPauseButtonClicked();
    void OnCameraButtonClicked();
}
