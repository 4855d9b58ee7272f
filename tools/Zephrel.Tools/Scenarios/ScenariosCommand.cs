using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Tools;

/// <summary>Writes each scenery's scenario file from the runways and approach shapes in its designer file.</summary>
public sealed class ScenariosCommand : IToolCommand
{
    public string Name => "scenarios";

    public string Summary => "write content/scenarios/*.json from the runways designed in content/world/";

    public int Run(string[] args)
    {
        var root = ContentFolder.Find();
        if (root == null)
        {
            Console.Error.WriteLine("scenarios: no content/ folder here or above");
            return 1;
        }
        var content = new FolderContentSource(root);
        var failed = false;
        foreach (var name in args.Length > 0 ? args : SceneryNames.All)
        {
            var definition = SceneryDefinitionReader.Load(content, name, out var problem);
            if (definition == null)
            {
                Console.Error.WriteLine($"{SceneryDefinitionReader.PathOf(name)}: {problem}");
                failed = true;
                continue;
            }
            var path = Path.Combine(root, ScenarioGeometryReader.PathOf(name));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, ScenarioWriter.Write(definition));
            Console.WriteLine($"wrote {ScenarioGeometryReader.PathOf(name)}: {definition.Runways.Count} runways, {definition.Runways.Sum(r => r.Paths.Count)} glide paths");
        }
        return failed ? 1 : 0;
    }
}
