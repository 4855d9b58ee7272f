namespace Zephrel.Engine;

/// <summary>A named node of a scene: a transform and the components on it.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    public GameObject(string name = "GameObject", Transform? parent = null)
    {
        Name = name;
        Transform = new Transform(this);
        var world = World.Current;
        Scene = parent?.GameObject.Scene ?? world.Scenes.SceneForNewObjects;
        Scene.Add(this);
        if (parent != null)
            Transform.SetParent(parent, false);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    // Every component asks this of its object in every step and frame, and each answer walks up to the root; it is
    // kept until an object anywhere is switched on or off, moved to another parent or destroyed.
    private static int hierarchyEpoch;
    private int activeEpoch = -1;
    private bool activeKept;

    public bool ActiveInHierarchy
    {
        get
        {
            var epoch = Volatile.Read(ref hierarchyEpoch);
            if (activeEpoch == epoch)
                return activeKept;
            var active = !IsDestroyed;
            for (var t = Transform; t != null && active; t = t.Parent)
                active = t.GameObject.activeSelf;
            activeKept = active;
            activeEpoch = epoch;
            return active;
        }
    }

    /// <summary>Called on every change that may turn an object's <see cref="ActiveInHierarchy"/>.</summary>
    internal static void HierarchyChanged() => Interlocked.Increment(ref hierarchyEpoch);

    /// <summary>Adds a component; <paramref name="setup"/> sets its references before its creation callbacks run.</summary>
    public T AddComponent<T>(Action<T>? setup = null) where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        components.Add(component);
        setup?.Invoke(component);
        World.Current.Lifecycle.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    /// <summary>
    /// As <c>GetComponent&lt;Widget&gt;()</c>: the layout pass asks it of every object of every interface in every frame,
    /// and a test against one known class is quicker than the generic one.
    /// </summary>
    internal Widget? Widget
    {
        get
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Widget w && !w.IsDestroyed)
                    return w;
            return null;
        }
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                into.Add(t);
    }

    /// <summary>First component of the type on this object or below it, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(into);
        foreach (var child in Transform.Children)
            child.GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public void SetActive(bool value)
    {
        if (activeSelf == value || IsDestroyed)
            return;
        var wasActive = ActiveInHierarchy;
        activeSelf = value;
        HierarchyChanged();
        if (wasActive != ActiveInHierarchy)
            World.Current.Lifecycle.HierarchyActivityChanged(this, !wasActive);
    }

    /// <summary>Calls a public or protected method of that name on every component of this object, if it has one.</summary>
    public void SendMessage(string methodName, object? argument = null) => MessageDispatcher.Send(this, methodName, argument);

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => Name;
}
