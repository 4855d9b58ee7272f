namespace Zephrel.Tools;

/// <summary>Finds the repository's content/ folder: from --content DIR, else upward from the working folder.</summary>
public static class ContentFolder
{
    public static string Find(string[] args)
    {
        var i = Array.IndexOf(args, "--content");
        if (i >= 0 && i + 1 < args.Length)
            return Path.GetFullPath(args[i + 1]);
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Zephrel.sln")))
                return Path.Combine(dir.FullName, "content");
        return Path.GetFullPath("content");
    }
}
