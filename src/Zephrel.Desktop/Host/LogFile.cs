namespace Zephrel.Desktop.Host;

/// <summary>
/// The log's warnings and errors of this run, in the data folder, so a failure screen can say where to look. The
/// previous run's file is kept beside it; a file that cannot be written is given up on quietly.
/// </summary>
public sealed class LogFile
{
    public const string FileName = "zephrel.log";
    public const string PreviousFileName = "zephrel.previous.log";

    /// <summary>Bytes written at most in one run, so a fault that repeats every frame cannot fill the disk.</summary>
    public const long MaxBytes = 4 * 1024 * 1024;

    private long written;

    private LogFile(string path) => Path = path;

    public string Path { get; }

    public bool Broken { get; private set; }

    /// <summary>Starts this run's file in <paramref name="folder"/>, or null when it cannot be made.</summary>
    public static LogFile? Open(string? folder)
    {
        if (folder == null)
            return null;
        var path = System.IO.Path.Combine(folder, FileName);
        try
        {
            if (File.Exists(path))
                File.Move(path, System.IO.Path.Combine(folder, PreviousFileName), overwrite: true);
            File.WriteAllText(path, $"Zephrel {ProgramInfo.Version}, started {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC\n");
            return new LogFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Append(string line)
    {
        if (Broken || written > MaxBytes)
            return;
        try
        {
            File.AppendAllText(Path, line + "\n");
            written += line.Length + 1;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Broken = true;
        }
    }
}
