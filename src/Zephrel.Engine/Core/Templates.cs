namespace Zephrel.Engine;

/// <summary>Stored templates by path ("Prefabs/AudioController"): builders that make a fresh object tree.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, Func<GameObject>> builders = new(StringComparer.Ordinal);

    public void Register(string path, Func<GameObject> builder) => builders[path] = builder;

    public bool Exists(string path) => builders.ContainsKey(path);

    /// <summary>Makes the template's object tree in the active scene, or returns null when no template has that path.
    /// Creation callbacks run once the whole tree stands.</summary>
    public GameObject? Instantiate(string path)
    {
        if (!builders.TryGetValue(path, out var build))
            return null;
        var world = World.Current;
        return world.Scenes.BuildInto(world.Scenes.SceneForNewObjects, build);
    }

    /// <summary>Builds any tree with its creation callbacks deferred until it stands, like a template.</summary>
    public static GameObject Build(Func<GameObject> build)
    {
        var world = World.Current;
        return world.Scenes.BuildInto(world.Scenes.SceneForNewObjects, build);
    }
}
