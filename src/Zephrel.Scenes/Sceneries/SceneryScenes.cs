using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// The six scenery scenes. Each holds one root object named after the scenery, under which the scenario reader
/// builds the mission's runway and glide path, and the scenery itself below it.
/// </summary>
public sealed class SceneryScenes : ISceneRegistry
{
    public void Register(Engine.World world)
    {
        foreach (var name in SceneryNames.All)
            world.Scenes.Register(name, _ => Build(name));
    }

    /// <summary>Builds the scenery in the scene being loaded; its root object.</summary>
    public static GameObject Build(string name)
    {
        var world = Engine.World.Current;
        var meshes = SceneryMeshes.For(name, world.Content, world.Log);
        var root = new GameObject(name);
        root.AddComponent<Zephrel.Game.Gameplay.ScenarioController>(s => s.ScenarioName = name);
        SceneryBuilder.Build(meshes, root.Transform);
        return root;
    }
}
