/*
 * Climbs from the test binary's folder to the nearest one holding Zephrel.sln and keeps the path
 * of its content folder; if none is found, it throws.
 */
namespace Zephrel.Game.Tests.Gameplay;

/// <summary>The repository's content folder, found upwards from the test binary.</summary>
public static class RepositoryContent
{
    public static string Folder { get; } = Find();

    private static string Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Zephrel.sln")))
            dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("No repository above the tests."), "content");
    }
}
