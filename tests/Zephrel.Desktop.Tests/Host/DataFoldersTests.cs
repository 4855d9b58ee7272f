/*
 * Checks where DataFolders puts user data, how it reports a folder it cannot make, and how it
 * searches for the content folder. UserData takes its environment as a lookup function, so the
 * tests hand it lambdas and leave the real variables alone. Prepare and Content run against real
 * temporary files and directories.
 */
using Zephrel.Desktop.Host;

namespace Zephrel.Desktop.Tests.Host;

public class DataFoldersTests
{
    [Fact]
    public void The_data_dir_option_wins_and_becomes_absolute()
    {
        // The lookup answers every name with a path, so any use of the environment in place of the
        // option would show in the result.
        var folder = DataFolders.UserData("saves", _ => "/ignored");
        Assert.Equal(Path.GetFullPath("saves"), folder);
    }

    [Theory]
    [InlineData("/home/ada", "/data", "/data/Zephrel")]
    [InlineData("/home/ada", null, "/home/ada/.local/share/Zephrel")]
    [InlineData("/home/ada", "", "/home/ada/.local/share/Zephrel")]
    [InlineData("/home/ada", "relative/dir", "/home/ada/.local/share/Zephrel")]
    public void On_linux_the_folder_follows_the_xdg_rules(string home, string? xdg, string expected)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // A relative XDG_DATA_HOME is passed over like an unset one, and the folder then falls
        // under HOME.
        var folder = DataFolders.UserData(null, name => name switch { "HOME" => home, "XDG_DATA_HOME" => xdg, _ => null });
        Assert.Equal(expected, folder);
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_reported_not_thrown()
    {
        var file = Path.GetTempFileName();
        try
        {
            var problem = DataFolders.Prepare(Path.Combine(file, "inside-a-file"));
            Assert.NotNull(problem);
            Assert.Contains("cannot use the data folder", problem, StringComparison.Ordinal);
            // Null means success; the new GUID makes sure the folder has to be created.
            Assert.Null(DataFolders.Prepare(Path.Combine(Path.GetTempPath(), $"zephrel-{Guid.NewGuid():N}")));
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Fact]
    public void Content_is_found_beside_the_program_or_up_the_tree()
    {
        var root = Directory.CreateTempSubdirectory("zephrel");
        try
        {
            var deep = Directory.CreateDirectory(Path.Combine(root.FullName, "src", "bin", "Debug"));
            var before = DataFolders.Content(deep.FullName);
            // A content folder may exist somewhere above the temporary root, so only a hit inside
            // the root is ruled out.
            Assert.False(before != null && before.StartsWith(root.FullName, StringComparison.Ordinal));
            Directory.CreateDirectory(Path.Combine(root.FullName, "content"));
            Assert.Equal(Path.Combine(root.FullName, "content"), DataFolders.Content(deep.FullName));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
