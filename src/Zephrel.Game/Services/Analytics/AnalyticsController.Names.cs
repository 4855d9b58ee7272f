/*
 * Turns enumeration values into the texts that make up event names. A table is built on the first
 * read of its property, or by the start-up routine, which fills the same fields through the same
 * builders. ByName serves enumerations whose enumerators already read as the report text; the
 * Create methods write out or patch those that differ. A value that is missing from its table has
 * its event dropped, so a new enumerator in a hand-written table's enumeration also needs an entry
 * in that table.
 */
using Zephrel.Game.Flight;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Services;

// The name tables: one text per enumeration value. A value without text (None, Thailand, end markers) drops its event.
public sealed partial class AnalyticsController
{
    public const string LandingsCompletedPrefix = "LandingsCompleted";

    /// <summary>
    /// Keep these ascending: LandingsDimensionConfigs hands them out in this order, and
    /// CreateLandingsDimensions puts the int.MaxValue entry behind them.
    /// </summary>
    private static readonly int[] LandingsBuckets = [0, 1, 2, 3, 4, 5, 10, 15, 20, 25, 30, 35, 40, 45, 50, 100, 150, 200, 300];

    /// <summary>
    /// These fields stay null until a property or CreateAnalyticsEventsMaps fills them, so a lookup
    /// made before start-up has finished still finds its texts.
    /// </summary>
    private Dictionary<AnalyticsMainEventSet, string>? mainEvents;
    private Dictionary<AnalyticsMinorMainMenuEventSet, string>? mainMenu;
    private Dictionary<AnalyticsMinorOptionsEventSet, string>? options;
    private Dictionary<Foundation.AnalyticsMinorOptionsMeasurementEventSet, string>? measurement;
    private Dictionary<AnalyticsMinorTutorialEventSet, string>? tutorial;
    private Dictionary<AnalyticsMinorSceneriesMenuEventSet, string>? sceneriesMenu;
    private Dictionary<AnalyticsMinorPilotEventSet, string>? pilot;
    private Dictionary<AnalyticsMinorExamPopUpViewEventSet, string>? examAnswers;
    private Dictionary<AnalyticsMinorSceneryEventSet, string>? scenery;
    private Dictionary<AnalyticsMinorRatingEventSet, string>? rating;
    private Dictionary<AnalyticsMinorPushEventSet, string>? push;
    private Dictionary<LicenseSet, string>? licenses;
    private Dictionary<MissionPackSet, string>? packs;
    private Dictionary<DifficultyLevelSet, string>? difficulties;
    private Dictionary<MissionFailedCauseSet, string>? causes;
    private Dictionary<InGameViewSet, string>? views;
    private Dictionary<PlayerLevelSet, string>? levels;
    private Dictionary<AnalyticsMinorFirstTimeEventEventSet, string>? firstTime;
    private Dictionary<DriverClassSet, string>? ranks;
    private Dictionary<AnalyticsMinorUnlockSceneryEventSet, string>? unlockVariants;
    private Dictionary<AnalyticsMinorUnlockSceneryPopupVersionEventSet, string>? unlockActions;
    /// <summary>
    /// CreateAnalyticsEventsMaps does not build this list; the first read of
    /// LandingsDimensionConfigs does.
    /// </summary>
    private List<(int Count, string Text)>? landingsDimensionConfigs;

