using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Scenes;

/// <summary>
/// Local notifications kept as a schedule of due times; each one that falls due while the game is in the background
/// is written to the log as a notice. Resuming the game cancels them (the push manager does so).
/// </summary>
public sealed class LocalNotificationSchedule : ILocalNotifications
{
    private readonly Dictionary<int, (DateTime Due, LocalNotification Notice)> scheduled = [];

    public IReadOnlyDictionary<int, (DateTime Due, LocalNotification Notice)> Scheduled => scheduled;

    public List<LocalNotification> Shown { get; } = [];

    public void Schedule(LocalNotification notification) =>
        scheduled[notification.Id] = (World.Current.Clock.UtcNow + notification.Delay, notification);

    public void Cancel(int id) => scheduled.Remove(id);

    public void ClearShown() => Shown.Clear();

    /// <summary>Shows every notice now due; the host calls it while the game is in the background.</summary>
    public void ShowDue()
    {
        var now = World.Current.Clock.UtcNow;
        foreach (var (id, (due, notice)) in scheduled.ToList())
        {
            if (due > now)
                continue;
            scheduled.Remove(id);
            Shown.Add(notice);
            World.Current.Log.Info("Notice: " + notice.Title + " - " + notice.Message);
        }
    }
}
