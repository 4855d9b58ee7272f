namespace Zephrel.Tools;

/// <summary>Finds the repository's content/ folder from the working directory or the tool's own.</summary>
public static class ContentFolder
{
    public static string? Find()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
                if (Directory.Exists(Path.Combine(dir.FullName, "content", "world")))
                    return Path.Combine(dir.FullName, "content");
        return null;
    }
}
