using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.Gameplay;

// Recording a flight into the player's statistics on Continue.
public sealed partial class EndGameCoordinator
{
    /// <summary>Experience lost per restart, and the flat loss once that would pass 900.</summary>
    public const int RetryPenalty = 300;
    public const int MaxStepPenalty = 900;
    public const int FlatPenalty = 1500;

    /// <summary>A board mission uses one landing of its pack, whether it was completed or not.</summary>
    public void RecordScoreNoLicense(bool completed)
    {
        var statistics = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        var pack = MissionAccess.Selected?.MissionPackSet ?? MissionPackSet.None;
        var packStatistics = MissionPackStatisticsController.MainController.GetMissionPackStatisticsOrNewFromSet(pack);
        UpdatePackStatistics(packStatistics);
        RecordScoreGeneric(statistics, 0, packStatistics, pack, completed);
    }

    /// <summary>A passed exam opens the next licence before this flight's totals are added; no landing is used.</summary>
    public void RecordScoreLicense(bool completed)
    {
        var players = PlayerStatisticsController.MainController;
        var statistics = players.GetPlayerStatistics(0);
        if (completed && GetUnlockedLicense(statistics) is var license && license != LicenseSet.None)
        {
            statistics.LastUnlockedLicense = license;
            statistics.UnlockedLicenses.Add(license);
            statistics.TutorialCompleted = true;
            players.NotifyLicenseUnlocked(license);
        }
        var pack = MissionAccess.Selected?.MissionPackSet ?? MissionPackSet.None;
        var packStatistics = MissionPackStatisticsController.MainController.GetMissionPackStatisticsOrNewFromSet(pack);
        RecordScoreGeneric(statistics, 0, packStatistics, pack, completed);
    }

    /// <summary>Uses one landing of the pack through the economy model in force; nothing without a record.</summary>
    public static void UpdatePackStatistics(MissionPackStatistics? packStatistics)
    {
        if (packStatistics != null && RemoteConfiguration.MainController.CurrentConfig is { } model)
            model.UpdatePackStatistics(packStatistics);
    }

    /// <summary>
    /// Adds this flight to the player's record and, when the pack has one, to the pack's; saves both; and tells the
    /// listeners, the push tags, the analytics and the pack's leaderboard. A pack without a record (a bundle or
    /// none) gets no pack totals and no leaderboard score; the player's record is kept all the same.
    /// </summary>
    public void RecordScoreGeneric(PlayerStatistics statistics, int playerIndex, MissionPackStatistics? packStatistics, MissionPackSet missionPackSet, bool completed)
    {
        var players = PlayerStatisticsController.MainController;
        var levelBefore = players.GetPlayerLevel(playerIndex);
        var score = Controller!.ScoreCoordinator!;
        var status = GameplayStatusController.MainController;
        var points = score.ScorePoints;
        var stars = score.Stars;
        if (completed)
            statistics.TotalScorePoints += points;
        statistics.TotalFlightTime += status.FlightTime;
        statistics.TotalMissions++;
        if (completed)
        {
            statistics.MissionsPassed++;
            if (stars == 3)
                statistics.Mission3StarsCount++;
            else if (stars == 2)
                statistics.Mission2StarsCount++;
            else if (stars == 1)
                statistics.Mission1StarCount++;
        }
        else
        {
            statistics.MissionsFailed++;
        }
        var before = statistics.Class;
        var rank = GetPlayerClass(statistics);
        statistics.Class = completed ? rank : before;
        if (MissionAccess.Selected is { } mission)
        {
            mission.IsRankUp = completed && rank != before;
            if (mission.IsRankUp)
                players.NotifyRank(rank);
        }
        if (completed)
            UpdateActiveLicense(statistics);
        statistics.TotalPassengers += score.Passengers;
        if (completed)
        {
            statistics.SavedPassengers += score.SafePassengers;
            statistics.ExperiencePoints += GetEarnedExperiencePoints(status.RetryCount, points);
        }
        var onWater = Controller.AirstripController?.TerrainType == TerrainTypeSet.Water;
        var perfect = View?.IsPerfectGame == true;
        if (completed && onWater)
            statistics.WaterLandings++;
        if (completed && perfect)
            statistics.PerfectLandings++;
        if (packStatistics != null)
        {
            if (completed)
            {
                packStatistics.MissionsCompleted++;
                packStatistics.TotalScorePoints += points;
                packStatistics.TotalStars += stars;
            }
            else
            {
                packStatistics.MissionsFailed++;
            }
        }
        var levelAfter = players.GetPlayerLevel(playerIndex);
        if (levelAfter != levelBefore)
            GameThriveController.MainController.SendTag(GameThriveTagSet.Level, levelAfter);

        players.UpdateStatisticsForPlayer(statistics, playerIndex);
        var packs = MissionPackStatisticsController.MainController;
        if (packStatistics != null)
            packs.UpdateStatisticsForMissionPack(packStatistics, missionPackSet);
        players.NotifyMissionEnded(completed, perfect, onWater);
        packs.NotifyMissionEnded(missionPackSet);
        AnalyticsController.MainController.NotifyCompletedLandingsDimension(statistics.TotalMissions);
        if (packStatistics != null)
            ReportScoreOnLeaderboard(packStatistics.TotalScorePoints, missionPackSet);
    }

