/*
 * Holds the key text under which the typed methods of PlayerPrefsUtilities store and find their
 * values, with the list of keys to wipe when a newer build first runs. The keys form two groups:
 * those that outlast the wipe, and the mirrors, which configResetKeys names one by one. The text
 * of a key is the only link to a value already saved: after a change HasKey no longer finds it,
 * and GetInt, GetFloat and GetString fall back to the caller's default.
 */
namespace Zephrel.Game.Foundation;

// The key table of the preference store. Each key is owned by one part of the game, which writes it on every change.
public static partial class PlayerPrefsUtilities
{
    /// <summary>
    /// SetSaveTimeStamp writes this entry straight to the store; going through SetString would
    /// stamp again and recurse without end.
    /// </summary>
    public const string saveTimeStampKey = "SaveTimeStamp";
    public const string saveThresholdKey = "SaveThreshold";
    public const string saveDataVersionKey = "SaveDataVersion";
    /// <summary>
    /// Units are stored as their MeasurementUnits numbers, so KMH is kept as "3"; renumbering the
    /// enumeration would change the meaning of saved choices.
    /// </summary>
    public const string speedUnitKey = "SpeedUnit";
    public const string altitudeUnitKey = "AltitudeUnit";
    public const string windUnitKey = "WindUnit";
    public const string soundOnOffKey = "SoundOnOff";
    public const string cameraViewKey = "CameraView";
    public const string neutralPitchAngleKey = "NeutralPitchAngle";
    public const string autopilotDisabledKey = "autopilotDisabled";
    public const string pushNotificationEnabledKey = "PushNotificationEnabled";
    public const string missionBoardFirstTimeOpenedKey = "MissionBoardFirstTimeOpened";
    /// <summary>
    /// This count outlasts the wipe, while the two remote ExtraMissionTime entries are deleted by
    /// it.
    /// </summary>
    public const string landingsElapsedToExtraMissionKey = "LandingsElapsedToExtraMission";
    public const string ratingBuildVersionKey = "RatingBuildVersion";
    public const string ratingBuildRatedKey = "RatingBuildRated";
    public const string ratingNextRateLandingsKey = "RatingNextRateLandings";
    public const string ratingLastRateLandingsKey = "RatingLastRateLandings";
    public const string videoRechargeCountKey = "VideoRechargeCount";
    public const string facebookLikeRewardKey = "FacebookLikeReward";
    public const string releaseNotesEnabledKey = "releaseNotesEnabled";
    /// <summary>
    /// The prefix and its colon are part of the key. Both keys that carry it stay out of
    /// configResetKeys, unlike firstTimeEventSceneryNumberKey, which has no prefix and is wiped.
    /// </summary>
    public const string firstTimeEventPushConfirmKey = "FIRST_TIME_EVENT:PushConfirm";
    public const string firstTimeEventPerfectLandingKey = "FIRST_TIME_EVENT:PerfectLanding";
    public const string playerStatisticsKey = "player_statistics.bin";
    public const string missionPackStatisticsKey = "mission_pack_statistics.bin";
    public const string configResetVersionKey = "configResetVersion";
    /// <summary>
    /// Here the stored text itself ends in "Key"; trimming it to match the other entries would lose
    /// the version already saved.
    /// </summary>
    public const string privacyPolicyAcceptedVersionKey = "PrivacyPolicyAcceptedVersionKey";

