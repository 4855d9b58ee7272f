using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;

namespace Zephrel.Scenes;

/// <summary>
/// The aircraft's share of the gameplay scene, built below the hub: the input controller and coordinator, the
/// tilt command with its sensor handler, the aircraft's driver, the approach assist, the camera rig and its coordinator.
/// </summary>
public static class FlightRigBuilder
{
    /// <param name="keyFingers">Put a key as a finger on each button command: for scenes without a HUD, whose own
    /// key fingers press its widgets.</param>
    public static void AddTo(GameplayController hub, AircraftSettings? settings = null, bool keyFingers = false)
    {
        var root = hub.GameObject;
        var input = root.AddComponent<InputController>(c => c.AccelerationLowPass = settings?.Controls.InputLowPass ?? 0.2f);
        hub.InputController = input;

        new GameObject("AirplaneCoordinator", root.Transform).AddComponent<AirplaneCoordinator>();
        hub.InputCoordinator = new GameObject("InputCoordinator", root.Transform).AddComponent<InputCoordinator>(c => c.InputController = input);

        var movement = new GameObject("AirplaneMovementCommand", root.Transform);
        new GameObject("Acceleration", movement.Transform).AddComponent<AccelerationAxisInputHandler>(h => h.PollInPhysicsStep = true);
        movement.AddComponent<AirplaneMovementCommandController>(c => c.GameplayController = hub);

        AddButtons(hub, keyFingers);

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

    /// <summary>The flight's button commands, each with its widget handler and, when asked, a key as a finger on it.</summary>
    private static void AddButtons(GameplayController hub, bool keyFingers)
    {
        var bindings = InputBindings.Load(World.Current.Content);
        var coordinator = hub.GameObject.GetComponentInChildren<AirplaneCoordinator>(includeInactive: true);
        IInGameControls? Hud() => hub.InGameUIController as IInGameControls;
        var fingers = keyFingers ? bindings : null;
        Add<ThrottleCommandController>(hub, fingers, "ThrottleCommand", ControlAction.ThrottleUp, FingerKind.Lever, null, () => coordinator?.ThrottleLever);
        Add<FlapsOutCommandController>(hub, fingers, "FlapsOutCommand", ControlAction.Flaps, FingerKind.Click, () => Hud()?.IsFlapsButtonEnabled == true);
        Add<GearDownCommandController>(hub, fingers, "GearDownCommand", ControlAction.Gear, FingerKind.Click, () => Hud()?.IsGearButtonEnabled == true);
        Add<BrakesCommandController>(hub, fingers, "BrakesCommand", ControlAction.Brakes, FingerKind.Hold, () => Hud()?.IsBreaksButtonEnabled == true);
        Add<ReverseThrottleCommandController>(hub, fingers, "ReverseThrottleCommand", ControlAction.Reverse, FingerKind.Hold, () => Hud()?.IsReverseButtonEnabled == true);
        Add<PauseCommandController>(hub, fingers, "PauseCommand", ControlAction.Pause, FingerKind.Click, null);
        Add<ViewCommandController>(hub, fingers, "ViewCommand", ControlAction.Camera, FingerKind.Click, null);
    }

    private static void Add<T>(GameplayController hub, InputBindings? bindings, string name, ControlAction action, FingerKind kind,
        Func<bool>? offered, Func<IThrottleLever?>? lever = null) where T : GameplayActionCommandController, new()
    {
        var command = new GameObject(name, hub.GameObject.Transform);
        var widget = new GameObject("Widget", command.Transform);
        var handler = widget.AddComponent<UIActionInputHandler>();
        if (bindings != null)
            widget.AddComponent<KeyFinger>(f =>
        {
            f.Bindings = bindings;
            f.Action = action;
            f.Kind = kind;
            f.Handler = handler;
            f.IsOffered = offered;
            f.Lever = lever;
        });
        command.AddComponent<T>(c =>
        {
            c.GameplayController = hub;
            c.UpdateOnPause = action == ControlAction.Pause;
        });
    }
}
