using System.Text.Json;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>
/// An append-only file of one JSON object per line in the data folder, started over when it would pass its size
/// cap (the previous one is kept as .old). Without a data folder the lines are kept in memory only.
/// </summary>
public sealed class JsonLinesLog(string fileName, int maxBytes)
{
    private readonly List<string> recent = [];
    private bool warned;

    /// <summary>The lines written in this run, newest last (at most 200).</summary>
    public IReadOnlyList<string> Recent => recent;

    public string? FilePath => World.IsRunning && World.Current.Services.DataFolder is { } folder ? Path.Combine(folder, fileName) : null;

    public void Write(object record)
    {
        var line = JsonSerializer.Serialize(record);
        recent.Add(line);
        if (recent.Count > 200)
            recent.RemoveAt(0);
        if (FilePath is not { } path)
            return;
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length + line.Length + 1 > maxBytes)
                File.Move(path, path + ".old", overwrite: true);
            File.AppendAllText(path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A log is a record, never a reason to stop: the problem is said once and the lines stay in memory.
            if (!warned)
                World.Current.Log.Warning($"{fileName} not written: {e.Message}");
            warned = true;
        }
    }
}
