using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Zephrel.Desktop.Host;

/// <summary>Writes what is needed to chase a crash: version, system and stack, into the data folder.</summary>
public static class CrashReport
{
    /// <summary>Writes the log and returns its path, or null when even that failed.</summary>
    public static string? Write(Exception exception, string? folder, DateTime utcNow)
    {
        // Dates in the Gregorian calendar and plain digits whatever the player's language, in the text and the name.
        var invariant = CultureInfo.InvariantCulture;
        var text = new StringBuilder()
            .AppendLine(invariant, $"Zephrel {ProgramInfo.Version} crashed at {utcNow:yyyy-MM-dd HH:mm:ss} UTC")
            .AppendLine(invariant, $"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture})")
            .AppendLine(invariant, $"Runtime: {RuntimeInformation.FrameworkDescription}")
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
                var path = Path.Combine(dir, string.Create(invariant, $"crash-{utcNow:yyyyMMdd-HHmmss}.log"));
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
