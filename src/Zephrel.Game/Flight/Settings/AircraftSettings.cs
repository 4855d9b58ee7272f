using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;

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

    /// <summary>Content path of the settings of an aircraft, by licence letter ("E" ... "A").</summary>
    public static string PathOf(string letter) => $"aircraft/{letter}.json";

    public static AircraftSettings Parse(string json, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<AircraftSettings>(json, Options)
                ?? throw new InvalidDataException($"{source}: empty aircraft settings.");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {e.Message}", e);
        }
    }

    /// <summary>Reads the settings of an aircraft from the shipped content.</summary>
    public static AircraftSettings Load(IContentSource content, string letter)
    {
        var path = PathOf(letter);
        var text = content.ReadText(path) ?? throw new FileNotFoundException($"{path}: no such aircraft settings file.");
        return Parse(text, path);
    }
}
