namespace Zephrel.Engine;

/// <summary>A preference store that lives in memory, for tests and headless runs.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected Dictionary<string, string> Values { get; } = new(StringComparer.Ordinal);

    public IEnumerable<string> Keys => Values.Keys;

    public string? LastError { get; protected set; }

    /// <summary>True when a write happened since the last flush.</summary>
    public bool IsDirty { get; protected set; }

    public bool HasKey(string key) => Values.ContainsKey(key);

    public string? GetString(string key) => Values.GetValueOrDefault(key);

    public void SetString(string key, string value)
    {
        if (Values.TryGetValue(key, out var old) && old == value)
            return;
        Values[key] = value;
        IsDirty = true;
    }

    public void DeleteKey(string key) => IsDirty |= Values.Remove(key);

    public void DeleteAll()
    {
        Values.Clear();
        IsDirty = true;
    }

    public virtual bool Flush()
    {
        IsDirty = false;
        return true;
    }

    /// <summary>A copy of every pair, for saving.</summary>
    public Dictionary<string, string> Snapshot() => new(Values, StringComparer.Ordinal);
}
