/*
 * Checks how playable landings are capped, spent and given back over time under the free and the
 * paid business model. Most tests start a game world, take a model from the shared
 * RemoteConfiguration, call it on plain numbers or on a bare MissionPackStatistics record, and
 * compare what comes back. Landings return through a countdown whose start and length sit on the
 * record: 1800 seconds for the first one after a full pack, 3600 for a further one. KnownClock
 * fixes the present so that expected seconds are exact, while tests that use GameWorld.Start
 * directly run without a known time.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.Tests.Progression;

public class EconomyTests
{
    private static readonly DateTime Now = new(2026, 7, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The start time lives in the shared TimeRef, not in the returned world, so it is set once the
    /// world is up. The caller owns the world and has to dispose it.
    /// </summary>
    private static GameWorld KnownClock()
    {
        var game = GameWorld.Start();
        TimeRef.SharedRef.AppStartTime = Now;
        return game;
    }

    /// <summary>
    /// With a cap of 2, 2000 seconds against a first countdown of 1800 give one landing and 200
    /// seconds into the next 3600, so 3400 remain. 5400 seconds are exactly 1800 + 3600, which
    /// fills the pack and shows a fresh 1800. A start 600 seconds in the future yields a negative
    /// elapsed time and a longer wait, 1800 + 600 = 2400. In the last row 100000 - 3600 leaves
    /// 96400 elapsed at the cap, and the remaining time stops at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(0, 1800, 2000, 1, 3400, 200)]
    [InlineData(0, 1800, 5400, 2, 1800, 0)]
    [InlineData(0, 1800, 1800, 1, 3600, 0)]
    [InlineData(2, 1800, 100, 2, 1700, 100)]
    [InlineData(0, 1800, -600, 0, 2400, -600)]
    [InlineData(1, 3600, 100000, 2, 0, 96400)]
    public void Countdowns_that_ran_out_bring_landings_back_up_to_the_cap(int before, int duration, int secondsAgo, int landings, int remaining, int elapsed)
    {
        using var game = KnownClock();
        var free = RemoteConfiguration.MainController.FreeConfig;
        free.GetLandingsAndRemainingTime(Now.AddSeconds(-secondsAgo), before, duration, 2, out var l, out var r, out var e);
        Assert.Equal((landings, remaining, elapsed), (l, r, e));
    }

    [Fact]
    public void The_paid_model_never_recharges_by_time()
    {
        using var game = KnownClock();
        // The same 9000 seconds would fill the pack in the free model. Here the elapsed time is
        // still reported, but no landing is added and nothing remains to wait for.
        RemoteConfiguration.MainController.PaidConfig.GetLandingsAndRemainingTime(Now.AddSeconds(-9000), 0, 1800, 2, out var l, out var r, out var e);
        Assert.Equal((0, 0, 9000), (l, r, e));
    }

    /// <summary>
    /// At 17 of 20 landings three are missing: 900 seconds for the running countdown plus two later
    /// ones of 3600 make 8100. A full pack has nothing to wait for, so its total is 0 although 900
    /// seconds of the countdown are left.
    /// </summary>
    [Theory]
    [InlineData(17, 900, 8100)]
    [InlineData(20, 900, 0)]
    public void Total_remaining_adds_every_later_recharge(int landings, int remaining, int total)
    {
        using var game = KnownClock();
        var free = RemoteConfiguration.MainController.FreeConfig;
        // The start is set back by the part of the 3600 seconds already used, so that exactly the
        // wanted remainder is left.
        free.GetLandingsAndTotalRemainingTime(Now.AddSeconds(-(3600 - remaining)), landings, 3600, 20, out _, out var t, out _);
        Assert.Equal(total, t);
    }

    [Fact]
    public void Using_a_landing_of_a_full_pack_starts_a_fresh_first_countdown()
    {
        using var game = KnownClock();
        // No start time is given, so the valid flag and the start checked below can only come from
        // the update.
        var r = new MissionPackStatistics { MissionPack = MissionPackSet.Paris, UnlockCategorySelf = UnlockCategory.Unlocked, LandingsUnlocked = 20, CountdownDuration = 3600 };
        RemoteConfiguration.MainController.FreeConfig.UpdatePackStatistics(r);
        Assert.Equal((19, 1800, Now, true), (r.LandingsUnlocked, r.CountdownDuration, r.CountdownStartTime, r.CountdownStartTimeValid));
    }

    // A recharge that ran out during the flight makes the running countdown a further one; one that filled the
    // pack makes it a fresh first one; with nothing folded the running countdown is kept.
    [Theory]
    [InlineData(0, 2000, 0, 200, false)]
    [InlineData(1, 100, 0, 100, true)]
    [InlineData(1, 2000, 1, 0, true)]
    public void Using_a_landing_folds_in_what_came_back_and_times_the_countdown_that_now_runs(int before, int secondsAgo, int landings, int intoCountdown, bool firstDuration)
    {
        using var game = KnownClock();
        var free = RemoteConfiguration.MainController.FreeConfig;
        var r = new MissionPackStatistics
        {
            MissionPack = MissionPackSet.Alps,
            UnlockCategorySelf = UnlockCategory.DemoUnlocked,
            LandingsUnlocked = before,
            CountdownStartTime = Now.AddSeconds(-secondsAgo),
            CountdownDuration = free.LandingsFirstTime,
            CountdownStartTimeValid = true,
        };
        Assert.Equal(2, free.GetLandingsMax(r));
        free.UpdatePackStatistics(r);
        // Row one: 0 + 1 returned - 1 used = 0, with 200 seconds already counted. Row two: nothing
        // returned after 100 seconds, so start and length stay. Row three: 1 + 1 reaches the cap
        // of 2, one is used, and the countdown begins now.
        Assert.Equal((landings, Now.AddSeconds(-intoCountdown), firstDuration ? free.LandingsFirstTime : free.LandingsOtherTime),
            (r.LandingsUnlocked, r.CountdownStartTime, r.CountdownDuration));
    }

    [Fact]
    public void Without_a_known_clock_a_landing_is_used_but_the_countdown_is_left_alone()
    {
        using var game = GameWorld.Start();
        var start = new DateTime(2020, 1, 1);
        // The count is already 0, so this also shows that using a landing does not take it below
        // zero.
        var r = new MissionPackStatistics { UnlockCategorySelf = UnlockCategory.Unlocked, LandingsUnlocked = 0, CountdownStartTime = start };
        RemoteConfiguration.MainController.FreeConfig.UpdatePackStatistics(r);
        Assert.Equal((0, start, false), (r.LandingsUnlocked, r.CountdownStartTime, r.CountdownStartTimeValid));
        // A record with no unlock category set is left untouched, so its 3 landings are not spent.
        var locked = new MissionPackStatistics { LandingsUnlocked = 3 };
        RemoteConfiguration.MainController.FreeConfig.UpdatePackStatistics(locked);
        Assert.Equal(3, locked.LandingsUnlocked);
    }

    /// <summary>
    /// The first number is the time already run into the new countdown, so 200 puts the start 200
    /// seconds before now. One landing leaves a further countdown of 3600, while two bring back the
    /// first length of 1800.
    /// </summary>
    [Theory]
    [InlineData(200, 1, 3600)]
    [InlineData(0, 2, 1800)]
    public void Landings_recharged_by_time_restart_the_countdown(int extra, int enabled, int duration)
    {
        using var game = KnownClock();
        var r = new MissionPackStatistics { UnlockCategorySelf = UnlockCategory.DemoUnlocked };
        RemoteConfiguration.MainController.FreeConfig.UpdatePackStatistics(r, extra, enabled);
        Assert.Equal((enabled, Now.AddSeconds(-extra), duration), (r.LandingsUnlocked, r.CountdownStartTime, r.CountdownDuration));
    }

    [Fact]
    public void The_paid_model_reads_its_table_and_caps_video_recharges()
    {
        using var game = GameWorld.Start();
        var paid = RemoteConfiguration.MainController.PaidConfig;
        Assert.Equal(0, paid.GetLandingsMax(new MissionPackStatistics { MissionPack = MissionPackSet.AirportBoundle1 }));
        Assert.Equal(2, paid.GetLandingsMax(new MissionPackStatistics { MissionPack = MissionPackSet.Thailand }));
        // An unlocked pack is not charged in the paid model: the count stays at 2 after the
        // update.
        var unlocked = new MissionPackStatistics { UnlockCategorySelf = UnlockCategory.Unlocked, LandingsUnlocked = 2 };
        paid.UpdatePackStatistics(unlocked);
        Assert.Equal(2, unlocked.LandingsUnlocked);
        Assert.True(paid.IsRechargeVideoAvailable);
        PlayerPrefsUtilities.SetInt("VideoRechargeCount", 5);
        Assert.False(paid.IsRechargeVideoAvailable);
        // The count goes back to 0 so that the next check depends on the maximum alone; a maximum
        // of 0 turns video recharges off.
        PlayerPrefsUtilities.SetInt("VideoRechargeCount", 0);
        paid.RechargeVideoMax = 0;
        Assert.False(paid.IsRechargeVideoAvailable);
        Assert.False(paid.AreMissionsAvailable(null));
    }

    [Fact]
    public void The_status_reads_landings_of_the_maximum_in_the_free_model_only()
    {
        using var game = GameWorld.Start();
        var remote = RemoteConfiguration.MainController;
        Assert.Equal("03/20", string.Format(System.Globalization.CultureInfo.InvariantCulture, remote.FreeConfig.MissionStatusFormat, 3, 20));
        // Both formats receive the same two arguments, and the paid one ignores the maximum, so a
        // caller need not know which model is active.
        Assert.Equal("03", string.Format(System.Globalization.CultureInfo.InvariantCulture, remote.PaidConfig.MissionStatusFormat, 3, 20));
    }

    /// <summary>
    /// The match is case-sensitive: "Paid" falls back to the free model. An empty choice at save
    /// version 2 also gives the free model and is written back as "free".
    /// </summary>
    [Theory]
    [InlineData("paid", 0, true)]
    [InlineData("Paid", 0, false)]
    [InlineData("", 2, false)]
    public void The_stored_choice_picks_the_model(string stored, int saveVersion, bool paid)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("RemoteBusinessModel", stored);
        using var game = GameWorld.Start(store);
        PlayerPrefsUtilities.SerializedSaveVersion = saveVersion;
        var remote = RemoteConfiguration.MainController;
        // The save version is set before this call because the choice is made here, with both the
        // version and the stored text in place.
        remote.ChooseBusinessModel();
        Assert.Equal(paid, remote.CurrentConfig is PaidModelConfig);
        if (stored.Length == 0)
            Assert.Equal("free", store.GetString("RemoteBusinessModel"));
    }

    [Fact]
    public void Loading_advertisements_are_never_asked_for_once_the_packs_are_built()
    {
        using var game = GameWorld.Start();
        var model = RemoteConfiguration.MainController.CurrentConfig;
        Assert.False(model.ShouldDisplayAds);
        // The tutorial flag is switched on between the two checks to show that finishing it does
        // not start the advertisements.
        PlayerStatisticsController.MainController.GetPlayerStatistics(0).TutorialCompleted = true;
        Assert.False(model.ShouldDisplayAds);
        Assert.True(model.AreMissionsAvailable(MissionPackStatisticsController.MainController.MissionPacks[1]));
    }
}
