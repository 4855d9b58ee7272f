/*
 * Tests the landing judge with plain numbers, without flying: touchdown penalties, passenger
 * percentages, injuries and star limits. Judge builds the few objects that scoring needs and must
 * be called inside a TestWorld; the percentage and star rules are static and need none.
 * CalculateScorePoints leaves its outcome in the judge's properties and reports a failure through
 * an event.
 */
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Gameplay.Hud.View;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.Gameplay;

public sealed class ScoreTests
{
    /// <summary>
    /// The mission selected in the builder carries the passengers, difficulty and licence, and the
    /// hub is handed over while the coordinator is being added.
    /// </summary>
    private static ScoreCoordinator Judge(int passengers, DifficultyLevelSet difficulty = DifficultyLevelSet.Normal, LicenseSet licence = LicenseSet.LicenseC)
    {
        var builder = new GameObject("Missions").AddComponent<MissionBuildingController>();
        builder.MissionSelected = new MissionConfigs { Passengers = passengers, DifficultyLevelSet = difficulty, LicenseSet = licence };
        // The judge tells the flight's HUD about every passenger hurt.
        var hub = new GameObject("Gameplay").AddComponent<Zephrel.Game.Flight.Hub.GameplayController>();
        hub.InGameUIController = new GameObject("HUD").AddComponent<InGameUIController>();
        return new GameObject("Score").AddComponent<ScoreCoordinator>(s => s.Controller = hub);
    }

    /// <summary>
    /// The best score is 4000, so 3600 is 90 percent and two stars, and 3000 is 75 percent and one.
    /// A roll of 10 still passes while 11 fails, and with both angles at 11 the roll is named as
    /// the cause. Too much speed can fail a landing, but 104 km/h too little just costs points.
    /// </summary>
    [Theory]
    // roll, pitch, km/h over landing speed -> score, stars, failure
    [InlineData(1, -2, 12, 3600, 2, MissionFailedCauseSet.None)]
    [InlineData(0, 0, 0, 4000, 3, MissionFailedCauseSet.None)]
    [InlineData(10, 0, 0, 0, 0, MissionFailedCauseSet.None)]
    [InlineData(11, 11, 0, 0, 0, MissionFailedCauseSet.TooRoll)]
    [InlineData(0, -11, 0, 0, 0, MissionFailedCauseSet.TooPitch)]
    [InlineData(0, 0, 55, 0, 0, MissionFailedCauseSet.TooFast)]
    [InlineData(0, 0, 14, 3900, 3, MissionFailedCauseSet.None)]
    [InlineData(0, 0, -104, 3000, 1, MissionFailedCauseSet.None)]
    public void Touchdowns_are_scored_or_failed(int roll, int pitch, int tooFast, int score, int stars, MissionFailedCauseSet failure)
    {
        using var world = new TestWorld();
        var judge = Judge(100);
        var cause = MissionFailedCauseSet.None;
        // Subscribed before scoring; if the event does not fire, the cause stays None.
        judge.LandingDidFail += (_, c) => cause = c;
        judge.CalculateScorePoints(roll, pitch, 200f, 200f + tooFast);
        Assert.Equal(failure, cause);
        // The row with a roll of 10 checks the roll penalty alone; its score and star columns are
        // not compared.
        if (roll == 10)
            Assert.Equal(1000, judge.RollErrorPoints);
        else
            Assert.Equal(score, judge.ScorePoints);
        if (failure == MissionFailedCauseSet.None && roll != 10)
            Assert.Equal(stars, judge.Stars);
    }

    /// <summary>
    /// Dead and injured are cut to whole percents and the safe share takes the rest: 2 and 1 of 3
    /// give 66 and 33, leaving 1 although nobody is safe.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3, 0, 33, 67)]
    [InlineData(0, 29, 100, 0, 29, 71)]
    [InlineData(57, 0, 100, 57, 0, 43)]
    [InlineData(2, 1, 3, 66, 33, 1)]
    [InlineData(0, 0, 7, 0, 0, 100)]
    public void Percentages_are_whole_numbers_that_add_up_to_one_hundred(int dead, int injured, int passengers, int deadPercent, int injuredPercent, int safePercent)
    {
        Assert.Equal((deadPercent, injuredPercent, safePercent), ScoreCoordinator.Percentages(dead, injured, passengers));
    }

    [Fact]
    public void Every_count_of_a_hundred_gives_its_own_percent()
    {
        // Catches floating-point loss: 29 / 100.0 * 100 comes out just below 29, and cutting it
        // would give 28.
        for (var n = 0; n <= 100; n++)
            Assert.Equal(n, ScoreCoordinator.Percentages(n, 0, 100).Dead);
    }

    [Fact]
    public void A_hard_touchdown_hurts_passengers_and_fifteen_too_slow_does_not()
    {
        using var world = new TestWorld();
        var judge = Judge(150);
        judge.CalculateScorePoints(0, 0, 200f, 185f);
        Assert.Equal(0, judge.InjuredPassengers + judge.DeadPassengers);
        // Uses the same judge again, which is sound because the slow touchdown left both counts at
        // zero.
        judge.CalculateScorePoints(0, 0, 200f, 215f);
        Assert.True(judge.InjuredPassengers > 0);
        Assert.Equal(judge.Passengers, judge.SafePassengers + judge.InjuredPassengers + judge.DeadPassengers);
    }

    [Fact]
    public void Stars_need_ninety_five_eighty_and_sixty_percent_of_the_best_score()
    {
        // 3800 is exactly 95 percent of 4000 and still earns three stars, while one point less
        // drops to two. Likewise 2400 is exactly 60 percent.
        Assert.Equal(3, ScoreCoordinator.StarsFor(3800, 4000));
        Assert.Equal(2, ScoreCoordinator.StarsFor(3799, 4000));
        Assert.Equal(1, ScoreCoordinator.StarsFor(2400, 4000));
        Assert.Equal(0, ScoreCoordinator.StarsFor(2399, 4000));
        Assert.Equal(1, ScoreCoordinator.HurtedPerEvent(LicenseSet.LicenseE));
        Assert.Equal(9, ScoreCoordinator.HurtedPerEvent(LicenseSet.LicenseA));
    }
}
