/*
 * Turns moments of a flight and its outcome into analytics events. The scenery notifications end
 * in SendScenery, which reads the mission selected at that moment and derives the main event and
 * pack from it; tutorial steps build their own event instead. Passenger and star notifications
 * read the score judge's current figures, so they belong after the landing has been judged.
 * Without a selected mission or an analytics service, no event goes out.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Flight.Hub;

// Mission analytics: the hub picks the event's pieces for the selected mission and hands them on.
public sealed partial class GameplayController
{
    /// <summary>The analytics service; events go nowhere while it is absent.</summary>
    public static IMissionAnalytics? Analytics { get; set; }

    public void NotifyViewAnalytics(string view) => SendScenery("FlyCamera", 0f, view);

    /// <summary>
    /// Sends the event, then moves a stored counter. Continuing from a successful tutorial sets it
    /// to 1, also on a repeat; after that each continue or pause exit of another mission adds one,
    /// so tutorial, failed landing, pause exit gives 1, 2, 3. At 0 other missions leave it alone.
    /// </summary>
    public void NotifyMissionAnalytics(string minor)
    {
        if (!MissionBuildingController.IsMainControllerCreated || MissionAccess.Selected is not { } mission)
            return;
        SendScenery(minor, 0f);
        const string key = PlayerPrefsUtilities.firstTimeEventSceneryNumberKey;
        if (IsTutorial(mission))
        {
            if (minor == "ResultsSuccessContinue")
                PlayerPrefsUtilities.SetInt(key, 1);
            return;
        }
        var counter = PlayerPrefsUtilities.GetInt(key, 0);
        // The three names form one pattern, so the counter test guards each of them.
        if (counter >= 1 && minor is "ResultsSuccessContinue" or "ResultsFailedContinue" or "FlyPauseExit")
            PlayerPrefsUtilities.SetInt(key, counter + 1);
    }

    public void NotifyMissionFailedCauseAnalytics(MissionFailedCauseSet cause)
    {
        if (MissionAccess.Selected is { } mission)
            SendScenery("ResultsFailedScore", 0f, mission.DifficultyLevelSet.ToString(), cause.ToString());
    }

    public void NotifyMissionAnalyticsSuccessPassengers()
    {
        if (ScoreCoordinator is not { } score)
            return;
        SendCount("ResultsSuccessPassengersSafe", score.SafePassengers);
        SendCount("ResultsSuccessPassengersInjured", score.InjuredPassengers);
        SendCount("ResultsSuccessPassengersLost", score.DeadPassengers);
    }

    public void NotifyMissionAnalyticsSuccessFlyPassengers()
    {
        if (ScoreCoordinator is not { } score)
            return;
        SendCount("ResultsSuccessInjuredFlightPassengersInjuredFly", score.FlyInjuredPassengers);
        SendCount("ResultsSuccessInjuredFlightPassengersLostFly", score.FlyDeadPassengers);
    }

    /// <summary>Sends every passenger of the mission, whatever the score judge counted.</summary>
    public void NotifyMissionAnalyticsFailPassengers() => SendScenery("ResultsFailedPassengersLost", MissionAccess.Selected?.Passengers ?? 0);

    /// <summary>
    /// A missing judge counts as 0 stars, as does any number outside 1 to 3.
    /// </summary>
    public void NotifyMissionSuccessStarsAnalytics() => SendScenery((ScoreCoordinator?.Stars ?? 0) switch
    {
        1 => "ResultsSuccessScore1Star",
        2 => "ResultsSuccessScore2Star",
        3 => "ResultsSuccessScore3Star",
        _ => "ResultsSuccessScore0Star",
    }, 0f);

    /// <summary>
    /// Goes straight to the service as "Tutorial", whereas SendScenery files the same mission under
    /// "Scenery_Tutorial".
    /// </summary>
    public void NotifyMissionTutorialAnalytics(string step)
    {
        if (MissionAccess.Selected is { } mission && IsTutorial(mission))
            Analytics?.NotifyAnalyticEvent(new MissionAnalyticsEvent("Tutorial", null, step, [], 0f, EmptyArea: true));
    }

    public static bool IsTutorial(MissionConfigs mission) => mission.IsLicenseMission && mission.LicenseSet == LicenseSet.LicenseE;

    /// <summary>
    /// Drops empty groups: 90 safe, 4 injured and 0 lost make two events, not three.
    /// </summary>
    private void SendCount(string minor, int count)
    {
        if (count > 0)
            SendScenery(minor, count);
    }

    /// <summary>
    /// The tutorial test comes first, so a tutorial carries no pack even when it is flagged as an
    /// extra mission.
    /// </summary>
    private static void SendScenery(string minor, float value, params string[] extras)
    {
        if (Analytics == null || MissionAccess.Selected is not { } mission)
            return;
        if (IsTutorial(mission))
            Analytics.NotifyAnalyticEvent(new MissionAnalyticsEvent("Scenery_Tutorial", null, minor, extras, value));
        else
            Analytics.NotifyAnalyticEvent(new MissionAnalyticsEvent(mission.IsExtraMission ? "SceneryBonus_" : "Scenery_", mission.MissionPackSet.ToString(), minor, extras, value));
    }
}
