namespace Zephrel.Game.Flight.Hub;

// The hub's references to the aircraft, its input and its camera rig.
public sealed partial class GameplayController
{
    /// <summary>The mission's aircraft, written by the loader once the aircraft scene is in.</summary>
    public AirplaneController? AirplaneController { get; set; }

    public InputController? InputController { get; set; }

    /// <summary>Feeds the filtered tilt, or the assist's override, to the aircraft every physics step.</summary>
    public InputCoordinator? InputCoordinator { get; set; }

    public InGameCameraController? InGameCameraController { get; set; }

    /// <summary>The tilt calibration panel of the pause menu.</summary>
    public InputCalibrationUIController? InputCalibrationController { get; set; }
}
