using Zephrel.Engine;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>The repository's content/ folder, found upwards from the test binary.</summary>
internal static class ShippedContent
{
    public static readonly string Root = Find();

    public static FolderContentSource Source() => new(Root);

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "content", "world")))
                return Path.Combine(dir.FullName, "content");
        throw new DirectoryNotFoundException("content/world not found above the test binary");
    }
}
