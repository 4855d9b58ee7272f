/*
 * Checks how UIAction passes pointer events on to methods that are named by text. Rows of target,
 * method name and event category are added to a relay, pointer events are sent by hand, and a
 * listener notes what reaches it.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Tests.Flight;

public sealed class RelayTests
{
    private sealed class Listener : Component
    {
        public List<string> Heard { get; } = [];

        public void Clicked() => Heard.Add("clicked");

        public void Pressed(bool down) => Heard.Add($"pressed {down}");
    }

    [Fact]
    public void A_relay_calls_its_targets_by_name_ignores_rows_without_one_and_stays_quiet_while_disabled()
    {
        using var flight = TestAircraft.Start();
        var listener = new GameObject("Target").AddComponent<Listener>();
        var relay = new GameObject("Button").AddComponent<UIAction>();
        relay.AddTarget(listener.GameObject, nameof(Listener.Clicked), UIAction.UIEventCategory.Click);
        relay.AddTarget(listener.GameObject, nameof(Listener.Pressed), UIAction.UIEventCategory.Press);
        relay.AddTarget(listener.GameObject, "NoSuchMethod", UIAction.UIEventCategory.Click);
        relay.AddTarget(listener.GameObject, "", UIAction.UIEventCategory.Click);
        relay.AddTarget(null, nameof(Listener.Clicked), UIAction.UIEventCategory.Click);
        // Five rows went in and three stay: those with an empty name or no target are dropped. The
        // unknown method name is kept and must do no harm when the click comes.
        Assert.Equal(3, relay.ActionConfigs.Count);
        flight.Fly(0.05f);

        var pointer = new UiPointer();
        relay.OnPointerPress(true, pointer);
        relay.OnPointerClick(pointer);
        Assert.Equal(["pressed True", "clicked"], listener.Heard);

        // The count stays at the two earlier entries, so a disabled relay swallows the click.
        relay.Enabled = false;
        relay.OnPointerClick(pointer);
        Assert.Equal(2, listener.Heard.Count);
    }
}
