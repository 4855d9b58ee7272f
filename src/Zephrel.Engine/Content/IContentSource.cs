namespace Zephrel.Engine;

/// <summary>Read-only access to the shipped content by relative path ("data/gameplay/damages.json").</summary>
public interface IContentSource
{
    bool Exists(string path);

    /// <summary>The file's text, or null when there is no such file.</summary>
    string? ReadText(string path);

    /// <summary>The file's bytes, or null when there is no such file.</summary>
    byte[]? ReadBytes(string path);

    /// <summary>Relative paths of the files in a folder, sorted.</summary>
    IReadOnlyList<string> List(string folder, string pattern = "*");

    /// <summary>The absolute path of a file on disk, where there is one (for native loaders).</summary>
    string? FullPath(string path);
}

/// <summary>Content held in memory, for tests.</summary>
public sealed class MemoryContentSource : IContentSource
{
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);

    public void Add(string path, string text) => Files[path] = System.Text.Encoding.UTF8.GetBytes(text);

    public bool Exists(string path) => Files.ContainsKey(path);

    public string? ReadText(string path) => Files.TryGetValue(path, out var b) ? System.Text.Encoding.UTF8.GetString(b) : null;

    public byte[]? ReadBytes(string path) => Files.GetValueOrDefault(path);

    public IReadOnlyList<string> List(string folder, string pattern = "*")
    {
        var prefix = folder.TrimEnd('/') + "/";
        var ext = pattern.StartsWith("*.", StringComparison.Ordinal) ? pattern[1..] : "";
        return Files.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal) && !k[prefix.Length..].Contains('/') && k.EndsWith(ext, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal).ToList();
    }

    public string? FullPath(string path) => null;
}

/// <summary>Content in a folder on disk.</summary>
public sealed class FolderContentSource(string root) : IContentSource
{
    public string Root { get; } = Path.GetFullPath(root);

    public bool Exists(string path) => File.Exists(Resolve(path));

    public string? ReadText(string path) => Exists(path) ? File.ReadAllText(Resolve(path)) : null;

    public byte[]? ReadBytes(string path) => Exists(path) ? File.ReadAllBytes(Resolve(path)) : null;

    public IReadOnlyList<string> List(string folder, string pattern = "*")
    {
        var dir = Resolve(folder);
        if (!Directory.Exists(dir))
            return [];
        return Directory.GetFiles(dir, pattern).Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'))
            .Order(StringComparer.Ordinal).ToList();
    }

    public string? FullPath(string path) => Exists(path) ? Resolve(path) : null;

    // Content paths are relative and may not climb out of the root.
    private string Resolve(string path)
    {
        var full = Path.GetFullPath(Path.Combine(Root, path));
        return full.StartsWith(Root, StringComparison.Ordinal) ? full : Path.Combine(Root, "__outside__");
    }
}
