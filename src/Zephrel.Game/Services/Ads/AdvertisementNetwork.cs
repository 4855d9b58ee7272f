/*
 * Holds what a network needs whatever its ad service: a loaded and a shown flag per ad zone, the
 * muting of the game's sound, and events towards the controller. A derived class offers zones by
 * overriding the Create methods, whose results fill the zone map on first access. It then moves
 * the flags through the Set and Cancel methods as its service reports changes, and raises the
 * events through the protected Raise methods. For a zone missing from the map the queries answer
 * false or null, and the flag changes do nothing.
 */
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

/// <summary>
/// Base of a network component: the loaded and shown flags of each ad zone it offers, and the game's sound silenced
/// while one of its ads is on screen.
/// </summary>
public abstract class AdvertisementNetwork : Engine.Component
{
    private Dictionary<AdZoneSet, NetworkZoneConfigs>? adZoneMap;
    /// <summary>
    /// Volume to give back after an ad; 0 means there is nothing to restore.
    /// </summary>
    private float lastAudioVolume;


    public event Action<AdvertisementNetwork, AdZoneSet>? InterstitialDidLoad;
    public event Action<AdvertisementNetwork, AdZoneSet>? InterstitialDidShow;
    public event Action<AdvertisementNetwork, AdZoneSet>? InterstitialDidDismiss;
    public event Action<AdvertisementNetwork, AdZoneSet>? InterstitialDidRaiseError;

    /// <summary>The kind of this network (set on the template).</summary>
    public AdNetworkSet AdNetwork { get; set; } = AdNetworkSet.mopub;

    /// <summary>The game zone this component serves (set on the template).</summary>
    public AdGameZoneSet AdGameZone { get; set; }

    public Dictionary<AdZoneSet, NetworkZoneConfigs> AdZoneMap => adZoneMap ??= CreateZoneMap();

    public virtual void SetupNetwork()
    {
        lastAudioVolume = 0;
        // The flags are reset before listening begins, so a report that arrives once listening has
        // started is not wiped.
        foreach (var zone in AdZoneMap.Values)
            zone.adLoaded = zone.adShown = false;
        BeginListeningToNetworkEvents();
    }

    public virtual void EndNetwork() => EndListeningToNetworEvents();

    /// <summary>
    /// The base versions of the load and show methods just write a log line; the request to a
    /// service belongs in the override.
    /// </summary>
    public virtual void LoadAd(AdZoneSet adZone) => DebugLog.ForceLog("ZR [AdvertisementNetwork]: LoadAd adZoneSet " + adZone + " name " + GameObject.Name);

    public virtual void ShowAd(AdZoneSet adZone) => DebugLog.ForceLog("ZR [AdvertisementNetwork]: ShowAd adZoneSet " + adZone);

    public virtual void ShowLoadedAd() => DebugLog.ForceLog("ZR [AdvertisementNetwork]: ShowLoadedAd");

    /// <summary>
    /// Null means that the network doesn't offer the zone, which then stays out of the zone map.
    /// </summary>
    public virtual NetworkZoneConfigs? CreateTestInterstitialZoneConfigs() => null;
    public virtual NetworkZoneConfigs? CreateTestVideoRewardZoneConfigs() => null;
    public virtual NetworkZoneConfigs? CreateInterstitialFrontZoneConfigs() => null;
    public virtual NetworkZoneConfigs? CreateInterstitialBackZoneConfigs() => null;
    public virtual NetworkZoneConfigs? CreateVideoRewardZoneConfigs() => null;
    public virtual NetworkZoneConfigs? CreateVideoRetryZoneConfigs() => null;

    public virtual void BeginListeningToNetworkEvents()
    {
    }

    public virtual void EndListeningToNetworEvents()
    {
    }

    public bool IsAdLoaded(AdZoneSet adZone)
    {
        DebugLog.ForceLog("ZR [AdvertisementNetwork]: IsAdLoaded adZoneSet " + adZone + " " + GameObject.Name);
        if (!AdZoneMap.TryGetValue(adZone, out var zone))
        {
            DebugLog.ForceLog("ZR [AdvertisementNetwork]: IsAdLoaded false");
            return false;
        }
        DebugLog.ForceLog("ZR [AdvertisementNetwork]: IsAdLoaded " + (zone.adLoaded ? "True" : "False"));
        return zone.adLoaded;
    }