    /// <summary>
    /// Like the map properties below, this returns the stored dictionary itself, so a caller that
    /// changes it changes the names for later lookups.
    /// </summary>
    public Dictionary<AnalyticsMainEventSet, string> AnalyticsMainEventMap => mainEvents ??= CreateMainEvents();
    public Dictionary<AnalyticsMinorMainMenuEventSet, string> AnalyticsMinorMainMenuEventMap => mainMenu ??= ByName<AnalyticsMinorMainMenuEventSet>();
    public Dictionary<AnalyticsMinorOptionsEventSet, string> AnalyticsMinorOptionsEventMap => options ??= CreateOptions();
    public Dictionary<Foundation.AnalyticsMinorOptionsMeasurementEventSet, string> AnalyticsMinorOptionsMeasurementEventMap => measurement ??= ByName<Foundation.AnalyticsMinorOptionsMeasurementEventSet>();
    public Dictionary<AnalyticsMinorTutorialEventSet, string> AnalyticsMinorTutorialEventMap => tutorial ??= CreateTutorial();
    public Dictionary<AnalyticsMinorSceneriesMenuEventSet, string> AnalyticsMinorSceneriesMenuEventMap => sceneriesMenu ??= ByName<AnalyticsMinorSceneriesMenuEventSet>();
    public Dictionary<AnalyticsMinorPilotEventSet, string> AnalyticsMinorPilotEventMap => pilot ??= CreatePilot();
    public Dictionary<AnalyticsMinorExamPopUpViewEventSet, string> AnalyticsMinorExamPopUpViewEventMap => examAnswers ??= ByName<AnalyticsMinorExamPopUpViewEventSet>();
    public Dictionary<AnalyticsMinorSceneryEventSet, string> AnalyticsMinorSceneryEventMap => scenery ??= CreateScenery();
    public Dictionary<AnalyticsMinorRatingEventSet, string> AnalyticsMinorRatingEventMap => rating ??= ByName<AnalyticsMinorRatingEventSet>();
    public Dictionary<AnalyticsMinorPushEventSet, string> AnalyticsMinorPushEventMap => push ??= ByName<AnalyticsMinorPushEventSet>();
    public Dictionary<LicenseSet, string> AnalyticsLicenseMap => licenses ??= ByName<LicenseSet>();
    public Dictionary<MissionPackSet, string> AnalyticsMissionPackMap => packs ??= CreatePacks();
    /// <summary>
    /// Length is the end marker of the enumeration, not a difficulty, so it is left out and gets no
    /// text.
    /// </summary>
    public Dictionary<DifficultyLevelSet, string> AnalyticsDifficultyMap => difficulties ??= ByName<DifficultyLevelSet>(DifficultyLevelSet.Length);
    public Dictionary<MissionFailedCauseSet, string> AnalyticsMissionFailedCauseMap => causes ??= CreateCauses();
    /// <summary>
    /// These texts differ from the enumerators, so ByName would not do: Light is reported as
    /// NoCockpit. The initializer exists only here, which is why the start-up routine fills this
    /// table by reading the property.
    /// </summary>
    public Dictionary<InGameViewSet, string> AnalyticsFlyCameraMap => views ??= new()
    {
        [InGameViewSet.Full] = "Cockpit",
        [InGameViewSet.Light] = "NoCockpit",
        [InGameViewSet.External] = "ThirdPerson",
    };
    public Dictionary<PlayerLevelSet, string> AnalyticsPlayerLevelMap => levels ??= ByName<PlayerLevelSet>();
    public Dictionary<AnalyticsMinorFirstTimeEventEventSet, string> AnalyticsMinorFirstTimeEventEventMap => firstTime ??= ByName<AnalyticsMinorFirstTimeEventEventSet>();
    /// <summary>
    /// Lenght is the end marker as the enumeration spells it; leaving it out keeps it from being
    /// reported as a rank.
    /// </summary>
    public Dictionary<DriverClassSet, string> AnalyticsPilotRankMap => ranks ??= ByName<DriverClassSet>(DriverClassSet.Lenght);
    public Dictionary<AnalyticsMinorUnlockSceneryEventSet, string> AnalyticsMinorUnlockSceneryEventMap => unlockVariants ??= ByName<AnalyticsMinorUnlockSceneryEventSet>();
    public Dictionary<AnalyticsMinorUnlockSceneryPopupVersionEventSet, string> AnalyticsMinorUnlockSceneryPopupVersionEventMap => unlockActions ??= CreateUnlockActions();

    /// <summary>The completed-landings buckets, in the order they are tried.</summary>
    public IReadOnlyList<(int Count, string Text)> LandingsDimensionConfigs => landingsDimensionConfigs ??= CreateLandingsDimensions();

