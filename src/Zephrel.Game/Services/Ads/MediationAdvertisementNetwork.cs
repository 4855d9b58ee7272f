/*
 * Turns load and show requests into calls on the mediation service and turns the adapter's events
 * back into zone flags, sound and network events. LoadAd and ShowAd change no flags themselves: a
 * zone becomes loaded or shown when the matching adapter event arrives. Each handler first checks
 * that the zone is offered, then updates the flags and the sound, and last raises the event for
 * the controller. All components of this kind listen to the same shared adapter, so an event
 * reaches each of them that is listening, whichever one made the request.
 */
using Zephrel.Game.Foundation;

namespace Zephrel.Game.Services;

/// <summary>
/// The network over the mediation service: two interstitial zones and two rewarded-video zones, fetched by lower-case
/// tag and shown by the zone's own name, with the flags kept in step with the adapter's events.
/// </summary>
public sealed class MediationAdvertisementNetwork : AdvertisementNetwork
{
    /// <summary>
    /// Zones not listed here are fetched and shown as rewarded videos.
    /// </summary>
    private static readonly AdZoneSet[] Interstitials = [AdZoneSet.TestInterstitial, AdZoneSet.InterstitialFront, AdZoneSet.InterstitialBack];

    public override void LoadAd(AdZoneSet adZone)
    {
        // A zone that already holds an ad is not fetched again; the controller clears the loaded
        // flag first when it wants a new one.
        if (!AdZoneMap.ContainsKey(adZone) || IsAdLoaded(adZone))
            return;
        base.LoadAd(adZone);
        var sdk = MediationAdsAdapter.SharedAdapter.Service;
        if (Array.IndexOf(Interstitials, adZone) >= 0)
        {
            DebugLog.Log(GameObject.Name + ".LoadIntersitialAd(" + adZone + ")");
            sdk?.FetchInterstitial(adZone.ToString().ToLowerInvariant());
        }
        else
        {
            DebugLog.Log(GameObject.Name + ".LoadVideoAd(" + adZone + ")");
            sdk?.FetchRewardedVideo(adZone.ToString().ToLowerInvariant());
        }
    }

    public override void ShowAd(AdZoneSet adZone)
    {
        // Logged before the check, so a refused request leaves a trace too; LoadAd logs after its
        // check.
        base.ShowAd(adZone);
        if (!AdZoneMap.ContainsKey(adZone) || !IsAdLoaded(adZone))
            return;
        var sdk = MediationAdsAdapter.SharedAdapter.Service;
        if (Array.IndexOf(Interstitials, adZone) >= 0)
        {
            DebugLog.Log(GameObject.Name + ".ShowIntersitialAd(" + adZone + ")");
            // The name goes out with its capitals; the adapter lowers the tag in the callback, so
            // it still finds the zone.
            sdk?.ShowInterstitial(adZone.ToString());
        }
        else
        {
            DebugLog.Log(GameObject.Name + ".ShowVideoAd(" + adZone + ")");
            sdk?.ShowRewardedVideo(adZone.ToString());
        }
    }

    public override NetworkZoneConfigs? CreateInterstitialFrontZoneConfigs() => new() { adZone = AdZoneSet.InterstitialFront };
    public override NetworkZoneConfigs? CreateInterstitialBackZoneConfigs() => new() { adZone = AdZoneSet.InterstitialBack };
    public override NetworkZoneConfigs? CreateVideoRewardZoneConfigs() => new() { adZone = AdZoneSet.VideoReward };
    public override NetworkZoneConfigs? CreateVideoRetryZoneConfigs() => new() { adZone = AdZoneSet.VideoRetry };

    public override void BeginListeningToNetworkEvents()
    {
        base.BeginListeningToNetworkEvents();
        // Reading SharedAdapter loads the adapter if it doesn't exist yet, which also starts the
        // service.
        var adapter = MediationAdsAdapter.SharedAdapter;
        adapter.InterstitialDidDismiss += AdsInterstitialDidDismiss;
        adapter.InterstitialDidLoad += AdsInterstitialDidLoad;
        adapter.InterstitialDidRaiseError += AdsInterstitialDidRaiseError;
        adapter.InterstitialDidShow += AdsInterstitialDidShow;
    }

    public override void EndListeningToNetworEvents()
    {
        // Without this check, unsubscribing during shutdown could load a new adapter just to
        // detach from it.
        if (MediationAdsAdapter.SharedAdapterCreated)
        {
            var adapter = MediationAdsAdapter.SharedAdapter;
            adapter.InterstitialDidDismiss -= AdsInterstitialDidDismiss;
            adapter.InterstitialDidLoad -= AdsInterstitialDidLoad;
            adapter.InterstitialDidRaiseError -= AdsInterstitialDidRaiseError;
            adapter.InterstitialDidShow -= AdsInterstitialDidShow;
        }
        base.EndListeningToNetworEvents();
    }

    public void AdsInterstitialDidShow(MediationAdsAdapter adapter, AdZoneSet zone)
    {
        if (!Handles(".AdShown(", zone))
            return;
        // State and sound are settled before the event goes out, so subscribers that query the
        // zone see it as shown. If another component has already muted the game, MuteAudio
        // remembers nothing here, and the restore is left to that component.
        SetAdShown(zone);
        MuteAudio();
        RaiseDidShow(zone);
    }

    public void AdsInterstitialDidDismiss(MediationAdsAdapter adapter, AdZoneSet zone)
    {
        if (!Handles(".AdsInterstitialDidDismiss(", zone))
            return;
        // Both flags are cleared whatever came before, so the zone needs a new load before its
        // next show.
        CancelAdLoad(zone);
        CancelAdShow(zone);
        RestoreAudio();
        RaiseDidDismiss(zone);
    }

    public void AdsInterstitialDidLoad(MediationAdsAdapter adapter, AdZoneSet zone)
    {
        if (!Handles(".AdsInterstitialDidLoad(", zone))
            return;
        SetAdLoaded(zone);
        RaiseDidLoad(zone);
    }

    public void AdsInterstitialDidRaiseError(MediationAdsAdapter adapter, AdZoneSet zone)
    {
        if (!Handles(".AdsInterstitialDidRaiseError(", zone))
            return;
        // Covers failed fetches, failed shows and incomplete rewards alike, so either flag may be
        // set. RestoreAudio has no effect unless this component muted the game.
        CancelAdLoad(zone);
        CancelAdShow(zone);
        RestoreAudio();
        RaiseDidRaiseError(zone);
    }

    private bool Handles(string handler, AdZoneSet zone)
    {
        if (!AdZoneMap.ContainsKey(zone))
            return false;
        // The handler text ends with an open parenthesis that is closed here, giving for example
        // "Name.AdShown(VideoReward), adGameZone Recharge".
        DebugLog.Log(GameObject.Name + handler + zone + "), adGameZone " + AdGameZone);
        return true;
    }
}
