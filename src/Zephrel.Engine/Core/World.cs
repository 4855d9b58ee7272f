namespace Zephrel.Engine;

/// <summary>
/// The one running world: scenes, clocks, physics, input, audio and widgets. A frame is
/// input; starts; physics steps (step callbacks, integration, contacts); frame callbacks; delayed calls and
/// routines; late callbacks; deferred destruction. The host then draws. Disposing it destroys every object.
/// </summary>
public sealed class World : IDisposable
{
    private static World? current;
    private readonly List<EngineObject> toDestroy = [];

    public World(WorldServices? services = null)
    {
        if (current != null)
            throw new InvalidOperationException("Only one world runs at a time.");
        current = this;
        Services = services ?? new WorldServices();
        Lifecycle = new Lifecycle(this);
        Scenes = new SceneManager();
        Scenes.Initialize();
        Random = new GameRandom(Services.Seed);
        Physics = new PhysicsWorld();
        Created?.Invoke(this);
    }

    /// <summary>The running world; components reach their clocks and services through it.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world is running.");

    public static bool IsRunning => current != null;

    /// <summary>Raised as a world is made, before anything runs in it, so a host can follow its log from the first line.</summary>
    public static event Action<World>? Created;

    /// <summary>Raised once when a world is disposed, so static caches can clear themselves.</summary>
    public static event Action? Disposed;

    public WorldServices Services { get; }
    public GameTime Time { get; } = new();
    public SceneManager Scenes { get; }
    public Templates Templates { get; } = new();
    public Log Log { get; } = new();
    public GameRandom Random { get; }
    public PhysicsWorld Physics { get; }
    public InputState Input { get; } = new();
    public AudioMixer Audio { get; } = new();
    public RenderSettings Render { get; } = new();
    public IClock Clock => Services.Clock;
    public IPreferenceStore Preferences => Services.Preferences;
    public IContentSource Content => Services.Content;

    /// <summary>True while the application is paused (window unfocused or minimised).</summary>
    public bool ApplicationPaused { get; private set; }

    public bool QuitRequested { get; private set; }

    /// <summary>The process's exit code once the host quits: 0, or what the game set when it could not go on.</summary>
    public int ExitCode { get; set; }

    internal Lifecycle Lifecycle { get; }
    internal DelayedCalls DelayedCalls { get; } = new();
    internal Routines Routines { get; } = new();

    /// <summary>Runs one frame of <paramref name="realDelta"/> seconds.</summary>
    public void Tick(float realDelta)
    {
        var t = Time;
        realDelta = MathF.Max(0f, realDelta);
        t.FrameCount++;
        t.RealDelta = realDelta;
        t.RealNow += realDelta;
        var scaled = MathF.Min(realDelta, GameTime.MaxCatchUp) * t.Scale;
        t.FrameDelta = scaled;

        Scenes.ProcessPending();
        Lifecycle.RunStarts();

        t.Accumulator += scaled;
        t.Delta = GameTime.StepSeconds;
        while (t.Accumulator >= GameTime.StepSeconds)
        {
            t.Accumulator -= GameTime.StepSeconds;
            t.InPhysicsStep = true;
            Lifecycle.RunPhysicsSteps();
            Physics.Step(GameTime.StepSeconds);
            t.InPhysicsStep = false;
            t.StepCount++;
            t.Now += GameTime.StepSeconds;
            Lifecycle.RunStarts();
        }
        // Time between steps keeps scaled time smooth for frame callbacks.
        t.StepBlend = Math.Clamp(t.Accumulator / GameTime.StepSeconds, 0f, 1f);
        t.Delta = scaled;
        Input.BeginFrameCallbacks();
        Lifecycle.RunFrames();
        DelayedCalls.RunDue(t.Now + t.Accumulator, Lifecycle);
        Routines.RunDue(this);
        Lifecycle.RunLateFrames();
        Audio.Advance(realDelta, t.Scale);
        FlushDestruction();
        Input.EndFrame();
    }

    /// <summary>Scaled time including the part of a step not yet simulated.</summary>
    public float SmoothNow => Time.Now + Time.Accumulator;

