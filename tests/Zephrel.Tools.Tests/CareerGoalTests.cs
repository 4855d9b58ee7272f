using Zephrel.Game.Missions;
using Zephrel.Tools.Career;

namespace Zephrel.Game.Tests.Tools;

/// <summary>A career passes only when it did what it set out to do.</summary>
public sealed class CareerGoalTests
{
    [Theory]
    // goal licences, goal landings, licences held, good landings -> reached
    [InlineData(3, 12, 3, 12, true)]
    [InlineData(3, 12, 2, 20, false)]
    [InlineData(3, 12, 5, 11, false)]
    [InlineData(0, 4, 0, 4, true)]
    // No short goal: the whole career, which a few good landings are not.
    [InlineData(0, 0, 2, 6, false)]
    public void The_goal_needs_both_the_licences_and_the_landings(int goalLicences, int goalLandings, int licences, int landings, bool reached)
    {
        var tally = new CareerTally { Licences = licences, LicencesTotal = 5, PacksTotal = 6 };
        for (var i = 0; i < landings + 2; i++)
            tally.Flights.Add(new CareerFlight(i, MissionPackSet.Hawaii, LicenseSet.LicenseE, DifficultyLevelSet.Easy, false, i < landings, 3, 4000, "None"));
        Assert.Equal(reached, tally.Reached(new CareerOptions { GoalLicences = goalLicences, GoalLandings = goalLandings }));
    }
}