    public bool IsAdShown(AdZoneSet adZone) => AdZoneMap.TryGetValue(adZone, out var zone) && zone.adShown;

    public void CancelAdLoad(AdZoneSet adZone)
    {
        DebugLog.ForceLog("ZR [AdvertisementNetwork]: CancelAdLoad adZoneSet " + adZone);
        if (AdZoneMap.TryGetValue(adZone, out var zone))
            zone.adLoaded = false;
    }

    public void CancelAdShow(AdZoneSet adZone)
    {
        DebugLog.ForceLog("ZR [AdvertisementNetwork]: CancelAdShow adZoneSet " + adZone);
        if (AdZoneMap.TryGetValue(adZone, out var zone))
            zone.adShown = false;
    }

    public void SetAdLoaded(AdZoneSet adZone)
    {
        DebugLog.ForceLog("ZR [AdvertisementNetwork]: SetAdLoaded");
        // Loaded and shown exclude each other here: a newly fetched ad is not on screen yet.
        if (AdZoneMap.TryGetValue(adZone, out var zone))
            (zone.adLoaded, zone.adShown) = (true, false);
    }

    public void SetAdShown(AdZoneSet adZone)
    {
        DebugLog.ForceLog("ZR [AdvertisementNetwork]: SetAdShown");
        // Showing uses the ad up, so the zone must be loaded again before IsAdLoaded answers true.
        if (AdZoneMap.TryGetValue(adZone, out var zone))
            (zone.adLoaded, zone.adShown) = (false, true);
    }

    public NetworkZoneConfigs? GetAdConfiguration(AdZoneSet adZone) => AdZoneMap.GetValueOrDefault(adZone);

    /// <summary>Silences the game, remembering its volume; a game already silent remembers nothing.</summary>
    public void MuteAudio()
    {
        // With a volume of 0.8, the first call stores 0.8 and sets 0. A second call sees 0 and
        // returns; without this check it would store 0, and the sound could not come back.
        if (AudioController.MainController is not { } audio || Approximately(audio.Volume, 0f))
            return;
        lastAudioVolume = audio.Volume;
        audio.Volume = 0f;
    }

    public void RestoreAudio()
    {
        // Without a mute before it, a restore must not write the empty value 0 over the current
        // volume.
        if (Approximately(lastAudioVolume, 0f))
            return;
        if (AudioController.MainController is { } audio)
            audio.Volume = lastAudioVolume;
        // Forgetting the value makes a repeated restore harmless to a volume that was changed in
        // the meantime.
        lastAudioVolume = 0f;
    }

    /// <summary>
    /// An event can be raised only inside the class that declares it, so derived networks go
    /// through these methods.
    /// </summary>
    protected void RaiseDidLoad(AdZoneSet zone) => EventUtilities.NotifyAction(InterstitialDidLoad, this, zone);
    protected void RaiseDidShow(AdZoneSet zone) => EventUtilities.NotifyAction(InterstitialDidShow, this, zone);
    protected void RaiseDidDismiss(AdZoneSet zone) => EventUtilities.NotifyAction(InterstitialDidDismiss, this, zone);
    protected void RaiseDidRaiseError(AdZoneSet zone) => EventUtilities.NotifyAction(InterstitialDidRaiseError, this, zone);

    /// <summary>
    /// The tolerance scales with the larger value: about 0.000001 around 1. Against 0 just the tiny
    /// second term counts, so a volume of 0.001 is not taken as silent.
    /// </summary>
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    private Dictionary<AdZoneSet, NetworkZoneConfigs> CreateZoneMap()
    {
        var map = new Dictionary<AdZoneSet, NetworkZoneConfigs>();
        // The key is the zone inside the returned object, not the method that made it; if two
        // methods return the same zone, the later one wins.
        foreach (var make in new Func<NetworkZoneConfigs?>[]
                 {
                     CreateTestInterstitialZoneConfigs, CreateTestVideoRewardZoneConfigs, CreateInterstitialFrontZoneConfigs,
                     CreateInterstitialBackZoneConfigs, CreateVideoRewardZoneConfigs, CreateVideoRetryZoneConfigs,
                 })
            if (make() is { } zone)
                map[zone.adZone] = zone;
        return map;
    }
}
