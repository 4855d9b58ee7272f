namespace Zephrel.Game.Services;

/// <summary>The push-notification service: started with the game's ids, it reports a push token and takes tags.</summary>
public interface IPushService
{
    void Start(string appId, string senderId, bool autoPrompt, Action<string> notificationOpened);

    /// <summary>Asks for the player id and push token; the answer may come later.</summary>
    void IdsAvailable(Action<string, string> answer);

    void RegisterForPushNotifications();

    void SendTag(string key, string value);
}

/// <summary>One local notification as handed to the platform.</summary>
public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Message, Engine.Color Background, string Channel);

/// <summary>Notifications shown by this computer at a given time, even while the game is in the background.</summary>
public interface ILocalNotifications
{
    void Schedule(LocalNotification notification);

    void Cancel(int id);

    void ClearShown();
}
