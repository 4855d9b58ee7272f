/*
 * Reads each scenery's definition through the content source and writes the scenario text made
 * from it under the same content root. A scenery that cannot be read is reported and skipped, so
 * the others are still written, and the exit code becomes 1.
 */
using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Tools;

/// <summary>Writes each scenery's scenario file from the runways and approach shapes in its designer file.</summary>
public sealed class ScenariosCommand : IToolCommand
{
    public string Name => "scenarios";

    public string Summary => "write content/scenarios/*.json from the runways designed in content/world/ [NAME...] [--content DIR]";

    public int Run(string[] args)
    {
        var root = ContentFolder.Find(args);
        var content = new FolderContentSource(root);
        var failed = false;
        // Arguments that are not known scenery names are dropped here, options included; with no
        // name left, all sceneries are written.
        var names = args.Where(a => SceneryNames.All.Contains(a)).ToArray();
        foreach (var name in names.Length > 0 ? names : SceneryNames.All)
        {
            var definition = SceneryDefinitionReader.Load(content, name, out var problem);
            if (definition == null)
            {
                Console.Error.WriteLine($"{SceneryDefinitionReader.PathOf(name)}: {problem}");
                failed = true;
                continue;
            }
            var path = Path.Combine(root, ScenarioGeometryReader.PathOf(name));
            // WriteAllText does not create folders, so the target folder must exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, ScenarioWriter.Write(definition));
            Console.WriteLine($"wrote {ScenarioGeometryReader.PathOf(name)}: {definition.Runways.Count} runways, {definition.Runways.Sum(r => r.Paths.Count)} glide paths");
        }
        return failed ? 1 : 0;
    }
}
