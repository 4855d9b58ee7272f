/*
 * Holds the player records in memory as the working copy of the stored progress, and announces
 * ended missions, new licences and new ranks. The list is fetched through the JSON handler when
 * first asked for; with nothing readable stored, one fresh record is made and saved, so loading
 * leaves a record 0 in place. A change to a record reaches the store when
 * UpdateStatisticsForPlayer passes the list to the handler. The Notify methods raise their events
 * without saving.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>
/// Owns the player records (only record 0 is used), saves them whole after every change, and answers questions about
/// levels and licences.
/// </summary>
public sealed class PlayerStatisticsController : Component
{
    public const string TemplateName = "PlayerStatisticsController";

    private static PlayerStatisticsController? mainController;
    private List<PlayerStatistics>? players;

    /// <summary>
    /// Drops the cached instance with its world, so the next MainController call looks one up
    /// again.
    /// </summary>
    static PlayerStatisticsController() => World.Disposed += () => mainController = null;

    public event Action<PlayerStatistics>? MissionEnded;
    public event Action<LicenseSet>? LicenseUnlocked;
    public event Action<DriverClassSet>? RankUnlocked;

    public static PlayerStatisticsController MainController
    {
        get
        {
            // Also covers a cached component that no longer exists; a failed lookup throws, so
            // callers need no null check.
            if (!mainController.Exists())
                mainController = SingletonUtilities.GetInstance<PlayerStatisticsController>(SingletonUtility.TemplateFolder, TemplateName)
                    ?? throw new InvalidOperationException("The PlayerStatisticsController template is not registered.");
            return mainController;
        }
    }

    public static bool IsCreated => mainController.Exists();

    /// <summary>The designer values: the player-level bands.</summary>
    public PlayerStatisticsValues Values { get; set; } = new();

    public IReadOnlyList<PlayerLevelConfigs> PlayerLevelConfigs => Values.PlayerLevelConfigs;

    public bool IsInitialized { get; private set; }

    private static PlayerStatisticsJSONHandler Codec => PlayerStatisticsJSONHandler.MainHandler;

    private List<PlayerStatistics> Players => players ?? Build();

    public void Initialize()
    {
        _ = Players;
        IsInitialized = true;
    }

    /// <summary>
    /// Gives out the live record, not a copy: edits show at once to other readers but are not saved
    /// by themselves. An index outside the list throws.
    /// </summary>
    public PlayerStatistics GetPlayerStatistics(int playerIndex) => Players[playerIndex];

    /// <summary>Puts the record at the index and saves every record.</summary>
    public void UpdateStatisticsForPlayer(PlayerStatistics statistics, int playerIndex)
    {
        var list = Players;
        // An index past the end appends rather than leaving a gap: with one record, index 5 lands
        // at 1.
        if (playerIndex < list.Count)
            list[playerIndex] = statistics;
        else
            list.Add(statistics);
        Codec.EncodePlayerStatistics(list);
    }

    public int GetPlayerExperience(int playerIndex) => Players[playerIndex].ExperiencePoints;

    /// <summary>The level of the first band whose window holds the player's experience; None when no band does.</summary>
    public PlayerLevelSet GetPlayerLevel(int playerIndex)
    {
        var experience = GetPlayerExperience(playerIndex);
        // Bands are tried in list order and both ends count, so with 0 to 100 and 100 to 200 an
        // experience of 100 gives the first.
        foreach (var band in PlayerLevelConfigs)
            if (band.levelMin <= experience && experience <= band.levelMax)
                return band.playerLevelSet;
        return PlayerLevelSet.None;
    }

    public LicenseConfigs? GetLicenseConfigsFromSet(LicenseSet licenseSet)
    {
        foreach (var set in GameConstants.MainConstants.LicenseConfigsSets)
            if (set.licenseSet == licenseSet)
                return set.licenseConfigs;
        return null;
    }

    public string? GetLocalizationKeyFromLicenseLetter(LicenseSet licenseSet) => GetLicenseConfigsFromSet(licenseSet)?.letterKey;

    public string? GetAircraftNameFromLicense(LicenseSet licenseSet) => GetLicenseConfigsFromSet(licenseSet)?.aircraftName;

    /// <summary>The licence after <paramref name="licenseSet"/> in the licence order; None after the last.</summary>
    public LicenseSet GetNextLicense(LicenseSet licenseSet)
    {
        var sorting = GameConstants.MainConstants.LicenseSorting;
        // A licence missing from the order has index -1 and so yields the first entry; with five
        // entries, index 4 gives None.
        var i = IndexOf(sorting, licenseSet);
        return i >= sorting.Count - 1 ? LicenseSet.None : sorting[i + 1];
    }

    /// <summary>Opens every licence's exam (all but the first, which the tutorial passes) and saves when that changed anything.</summary>
    public void ActivateAllLicenses()
    {
        var sorting = GameConstants.MainConstants.LicenseSorting;
        var active = Players[0].ActiveLicenses;
        var changed = false;
        // With five licences and only position 1 open, the list ends up as positions 1, 4, 3, 2.
        for (var i = sorting.Count - 1; i >= 1; i--)
            if (!active.Contains(sorting[i]))
            {
                active.Add(sorting[i]);
                changed = true;
            }
        if (changed)
            Codec.EncodePlayerStatistics(players);
    }

    /// <summary>
    /// Subscribers get record 0 as it stands, so the mission's results must be in it before this
    /// call.
    /// </summary>
    public void NotifyMissionEnded(bool completed, bool perfect, bool isOnWater) => EventUtilities.NotifyAction(MissionEnded, Players[0]);

    public void NotifyLicenseUnlocked(LicenseSet license) => EventUtilities.NotifyAction(LicenseUnlocked, license);

    public void NotifyRank(DriverClassSet rank) => EventUtilities.NotifyAction(RankUnlocked, rank);

    private List<PlayerStatistics> Build()
    {
        players = Codec.Players;
        if (players == null)
        {
            // The handler has already set unreadable text aside by now, so this save may replace
            // it.
            players = [NewRecord()];
            Codec.EncodePlayerStatistics(players);
        }
        // The players field must be set before this call, which reads Players and would otherwise
        // enter Build again without end.
        ActivateAllLicenses();
        return players;
    }

    private static PlayerStatistics NewRecord()
    {
        var sorting = GameConstants.MainConstants.LicenseSorting;
        var record = new PlayerStatistics();
        if (sorting.Count > 0)
            record.LastUnlockedLicense = sorting[0];
        if (sorting.Count > 1)
            record.ActiveLicenses.Add(sorting[1]);
        return record;
    }

    private static int IndexOf(IReadOnlyList<LicenseSet> list, LicenseSet value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value)
                return i;
        return -1;
    }
}
