using Zephrel.Engine;

namespace Zephrel.Tools.Shots;

/// <summary>
/// One picture: a scene run for a while at a size, optionally arranged first. <paramref name="Seconds"/> of game
/// time pass in steps of 1/60 s, so the same shot comes out the same each time.
/// </summary>
public sealed record Shot(string Name, string Scene, int Width = 1280, int Height = 720, float Seconds = 2f, Action<World>? Arrange = null);

/// <summary>A group of shots; each group lives in its own file and is found by reflection.</summary>
public interface IShotTable
{
    IEnumerable<Shot> Shots { get; }
}
