using Zephrel.Engine;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Services;

/// <summary>A game world with the service templates, and a remote configuration pointed where a test wants it.</summary>
internal static class ServiceWorld
{
    public static GameWorld Start(MemoryPreferenceStore? store = null, IContentSource? content = null, ManualClock? clock = null)
    {
        var game = GameWorld.Start(store, content: content, clock: clock);
        new ServiceTemplates().Register(game.World);
        return game;
    }

    /// <summary>Points the configuration at <paramref name="server"/> (a base address) with the real HTTP client.</summary>
    public static RemoteConfiguration Remote(string? server = null, params string[] probes)
    {
        var remote = RemoteConfiguration.MainController;
        remote.Deployment = new DeploymentSettings { ConfigServer = server ?? "", ProbeUrls = probes };
        return remote;
    }

    /// <summary>Runs real-time frames until the configuration has finished or <paramref name="seconds"/> passed.</summary>
    public static bool WaitInitialized(this GameWorld game, RemoteConfiguration remote, float seconds = 8f)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!remote.IsInitialized && DateTime.UtcNow < end)
        {
            var before = DateTime.UtcNow;
            Thread.Sleep(10);
            game.World.Tick((float)(DateTime.UtcNow - before).TotalSeconds);
        }
        return remote.IsInitialized;
    }
}
