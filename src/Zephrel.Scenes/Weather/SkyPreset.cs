using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Engine;
using Zephrel.Game.Flight.Weather;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Scenes.Weather;

/// <summary>A light of a sky preset: where it stands (degrees) and what it gives.</summary>
public sealed record SkyLightRow
{
    /// <summary>Degrees above the horizon.</summary>
    public float Elevation { get; init; } = 45f;

    /// <summary>Degrees clockwise from north (+z).</summary>
    public float Azimuth { get; init; }

    public Color Color { get; init; } = Color.White;
    public float Intensity { get; init; } = 1f;

    /// <summary>The direction its light travels, from the sky toward the ground.</summary>
    public Vector3 Direction
    {
        get
        {
            var e = Elevation * Mathx.Deg2Rad;
            var a = Azimuth * Mathx.Deg2Rad;
            return -new Vector3(MathF.Cos(e) * MathF.Sin(a), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(a));
        }
    }
}

/// <summary>One of the nine skies, read from content/skies/SkyNN.json: the sky itself, its lights and its quality rows.</summary>
public sealed record SkyPreset
{
    public const string Folder = "skies";

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new ColorJsonConverter() },
    };

    public string Name { get; init; } = "";
    public SkyBox Sky { get; init; } = new();
    public SkyLightRow Sun { get; init; } = new();
    public SkyLightRow Fill { get; init; } = new() { Intensity = 0.1f };
    public SkyLightRow Aircraft { get; init; } = new() { Intensity = 0.3f };
    public List<SkydomeQualityConfigs> Quality { get; init; } = [];

    /// <summary>The file of a sky, such as "skies/Sky03.json".</summary>
    public static string PathOf(SkySet sky) => $"{Folder}/{sky}.json";

    /// <summary>The nine skies a weather row can name.</summary>
    public static IEnumerable<SkySet> All
    {
        get
        {
            for (var s = SkySet.Sky00; s < SkySet.Length; s++)
                yield return s;
        }
    }

    /// <summary>Reads a sky; a missing or malformed file throws with its name.</summary>
    public static SkyPreset Load(IContentSource content, SkySet sky) =>
        LookFile.Read<SkyPreset>(content, PathOf(sky), Options);
}