    /// <summary>
    /// The invariant culture keeps the number's form independent of the device's language, so 15
    /// gives LandingsCompleted15 everywhere.
    /// </summary>
    public static (int Count, string Text) CreateLandingsDimensionConfig(int count) =>
        (count, LandingsCompletedPrefix + count.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// For a bucket whose count should not show in its name: int.MaxValue with the suffix Max gives
    /// LandingsCompletedMax.
    /// </summary>
    public static (int Count, string Text) CreateLandingsDimensionConfig(int count, string suffix) => (count, LandingsCompletedPrefix + suffix);

    /// <summary>"Level1" to "Level10", or empty for a level without text.</summary>
    public string GetPlayerLevelEventName(PlayerLevelSet level) => AnalyticsPlayerLevelMap.GetValueOrDefault(level, "");

    private static List<(int, string)> CreateLandingsDimensions()
    {
        // The 19 counts and the closing entry make 20, so the list does not have to grow.
        var list = new List<(int, string)>(LandingsBuckets.Length + 1);
        foreach (var count in LandingsBuckets)
            list.Add(CreateLandingsDimensionConfig(count));
        // No int exceeds this count, so as the last entry it closes the ascending list.
        list.Add(CreateLandingsDimensionConfig(int.MaxValue, "Max"));
        return list;
    }

    /// <summary>Every value but None (and the listed markers) named by its own enumerator.</summary>
    private static Dictionary<T, string> ByName<T>(params T[] without) where T : struct, Enum
    {
        // The number decides what is left out, not the name: whichever enumerator is zero gets no
        // entry. AnalyticsMinorRatingEventSet thus gives OK, No and Later.
        var map = new Dictionary<T, string>();
        // Writing through the indexer lets two enumerators that share a number land on one entry,
        // where Add would throw.
        foreach (var value in Enum.GetValues<T>())
            if (Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture) != 0 && Array.IndexOf(without, value) < 0)
                map[value] = value.ToString();
        return map;
    }

    /// <summary>
    /// Written out because these texts do not follow the enumerators' casing: FirstTimeEvent
    /// becomes FIRST_TIME_EVENT. SceneryXX_ holds a composite format rather than a finished name;
    /// string.Format with 3 gives FIRSTTIMEScenery03.
    /// </summary>
    private static Dictionary<AnalyticsMainEventSet, string> CreateMainEvents() => new()
    {
        [AnalyticsMainEventSet.MainMenu] = "MAINMENU",
        [AnalyticsMainEventSet.Options] = "OPTIONS",
        [AnalyticsMainEventSet.Options_Measurement] = "OPTIONS_MEASUREMENT",
        [AnalyticsMainEventSet.Tutorial] = "TUTORIAL",
        [AnalyticsMainEventSet.SceneriesMenu] = "SCENERIESMENU",
        [AnalyticsMainEventSet.Pilot] = "PILOT",
        [AnalyticsMainEventSet.Scenery_Tutorial] = "SCENERY_Tutorial",
        [AnalyticsMainEventSet.Scenery_] = "SCENERY_",
        [AnalyticsMainEventSet.Rating] = "RATING",
        [AnalyticsMainEventSet.Push] = "PUSH",
        [AnalyticsMainEventSet.FirstTimeEvent] = "FIRST_TIME_EVENT",
        [AnalyticsMainEventSet.NewRank] = "NEW_RANK",
        [AnalyticsMainEventSet.UnlockScenery] = "UNLOCKSCENERY",
        [AnalyticsMainEventSet.SceneryBonus_] = "SCENERYBONUS_",
        [AnalyticsMainEventSet.SceneryXX_] = "FIRSTTIMEScenery{0:00}",
    };

