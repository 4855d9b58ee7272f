using Zephrel.Engine;

namespace Zephrel.Scenes.Test;

/// <summary>The scene that shows every part of the engine and the window at work.</summary>
internal sealed class EngineTestRegistry : ISceneRegistry
{
    public const string SceneName = "EngineTest";

    public void Register(World world) => world.Scenes.Register(SceneName, EngineTestScene.Build);
}
