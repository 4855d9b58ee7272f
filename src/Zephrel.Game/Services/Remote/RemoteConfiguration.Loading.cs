/*
 * Prepares the settings a run starts with, so the game has usable values before any server
 * answers. Initialize drops stored entries left by an older build, copies the rest from the
 * preferences store into the two economy models and the fields, then starts the configuration
 * fetch and the first connectivity pass as routines. When the fetch ends, FinishConfiguration
 * calls CommitBusinessModel, which settles the model choice. The wipe must precede the load, or
 * values of the older build would stay in memory for the run.
 */
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using static Zephrel.Game.Foundation.PlayerPrefsUtilities;

namespace Zephrel.Game.Services;

// Start-up: wipe the mirrors after a build update, load the values stored by earlier runs, then fetch.
public sealed partial class RemoteConfiguration
{
    /// <summary>The six packs of the paid model, in the order their landings are read and stored.</summary>
    private static readonly (MissionPackSet Pack, string Key)[] PaidPacks =
    [
        (MissionPackSet.SanFrancisco, remoteSanFranciscoLandingsKey), (MissionPackSet.Hawaii, remoteHawaiiLandingsKey),
        (MissionPackSet.Egypt, remoteEgyptLandingsKey), (MissionPackSet.Alps, remoteAlpsLandingsKey),
        (MissionPackSet.Paris, remoteParisLandingsKey), (MissionPackSet.Thailand, remoteThailandLandingsKey),
    ];

    /// <summary>Loads the stored values and starts the fetch and the first reachability pass.</summary>
    public void Initialize()
    {
        // A second call does nothing, whether the fetch is still running or done:
        // FinishConfiguration clears isFetching and sets isInitialized in the same step.
        if (isInitialized || isFetching)
            return;
        isFetching = true;
        ResetAfterBuildUpdate();
        LoadStoredValues();
        StartRoutine(GetConfiguration());
        StartRoutine(CheckInternetConnectivity());
    }

    /// <summary>A build newer than the one that last wiped the mirrors starts from the built-in defaults.</summary>
    private void ResetAfterBuildUpdate()
    {
        var resetVersion = GetString(configResetVersionKey, "");
        // The running build is at or below the build recorded at the last wipe, so the stored
        // values stay. With no record, as on a first run, the wipe goes ahead.
        if (resetVersion.Length > 0 && IsCurrentBuildVersionLessThan(resetVersion, true))
            return;
        foreach (var key in configResetKeys)
            DeleteEntry(key);
        // Recorded after the deletions, so the next start of this same build returns early above.
        SetString(configResetVersionKey, CurrentBuildVersion);
    }

    private void LoadStoredValues()
    {
        ChooseBusinessModel();

        var free = FreeConfig;
        free.LandingsMax = StoredInt(remoteLandingsMaxKey, 2);
        free.LandingsMaxFirst = StoredInt(remoteLandingsMaxFirstKey, 4);
        free.LandingsMaxPurchased = StoredInt(remoteLandingsMaxPurchasedKey, 20);
        // Both times are stored in units 60 times larger than the model uses: the default 30
        // becomes 1800.
        free.LandingsFirstTime = StoredInt(remoteLandingsFirstTimeKey, 30) * 60;
        free.LandingsOtherTime = StoredInt(remoteLandingsOtherTimeKey, 60) * 60;
        free.RechargeAirportChange = StoredInt(remoteFreeAirportChangeRechargeKey, 1);
        free.RechargeFacebook = StoredInt(remoteFacebookRechargeKey, 3);
        free.RechargeVideo = 1;

        var paid = PaidConfig;
        foreach (var (pack, key) in PaidPacks)
            paid.MissionsLandings[PaidModelConfig.DefaultLandingsKey + pack] = StoredInt(key, 2);
        paid.RechargeVideoMax = StoredInt(remotePaidVideoRechargeKey, 5);
        paid.RechargeVideo = 1;
        paid.RechargeFacebook = StoredInt(remotePaidFacebookRechargeKey, 0);
        paid.RechargeAirportChange = StoredInt(remotePaidAirportChangeRechargeKey, 1);

        // TryParse also accepts numeric text such as "999", so IsDefined is needed to turn away
        // numbers that match no member.
        videoNetwork = Enum.TryParse<AdNetworkSet>(GetString(remoteVideoNetworkKey, nameof(AdNetworkSet.mopub)), out var v) && Enum.IsDefined(v) ? v : AdNetworkSet.mopub;
        interstitialNetwork = Enum.TryParse<AdNetworkSet>(GetString(remoteInterstitialNetworkKey, nameof(AdNetworkSet.mopub)), out var n) && Enum.IsDefined(n) ? n : AdNetworkSet.mopub;
        // A missing entry reads as both, while text that names no member gives front.
        interstitialPlacement = Enum.TryParse<InterstitialPlacementSet>(GetString(remoteInterstitialPlacementKey, nameof(InterstitialPlacementSet.both)), out var p) && Enum.IsDefined(p)
            ? p : InterstitialPlacementSet.front;

        interstitialFrequencyFront = StoredInt(remoteInterstitialFrequencyFrontKey, 1);
        interstitialFrequencyBack = StoredInt(remoteInterstitialFrequencyBackKey, 1);
        nextRateLandings = StoredInt(remoteRatingKey, 3);
        jerkExtra = GetFloat(remoteJerkExtraKey, 1f);
        // With nothing stored the latest version equals the running one, so no update is offered.
        updateVersionLatest = GetString(updateVersionLatestKey, CurrentBuildVersion);
        updateMandatory = StoredInt(updateMandatoryKey, 0) > 0;
        remoteTimestampEnabled = StoredInt(remoteTimestampEnabledKey, 1) > 0;
        facebookVersionMax = GetString(facebookVersionMaxKey, "");
        shouldCheckConnection = StoredInt(remoteConnectionCheckKey, 0) != 0;
        shouldDisplayRetryWatchVideoLabel = StoredInt(remoteDisplayRetryWatchVideoKey, 0) != 0;
        configVersion = OfflineConfigVersion;
    }

    /// <summary>At the end of the fetch: the stored choice, or "free" when none arrived, decides the model again.</summary>
    private void CommitBusinessModel()
    {
        // Writes "free" only over an empty choice. ChooseBusinessModel never switches back from
        // paid, so a stored "free" arriving after a paid start takes effect on the next run.
        SetString(remoteBusinessModelKey, GetString(remoteBusinessModelKey, "") is { Length: > 0 } stored ? stored : FreeModelName);
        ChooseBusinessModel();
    }
}
