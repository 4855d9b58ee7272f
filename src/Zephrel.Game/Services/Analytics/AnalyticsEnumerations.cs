/*
 * Defines the main events, the minor events that go with them and the status of a progression
 * event. The enumerator names matter as much as the numbers: mission events arrive as names and
 * are parsed back, and ByName turns many names directly into report texts, so a rename changes
 * what is accepted or reported. Zero is None in the event enumerations and has no text in the name
 * tables, so an event with that value is dropped.
 */
namespace Zephrel.Game.Services;

// The analytics vocabulary. The numbers are fixed, gaps included: some are stored in designer data.

public enum AnalyticsMainEventSet
{
    /// <summary>
    /// The numbers 7 and 15 are unused. A new main event also needs a text in CreateMainEvents.
    /// </summary>
    None = 0, MainMenu = 1, Options = 2, Options_Measurement = 3, Tutorial = 4, SceneriesMenu = 5, Pilot = 6,
    Scenery_Tutorial = 8, Scenery_ = 9, Rating = 10, Push = 11, FirstTimeEvent = 12, NewRank = 13, UnlockScenery = 14,
    SceneryBonus_ = 16, SceneryXX_ = 17,
}

public enum AnalyticsMinorMainMenuEventSet { None = 0, Start = 1, Options = 2, SoundOn = 3, SoundOff = 4, Leaderboards = 5, Achievements = 6, Config = 7 }

/// <summary>
/// The number 4 is skipped. The texts come from CreateOptions, not from these names.
/// </summary>
public enum AnalyticsMinorOptionsEventSet { None = 0, CalibrateSave = 1, CalibrateExit = 2, Measurement = 3, AutopilotOn = 5, AutopilotOff = 6 }

public enum AnalyticsMinorTutorialEventSet
{
    /// <summary>
    /// The number is part of the reported text: CreateTutorial turns LicenseE into 11_LicenseE.
    /// </summary>
    None = 0, Intro = 1, HelpTilt = 2, HelpRoll = 3, HelpThrottle = 4, HelpPath = 5, HelpRunway = 6, StartMission = 7,
    StartFlight = 8, Results1 = 9, Results2 = 10, LicenseE = 11, Congrats = 12,
}

public enum AnalyticsMinorSceneriesMenuEventSet
{
    None = 0, Exit = 1, Start = 2, Unlock = 3, Leaderboard = 4, WatchReplay = 5, Pilot = 6, PushView = 9, PopUpSpecialMission = 10,
}

public enum AnalyticsMinorPilotEventSet { None = 0, Exit = 1, View = 2, ExamShortcut = 3, ExamPopUpView = 5, ExamPopUpPassed = 6 }

public enum AnalyticsMinorExamPopUpViewEventSet { None = 0, OK = 1, Later = 2 }

public enum AnalyticsMinorRatingEventSet { None = 0, OK = 1, No = 2, Later = 3 }

public enum AnalyticsMinorPushEventSet { None = 0, OK = 1, No = 2 }

public enum AnalyticsMinorFirstTimeEventEventSet { None = 0, Calibrate = 1, ReplayShare = 5, PerfectLanding = 6, PushConfirm = 7 }

/// <summary>The variant of the landings-recharge popup.</summary>
public enum AnalyticsMinorUnlockSceneryEventSet { None = 0, PopupVersion1 = 1, PopupVersion2 = 2, PopupVersion3 = 3, PopupVersion4 = 4, AllPopup = 5 }

/// <summary>What the player did in the landings-recharge popup.</summary>
public enum AnalyticsMinorUnlockSceneryPopupVersionEventSet
{
    /// <summary>
    /// CreateUnlockActions reports these names unchanged, except for Choose_ChangeAirport.
    /// </summary>
    None = 0, View = 1, Exit = 2, Choose_Facebook = 5, Buy_Facebook = 6, Choose_Video = 7, Buy_Video = 8, Choose_ChangeAirport = 9,
}

public enum AnalyticsMinorSceneryEventSet
{
    /// <summary>
    /// The mission hub's events are matched against these names, so renaming one without its sender
    /// silently drops that event.
    /// </summary>
    None = 0, Exit = 1, Start = 2, FlyCamera = 3, FlyPauseView = 4, FlyPauseCalibrateSave = 5, FlyPauseCalibrateExit = 6,
    FlyPauseRestart = 7, FlyPauseExit = 8, ResultsFailedScore = 9, ResultsFailedRetry = 10, ResultsFailedReplay = 11,
    ResultsFailedReplayShareNoSocial = 12, ResultsFailedReplayShareFacebook = 13, ResultsFailedReplayShareTwitter = 14,
    ResultsFailedReplayShareYoutube = 15, ResultsFailedReplayShareEmail = 16, ResultsFailedContinue = 17,
    ResultsFailedPassengersLost = 18, ResultsSuccessScore0Star = 19, ResultsSuccessScore1Star = 20,
    ResultsSuccessScore2Star = 21, ResultsSuccessScore3Star = 22, ResultsSuccessScorePerfect = 23, ResultsSuccessRetry = 24,
    ResultsSuccessReplay = 25, ResultsSuccessReplayShareNoSocial = 26, ResultsSuccessReplayShareFacebook = 27,
    ResultsSuccessReplayShareTwitter = 28, ResultsSuccessReplayShareYoutube = 29, ResultsSuccessReplayShareEmail = 30,
    ResultsSuccessContinue = 31, ResultsSuccessPassengersSafe = 32, ResultsSuccessPassengersInjured = 33,
    ResultsSuccessPassengersLost = 34, ResultsSuccessInjuredFlightPassengersInjuredFly = 35,
    ResultsSuccessInjuredFlightPassengersLostFly = 36, ResultsFailedView = 37, ResultsSuccessView = 38,
    /// <summary>
    /// By name the autopilot pair belongs to the FlyPause group, yet it has the last numbers. A new
    /// value likewise takes a number after these, leaving the existing ones alone, and needs a row
    /// in SceneryTexts.
    /// </summary>
    FlyPauseAutopilotOn = 39, FlyPauseAutopilotOff = 40,
}

/// <summary>Status of a progression event.</summary>
public enum AnalyticsProgressionStatus { Start, Complete }
