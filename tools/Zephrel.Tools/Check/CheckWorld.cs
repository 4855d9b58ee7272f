using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Scenes;

namespace Zephrel.Tools;

/// <summary>A headless world on the checked content, for checks that read it the way the game does.</summary>
public static class CheckWorld
{
    /// <summary>Runs <paramref name="check"/> inside a fresh world; a data file that cannot load is itself a breach.</summary>
    public static List<string> Run(ContentCheckContext context, Func<World, IEnumerable<string>> check)
    {
        using var world = new World(new WorldServices { Content = context.Content, Seed = 1 });
        GameSetup.Register(world);
        try
        {
            return check(world).ToList();
        }
        catch (ContentException e)
        {
            return [e.Message];
        }
    }
}
