using Zephrel.Engine;

namespace Zephrel.SaveWriter;

/// <summary>
/// Opens the store in the folder given, then saves generation after generation of a state whose parts all name the
/// same generation, so a reader can tell a complete state from a mixed or cut one.
/// </summary>
public static class Program
{
    public const int Parts = 40;

    public static int Main(string[] args)
    {
        using var store = new FilePreferenceStore(args[0]);
        if (store.IsReadOnly)
            return 3;
        var generation = int.Parse(store.GetString("generation") ?? "0", System.Globalization.CultureInfo.InvariantCulture);
        Console.WriteLine("ready");
        while (true)
        {
            generation++;
            Write(store, generation);
            store.Flush();
            if (generation % 7 == 0)
                store.WaitForWrites();
        }
    }

    public static void Write(IPreferenceStore store, int generation)
    {
        var text = generation.ToString(System.Globalization.CultureInfo.InvariantCulture);
        for (var i = 0; i < Parts; i++)
            store.SetString($"part{i:00}", text + new string('x', 200 + i * 13));
        store.SetString("generation", text);
    }
}
