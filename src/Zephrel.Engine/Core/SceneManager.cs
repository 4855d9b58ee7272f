namespace Zephrel.Engine;

/// <summary>A scene load in progress; done once the builder has run at the start of a frame.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name, bool additive)
    {
        Name = name;
        Additive = additive;
    }

    public string Name { get; }
    public bool Additive { get; }
    public bool IsDone { get; internal set; }
    public Scene? Scene { get; internal set; }

    /// <summary>What the builder threw, or null; a scene whose builder threw is taken away again, half built.</summary>
    public Exception? Error { get; internal set; }
}

/// <summary>Loads scenes by name from the registered builders, singly or additively, a frame later.</summary>
public sealed class SceneManager
{
    private readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Action> preparations = new(StringComparer.Ordinal);
    private readonly List<Scene> loaded = [];
    private readonly Queue<SceneLoad> pending = new();
    private Scene? building;

    internal SceneManager()
    {
        Persistent = new Scene("Persistent", persistent: true) { IsLoaded = true };
        Default = new Scene("Default") { IsLoaded = true };
        loaded.Add(Default);
    }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene Persistent { get; }

    private Scene Default { get; }

    public IReadOnlyList<Scene> Loaded => loaded;

    public Scene ActiveScene { get; private set; } = null!;

    internal Scene SceneForNewObjects => building ?? ActiveScene ?? Default;

    public IEnumerable<string> Names => builders.Keys;

    public void Register(string name, Action<Scene> builder) => builders[name] = builder;

    /// <summary>Registers work a scene's builder can have done ahead of its load, such as reading and planning on
    /// another thread.</summary>
    public void RegisterPreparation(string name, Action prepare) => preparations[name] = prepare;

    /// <summary>Starts the scene's preparation, when it has one, so that its load later finds the work under way or done.</summary>
    public void Prepare(string name)
    {
        if (preparations.TryGetValue(name, out var prepare))
            prepare();
    }

    public bool Exists(string name) => builders.ContainsKey(name);

    /// <summary>Queues a load; a single load replaces every scene but the persistent one.</summary>
    public SceneLoad Load(string name, bool additive = false)
    {
        if (!builders.ContainsKey(name))
            throw new ArgumentException($"Unknown scene \"{name}\".", nameof(name));
        var load = new SceneLoad(name, additive);
        pending.Enqueue(load);
        return load;
    }

    /// <summary>Builds a scene at once; for tests and the first scene.</summary>
    public Scene LoadNow(string name, bool additive = false)
    {
        var load = new SceneLoad(name, additive);
        Complete(load);
        if (load.Error != null)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(load.Error);
        return load.Scene!;
    }

    public Scene? Find(string name) => loaded.FirstOrDefault(s => s.Name == name);

    public void Unload(Scene scene)
    {
        if (!loaded.Remove(scene))
            return;
        foreach (var root in scene.RootObjects.ToArray())
            World.Current.DestroyNow(root);
        scene.IsLoaded = false;
        if (ActiveScene == scene)
            ActiveScene = loaded.Count > 0 ? loaded[^1] : Default;
    }

    internal void Initialize() => ActiveScene = Default;

    internal void MarkPersistent(GameObject gameObject)
    {
        var root = gameObject.Transform;
        while (root.Parent != null)
            root = root.Parent;
        if (!root.GameObject.Scene.IsPersistent)
            root.GameObject.Scene.MoveTree(root.GameObject, Persistent);
    }

    internal void ProcessPending()
    {
        while (pending.Count > 0)
            Complete(pending.Dequeue());
    }

    private void Complete(SceneLoad load)
    {
        if (!load.Additive)
            foreach (var scene in loaded.ToArray())
                Unload(scene);
        var created = new Scene(load.Name) { IsLoaded = true };
        loaded.Add(created);
        ActiveScene = created;
        var previous = building;
        building = created;
        var world = World.Current;
        world.Lifecycle.BeginBuild();
        try
        {
            builders[load.Name](created);
        }
        catch (Exception e)
        {
            // A frame must go on whatever a builder meets; whoever waits on the load reads the error and says it.
            load.Error = e;
        }
        finally
        {
            building = previous;
            world.Lifecycle.EndBuild();
        }
        if (load.Error != null)
        {
            Unload(created);
            world.Log.Warning($"Scene \"{load.Name}\" could not be built: {load.Error.Message}");
        }
        else
            load.Scene = created;
        load.IsDone = true;
        Wiring.Report(created, world.Log);
    }

    /// <summary>Runs a builder with new objects going into <paramref name="scene"/>.</summary>
    internal T BuildInto<T>(Scene scene, Func<T> build)
    {
        var previous = building;
        building = scene;
        var world = World.Current;
        world.Lifecycle.BeginBuild();
        try
        {
            return build();
        }
        finally
        {
            building = previous;
            world.Lifecycle.EndBuild();
        }
    }
}