    /// <summary>
    /// Four of these texts contain a colon, which no enumerator can, so ByName could not produce
    /// them: CalibrateSave becomes Calibrate:Save.
    /// </summary>
    private static Dictionary<AnalyticsMinorOptionsEventSet, string> CreateOptions() => new()
    {
        [AnalyticsMinorOptionsEventSet.CalibrateSave] = "Calibrate:Save",
        [AnalyticsMinorOptionsEventSet.CalibrateExit] = "Calibrate:Exit",
        [AnalyticsMinorOptionsEventSet.Measurement] = "Measurement",
        [AnalyticsMinorOptionsEventSet.AutopilotOn] = "Autopilot:On",
        [AnalyticsMinorOptionsEventSet.AutopilotOff] = "Autopilot:Off",
    };

    /// <summary>
    /// Puts the step number in front of its name, so HelpThrottle gives 4_HelpThrottle. Renumbering
    /// a step therefore changes its reported text as well.
    /// </summary>
    private static Dictionary<AnalyticsMinorTutorialEventSet, string> CreateTutorial()
    {
        var map = new Dictionary<AnalyticsMinorTutorialEventSet, string>();
        foreach (var (value, name) in ByName<AnalyticsMinorTutorialEventSet>())
            map[value] = (int)value + "_" + name;
        return map;
    }

    /// <summary>
    /// Written out for the two exam popup entries, whose texts contain a colon; the other three
    /// texts equal their enumerators.
    /// </summary>
    private static Dictionary<AnalyticsMinorPilotEventSet, string> CreatePilot() => new()
    {
        [AnalyticsMinorPilotEventSet.Exit] = "Exit",
        [AnalyticsMinorPilotEventSet.View] = "View",
        [AnalyticsMinorPilotEventSet.ExamShortcut] = "ExamShortcut",
        [AnalyticsMinorPilotEventSet.ExamPopUpView] = "ExamPopUp:View",
        [AnalyticsMinorPilotEventSet.ExamPopUpPassed] = "ExamPopUp:Passed",
    };

    /// <summary>
    /// Starts from the enumerators' names and replaces one: Choose_ChangeAirport is reported as
    /// Change_Airport, while Buy_Video keeps its name.
    /// </summary>
    private static Dictionary<AnalyticsMinorUnlockSceneryPopupVersionEventSet, string> CreateUnlockActions()
    {
        var map = ByName<AnalyticsMinorUnlockSceneryPopupVersionEventSet>();
        map[AnalyticsMinorUnlockSceneryPopupVersionEventSet.Choose_ChangeAirport] = "Change_Airport";
        return map;
    }

    /// <summary>
    /// A pack has a text only if it is listed here. None is not, so the None that the mission hub's
    /// NotifyAnalyticEvent substitutes for an unknown pack name finds no text.
    /// </summary>
    private static Dictionary<MissionPackSet, string> CreatePacks() => new()
    {
        [MissionPackSet.AirportBoundle1] = "SceneryBundle1",
        [MissionPackSet.SanFrancisco] = "ScenerySanFrancisco",
        [MissionPackSet.Hawaii] = "SceneryHawaii",
        [MissionPackSet.Alps] = "SceneryAlps",
        [MissionPackSet.Egypt] = "SceneryEgypt",
        [MissionPackSet.AirportBoundle2] = "SceneryBundle1",
        [MissionPackSet.Paris] = "SceneryParis",
    };

    /// <summary>
    /// AllPeopleDead is reported as PassengersDead. The other causes keep their enumerator names,
    /// so renaming one of them changes the reports.
    /// </summary>
    private static Dictionary<MissionFailedCauseSet, string> CreateCauses()
    {
        var map = ByName<MissionFailedCauseSet>();
        map[MissionFailedCauseSet.AllPeopleDead] = "PassengersDead";
        return map;
    }

    /// <summary>The 40 mission events.</summary>
    private static Dictionary<AnalyticsMinorSceneryEventSet, string> CreateScenery()
    {
        // The source is an array of pairs; the dictionary makes it searchable by value. If a value
        // were listed twice, the later text would win without an error.
        var map = new Dictionary<AnalyticsMinorSceneryEventSet, string>();
        foreach (var (value, text) in SceneryTexts)
            map[value] = text;
        return map;
    }
}
