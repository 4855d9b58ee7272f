using System.Reflection;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Everything a new world needs before the first scene loads: every scene and template of the game.</summary>
public static class GameSetup
{
    private static readonly ISceneRegistry[] Registries = Assembly.GetExecutingAssembly().GetTypes()
        .Where(t => typeof(ISceneRegistry).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .Select(t => (ISceneRegistry)Activator.CreateInstance(t)!)
        .ToArray();

    public static void Register(World world)
    {
        foreach (var registry in Registries)
            registry.Register(world);
    }
}
