using System.Reflection;

namespace Zephrel.Desktop.Host;

/// <summary>The build's own facts.</summary>
public static class ProgramInfo
{
    /// <summary>The version the build was stamped with, such as "1.3.0".</summary>
    public static string Version { get; } = ReadVersion();

    private static string ReadVersion()
    {
        var assembly = typeof(ProgramInfo).Assembly;
        var informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrEmpty(informational))
        {
            // Source-linked builds append "+commit".
            var plus = informational.IndexOf('+', StringComparison.Ordinal);
            return plus < 0 ? informational : informational[..plus];
        }
        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
