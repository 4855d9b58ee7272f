using Zephrel.Game.Flight;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Gameplay;

// Recording a flight into the player's statistics on Continue.
public sealed partial class EndGameCoordinator
{
    /// <summary>Experience lost per restart, and the flat loss once that would pass 900.</summary>
    public const int RetryPenalty = 300;
    public const int MaxStepPenalty = 900;
    public const int FlatPenalty = 1500;

    public void RecordScoreNoLicense(bool completed)
    {
        var statistics = PlayerStatisticsController.MainController.GetPlayerStatistics(0);
        RecordScoreGeneric(statistics, 0, completed);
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
        RecordScoreGeneric(statistics, 0, completed);
    }

    public void RecordScoreGeneric(PlayerStatistics statistics, int playerIndex, bool completed)
    {
        var players = PlayerStatisticsController.MainController;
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
        var perfect = Screen?.IsPerfectGame == true;
        if (completed && onWater)
            statistics.WaterLandings++;
        if (completed && perfect)
            statistics.PerfectLandings++;
        players.UpdateStatisticsForPlayer(statistics, playerIndex);
        players.NotifyMissionEnded(completed, perfect, onWater);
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
