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
        NativeToolkitManager.SharedManager.Initialize();
        var remote = RemoteConfiguration.MainController;
        remote.Deployment = new DeploymentSettings { ConfigServer = server ?? "", ProbeUrls = probes };
        return remote;
    }

    /// <summary>Runs real-time frames until the configuration has finished or <paramref name="seconds"/> passed.</summary>
    /// <returns>Real seconds taken; <paramref name="longestFrame"/> is the slowest frame's own work, in seconds.</returns>
    public static double RunRealTimeUntil(this GameWorld game, Func<bool> done, float seconds, out double longestFrame)
    {
        var start = DateTime.UtcNow;
        var last = start;
        longestFrame = 0;
        while (!done() && (DateTime.UtcNow - start).TotalSeconds < seconds)
        {
            Thread.Sleep(10);
            var before = DateTime.UtcNow;
            game.World.Tick((float)(before - last).TotalSeconds);
            last = DateTime.UtcNow;
            longestFrame = Math.Max(longestFrame, (last - before).TotalSeconds);
        }
        return (DateTime.UtcNow - start).TotalSeconds;
    }
}
