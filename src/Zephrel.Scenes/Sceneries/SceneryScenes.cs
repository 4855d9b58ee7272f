using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Scenes;

/// <summary>
/// The six scenery scenes. Each holds one root object named after the scenery with its scenario controller, under
/// which the scenario reader builds the mission's runway and glide path, and the scenery itself below it. The sky
/// dome, which the weather brings, is centred on the main runway.
/// </summary>
public sealed class SceneryScenes : ISceneRegistry
{
    public void Register(Engine.World world)
    {
        foreach (var name in SceneryNames.All)
        {
            world.Scenes.Register(name, _ => Build(name));
            world.Scenes.RegisterPreparation(name, () => SceneryMeshes.Prepare(name, world.Content));
        }
    }

    /// <summary>Builds the scenery in the scene being loaded; its root object.</summary>
    public static GameObject Build(string name)
    {
        var world = Engine.World.Current;
        var meshes = SceneryMeshes.For(name, world.Content, world.Log, world.Services.MeshDevice);
        var root = new GameObject(name);
        var main = meshes.Plan.MainRunway;
        root.AddComponent<ScenarioController>(c =>
        {
            c.ScenarioName = name;
            c.SkyPosition = main?.Position ?? Vector3.Zero;
            c.SkyScale = Vector3.One;
        });
        SceneryBuilder.Build(meshes, root.Transform);
        return root;
    }
}
