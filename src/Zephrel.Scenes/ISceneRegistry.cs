using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Registers a group of scenes and templates with a new world; each group lives in its own file.</summary>
public interface ISceneRegistry
{
    void Register(World world);
}
