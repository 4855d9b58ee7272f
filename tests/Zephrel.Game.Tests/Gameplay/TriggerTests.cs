/*
 * Checks when trigger zones raise their events: the tag filter, the order of enter and stay
 * events, and the count kept by a trigger that combines several zones. Each test opens a
 * TestWorld, builds zones with Zone and bodies with Mover, then steps the world so that overlaps
 * are found. The helpers hand no world to the objects they make, so the TestWorld comes first.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class TriggerTests
{
    private static (GameObject Body, BoxCollider Collider) Mover(string tag, Vector3 at)
    {
        var body = new GameObject("Mover") { Tag = tag };
        body.Transform.Position = at;
        // Kinematic and without gravity, the body stays where the test puts it, so an overlap
        // lasts until the test moves it.
        body.AddComponent<RigidBody>(b => { b.UseGravity = false; b.IsKinematic = true; });
        return (body, body.AddComponent<BoxCollider>());
    }

    private static CollidableTrigger Zone(string name, Vector3 at, Action<CollidableTrigger> setup)
    {
        var zone = new GameObject(name);
        zone.Transform.Position = at;
        zone.AddComponent<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(4f); });
        return zone.AddComponent(setup);
    }

    [Theory]
    [InlineData("", "Player", true)]
    [InlineData("Player", "Player", true)]
    [InlineData("Player", "player", false)]
    public void A_tagged_trigger_fires_only_for_that_exact_tag(string wanted, string carried, bool fires)
    {
        using var world = new TestWorld();
        var trigger = Zone("Zone", Vector3.Zero, t => { t.FireOnEnter = true; t.CollidableObjectTag = wanted; });
        var fired = 0;
        trigger.DidFireWithInstigator += (_, _) => fired++;
        Mover(carried, Vector3.Zero);
        world.Run(0.1f);
        // The overlap lasts through the whole 0.1 s, but a matching tag must give 1 for the entry,
        // not one per step.
        Assert.Equal(fires ? 1 : 0, fired);
    }

    [Fact]
    public void Enter_and_stay_fire_at_the_start_and_then_every_step_instigator_event_first()
    {
        using var world = new TestWorld();
        var trigger = Zone("Zone", Vector3.Zero, t => { t.FireOnEnter = true; t.FireOnStay = true; });
        var order = new List<string>();
        trigger.DidFireWithInstigator += (_, _) => order.Add("instigator");
        trigger.DidFire += _ => order.Add("plain");
        Mover("", Vector3.Zero);
        world.World.Tick(0.02f);
        // The first tick may hold both an enter and a stay firing, so only a minimum is asserted
        // for it. The two later ticks must add one instigator and one plain event each, 4 in all.
        var afterFirst = order.Count;
        world.World.Tick(0.02f);
        world.World.Tick(0.02f);
        Assert.Equal(["instigator", "plain"], order.Take(2));
        Assert.True(afterFirst >= 2);
        Assert.Equal(afterFirst + 4, order.Count);
    }

    [Fact]
    public void A_multiple_trigger_fires_once_per_new_collider_and_again_after_re_enabling()
    {
        using var world = new TestWorld();
        var a = Zone("A", Vector3.Zero, t => { t.FireOnEnter = true; t.FireOnStay = true; });
        // B lies one unit from A, so both zones hold the mover at 0 and the later one at 0.5. Two
        // zones, one of them firing on stay, must still count as one per mover.
        var b = Zone("B", new Vector3(1f, 0f, 0f), t => t.FireOnEnter = true);
        var holder = new GameObject("Crash");
        var multiple = holder.AddComponent<MultipleCollidableTrigger>(m => m.CollidableTriggers.AddRange([a, b]));
        var fired = 0;
        multiple.TriggerDidFire += _ => fired++;
        var (first, _) = Mover("", Vector3.Zero);
        world.Run(0.2f);
        Assert.Equal(1, fired);

        first.Transform.Position = new Vector3(500f, 0f, 0f);
        world.Run(0.1f);
        Mover("", new Vector3(0.5f, 0f, 0f));
        world.Run(0.1f);
        Assert.Equal(2, fired);

        // The second mover is still inside and A keeps firing on stay, so switching off and on
        // takes the count from 2 to 3 without a new entry.
        multiple.Enabled = false;
        multiple.Enabled = true;
        world.Run(0.1f);
        Assert.Equal(3, fired);
    }
}
