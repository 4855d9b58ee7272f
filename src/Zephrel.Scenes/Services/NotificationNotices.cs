using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// Brings local notifications to the player: while the game is in the background it delivers each one whose time has
/// come, and when the player returns the window shows them as desktop-style notices in its corner.
/// </summary>
public sealed class NotificationNotices : Component
{
    private readonly List<LocalNotification> waiting = [];
    private LocalNotificationSchedule? schedule;

    public LocalNotificationSchedule? Schedule
    {
        get => schedule;
        set
        {
            if (schedule != null)
                schedule.Delivered -= OnDelivered;
            schedule = value;
            if (schedule != null)
                schedule.Delivered += OnDelivered;
        }
    }

    /// <summary>Notices delivered in the background and not yet shown in the window.</summary>
    public IReadOnlyList<LocalNotification> Waiting => waiting;

    private void OnDelivered(LocalNotification notice) => waiting.Add(notice);

    protected override void OnFrame()
    {
        if (World.Current.ApplicationPaused)
        {
            Schedule?.ShowDue();
            return;
        }
        if (waiting.Count == 0)
            return;
        foreach (var notice in waiting)
            NoticeToasts.Show(notice.Title, notice.Message);
        waiting.Clear();
    }

    protected override void OnDestroyed() => Schedule = null;
}