    /// <summary>Submits the pack's total to the pack's leaderboard; a pack without a leaderboard row submits nothing.</summary>
    public static void ReportScoreOnLeaderboard(int totalPoints, MissionPackSet missionPackSet)
    {
        if (GetGenericConfigsFromSet(missionPackSet) is { } row)
            GameCenterCoordinator.MainCoordinator.ReportLeaderboardScore(totalPoints, row.leaderboardID, row.googlePlayLeaderboardID);
    }

    public static MissionPackGenericConfigs? GetGenericConfigsFromSet(MissionPackSet missionPackSet)
    {
        foreach (var row in GameConstants.MainConstants.MissionPackGenericConfigs)
            if (row.missionPackSet == missionPackSet)
                return row;
        return null;
    }

    public static int GetEarnedExperiencePoints(int retrys, int scorePoints)
    {
        var penalty = RetryPenalty * retrys;
        if (penalty > MaxStepPenalty || retrys > MaxStepPenalty / RetryPenalty)
            penalty = FlatPenalty;
        return Math.Max(0, scorePoints - penalty);
    }

    public static DriverClassSet GetPlayerClass(PlayerStatistics statistics)
    {
        var stars = 3 * statistics.Mission3StarsCount + 2 * statistics.Mission2StarsCount + statistics.Mission1StarCount;
        DriverClassSet[] order = [DriverClassSet.SuperHero, DriverClassSet.Hero, DriverClassSet.Captain, DriverClassSet.NationalPilot, DriverClassSet.RegionalPilot];
        foreach (var rank in order)
            if (stars >= GetRankStars(rank))
                return rank;
        return DriverClassSet.Novice;
    }

    public static int GetRankStars(DriverClassSet rank)
    {
        foreach (var row in GameConstants.MainConstants.RankConfigs)
            if (row.rankSet == rank)
                return row.rankStars;
        return int.MaxValue;
    }

    /// <summary>Opens every licence whose points the player's total now reaches; none is ever closed here.</summary>
    public static void UpdateActiveLicense(PlayerStatistics statistics)
    {
        var total = statistics.TotalScorePoints;
        foreach (var license in GameConstants.MainConstants.LicenseSorting)
        {
            if (license == LicenseSet.None || statistics.ActiveLicenses.Contains(license))
                continue;
            if (PlayerStatisticsController.MainController.GetLicenseConfigsFromSet(license) is { } row && total >= row.poitsToUnlock)
                statistics.ActiveLicenses.Add(license);
        }
    }

    /// <summary>The next licence after the last one passed that is open for its exam.</summary>
    public static LicenseSet GetUnlockedLicense(PlayerStatistics statistics)
    {
        var sorting = GameConstants.MainConstants.LicenseSorting;
        var last = -1;
        for (var i = 0; i < sorting.Count; i++)
            if (sorting[i] == statistics.LastUnlockedLicense)
            {
                last = i;
                break;
            }
        for (var i = last + 1; i < sorting.Count; i++)
            if (statistics.ActiveLicenses.Contains(sorting[i]))
                return sorting[i];
        return LicenseSet.None;
    }
}
