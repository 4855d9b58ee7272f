using System.Numerics;
using Zephrel.Engine;

namespace Zephrel.Game.Flight;

/// <summary>
/// Every physics step of the flight: filters the tilt (or the assist's override) and hands it, with the neutral
/// angle, to the aircraft. At flight start it clears the filter and puts the tilt sensor at rest at the stored
/// neutral angle.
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

    /// <summary>Pans the cockpit panel in the Full view: (filtered tilt, neutral angle).</summary>
    public Action<Vector3, float>? UpdateUIPanning { get; set; }

    /// <summary>The view shown now; the panel pans only in the Full view.</summary>
    public Func<InGameViewSet>? CurrentInGameView { get; set; }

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
            device.HoldAt(TiltMath.DevicePitch(filtered.Y, filtered.Z));
        airplane.AccelerationActual = filtered;
        airplane.NeutralPitchAngle = input.NeutralPitchAngle;
        if (CurrentInGameView?.Invoke() == InGameViewSet.Full)
            UpdateUIPanning?.Invoke(filtered, input.NeutralPitchAngle);
    }

    private void OnCalibrated(InputCalibrationUIController sender, float angle)
    {
        if (HubInput is { } input)
            input.NeutralPitchAngle = angle;
    }
}
