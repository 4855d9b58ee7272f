/*
 * Checks how the player record is created, read, repaired and saved, and how levels, licences and
 * events are served by the shared PlayerStatisticsController. Most tests place JSON in a memory
 * store, start a world on it and ask for player 0; the first access loads the record and, when
 * nothing usable is stored, creates and saves a new one. Changes to the record reach the store
 * through UpdateStatisticsForPlayer. Restart tests dispose the first world and open a second on
 * the same store to prove that the text and the values agree.
 */
using Zephrel.Engine;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.Progression;

public class PlayerStatisticsTests
{
    private const string Key = "player_statistics.bin";

    /// <summary>
    /// Returns the record as a fresh world reads it from the given text. There is no Initialize
    /// call, so asking for the player is enough to load it, and the record outlives the disposed
    /// world.
    /// </summary>
    private static PlayerStatistics Read(string stored)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(Key, stored);
        using var game = GameWorld.Start(store);
        return PlayerStatisticsController.MainController.GetPlayerStatistics(0);
    }

    [Fact]
    public void A_first_run_stores_a_new_record_with_every_licence_open()
    {
        using var game = GameWorld.Start();
        var stats = PlayerStatisticsController.MainController;
        stats.Initialize();
        var p = stats.GetPlayerStatistics(0);
        Assert.Equal((DriverClassSet.Novice, LicenseSet.LicenseE, 0, false), (p.Class, p.LastUnlockedLicense, p.TotalMissions, p.TutorialCompleted));
        // The first licence, LicenseE, counts as the last unlocked one and is left out of the
        // active list, although the unlocked list starts empty.
        Assert.Equal([LicenseSet.LicenseD, LicenseSet.LicenseA, LicenseSet.LicenseB, LicenseSet.LicenseC], p.ActiveLicenses);
        Assert.Empty(p.UnlockedLicenses);
        // The prefix fixes the order of the first fields as well as their values: the rank is
        // stored as its number, with Novice as 1.
        Assert.StartsWith("{\"jplayers\":[{\"jplayerclass\":1,\"jplayermissioncount\":0,", game.Store.GetString(Key));
        Assert.Equal("0", game.Store.GetString("SaveThreshold"));
    }

    /// <summary>
    /// The ends of the list, 0 and 7, are accepted as they stand, and 9 falls back to Novice. A
    /// fraction still resolves to a rank, but a missing value or a number inside a string does not.
    /// </summary>
    [Theory]
    [InlineData("{\"jplayers\":[{\"jplayerclass\":9}]}", DriverClassSet.Novice)]
    [InlineData("{\"jplayers\":[{\"jplayerclass\":0}]}", DriverClassSet.None)]
    [InlineData("{\"jplayers\":[{\"jplayerclass\":7}]}", DriverClassSet.Lenght)]
    [InlineData("{\"jplayers\":[{\"jplayerclass\":3.5}]}", DriverClassSet.Captain)]
    [InlineData("{\"jplayers\":[{}]}", DriverClassSet.Novice)]
    [InlineData("{\"jplayers\":[{\"jplayerclass\":\"4\"}]}", DriverClassSet.Novice)]
    public void Ranks_outside_the_list_read_as_novice(string stored, DriverClassSet expected) => Assert.Equal(expected, Read(stored).Class);

    [Fact]
    public void Stored_values_are_read_by_the_records_rules()
    {
        // Each field breaks or tests one rule: 9 is no licence and is skipped while 5 and 3 are
        // kept in order, a 1 is not a JSON boolean and reads as false, and an unknown field is
        // ignored. No last unlocked licence is stored, so LicenseE is assumed.
        var p = Read("{\"jplayers\":[{\"jplayerunlockedlicenses\":[5,9,3],\"jplayeractivelicenses\":7,\"jplayertutorialcompleted\":1," +
            "\"jplayerexperiencepoints\":16777217,\"jplayertotalflighttime\":754.25,\"unknown\":1}]}");
        Assert.Equal(LicenseSet.LicenseE, p.LastUnlockedLicense);
        Assert.Equal([LicenseSet.LicenseE, LicenseSet.LicenseC], p.UnlockedLicenses);
        Assert.False(p.TutorialCompleted);
        // 16777217 is 2^24 + 1, the first whole number a float cannot hold; passing through one
        // would give 16777216.
        Assert.Equal(16777217, p.ExperiencePoints);
        Assert.Equal(754.25f, p.TotalFlightTime);
        // The active list was not an array, so it starts empty and gets every licence after the first.
        Assert.Equal(4, p.ActiveLicenses.Count);
    }

    /// <summary>
    /// The large values would lose digits or turn into exponent form if they were written as
    /// floats, while 180 covers an ordinary score.
    /// </summary>
    [Theory]
    [InlineData(10000000, "10000000")]
    [InlineData(16777217, "16777217")]
    [InlineData(2147483647, "2147483647")]
    [InlineData(180, "180")]
    public void Counters_are_written_exactly_and_read_back_the_same(int score, string text)
    {
        string stored;
        // The block ends the first world before Read starts another one; only the text is carried
        // across.
        using (var game = GameWorld.Start())
        {
            var stats = PlayerStatisticsController.MainController;
            var p = stats.GetPlayerStatistics(0);
            p.TotalScorePoints = score;
            stats.UpdateStatisticsForPlayer(p, 0);
            stored = game.Store.GetString(Key)!;
        }
        // The trailing comma makes the match cover the whole number, so extra digits or a decimal
        // part would fail.
        Assert.Contains($"\"jplayermissionsscore\":{text},", stored);
        Assert.Equal(score, Read(stored).TotalScorePoints);
    }

    /// <summary>
    /// Exponent notation is valid JSON for a whole number, so a stored 1E+07 has to come back as
    /// 10000000 and not as a default.
    /// </summary>
    [Fact]
    public void A_counter_in_the_older_float_form_still_reads() =>
        Assert.Equal(10000000, Read("{\"jplayers\":[{\"jplayermissionsscore\":1E+07}]}").TotalScorePoints);

    [Theory]
    [InlineData("")]
    [InlineData("{\"jplayers\":[]}")]
    [InlineData("{\"jplayers\":{}}")]
    public void Nothing_to_read_starts_from_a_new_record_that_is_saved_at_once(string stored)
    {
        // A document without a player is kept aside too; an empty store has nothing to keep.
        ErrorNet.Expect("the stored player_statistics.bin could not be read", stored.Length > 0 ? 1 : 0);
        var store = new MemoryPreferenceStore();
        store.SetString(Key, stored);
        using var game = GameWorld.Start(store);
        // This first access is what creates and saves the record; no update is called before the
        // store is checked.
        Assert.Equal(0, PlayerStatisticsController.MainController.GetPlayerStatistics(0).ExperiencePoints);
        Assert.StartsWith("{\"jplayers\":[{", store.GetString(Key));
    }

    /// <summary>
    /// The rows cover a document cut off in the middle, text that is not JSON, and valid JSON
    /// without the expected list name.
    /// </summary>
    [Theory]
    [InlineData("{\"jplayers\":[{\"jplayermissionsscore\":4200")]
    [InlineData("\0\0\0\0")]
    [InlineData("{\"players\":[]}")]
    public void Unreadable_progress_is_kept_under_a_second_key_before_defaults_replace_it(string stored)
    {
        ErrorNet.Expect("the stored player_statistics.bin could not be read");
        var store = new MemoryPreferenceStore();
        store.SetString(Key, stored);
        using var game = GameWorld.Start(store);
        PlayerStatisticsController.MainController.Initialize();
        // The copy has to be the exact stored text, because the main key is overwritten with
        // defaults during the same load.
        Assert.Equal(stored, store.GetString(Key + ".unreadable"));
        Assert.StartsWith("{\"jplayers\":[{", store.GetString(Key));
        Assert.Equal(1, game.World.Log.ErrorCount);
    }

    /// <summary>
    /// Both cultures write 754,25 with a comma, which would break the JSON, so the number has to be
    /// written and read independently of the culture.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    public void The_record_survives_a_quit_and_restart_under_a_decimal_comma(string culture)
    {
        using var _ = new CultureScope(culture);
        var store = new MemoryPreferenceStore();
        string saved;
        using (var game = GameWorld.Start(store))
        {
            var stats = PlayerStatisticsController.MainController;
            var p = stats.GetPlayerStatistics(0);
            (p.TotalFlightTime, p.TotalScorePoints, p.Mission3StarsCount, p.ExperiencePoints, p.TutorialCompleted) = (754.25f, 123456, 3, 98765, true);
            p.UnlockedLicenses.Add(LicenseSet.LicenseE);
            p.LastUnlockedLicense = LicenseSet.LicenseE;
            p.Class = DriverClassSet.Captain;
            stats.UpdateStatisticsForPlayer(p, 0);
            saved = store.GetString(Key)!;
            Assert.Contains("\"jplayertotalflighttime\":754.25,", saved);
        }
        using (var game = GameWorld.Start(store))
        {
            var p = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
            Assert.Equal((754.25f, 123456, 3, 98765, true, DriverClassSet.Captain), (p.TotalFlightTime, p.TotalScorePoints, p.Mission3StarsCount, p.ExperiencePoints, p.TutorialCompleted, p.Class));
            Assert.Equal([LicenseSet.LicenseE], p.UnlockedLicenses);
            // Reading a complete record back leaves the stored text as it was, so repeated
            // restarts do not drift.
            Assert.Equal(saved, store.GetString(Key));
        }
    }

    [Fact]
    public void Levels_and_licences_are_looked_up_in_the_designer_tables()
    {
        using var game = GameWorld.Start();
        var stats = PlayerStatisticsController.MainController;
        var p = stats.GetPlayerStatistics(0);
        Assert.Equal(PlayerLevelSet.Level1, stats.GetPlayerLevel(0));
        // The record is the controller's own object, so the level follows the change without an
        // update call. Points beyond the table stay at the top level, and negative points fit no
        // level.
        p.ExperiencePoints = int.MaxValue;
        Assert.Equal(PlayerLevelSet.Level10, stats.GetPlayerLevel(0));
        p.ExperiencePoints = -1;
        Assert.Equal(PlayerLevelSet.None, stats.GetPlayerLevel(0));
        // The lookup walks the licence order: E leads to D, the last one, A, leads to None, and
        // None leads to the first.
        Assert.Equal(LicenseSet.LicenseD, stats.GetNextLicense(LicenseSet.LicenseE));
        Assert.Equal(LicenseSet.None, stats.GetNextLicense(LicenseSet.LicenseA));
        Assert.Equal(LicenseSet.LicenseE, stats.GetNextLicense(LicenseSet.None));
        Assert.Equal("Aircraft_C", stats.GetLicenseConfigsFromSet(LicenseSet.LicenseC)!.aircraftSceneName);
        Assert.Null(stats.GetLicenseConfigsFromSet(LicenseSet.None));
    }

    [Fact]
    public void Events_reach_their_listeners()
    {
        using var game = GameWorld.Start();
        var stats = PlayerStatisticsController.MainController;
        // One list for all three events also checks their order. Listeners run inside the notify
        // calls, so it is complete without running the world.
        var seen = new List<object>();
        stats.MissionEnded += p => seen.Add(p);
        stats.LicenseUnlocked += l => seen.Add(l);
        stats.RankUnlocked += r => seen.Add(r);
        stats.NotifyMissionEnded(true, false, true);
        stats.NotifyLicenseUnlocked(LicenseSet.LicenseD);
        stats.NotifyRank(DriverClassSet.Hero);
        // MissionEnded hands over the record of player 0 and not the three flags that were passed
        // in.
        Assert.Equal([stats.GetPlayerStatistics(0), LicenseSet.LicenseD, DriverClassSet.Hero], seen);
    }
}
