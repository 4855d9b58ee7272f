/*
 * Finds the content folder by walking up from the test binaries and builds worlds that read from
 * it.
 */
using Zephrel.Engine;

namespace Zephrel.Game.Tests.Weather;

/// <summary>A world over the repository's content folder, disposed at the end of the test.</summary>
internal static class TestWorlds
{
    public static string ContentFolder
    {
        get
        {
            // Both the folder and the solution file must be present, so a content folder beside
            // the binaries is passed over.
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "content");
                if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Zephrel.sln")))
                    return candidate;
            }
            throw new DirectoryNotFoundException("The repository's content folder was not found.");
        }
    }

    /// <summary>
    /// The caller owns the world and must dispose it.
    /// </summary>
    public static World Create(int seed = 7) =>
        new(new WorldServices { Seed = seed, Content = new FolderContentSource(ContentFolder) });
}
