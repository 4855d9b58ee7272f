/*
 * Checks that references declared with the Wired attribute are set once a scene has loaded. The
 * theory takes its cases from the names registered in a new world, loads each in a fresh one and
 * fails on missing references that Wiring does not list as known. The fact registers a scene with
 * an unset reference and announces the error to ErrorNet before loading it.
 */
using Zephrel.Engine;
using Zephrel.Game.Tests.Hud;

namespace Zephrel.Game.Tests.Wiring;

/// <summary>Every scene the game registers, built by the game's own builders, with every declared reference set.</summary>
public sealed class WiringTests
{
    public static TheoryData<string> SceneNames()
    {
        using var world = HudWorld.NewWorld();
        // Ordinal order keeps the cases in the same sequence under any culture.
        return [.. world.Scenes.Names.Order(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void A_registered_scene_leaves_no_declared_reference_unset(string scene)
    {
        using var world = HudWorld.NewWorld();
        var loaded = world.Scenes.LoadNow(scene);
        var unknown = Zephrel.Engine.Wiring.Missing(loaded).Where(line => !Zephrel.Engine.Wiring.IsKnown(line)).ToList();
        Assert.True(unknown.Count == 0, "not wired:\n" + string.Join("\n", unknown));
    }

    [Fact]
    public void A_reference_the_builder_left_unset_is_named_and_logged_once_at_load()
    {
        ErrorNet.Expect("not wired: Probe: Probe (Probe).Partner");
        using var world = HudWorld.NewWorld();
        world.Scenes.Register("Probe", _ => new GameObject("Probe").AddComponent<Probe>());
        world.Scenes.LoadNow("Probe");
        world.Run(0.1f);
    }

    [Wired(nameof(Partner))]
    private sealed class Probe : Component
    {
        public GameObject? Partner { get; set; }
    }
}
