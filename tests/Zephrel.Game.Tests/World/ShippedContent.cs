using Zephrel.Engine;

namespace Zephrel.Game.Tests.Scenery;

/// <summary>The repository's content/ folder, found upwards from the test binary.</summary>
internal static class ShippedContent
{
    public static readonly string Root = Find();

    public static FolderContentSource Source() => new(Root);

    // The repository's own folder: a content copy left in the build output by an older build may be incomplete.
    private static string Find() => Gameplay.RepositoryContent.Folder;
}
