using System.Globalization;
using Zephrel.Engine;

namespace Zephrel.Game.Services;

/// <summary>
/// Answers in process what a server would: the shipped configuration document, dated with this computer's clock, and
/// a success for every reachability probe. Nothing leaves the computer.
/// </summary>
public sealed class LocalServiceClient : IWebClient
{
    /// <summary>The address the shipped document is asked for under.</summary>
    public const string ConfigUrl = "local:/data/android/zrconfig.json";

    /// <summary>The shipped document, relative to content/.</summary>
    public const string DocumentPath = "remote/zrconfig.json";

    public IWebRequest Get(string url)
    {
        var world = World.Current;
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            ["Date"] = world.Clock.UtcNow.ToString("r", CultureInfo.InvariantCulture),
        };
        var path = url.Split('?')[0];
        var body = path == ConfigUrl ? world.Content.ReadText(DocumentPath) : "";
        return body == null
            ? new CompletedWebRequest("HTTP 404", null, headers)
            : new CompletedWebRequest(null, body, headers);
    }
}
