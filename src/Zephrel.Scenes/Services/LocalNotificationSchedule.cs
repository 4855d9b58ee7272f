using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// Local notifications kept as a schedule of due times. Each one that falls due while the game is in the background is
/// delivered (written to the log and handed to the window's notices); resuming the game cancels the rest, and a
/// cancel that finds one already due delivers it first, since on a device it would have been shown at its time.
/// </summary>
public sealed class LocalNotificationSchedule : ILocalNotifications
{
    private readonly Dictionary<int, (DateTime Due, LocalNotification Notice)> scheduled = [];
    private readonly List<int> due = [];

    public IReadOnlyDictionary<int, (DateTime Due, LocalNotification Notice)> Scheduled => scheduled;

    public List<LocalNotification> Shown { get; } = [];

    /// <summary>Raised for each notification as it falls due.</summary>
    public event Action<LocalNotification>? Delivered;

    public void Schedule(LocalNotification notification) =>
        scheduled[notification.Id] = (World.Current.Clock.UtcNow + notification.Delay, notification);

    public void Cancel(int id)
    {
        if (scheduled.TryGetValue(id, out var entry) && entry.Due <= World.Current.Clock.UtcNow)
            Deliver(id, entry.Notice);
        scheduled.Remove(id);
    }

    public void ClearShown() => Shown.Clear();

    /// <summary>Delivers every notice now due; the host calls it while the game is in the background.</summary>
    public void ShowDue()
    {
        var now = World.Current.Clock.UtcNow;
        due.Clear();
        foreach (var (id, (at, _)) in scheduled)
            if (at <= now)
                due.Add(id);
        foreach (var id in due)
            Deliver(id, scheduled[id].Notice);
    }

    private void Deliver(int id, LocalNotification notice)
    {
        scheduled.Remove(id);
        Shown.Add(notice);
        World.Current.Log.Info("Notice: " + notice.Title + " - " + notice.Message);
        Delivered?.Invoke(notice);
    }
}
