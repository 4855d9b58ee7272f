/*
 * Keeps the one shared controller, starts it up and performs the actual sends. Initialize starts
 * the service, registers the controller as the gameplay side's analytics receiver and spreads the
 * building of the name tables over several frames; IsInitialized turns true after the last one.
 * The send primitives set the custom area first and pass on the event second, because the area is
 * state on the Sdk rather than an argument of the event.
 */
using System.Collections;
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Services;

/// <summary>
/// The one gateway to the analytics service. Callers pass enumeration values; the controller names the event from its
/// tables, drops it when a piece has no text, and sends it with the player's level as the custom area.
/// </summary>
public sealed partial class AnalyticsController : Component
{
    public const string TemplateName = "AnalyticsController";

    private static AnalyticsController? mainController;
    private readonly int missionsFirstTimeMax = 10;
    private bool isInitialized;
    private bool isStarting;

    /// <summary>
    /// Without this reset the static field would keep pointing at a component of the disposed
    /// world.
    /// </summary>
    static AnalyticsController() => World.Disposed += () => mainController = null;

    /// <summary>Where the events go; set by the template.</summary>
    public IAnalyticsSdk? Sdk { get; set; }

    public static AnalyticsController MainController
    {
        get
        {
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<AnalyticsController>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The AnalyticsController template is not registered.");
            return mainController;
        }
    }

    public static bool IsCreated => mainController.Exists();

    public bool IsInitialized => isInitialized;

    public void Initialize()
    {
        // The isStarting flag covers the frames in which the tables are still being built, so a
        // second call cannot start the service or the routine again.
        if (isInitialized || isStarting)
            return;
        isStarting = true;
        // Set Sdk before this call; without one the tables are still built, but the service is not
        // initialized.
        Sdk?.Initialize();
        GameplayController.Analytics = this;
        StartRoutine(CreateAnalyticsEventsMaps());
    }

    /// <summary>Builds the tables two or so per frame so start-up never stalls on them.</summary>
    private IEnumerator CreateAnalyticsEventsMaps()
    {
        // Assigns without looking at the field, so a table that a property built earlier is
        // replaced by a fresh one.
        mainEvents = CreateMainEvents();
        mainMenu = ByName<AnalyticsMinorMainMenuEventSet>();
        yield return null;
        options = CreateOptions();
        measurement = ByName<AnalyticsMinorOptionsMeasurementEventSet>();
        yield return null;
        tutorial = CreateTutorial();
        sceneriesMenu = ByName<AnalyticsMinorSceneriesMenuEventSet>();
        yield return null;
        pilot = CreatePilot();
        examAnswers = ByName<AnalyticsMinorExamPopUpViewEventSet>();
        yield return null;
        scenery = CreateScenery();
        yield return null;
        rating = ByName<AnalyticsMinorRatingEventSet>();
        push = ByName<AnalyticsMinorPushEventSet>();
        yield return null;
        licenses = ByName<Missions.LicenseSet>();
        packs = CreatePacks();
        yield return null;
        difficulties = ByName(Missions.DifficultyLevelSet.Length);
        causes = CreateCauses();
        yield return null;
        // The view texts exist only in the property's initializer; clearing the field first makes
        // the read build them afresh.
        views = null;
        _ = AnalyticsFlyCameraMap;
        levels = ByName<PlayerLevelSet>();
        yield return null;
        firstTime = ByName<AnalyticsMinorFirstTimeEventEventSet>();
        ranks = ByName(DriverClassSet.Lenght);
        yield return null;
        unlockVariants = ByName<AnalyticsMinorUnlockSceneryEventSet>();
        unlockActions = CreateUnlockActions();
        yield return null;
        isInitialized = true;
        isStarting = false;
    }

    // The send primitives.

    private void NotifyAnalyticEventWithPlayerLevelArea(string eventName, float eventValue)
    {
        // A level without text stops the event before it reaches the Sdk or the log.
        if (!TrySetLevelArea())
            return;
        Sdk?.DesignEvent(eventName, eventValue);
        DebugLog.ForceLog(string.Format(CultureInfo.InvariantCulture, "Analytics Area: {0} Name: {1} Value: {2}", Sdk?.CustomArea, eventName, eventValue));
    }

    private void NotifyAnalyticEventWithPlayerLevelArea(string eventName)
    {
        if (!TrySetLevelArea())
            return;
        Sdk?.DesignEvent(eventName);
        DebugLog.ForceLog(string.Format(CultureInfo.InvariantCulture, "Analytics Area: {0} Name: {1}", Sdk?.CustomArea, eventName));
    }

    private void NotifyAnalyticEventWithEmptyArea(string eventName, float eventValue)
    {
        // Replaces the level area an earlier event may have left on the Sdk. No level is looked
        // up, so this send cannot be dropped for want of a level text.
        if (Sdk != null)
            Sdk.CustomArea = "";
        Sdk?.DesignEvent(eventName, eventValue);
        DebugLog.ForceLog(string.Format(CultureInfo.InvariantCulture, "Analytics Area: {0} Name: {1} Value: {2}", Sdk?.CustomArea, eventName, eventValue));
    }

    /// <summary>The player's level as the custom area; false (nothing sent) when the level has no text.</summary>
    private bool TrySetLevelArea()
    {
        var level = PlayerStatisticsController.MainController.GetPlayerLevel(0);
        // ByName leaves out the zero level, so a player at that level sends nothing through the
        // level-area primitives.
        if (!AnalyticsPlayerLevelMap.TryGetValue(level, out var area))
            return false;
        if (Sdk != null)
            Sdk.CustomArea = area;
        return true;
    }
}
