using Zephrel.Engine;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Scenery;

public sealed class SceneryPreparationTests
{
    // A scenery planned ahead on another thread, as a mission's load does, stands the same ground as one planned
    // when its scene loads, and what its designer file gets wrong still reaches the log.
    [Fact]
    public void A_scenery_prepared_ahead_loads_as_one_planned_on_load_and_logs_its_breaches()
    {
        var content = new BrokenFeature(ShippedContent.Source());
        var (plainHeights, plainWarnings) = Load(content, prepare: false);
        var (preparedHeights, preparedWarnings) = Load(content, prepare: true);
        Assert.Contains(plainWarnings, w => w.Contains("mystery", StringComparison.Ordinal));
        Assert.Equal(plainWarnings, preparedWarnings);
        Assert.Equal(plainHeights, preparedHeights);
    }

    private static (float[,] Heights, List<string> Warnings) Load(IContentSource content, bool prepare)
    {
        using var world = new Engine.World(new WorldServices { Content = content, Seed = 1 });
        GameSetup.Register(world);
        var warnings = new List<string>();
        world.Log.Written += e =>
        {
            if (e.Level == LogLevel.Warning)
                warnings.Add(e.Message);
        };
        if (prepare)
            world.Scenes.Prepare("Hawaii");
        world.Scenes.LoadNow("Hawaii");
        var ground = world.FindObjectOfType<HeightFieldCollider>()!;
        return (ground.Heights, warnings);
    }

    // The shipped content with one landform of an unknown kind in the Hawaiian designer file.
    private sealed class BrokenFeature(IContentSource shipped) : IContentSource
    {
        private const string Path = "world/Hawaii.json";

        public bool Exists(string path) => shipped.Exists(path);

        public string? ReadText(string path) =>
            path == Path ? shipped.ReadText(path)!.Replace("\"kind\": \"hills\"", "\"kind\": \"mystery\"", StringComparison.Ordinal) : shipped.ReadText(path);

        public byte[]? ReadBytes(string path) => path == Path ? System.Text.Encoding.UTF8.GetBytes(ReadText(path)!) : shipped.ReadBytes(path);

        public IReadOnlyList<string> List(string folder, string pattern = "*") => shipped.List(folder, pattern);

        public string? FullPath(string path) => path == Path ? null : shipped.FullPath(path);
    }
}
