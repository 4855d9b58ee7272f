/*
 * Shows the service screens without the main menu, over a plain widget scene. Each arrangement
 * first calls Services, which initialises the controllers by hand and returns the
 * GameCenterCoordinator, and then opens its one screen.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Tools.Shots;

/// <summary>The local service screens over the widget gallery: achievements, leaderboards, the safety card, an alert.</summary>
public sealed class ServiceShots : IShotTable
{
    public IEnumerable<Shot> Shots =>
    [
        new("services-achievements", "WidgetGallery", Seconds: 0.5f, Arrange: w => Services(w).ShowAchievements()),
        new("services-leaderboards", "WidgetGallery", Seconds: 0.5f, Arrange: w =>
        {
            var coordinator = Services(w);
            // Reported before the board opens, so that the board has a score to list.
            coordinator.ReportLeaderboardScore(48_250, "bay", "board_sanfrancisco");
            coordinator.ShowLeaderboardsWithId("board_sanfrancisco");
        }),
        new("services-safety-card", "WidgetGallery", Seconds: 1.5f, Arrange: w =>
        {
            Services(w);
            var ads = AdvertisementController.MainController;
            ads.Initialize();
            ads.LoadAd(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
            // Tells the adapter that the video is available. It has to come after the load request
            // and before ShowAd, which would otherwise be called with no ad reported ready.
            MediationAdsAdapter.SharedAdapter.AdStateChanged("available", "videoreward");
            ads.ShowAd(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        }),
        new("services-alert", "WidgetGallery", Seconds: 0.5f, Arrange: w =>
        {
            Services(w);
            Ask();
        }),
    ];

    private static void Ask() =>
        NativeToolkitManager.SharedManager.ShowQuestionAlertView("Leave Zephrel?", "Your landings keep recharging while you are away.", "Yes", "No");

    private static GameCenterCoordinator Services(World world)
    {
        NativeToolkitManager.SharedManager.Initialize();
        RemoteConfiguration.MainController.Initialize();
        PlayerStatisticsController.MainController.Initialize();
        MissionPackStatisticsController.MainController.Initialize();
        var center = AchievementCenter.MainController;
        center.Initialize();
        // Half a second of ticks lets the controllers above settle before the coordinator is set
        // up.
        for (var i = 0; i < 30; i++)
            world.Tick(1f / 60f);
        var coordinator = GameCenterCoordinator.MainCoordinator;
        // Must precede the next line, which needs Service to be set and to be a LocalGameServices;
        // the unlock gives the list one earned achievement.
        coordinator.Initialize();
        ((LocalGameServices)coordinator.Service!).UnlockAchievement("01_FirstTouchdown");
        return coordinator;
    }
}
