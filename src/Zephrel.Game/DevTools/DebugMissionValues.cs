using System.Text.Json;
using System.Text.Json.Serialization;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.DevTools;

/// <summary>
/// The hand-set mission the launcher flies: licence, scenery, runway, glide path, every failure and the weather.
/// Read from JSON with every field optional and every unknown field refused.
/// </summary>
public sealed record DebugMissionValues
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>A note for whoever edits the file; not read.</summary>
    [JsonPropertyName("_about")]
    public string? About { get; init; }

    public LicenseSet Licence { get; init; } = LicenseSet.LicenseE;
    public bool LicenceMission { get; init; }
    public string Scenario { get; init; } = MissionBuildingController.DebugScenarioName;
    public string Runway { get; init; } = MissionBuildingController.DebugAirstripName;
    public string Glidepath { get; init; } = MissionBuildingController.DebugGlidepathName;

    public bool GearFailure { get; init; }
    public bool FlapsFailure { get; init; }
    public bool AltitudeFailure { get; init; }
    public bool WindFailure { get; init; }
    public bool PitchFailure { get; init; }
    public bool RollFailure { get; init; }

    /// <summary>Engine drift in degrees; 0 is no engine failure.</summary>
    public float EngineAngle { get; init; }

    /// <summary>Seconds each path failure lasts, and how many there are (0: none).</summary>
    public float PathDuration { get; init; }
    public int PathTrigger { get; init; }

    /// <summary>The wind band in metres above the runway, and the wind in the band.</summary>
    public float WindZoneTop { get; init; } = 300f;
    public float WindZoneBottom { get; init; } = 100f;
    public float WindIntensity { get; init; }

    /// <summary>Degrees the wind blows from, 0 to 360.</summary>
    public float WindDirection { get; init; }
    public float TurbulenceIntensity { get; init; }
    public float TurbulenceDelay { get; init; } = 8f;
    public float TurbulenceDuration { get; init; }

    /// <summary>Rain drops in view; 0 is dry.</summary>
    public float RainIntensity { get; init; }

    /// <summary>Fog colour as red, green, blue from 0 to 255.</summary>
    public int[] FogColor { get; init; } = [200, 227, 249];
    public float FogDensity { get; init; } = 0.00001f;
    public float FogStartDistance { get; init; } = 2000f;
    public float FogEndDistance { get; init; } = 32000f;
    public SkySet Sky { get; init; } = SkySet.Sky00;
    public DaytimeSet Daytime { get; init; } = DaytimeSet.Day;
    public WeatherTagSet WeatherTag { get; init; } = WeatherTagSet.Sun;
    public WeatherIconSet WeatherIcon { get; init; } = WeatherIconSet.Sun;
    public bool ExtraMission { get; init; }
    public MeasurementUnits SpeedUnit { get; init; } = MeasurementUnits.KMH;
    public MeasurementUnits AltitudeUnit { get; init; } = MeasurementUnits.M;
    public MeasurementUnits WindUnit { get; init; } = MeasurementUnits.KN;

    /// <summary>Reads the values; throws <see cref="FormatException"/> naming the field or value that is wrong.</summary>
    public static DebugMissionValues Parse(string json, string source)
    {
        try
        {
            return JsonSerializer.Deserialize<DebugMissionValues>(json, Options) ?? new DebugMissionValues();
        }
        catch (JsonException e)
        {
            throw new FormatException($"{source}: {e.Message}", e);
        }
    }

    /// <summary>
    /// Why these values cannot be flown with the given catalogues (an unknown scenery, runway or glide path, or a
    /// value out of range), or null when they can.
    /// </summary>
    public string? Problem(IReadOnlyList<AirstripConfigs> airstrips, IReadOnlyList<GlidepathConfigs> glidepaths)
    {
        if (Licence == LicenseSet.None)
            return "licence None cannot be flown; use LicenseA to LicenseE";
        if (!HasRow(airstrips, a => a.ScenarioName == Scenario))
            return $"unknown scenery '{Scenario}'";
        if (!HasRow(airstrips, a => a.ScenarioName == Scenario && a.Name == Runway))
            return $"unknown runway '{Runway}' in {Scenario}";
        if (!HasRow(glidepaths, g => g.ScenarioName == Scenario && g.AirstripName == Runway && g.Name == Glidepath))
            return $"unknown glide path '{Glidepath}' for {Scenario} {Runway}";
        if (FogColor is not { Length: 3 } || Array.Exists(FogColor, c => c is < 0 or > 255))
            return "fogColor needs three numbers from 0 to 255";
        if (PathTrigger < 0 || PathDuration < 0 || EngineAngle < 0 || WindIntensity < 0 || TurbulenceIntensity < 0 || RainIntensity < 0)
            return "failure and weather amounts cannot be negative";
        if (WindZoneTop < WindZoneBottom)
            return "windZoneTop lies below windZoneBottom";
        return null;
    }

    private static bool HasRow<T>(IReadOnlyList<T> rows, Func<T, bool> match)
    {
        foreach (var row in rows)
            if (match(row)) return true;
        return false;
    }
}
