/*
 * Checks that keys and clicks on the HUD's controls end in the right flight command. The key test
 * offers the controls by hand, swaps the receiver of the commands for a recorder, then holds a key
 * and compares the recorded calls. The click test leaves the real receiver in place and reads the
 * coordinator's flag before and after the flaps are offered.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Game.Tests.Flight;
using static Zephrel.Game.Tests.Hud.HudWorld;

namespace Zephrel.Game.Tests.Hud;

/// <summary>The HUD's controls reach the flight through its commands, in a real mission.</summary>
public sealed class CommandRoutingTests
{
    /// <summary>
    /// Brakes and reverse act while held, so they expect True at the press and False at the
    /// release; the others expect one kind of call.
    /// </summary>
    public static TheoryData<Key, string[]> Keys => new()
    {
        { Key.F, ["flaps"] },
        { Key.G, ["gear"] },
        { Key.B, ["brakes True", "brakes False"] },
        { Key.R, ["reverse True", "reverse False"] },
        { Key.P, ["pause"] },
        { Key.C, ["camera"] },
        { Key.W, ["throttle"] },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_key_on_a_HUD_control_acts_through_its_flight_command(Key key, string[] calls)
    {
        using var world = StartMission();
        var hub = world.FindObjectOfType<GameplayController>()!;
        var view = world.FindObjectOfType<InGameUIController>()!;
        var coordinator = world.FindObjectOfType<InGameUICoordinator>()!;
        Run(world, 1.5f);
        // Offers the controls now, so that the test need not fly until the mission does.
        coordinator.ActivateFlapsReady();
        coordinator.ActivateGearReady();
        view.ToggleBrakesNReverseUI(true, true);
        Run(world, 1f);
        var recorder = new RecordingControls(view.ThrottleSlider) { Enabled = true };
        var commands = new List<GameplayActionCommandController>();
        // Inactive objects are included, so a command on a hidden control also gets the recorder
        // and cannot reach the real flight.
        hub.GameObject.GetComponentsInChildren(commands, includeInactive: true);
        foreach (var command in commands)
            command.Controls = recorder;

        world.Input.PressKey(key);
        Run(world, 0.2f);
        world.Input.ReleaseKey(key);
        Run(world, 0.1f);

        // A held key may repeat its call from frame to frame, so repeats are dropped and only the
        // different calls and their order count.
        Assert.Equal(calls, recorder.Calls.Distinct());
        // The flight's own state must be untouched, which shows that the key went through the
        // replaced receiver and by no second way.
        Assert.False(hub.Pause);
        Assert.False(coordinator.FlapsButtonToggled);
        Assert.False(coordinator.GearButtonToggled);
    }

    [Fact]
    public void A_click_on_the_flaps_button_does_nothing_until_it_is_offered()
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        var coordinator = world.FindObjectOfType<InGameUICoordinator>()!;
        var relay = view.FlapsButton!.GetComponent<UIAction>()!;
        Run(world, 1.5f);

        // The click goes straight to the button's action, past any hit test, so the refusal must
        // come from the control's own state.
        relay.OnPointerClick(UiSystem.Current.Pointer);
        Assert.False(coordinator.FlapsButtonToggled);

        coordinator.ActivateFlapsReady();
        relay.OnPointerClick(UiSystem.Current.Pointer);
        Assert.True(coordinator.FlapsButtonToggled);
    }
}
