/*
 * Pins the exact JSON text that the player and mission pack records leave in the preference store,
 * so a renamed key, a changed key order or added white space fails here. The player record is
 * changed, handed back to its controller and then read raw from the store; the pack records are
 * read raw after their controller has been initialized and asked for one pack. Both controllers
 * are reached through static properties and write to the store of the running GameWorld, so the
 * world has to be started first.
 */
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.Progression;

public class StoredFormTests
{
    [Fact]
    public void Both_records_are_written_compactly_with_their_keys_in_order()
    {
        using var game = GameWorld.Start();
        PlayerPrefsUtilities.SerializedSaveVersion = 3;
        var stats = PlayerStatisticsController.MainController;
        var p = stats.GetPlayerStatistics(0);
        (p.TotalFlightTime, p.TotalScorePoints, p.TotalMissions) = (12.5f, 3600, 1);
        // LicenseE is written as 5 and shows up twice: in the unlocked list and as the last
        // unlocked license. The active list keeps its own four values.
        p.UnlockedLicenses.Add(LicenseSet.LicenseE);
        stats.UpdateStatisticsForPlayer(p, 0);
        Assert.Equal(
            "{\"jplayers\":[{\"jplayerclass\":1,\"jplayermissioncount\":1,\"jplayermissionsscore\":3600,\"jplayermission3stars\":0," +
            "\"jplayermission2stars\":0,\"jplayermission1star\":0,\"jplayerlastunlockedlicense\":5,\"jplayerunlockedlicenses\":[5]," +
            "\"jplayeractivelicenses\":[4,1,2,3],\"jplayertotalflighttime\":12.5,\"jplayermissionpassed\":0,\"jplayermissionfailed\":0," +
            "\"jplayertotalpassengers\":0,\"jplayersavedpassengers\":0,\"jplayerexperiencepoints\":0,\"jplayertutorialcompleted\":false," +
            "\"jplayerwaterlandings\":0,\"jplayerperfectlandings\":0}]}",
            game.Store.GetString("player_statistics.bin"));
        Assert.Equal("3600", game.Store.GetString("SaveThreshold"));

        var packs = MissionPackStatisticsController.MainController;
        packs.Initialize();
        // No tick runs after this line, so the countdown start in the stored text must be this
        // very second, with hour 5, minute 6 and second 7 padded to 05:06:07.
        TimeRef.SharedRef.AppStartTime = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Utc);
        var sf = packs.GetMissionPackStatisticsFromSet(MissionPackSet.SanFrancisco)!;
        Assert.StartsWith("{\"jmissionpacks\":[{\"jmissionpackset\":1,", game.Store.GetString("mission_pack_statistics.bin"));
        Assert.Contains(
            "{\"jmissionpackset\":2,\"jmissionpackscorepoints\":0,\"jmissionpackmissioncompleted\":0,\"jmissionpackmissionfailed\":0," +
            "\"jmissionpackstars\":0,\"jmissionpacklandingsunlocked\":20,\"jmissionpackmaxlandingsunlocked\":20," +
            "\"jmissionpackcountdownstarttime\":\"2026/03/04 05:06:07\",\"jmissionpackcountdownduration\":1800," +
            "\"jmissionpackunlockcategoryself\":3,\"jmissionpackunlockcategorybundle\":0}",
            game.Store.GetString("mission_pack_statistics.bin"));
        Assert.True(sf.CountdownStartTimeValid);
    }
}
