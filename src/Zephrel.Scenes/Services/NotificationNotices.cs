using Zephrel.Engine;

namespace Zephrel.Scenes;

/// <summary>While the game is in the background, shows each local notification whose time has come.</summary>
public sealed class NotificationNotices : Component
{
    public LocalNotificationSchedule? Schedule { get; set; }

    protected override void OnFrame()
    {
        if (World.Current.ApplicationPaused)
            Schedule?.ShowDue();
    }
}
