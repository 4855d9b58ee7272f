/*
 * Stands between the mediation service and the networks as one shared component that lives across
 * scenes. OnCreate starts the service and registers AdStateChanged, which looks up the tag and
 * then the state in two tables built on first use and hands the zone to the matching handler. The
 * handler logs the change and notifies the event's subscribers. If no Sdk is set, nothing is
 * started and Service stays null, so callers must allow for null.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

/// <summary>
/// Starts the ad-mediation service once and turns its (state, tag) callbacks into typed events: the tag names the ad
/// zone whatever its letter case; the state, matched exactly, picks the event.
/// </summary>
public sealed class MediationAdsAdapter : Component
{
    /// <summary>Object and template name of the adapter.</summary>
    public const string ObjectName = "MediationAdsAdapter";

    private static MediationAdsAdapter? sharedAdapter;
    private Dictionary<string, AdZoneSet>? adZoneTags;
    private Dictionary<string, Action<AdZoneSet>>? adStateChangeHandlers;

    /// <summary>
    /// Clears the static reference with its world, so that the next world loads its own adapter.
    /// </summary>
    static MediationAdsAdapter() => World.Disposed += () => sharedAdapter = null;

    /// <summary>The mediation service and the publisher id; set by the template.</summary>
    public IAdMediationSdk? Sdk { get; set; }

    public string PublisherId { get; set; } = "";

    public event Action<MediationAdsAdapter, AdZoneSet>? InterstitialDidLoad;
    public event Action<MediationAdsAdapter, AdZoneSet>? InterstitialDidShow;
    public event Action<MediationAdsAdapter, AdZoneSet>? InterstitialDidDismiss;
    public event Action<MediationAdsAdapter, AdZoneSet>? InterstitialDidRaiseError;

    public static MediationAdsAdapter SharedAdapter
    {
        get
        {
            if (!sharedAdapter.Exists())
                sharedAdapter = SingletonUtility.LoadSingleton<MediationAdsAdapter>(ObjectName)
                    ?? throw new InvalidOperationException("The ads adapter template is not registered.");
            return sharedAdapter;
        }
    }

    /// <summary>
    /// Lets a caller that is shutting down test for the adapter without loading it.
    /// </summary>
    public static bool SharedAdapterCreated => sharedAdapter.Exists();

    protected override void OnCreate()
    {
        // The networks' subscriptions and the service's listener both hang on this object, so it
        // has to survive scene changes.
        World.Current.DontDestroyOnLoad(GameObject);
        // Sdk must be set before this runs; assigning it afterwards starts nothing.
        if (Sdk == null)
            return;
        Sdk.Start(PublisherId, disableAutomaticFetch: true);
        Sdk.DisplayListener = AdStateChanged;
    }

    public IAdMediationSdk? Service => Sdk;

    public void ShowMediationTestSuite() => Sdk?.ShowMediationTestSuite();

    /// <summary>The display listener of every ad kind.</summary>
    public void AdStateChanged(string? adState, string? adTag)
    {
        if (string.IsNullOrEmpty(adState) || string.IsNullOrEmpty(adTag))
            return;
        // Fetches use the lower-case tag and shows the zone's own name, so both
        // "interstitialfront" and "InterstitialFront" must lead to InterstitialFront. Unknown tags
        // are dropped.
        if (!AdZoneTags.TryGetValue(adTag.ToLowerInvariant(), out var zone))
            return;
        // States have to match letter for letter: "show" is handled, "Show" is ignored.
        if (StateHandlers.TryGetValue(adState, out var handler))
            handler(zone);
    }

    /// <summary>
    /// None is left out, so the tag "none" is treated as unknown.
    /// </summary>
    private Dictionary<string, AdZoneSet> AdZoneTags => adZoneTags ??= Enum.GetValues<AdZoneSet>()
        .Where(z => z != AdZoneSet.None).ToDictionary(z => z.ToString().ToLowerInvariant());

    /// <summary>
    /// Each lambda reads its event when it runs, so subscribers added after the table was built are
    /// reached too. Several states share an event: a hidden ad and a completed reward both dismiss,
    /// and the three failures all raise the error. A click has no event and is passed on as null.
    /// </summary>
    private Dictionary<string, Action<AdZoneSet>> StateHandlers => adStateChangeHandlers ??= new(StringComparer.Ordinal)
    {
        ["show"] = z => Raise(AdShown, InterstitialDidShow, z),
        ["hide"] = z => Raise(AdHidden, InterstitialDidDismiss, z),
        ["click"] = z => Raise(AdClicked, null, z),
        ["failed"] = z => Raise(AdFailed, InterstitialDidRaiseError, z),
        ["available"] = z => Raise(AdFetchSucceeded, InterstitialDidLoad, z),
        ["fetch_failed"] = z => Raise(AdFetchFailed, InterstitialDidRaiseError, z),
        ["incentivized_result_complete"] = z => Raise(AdIncentivizedSucceeded, InterstitialDidDismiss, z),
        ["incentivized_result_incomplete"] = z => Raise(AdIncentivizedFailed, InterstitialDidRaiseError, z),
    };

    // Names of the handlers, as the log lines give them.
    private const string AdShown = nameof(AdShown), AdHidden = nameof(AdHidden), AdClicked = nameof(AdClicked),
        AdFailed = nameof(AdFailed), AdFetchSucceeded = nameof(AdFetchSucceeded), AdFetchFailed = nameof(AdFetchFailed),
        AdIncentivizedSucceeded = nameof(AdIncentivizedSucceeded), AdIncentivizedFailed = nameof(AdIncentivizedFailed);

    private void Raise(string handler, Action<MediationAdsAdapter, AdZoneSet>? e, AdZoneSet zone)
    {
        DebugLog.Log(GameObject.Name + "." + handler + "(" + zone + ")");
        EventUtilities.NotifyAction(e, this, zone);
    }
}
