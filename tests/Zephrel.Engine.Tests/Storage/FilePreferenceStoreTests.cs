/*
 * Checks the file-backed preference store through real files in a temporary folder. Most tests
 * write with one store and open another on the same folder, since the new one shows what reached
 * the disk. Others lay down damaged or blocking files first and check how the store reports them.
 * Changes made after the last flush are saved when a store is disposed, so the using blocks mark
 * where one run of the game ends and the next begins.
 */
using System.Text;

namespace Zephrel.Engine.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A path of its own for each test. Nothing is created here, which is why Dispose looks for the
    /// folder before deleting it.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "zephrel-saves-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Values_survive_a_restart_and_the_previous_save_is_kept_as_backup()
    {
        using (var store = new FilePreferenceStore(folder))
        {
            store.SetString("SoundOnOff", "1");
            store.SetString("odd \"key\"\n", "naïve ✈ \u0000 text");
            // A lone surrogate has no UTF-8 form and comes back as U+FFFD, while the emoji, a full
            // pair, survives.
            store.SetString("broken", "half a pair \ud800 and 😀");
            Assert.True(store.Flush());
            // Waiting gets "1" into a save of its own before "0" is set. The next save then has a
            // complete file to keep as the backup.
            Assert.True(store.WaitForWrites());
            store.SetString("SoundOnOff", "0");
            store.DeleteKey("missing");
        }
        using (var store = new FilePreferenceStore(folder))
        {
            Assert.Equal("0", store.GetString("SoundOnOff"));
            Assert.Equal("naïve ✈ \u0000 text", store.GetString("odd \"key\"\n"));
            Assert.Equal("half a pair \ufffd and 😀", store.GetString("broken"));
            Assert.Null(store.LastError);
            Assert.False(store.Failed);
        }
        // The backup is one save behind: the main file says "0" and this one still says "1".
        var backup = FilePreferenceStore.Decode(File.ReadAllBytes(Path.Combine(folder, "preferences.json.bak")));
        Assert.Equal("1", backup?["SoundOnOff"]);
    }

    /// <summary>
    /// Each row is a label for the failure message and the bytes of the main file. The last two are
    /// valid JSON of the wrong shape: a number as a value, and an array at the top.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "cut short", Encoding.UTF8.GetBytes("{\n  \"SoundOnOff\": \"1\",\n  \"play") },
        { "zero-filled", new byte[4096] },
        { "empty", [] },
        { "garbage", [0xFF, 0xFE, 0x00, 0x13, 0x37, 0x42] },
        { "not strings", Encoding.UTF8.GetBytes("{\"SoundOnOff\": 1}") },
        { "not an object", Encoding.UTF8.GetBytes("[\"SoundOnOff\"]") },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void An_unreadable_main_file_is_set_aside_and_the_backup_used(string damage, byte[] bytes)
    {
        Directory.CreateDirectory(folder);
        var main = Path.Combine(folder, "preferences.json");
        File.WriteAllText(main + ".bak", "{\"SoundOnOff\": \"1\"}");
        File.WriteAllBytes(main, bytes);
        // The first number is already taken, so the damaged file has to go to .unreadable-2
        // without touching this one.
        File.WriteAllText(main + ".unreadable-1", "an earlier casualty");

        using (var store = new FilePreferenceStore(folder))
        {
            Assert.Equal("1", store.GetString("SoundOnOff"));
            Assert.Equal([main + ".unreadable-2"], store.SetAside);
        }
        Assert.Equal(bytes, File.ReadAllBytes(main + ".unreadable-2"));
        Assert.Equal("an earlier casualty", File.ReadAllText(main + ".unreadable-1"));
        // The main file was moved, not copied, and no value changed afterwards, so closing the
        // store writes no new one.
        Assert.False(File.Exists(main), damage);
    }

    [Fact]
    public void A_second_copy_reads_the_saves_but_never_writes_over_them()
    {
        // Stays open to the end of the test, so the later stores find the folder in use.
        using var first = new FilePreferenceStore(folder);
        first.SetString("owner", "first");
        first.WaitForWrites();

        using (var second = new FilePreferenceStore(folder))
        {
            Assert.True(second.IsReadOnly);
            Assert.NotNull(second.LastError);
            Assert.Equal("first", second.GetString("owner"));
            second.SetString("owner", "second");
            // The read-only copy still takes the value in memory, but Flush returns false because
            // nothing is saved.
            Assert.False(second.Flush());
            Assert.Equal("second", second.GetString("owner"));
        }
        first.SetString("more", "1");
        first.WaitForWrites();
        using var third = new FilePreferenceStore(folder);
        Assert.Equal("first", third.GetString("owner"));
        Assert.Equal("1", third.GetString("more"));
    }

    [Fact]
    public void An_unusable_data_folder_is_reported()
    {
        Directory.CreateDirectory(folder);
        // A file stands where a parent folder is needed, so the saves folder cannot be created.
        // The constructor must report this and not throw, and values still work in memory.
        var blocker = Path.Combine(folder, "a file");
        File.WriteAllText(blocker, "");
        using var store = new FilePreferenceStore(Path.Combine(blocker, "saves"));
        Assert.True(store.Failed);
        Assert.NotNull(store.LastError);
        store.SetString("SoundOnOff", "1");
        Assert.False(store.Flush());
        Assert.Equal("1", store.GetString("SoundOnOff"));
    }

    [Fact]
    public void A_save_that_fails_later_is_reported_and_a_later_one_clears_it()
    {
        using var store = new FilePreferenceStore(folder);
        store.SetString("a", "1");
        // The first save must be finished before the temporary path is blocked, or it could be the
        // one that fails.
        Assert.True(store.WaitForWrites());
        // A folder where the temporary file should go makes the next write fail.
        Directory.CreateDirectory(Path.Combine(folder, "preferences.json.tmp"));
        store.SetString("a", "2");
        Assert.False(store.WaitForWrites());
        Assert.True(store.Failed);
        Assert.NotNull(store.LastError);
        Directory.Delete(Path.Combine(folder, "preferences.json.tmp"));
        // Removing the obstacle is not enough: the failure is cleared by the next write that
        // succeeds.
        store.SetString("a", "3");
        Assert.True(store.WaitForWrites());
        Assert.False(store.Failed);
    }
}
