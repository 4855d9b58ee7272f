/*
 * Supplies the report texts for the mission events as one fixed table. CreateScenery copies it
 * into the dictionary behind AnalyticsMinorSceneryEventMap, either on that property's first read
 * or during the start-up routine, and lookups then go to the dictionary. The rows cover the 40
 * values of AnalyticsMinorSceneryEventSet other than None. A new enumerator there needs a row
 * here, or it has no text and its event is dropped.
 */
namespace Zephrel.Game.Services;

// The texts of the mission events, as the analytics reports name them.
public sealed partial class AnalyticsController
{
    /// <summary>
    /// Most texts contain colons, which an enumerator cannot, so they are written out:
    /// FlyPauseCalibrateSave becomes Fly:Pause:Calibrate:Save. They cannot be derived by splitting
    /// at capitals either, since ResultsFailedPassengersLost gives ResultsFailed:PassengersLost,
    /// with only one colon. Row order does not affect lookups, because CreateScenery keys each row
    /// by its value. Changing a text changes the name under which the event is reported. Static
    /// initializers in different files of a partial class run in no fixed order, so a row should
    /// not depend on a static field declared in another file.
    /// </summary>
    private static readonly (AnalyticsMinorSceneryEventSet Value, string Text)[] SceneryTexts =
    [
        (AnalyticsMinorSceneryEventSet.Exit, "Exit"),
        (AnalyticsMinorSceneryEventSet.Start, "Start"),
        (AnalyticsMinorSceneryEventSet.FlyCamera, "Fly:Camera"),
        (AnalyticsMinorSceneryEventSet.FlyPauseView, "Fly:Pause:View"),
        (AnalyticsMinorSceneryEventSet.FlyPauseCalibrateSave, "Fly:Pause:Calibrate:Save"),
        (AnalyticsMinorSceneryEventSet.FlyPauseCalibrateExit, "Fly:Pause:Calibrate:Exit"),
        (AnalyticsMinorSceneryEventSet.FlyPauseRestart, "Fly:Pause:Restart"),
        (AnalyticsMinorSceneryEventSet.FlyPauseExit, "Fly:Pause:Exit"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedScore, "ResultsFailed:Score"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedRetry, "ResultsFailed:Retry"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedReplay, "ResultsFailed:Replay"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedReplayShareNoSocial, "ResultsFailed:ReplayShare:NoSocial"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedReplayShareFacebook, "ResultsFailed:ReplayShare:Facebook"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedReplayShareTwitter, "ResultsFailed:ReplayShare:Twitter"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedReplayShareYoutube, "ResultsFailed:ReplayShare:Youtube"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedReplayShareEmail, "ResultsFailed:ReplayShare:Email"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedContinue, "ResultsFailed:Continue"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedPassengersLost, "ResultsFailed:PassengersLost"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessScore0Star, "ResultsSuccess:Score:0Star"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessScore1Star, "ResultsSuccess:Score:1Star"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessScore2Star, "ResultsSuccess:Score:2Star"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessScore3Star, "ResultsSuccess:Score:3Star"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessScorePerfect, "ResultsSuccess:Score:Perfect"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessRetry, "ResultsSuccess:Retry"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessReplay, "ResultsSuccess:Replay"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessReplayShareNoSocial, "ResultsSuccess:ReplayShare:NoSocial"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessReplayShareFacebook, "ResultsSuccess:ReplayShare:Facebook"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessReplayShareTwitter, "ResultsSuccess:ReplayShare:Twitter"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessReplayShareYoutube, "ResultsSuccess:ReplayShare:Youtube"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessReplayShareEmail, "ResultsSuccess:ReplayShare:Email"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessContinue, "ResultsSuccess:Continue"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessPassengersSafe, "ResultsSuccess:PassengersSafe"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessPassengersInjured, "ResultsSuccess:PassengersInjured"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessPassengersLost, "ResultsSuccess:PassengersLost"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessInjuredFlightPassengersInjuredFly, "ResultsSuccess:InjuredFlight:PassengersInjuredFly"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessInjuredFlightPassengersLostFly, "ResultsSuccess:InjuredFlight:PassengersLostFly"),
        (AnalyticsMinorSceneryEventSet.ResultsFailedView, "ResultsFailed:View"),
        (AnalyticsMinorSceneryEventSet.ResultsSuccessView, "ResultsSuccess:View"),
        (AnalyticsMinorSceneryEventSet.FlyPauseAutopilotOn, "Fly:Pause:Autopilot:On"),
        (AnalyticsMinorSceneryEventSet.FlyPauseAutopilotOff, "Fly:Pause:Autopilot:Off"),
    ];
}
