/*
 * Checks how mission pack records are read from JSON, combined, corrected and saved through the
 * preference store. Tests put text under one key before the world starts, or let a first run
 * create the records, and then go through the shared JSON handler or controller. The handler reads
 * on first use, so the save version and the local zone have to be set before the packs are
 * touched. Restart tests dispose one world and start another on the same store, which is the state
 * that carries over.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.Progression;

public class PackStatisticsTests
{
    private const string Key = "mission_pack_statistics.bin";

    /// <summary>Counts the saves of one key.</summary>
    private sealed class CountingStore : MemoryPreferenceStore, IPreferenceStore
    {
        public int Writes { get; private set; }

        void IPreferenceStore.SetString(string key, string value)
        {
            if (key == Key)
                Writes++;
            // The explicit interface method cannot be reached by its simple name, so this calls
            // the inherited SetString and does not recurse.
            SetString(key, value);
        }
    }

    /// <summary>
    /// Wraps one JSON element in a stored document and reads it back through the handler. Null
    /// means the element was dropped or there was no list; more than one record would throw. The
    /// record is fetched before the world is disposed and stays usable afterwards.
    /// </summary>
    private static MissionPackStatistics? ReadOne(string element)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(Key, $"{{\"jmissionpacks\":[{element}]}}");
        using var game = GameWorld.Start(store);
        return MissionPackStatisticsJSONHandler.MainHandler.MissionPacks?.SingleOrDefault();
    }

    /// <summary>
    /// The own and the bundle category are combined in either order: Unlocked wins from both sides.
    /// Playability follows the combined result, so TemporaryLocked beats None and still cannot be
    /// played.
    /// </summary>
    [Theory]
    [InlineData(UnlockCategory.DemoUnlocked, UnlockCategory.Unlocked, UnlockCategory.Unlocked, true)]
    [InlineData(UnlockCategory.Unlocked, UnlockCategory.DemoUnlocked, UnlockCategory.Unlocked, true)]
    [InlineData(UnlockCategory.TemporaryUnlocked, UnlockCategory.TemporaryLocked, UnlockCategory.TemporaryUnlocked, true)]
    [InlineData(UnlockCategory.DemoUnlocked, UnlockCategory.DemoUnlocked, UnlockCategory.DemoUnlocked, true)]
    [InlineData(UnlockCategory.None, UnlockCategory.None, UnlockCategory.None, false)]
    [InlineData(UnlockCategory.TemporaryLocked, UnlockCategory.None, UnlockCategory.TemporaryLocked, false)]
    public void The_heavier_category_wins_and_equal_weights_keep_the_own(UnlockCategory self, UnlockCategory bundle, UnlockCategory expected, bool playable)
    {
        var r = new MissionPackStatistics { UnlockCategorySelf = self, UnlockCategoryBundle = bundle };
        Assert.Equal((expected, playable), (r.UnlockCategory, r.IsPlayable));
    }

    /// <summary>
    /// The larger of the two numbers is shown: 5 landings against a stored 3 give 5, a missing
    /// maximum takes the 1 landing, and 2 against 4 keeps 4. The last row also shows that an
    /// explicit pack number 0 is accepted, unlike a missing one.
    /// </summary>
    [Theory]
    [InlineData("{\"jmissionpackset\":2,\"jmissionpacklandingsunlocked\":5,\"jmissionpackmaxlandingsunlocked\":3}", 5, 5)]
    [InlineData("{\"jmissionpackset\":2,\"jmissionpacklandingsunlocked\":1}", 1, 1)]
    [InlineData("{\"jmissionpackset\":0,\"jmissionpacklandingsunlocked\":2,\"jmissionpackmaxlandingsunlocked\":4}", 2, 4)]
    public void The_shown_maximum_is_never_below_the_landings(string element, int landings, int max)
    {
        var r = ReadOne(element)!;
        Assert.Equal((landings, max), (r.LandingsUnlocked, r.MaxLandingsUnlocked));
    }

    /// <summary>
    /// The pack number has to be a JSON number inside the known range: 9 is outside it, the second
    /// element has none, and "2" is a string.
    /// </summary>
    [Theory]
    [InlineData("{\"jmissionpackset\":9}")]
    [InlineData("{\"jmissionpackscorepoints\":10}")]
    [InlineData("{\"jmissionpackset\":\"2\"}")]
    public void An_element_without_a_pack_is_dropped(string element)
    {
        // With no other element, the stored document is kept aside.
        ErrorNet.Expect("the stored mission_pack_statistics.bin could not be read");
        Assert.Null(ReadOne(element));
    }

    /// <summary>
    /// Under save version 1 the text is local time, so 12:00 in a zone two hours ahead becomes
    /// 10:00 UTC. Under version 2 the same text is already UTC and stays at 12. Dashes with a T, or
    /// a bare number, are not the stored format.
    /// </summary>
    [Theory]
    [InlineData("\"2016/05/03 12:00:00\"", 1, 10, true)]
    [InlineData("\"2016/05/03 12:00:00\"", 2, 12, true)]
    [InlineData("\"2016-05-03T12:00:00\"", 3, 0, false)]
    [InlineData("1462276800", 3, 0, false)]
    public void Old_saves_wrote_local_time_and_a_start_that_does_not_parse_counts_as_absent(string start, int version, int utcHour, bool valid)
    {
        var store = new MemoryPreferenceStore();
        store.SetString(Key, $"{{\"jmissionpacks\":[{{\"jmissionpackset\":2,\"jmissionpackcountdownstarttime\":{start}}}]}}");
        using var game = GameWorld.Start(store);
        // Version and zone are set before the first read of MissionPacks, since the conversion
        // uses both.
        PlayerPrefsUtilities.SerializedSaveVersion = version;
        MissionPackStatisticsJSONHandler.LocalZone = TimeZoneInfo.CreateCustomTimeZone("Plus2", TimeSpan.FromHours(2), "Plus2", "Plus2");
        var r = MissionPackStatisticsJSONHandler.MainHandler.MissionPacks![0];
        Assert.Equal(valid, r.CountdownStartTimeValid);
        // DateTime equality compares ticks and ignores the kind, so an unspecified expected value
        // can match a UTC one.
        Assert.Equal(valid ? new DateTime(2016, 5, 3, utcHour, 0, 0) : DateTime.MinValue, r.CountdownStartTime);
    }

    [Fact]
    public void A_first_run_holds_every_pack_fully_unlocked_with_bundles_in_front()
    {
        using var game = GameWorld.Start();
        var packs = MissionPackStatisticsController.MainController.MissionPacks;
        Assert.Equal([MissionPackSet.AirportBoundle1, MissionPackSet.SanFrancisco, MissionPackSet.Egypt, MissionPackSet.Alps,
            MissionPackSet.Hawaii, MissionPackSet.Paris, MissionPackSet.Thailand], packs.Select(p => p.MissionPack));
        Assert.All(packs, p => Assert.Equal((true, 20), (p.IsFullyUnlocked, p.LandingsUnlocked)));
        Assert.NotNull(game.Store.GetString(Key));
        var extra = new MissionPackStatistics { MissionPack = MissionPackSet.AirportBoundle2 };
        MissionPackStatisticsController.MainController.AddMissionPack(extra);
        // A bundle added later goes to the front of the list, and the list holds the same object
        // rather than a copy.
        Assert.Same(extra, packs[0]);
    }

    [Fact]
    public void A_record_without_a_known_start_is_stored_without_one_and_fixed_when_the_clock_is_known()
    {
        // Saves are counted here because the stored text alone cannot show how often it was
        // written.
        var store = new CountingStore();
        using var game = GameWorld.Start(store);
        var controller = MissionPackStatisticsController.MainController;
        controller.Initialize();
        Assert.DoesNotContain("jmissionpackcountdownstarttime", store.GetString(Key));
        var before = store.Writes;
        var server = new DateTime(2026, 6, 1, 9, 30, 0, DateTimeKind.Utc);
        TimeRef.SharedRef.AppStartTime = server;
        // Setting the clock fills in the missing starts and saves once per pack, so the count
        // grows by the number of packs.
        Assert.Equal(before + controller.MissionPacks.Count, store.Writes);
        Assert.All(controller.MissionPacks, p => Assert.Equal((true, server), (p.CountdownStartTimeValid, p.CountdownStartTime)));
        Assert.Contains("\"jmissionpackcountdownstarttime\":\"2026/06/01 09:30:00\"", store.GetString(Key));
    }

    /// <summary>
    /// The update works on the record in place: a shown maximum of 3 rises to the cap of 20, while
    /// 25 landings lift it past the cap instead of being cut down.
    /// </summary>
    [Fact]
    public void Updating_below_the_cap_lifts_the_shown_maximum_to_it()
    {
        using var game = GameWorld.Start();
        var controller = MissionPackStatisticsController.MainController;
        var r = controller.GetMissionPackStatisticsFromSet(MissionPackSet.Paris)!;
        r.LandingsUnlocked = 3;
        r.MaxLandingsUnlocked = 3;
        controller.UpdateStatisticsForMissionPack(r, MissionPackSet.Paris);
        Assert.Equal(20, r.MaxLandingsUnlocked);
        r.LandingsUnlocked = 25;
        controller.UpdateStatisticsForMissionPack(r, MissionPackSet.Paris);
        Assert.Equal(25, r.MaxLandingsUnlocked);
        // Despite the name, no new record is made for a bundle that is not held or for None;
        // callers have to handle null.
        Assert.Null(controller.GetMissionPackStatisticsOrNewFromSet(MissionPackSet.AirportBoundle2));
        Assert.Null(controller.GetMissionPackStatisticsOrNewFromSet(MissionPackSet.None));
    }

    /// <summary>
    /// de-DE writes dates with dots and ar-SA has its own default calendar, so a date formatted by
    /// the current culture would not read back. The moment two seconds before midnight late in
    /// December exposes shifts of day or year.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("ar-SA")]
    public void The_records_survive_a_quit_and_restart_under_another_culture(string culture)
    {
        using var _ = new CultureScope(culture);
        var store = new MemoryPreferenceStore();
        string saved;
        using (var game = GameWorld.Start(store))
        {
            PlayerPrefsUtilities.SerializedSaveVersion = 3;
            TimeRef.SharedRef.AppStartTime = new DateTime(2026, 12, 29, 23, 59, 58, DateTimeKind.Utc);
            var controller = MissionPackStatisticsController.MainController;
            controller.Initialize();
            var r = controller.GetMissionPackStatisticsFromSet(MissionPackSet.Egypt)!;
            (r.TotalScorePoints, r.MissionsCompleted, r.TotalStars) = (16777215, 4, 11);
            // Takes the full pack from 20 to 19 and starts the 1800-second countdown that the
            // second run expects.
            RemotePlay.UseLanding(r);
            controller.UpdateStatisticsForMissionPack(r, r.MissionPack);
            saved = store.GetString(Key)!;
        }
        using (var game = GameWorld.Start(store))
        {
            // The version is set again before the records are read, because a low version would
            // treat the stored start as local time.
            PlayerPrefsUtilities.SerializedSaveVersion = 3;
            var r = MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(MissionPackSet.Egypt)!;
            Assert.Equal((16777215, 4, 11, 19, 1800), (r.TotalScorePoints, r.MissionsCompleted, r.TotalStars, r.LandingsUnlocked, r.CountdownDuration));
            Assert.Equal(new DateTime(2026, 12, 29, 23, 59, 58), r.CountdownStartTime);
            // Loading must not change the document: a second run leaves the same text behind.
            Assert.Equal(saved, store.GetString(Key));
        }
    }

    private static class RemotePlay
    {
        /// <summary>
        /// Spends a landing through whichever model is active, so a world has to be running. The
        /// caller then hands the record to the controller before it looks at the stored text.
        /// </summary>
        public static void UseLanding(MissionPackStatistics r) =>
            Zephrel.Game.Services.RemoteConfiguration.MainController.CurrentConfig.UpdatePackStatistics(r);
    }
}
