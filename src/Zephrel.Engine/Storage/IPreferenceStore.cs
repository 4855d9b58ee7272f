namespace Zephrel.Engine;

/// <summary>
/// The key-value preference store. Every value is text; typed access lives with the game's key table.
/// Writes of one frame are gathered and saved together by <see cref="Flush"/>.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);

    string? GetString(string key);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    IEnumerable<string> Keys { get; }

    /// <summary>Writes pending changes; false when they could not be saved (the reason is in <see cref="LastError"/>).</summary>
    bool Flush();

    /// <summary>Why the last save failed, or null.</summary>
    string? LastError { get; }
}
