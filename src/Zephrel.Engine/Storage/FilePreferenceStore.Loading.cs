namespace Zephrel.Engine;

/// <summary>Opening the saves: the lock, then the main file, else the backup.</summary>
public sealed partial class FilePreferenceStore
{
    private readonly List<string> setAside = [];

    private void Load()
    {
        foreach (var path in new[] { MainPath, BackupPath })
        {
            if (!File.Exists(path))
                continue;
            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail($"The saves in {path} cannot be read: {e.Message}");
                continue;
            }
            if (Decode(bytes) is { } values)
            {
                foreach (var (key, value) in values)
                    Values[key] = value;
                return;
            }
            // A read-only copy leaves the files to the copy that owns them.
            if (!IsReadOnly)
                PutAside(path);
        }
    }

    private void PutAside(string path)
    {
        for (var n = 1; n < 1000; n++)
        {
            var target = $"{path}.unreadable-{n}";
            if (File.Exists(target))
                continue;
            try
            {
                File.Move(path, target, overwrite: false);
                setAside.Add(target);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Fail($"An unreadable save {path} could not be set aside: {e.Message}");
            }
            return;
        }
    }

    private FileStream? TryLock(string path)
    {
        try
        {
            // Held open without sharing for the store's life; the system drops it if the game dies.
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            Fail($"The save folder {Folder} is not writable: {e.Message}");
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }
}
