/*
 * Parses the command line, answers help and version requests without starting the host, and
 * otherwise runs the host and returns its exit code. Main handles bad arguments; Play handles
 * failures from the host, and its catch-all shares ReportCrash with a process-wide handler.
 */
using Zephrel.Desktop.Host;

namespace Zephrel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try
        {
            options = HostOptions.Parse(args);
        }
        catch (FormatException e)
        {
            Console.Error.WriteLine($"Zephrel: {e.Message}");
            return ExitCodes.BadArguments;
        }
        // Help wins when both flags are set, as it returns first.
        if (options.ShowHelp)
        {
            Console.WriteLine(HostOptions.HelpText);
            return ExitCodes.Ok;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"Zephrel {ProgramInfo.Version}");
            return ExitCodes.Ok;
        }
        return Play(options);
    }

    private static int Play(HostOptions options)
    {
        var dataFolder = DataFolders.UserData(options.DataDir, Environment.GetEnvironmentVariable);
        // Covers exceptions the try below cannot catch, such as those thrown on other threads.
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception exception)
                ReportCrash(exception, dataFolder);
        };
        try
        {
            // If Run throws, the host is disposed before a catch body below runs, so the crash is
            // reported after its teardown.
            using var host = DesktopHost.Start(options);
            return host.Run();
        }
        catch (HostStartException e)
        {
            // A failed start brings its own exit code and leaves no crash log.
            Console.Error.WriteLine($"Zephrel: {e.Message}");
            return e.ExitCode;
        }
        catch (Exception e)
        {
            ReportCrash(e, dataFolder);
            return ExitCodes.Crashed;
        }
    }

    private static void ReportCrash(Exception exception, string dataFolder)
    {
        var path = CrashReport.Write(exception, dataFolder, DateTime.UtcNow);
        Console.Error.WriteLine($"Zephrel crashed: {exception.GetType().Name}: {exception.Message}");
        Console.Error.WriteLine(path == null ? "The crash log could not be written." : $"The crash log is at {path}");
    }
}