    public void SetApplicationPaused(bool paused)
    {
        if (paused == ApplicationPaused)
            return;
        ApplicationPaused = paused;
        foreach (var component in AllComponents<Component>())
            Lifecycle.Guard(component, c => c.OnApplicationPause(paused));
    }

    public void RequestQuit()
    {
        QuitRequested = true;
        Services.Quit?.Invoke();
    }

    /// <summary>Keeps an object (and its whole tree) across single scene loads.</summary>
    public void DontDestroyOnLoad(GameObject gameObject) => Scenes.MarkPersistent(gameObject);

    /// <summary>First active, enabled component of the type in any loaded scene.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var scene in ScenesToSearch())
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is Component { IsActiveAndEnabled: true } or not Component && found != null)
                    return found;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var result = new List<T>();
        foreach (var scene in ScenesToSearch())
            foreach (var root in scene.RootObjects)
                root.GetComponentsInChildren(result);
        return result;
    }

    /// <summary>First active object with that name, at any depth.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var scene in ScenesToSearch())
            foreach (var root in scene.RootObjects)
            {
                var found = FindIn(root, name);
                if (found != null)
                    return found;
            }
        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var scene in ScenesToSearch())
            foreach (var root in scene.RootObjects)
            {
                var found = FindTagIn(root, tag);
                if (found != null)
                    return found;
            }
        return null;
    }

    public IEnumerable<T> AllComponents<T>() where T : class
    {
        foreach (var scene in ScenesToSearch())
            foreach (var root in scene.RootObjects.ToArray())
            {
                var list = new List<T>();
                root.GetComponentsInChildren(list, includeInactive: true);
                foreach (var c in list)
                    yield return c;
            }
    }

    public void Dispose()
    {
        if (current != this)
            return;
        foreach (var scene in Scenes.Loaded.ToArray())
            Scenes.Unload(scene);
        foreach (var root in Scenes.Persistent.RootObjects.ToArray())
            DestroyNow(root);
        DelayedCalls.Clear();
        Routines.Clear();
        Audio.Clear();
        current = null;
        Disposed?.Invoke();
    }

    internal void DestroyLater(EngineObject target)
    {
        if (!toDestroy.Contains(target))
            toDestroy.Add(target);
        if (target is GameObject go)
            go.SetActive(false);
        else if (target is Component c)
            c.Enabled = false;
    }

    internal void DestroyNow(EngineObject target)
    {
        if (target.IsDestroyed)
            return;
        switch (target)
        {
            case GameObject go:
                foreach (var child in go.Transform.Children.ToArray())
                    DestroyNow(child.GameObject);
                foreach (var c in go.Components.ToArray())
                    DestroyNow(c);
                go.Scene.DetachRoot(go);
                go.Transform.DetachFromParent();
                go.IsDestroyed = true;
                GameObject.HierarchyChanged();
                break;
            case Component c:
                DelayedCalls.Cancel(c, null);
                Routines.StopAll(c);
                Lifecycle.Forget(c);
                c.GameObject.RemoveComponent(c);
                Physics.Forget(c);
                break;
        }
    }

    private void FlushDestruction()
    {
        if (toDestroy.Count > 0)
        {
            var batch = toDestroy.ToArray();
            toDestroy.Clear();
            foreach (var target in batch)
                DestroyNow(target);
        }
        Lifecycle.Compact();
    }

    private IEnumerable<Scene> ScenesToSearch()
    {
        yield return Scenes.Persistent;
        foreach (var scene in Scenes.Loaded.ToArray())
            yield return scene;
    }

    private static GameObject? FindIn(GameObject node, string name)
    {
        if (!node.ActiveSelf)
            return null;
        if (node.Name == name)
            return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindIn(child.GameObject, name);
            if (found != null)
                return found;
        }
        return null;
    }

    private static GameObject? FindTagIn(GameObject node, string tag)
    {
        if (!node.ActiveSelf)
            return null;
        if (node.Tag == tag)
            return node;
        foreach (var child in node.Transform.Children)
        {
            var found = FindTagIn(child.GameObject, tag);
            if (found != null)
                return found;
        }
        return null;
    }
}
