namespace Zephrel.Game.Foundation;

/// <summary>A shipped data file that is missing or malformed. The message names the file and the entry.</summary>
public sealed class ContentException(string file, string message, Exception? inner = null)
    : Exception($"{file}: {message}", inner)
{
    public string File { get; } = file;
}
