using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Flight;

/// <summary>
/// Every designer number of one aircraft, read from content/aircraft/&lt;licence&gt;.json. Immutable; the aircraft's
/// builder copies it onto the components, and the flight's coordinators take their sections at flight start.
/// </summary>
public sealed record AircraftSettings
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        Converters = { new JsonStringEnumConverter() },
    };

    /// <summary>Shown nowhere; helps a designer tell the files apart.</summary>
    public string Name { get; init; } = "";

    public AircraftBodySettings Body { get; init; } = new();
    public AircraftSpeedSettings Speeds { get; init; } = new();
    public AircraftControlSettings Controls { get; init; } = new();
    public AircraftEngineSettings Engines { get; init; } = new();
    public SpeedStepSettings SpeedStep { get; init; } = new();
    public AircraftGroundSettings Ground { get; init; } = new();
    public AircraftLeverSettings Levers { get; init; } = new();
    public AircraftMassSettings Mass { get; init; } = new();
    public AircraftPanicSettings Panic { get; init; } = new();
    public AircraftFailureSettings Failures { get; init; } = new();
    public AssistSettings Assist { get; init; } = new();
    public AircraftCameraSettings Camera { get; init; } = new();

    /// <summary>The aircraft by licence letter, the smallest first.</summary>
    public static readonly string[] Letters = ["E", "D", "C", "B", "A"];

    /// <summary>Content path of the settings of an aircraft, by licence letter ("E" ... "A"), or of a shared base.</summary>
    public static string PathOf(string letter) => $"aircraft/{letter}.json";

    public static AircraftSettings Parse(string json, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<AircraftSettings>(json, Options)
                ?? throw new ContentException(source, "empty aircraft settings");
        }
        catch (JsonException e)
        {
            throw new ContentException(source, e.Message, e);
        }
    }

    /// <summary>Reads the settings of an aircraft and holds them to <see cref="Problems"/>: the first breach is an error.</summary>
    public static AircraftSettings Load(IContentSource content, string letter)
    {
        var settings = Read(content, letter);
        foreach (var problem in settings.Problems())
            throw new ContentException(PathOf(letter), problem);
        return settings;
    }

    /// <summary>
    /// Reads the settings of an aircraft without the range rules. A file naming a <c>"base"</c> lies over that file
    /// of the same folder: objects merge field by field, anything else (numbers, texts, lists) replaces.
    /// </summary>
    public static AircraftSettings Read(IContentSource content, string letter)
    {
        var path = PathOf(letter);
        var node = ReadObject(content, path);
        if (node["base"] is { } name)
        {
            node.Remove("base");
            var basePath = PathOf(name.GetValueKind() == JsonValueKind.String ? name.GetValue<string>() : "?");
            if (!content.Exists(basePath))
                throw new ContentException(path, $"base: there is no {basePath}");
            var shared = ReadObject(content, basePath);
            if (shared.ContainsKey("base"))
                throw new ContentException(basePath, "base: a base names no base of its own");
            node = MergeOver(shared, node);
        }
        return Parse(node.ToJsonString(), path);
    }

    /// <summary>The rules the flight relies on, as "field: what is wrong"; none for a flyable aircraft.</summary>
    public IEnumerable<string> Problems()
    {
        foreach (var terrain in new[] { Gameplay.TerrainTypeSet.Asphalt, Gameplay.TerrainTypeSet.Dirt, Gameplay.TerrainTypeSet.Water })
            if (!Array.Exists(Ground.Terrains, r => r.Terrain == terrain))
                yield return $"ground.terrains: no row for {terrain}, so brakes and reverse have nothing to scale on it";
        if (Body.InitialMass <= 0f)
            yield return "body.initialMass: must be above 0";
        if (Body.Engines.Length < 2 || Array.Exists(Body.Engines, e => e.Length != 3))
            yield return "body.engines: needs at least two points of three numbers";
        if (Speeds.Landing <= 0f || Speeds.TakeOff < Speeds.Landing)
            yield return "speeds: the take-off speed must be at least the landing speed, and both above 0";
        if (Engines.ForceModule <= 0f)
            yield return "engines.forceModule: must be above 0, or the velocity never follows the nose";
        if (Controls.ElevatorRangeScale != 1f)
            yield return "controls.elevatorRangeScale: must be 1, or the neutral tilt no longer means level flight";
        if (Mass.StallMassThreshold > Mass.MaxSpeedMassMultiplier)
            yield return "mass.stallMassThreshold: above maxSpeedMassMultiplier, so the aircraft can never stall";
        if (Assist.SpeedDeltaReference <= 0f || Assist.InvalidityDistanceBase <= 0f || Assist.ValidityDistanceLanding <= 0f)
            yield return "assist: speedDeltaReference, invalidityDistanceBase and validityDistanceLanding divide; they must be above 0";
        if (Assist.InvalidityDistanceBase >= Assist.ValidityDistanceLanding)
            yield return "assist: the hand-back distance must be below the engage distance";
        if (Camera.CockpitScaleMinSpeedOffset is not [var slowLow, var slowHigh] || Camera.CockpitScaleMaxSpeedOffset is not [var fastLow, var fastHigh]
            || !(0f <= slowLow && slowLow < slowHigh && slowHigh <= fastLow && fastLow < fastHigh))
            yield return "camera: the cockpit zoom's bands must be two airspeeds each, in km/h, rising from the slow band's bottom to the fast band's top";
        else if (slowHigh > Speeds.Landing || fastLow < Speeds.TakeOff)
            yield return "camera: the cockpit zoom's bands must leave the approach's speeds, from the landing to the take-off speed, at full size";
    }

    private static JsonObject ReadObject(IContentSource content, string path)
    {
        var text = content.ReadText(path) ?? throw new ContentException(path, "the file is missing");
        try
        {
            return JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowDuplicateProperties = false }) as JsonObject
                ?? throw new ContentException(path, "not a JSON object");
        }
        catch (JsonException e)
        {
            throw new ContentException(path, e.Message, e);
        }
    }

    private static JsonObject MergeOver(JsonObject shared, JsonObject own)
    {
        var merged = (JsonObject)shared.DeepClone();
        foreach (var (key, value) in own)
            merged[key] = merged[key] is JsonObject under && value is JsonObject over ? MergeOver(under, over) : value?.DeepClone();
        return merged;
    }
}
