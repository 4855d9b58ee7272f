using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>The player's progress: rank, mission and star counts, score, flight time, passengers, experience, licences.</summary>
public sealed class PlayerStatistics
{
    public DriverClassSet Class { get; set; } = DriverClassSet.Novice;
    public int TotalScorePoints { get; set; }

    /// <summary>Flight time over all missions, seconds.</summary>
    public float TotalFlightTime { get; set; }
    public int TotalMissions { get; set; }
    public int MissionsPassed { get; set; }
    public int MissionsFailed { get; set; }
    public int Mission3StarsCount { get; set; }
    public int Mission2StarsCount { get; set; }
    public int Mission1StarCount { get; set; }

    /// <summary>The highest licence passed.</summary>
    public LicenseSet LastUnlockedLicense { get; set; } = LicenseSet.LicenseE;

    /// <summary>Licences passed, in the order they were passed.</summary>
    public List<LicenseSet> UnlockedLicenses { get; set; } = [];

    /// <summary>Licences whose exam is open to the player.</summary>
    public List<LicenseSet> ActiveLicenses { get; set; } = [];
    public int TotalPassengers { get; set; }
    public int SavedPassengers { get; set; }
    public int ExperiencePoints { get; set; }
    public bool TutorialCompleted { get; set; }
    public int WaterLandings { get; set; }
    public int PerfectLandings { get; set; }

    public int StarCount => Mission1StarCount + 2 * Mission2StarsCount + 3 * Mission3StarsCount;
}
