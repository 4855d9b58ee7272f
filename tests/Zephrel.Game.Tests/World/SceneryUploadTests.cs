using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class SceneryUploadTests
{
    // Stands in for the graphics card: takes each mesh and drops its arrays, as the window does.
    private sealed class Card : IMeshDevice
    {
        public List<string> Calls { get; } = [];
        public HashSet<Mesh> Meshes { get; } = [];

        public bool Upload(Mesh mesh)
        {
            Calls.Add("upload");
            Assert.True(Meshes.Add(mesh), $"{mesh.Name} was uploaded twice");
            mesh.ReleaseData();
            return true;
        }

        public void FreeUnused() => Calls.Add("free");
    }

    [Fact]
    public void A_scenery_goes_onto_the_card_as_it_is_built_and_the_last_one_is_freed_before_the_next()
    {
        var card = new Card();
        using var world = new Engine.World(new WorldServices { Content = ShippedContent.Source(), Seed = 1, MeshDevice = card });
        GameSetup.Register(world);
        world.Scenes.LoadNow("Thailand");
        world.Tick(0.02f);

        var drawn = world.Render.Renderers.Where(r => r.Mesh != null).Select(r => r.Mesh!).Distinct().ToList();
        Assert.True(drawn.Count > 100);
        Assert.All(drawn, m => Assert.True(m.IsDataReleased && card.Meshes.Contains(m) && m.TriangleCount > 0, m.Name));
        // The build's leftovers are let go once it is done, not while it runs.
        Assert.Equal(["free"], card.Calls.Where(c => c == "free"));
        Assert.Equal("free", card.Calls[^1]);

        // The same scenery again is taken from what was built; another lets the first go before it is built.
        var first = card.Calls.Count;
        world.Scenes.LoadNow("Thailand");
        Assert.Equal(first, card.Calls.Count);
        world.Scenes.LoadNow("Hawaii");
        Assert.Equal("free", card.Calls[first]);
        Assert.Equal("free", card.Calls[^1]);
        Assert.True(card.Calls.Count > first + 100);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void The_menu_lets_the_last_scenery_go_and_frees_it_from_the_card()
    {
        var card = new Card();
        using var world = new Engine.World(new WorldServices { Content = ShippedContent.Source(), Seed = 1, MeshDevice = card });
        GameSetup.Register(world);
        world.Scenes.LoadNow("Thailand");
        world.Tick(0.02f);
        var built = card.Meshes.Count;
        var kept = WeakFirst(card.Meshes);

        world.Scenes.LoadNow(MenuScenes.MainMenuSceneName);
        world.Tick(0.02f);
        Assert.Equal("free", card.Calls[^1]);
        // Nothing holds the scenery's meshes now but the stand-in card itself.
        card.Meshes.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(kept.IsAlive);

        // Flown again, it is built anew.
        world.Scenes.LoadNow("Thailand");
        Assert.Equal(built, card.Meshes.Count);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    // Apart, so that no hidden slot of the test's own frame holds the mesh.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference WeakFirst(HashSet<Mesh> meshes) => new(meshes.First());
}
