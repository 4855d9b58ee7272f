/*
 * Turns a scenery's two files into one plan, replacing a file that can't be read with a fallback
 * and a warning instead of failing. The designer definition is settled first, because the runway
 * fallback is derived from it.
 */
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Reads a scenery's designer file and scenario file and makes its plan; what is missing is logged and left out.</summary>
public static class SceneryPlanner
{
    public static SceneryPlan Plan(IContentSource content, string scenery, Action<string>? warn = null)
    {
        var warnings = new List<string>();
        // Each message goes into the list the plan receives as well as to the optional callback,
        // so it is kept even when warn is null.
        void Warn(string message)
        {
            warnings.Add(message);
            warn?.Invoke(message);
        }
        var definition = SceneryDefinitionReader.Load(content, scenery, out var problem);
        if (definition == null)
        {
            Warn($"{SceneryDefinitionReader.PathOf(scenery)}: {problem}; the scenery is flat and empty.");
            definition = new SceneryDefinition { Name = scenery };
        }
        else
            foreach (var breach in SceneryDefinitionReader.Validate(definition))
                Warn($"{SceneryDefinitionReader.PathOf(scenery)}: {breach}; built without it.");
        // A null result, not an empty one, triggers the fallback below, so a scenario read as
        // having zero runways keeps zero.
        var runways = ScenarioGeometryReader.Read(content.ReadText(ScenarioGeometryReader.PathOf(scenery)), out var scenarioProblem);
        if (runways == null)
        {
            Warn($"{ScenarioGeometryReader.PathOf(scenery)}: {scenarioProblem}; the runways are laid out from the designer file.");
            runways = definition.Runways.Select(ScenarioWriter.Geometry).ToList();
        }
        return new SceneryPlan(definition, runways, warnings);
    }
}
