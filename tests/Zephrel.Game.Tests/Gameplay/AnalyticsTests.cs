/*
 * Checks which mission events reach the analytics sink and which of them move the stored scenery
 * counter. Hub builds the mission builder and the gameplay hub and installs a recording Sink in
 * the static Analytics property. The test then switches MissionSelected between a board mission
 * and a licence mission before each group of notifications, because the selected mission decides
 * how an event is treated.
 */
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class AnalyticsTests
{
    private sealed class Sink : IMissionAnalytics
    {
        public List<MissionAnalyticsEvent> Sent { get; } = [];

        public void NotifyAnalyticEvent(MissionAnalyticsEvent analyticsEvent) => Sent.Add(analyticsEvent);
    }

    private static (GameplayController Hub, MissionBuildingController Builder, Sink Sink) Hub()
    {
        new GameObject("Missions").AddComponent<MissionBuildingController>();
        // MainController is read after the component has been added, so it refers to the builder
        // of this world.
        var builder = MissionBuildingController.MainController;
        var sink = new Sink();
        GameplayController.Analytics = sink;
        return (new GameObject("Gameplay").AddComponent<GameplayController>(), builder, sink);
    }

    [Fact]
    public void The_scenery_counter_starts_at_the_tutorial_and_counts_later_continues_and_exits()
    {
        using var world = new TestWorld();
        var (hub, builder, sink) = Hub();
        try
        {
            var board = new MissionConfigs { LicenseSet = LicenseSet.LicenseC, MissionPackSet = MissionPackSet.Alps, Passengers = 120 };
            var tutorial = new MissionConfigs { LicenseSet = LicenseSet.LicenseE, IsLicenseMission = true };
            string? Counter() => world.World.Preferences.GetString(Zephrel.Game.Foundation.PlayerPrefsUtilities.firstTimeEventSceneryNumberKey);

            builder.MissionSelected = board;
            hub.NotifyMissionAnalytics("ResultsSuccessContinue");
            // A board mission finished before the tutorial leaves the counter unwritten rather
            // than at zero.
            Assert.Null(Counter());
            builder.MissionSelected = tutorial;
            hub.NotifyMissionAnalytics("ResultsSuccessContinue");
            Assert.Equal("1", Counter());
            // Written like every other key, with the save's time stamp.
            world.World.Preferences.DeleteKey(Zephrel.Game.Foundation.PlayerPrefsUtilities.saveTimeStampKey);
            builder.MissionSelected = board;
            hub.NotifyMissionAnalytics("ResultsFailedContinue");
            Assert.True(world.World.Preferences.HasKey(Zephrel.Game.Foundation.PlayerPrefsUtilities.saveTimeStampKey));
            hub.NotifyMissionAnalytics("FlyPauseExit");
            hub.NotifyMissionAnalytics("FlyPauseView");
            // The failed continue makes it 2 and the pause exit 3; FlyPauseView does not count.
            Assert.Equal("3", Counter());

            hub.NotifyMissionAnalyticsFailPassengers();
            // Extras is blanked on the copy so the comparison covers the remaining fields; 120 is
            // the passenger count of the board mission.
            Assert.Equal(new MissionAnalyticsEvent("Scenery_", "Alps", "ResultsFailedPassengersLost", [], 120f), sink.Sent[^1] with { Extras = [] });
            hub.NotifyMissionTutorialAnalytics("Results1");
            // The tutorial call sent nothing for a board mission, so the previous event is still
            // the last.
            Assert.Equal("ResultsFailedPassengersLost", sink.Sent[^1].MinorEvent);
            builder.MissionSelected = tutorial;
            hub.NotifyMissionTutorialAnalytics("Results1");
            Assert.Equal(("Tutorial", true), (sink.Sent[^1].MainEvent, sink.Sent[^1].EmptyArea));
        }
        finally
        {
            // Analytics is static and would carry this sink into later tests, even after a failed
            // assertion.
            GameplayController.Analytics = null;
        }
    }
}
