using System.Collections;
using System.Text.Json.Nodes;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Missions;

/// <summary>What the three gameplay-data readers share: the folder, cached parsed files and the first load error.</summary>
public abstract class GameplayDataReader
{
    /// <summary>The folder of the gameplay data files, relative to content/.</summary>
    public const string jsonFilesPath = "data/gameplay";

    public const int MaxNumberOfFieldsLoadedPerFrame = GameplayJson.MaxNumberOfFieldsLoadedPerFrame;

    // Files that are there but malformed: reported once, not parsed again on every use.
    private readonly HashSet<string> malformed = new(StringComparer.Ordinal);

    /// <summary>Why a list could not be loaded, naming the file, the row and the key; null while all is well.</summary>
    public ContentException? LoadError { get; private set; }

    public static string PathOf(string fileName) => $"{jsonFilesPath}/{fileName}.json";

    /// <summary>The parsed file, loaded on first use; an absent file is not cached, so the next use tries again.</summary>
    protected JsonObject? LoadRoot(ref JsonObject? cache, string fileName)
    {
        if (cache != null || malformed.Contains(fileName))
            return cache;
        try
        {
            cache = GameplayJson.LoadObject(World.Current.Content, PathOf(fileName));
        }
        catch (ContentException e)
        {
            malformed.Add(fileName);
            Fail(e);
        }
        return cache;
    }

    protected JsonArray? LookUp(ref JsonArray? cache, JsonObject? root, string key) => cache ??= GameplayJson.Array(root, key);

    /// <summary>A loading routine that reports a missing file before it looks for the row array.</summary>
    protected IEnumerator Load<T>(string fileName, JsonObject? root, string arrayKey, JsonArray? array, List<T> target,
        Func<RowContext, T> read, Action done)
    {
        if (root == null)
        {
            target.Clear();
            // A malformed file was reported when it was read; calling it missing as well would mislead.
            if (!malformed.Contains(fileName))
                Fail(new ContentException(PathOf(fileName), "the file is missing"));
            return Enumerable.Empty<object>().GetEnumerator();
        }
        return GameplayJson.LoadRows(PathOf(fileName), arrayKey, array, target, read, done, Fail);
    }

    private void Fail(ContentException e)
    {
        LoadError ??= e;
        DebugLog.LogError(e.Message);
    }
}
