using Zephrel.Engine;

namespace Zephrel.Tools;

/// <summary>What a content check gets: the content folder and a source that reads from it.</summary>
public sealed class ContentCheckContext(string contentRoot)
{
    public string ContentRoot { get; } = contentRoot;

    public IContentSource Content { get; } = new FolderContentSource(contentRoot);
}
