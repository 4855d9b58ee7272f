using System.Collections;
using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>
/// The components of one kind under a scene object (inactive ones included), in natural order of their objects' names.
/// Built on first use and kept until told to refresh; an empty search is not kept, so the next access searches again.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1710", Justification = "The name other parts of the game know it by.")]
public sealed class ChildComponentList<T> : ICollection<T> where T : Component
{
    private GameObject? ownerObject;
    private bool findImmediateChildrenOnly;
    private List<T>? components;

    public ChildComponentList(GameObject? owner, bool findImmediateChildrenOnly)
    {
        ownerObject = owner;
        this.findImmediateChildrenOnly = findImmediateChildrenOnly;
    }

    public GameObject? OwnerObject
    {
        get => ownerObject;
        set
        {
            ownerObject = value;
            SetNeedsRefresh();
        }
    }

    public bool FindImmediateChildrenOnly
    {
        get => findImmediateChildrenOnly;
        set
        {
            findImmediateChildrenOnly = value;
            SetNeedsRefresh();
        }
    }

    public List<T> Components => components is { Count: > 0 } ? components : components = Build();

    public int Count => Components.Count;

    public bool IsReadOnly => false;

    public T this[int index] => Components[index];

    /// <summary>The first component whose object has exactly this name, or null.</summary>
    public T? this[string name]
    {
        get
        {
            foreach (var c in Components)
                if (c.GameObject.Name == name)
                    return c;
            return null;
        }
    }

    public void SetNeedsRefresh() => components = null;

    /// <summary>Moves the item's object under the owner, keeping its world placement.</summary>
    public void Add(T item)
    {
        if (!ownerObject.Exists())
            return;
        item.Transform.SetParent(ownerObject.Transform, keepWorld: true);
        SetNeedsRefresh();
    }

    /// <summary>Destroys the item's object when it is in the list.</summary>
    public bool Remove(T item)
    {
        if (!ownerObject.Exists() || !Components.Contains(item))
            return false;
        EngineObject.Destroy(item.GameObject);
        SetNeedsRefresh();
        return true;
    }

    /// <summary>Destroys the object of every listed component.</summary>
    public void Clear()
    {
        if (!ownerObject.Exists())
            return;
        foreach (var c in Components)
            EngineObject.Destroy(c.GameObject);
        SetNeedsRefresh();
    }

    public bool Contains(T item) => Components.Contains(item);

    public void CopyTo(T[] array, int arrayIndex) => Components.CopyTo(array, arrayIndex);

    public List<T>.Enumerator GetEnumerator() => Components.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private List<T> Build()
    {
        var list = new List<T>();
        if (!ownerObject.Exists())
            return list;
        ownerObject.GetComponentsInChildren(list, includeInactive: true);
        if (findImmediateChildrenOnly)
            list.RemoveAll(c => c.Transform.Parent?.GameObject != ownerObject);
        using var comparer = new NaturalSortComparer(inAscendingOrder: true);
        // A stable sort, so that equal names keep their hierarchy order.
        var sorted = list.OrderBy(c => c.GameObject.Name, comparer).ToList();
        return sorted;
    }
}
