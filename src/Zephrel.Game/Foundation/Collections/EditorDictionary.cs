using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Zephrel.Game.Foundation;

/// <summary>A key and a value as a designer writes them in a list.</summary>
public class EditorDictionaryEntry<TKey, TValue>
{
    public TKey key = default!;
    public TValue value = default!;
}

/// <summary>
/// A dictionary whose entries are written by designers as a list; <see cref="OnAfterDeserialize"/> builds the map, the
/// first entry of a key winning. Changes made at run time are not written back to the list.
/// </summary>
[SuppressMessage("Naming", "CA1710", Justification = "The name designer data knows it by.")]
public class EditorDictionary<TEntry, TKey, TValue> : IDictionary<TKey, TValue>, IDictionary
    where TEntry : EditorDictionaryEntry<TKey, TValue>
    where TKey : notnull
{
    public List<TEntry> entries = [];
    private Dictionary<TKey, TValue> dictionary = [];

    public virtual void OnBeforeSerialize()
    {
    }

    public virtual void OnAfterDeserialize()
    {
        dictionary = [];
        foreach (var entry in entries)
            dictionary.TryAdd(entry.key, entry.value);
    }

    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    public ICollection<TKey> Keys => dictionary.Keys;
    public ICollection<TValue> Values => dictionary.Values;
    public int Count => dictionary.Count;
    public bool IsReadOnly => false;
    public bool IsFixedSize => false;
    public bool IsSynchronized => false;
    public object SyncRoot => null!;

    public void Add(TKey key, TValue value) => dictionary.Add(key, value);
    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);
    public bool Remove(TKey key) => dictionary.Remove(key);
    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);
    public void Clear() => dictionary.Clear();

    public void Add(KeyValuePair<TKey, TValue> item) => dictionary.Add(item.Key, item.Value);

    public bool Contains(KeyValuePair<TKey, TValue> item) =>
        dictionary.TryGetValue(item.Key, out var v) && EqualityComparer<TValue>.Default.Equals(v, item.Value);

    /// <summary>Removes the pair's key, whatever its value.</summary>
    public bool Remove(KeyValuePair<TKey, TValue> item) => dictionary.Remove(item.Key);

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex) =>
        ((ICollection<KeyValuePair<TKey, TValue>>)dictionary).CopyTo(array, arrayIndex);

    public void CopyTo(Array array, int index) => ((ICollection)dictionary).CopyTo(array, index);

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    IDictionaryEnumerator IDictionary.GetEnumerator() => dictionary.GetEnumerator();

    ICollection IDictionary.Keys => dictionary.Keys;
    ICollection IDictionary.Values => dictionary.Values;

    // Untyped access: a key or value of the wrong type reads as nothing and changes nothing.
    object? IDictionary.this[object key]
    {
        get => key is TKey k && dictionary.TryGetValue(k, out var v) ? v : null;
        set
        {
            if (key is TKey k && value is TValue v)
                dictionary[k] = v;
        }
    }

    void IDictionary.Add(object key, object? value)
    {
        if (key is TKey k && value is TValue v)
            dictionary.Add(k, v);
    }

    bool IDictionary.Contains(object key) => key is TKey k && dictionary.ContainsKey(k);

    void IDictionary.Remove(object key)
    {
        if (key is TKey k)
            dictionary.Remove(k);
    }
}
