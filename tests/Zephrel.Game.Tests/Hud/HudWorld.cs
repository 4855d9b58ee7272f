using Zephrel.Engine;
using Zephrel.Game.Flight;
using Zephrel.Game.Flight.Hub;
using Zephrel.Game.Tests.Gameplay;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Hud;

/// <summary>A real mission from the launcher scene, played a frame at a time with keys.</summary>
internal static class HudWorld
{
    public const float Frame = 1f / 30f;

    /// <summary>Loads the launcher's mission (or the one in <paramref name="missionFile"/>) and presses Play.</summary>
    public static World StartMission(string? missionFile = null)
    {
        MissionTestRegistry.MissionFile = missionFile;
        var world = NewWorld();
        world.Scenes.Load(MissionTestRegistry.SceneName);
        Assert.True(RunUntil(world, () => world.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f), "the mission did not load");
        MissionTestRegistry.MissionFile = null;
        Assert.True(Zephrel.Tools.Fly.BriefingHands.PressPlay(world, Frame), "Enter on the briefing did not start the flight");
        return world;
    }

    /// <summary>Starts the launcher with a mission file of <paramref name="json"/> (the launcher's fields, any may be left out).</summary>
    public static World StartMissionWith(string json)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, json);
        try
        {
            return StartMission(file);
        }
        finally
        {
            File.Delete(file);
        }
    }

    /// <summary>A world over the repository's content with every scene registered, texts loaded, nothing started.</summary>
    public static World NewWorld(bool developerTools = false)
    {
        var world = new World(new WorldServices { Content = new FolderContentSource(RepositoryContent.Folder), Seed = 7, DeveloperTools = developerTools });
        Localization.Load(world.Content);
        GameSetup.Register(world);
        return world;
    }

    public static void Tap(World world, Key key) => world.Tap(key, Frame);

    public static void Run(World world, float seconds) => world.Run(seconds, Frame);

    public static bool RunUntil(World world, Func<bool> done, float seconds) => world.Within(done, seconds, Frame);
}
