using Zephrel.Engine;

namespace Zephrel.Tools.Fly;

/// <summary>The shipped content with a few files laid over it, such as a test field's scenario.</summary>
public sealed class OverlayContentSource(IContentSource below) : IContentSource
{
    public MemoryContentSource Top { get; } = new();

    public bool Exists(string path) => Top.Exists(path) || below.Exists(path);
    public string? ReadText(string path) => Top.ReadText(path) ?? below.ReadText(path);
    public byte[]? ReadBytes(string path) => Top.ReadBytes(path) ?? below.ReadBytes(path);
    public string? FullPath(string path) => Top.Exists(path) ? null : below.FullPath(path);

    public IReadOnlyList<string> List(string folder, string pattern = "*") =>
        below.List(folder, pattern).Concat(Top.List(folder, pattern)).Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal).ToList();
}
