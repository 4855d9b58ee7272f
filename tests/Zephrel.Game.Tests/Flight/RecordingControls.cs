/*
 * Answers the four button queries from one switch and adds a short text to Calls for each call,
 * with the pressed state where there is one, so a test can compare calls and their order as a
 * plain list. Enabled starts as false, so a test has to offer the buttons itself.
 */
using Zephrel.Game.Flight;

namespace Zephrel.Game.Tests.Flight;

/// <summary>Stands in for the HUD behind the commands and writes down each call that reaches it.</summary>
internal sealed class RecordingControls(IThrottleLever? lever = null) : IInGameControls
{
    public List<string> Calls { get; } = [];
    public bool Enabled { get; set; }
    public IThrottleLever ThrottleSlider { get; } = lever ?? new Lever();
    public bool IsReverseButtonEnabled => Enabled;
    public bool IsBreaksButtonEnabled => Enabled;
    public bool IsFlapsButtonEnabled => Enabled;
    public bool IsGearButtonEnabled => Enabled;
    /// <summary>
    /// Calls are recorded whatever Enabled says. Holding back a press is the command's job, so one
    /// that slips through shows up in the list.
    /// </summary>
    public void OnThrottleSliderValueChanged() => Calls.Add("throttle");
    public void OnReverseThrottleButtonPressed(bool isPressed) => Calls.Add($"reverse {isPressed}");
    public void OnBrakesButtonPressed(bool isPressed) => Calls.Add($"brakes {isPressed}");
    public void OnFlapsOutButtonClicked(object? sender) => Calls.Add("flaps");
    public void OnGearDownButtonClicked(object? sender) => Calls.Add("gear");
    public void OnPauseButtonClicked() => Calls.Add("pause");
    public void OnCameraButtonClicked() => Calls.Add("camera");

    private sealed class Lever : IThrottleLever
    {
        public float Value { get; set; }
        public bool AcceptsInput { get; set; } = true;
    }
}
