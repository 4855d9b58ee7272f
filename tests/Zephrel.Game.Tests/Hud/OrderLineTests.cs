/*
 * Shows three orders in a row in a running mission and reads the audio one-shot queue to learn
 * which were spoken and which line was cut short.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using static Zephrel.Game.Tests.Hud.HudWorld;

namespace Zephrel.Game.Tests.Hud;

/// <summary>What the order slot says aloud, in a real mission.</summary>
public sealed class OrderLineTests
{
    [Fact]
    public void A_more_urgent_order_silences_the_line_it_replaces_and_a_lesser_one_is_not_spoken()
    {
        using var world = StartMission();
        Run(world, 1.5f);
        // Keep the one-shots queued, as a sound device would take them.
        world.Audio.DeviceReady = true;
        // Drops what the first 1.5 s queued, so the next entries taken come from the three orders
        // below.
        while (world.Audio.TryDequeueOneShot(out _))
        {
        }
        var view = world.FindObjectOfType<InGameUIController>()!;
        var speaker = world.FindObjectOfType<GameplayController>()!.InGameMessageAudioSource;

        view.ShowOrder(InGameMessageSet.Altitude200, speaker);
        view.ShowOrder(InGameMessageSet.OrderFlapsOut, speaker);
        view.ShowOrder(InGameMessageSet.Altitude100, speaker);

        // The replaced line stays in the queue and is marked as cut. Altitude100 comes while the
        // flaps order holds the slot and queues nothing, so the third dequeue finds the queue
        // empty.
        Assert.True(world.Audio.TryDequeueOneShot(out var callout));
        Assert.True(world.Audio.TryDequeueOneShot(out var order));
        Assert.False(world.Audio.TryDequeueOneShot(out _));
        Assert.Equal("Altitude200", callout.Clip.Name);
        Assert.Equal("OrderFlapsOut", order.Clip.Name);
        Assert.True(callout.IsCut);
        Assert.False(order.IsCut);
    }
}
