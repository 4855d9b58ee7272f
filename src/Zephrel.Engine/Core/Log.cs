namespace Zephrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the world's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, string? Context);

/// <summary>The world's log. Errors reach <see cref="Written"/>; the host prints them and tests fail on them.</summary>
public sealed class Log
{
    private readonly List<LogEntry> recent = [];

    /// <summary>Every line as it is written.</summary>
    public event Action<LogEntry>? Written;

    /// <summary>Lines below this level are dropped.</summary>
    public LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public int ErrorCount { get; private set; }

    /// <summary>The last hundred lines, for the developer console.</summary>
    public IReadOnlyList<LogEntry> Recent => recent;

    public void Info(string message) => Write(LogLevel.Info, message, null);

    public void Warning(string message) => Write(LogLevel.Warning, message, null);

    public void Error(string message, EngineObject? context = null) => Write(LogLevel.Error, message, Describe(context));

    public void Exception(Exception exception, EngineObject? context = null) =>
        Write(LogLevel.Error, exception.ToString(), Describe(context));

    private void Write(LogLevel level, string message, string? context)
    {
        if (level < MinimumLevel)
            return;
        if (level == LogLevel.Error)
            ErrorCount++;
        var entry = new LogEntry(level, message, context);
        if (recent.Count == 100)
            recent.RemoveAt(0);
        recent.Add(entry);
        Written?.Invoke(entry);
    }

    private static string? Describe(EngineObject? context) => context switch
    {
        null => null,
        Component c => $"{c.GameObject.Name} ({c.GetType().Name})",
        GameObject g => g.Name,
        _ => context.ToString(),
    };
}
