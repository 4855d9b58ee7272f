using Zephrel.Engine;

namespace Zephrel.Game.Foundation;

/// <summary>The game's logging facade. Ordinary lines go to the developer channel only; errors to the world's log.</summary>
public static class DebugLog
{
    public static void Log(string message)
    {
        if (World.IsRunning)
            World.Current.Log.Info(message);
    }

    public static void ForceLog(object? message) => Log(message?.ToString() ?? "");

    public static void LogError(object? message, EngineObject? context = null)
    {
        if (World.IsRunning)
            World.Current.Log.Error(message?.ToString() ?? "", context);
    }

    /// <summary>Appends one line to a file in the data folder; an empty message writes nothing.</summary>
    public static void LogFile(string message, string fileName)
    {
        if (string.IsNullOrEmpty(message) || World.Current.Services.DataFolder is not { } folder)
            return;
        // The name is a plain file name inside the data folder, never a path.
        var safe = Path.GetFileName(fileName);
        if (safe.Length == 0)
            return;
        File.AppendAllText(Path.Combine(folder, safe), message + Environment.NewLine);
    }
}
