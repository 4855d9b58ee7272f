/*
 * Gives the content tools whole-file reading, replacing and appending in one encoding. A missing
 * file is logged and read as null, so callers must tell null from an empty file.
 */
using System.Text;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Missions;

/// <summary>Reads and writes UTF-8 text files for the content tools; every written line ends with a line break.</summary>
public static class TextFileHandler
{
    /// <summary>
    /// Written files start directly with their text, without a byte order mark.
    /// </summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string? ReadAll(string fileName)
    {
        if (File.Exists(fileName))
            return File.ReadAllText(fileName, Utf8);
        DebugLog.Log("File Not Found : " + fileName);
        return null;
    }

    public static List<string>? ReadLines(string fileName)
    {
        if (File.Exists(fileName))
            return [.. File.ReadAllLines(fileName, Utf8)];
        DebugLog.Log("File Not Found : " + fileName);
        return null;
    }

    public static void Write(string fileName, string line) => Write(fileName, [line]);

    /// <summary>
    /// The text is built in full before the file is touched, so a failure while enumerating the
    /// lines leaves the old file as it was.
    /// </summary>
    public static void Write(string fileName, IEnumerable<string> lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines)
            text.Append(line).Append('\n');
        File.WriteAllText(fileName, text.ToString(), Utf8);
    }

    /// <summary>
    /// An empty line is logged and refused, so this cannot add a blank line.
    /// </summary>
    public static void Append(string fileName, string line)
    {
        if (string.IsNullOrEmpty(fileName) || string.IsNullOrEmpty(line))
        {
            DebugLog.Log("File name or line null!");
            return;
        }
        File.AppendAllText(fileName, line + "\n", Utf8);
    }
}
