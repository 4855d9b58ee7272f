/*
 * Follows player input on its way to the flight. A command controller passes tilt to the input
 * controller, or a button press to IInGameControls, and drops it when the state of the flight or
 * the button forbids it. Button handlers sit below their command in the object tree and are bound
 * to it once. Keys take another way: KeyFinger objects press the controls on the player's behalf.
 * RecordingControls takes the place of the HUD, and its Enabled switch decides whether the buttons
 * are offered.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Tests.Flight;

public sealed class CommandTests
{
    [Fact]
    public void Tilt_reaches_the_input_controller_only_while_the_player_flies()
    {
        using var flight = TestAircraft.Start();
        var input = flight.Hub.InputController!;
        var command = flight.Hub.GameObject.GetComponentInChildren<AirplaneMovementCommandController>()!;
        var tilt = new Vector3(0.3f, -0.7f, -0.6f);

        command.Execute(tilt);
        Assert.Equal(tilt, input.InputAxis);

        // Each block closes one gate, sends a zero tilt and expects the earlier tilt to remain.
        // The gate is opened again afterwards so that the next one is tested alone; stopping
        // gameplay comes last because nothing follows it.
        flight.Hub.Pause = true;
        command.Execute(Vector3.Zero);
        Assert.Equal(tilt, input.InputAxis);
        flight.Hub.Pause = false;

        flight.Airplane.AutopilotActive = true;
        command.Execute(Vector3.Zero);
        Assert.Equal(tilt, input.InputAxis);
        flight.Airplane.AutopilotActive = false;

        flight.Hub.StopGameplayBehaviour();
        command.Execute(Vector3.Zero);
        Assert.Equal(tilt, input.InputAxis);
    }

    [Fact]
    public void Button_commands_act_only_while_their_button_is_offered_and_pause_and_camera_always_forward()
    {
        using var flight = TestAircraft.Start();
        var controls = new RecordingControls();
        var root = flight.Hub.GameObject;
        var handlers = new Dictionary<string, UIActionInputHandler>();
        // Builds a command with one widget below it. The widget must be there before the flight
        // runs on, because a command binds the handlers it finds once and does not look again.
        void Add<T>(string name) where T : GameplayActionCommandController, new()
        {
            var command = new GameObject(name, root.Transform);
            handlers[name] = new GameObject("Widget", command.Transform).AddComponent<UIActionInputHandler>();
            command.AddComponent<T>(c =>
            {
                c.GameplayController = flight.Hub;
                c.Controls = controls;
            });
        }
        Add<FlapsOutCommandController>("Flaps");
        Add<GearDownCommandController>("Gear");
        Add<BrakesCommandController>("Brakes");
        Add<ReverseThrottleCommandController>("Reverse");
        Add<PauseCommandController>("Pause");
        Add<ViewCommandController>("Camera");
        flight.Fly(0.05f);

        // Brakes get true and reverse gets false, so the record shows that the pressed state is
        // passed on and is not a constant.
        void PressAll()
        {
            handlers["Flaps"].OnUIActionClicked();
            handlers["Gear"].OnUIActionClicked();
            handlers["Brakes"].OnUIActionPressed(true);
            handlers["Reverse"].OnUIActionPressed(false);
            handlers["Pause"].OnUIActionClicked();
            handlers["Camera"].OnUIActionClicked();
        }
        PressAll();
        // Enabled is still false here, so the four flight buttons are dropped and only the two
        // that need no offer come through.
        Assert.Equal(["pause", "camera"], controls.Calls);
        controls.Calls.Clear();
        controls.Enabled = true;
        PressAll();
        Assert.Equal(["flaps", "gear", "brakes True", "reverse False", "pause", "camera"], controls.Calls);
    }

    [Fact]
    public void A_command_enabled_again_keeps_its_handlers_and_binds_none_added_later()
    {
        using var flight = TestAircraft.Start();
        var command = new GameObject("Pause", flight.Hub.GameObject.Transform);
        var first = new GameObject("Widget", command.Transform).AddComponent<UIActionInputHandler>();
        var pause = command.AddComponent<PauseCommandController>(c => c.GameplayController = flight.Hub);
        flight.Fly(0.05f);
        // Added after the frames in which the command was bound. Switching the command off and on
        // must neither pick this handler up nor lose the first one.
        var late = new GameObject("Late", command.Transform).AddComponent<UIActionInputHandler>();
        pause.Enabled = false;
        pause.Enabled = true;
        Assert.Same(pause, first.Command);
        Assert.Null(late.Command);
    }

    [Fact]
    public void Key_handlers_never_act_because_keys_reach_the_game_as_fingers()
    {
        using var flight = TestAircraft.Start();
        // The buttons are offered from the start, so an empty record below cannot be put down to a
        // button that was missing.
        var controls = new RecordingControls { Enabled = true };
        var command = new GameObject("Flaps", flight.Hub.GameObject.Transform);
        new GameObject("Keys", command.Transform).AddComponent<KeyboardActionInputHandler>(h => h.KeyClick = Key.F);
        command.AddComponent<FlapsOutCommandController>(c =>
        {
            c.GameplayController = flight.Hub;
            c.Controls = controls;
        });
        flight.Press(Key.F);
        flight.Fly(0.5f);
        Assert.Empty(controls.Calls);
    }

    [Fact]
    public void Keys_are_fingers_on_their_controls_held_together_and_pressing_a_button_that_arrives_under_them()
    {
        using var flight = TestAircraft.Start();
        var controls = new RecordingControls();
        // The commands of the real flight are pointed at the recorder, so the key fingers are
        // tested through the same objects that the game uses.
        foreach (var command in flight.Hub.GameObject.GetComponentsInChildrenList<GameplayActionCommandController>())
            command.Controls = controls;
        // The buttons that come and go follow the fake's offer; pause and camera are always there.
        foreach (var finger in flight.Hub.GameObject.GetComponentsInChildrenList<KeyFinger>())
            if (finger.IsOffered != null)
                finger.IsOffered = () => controls.Enabled;

        // Space holds brakes and reverse together, but neither button is offered yet.
        flight.Press(Key.Space);
        flight.Fly(0.2f);
        Assert.Empty(controls.Calls);
        // The key has been down all along. The fingers must press the buttons as they appear,
        // without a new key press.
        controls.Enabled = true;
        flight.Fly(0.1f);
        // Sorted, because the order in which the two fingers act is not part of the rule.
        Assert.Equal(["brakes True", "reverse True"], controls.Calls.Order());
        controls.Calls.Clear();
        flight.Release(Key.Space);
        flight.Fly(0.1f);
        Assert.Equal(["brakes False", "reverse False"], controls.Calls.Order());

        controls.Calls.Clear();
        flight.Press(Key.F);
        flight.Press(Key.C);
        // Both keys stay down for half a second, yet each may give one click only, not one per
        // frame.
        flight.Fly(0.5f);
        Assert.Equal(["camera", "flaps"], controls.Calls.Order());
    }
}
