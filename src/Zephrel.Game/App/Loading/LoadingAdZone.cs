using System.Collections;
using Zephrel.Engine;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// The advertisement zone a loading screen stands behind: the screen holds while an advertisement of that zone is
/// on show (never past its time-out), then cancels the zone and gives the game its sound back. No loading
/// advertisement is requested, so on its own the wait ends at once.
/// </summary>
public static class LoadingAdZone
{
    /// <summary>Real seconds a loading screen waits at most for an advertisement on show.</summary>
    public const float TimeoutSeconds = 30f;

    /// <summary>Seconds between the end of the wait and the cancel.</summary>
    public const float SettleSeconds = 0.1f;

    /// <summary>Waits while the zone's advertisement is on show and the real time is before <paramref name="deadline"/>, then cancels the zone.</summary>
    public static IEnumerator WaitAndCancel(AdGameZoneSet gameZone, AdZoneSet adZone, float deadline)
    {
        var ads = AdvertisementController.MainController;
        while (World.Current.Time.RealNow <= deadline && ads.GetAdNetworkConfiguration(gameZone, adZone) is { adShown: true })
            yield return null;
        yield return Wait.Seconds(SettleSeconds);
        Cancel(gameZone, adZone);
    }

    public static void Cancel(AdGameZoneSet gameZone, AdZoneSet adZone)
    {
        var ads = AdvertisementController.MainController;
        ads.CancelAdLoad(gameZone, adZone);
        ads.CancelAdShow(gameZone, adZone);
        ads.RestoreAudio();
    }
}
