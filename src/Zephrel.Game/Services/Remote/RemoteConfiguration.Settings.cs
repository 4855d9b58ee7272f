using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

// The server-side settings other parts read, as loaded from the store and the one document of this run.
public sealed partial class RemoteConfiguration
{
    public const string OfflineConfigVersion = "offline";

    private List<string>? configUrls;
    private AdNetworkSet videoNetwork = AdNetworkSet.mopub;
    private AdNetworkSet interstitialNetwork = AdNetworkSet.mopub;
    private InterstitialPlacementSet interstitialPlacement = InterstitialPlacementSet.both;
    private int interstitialFrequencyFront = 1;
    private int interstitialFrequencyBack = 1;
    private bool shouldCheckConnection;
    private int nextRateLandings = 3;
    private readonly int nextRateLandingsLater = 15;
    private readonly int nextRateLandingsNever = 40;
    private float jerkExtra = 1f;
    private string updateVersionLatest = "";
    private bool updateMandatory;
    private readonly float timeoutDuration = 5f;
    private bool isInitialized;
    private bool isConfigurationLoaded;
    private string facebookVersionMax = "";
    private string configVersion = OfflineConfigVersion;
    private bool shouldDisplayRetryWatchVideoLabel;

    /// <summary>Where the document and probes are asked for; the shipped document in process unless set.</summary>
    public IWebClient? ConfigClient { get; set; }

    public IWebClient? ProbeClient { get; set; }

    /// <summary>Deployment settings; loaded on first use.</summary>
    public DeploymentSettings Deployment { get => deployment ??= DeploymentSettings.Load(); set => deployment = value; }

    private DeploymentSettings? deployment;

    /// <summary>Addresses of the document, tried in order.</summary>
    public IReadOnlyList<string> ConfigUrls => configUrls ??= Deployment.HasConfigServer
        ? [.. Deployment.ConfigUrls]
        : [LocalServiceClient.ConfigUrl];

    public bool IsInitialized => isInitialized;
    public bool IsConfigurationLoaded => isConfigurationLoaded;

    public AdNetworkSet VideoNetwork => videoNetwork;
    public AdNetworkSet InterstitialNetwork => interstitialNetwork;
    public InterstitialPlacementSet InterstitialPlacement => interstitialPlacement;
    public int InterstitialFrequencyFront => interstitialFrequencyFront;
    public int InterstitialFrequencyBack => interstitialFrequencyBack;

    public int NextRateLandings => nextRateLandings;
    public int NextRateLandingsLater => nextRateLandingsLater;
    public int NextRateLandingsNever => nextRateLandingsNever;
    public float JerkExtra => jerkExtra;
    public string UpdateVersionLatest => updateVersionLatest;
    public bool UpdateMandatory => updateMandatory;

    /// <summary>A document of this run names a newer build than the running one.</summary>
    public bool UpdateAvailable => isConfigurationLoaded && IsCurrentBuildVersionLessThan(updateVersionLatest, false);

    public bool ShouldCheckConnection => shouldCheckConnection;
    public bool ShouldDisplayRetryWatchVideoLabel => shouldDisplayRetryWatchVideoLabel;
    public string ConfigVersion => configVersion;
    public float TimeoutDuration => timeoutDuration;

    /// <summary>The social page-like is offered up to this build version; no limit when empty.</summary>
    public bool IsFacebookVersion => facebookVersionMax.Length == 0 || IsCurrentBuildVersionLessThan(facebookVersionMax, true);

    public PrivacyConfig? Privacy { get; private set; }

    public bool PrivacyConsentRequired => Privacy is { enabled: true } p && p.accepted_version < p.remote_version;

    /// <summary>The running build's version, from the native plugin (empty without one).</summary>
    public static string CurrentBuildVersion => NativeToolkitManager.SharedManager.GetBuildVersion();

    public bool IsCurrentBuildVersionLessThan(string targetVersion, bool orEqual) =>
        BuildVersions.IsLessThan(CurrentBuildVersion, targetVersion, orEqual);

    private static int StoredInt(string key, int fallback) => PlayerPrefsUtilities.GetInt(key, fallback);
}
