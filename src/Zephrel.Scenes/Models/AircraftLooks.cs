using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.Flight.Effects;

namespace Zephrel.Scenes.Models;

/// <summary>One licence's aircraft look: its name, shape and liveries.</summary>
public sealed record AircraftLook(string Name, AircraftShape Shape, IReadOnlyList<AircraftLivery> Liveries);

/// <summary>
/// The outside looks of every aircraft, from content/aircraft-looks/: shapes and liveries per licence name
/// (such as "LicenseC") and the particle looks they share. Read once per world.
/// </summary>
public sealed class AircraftLooks
{
    public const string AircraftFile = "aircraft-looks/aircraft.json";
    public const string EffectsFile = "aircraft-looks/effects.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private static AircraftLooks? cached;

    static AircraftLooks() => World.Disposed += () => cached = null;

    private AircraftLooks(Dictionary<string, AircraftLook> aircraft, ParticleLooks effects)
    {
        Aircraft = aircraft;
        Effects = effects;
    }

    public IReadOnlyDictionary<string, AircraftLook> Aircraft { get; }
    public ParticleLooks Effects { get; }

    /// <summary>The looks of the running world's content.</summary>
    public static AircraftLooks Current => cached ??= Load(World.Current.Content);

    /// <summary>Reads both files; a missing or malformed file throws with its name.</summary>
    public static AircraftLooks Load(IContentSource content)
    {
        var rows = Read<Dictionary<string, AircraftRow>>(content, AircraftFile);
        var effects = Read<ParticleLooks>(content, EffectsFile);
        var aircraft = new Dictionary<string, AircraftLook>(StringComparer.Ordinal);
        foreach (var (licence, row) in rows)
            aircraft[licence] = new AircraftLook(row.Name, row.Shape, row.Liveries.Select(l => l.ToLivery()).ToList());
        return new AircraftLooks(aircraft, effects);
    }

    /// <summary>
    /// Builds the outside model of a licence's aircraft under <paramref name="parent"/>; with
    /// <paramref name="gearHeight"/> its wheels reach that far below the origin, to stand where the body's collider does.
    /// </summary>
    public AircraftModel Build(string licence, Transform? parent = null, float? gearHeight = null)
    {
        if (!Aircraft.TryGetValue(licence, out var look))
            throw new KeyNotFoundException($"{AircraftFile} has no aircraft for {licence}.");
        var shape = gearHeight is { } height ? look.Shape with { GearHeight = height } : look.Shape;
        return AircraftModelBuilder.Build(shape, look.Liveries, Effects, parent);
    }

    private static T Read<T>(IContentSource content, string path) => LookFile.Read<T>(content, path, Options);

    private sealed record AircraftRow(string Name, AircraftShape Shape, LiveryRow[] Liveries);

    private sealed record LiveryRow(string Name, string Hull, string Belly, string Stripe, string Tail, string Engine, string Wing, string Accent)
    {
        public AircraftLivery ToLivery() => new()
        {
            Name = Name,
            Hull = Color.FromHex(Hull),
            Belly = Color.FromHex(Belly),
            Stripe = Color.FromHex(Stripe),
            Tail = Color.FromHex(Tail),
            Engine = Color.FromHex(Engine),
            Wing = Color.FromHex(Wing),
            Accent = Color.FromHex(Accent),
        };
    }
}
