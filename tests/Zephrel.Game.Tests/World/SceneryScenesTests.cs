/*
 * Loads shipped content into a headless world and checks what comes out: the Hawaii scene's object
 * tree, and the runway lights made from their template. Both tests create their own world with a
 * fixed seed and call GameSetup.Register before they load a scene or instantiate a template. They
 * then search below one object with the shared helper, so whatever they find is known to hang
 * under that scenario root or that light.
 */
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class SceneryScenesTests
{
    [Fact]
    public void A_scenery_scene_stands_solid_ground_and_structures_under_its_scenario_root()
    {
        using var world = new Engine.World(new WorldServices { Content = ShippedContent.Source(), Seed = 1 });
        GameSetup.Register(world);
        world.Scenes.LoadNow("Hawaii");
        world.Tick(0.02f);

        var root = world.FindObjectOfType<ScenarioController>();
        Assert.NotNull(root);
        Assert.Equal("Hawaii", root.ScenarioName);
        var renderers = Below<MeshRenderer>(root.GameObject);
        Assert.True(renderers.Count > 100);
        Assert.All(renderers, r => Assert.True(r.Mesh!.Positions.Length <= Mesh.MaxVertices));
        var ground = Assert.Single(Below<HeightFieldCollider>(root.GameObject));
        Assert.Equal(SceneryBuilder.TerrainTag, ground.GameObject.Tag);
        Assert.Contains(Below<BoxCollider>(root.GameObject), b => b.GameObject.Tag == SceneryBuilder.ObstacleTag);

        // The ground lies just under the paving of the main runway, and the volcano stands high.
        var runway = SceneryMeshes.For("Hawaii", world.Content).Plan.MainRunway!;
        // The ray starts 200 m above the runway and is 400 m long, so it still finds ground up to
        // 200 m below the runway's position. The next check compares heights to one decimal place.
        Assert.True(world.Physics.Raycast(runway.Position + new Vector3(0, 200, 0), -Vector3.UnitY, 400, out var hit));
        Assert.Equal(runway.Position.Y - TerrainHeights.PavingLift, hit.Point.Y, 1);
        Assert.True(ground.HeightAt(6500, 8500) > 1000);
        Assert.Equal(0, world.Log.ErrorCount);
    }

    /// <summary>
    /// Inactive children are included, so a caller that wants only what is visible must filter the
    /// list itself, as the light test does with ActiveInHierarchy.
    /// </summary>
    private static List<T> Below<T>(GameObject root) where T : class
    {
        var list = new List<T>();
        root.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    [Fact]
    public void Every_light_kind_a_layout_uses_has_its_looks_and_keeps_only_its_own()
    {
        using var world = new Engine.World(new WorldServices { Content = ShippedContent.Source(), Seed = 1 });
        GameSetup.Register(world);
        var layouts = MissionValues.Load(world.Content).LightLayouts(new Vector3(60, 0, 3400));
        var kinds = layouts.SelectMany(l => l.airstripLightConfigs).Select(c => c.lightSet).Distinct().ToList();
        Assert.NotEmpty(kinds);
        foreach (var kind in kinds)
        {
            // A new light for each kind, searched only below its own object, keeps the lights of
            // earlier rounds out of the counts.
            var light = world.Templates.Instantiate(RunwayLightTemplate.Path)!.GetComponent<AirstripLight>()!;
            light.SetupMainLight(kind);
            world.Tick(0.02f);
            Assert.Equal(kind, light.LightMainConfigs?.lightSet);
            var shown = Below<MeshRenderer>(light.GameObject).Where(r => r.GameObject.ActiveInHierarchy).ToList();
            // The fitting, and a lamp for near and one for far whose distances meet, so no light blinks out between.
            Assert.Single(shown, r => !r.Material.Unlit);
            var lamps = shown.Where(r => r.Material.Unlit).OrderBy(r => r.MinDistance).ToList();
            Assert.Equal(2, lamps.Count);
            // Sorted by MinDistance, the near lamp comes first. It must start at 0 and the far one
            // must carry a MaxDistance of 0, while the next check makes the near lamp end exactly
            // where the far one begins.
            Assert.Equal((0f, 0f), (lamps[0].MinDistance, lamps[1].MaxDistance));
            Assert.Equal(lamps[0].MaxDistance, lamps[1].MinDistance);
        }
    }
}
