using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>The push service on this computer: tags land in push-tags.jsonl; registering hands out a local token.</summary>
public sealed class LocalPushService(JsonLinesLog log) : IPushService
{
    public const string TokenKey = "LocalPushToken";

    private bool registered;

    public JsonLinesLog Log => log;

    public void Start(string appId, string senderId, bool autoPrompt, Action<string> notificationOpened)
    {
        registered = autoPrompt;
        log.Write(new { kind = "start", appId, senderId, autoPrompt });
    }

    /// <summary>A token only once push was allowed on this computer.</summary>
    public void IdsAvailable(Action<string, string> answer) => answer(InstallId(), registered ? Token() : "");

    public void RegisterForPushNotifications() => registered = true;

    public void SendTag(string key, string value) => log.Write(new { kind = "tag", key, value });

    private static string Token()
    {
        var prefs = World.Current.Preferences;
        if (prefs.GetString(TokenKey) is { Length: > 0 } token)
            return token;
        token = Guid.NewGuid().ToString("N");
        prefs.SetString(TokenKey, token);
        return token;
    }

    private static string InstallId() => DesktopNativePlugin.InstallId();
}
