namespace Zephrel.Game.Services;

/// <summary>One ad zone of a network: whether an ad is fetched and whether it is on screen.</summary>
public sealed class NetworkZoneConfigs
{
    public AdZoneSet adZone;
    public bool adLoaded;
    public bool adShown;
}
