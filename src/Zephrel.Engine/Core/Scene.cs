namespace Zephrel.Engine;

/// <summary>A loaded scene: the root objects a scene builder made, or the world's persistent scene.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = [];

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }
    public bool IsLoaded { get; internal set; }

    /// <summary>The scene of objects marked to survive scene loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<GameObject> RootObjects => roots;

    internal void Add(GameObject gameObject) => roots.Add(gameObject);

    internal void Remove(GameObject gameObject) => roots.Remove(gameObject);

    /// <summary>Moves an object and its descendants here; roots stay roots.</summary>
    internal void MoveTree(GameObject gameObject, Scene target)
    {
        if (gameObject.Transform.Parent == null)
            roots.Remove(gameObject);
        SetSceneRecursive(gameObject, target);
        if (gameObject.Transform.Parent == null)
            target.roots.Add(gameObject);
    }

    private static void SetSceneRecursive(GameObject gameObject, Scene target)
    {
        gameObject.Scene = target;
        foreach (var child in gameObject.Transform.Children)
            SetSceneRecursive(child.GameObject, target);
    }

    internal void DetachRoot(GameObject gameObject)
    {
        if (gameObject.Transform.Parent == null)
            roots.Remove(gameObject);
    }

    internal void ReattachRoot(GameObject gameObject)
    {
        if (gameObject.Transform.Parent == null && !roots.Contains(gameObject))
            roots.Add(gameObject);
    }

    public override string ToString() => Name;
}
