using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Game.Flight;

/// <summary>
/// Every physics step of the flight: filters the tilt (or the assist's override) and hands it, with the neutral
/// angle, to the aircraft, and in the cockpit view pans the cockpit with it and shakes it with the weather. At flight
/// start it clears the filter and puts the tilt sensor at rest at the stored neutral angle; a calibration during the
/// flight moves both to the new angle.
/// </summary>
public sealed class InputCoordinator : GameplayComponent
{
    private InputCalibrationUIController? calibration;
    private VirtualTiltDevice? device;

    /// <summary>The scene's input controller; the same object as the hub's.</summary>
    public InputController? InputController { get; set; }

    /// <summary>Written every step by the approach assist.</summary>
    public bool InputOverrideEnabled { get; set; }

    /// <summary>The assist's virtual tilt.</summary>
    public Vector3 AccelerationOverride { get; set; }

    private InputController? HubInput => Controller?.InputController;

    public Vector3 GetAxis() => InputOverrideEnabled ? AccelerationOverride : InputController?.InputAxis ?? Vector3.Zero;

    public override void OnGameplayStarted()
    {
        base.OnGameplayStarted();
        var neutral = InputCalibrationUIController.StoredNeutralPitchAngle();
        if (HubInput is { } input)
        {
            input.ResetInput();
            input.NeutralPitchAngle = neutral;
        }
        device = VirtualTiltDevice.MainController;
        device?.RestAt(neutral);
        calibration = Controller?.InputCalibrationController;
        if (calibration != null)
            calibration.InputCalibrationButtonDidClick += OnCalibrated;
    }

    public override void OnGameplayEnded()
    {
        base.OnGameplayEnded();
        if (calibration != null)
            calibration.InputCalibrationButtonDidClick -= OnCalibrated;
        calibration = null;
    }

    protected override void OnPhysicsStep()
    {
        if (IsIdleOrPaused || IsEndGamePhase || HubInput is not { } input || Controller?.AirplaneController is not { } airplane)
            return;
        var filtered = input.GetAccelerationDamped(GetAxis());
        if (InputOverrideEnabled && device.Exists())
            device.HoldAt(TiltMath.DevicePitch(filtered.Y, filtered.Z) - input.NeutralPitchAngle);
        airplane.AccelerationActual = filtered;
        airplane.NeutralPitchAngle = input.NeutralPitchAngle;
        if (Controller.InGameUIController is InGameUIController { CurrentInGameView: InGameViewSet.Full }
            && Controller.UITransformationController is { } cockpit)
        {
            var weather = Controller.WeatherController;
            cockpit.UpdateUIPanning(filtered, input.NeutralPitchAngle, weather?.WeatherShake ?? 0f, weather?.WeatherShakeMax ?? 0f);
        }
    }

    private void OnCalibrated(InputCalibrationUIController sender, float angle)
    {
        if (HubInput is { } input)
            input.NeutralPitchAngle = angle;
        // The desktop device levels itself at its neutral angle while the assist flies; left at the old one, it
        // would pitch the nose by the difference at the hand-back.
        if (device.Exists())
            device.RestAt(angle);
    }
}
