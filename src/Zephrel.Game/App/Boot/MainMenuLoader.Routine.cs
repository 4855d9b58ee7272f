/*
 * Brings the game from the loading screen to a running menu, as a routine that gives up the frame
 * while it waits. It checks the game data, initialises the managers and polls them until they are
 * ready, then adds the menu scene and starts its boards in two passes. Waits for managers are held
 * to a real-time deadline, and a step that can't finish calls Fail with a reason and ends the
 * routine. Launch-only work, such as stored preferences, tags and the startup popup, hangs on
 * IsInitialLoading, so a return from a flight skips it.
 */
using System.Collections;
using System.Numerics;
using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

// The loading routine: managers in their fixed order, then the menu scene and its boards.
public sealed partial class MainMenuLoader
{
    private IEnumerator LoadMainMenu()
    {
        var world = World.Current;
        if (IsInitialLoading)
            StoreLaunchPreferences();
        // Holds everything below until the player presses Back on the notice, which clears the
        // flag.
        while (ShowsNotice)
            yield return null;

        // The airports' table is read here, so a broken one stops start-up on the card that names it rather than
        // failing later, on the first press of an airport.
        _ = MissionPackConfigsController.Values;
        // Every aircraft a mission may fly is read and held to its rules now, so a broken one stops here, named.
        foreach (var letter in AircraftSettings.Letters)
            AircraftSettings.Load(world.Content, letter);

        var native = NativeToolkitManager.SharedManager;
        native.Initialize();
        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        var deadline = world.Time.RealNow + ReadyTimeout;
        while (!builder.IsInitialized)
        {
            // Tested before the deadline, so a broken mission file is reported by its own message
            // at once instead of as a timeout.
            if (builder.LoadError is { } error)
            {
                Fail(error.Message);
                yield break;
            }
            if (world.Time.RealNow > deadline)
            {
                Fail(Localization.Get("LoadingMissionsNotReady"));
                yield break;
            }
            yield return null;
        }

        var remote = RemoteConfiguration.MainController;
        remote.Initialize();
        deadline = world.Time.RealNow + ReadyTimeout;
        while (!remote.IsInitialized)
        {
            if (world.Time.RealNow > deadline)
            {
                Fail(MenuText.Format("LoadingManagerNotReady", nameof(RemoteConfiguration)));
                yield break;
            }
            yield return null;
        }
        // Players and packs are initialised only once the configuration is ready.
        var players = PlayerStatisticsController.MainController;
        var packs = MissionPackStatisticsController.MainController;
        players.Initialize();
        packs.Initialize();
        yield return null;

        var push = GameThriveController.MainController;
        var achievements = AchievementCenter.MainController;
        var analytics = AnalyticsController.MainController;
        var ads = AdvertisementController.MainController;
        var gameServices = GameCenterCoordinator.MainCoordinator;
        var loader = GameplayLoader.MainLoader;
        var social = SocialNetworkingController.MainController;
        push.Initialize();
        achievements.Initialize();
        analytics.Initialize();
        ads.Initialize();
        gameServices.Initialize();
        loader.Initialize();
        social.Initialize();
        // Read only for the effect of the access; audio is not among the managers waited for
        // below.
        _ = AudioController.MainController;
        yield return null;

        // One deadline covers the whole list rather than each manager in turn. The list order also
        // decides which name is reported: if packs and ads are both late, packs is named.
        deadline = world.Time.RealNow + ReadyTimeout;
        (string Name, Func<bool> Ready)[] managers =
        [
            (nameof(PlayerStatisticsController), () => players.IsInitialized), (nameof(MissionPackStatisticsController), () => packs.IsInitialized),
            (nameof(GameThriveController), () => push.IsInitialized), (nameof(AchievementCenter), () => achievements.IsInitialized),
            (nameof(AnalyticsController), () => analytics.IsInitialized), (nameof(AdvertisementController), () => ads.IsInitialized),
            (nameof(GameCenterCoordinator), () => gameServices.IsInitialized), (nameof(NativeToolkitManager), () => native.IsInitialized),
            (nameof(GameplayLoader), () => loader.IsInitialized), (nameof(SocialNetworkingController), () => social.IsInitialized),
        ];
        while (NotReady(managers) is { } waiting)
        {
            if (world.Time.RealNow > deadline)
            {
                Fail(MenuText.Format("LoadingManagerNotReady", waiting));
                yield break;
            }
            yield return null;
        }

        // Needs the player statistics to be ready, since the count of passed missions becomes the
        // new starting point for rating.
        CheckRatingReset(players.GetPlayerStatistics(0).MissionsPassed, remote.NextRateLandings);
        loader.AdGameZoneSet = AdGameZoneSet.LoadingFront;
        loader.AdZoneSet = AdZoneSet.InterstitialFront;
        // Fixed before the menu scene loads, so loading time counts against it: of a 10 s
        // allowance, a 4 s load leaves 6 s for the advertisement.
        var adsDeadline = world.Time.RealNow + AdsTimeoutDuration;
        if (IsInitialLoading)
        {
            social.GetZephrel2PageLiked();
            push.SendTag(GameThriveTagSet.Language, LocalizationUtilities.LocalizationLanguage);
            push.SendTag(GameThriveTagSet.Level, players.GetPlayerLevel(0));
            push.SendTag(GameThriveTagSet.IDFA, native.GetIDFA());
        }

        var sceneName = MenuSceneName();
        if (!world.Scenes.Exists(sceneName))
        {
            Fail(MenuText.Format("LoadingNoMenu", sceneName));
            yield break;
        }
        // Added beside the loading scene, which must stay because this routine and its failure
        // card live there.
        var menuLoad = world.Scenes.Load(sceneName, additive: true);
        yield return Wait.For(menuLoad);
        // A failed load is kept on the operation, so it has to be tested here before the menu is
        // searched for.
        if (menuLoad.Error is { } menuError)
        {
            Fail(FailureNotice.Describe(menuError), menuError);
            yield break;
        }
        if (world.FindWithTag(MainMenuTag) is { } menuRoot)
        {
            menuRoot.Name = MainMenuRootName;
            menuRoot.Transform.LocalPosition = Vector3.Zero;
            menuRoot.Transform.LocalRotation = Quaternion.Identity;
            menuRoot.Transform.LocalScale = Vector3.One;
        }
        // Can only find the controller once the menu scene is in; OnEnable cleared the field, so
        // no earlier menu is mistaken for this one.
        mainMenuController = world.FindObjectOfType<MainMenuController>();
        yield return Wait.Seconds(StartMainMenuDelay);

        if (mainMenuController == null)
        {
            loader.AdsDisabled = false;
            Fail(MenuText.Format("LoadingNoMenu", sceneName));
            yield break;
        }
        GameplayStatusController.MainController.ResetStatus();
        yield return null;

        // The pattern's "or" binds tighter than "&&", so both placements apply only on a screen
        // that is an ad zone.
        if (IsAdZone && remote.InterstitialPlacement is InterstitialPlacementSet.back or InterstitialPlacementSet.both)
            yield return LoadingAdZone.WaitAndCancel(AdGameZoneSet.LoadingBack, AdZoneSet.InterstitialBack, adsDeadline);
        // The boards start in two passes with a frame between them. The loading picture is removed
        // only after the second, so the player doesn't see a half-started menu.
        mainMenuController.StartControlledComponents();
        yield return null;

        StopSpinner();
        mainMenuController.LateStartControlledComponents();
        UiRootLoading?.SetActive(false);
        if (IsInitialLoading)
        {
            // Sends the version of the configuration that was read, or the offline name when none
            // was.
            analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.MainMenu, AnalyticsMinorMainMenuEventSet.Config,
                remote.IsConfigurationLoaded ? remote.ConfigVersion : OfflineConfigSubname);
            analytics.NotifyCompletedLandingsDimension(players.GetPlayerStatistics(0).TotalMissions);
            ShowStartupPopup(remote, mainMenuController);
        }
        loader.AdsDisabled = false;
        // Set last, so whoever sees it true finds the boards started and the loading picture gone.
        IsFinished = true;
    }

    private static string MenuSceneName() =>
        GameConstants.MainConstants.MainMenuSceneName is { Length: > 0 } name ? name : "MainMenu";

    // The first manager still not ready, or null when all are.
    private static string? NotReady((string Name, Func<bool> Ready)[] managers)
    {
        // Stops at the first one that isn't ready, so later managers are not asked in that frame.
        foreach (var (name, ready) in managers)
            if (!ready())
                return name;
        return null;
    }

    /// <summary>Save version, sound on at every launch, and the neutral tilt when none was calibrated.</summary>
    private static void StoreLaunchPreferences()
    {
        var constants = GameConstants.MainConstants;
        // Must read before the next line overwrites the key. With 3 stored and 4 in the constants,
        // this run sees 3 and the next launch sees 4; with nothing stored it sees 4 straight away.
        PlayerPrefsUtilities.SerializedSaveVersion = PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.saveDataVersionKey, constants.SaveDataVersionValue);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.saveDataVersionKey, constants.SaveDataVersionValue);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.soundOnOffKey, 1);
        // Only fills a gap, so a tilt the player calibrated survives each launch.
        if (!PlayerPrefsUtilities.HasKey(PlayerPrefsUtilities.neutralPitchAngleKey))
            PlayerPrefsUtilities.SetFloat(PlayerPrefsUtilities.neutralPitchAngleKey, constants.NeutralPitchAngleValue);
    }

    // At most one: the consent when the configuration asks for one, else the update when a newer build is out.
    private static void ShowStartupPopup(RemoteConfiguration remote, MainMenuController menu)
    {
        if (remote.PrivacyConsentRequired)
            menu.ShowPrivacyPolicyPopup();
        else if (remote.UpdateAvailable)
            menu.ShowVersionUpdatePopup();
    }

    /// <summary>Starts the rating counters afresh when this build differs from the one that stored them.</summary>
    public static void CheckRatingReset(int missionsPassed, int nextRateLandings)
    {
        var build = NativeToolkitManager.SharedManager.GetBuildVersion();
        if (PlayerPrefsUtilities.GetString(PlayerPrefsUtilities.ratingBuildVersionKey, "") == build)
            return;
        // Storing the build makes later calls under the same build return above and leave the
        // counters alone.
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.ratingBuildVersionKey, build);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingBuildRatedKey, 0);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingNextRateLandingsKey, nextRateLandings);
        // Passed missions are not counted from zero again: a player with 40 passed gets 40 stored
        // as the last rating point.
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingLastRateLandingsKey, missionsPassed);
    }

    public static string BuildVersion => typeof(MainMenuLoader).Assembly.GetName().Version?.ToString(3) ?? "";
}
