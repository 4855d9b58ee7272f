/*
 * Runs the table conversion and writes each resulting root as a data file under the content
 * folder. Conversion finishes in memory before the first write, so a bad table leaves the existing
 * files untouched and gives exit code 1.
 */
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Tools;

/// <summary>Makes the gameplay data files from the designer tables. Nothing is written unless every table converts.</summary>
public sealed class ConvertCommand : IToolCommand
{
    public string Name => "convert";

    public string Summary => "make content/data/gameplay/*.json from content/tables/*.csv [--content DIR]";

    public int Run(string[] args)
    {
        var content = ContentFolder.Find(args);
        List<(string Path, System.Text.Json.Nodes.JsonObject Root)> files;
        try
        {
            files = GameplayConversion.Convert(content);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"convert: {e.Message}");
            return 1;
        }
        foreach (var (path, root) in files)
        {
            var full = Path.Combine(content, path);
            // Creates the folder on a first run and does nothing when it already exists.
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            TextFileHandler.Write(full, GameplayTables.Layout(root));
            Console.WriteLine($"wrote {path}");
        }
        return 0;
    }
}
