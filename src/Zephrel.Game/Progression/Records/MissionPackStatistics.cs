using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>A pack's unlock state; stored as its number (which is not its weight order).</summary>
public enum UnlockCategory
{
    None = 0,
    TemporaryLocked = 1,
    TemporaryUnlocked = 2,
    Unlocked = 3,
    DemoUnlocked = 4,
}

/// <summary>One pack's (or bundle's) record: score, missions, stars, landings and the landing-recharge countdown.</summary>
public sealed class MissionPackStatistics
{
    private int landingsUnlocked;

    public MissionPackSet MissionPack { get; set; }
    public int TotalScorePoints { get; set; }
    public int MissionsCompleted { get; set; }
    public int MissionsFailed { get; set; }
    public int TotalStars { get; set; }

    /// <summary>Landings available now; setting it raises <see cref="MaxLandingsUnlocked"/> to at least the new value.</summary>
    public int LandingsUnlocked
    {
        get => landingsUnlocked;
        set
        {
            landingsUnlocked = value;
            MaxLandingsUnlocked = Math.Max(MaxLandingsUnlocked, value);
        }
    }

    /// <summary>The largest landing count to show as the pack's maximum.</summary>
    public int MaxLandingsUnlocked { get; set; }

    /// <summary>True when <see cref="CountdownStartTime"/> was taken from a known clock.</summary>
    public bool CountdownStartTimeValid { get; set; }

    /// <summary>Start of the running recharge countdown, UTC.</summary>
    public DateTime CountdownStartTime { get; set; } = DateTime.MinValue;

    /// <summary>Length of the running countdown, seconds.</summary>
    public int CountdownDuration { get; set; }
    public UnlockCategory UnlockCategorySelf { get; set; }
    public UnlockCategory UnlockCategoryBundle { get; set; }

    /// <summary>The bundle's category when it weighs strictly more than the pack's own, else the own one.</summary>
    public UnlockCategory UnlockCategory => Weight(UnlockCategoryBundle) > Weight(UnlockCategorySelf) ? UnlockCategoryBundle : UnlockCategorySelf;

    public bool IsFullyUnlocked => UnlockCategory is UnlockCategory.Unlocked or UnlockCategory.TemporaryUnlocked;

    public bool IsPlayable => IsFullyUnlocked || UnlockCategory == UnlockCategory.DemoUnlocked;

    public static int Weight(UnlockCategory category) => category switch
    {
        UnlockCategory.TemporaryLocked => 1,
        UnlockCategory.TemporaryUnlocked => 2,
        UnlockCategory.DemoUnlocked => 3,
        UnlockCategory.Unlocked => 4,
        _ => 0,
    };
}
