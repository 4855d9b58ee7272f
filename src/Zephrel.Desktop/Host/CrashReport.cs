using System.Runtime.InteropServices;
using System.Text;

namespace Zephrel.Desktop.Host;

/// <summary>Writes what is needed to chase a crash: version, system and stack, into the data folder.</summary>
public static class CrashReport
{
    /// <summary>Writes the log and returns its path, or null when even that failed.</summary>
    public static string? Write(Exception exception, string? folder, DateTime utcNow)
    {
        var text = new StringBuilder()
            .AppendLine($"Zephrel {ProgramInfo.Version} crashed at {utcNow:yyyy-MM-dd HH:mm:ss} UTC")
            .AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})")
            .AppendLine($"Runtime: {RuntimeInformation.FrameworkDescription}")
            .AppendLine()
            .AppendLine(exception.ToString())
            .ToString();
        foreach (var dir in new[] { folder, Path.GetTempPath() })
        {
            if (dir == null)
                continue;
            try
            {
                Directory.CreateDirectory(dir);
                var path = Path.Combine(dir, $"crash-{utcNow:yyyyMMdd-HHmmss}.log");
                File.WriteAllText(path, text);
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Try the next folder.
            }
        }
        return null;
    }
}
