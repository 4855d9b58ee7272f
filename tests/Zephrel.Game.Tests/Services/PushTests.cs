/*
 * Checks local reminders, push tags and the push token through GameThriveController. Its Start
 * method first initializes the toolkit, remote configuration, statistics and analytics and only
 * then the push controller, whose notices and events draw on them. The tests then pause and resume
 * the world or call the controller, and read the result from the local schedule, the push log and
 * the analytics sink.
 */
using Xunit;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Services;

public sealed class PushTests
{
    private static GameThriveController Start(GameWorld game)
    {
        NativeToolkitManager.SharedManager.Initialize();
        ServiceWorld.Remote().Initialize();
        PlayerStatisticsController.MainController.Initialize();
        MissionPackStatisticsController.MainController.Initialize();
        AnalyticsController.MainController.Initialize();
        var push = GameThriveController.MainController;
        push.Initialize();
        return push;
    }

    [Fact]
    public void Going_to_the_background_schedules_the_reminders_and_a_notice_for_each_recharging_pack()
    {
        using var game = ServiceWorld.Start();
        var push = Start(game);
        var schedule = (LocalNotificationSchedule)push.Notifications!;
        var pack = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(Zephrel.Game.Missions.MissionPackSet.SanFrancisco)!;
        // No landings left and a countdown that starts now make this pack a recharging one, which
        // earns it a notice of its own.
        pack.LandingsUnlocked = 0;
        pack.CountdownStartTime = TimeRef.SharedRef.Now;
        pack.CountdownDuration = 600;

        game.World.SetApplicationPaused(true);
        // Nothing is scheduled as long as the player has not enabled notifications.
        Assert.Empty(schedule.Scheduled);

        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.pushNotificationEnabledKey, 1);
        // Resuming first makes the next call a real change into the background, now with the
        // setting on.
        game.World.SetApplicationPaused(false);
        game.World.SetApplicationPaused(true);
        Assert.Contains(GameThriveController.threeDaysNotificationId, schedule.Scheduled.Keys);
        Assert.Contains(GameThriveController.sevenDaysNotificationId, schedule.Scheduled.Keys);
        // A pack's notice uses the pack's enum number as its id.
        Assert.Contains((int)pack.MissionPack, schedule.Scheduled.Keys);

        // Three and a half days pass the three-day reminder but not the seven-day one. The tick
        // lets the schedule notice the new time.
        game.Clock.Advance(TimeSpan.FromDays(3.5));
        game.World.Tick(0.1f);
        Assert.Contains(schedule.Shown, n => n.Id == GameThriveController.threeDaysNotificationId);
        Assert.DoesNotContain(schedule.Shown, n => n.Id == GameThriveController.sevenDaysNotificationId);

        game.World.SetApplicationPaused(false);
        // Coming back to the game clears both the waiting notices and those already shown.
        Assert.Empty(schedule.Scheduled);
        Assert.Empty(schedule.Shown);
    }

    [Fact]
    public void Tags_need_a_value_and_the_first_push_token_is_reported_once()
    {
        using var game = ServiceWorld.Start();
        var push = Start(game);
        var service = (LocalPushService)push.Push!;
        push.SendTag(GameThriveTagSet.Language, "English");
        push.SendTag(GameThriveTagSet.IDFA, "");
        push.SendTag(GameThriveTagSet.Level, PlayerLevelSet.None);
        push.SendTag(GameThriveTagSet.Level, PlayerLevelSet.Level7);
        // Four tags are sent and two logged: the empty text and the None level count as no value.
        Assert.Equal(2, service.Log.Recent.Count(l => l.Contains("\"tag\"", StringComparison.Ordinal)));
        Assert.Contains(service.Log.Recent, l => l.Contains("Level7", StringComparison.Ordinal));

        Assert.Equal("", push.GTPushToken);
        push.StartPushNotifications();
        push.StartPushNotifications();
        Assert.NotEqual("", push.GTPushToken);
        var sink = (LocalAnalytics)AnalyticsController.MainController.Sdk!;
        // Starting twice must not report the confirmation twice.
        Assert.Single(sink.Log.Recent, l => l.Contains("FIRST_TIME_EVENT:PushConfirm", StringComparison.Ordinal));
    }
}
