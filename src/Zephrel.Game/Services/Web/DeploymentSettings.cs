using System.Text.Json;
using System.Text.Json.Nodes;
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

/// <summary>
/// Where the outside services live and the ids they are started with. The shipped content/deployment.json names no
/// host, so every service is answered on this computer; a deployment.json in the data folder overrides it field by field.
/// </summary>
public sealed class DeploymentSettings
{
    public const string FileName = "deployment.json";

    /// <summary>Base address of the configuration server ("https://host"); empty serves the shipped document in process.</summary>
    public string ConfigServer { get; init; } = "";

    /// <summary>Path of the document on that server.</summary>
    public string ConfigPath { get; init; } = "/data/android/zrconfig.json";

    /// <summary>Three reachability probes tried in order; empty counts this computer as online.</summary>
    public IReadOnlyList<string> ProbeUrls { get; init; } = [];

    /// <summary>Publisher id of the advertisement service: 32 hexadecimal digits.</summary>
    public string AdPublisherId { get; init; } = "";

    /// <summary>Application id of the push service: a UUID text.</summary>
    public string PushAppId { get; init; } = "";

    /// <summary>Sender number of the push service: 12 decimal digits.</summary>
    public string PushSenderId { get; init; } = "";

    /// <summary>The game's id on the game-services account; empty means no sign-in.</summary>
    public string GameServicesId { get; init; } = "";

    /// <summary>The game's store page; empty means the rating prompt is never offered.</summary>
    public string StorePageUrl { get; init; } = "";

    /// <summary>The game's social page shown by the like screen.</summary>
    public string SocialPageUrl { get; init; } = "";

    /// <summary>Bytes kept in each analytics or tag log before it starts over.</summary>
    public int EventLogMaxBytes { get; init; } = 256 * 1024;

    public bool HasConfigServer => ConfigServer.Length > 0;

    public IEnumerable<string> ConfigUrls => HasConfigServer ? [ConfigServer.TrimEnd('/') + ConfigPath] : [];

    /// <summary>Largest and smallest event log sizes taken from a file, in bytes.</summary>
    public const int MinEventLogBytes = 1024, MaxEventLogBytes = 64 * 1024 * 1024;

    // Each field a file may set, and how its value is checked; a value that fails keeps the one beneath it.
    private static readonly (string Name, Func<DeploymentSettings, JsonNode, DeploymentSettings?> Take)[] Fields =
    [
        ("config_server", (s, v) => Text(v) is { } t ? s.With(configServer: t) : null),
        ("config_path", (s, v) => Text(v) is { } t ? s.With(configPath: t) : null),
        ("probe_urls", (s, v) => Texts(v) is { } t ? s.With(probeUrls: t) : null),
        ("ad_publisher_id", (s, v) => Text(v) is { } t ? s.With(adPublisherId: t) : null),
        ("push_app_id", (s, v) => Text(v) is { } t ? s.With(pushAppId: t) : null),
        ("push_sender_id", (s, v) => Text(v) is { } t ? s.With(pushSenderId: t) : null),
        ("game_services_id", (s, v) => Text(v) is { } t ? s.With(gameServicesId: t) : null),
        ("store_page_url", (s, v) => Text(v) is { } t ? s.With(storePageUrl: t) : null),
        ("social_page_url", (s, v) => Text(v) is { } t ? s.With(socialPageUrl: t) : null),
        ("event_log_max_bytes", (s, v) => Whole(v, MinEventLogBytes, MaxEventLogBytes) is { } n ? s.With(eventLogMaxBytes: n) : null),
    ];

    /// <summary>The shipped settings with the data folder's file laid over them; a broken file or field is reported and skipped.</summary>
    public static DeploymentSettings Load()
    {
        var world = World.Current;
        var settings = Overlay(new DeploymentSettings(), world.Content.ReadText(FileName), "content/" + FileName);
        if (world.Services.DataFolder is { } folder && File.Exists(Path.Combine(folder, FileName)))
        {
            string? local = null;
            try
            {
                local = File.ReadAllText(Path.Combine(folder, FileName));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                World.Current.Log.Warning($"ZR [DeploymentSettings]: {FileName} in the data folder cannot be read ({e.Message})");
            }
            settings = Overlay(settings, local, FileName);
        }
        return settings;
    }

    /// <summary>
    /// Fields present in <paramref name="text"/> replace those of <paramref name="baseSettings"/>. A field that is null,
    /// of the wrong kind or out of range is named and keeps the value beneath; a file that is not a JSON object is
    /// skipped whole.
    /// </summary>
    public static DeploymentSettings Overlay(DeploymentSettings baseSettings, string? text, string source = FileName)
    {
        if (string.IsNullOrWhiteSpace(text))
            return baseSettings;
        JsonObject fields;
        try
        {
            if (JsonNode.Parse(text, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) is not JsonObject read)
            {
                World.Current.Log.Warning($"ZR [DeploymentSettings]: {source} is not an object; it is not used");
                return baseSettings;
            }
            fields = read;
            // A field given twice is a damaged file: which one was meant cannot be known.
            _ = fields.Count;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            World.Current.Log.Warning($"ZR [DeploymentSettings]: {source} is not valid ({e.Message}); it is not used");
            return baseSettings;
        }
        var settings = baseSettings;
        foreach (var (name, take) in Fields)
        {
            if (!fields.TryGetPropertyValue(name, out var value))
                continue;
            if ((value == null ? null : take(settings, value)) is { } taken)
                settings = taken;
            else
                World.Current.Log.Warning($"ZR [DeploymentSettings]: {source}: \"{name}\" is {Describe(value)}; the value beneath is kept");
        }
        return settings;
    }

    private static string Describe(JsonNode? value) => value == null ? "null" : $"not usable ({Clip(value.ToJsonString())})";

    private static string Clip(string text) => text.Length <= 40 ? text : text[..40] + "…";

    private static string? Text(JsonNode value) =>
        value is JsonValue v && v.GetValueKind() == JsonValueKind.String && v.GetValue<string>() is { Length: <= 2048 } t ? t : null;

    private static List<string>? Texts(JsonNode value)
    {
        if (value is not JsonArray array || array.Count > 16)
            return null;
        var texts = new List<string>();
        foreach (var item in array)
        {
            if (item == null || Text(item) is not { } t)
                return null;
            texts.Add(t);
        }
        return texts;
    }

    private static int? Whole(JsonNode value, int min, int max) =>
        value is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<double>(out var d)
            && double.IsFinite(d) && d == Math.Floor(d) && d >= min && d <= max ? (int)d : null;

    private DeploymentSettings With(string? configServer = null, string? configPath = null, IReadOnlyList<string>? probeUrls = null,
        string? adPublisherId = null, string? pushAppId = null, string? pushSenderId = null, string? gameServicesId = null,
        string? storePageUrl = null, string? socialPageUrl = null, int? eventLogMaxBytes = null) => new()
        {
            ConfigServer = configServer ?? ConfigServer,
            ConfigPath = configPath ?? ConfigPath,
            ProbeUrls = probeUrls ?? ProbeUrls,
            AdPublisherId = adPublisherId ?? AdPublisherId,
            PushAppId = pushAppId ?? PushAppId,
            PushSenderId = pushSenderId ?? PushSenderId,
            GameServicesId = gameServicesId ?? GameServicesId,
            StorePageUrl = storePageUrl ?? StorePageUrl,
            SocialPageUrl = socialPageUrl ?? SocialPageUrl,
            EventLogMaxBytes = eventLogMaxBytes ?? EventLogMaxBytes,
        };
}
