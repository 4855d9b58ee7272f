/*
 * Connects the game to the push service and to local notifications. Initialize must run first: it
 * clears old notices, starts the service and fills the tag names, and until it has finished tags
 * are dropped. Tokens come back through two handlers, one that stores the token quietly and one
 * that also reports the player's confirmation. Going to the background schedules reminders and
 * per-pack notices, and coming back cancels them by the same ids.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Services;

/// <summary>Player tags sent to the push service.</summary>
public enum GameThriveTagSet
{
    /// <summary>
    /// Has no entry in the tag map, so a tag sent with it is dropped.
    /// </summary>
    None = 0,
    Language = 1,
    Level = 2,
    IDFA = 3,
}

/// <summary>
/// The push manager: starts the push service, keeps its token, sends the player's tags and, while push is on,
/// schedules the reminders and the landings-ready notices when the game goes to the background.
/// </summary>
public sealed class GameThriveController : Component
{
    public const string TemplateName = "GameThriveController";
    /// <summary>
    /// Shares one id space with the packs' own enum values; a pack with the value 2000 or 2001
    /// would collide with a reminder.
    /// </summary>
    public const int threeDaysNotificationId = 2000;
    public const int sevenDaysNotificationId = 2001;

    private static GameThriveController? mainController;
    private Dictionary<MissionPackSet, string>? missionPackLocalizationMap;
    private Dictionary<GameThriveTagSet, string>? tagMap;
    private List<int>? notificationsIds;
    private bool isInitialized;
    /// <summary>
    /// Empty means no token yet, which IdsAvailableDelegate relies on to report the confirmation
    /// once.
    /// </summary>
    private string gtPushToken = "";

    /// <summary>
    /// The static field outlives a world, so it is cleared with it and the next world looks up its
    /// own controller.
    /// </summary>
    static GameThriveController() => World.Disposed += () => mainController = null;

    public string appID = "";
    public string googleProjectID = "";
    public string localReminderKey = "PushReminder";
    public string localLandingsReadyKey = "PushLandingsReady";

    /// <summary>The push service and the local notifications; set by the template.</summary>
    public IPushService? Push { get; set; }

    public ILocalNotifications? Notifications { get; set; }

    public static GameThriveController MainController
    {
        get
        {
            // Looks the controller up again when none is held or the held one is gone; a missing
            // template throws instead of giving null.
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<GameThriveController>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The GameThriveController template is not registered.");
            return mainController;
        }
    }

    public bool IsInitialized => isInitialized;

    public string GTPushToken => gtPushToken;

    /// <summary>Every id this controller may have scheduled: each pack's value, then the two reminders.</summary>
    public IReadOnlyList<int> NotificationsIds => notificationsIds ??=
        [.. Enum.GetValues<MissionPackSet>().Select(p => (int)p).Order(), threeDaysNotificationId, sevenDaysNotificationId];

    /// <summary>
    /// A missing setting reads as 0, so push counts as off until a positive number is stored.
    /// </summary>
    private static bool PushEnabled => PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.pushNotificationEnabledKey, 0) > 0;

    public void Initialize()
    {
        if (isInitialized)
            return;
        // Removes what an earlier run scheduled, since the player is now back in the game.
        CancelAllLocalNotifications();
        gtPushToken = "";
        Push?.Start(appID, googleProjectID, PushEnabled, HandleNotification);
        // Asked with the quiet handler: a token that already exists at start-up is stored without
        // counting as a new confirmation.
        Push?.IdsAvailable(InitializeIdsAvailableDelegate);
        tagMap = new() { [GameThriveTagSet.Language] = "Language", [GameThriveTagSet.Level] = "Level", [GameThriveTagSet.IDFA] = "IDFA" };
        // Set last, so a tag sent from a callback during the steps above is dropped.
        isInitialized = true;
    }

    public void StartPushNotifications()
    {
        Push?.RegisterForPushNotifications();
        // Asked again after registering, this time with the handler that reports a first token to
        // analytics.
        Push?.IdsAvailable(IdsAvailableDelegate);
    }

    public void SendTag(GameThriveTagSet tagSet, string tagValue) => SendTagValue(tagSet, tagValue);

    public void SendTag(GameThriveTagSet tagSet, PlayerLevelSet level)
    {
        // The level travels as its analytics event name; a level with an empty name sends nothing.
        var name = AnalyticsController.MainController.GetPlayerLevelEventName(level);
        if (name.Length > 0)
            SendTagValue(tagSet, name);
    }

    private void SendTagValue(GameThriveTagSet tagSet, string? value)
    {
        // An unknown tag or empty value is dropped silently, so callers need no checks of their
        // own.
        if (!isInitialized || tagMap == null || !tagMap.TryGetValue(tagSet, out var key) || string.IsNullOrEmpty(key) || string.IsNullOrEmpty(value))
            return;
        Push?.SendTag(key, value);
    }

    public void InitializeIdsAvailableDelegate(string playerId, string pushToken)
    {
        if (!string.IsNullOrEmpty(pushToken))
            gtPushToken = pushToken;
    }

    public void IdsAvailableDelegate(string playerId, string pushToken)
    {
        // A token already held, whether from start-up or an earlier answer, ends here, so
        // PushConfirm is sent for the first token alone.
        if (gtPushToken.Length > 0 || string.IsNullOrEmpty(pushToken))
            return;
        gtPushToken = pushToken;
        AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.FirstTimeEvent, AnalyticsMinorFirstTimeEventEventSet.PushConfirm, 0f);
    }

    public void HandleNotification(string notification) => DebugLog.Log("ZR [GameThriveController]: notification opened " + notification);

    protected override void OnApplicationPause(bool paused)
    {
        // With push off, neither pausing nor resuming touches the notifications.
        if (!PushEnabled)
            return;
        if (!paused)
        {
            CancelAllLocalNotifications();
            return;
        }
        ScheduleReminders();
        ScheduleLandingsReady();
    }

    private void ScheduleReminders()
    {
        var text = LocalizationUtilities.GetLocalizedString(localReminderKey);
        // One clock reading serves both reminders, which keeps them exactly four days apart.
        var now = DateTime.Now;
        ScheduleLocalNotification(text, now.AddDays(3), threeDaysNotificationId);
        ScheduleLocalNotification(text, now.AddDays(7), sevenDaysNotificationId);
    }

    private void ScheduleLandingsReady()
    {
        var model = RemoteConfiguration.MainController.CurrentConfig;
        // The notices depend on the countdown feature being on and on the app start time being
        // known.
        if (!model.MissionUnlockCountdownEnabled || !TimeRef.SharedRef.IsAppStartTimeSet)
            return;
        var bundles = GameConstants.MainConstants.ActiveBoundlePacks;
        var names = MissionPackLocalizationMap;
        foreach (var record in MissionPackStatisticsController.MainController.MissionPacks)
        {
            // Bundle packs get no notice of their own.
            if (bundles.Contains(record.MissionPack))
                continue;
            var cap = RemoteConfiguration.MainController.GetLandingsMax(record);
            // A pack that can't be played, or whose landings have reached the cap, has nothing to
            // wait for.
            if (!record.IsPlayable || record.LandingsUnlocked >= cap)
                continue;
            model.GetLandingsAndTotalRemainingTime(record.CountdownStartTime, record.LandingsUnlocked, record.CountdownDuration, cap,
                out _, out var total, out _);
            var now = DateTime.Now;
            // The total is in seconds: 5400 puts the notice 90 minutes ahead, while 0 gives a time
            // that is not in the future and is skipped below.
            var fire = now.AddSeconds(total);
            if (fire <= now || !names.TryGetValue(record.MissionPack, out var nameKey))
                continue;
            var text = LocalizationUtilities.GetLocalizedString(localLandingsReadyKey)
                .Replace("{0}", LocalizationUtilities.GetLocalizedString(nameKey), StringComparison.Ordinal);
            // The pack's value serves as the id, matching NotificationsIds, so the cancel on
            // return finds it.
            ScheduleLocalNotification(text, fire, (int)record.MissionPack);
        }
    }

    private Dictionary<MissionPackSet, string> MissionPackLocalizationMap
    {
        get
        {
            if (missionPackLocalizationMap != null)
                return missionPackLocalizationMap;
            missionPackLocalizationMap = [];
            // Built once on first use; if a pack appears in two rows, the first row's name key
            // wins.
            foreach (var row in GameConstants.MainConstants.MissionPackGenericConfigs)
                missionPackLocalizationMap.TryAdd(row.missionPackSet, row.missionPackNameKey);
            return missionPackLocalizationMap;
        }
    }

    /// <summary>
    /// Turns the absolute time into the delay the platform takes, measured at the moment of
    /// scheduling.
    /// </summary>
    private void ScheduleLocalNotification(string message, DateTime fireTime, int id) =>
        Notifications?.Schedule(new LocalNotification(id, fireTime - DateTime.Now, "Zephrel", message,
            new Color(112 / 255f, 136 / 255f, 189 / 255f, 1f), "default"));

    private void CancelAllLocalNotifications()
    {
        if (Notifications == null)
            return;
        // Cancels each possible id without tracking which were scheduled, then clears the notices
        // already on display.
        foreach (var id in NotificationsIds)
            Notifications.Cancel(id);
        Notifications.ClearShown();
    }
}
