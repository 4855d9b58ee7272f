using Zephrel.Engine;
using Zephrel.Game.Gameplay;

namespace Zephrel.Tools.Fly;

/// <summary>
/// Flat ground for every scenario file whose scenery scene is not in this build: only the scenario root, so the
/// runway and glide path come from the file and the flight can be judged. Used by the fly command alone.
/// </summary>
public static class StandInScenery
{
    public static void RegisterMissing(World world)
    {
        foreach (var file in world.Content.List(ScenarioBuildingJSONHandler.ScenarioDataFolder, "*.json"))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!world.Scenes.Exists(name))
                world.Scenes.Register(name, _ => new GameObject(name).AddComponent<ScenarioController>(c => c.ScenarioName = name));
        }
    }
}
