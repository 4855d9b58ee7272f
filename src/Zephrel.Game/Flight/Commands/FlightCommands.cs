/*
 * Turns input into calls on the flight's controls, the input controller or the briefing. Input
 * handlers, bound when a command is enabled, call Execute or an OnAction method, and the command
 * passes the act on if its own condition holds. Throttle nudges and tilt depend on CanExecute, the
 * reverse, brakes, flaps and gear commands on their button's enabled flag, while pause and view
 * forward unconditionally.
 */
using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>Moves the throttle lever: keys and pad nudge it by 0.1 a second per unit of sign.</summary>
public sealed class ThrottleCommandController : GameplayActionCommandController
{
    public override void Execute(float value)
    {
        base.Execute(value);
        // Scaling by Time.Delta makes a held input independent of frame rate: called once per
        // frame with value 1, the lever needs ten seconds from 0 to 1. The clamp stops it at
        // either end.
        if (CanExecute && Controls is { } controls)
            controls.ThrottleSlider.Value = Math.Clamp(controls.ThrottleSlider.Value + Time.Delta * 0.1f * value, 0f, 1f);
    }

    public override void OnActionValueChanged()
    {
        base.OnActionValueChanged();
        Controls?.OnThrottleSliderValueChanged();
    }
}

/// <summary>Feeds the tilt to the input controller while the player flies (not while the assist does).</summary>
public sealed class AirplaneMovementCommandController : GameplayAxisCommandController
{
    public override void Execute(Vector3 value)
    {
        base.Execute(value);
        // The pattern also rejects a missing aircraft, since null does not match it. After this
        // return InputAxis is left as it was, not zeroed.
        if (!CanExecute || GameplayController is not { } hub || hub.AirplaneController is not { AutopilotActive: false })
            return;
        if (hub.InputController is { } input)
        {
            input.InputAxis = value;
            // Read again on each call, so a newly stored calibration applies from the next tilt
            // input.
            input.NeutralPitchAngle = InputCalibrationUIController.StoredNeutralPitchAngle();
        }
    }
}

public sealed class ReverseThrottleCommandController : GameplayActionCommandController
{
    public override void OnActionPressed(bool isPressed)
    {
        base.OnActionPressed(isPressed);
        // One pattern covers both absent controls and a disabled button, for press and release
        // alike.
        if (Controls is { IsReverseButtonEnabled: true } controls)
            controls.OnReverseThrottleButtonPressed(isPressed);
    }
}

public sealed class BrakesCommandController : GameplayActionCommandController
{
    public override void OnActionPressed(bool isPressed)
    {
        base.OnActionPressed(isPressed);
        if (Controls is { IsBreaksButtonEnabled: true } controls)
            controls.OnBrakesButtonPressed(isPressed);
    }
}

public sealed class FlapsOutCommandController : GameplayActionCommandController
{
    public override void OnActionClicked()
    {
        base.OnActionClicked();
        if (Controls is { IsFlapsButtonEnabled: true } controls)
            controls.OnFlapsOutButtonClicked(null);
    }
}

public sealed class GearDownCommandController : GameplayActionCommandController
{
    public override void OnActionClicked()
    {
        base.OnActionClicked();
        if (Controls is { IsGearButtonEnabled: true } controls)
            controls.OnGearDownButtonClicked(null);
    }
}

public sealed class PauseCommandController : GameplayActionCommandController
{
    public override void OnActionClicked()
    {
        base.OnActionClicked();
        // No CanExecute test here, so a click reaches the controls even while the flight is
        // paused.
        Controls?.OnPauseButtonClicked();
    }
}

public sealed class ViewCommandController : GameplayActionCommandController
{
    public override void OnActionClicked()
    {
        base.OnActionClicked();
        Controls?.OnCameraButtonClicked();
    }
}

/// <summary>Play on the briefing: starts the loaded mission.</summary>
public sealed class StartMissionCommandController : ActionCommandController
{
    public BriefingController? BriefingController { get; set; }

    public override void OnActionClicked() => BriefingController?.OnPlayButtonClicked();
}
