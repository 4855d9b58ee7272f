/*
 * Turns the player's statistics into achievement progress, with one rule per kind of achievement.
 * The base class's Enable calls ComputeProgress once and then BeginListeningToEvents; counting
 * kinds are computed again at each MissionEnded, while the licence and rank kinds replace that
 * subscription with an event of their own. The base Progress setter clamps the value and ignores a
 * lower one, so a rule can assign its ratio without comparing first. An override of
 * BeginListeningToEvents needs a matching EndListeningToEvents, or its handler stays attached.
 */
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>Landings on one kind of terrain; only water landings are counted.</summary>
public sealed class LandingTerrainAchievementController : AchievementController
{
    public TerrainTypeSet specificTerrain;
    public int numberOfLandingsRequired = 1;

    public override void ComputeProgress(PlayerStatistics statistics)
    {
        // For another terrain Progress is left as it is. With 3 water landings of 4 required it
        // becomes 0.75.
        if (specificTerrain == TerrainTypeSet.Water)
            Progress = Ratio(statistics.WaterLandings, numberOfLandingsRequired);
    }
}

public sealed class PerfectLandingsAchievementController : AchievementController
{
    public int perfectLandingsRequired = 1;

    public override void ComputeProgress(PlayerStatistics statistics) => Progress = Ratio(statistics.PerfectLandings, perfectLandingsRequired);
}

/// <summary>Total flight time, in seconds.</summary>
public sealed class PlayingTimeAchievementController : AchievementController
{
    public float playingTimeRequired = 1f;

    /// <summary>
    /// Flight time gives partial progress: 1800 s flown of 3600 s required is 0.5.
    /// </summary>
    public override void ComputeProgress(PlayerStatistics statistics) => Progress = Ratio(statistics.TotalFlightTime, playingTimeRequired);
}

/// <summary>A licence passed; it listens to licence passes only.</summary>
public sealed class LicenseAchievementController : AchievementController
{
    public LicenseSet licenseRequired;

    public override void ComputeProgress(PlayerStatistics statistics)
    {
        // Finds a licence already held at the start; there is no partial progress, so otherwise
        // nothing is assigned.
        if (statistics.UnlockedLicenses.Contains(licenseRequired))
            Progress = 1f;
    }

    /// <summary>
    /// The base method is not called, so the end of a mission does not compute this achievement
    /// again.
    /// </summary>
    public override void BeginListeningToEvents() => PlayerStatisticsController.MainController.LicenseUnlocked += CheckLicense;

    public override void EndListeningToEvents()
    {
        // MainController is touched only while the controller exists, since this also runs during
        // teardown.
        if (PlayerStatisticsController.IsCreated)
            PlayerStatisticsController.MainController.LicenseUnlocked -= CheckLicense;
    }

    public void CheckLicense(LicenseSet license)
    {
        if (license == licenseRequired)
            Progress = 1f;
    }
}

/// <summary>A pilot rank reached or passed; it listens to promotions only.</summary>
public sealed class RankAchievementController : AchievementController
{
    public DriverClassSet rankRequired;

    /// <summary>
    /// The start and the promotion event share one comparison, so a rank reached in an earlier run
    /// counts too.
    /// </summary>
    public override void ComputeProgress(PlayerStatistics statistics) => CheckRank(statistics.Class);

    public override void BeginListeningToEvents() => PlayerStatisticsController.MainController.RankUnlocked += CheckRank;

    public override void EndListeningToEvents()
    {
        if (PlayerStatisticsController.IsCreated)
            PlayerStatisticsController.MainController.RankUnlocked -= CheckRank;
    }

    public void CheckRank(DriverClassSet rank)
    {
        // Compares the enum's numeric order, so a promotion that jumps past the required rank
        // still completes it.
        if (rank >= rankRequired)
            Progress = 1f;
    }
}

public enum MissionPackStatisticType
{
    None = 0,
    Stars = 1,
    Points = 2,
    MissionsCompleted = 3,
    MissionsFailed = 4,
}

/// <summary>Stars, points or missions, over all packs or within one.</summary>
public sealed class MissionStatisticsAchievementController : AchievementController
{
    public MissionPackSet scenarioFilter;
    public MissionPackStatisticType type;
    public int required = 1;
    /// <summary>
    /// The last count read, and the numerator of the ratio; it keeps its value when CheckPack
    /// returns early.
    /// </summary>
    public int currentValue;

    public override void ComputeProgress(PlayerStatistics statistics)
    {
        if (scenarioFilter == MissionPackSet.None)
            CheckStatistics(statistics);
        else
            CheckPack(scenarioFilter);
        // 45 stars of 60 required give 0.75; a count above the requirement is clamped to 1 by the
        // setter.
        Progress = Ratio(currentValue, required);
    }

    private void CheckStatistics(PlayerStatistics s) => currentValue = type switch
    {
        MissionPackStatisticType.MissionsCompleted => s.MissionsPassed,
        MissionPackStatisticType.MissionsFailed => s.MissionsFailed,
        MissionPackStatisticType.Points => s.TotalScorePoints,
        MissionPackStatisticType.Stars => s.StarCount,
        _ => 0,
    };

    /// <summary>Refreshes the count from the pack's record; the progress follows at the next computation.</summary>
    public void CheckPack(MissionPackSet pack)
    {
        // The event reports whichever pack was played, so other packs are ignored; with no record
        // the old count stays.
        if (pack != scenarioFilter || MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(pack) is not { } r)
            return;
        currentValue = type switch
        {
            MissionPackStatisticType.Stars => r.TotalStars,
            MissionPackStatisticType.Points => r.TotalScorePoints,
            MissionPackStatisticType.MissionsCompleted => r.MissionsCompleted,
            MissionPackStatisticType.MissionsFailed => r.MissionsFailed,
            _ => 0,
        };
    }

    public override void BeginListeningToEvents()
    {
        // This event only refreshes currentValue; the base subscription below is what turns the
        // count into Progress.
        MissionPackStatisticsController.MainController.MissionEnded += CheckPack;
        base.BeginListeningToEvents();
    }

    public override void EndListeningToEvents()
    {
        if (MissionPackStatisticsController.IsCreated)
            MissionPackStatisticsController.MainController.MissionEnded -= CheckPack;
        base.EndListeningToEvents();
    }
}
