namespace Zephrel.Desktop.Host;

/// <summary>The game could not start; the message is one line for the terminal.</summary>
public sealed class HostStartException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}

public static class ExitCodes
{
    public const int Ok = 0;
    public const int BadArguments = 2;
    public const int NoWindow = 3;
    public const int ErrorsLogged = 4;
    public const int Crashed = 70;
}
