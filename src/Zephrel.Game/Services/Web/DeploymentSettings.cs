using System.Text.Json;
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

    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A field given twice is a damaged file: which one was meant cannot be known.
        AllowDuplicateProperties = false,
    };

    /// <summary>The shipped settings with the data folder's file laid over them; a broken file is reported and skipped.</summary>
    public static DeploymentSettings Load()
    {
        var world = World.Current;
        var settings = Parse(world.Content.ReadText(FileName), "content/" + FileName) ?? new DeploymentSettings();
        if (world.Services.DataFolder is { } folder && File.Exists(Path.Combine(folder, FileName)))
        {
            string? local = null;
            try
            {
                local = File.ReadAllText(Path.Combine(folder, FileName));
            }
            catch (IOException e)
            {
                DebugLog.LogError($"ZR [DeploymentSettings]: {e.Message}");
            }
            settings = Overlay(settings, local);
        }
        return settings;
    }

    public static DeploymentSettings? Parse(string? text, string source)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<DeploymentSettings>(text, Options);
        }
        catch (JsonException e)
        {
            DebugLog.LogError($"ZR [DeploymentSettings]: {source} is not valid ({e.Message})");
            return null;
        }
    }

    /// <summary>Fields present in <paramref name="text"/> replace those of <paramref name="baseSettings"/>.</summary>
    public static DeploymentSettings Overlay(DeploymentSettings baseSettings, string? text)
    {
        if (Parse(text, FileName) == null)
            return baseSettings;
        var merged = JsonSerializer.SerializeToNode(baseSettings, Options)!.AsObject();
        foreach (var (name, value) in System.Text.Json.Nodes.JsonNode.Parse(text!, documentOptions: new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })!.AsObject())
            merged[name] = value?.DeepClone();
        return merged.Deserialize<DeploymentSettings>(Options) ?? baseSettings;
    }
}
