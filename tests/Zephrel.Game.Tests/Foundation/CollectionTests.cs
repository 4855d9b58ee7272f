/*
 * Checks three holders of designer data: a cached list of components found below an owner, a
 * dictionary filled from serialized entries, and attributes that combine a base value with named
 * offsets and factors. The list tests build small object trees in a GameWorld, while the other two
 * work on plain objects.
 */
using System.Collections;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Foundation;

public class CollectionTests
{
    private sealed class Marker : Component;

    [Fact]
    public void Child_components_come_in_natural_order_of_their_names_inactive_ones_included()
    {
        using var game = GameWorld.Start();
        var owner = new GameObject("Owner");
        owner.AddComponent<Marker>();
        var slot10 = new GameObject("Slot10", owner.Transform);
        slot10.AddComponent<Marker>();
        var group = new GameObject("Group", owner.Transform);
        var slot2 = new GameObject("Slot2", group.Transform);
        slot2.AddComponent<Marker>();
        slot2.SetActive(false);

        // The full search takes in the owner itself, nested objects and the inactive Slot2, and
        // sorts 2 before 10 by number.
        var all = new ChildComponentList<Marker>(owner, findImmediateChildrenOnly: false);
        Assert.Equal(["Owner", "Slot2", "Slot10"], all.Select(m => m.GameObject.Name));
        // Only direct children count here, so the owner drops out and so does Slot2, which sits
        // under Group.
        var direct = new ChildComponentList<Marker>(owner, findImmediateChildrenOnly: true);
        Assert.Equal(["Slot10"], direct.Select(m => m.GameObject.Name));
        Assert.Same(slot10.GetComponent<Marker>(), all["Slot10"]);
        // An unknown name gives null, whereas an index past the three entries throws.
        Assert.Null(all["Slot3"]);
        Assert.Throws<ArgumentOutOfRangeException>(() => all[3]);
    }

    [Fact]
    public void A_found_list_is_kept_until_refreshed_and_an_empty_one_searches_again()
    {
        using var game = GameWorld.Start();
        var owner = new GameObject("Owner");
        var list = new ChildComponentList<Marker>(owner, true);
        Assert.Empty(list);
        new GameObject("A", owner.Transform).AddComponent<Marker>();
        // The empty result was not kept, so A is found at once. That result is kept, so B stays
        // unseen until SetNeedsRefresh.
        Assert.Single(list);
        new GameObject("B", owner.Transform).AddComponent<Marker>();
        Assert.Single(list);
        list.SetNeedsRefresh();
        Assert.Equal(2, list.Count);
    }

    [Fact]
    public void Remove_destroys_only_what_is_listed()
    {
        using var game = GameWorld.Start();
        var owner = new GameObject("Owner");
        var mine = new GameObject("Mine", owner.Transform).AddComponent<Marker>();
        var stranger = new GameObject("Stranger").AddComponent<Marker>();
        var list = new ChildComponentList<Marker>(owner, true);
        Assert.False(list.Remove(stranger));
        Assert.True(list.Remove(mine));
        // Destroyed objects still exist until a tick has run, so the checks come after it.
        game.World.Tick(0.02f);
        Assert.True(stranger.Exists());
        Assert.False(mine.Exists());
        Assert.Empty(list);
    }

    [Fact]
    public void Designer_dictionaries_keep_the_first_entry_of_a_key_and_copy_out()
    {
        var d = new SIDictionary { entries = [new() { key = "a", value = 1 }, new() { key = "b", value = 2 }, new() { key = "a", value = 3 }] };
        // No deserializer runs here, so the step that fills the lookup from the entries is called
        // by hand. The third entry repeats "a" and is dropped, which leaves 1 as its value.
        d.OnAfterDeserialize();
        Assert.Equal(2, d.Count);
        Assert.Equal(1, d["a"]);
        // Contains compares the value too, and "b" holds 2, not 5. Remove goes by the key alone,
        // so the same pair takes "b" out.
        Assert.DoesNotContain(new KeyValuePair<string, int>("b", 5), d);
        Assert.True(d.Remove(new KeyValuePair<string, int>("b", 5)));
        Assert.False(d.ContainsKey("b"));

        var pairs = new KeyValuePair<string, int>[2];
        d.CopyTo(pairs, 1);
        Assert.Equal(new KeyValuePair<string, int>("a", 1), pairs[1]);
        var untyped = new object[1];
        ((ICollection)d).CopyTo(untyped, 0);
        Assert.NotNull(untyped[0]);

        IDictionary loose = d;
        // Through the untyped interface a key of the wrong type reads as null, and writes with a
        // wrong key or value type are ignored without throwing.
        Assert.Null(loose[42]);
        loose[42] = 7;
        loose["c"] = "seven";
        Assert.Single(d);
        Assert.False(loose.Contains(42));
    }

    [Fact]
    public void Linear_attributes_add_offsets_then_multiply_factors()
    {
        var a = new FloatLinearAttribute { BaseValue = 10 };
        a.SetOffset("x", 2);
        a.SetOffset("y", 3);
        Assert.Equal(15f, a.CompositeValue);
        a.SetFactors(new() { ["double"] = 2, ["half"] = 0.5f });
        Assert.Equal(15f, a.CompositeValue);
        // (10 + 2 + 3) × 2 × 0.5 is 15. Changing a factor in place gives 15 × 2 × 1 = 30 on the
        // next read, without another SetFactors.
        a.Factors["half"] = 1f;
        Assert.Equal(30f, a.CompositeValue);
        // A factor that was never set reads as 0, not as a neutral 1.
        Assert.Equal(0f, a.GetFactor("none"));
        var v = new Vector3LinearAttribute { BaseValue = new(1, 2, 3) };
        // Vector factors work on each axis by itself: 1 × 2, 2 × 0 and 3 × 1.
        v.SetFactor("f", new(2, 0, 1));
        Assert.Equal(new System.Numerics.Vector3(2, 0, 3), v.CompositeValue);
    }
}
