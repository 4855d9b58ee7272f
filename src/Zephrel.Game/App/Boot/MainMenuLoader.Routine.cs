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

        var builder = MissionBuildingController.MainController;
        builder.Initialize();
        var deadline = world.Time.RealNow + ReadyTimeout;
        while (!builder.IsInitialized)
        {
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

        _ = RemoteConfiguration.MainController;
        AnchorClock();
        var players = PlayerStatisticsController.MainController;
        var packs = MissionPackStatisticsController.MainController;
        players.Initialize();
        packs.Initialize();
        yield return null;

        var loader = GameplayLoader.MainLoader;
        loader.Initialize();
        _ = AudioController.MainController;
        yield return null;

        deadline = world.Time.RealNow + ReadyTimeout;
        while (NotReady(players, packs, loader) is { } waiting)
        {
            if (world.Time.RealNow > deadline)
            {
                Fail(MenuText.Format("LoadingManagerNotReady", waiting));
                yield break;
            }
            yield return null;
        }

        CheckRatingReset(players.GetPlayerStatistics(0).MissionsPassed);

        var sceneName = MenuSceneName();
        if (!world.Scenes.Exists(sceneName))
        {
            Fail(MenuText.Format("LoadingNoMenu", sceneName));
            yield break;
        }
        yield return Wait.For(world.Scenes.Load(sceneName, additive: true));
        if (world.FindWithTag(MainMenuTag) is { } menuRoot)
        {
            menuRoot.Name = MainMenuRootName;
            menuRoot.Transform.LocalPosition = Vector3.Zero;
            menuRoot.Transform.LocalRotation = Quaternion.Identity;
            menuRoot.Transform.LocalScale = Vector3.One;
        }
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

        mainMenuController.StartControlledComponents();
        yield return null;

        StopSpinner();
        mainMenuController.LateStartControlledComponents();
        UiRootLoading?.SetActive(false);
        loader.AdsDisabled = false;
        IsFinished = true;
    }

    private static string MenuSceneName() =>
        GameConstants.MainConstants.MainMenuSceneName is { Length: > 0 } name ? name : "MainMenu";

    // The first manager still not ready, or null when all are.
    private static string? NotReady(PlayerStatisticsController players, MissionPackStatisticsController packs, GameplayLoader loader) =>
        !players.IsInitialized ? nameof(PlayerStatisticsController)
        : !packs.IsInitialized ? nameof(MissionPackStatisticsController)
        : !loader.IsInitialized ? nameof(GameplayLoader)
        : null;

    /// <summary>Save version, sound on at every launch, and the neutral tilt when none was calibrated.</summary>
    private static void StoreLaunchPreferences()
    {
        var constants = GameConstants.MainConstants;
        PlayerPrefsUtilities.SerializedSaveVersion = PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.saveDataVersionKey, constants.SaveDataVersionValue);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.saveDataVersionKey, constants.SaveDataVersionValue);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.soundOnOffKey, 1);
        if (!PlayerPrefsUtilities.HasKey(PlayerPrefsUtilities.neutralPitchAngleKey))
            PlayerPrefsUtilities.SetFloat(PlayerPrefsUtilities.neutralPitchAngleKey, constants.NeutralPitchAngleValue);
    }

    // The desktop has no time server: the machine's clock anchors the landings countdown.
    private static void AnchorClock()
    {
        var clock = TimeRef.SharedRef;
        if (!clock.IsAppStartTimeSet)
            clock.Anchor(World.Current.Clock.UtcNow);
    }

    /// <summary>Starts the rating counters afresh when this build differs from the one that stored them.</summary>
    public static void CheckRatingReset(int missionsPassed)
    {
        var build = BuildVersion;
        if (PlayerPrefsUtilities.GetString(PlayerPrefsUtilities.ratingBuildVersionKey, "") == build)
            return;
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.ratingBuildVersionKey, build);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingBuildRatedKey, 0);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingNextRateLandingsKey, NextRateLandings);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingLastRateLandingsKey, missionsPassed);
    }

    /// <summary>Landings between two rating offers in a new build.</summary>
    public const int NextRateLandings = 3;

    public static string BuildVersion => typeof(MainMenuLoader).Assembly.GetName().Version?.ToString(3) ?? "";
}
