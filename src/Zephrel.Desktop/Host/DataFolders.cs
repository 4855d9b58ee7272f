namespace Zephrel.Desktop.Host;

/// <summary>Where the game keeps saves and logs, and where its shipped content lies.</summary>
public static class DataFolders
{
    private const string Product = "Zephrel";

    /// <summary>
    /// The user's data folder for the game: $XDG_DATA_HOME/Zephrel (or ~/.local/share/Zephrel) on Linux,
    /// Application Support on macOS, AppData on Windows. <paramref name="overrideDir"/> wins when given.
    /// </summary>
    public static string UserData(string? overrideDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Path.GetFullPath(overrideDir);
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), Product);
        var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", Product);
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules ignore a relative path.
        var root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(root, Product);
    }

    /// <summary>Creates the folder; null when it exists and is writable, otherwise why not.</summary>
    public static string? Prepare(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot use the data folder {folder}: {e.Message}";
        }
    }

    /// <summary>
    /// The content folder: beside the program once built, else the repository's, found by walking up from
    /// <paramref name="start"/> (a run straight from the source tree).
    /// </summary>
    public static string? Content(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
