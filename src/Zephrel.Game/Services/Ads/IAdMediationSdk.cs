namespace Zephrel.Game.Services;

/// <summary>
/// The ad-mediation service: started once with a publisher id and automatic fetching off; interstitials and rewarded
/// videos fetched and shown by text tag. It reports every change as (state, tag) to the display listener.
/// </summary>
public interface IAdMediationSdk
{
    void Start(string publisherId, bool disableAutomaticFetch);

    /// <summary>Receives (state, tag) for interstitials, videos and rewarded videos alike.</summary>
    Action<string, string>? DisplayListener { get; set; }

    void FetchInterstitial(string tag);

    void ShowInterstitial(string tag);

    void FetchRewardedVideo(string tag);

    void ShowRewardedVideo(string tag);

    void ShowMediationTestSuite();
}
