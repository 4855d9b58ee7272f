namespace Zephrel.Game.Services;

/// <summary>Where in the game an advertisement is asked for.</summary>
public enum AdGameZoneSet
{
    None = 0,
    TestInterstitial = 1,
    TestVideoReward = 2,
    LoadingFront = 3,
    LoadingBack = 4,
    Recharge = 5,
    LoadingRetry = 6,
}

/// <summary>An advertisement placement of a network; its name also tags the placement at the provider.</summary>
public enum AdZoneSet
{
    None = 0,
    TestInterstitial = 1,
    TestVideoReward = 2,
    InterstitialFront = 3,
    InterstitialBack = 4,
    VideoReward = 5,
    VideoRetry = 6,
}

/// <summary>Kind of advertisement network.</summary>
public enum AdNetworkSet
{
    none = 0,
    mopub = 1,
}

/// <summary>Which loading interstitials the configuration allows.</summary>
public enum InterstitialPlacementSet
{
    none = 0,
    back = 1,
    front = 2,
    both = 3,
}
