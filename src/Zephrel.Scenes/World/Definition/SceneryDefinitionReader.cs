/*
 * Turns a scenery's JSON text into a SceneryDefinition and checks it in two separate stages.
 * Loading fetches the text by name and parses it, stopping at the first fault and giving back null
 * with one problem text. Validation is a second call that loading does not make: it gathers broken
 * design rules into a list and goes on after each one. It reads list entries without null checks
 * of its own, so it relies on a definition that has passed parsing. Nothing is kept between calls
 * but the fixed JSON options.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>Reads content/world/NAME.json; unknown keys are errors, so a misspelt number cannot pass unnoticed.</summary>
public static class SceneryDefinitionReader
{
    public const string Folder = "world";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A null where the design needs a value is a damaged file, caught here rather than deep in a builder.
        RespectNullableAnnotations = true,
    };

    public static string PathOf(string scenery) => $"{Folder}/{scenery}.json";

    /// <summary>
    /// Returns either a definition with a null problem or null with a problem text, never both or
    /// neither. The text itself may be null, which counts as a missing file.
    /// </summary>
    public static SceneryDefinition? Parse(string? text, out string? problem)
    {
        problem = null;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "the file is missing or empty";
            return null;
        }
        try
        {
            // The document stays open through the checks below, because the range check walks the
            // raw JSON after the typed object is made. Working on the raw tree covers each number
            // without naming the properties one by one.
            using var document = JsonDocument.Parse(text, DocumentOptions);
            var definition = document.RootElement.Deserialize<SceneryDefinition>(Options);
            // Reached by a file whose whole text is the JSON word null, which deserialises without
            // an exception. The branch sets only the problem, and the return at the end then hands
            // back the null definition.
            if (definition == null)
                problem = "the file holds no object";
            else if (OutOfRange(document.RootElement, "") is { } path)
            {
                problem = $"the number at {path} is beyond ±{Largest:0}";
                return null;
            }
            else if (NullEntry(definition) is { } list)
            {
                problem = $"\"{list}\" holds a null entry";
                return null;
            }
            return definition;
        }
        catch (JsonException e)
        {
            // Covers broken syntax from the first step as well as unknown keys, wrong types and
            // forbidden nulls from the second.
            problem = e.Message;
            return null;
        }
    }

    // The lists whose entries the builders read field by field.
    private static string? NullEntry(SceneryDefinition d)
    {
        (string Name, System.Collections.IList List)[] lists =
        [
            ("vegetation", d.Vegetation), ("fields", d.Fields), ("towns", d.Towns), ("landmarks", d.Landmarks), ("roads", d.Roads),
            ("runways", d.Runways), ("features", d.Terrain?.Features ?? []),
        ];
        // RespectNullableAnnotations does not look at the elements of a list, so "towns": [{},
        // null] deserialises and is caught here, returning "towns". This pass must come first,
        // since the loops after it read members of the entries.
        foreach (var (name, list) in lists)
            foreach (var entry in list)
                if (entry == null)
                    return name;
        foreach (var runway in d.Runways)
            if (runway.Paths.Contains(null!))
                return "paths";
        foreach (var field in d.Fields)
            if (field.Colors.Contains(null!))
                return "colors";
        foreach (var town in d.Towns)
            if (town.WallColors.Contains(null!))
                return "wallColors";
            else if (town.RoofColors.Contains(null!))
                return "roofColors";
        return null;
    }

    // No number of a design is this large, in metres or in counts (a world is 30 km across); a larger one would have
    // the builders lay out a landform or a town without end.
    private const double Largest = 100_000;

    /// <summary>
    /// The text is parsed under these options before Options comes into play, so comments and
    /// trailing commas have to be allowed here too, or the first step would reject them.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// Walks the tree depth first and returns the path of the first number out of range, or null
    /// when there is none. With "towns": [{"x": 5}, {"x": 200000}] it returns ".towns[1].x", the
    /// leading dot coming from the empty root path. The limit holds for every number, so a seed of
    /// 250000 is refused as well.
    /// </summary>
    private static string? OutOfRange(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Number:
                return element.TryGetDouble(out var value) && Math.Abs(value) <= Largest ? null : path;
            case JsonValueKind.Object:
                foreach (var property in element.EnumerateObject())
                    if (OutOfRange(property.Value, $"{path}.{property.Name}") is { } inside)
                        return inside;
                return null;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in element.EnumerateArray())
                    if (OutOfRange(item, $"{path}[{i++}]") is { } inside)
                        return inside;
                return null;
            default:
                return null;
        }
    }

    /// <summary>
    /// Reports only what parsing finds; the caller runs Validate for the design rules.
    /// </summary>
    public static SceneryDefinition? Load(IContentSource content, string scenery, out string? problem) =>
        Parse(content.ReadText(PathOf(scenery)), out problem);

    /// <summary>Every breach of the numbers' own rules, each naming its entry.</summary>
    public static List<string> Validate(SceneryDefinition d)
    {
        var problems = new List<string>();
        if (d.Terrain == null)
            problems.Add("no \"terrain\" entry: the scenery would be flat");
        // The test for values above 0 comes first so the divisions below never divide by zero. The
        // defaults pass with 1200 / 30 = 40 and 30000 / 1200 = 25; the small tolerance absorbs
        // float rounding in the quotients.
        if (d.Cell <= 0 || d.Chunk <= 0 || d.Size <= 0)
            problems.Add("size, cell and chunk must be above 0");
        else if (MathF.Abs(d.Chunk / d.Cell - MathF.Round(d.Chunk / d.Cell)) > 1e-3f || MathF.Abs(d.Size / d.Chunk - MathF.Round(d.Size / d.Chunk)) > 1e-3f)
            problems.Add("chunk must be a multiple of cell, and size of chunk");
        // Each feature gets at most one message. For a river or valley only points with both
        // coordinates count, so one good and one short point reports too few points, while two
        // good and one short falls through to the missing coordinate.
        foreach (var f in d.Terrain?.Features ?? [])
            if (!TerrainFeatures.Kinds.Contains(f.Kind))
                problems.Add($"terrain feature \"{f.Kind}\" is not a known kind");
            else if (f.Kind is "river" or "valley" && f.Points.Count(p => p is { Length: >= 2 }) < 2)
                problems.Add($"terrain feature \"{f.Kind}\" needs at least two points");
            else if (f.Points.Any(p => p is not { Length: >= 2 }))
                problems.Add($"terrain feature \"{f.Kind}\" has a point without both coordinates");
        foreach (var t in d.Towns)
            if (t.Layout is not ("grid" or TownPlanner.StreetLayout))
                problems.Add($"town {t.Name}: layout \"{t.Layout}\" is not grid or street");
        foreach (var l in d.Landmarks)
            if (!LandmarkBuilder.Kinds.Contains(l.Kind))
                problems.Add($"landmark \"{l.Kind}\" is not a known kind");
        foreach (var v in d.Vegetation)
            if (!TreeShapes.Kinds.Contains(v.Kind))
                problems.Add($"vegetation \"{v.Kind}\" is not a known kind");
        foreach (var colour in Colours(d))
            if (!Color.TryParseHex(colour.Value, out _))
                problems.Add($"{colour.Key} \"{colour.Value}\" is not a colour");
        if (d.Runways.Count < 3)
            problems.Add($"{d.Runways.Count} runways; a scenery needs at least three");
        foreach (var r in d.Runways)
        {
            if (r.Paths.Count < 3)
                problems.Add($"runway {r.Name}: {r.Paths.Count} glide paths; each runway needs at least three");
            if (r.Terrain is < 1 or > 3 || r.Type is < 1 or > 4)
                problems.Add($"runway {r.Name}: terrain {r.Terrain} or type {r.Type} is unknown");
        }
        // All is true for an empty list, so a scenery without runways gets this message as well as
        // the one about their number.
        if (d.Runways.All(r => r.Name != d.Airport.Runway))
            problems.Add($"airport runway \"{d.Airport.Runway}\" is not among the runways");
        return problems;
    }

    /// <summary>
    /// Pairs each colour with the label its message will carry; labels may repeat, as "field
    /// colour" does, so the pairs cannot go into a dictionary. Optional colours are passed over
    /// when empty, because empty is a permitted setting for them, while the others are yielded
    /// whatever they hold. A new colour property is checked only once it is added here.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, string>> Colours(SceneryDefinition d)
    {
        var p = d.Palette;
        foreach (var (key, value) in new[] { ("ground", p.Ground), ("groundHigh", p.GroundHigh), ("rock", p.Rock), ("snow", p.Snow), ("sand", p.Sand), ("shallow", p.Shallow), ("deep", p.Deep), ("reef", p.Reef) })
            yield return new(key, value);
        foreach (var v in d.Vegetation)
        {
            yield return new($"vegetation {v.Kind} colour", v.Color);
            if (v.GroundColor.Length > 0)
                yield return new($"vegetation {v.Kind} ground colour", v.GroundColor);
        }
        foreach (var f in d.Fields)
            foreach (var c in f.Colors)
                yield return new("field colour", c);
        foreach (var t in d.Towns)
        {
            foreach (var c in t.WallColors)
                yield return new($"town {t.Name} wall colour", c);
            yield return new($"town {t.Name} roof colour", t.RoofColor);
            foreach (var c in t.RoofColors)
                yield return new($"town {t.Name} roof colour", c);
            yield return new($"town {t.Name} window colour", t.WindowColor);
            if (t.GroundColor.Length > 0)
                yield return new($"town {t.Name} ground colour", t.GroundColor);
        }
        foreach (var l in d.Landmarks.Where(l => l.Color.Length > 0))
            yield return new($"landmark {l.Kind} colour", l.Color);
        foreach (var r in d.Roads.Where(r => r.Color.Length > 0))
            yield return new("road colour", r.Color);
        yield return new("airport terminal colour", d.Airport.TerminalColor);
        yield return new("airport roof colour", d.Airport.RoofColor);
    }
}
