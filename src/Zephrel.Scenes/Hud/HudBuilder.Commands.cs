using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;

namespace Zephrel.Scenes;

public static partial class HudBuilder
{
    /// <summary>
    /// Relays the HUD's buttons and lever to the flight's commands below the hub: each widget carries a relay whose
    /// row calls its command's widget handler, so a touch, a click and a key held on a button all go through the
    /// command, which acts only while its button is offered. Built once the hub holds both the HUD and the commands.
    /// </summary>
    public static void RelayToCommands(InGameUIController view, GameplayController hub)
    {
        if (view.GetComponent<HudKeyFingers>() is not { } fingers)
            return;
        Relay<FlapsOutCommandController>(hub, fingers, ControlAction.Flaps, UIAction.UIEventCategory.Click);
        Relay<GearDownCommandController>(hub, fingers, ControlAction.Gear, UIAction.UIEventCategory.Click);
        Relay<BrakesCommandController>(hub, fingers, ControlAction.Brakes, UIAction.UIEventCategory.Press);
        Relay<ReverseThrottleCommandController>(hub, fingers, ControlAction.Reverse, UIAction.UIEventCategory.Press);
        Relay<PauseCommandController>(hub, fingers, ControlAction.Pause, UIAction.UIEventCategory.Click);
        Relay<ViewCommandController>(hub, fingers, ControlAction.Camera, UIAction.UIEventCategory.Click);
        if (view.ThrottleSliderView is { } lever)
            lever.Handler = HandlerOf<ThrottleCommandController>(hub);
    }

    private static void Relay<T>(GameplayController hub, HudKeyFingers fingers, ControlAction action, UIAction.UIEventCategory category)
        where T : ActionCommandController
    {
        if (!fingers.Buttons.TryGetValue(action, out var button) || HandlerOf<T>(hub) is not { } handler)
            return;
        var message = category == UIAction.UIEventCategory.Press ? nameof(UIActionInputHandler.OnUIActionPressed) : nameof(UIActionInputHandler.OnUIActionClicked);
        var relay = button.GetComponent<UIAction>() ?? button.AddComponent<UIAction>();
        relay.AddTarget(handler.GameObject, message, category);
    }

    private static UIActionInputHandler? HandlerOf<T>(GameplayController hub) where T : ActionCommandController =>
        hub.GameObject.GetComponentInChildren<T>(includeInactive: true)?.GameObject.GetComponentInChildren<UIActionInputHandler>(includeInactive: true);
}
