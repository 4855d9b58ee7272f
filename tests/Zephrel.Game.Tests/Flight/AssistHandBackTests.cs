using Zephrel.Engine;
using Zephrel.Game.Missions;
using Zephrel.Game.Tests.Gameplay;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Flight;

/// <summary>The assist on real missions, through the real loader and scenery, with a new player's slow keys.</summary>
public sealed class AssistHandBackTests
{
    [Theory]
    // A failed engine on a board mission: the new player drifts off, the assist takes over and must bring the
    // aircraft back against the engine's pull and the slide of the bank that holds it, not park it beside the path.
    [InlineData(MissionPackSet.SanFrancisco, LicenseSet.LicenseB, 1)]
    [InlineData(MissionPackSet.SanFrancisco, LicenseSet.LicenseC, 1)]
    [InlineData(MissionPackSet.SanFrancisco, LicenseSet.LicenseD, 1)]
    // Failed pitch and roll gauges: the new player dives far under the path near the runway, and the assist must
    // climb back onto it, not level off below it into the ground short of the runway.
    [InlineData(MissionPackSet.Hawaii, LicenseSet.LicenseD, 6)]
    public void The_assist_brings_a_new_player_back_and_hands_back_on_the_path(MissionPackSet pack, LicenseSet licence, int seed)
    {
        using var flight = MissionFlight.Prepare(new FolderContentSource(RepositoryContent.Folder), seed, 60f,
            builder => MissionChoice.Compose(builder, new FlyOptions { Pack = pack, Licence = licence, Difficulty = DifficultyLevelSet.Normal }));
        Assert.True(flight.Load(), flight.LoadError);
        var result = flight.Fly(Pilot.Novice, seed);
        Assert.NotEmpty(result.HandBacks);
        // Every hand-back within the hand-back distance and in the air, so the player flies on from the path.
        Assert.All(result.HandBacks, h => Assert.True(h.Distance < h.Limit && !h.Grounded, FlightLog.Describe(flight.Mission) + " " + result.ToJson()));
    }
}
