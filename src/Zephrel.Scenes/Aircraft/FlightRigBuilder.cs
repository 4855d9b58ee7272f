using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Scenes;

/// <summary>
/// The aircraft's share of the gameplay scene, built below the hub: the input controller and coordinator, the
/// tilt command with its sensor handler, the aircraft's driver, the approach assist, the camera rig and its coordinator.
/// </summary>
public static class FlightRigBuilder
{
    public static void AddTo(GameplayController hub, AircraftSettings? settings = null)
    {
        var root = hub.GameObject;
        var input = root.AddComponent<InputController>(c => c.AccelerationLowPass = settings?.Controls.InputLowPass ?? 0.2f);
        hub.InputController = input;

        new GameObject("AirplaneCoordinator", root.Transform).AddComponent<AirplaneCoordinator>();
        new GameObject("InputCoordinator", root.Transform).AddComponent<InputCoordinator>(c => c.InputController = input);

        var movement = new GameObject("AirplaneMovementCommand", root.Transform);
        new GameObject("Acceleration", movement.Transform).AddComponent<AccelerationAxisInputHandler>(h => h.PollInPhysicsStep = true);
        movement.AddComponent<AirplaneMovementCommandController>(c => c.GameplayController = hub);

        var rig = new GameObject("CameraRig", root.Transform);
        // The lens rides on the rig, so the touchdown jolt offsets it from wherever the rig is placed.
        var lens = new GameObject("Lens", rig.Transform);
        var camera = lens.AddComponent<Camera>(c =>
        {
            c.FieldOfView = 60f;
            c.Near = 0.3f;
        });
        hub.InGameCameraController = rig.AddComponent<InGameCameraController>(c =>
        {
            c.ControlledCamera = rig;
            c.Camera3D = camera;
            if (settings != null)
            {
                c.RotationXSmoothTime = settings.Camera.RotationXSmoothTime;
                c.RotationYSmoothTime = settings.Camera.RotationYSmoothTime;
                c.RotationZSmoothTime = settings.Camera.RotationZSmoothTime;
            }
        });
        var cameras = new GameObject("CameraCoordinator", root.Transform).AddComponent<CameraCoordinator>();
        Weather.CameraEffectsBuilder.AddTo(cameras, lens);
        new GameObject("AirplaneAutopilotController", root.Transform).AddComponent<AirplaneAutopilotController>();

        if (World.Current.FindByName(VirtualTiltDevice.TemplateName) == null)
            _ = VirtualTiltDevice.MainController;
    }
}
