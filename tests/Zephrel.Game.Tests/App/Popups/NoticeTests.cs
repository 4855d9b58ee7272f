/*
 * Checks that a landings notice which falls due while the game is paused appears as a toast once
 * the player returns. The test prepares a countdown that is about to end, pauses the game so that
 * notifications are scheduled, moves the manual clock past the due time and resumes. Both cases
 * must end alike, whether or not frames run during the pause.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.App.Popups;

public sealed class NoticeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_landings_ready_notice_that_falls_due_in_the_background_shows_in_the_window_on_return(bool framesWhileAway)
    {
        using var game = PopupWorld.Launch();
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.pushNotificationEnabledKey, 1);
        var remote = RemoteConfiguration.MainController;
        var record = PopupWorld.Record();
        // One landing below the maximum leaves exactly one to come back.
        record.LandingsUnlocked = remote.GetLandingsMax(record) - 1;
        record.CountdownDuration = remote.FreeConfig.LandingsOtherTime;
        // The start is set back so that start plus duration falls 2 seconds from now; a duration
        // of 600 would mean a start 598 seconds ago. The 30 second advance then passes it.
        record.CountdownStartTime = TimeRef.SharedRef.Now.AddSeconds(2 - record.CountdownDuration);

        game.World.SetApplicationPaused(true);
        var schedule = (LocalNotificationSchedule)GameThriveController.MainController.Notifications!;
        Assert.Equal([(int)PopupWorld.Pack, GameThriveController.threeDaysNotificationId, GameThriveController.sevenDaysNotificationId],
            schedule.Scheduled.Keys.Order());
        ((ManualClock)game.World.Clock).Advance(TimeSpan.FromSeconds(30));
        // Away, the game may still get frames, or none at all (a sleeping computer) until it returns.
        if (framesWhileAway)
            game.Run(0.5f);
        Assert.Equal(0, NoticeToasts.Count);

        game.World.SetApplicationPaused(false);
        game.Run(0.1f);
        Assert.Equal(1, NoticeToasts.Count);
        // The return clears the whole schedule, the two later reminders included.
        Assert.Empty(schedule.Scheduled);
        var pack = Localization.Get("MissionPackNameHawaii");
        var labels = new List<UiLabel>();
        game.World.FindByName("Notices")!.GetComponentsInChildren(labels);
        Assert.Contains(labels, l => l.Text.Contains(pack, StringComparison.Ordinal));

        game.Run(NoticeToasts.Seconds + 0.5f);
        Assert.Equal(0, NoticeToasts.Count);
    }
}
