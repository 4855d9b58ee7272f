namespace Zephrel.Game.Services;

/// <summary>Whether the game counts as online: the latest reachability pass of the remote configuration.</summary>
public static class ConnectionUtilities
{
    public static bool IsInternetReachable() => RemoteConfiguration.MainController.InternetReachable;

    public static bool IsStoreReachable() => RemoteConfiguration.MainController.InternetReachable;
}
