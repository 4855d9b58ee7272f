/*
 * Checks components that act at random: a blinking sprite, a picture picker and an object picker.
 * Each world has a fixed seed, so a run can be repeated. The tests assert ranges or sets of
 * outcomes, not one exact sequence, and switch components off and on to stop or restart them.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Tests.Text;

public sealed class SceneHelperTests
{
    [Fact]
    public void A_random_blinker_runs_one_routine_at_a_time_within_its_range()
    {
        using var world = new World(new WorldServices { Seed = 3 });
        var sprite = UiFactory.Rect(UiFactory.Root("Board"), "Lamp", 10, 10, Color.White);
        var blinker = sprite.AddComponent<RandomToggleSprite>(b =>
        {
            b.Sprite = sprite;
            b.RangeMin = 2f;
            b.RangeMax = 4f;
            b.DafeultAlpha = 1f;
        });
        var flips = 0;
        var last = sprite.Alpha;
        for (var i = 0; i < 500; i++)
        {
            world.Tick(0.02f);
            if (sprite.Alpha != last)
                flips++;
            last = sprite.Alpha;
        }
        // Ten seconds, a flip every 1 to 2 s: one routine at a time flips 5 to 10 times.
        Assert.InRange(flips, 5, 11);

        blinker.Enabled = false;
        var held = sprite.Alpha;
        // These 200 ticks make 4 s, twice the longest wait between flips, so a routine still
        // running would show itself.
        for (var i = 0; i < 200; i++)
            world.Tick(0.02f);
        Assert.Equal(held, sprite.Alpha);
        blinker.Enabled = true;
        // Enabling puts the alpha back to the configured default of 1, whatever value it was held
        // at.
        Assert.Equal(1f, sprite.Alpha);
    }

    [Fact]
    public void Random_pictures_and_objects_are_drawn_from_their_lists()
    {
        using var world = new World(new WorldServices { Seed = 5 });
        var sprite = UiFactory.Sprite(UiFactory.Root("Board"), "Face", "star", 10, 10);
        var picker = sprite.AddComponent<SelectRandomUISprite>(p =>
        {
            p.Sprite = sprite;
            p.SpriteNames = ["sun", "cloud"];
        });
        var seen = new HashSet<string>();
        for (var i = 0; i < 20; i++)
        {
            // The picture is drawn on enabling, so each off and on gives another draw; the initial
            // "star" is not recorded.
            picker.Enabled = false;
            picker.Enabled = true;
            seen.Add(sprite.SpriteName!);
        }
        Assert.Equal(["cloud", "sun"], seen.Order());

        var objects = new List<GameObject> { new("A"), new("B"), new("C") };
        // All three start inactive, so the single active one must come from the picker.
        objects.ForEach(o => o.SetActive(false));
        new GameObject("Picker").AddComponent<ActiveRandomObject>(a => a.Objects = objects);
        Assert.Equal(1, objects.Count(o => o.ActiveSelf));
    }
}
