/*
 * Forces a touchdown in mid-air and watches the HUD for five seconds, once with the gear lowered
 * beforehand and once without. The coordinator offers the buttons, key taps press them, and
 * ReachGround sets off the touchdown. Button heights and the shown order are recorded at every
 * tick and judged afterwards, because a short jump or a brief order would be missed by a look at
 * the end.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using static Zephrel.Game.Tests.Hud.HudWorld;

namespace Zephrel.Game.Tests.Hud;

/// <summary>What the HUD does at touchdown in a real mission: the buttons that leave and the orders given.</summary>
public sealed class TouchdownHudTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_button_in_view_slides_out_once_and_brakes_are_asked_for_only_when_their_buttons_came_in(bool gearLowered)
    {
        using var world = StartMission();
        var view = world.FindObjectOfType<InGameUIController>()!;
        var coordinator = world.FindObjectOfType<InGameUICoordinator>()!;
        var airplane = world.FindObjectOfType<AirplaneController>()!;
        // The judge is switched off, so the HUD can be watched past a touchdown made in mid-air.
        world.FindObjectOfType<GameOverCoordinator>()!.Enabled = false;
        Run(world, 1.5f);
        // Resting heights, read before the test offers either button; the later readings are
        // compared with these.
        var hidden = view.GearButton!.Transform.LocalPosition.Y;
        var flapsHidden = view.FlapsButton!.Transform.LocalPosition.Y;

        if (gearLowered)
        {
            coordinator.ActivateGearReady();
            Tap(world, Key.G);
            Assert.True(RunUntil(world, () => airplane.IsGearDown, 10f), "the gear never came down");
            Run(world, 1.5f);
        }
        coordinator.ActivateFlapsReady();
        Run(world, 1f);
        Tap(world, Key.F);
        Run(world, 1f);
        Assert.True(view.IsFlapsButtonShown);

        // Flaps pressed a second before touchdown: blinking, due to leave 3 s later.
        airplane.ReachGround();
        var orders = new HashSet<InGameMessageSet>();
        var flaps = new List<float>();
        var gear = new List<float>();
        for (var t = 0f; t < 5f; t += Frame)
        {
            world.Tick(Frame);
            orders.Add(view.ShownOrder);
            flaps.Add(view.FlapsButton!.Transform.LocalPosition.Y);
            gear.Add(view.GearButton.Transform.LocalPosition.Y);
        }

        // The height may only fall or stay, within 0.01. A second slide-out would start by lifting
        // the button again, which this catches.
        for (var i = 1; i < flaps.Count; i++)
            Assert.True(flaps[i] <= flaps[i - 1] + 0.01f, $"the flaps button rose again {i * Frame:0.00} s after touchdown");
        Assert.Equal(flapsHidden, flaps[^1], 1);
        Assert.False(view.IsFlapsButtonShown);
        // The gear was not offered in this case, so its button must not leave its resting height
        // at any tick.
        if (!gearLowered)
            Assert.All(gear, y => Assert.Equal(hidden, y, 1));
        // The brake buttons and the reverse order go together: both with the gear down, neither
        // without it.
        Assert.Equal(gearLowered, view.BrakesShown);
        Assert.Equal(gearLowered, orders.Contains(InGameMessageSet.OrderApplyReverse));
        Assert.DoesNotContain(InGameMessageSet.OrderApplyReverseNoBrake, orders);
    }
}