    // Mirrors of the remote configuration, wiped when a newer build first runs.
    public const string remoteVideoNetworkKey = "RemoteVideoNetwork";
    public const string remoteInterstitialNetworkKey = "RemoteInterstitialNetwork";
    public const string remoteInterstitialPlacementKey = "RemoteInterstitialPlacement";
    public const string remoteInterstitialFrequencyFrontKey = "RemoteInterstitialFrequencyFront";
    public const string remoteInterstitialFrequencyBackKey = "RemoteInterstitialFrequencyBack";
    /// <summary>
    /// The three LandingsMax keys are independent entries: when one is absent, GetInt returns the
    /// default it was passed, not the value of another.
    /// </summary>
    public const string remoteLandingsMaxKey = "RemoteLandingsMax";
    public const string remoteLandingsMaxFirstKey = "RemoteLandingsMaxFirst";
    public const string remoteLandingsMaxPurchasedKey = "RemoteLandingsMaxPurchased";
    public const string remoteLandingsFirstTimeKey = "RemoteLandingsFirstTime";
    public const string remoteLandingsOtherTimeKey = "RemoteLandingsOtherTime";
    public const string remoteFirstLandingsToExtraMissionTimeKey = "RemoteFirstLandingsToExtraMissionTime";
    public const string remoteLandingsToExtraMissionTimeKey = "RemoteLandingsToExtraMissionTime";
    public const string remoteRatingKey = "RemoteRating";
    public const string remoteJerkExtraKey = "RemoteJerkExtra";
    public const string remoteFacebookRechargeKey = "RemoteFacebookRecharge";
    /// <summary>
    /// Membership of configResetKeys, not the "Remote" prefix, decides what is wiped: this key and
    /// updateMandatoryKey lack the prefix but are listed.
    /// </summary>
    public const string updateVersionLatestKey = "UpdateVersionLatest";
    public const string updateMandatoryKey = "UpdateMandatory";
    public const string remoteTimestampEnabledKey = "RemoteTimestampEnabled";
    public const string firstTimeEventSceneryNumberKey = "FirstTimeEventSceneryNumber";
    public const string facebookVersionMaxKey = "FacebookVersionMax";
    public const string remoteFreeAirportChangeRechargeKey = "RemoteFreeAirportChangeRecharge";
    /// <summary>
    /// Each place has its own constant and its own line in configResetKeys, so adding a place means
    /// adding both.
    /// </summary>
    public const string remoteSanFranciscoLandingsKey = "RemoteSanFranciscoLandings";
    public const string remoteHawaiiLandingsKey = "RemoteHawaiiLandings";
    public const string remoteEgyptLandingsKey = "RemoteEgyptLandings";
    public const string remoteAlpsLandingsKey = "RemoteAlpsLandings";
    public const string remoteParisLandingsKey = "RemoteParisLandings";
    public const string remoteThailandLandingsKey = "RemoteThailandLandings";
    public const string remotePaidVideoRechargeKey = "RemotePaidVideoRecharge";
    public const string remotePaidFacebookRechargeKey = "RemotePaidFacebookRecharge";
    public const string remotePaidAirportChangeRechargeKey = "RemotePaidAirportChangeRecharge";
    public const string remoteBusinessModelKey = "RemoteBusinessModel";
    public const string remoteConnectionCheckKey = "RemoteConnectionCheck";
    /// <summary>
    /// Nothing ties a new mirror to configResetKeys. One declared here but not listed there would
    /// keep its old value through a newer build's first run.
    /// </summary>
    public const string remoteDisplayRetryWatchVideoKey = "RemoteDisplayRetryWatchVideo";

    /// <summary>The remote mirrors, in the order in which a newer build deletes them.</summary>
    public static readonly IReadOnlyList<string> configResetKeys =
    [
        remoteVideoNetworkKey, remoteInterstitialNetworkKey, remoteInterstitialPlacementKey,
        remoteInterstitialFrequencyFrontKey, remoteInterstitialFrequencyBackKey, remoteLandingsMaxKey,
        remoteLandingsMaxFirstKey, remoteLandingsMaxPurchasedKey, remoteLandingsFirstTimeKey, remoteLandingsOtherTimeKey,
        remoteFirstLandingsToExtraMissionTimeKey, remoteLandingsToExtraMissionTimeKey, remoteRatingKey, remoteJerkExtraKey,
        remoteFacebookRechargeKey, updateVersionLatestKey, updateMandatoryKey, remoteTimestampEnabledKey,
        firstTimeEventSceneryNumberKey, facebookVersionMaxKey, remoteFreeAirportChangeRechargeKey,
        remoteSanFranciscoLandingsKey, remoteHawaiiLandingsKey, remoteEgyptLandingsKey, remoteAlpsLandingsKey,
        remoteParisLandingsKey, remoteThailandLandingsKey, remotePaidVideoRechargeKey, remotePaidFacebookRechargeKey,
        remotePaidAirportChangeRechargeKey, remoteBusinessModelKey, remoteConnectionCheckKey, remoteDisplayRetryWatchVideoKey,
    ];

    /// <summary>Always empty: this build keeps no cloud copy.</summary>
    public static readonly IReadOnlySet<string> iCloudKeys = new HashSet<string>();
}
