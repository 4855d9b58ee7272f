/*
 * Sends each ad request for a game zone to one network component and passes the networks' events
 * on with this controller as sender. LoadAd picks the network and stores it as the zone's active
 * one; the loaded, shown, cancel, configuration and show calls then read that entry, so without an
 * earlier successful pick they answer false or null, or do nothing. Initialize attaches the event
 * relays and starts the networks, while the two zone maps are also built on first use. Loading
 * interstitials pass a frequency counter before they are shown; video zones skip it.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

/// <summary>
/// The game's advertisement layer: picks each game zone's network by the configured kind, loads and shows ads there,
/// thins out loading interstitials by the configured frequencies and relays the networks' events.
/// </summary>
public sealed class AdvertisementController : Component
{
    public const string TemplateName = "AdvertisementController";

    private static AdvertisementController? mainController;
    /// <summary>
    /// The network LoadAd last picked for each game zone; null means that none matched or none was
    /// asked for.
    /// </summary>
    private Dictionary<AdGameZoneSet, AdvertisementNetwork?>? activeNetworkMap;
    /// <summary>
    /// The components of adGameZoneNetworks grouped by the game zone they serve, taken once when
    /// the map is built.
    /// </summary>
    private Dictionary<AdGameZoneSet, List<AdvertisementNetwork>>? networkMap;
    /// <summary>
    /// Place in the show cycle of each loading zone; 0 is both the start and the value on which an
    /// ad is shown.
    /// </summary>
    private int interstitialShownCountFront;
    private int interstitialShownCountBack;
    private bool isInitialized;

    /// <summary>
    /// The static reference would outlive the world that owns the component, so it is dropped when
    /// the world is disposed.
    /// </summary>
    static AdvertisementController() => World.Disposed += () => mainController = null;

    /// <summary>Game zones served by interstitials.</summary>
    public List<AdGameZoneSet> interstitialAdGameZones = [AdGameZoneSet.TestInterstitial, AdGameZoneSet.LoadingFront, AdGameZoneSet.LoadingBack];

    /// <summary>Game zones served by rewarded video.</summary>
    public List<AdGameZoneSet> videoAdGameZones = [AdGameZoneSet.TestVideoReward, AdGameZoneSet.Recharge, AdGameZoneSet.LoadingRetry];

    /// <summary>Every network component, in a fixed order.</summary>
    public List<AdvertisementNetwork> adGameZoneNetworks = [];

    /// <summary>
    /// Despite the names, these four events carry the rewarded-video zones as well; the zone
    /// argument tells the two apart.
    /// </summary>
    public event Action<AdvertisementController, AdvertisementNetwork, AdZoneSet>? InterstitialDidLoad;
    public event Action<AdvertisementController, AdvertisementNetwork, AdZoneSet>? InterstitialDidShow;
    public event Action<AdvertisementController, AdvertisementNetwork, AdZoneSet>? InterstitialDidDismiss;
    public event Action<AdvertisementController, AdvertisementNetwork, AdZoneSet>? InterstitialDidRaiseError;

    public static AdvertisementController MainController
    {
        get
        {
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<AdvertisementController>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The AdvertisementController template is not registered.");
            return mainController;
        }
    }

    /// <summary>
    /// Asks without creating the controller, which reading MainController could do.
    /// </summary>
    public static bool IsCreated => mainController.Exists();

    public bool IsInitialized => isInitialized;

    public void Initialize()
    {
        // A second pass would attach the relays again, and each network event would then be passed
        // on twice.
        if (isInitialized)
            return;
        foreach (var network in adGameZoneNetworks)
        {
            network.SetupNetwork();
            network.InterstitialDidLoad += RelayDidLoad;
            network.InterstitialDidShow += RelayDidShow;
            network.InterstitialDidDismiss += RelayDidDismiss;
            network.InterstitialDidRaiseError += RelayDidRaiseError;
        }
        // New maps replace ones built by an earlier LoadAd, so a network picked before
        // initialization is forgotten.
        activeNetworkMap = CreateActiveMap();
        networkMap = CreateNetworkMap();
        interstitialShownCountFront = interstitialShownCountBack = 0;
        isInitialized = true;
    }

    private Dictionary<AdGameZoneSet, AdvertisementNetwork?> ActiveNetworks => activeNetworkMap ??= CreateActiveMap();

    private Dictionary<AdGameZoneSet, List<AdvertisementNetwork>> Networks => networkMap ??= CreateNetworkMap();

    public void LoadAd(AdGameZoneSet gameZone, AdZoneSet adZone)
    {
        // The old pick is cleared first, so if nothing matches below the zone is left without a
        // network instead of keeping a stale one.
        ActiveNetworks[gameZone] = null;
        if (!Networks.TryGetValue(gameZone, out var list))
            return;
        var remote = RemoteConfiguration.MainController;
        // The interstitial list is checked first, so a zone put in both lists follows the
        // interstitial setting.
        var wanted = interstitialAdGameZones.Contains(gameZone) ? remote.InterstitialNetwork
            : videoAdGameZones.Contains(gameZone) ? remote.VideoNetwork
            : AdNetworkSet.none;
        var network = list.Find(n => n.AdNetwork == wanted);
        if (network == null)
            return;
        ActiveNetworks[gameZone] = network;
        // Clearing the loaded flag forces a fresh fetch: MediationAdvertisementNetwork.LoadAd
        // returns early while the zone still counts as loaded.
        network.CancelAdLoad(adZone);
        network.LoadAd(adZone);
    }

    private AdvertisementNetwork? Active(AdGameZoneSet gameZone) => ActiveNetworks.GetValueOrDefault(gameZone);

    public bool IsAdLoaded(AdGameZoneSet gameZone, AdZoneSet adZone) => Active(gameZone)?.IsAdLoaded(adZone) ?? false;

    public bool IsAdShown(AdGameZoneSet gameZone, AdZoneSet adZone) => Active(gameZone)?.IsAdShown(adZone) ?? false;

    public void CancelAdLoad(AdGameZoneSet gameZone, AdZoneSet adZone) => Active(gameZone)?.CancelAdLoad(adZone);

    public void CancelAdShow(AdGameZoneSet gameZone, AdZoneSet adZone) => Active(gameZone)?.CancelAdShow(adZone);

    public NetworkZoneConfigs? GetAdNetworkConfiguration(AdGameZoneSet gameZone, AdZoneSet adZone) => Active(gameZone)?.GetAdConfiguration(adZone);

    public void ShowAd(AdGameZoneSet gameZone, AdZoneSet adZone)
    {
        // Requests without a loaded ad end here, before the counters, so they don't use up a turn
        // in the frequency cycle.
        if (Active(gameZone) is not { } network || !network.IsAdLoaded(adZone))
            return;
        if (!interstitialAdGameZones.Contains(gameZone))
        {
            network.ShowAd(adZone);
            return;
        }
        var remote = RemoteConfiguration.MainController;
        // Each loading zone advances its own counter. An interstitial zone without a case here is
        // not shown, even if it is added to the list.
        var show = gameZone switch
        {
            AdGameZoneSet.LoadingFront => Count(ref interstitialShownCountFront, remote.InterstitialFrequencyFront),
            AdGameZoneSet.LoadingBack => Count(ref interstitialShownCountBack, remote.InterstitialFrequencyBack),
            AdGameZoneSet.TestInterstitial => true,
            _ => false,
        };
        if (show)
            network.ShowAd(adZone);
    }

    /// <summary>Every Nth request shows; N of 0 or less never does.</summary>
    private static bool Count(ref int counter, int frequency)
    {
        // This also keeps a zero frequency away from the modulo below, which would throw.
        if (frequency <= 0)
            return false;
        // With a frequency of 3 the counter goes 1, 2, 0, so the third request shows; with 1 it
        // stays at 0 and each request shows.
        counter = (counter + 1) % frequency;
        return counter == 0;
    }

    public void RestoreAudio(AdGameZoneSet gameZone)
    {
        // The component is found by the zone it serves, not by the active pick, so this works even
        // if LoadAd has not run.
        if (Networks.TryGetValue(gameZone, out var list) && list.Find(n => n.AdGameZone == gameZone) is { } network)
            network.RestoreAudio();
    }

    public void RestoreAudio()
    {
        // Networks that silenced nothing return early, so calling this on all of them leaves the
        // volume alone unless one holds a remembered value.
        foreach (var network in adGameZoneNetworks)
            network.RestoreAudio();
    }

    private void RelayDidLoad(AdvertisementNetwork n, AdZoneSet z) => EventUtilities.NotifyAction(InterstitialDidLoad, this, n, z);
    private void RelayDidShow(AdvertisementNetwork n, AdZoneSet z) => EventUtilities.NotifyAction(InterstitialDidShow, this, n, z);
    private void RelayDidDismiss(AdvertisementNetwork n, AdZoneSet z) => EventUtilities.NotifyAction(InterstitialDidDismiss, this, n, z);
    private void RelayDidRaiseError(AdvertisementNetwork n, AdZoneSet z) => EventUtilities.NotifyAction(InterstitialDidRaiseError, this, n, z);

    private static Dictionary<AdGameZoneSet, AdvertisementNetwork?> CreateActiveMap()
    {
        var map = new Dictionary<AdGameZoneSet, AdvertisementNetwork?>();
        foreach (var zone in Enum.GetValues<AdGameZoneSet>())
            map[zone] = null;
        return map;
    }

    /// <summary>
    /// Components keep their order from adGameZoneNetworks inside each list, so LoadAd prefers the
    /// earlier of two with the same kind.
    /// </summary>
    private Dictionary<AdGameZoneSet, List<AdvertisementNetwork>> CreateNetworkMap()
    {
        var map = new Dictionary<AdGameZoneSet, List<AdvertisementNetwork>>();
        foreach (var network in adGameZoneNetworks)
        {
            if (!map.TryGetValue(network.AdGameZone, out var list))
                map[network.AdGameZone] = list = [];
            list.Add(network);
        }
        return map;
    }
}
