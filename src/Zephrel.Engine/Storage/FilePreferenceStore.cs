using System.Text;
using System.Text.Json;

namespace Zephrel.Engine;

/// <summary>
/// The preference store on disk: one file, "preferences.json" in the data folder, holding a JSON object whose
/// values are all strings (UTF-8, keys sorted). <see cref="Flush"/> takes what a frame changed and hands it to a
/// background writer, which writes a temporary file, flushes it to disk and renames it over the main file after
/// moving the main file to "preferences.json.bak". At any moment the main file or the backup is a complete save.
/// A file that cannot be read is renamed aside ("preferences.json.unreadable-1", never overwritten) and the backup
/// is used. A lock file held open for the store's life keeps a second copy of the game from writing: that copy
/// reads the saves, keeps its changes in memory and says so in <see cref="LastError"/>.
/// </summary>
public sealed partial class FilePreferenceStore : MemoryPreferenceStore, IDisposable
{
    public const string FileName = "preferences.json";

    private readonly FileStream? lockFile;
    private readonly object gate = new();
    private byte[]? pending;
    private bool writing;
    private string? writeError;
    private bool writeFinished;
    private Task writer = Task.CompletedTask;

    public FilePreferenceStore(string folder)
    {
        Folder = Path.GetFullPath(folder);
        MainPath = Path.Combine(Folder, FileName);
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail($"The save folder {Folder} cannot be made: {e.Message}");
            IsReadOnly = true;
            return;
        }
        lockFile = TryLock(Path.Combine(Folder, FileName + ".lock"));
        if (lockFile == null && !Failed)
        {
            IsReadOnly = true;
            LastError = "Another copy of the game is running, so this one will not save.";
        }
        Load();
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string BackupPath => MainPath + ".bak";
    private string TemporaryPath => MainPath + ".tmp";

    /// <summary>True when changes are kept in memory only: another copy holds the saves, or the folder is unusable.</summary>
    public bool IsReadOnly { get; }

    /// <summary>True while saving fails (an unwritable folder, a full disk); the game tells the player.</summary>
    public bool Failed { get; private set; }

    /// <summary>Unreadable files that were renamed aside while loading, for the log.</summary>
    public IReadOnlyList<string> SetAside => setAside;

    /// <summary>Hands this frame's changes to the writer; false when saving is impossible or the last write failed.</summary>
    public override bool Flush()
    {
        TakeWriteResult();
        if (!IsDirty)
            return !Failed;
        if (IsReadOnly)
            return false;
        var bytes = Encode(Values);
        IsDirty = false;
        lock (gate)
        {
            pending = bytes;
            if (!writing)
            {
                writing = true;
                writer = Task.Run(WriteLoop);
            }
        }
        return !Failed;
    }

    /// <summary>Saves now and blocks until it is on disk; false when it is not. For quitting and tests.</summary>
    public bool WaitForWrites(TimeSpan? timeout = null)
    {
        Flush();
        Task running;
        lock (gate)
            running = writer;
        running.Wait(timeout ?? TimeSpan.FromSeconds(10));
        TakeWriteResult();
        return !Failed && !IsReadOnly;
    }

    public void Dispose()
    {
        WaitForWrites();
        lockFile?.Dispose();
    }

    private void WriteLoop()
    {
        while (true)
        {
            byte[]? bytes;
            lock (gate)
            {
                bytes = pending;
                pending = null;
                if (bytes == null)
                {
                    writing = false;
                    return;
                }
            }
            string? error = null;
            try
            {
                WriteAtomically(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                error = $"The game could not be saved in {Folder}: {e.Message}";
            }
            lock (gate)
            {
                writeError = error;
                writeFinished = true;
            }
        }
    }

    private void WriteAtomically(byte[] bytes)
    {
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(MainPath))
            File.Move(MainPath, BackupPath, overwrite: true);
        File.Move(TemporaryPath, MainPath, overwrite: true);
    }

    // The writer only records how its last write went; the flags change on the game's thread.
    private void TakeWriteResult()
    {
        string? error;
        lock (gate)
        {
            if (!writeFinished)
                return;
            writeFinished = false;
            error = writeError;
        }
        if (error != null)
        {
            Fail(error);
        }
        else if (Failed)
        {
            Failed = false;
            LastError = null;
        }
    }

    private void Fail(string message)
    {
        Failed = true;
        LastError = message;
    }

    internal static byte[] Encode(Dictionary<string, string> values)
    {
        var keys = values.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var key in keys)
                json.WriteString(WellFormed(key), WellFormed(values[key]));
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>The text with any half of a surrogate pair replaced (U+FFFD), which JSON cannot carry.</summary>
    private static string WellFormed(string text)
    {
        foreach (var c in text)
            if (char.IsSurrogate(c))
                return Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
        return text;
    }

    /// <summary>The pairs of a saved file, or null when it is not a complete JSON object of strings.</summary>
    internal static Dictionary<string, string>? Decode(byte[] bytes)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                    return null;
                values[property.Name] = property.Value.GetString()!;
            }
            return values;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
