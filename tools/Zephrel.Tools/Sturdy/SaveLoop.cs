using System.Globalization;
using Zephrel.Engine;

namespace Zephrel.Tools.Sturdy;

/// <summary>
/// The process that is killed: opens the saves in a folder as the game does, then writes moment after moment into
/// both career records, one moment a frame, handing each frame to the store's background writer. Every few frames
/// it waits for the disk and prints "saved N", so the killer knows what was surely stored.
/// </summary>
public static class SaveLoop
{
    public static int Run(string folder, IContentSource content)
    {
        using var store = new FilePreferenceStore(folder);
        if (store.IsReadOnly)
        {
            Console.Error.WriteLine($"save-loop: the saves in {folder} are held by another copy");
            return 3;
        }
        using var world = SavedMoment.OpenWorld(store, content);
        var (moment, fault) = SavedMoment.Read();
        if (fault != null)
        {
            Console.Error.WriteLine($"save-loop: {fault}");
            return 1;
        }
        store.WaitForWrites();
        Console.WriteLine("ready " + moment.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            moment++;
            SavedMoment.Write(moment);
            world.Tick(1f / 60f);
            store.Flush();
            if (moment % 5 == 0 && store.WaitForWrites())
                Console.WriteLine("saved " + moment.ToString(CultureInfo.InvariantCulture));
        }
    }
}
