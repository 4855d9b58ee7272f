namespace Zephrel.Scenes;

/// <summary>The six sceneries: each is a scene, a designer file in content/world and a scenario file of that name.</summary>
public static class SceneryNames
{
    public static readonly string[] All = ["SanFrancisco", "Hawaii", "Alps", "Egypt", "Paris", "Thailand"];
}
