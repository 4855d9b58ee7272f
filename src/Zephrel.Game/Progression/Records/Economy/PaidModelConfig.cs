/*
 * Applies landing rules in which time brings nothing back: caps come from a per-pack table, and
 * the inherited time calculation returns the landing count unchanged. Default records are built
 * through the controller's GetNewMissionPack and then marked as demo packs. Using a landing lowers
 * the count only while a pack is not fully unlocked; after that the pack stays available whatever
 * its count.
 */
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>The paid model: a fixed number of landings per pack, no recharge by time, a lifetime cap on video recharges.</summary>
public sealed class PaidModelConfig : BusinessModelConfiguration
{
    public const string DefaultLandingsKey = "landings_available_";

    private static readonly MissionPackSet[] Missions =
    [
        MissionPackSet.Egypt, MissionPackSet.Alps, MissionPackSet.Hawaii, MissionPackSet.SanFrancisco,
        MissionPackSet.Paris, MissionPackSet.Thailand,
    ];

    private static readonly MissionPackSet[] DefaultPacks =
    [
        MissionPackSet.SanFrancisco, MissionPackSet.Hawaii, MissionPackSet.Egypt, MissionPackSet.Alps,
        MissionPackSet.Paris, MissionPackSet.Thailand,
    ];

    private static readonly MissionPackSet[] Boundles = [MissionPackSet.AirportBoundle2];

    /// <summary>Landings per pack, keyed "landings_available_" + the pack's name.</summary>
    public Dictionary<string, int> MissionsLandings { get; } = DefaultPacks.ToDictionary(p => DefaultLandingsKey + p, _ => 2);

    /// <summary>How many rewarded-video recharges the player may use in all.</summary>
    public int RechargeVideoMax { get; set; } = 5;

    /// <summary>
    /// A pack missing from the table gets 0, which also keeps it out of the default packs. Egypt
    /// looks up "landings_available_Egypt" and gets 2 unless the table was changed.
    /// </summary>
    public int GetLandingsMax(MissionPackSet pack) => MissionsLandings.GetValueOrDefault(DefaultLandingsKey + pack);

    public override int GetLandingsMax(MissionPackStatistics? record) => record == null ? 0 : GetLandingsMax(record.MissionPack);

    /// <summary>
    /// With a cap of 5, stored counts 0 to 4 allow another video and 5 does not. RechargeVideo,
    /// which the base class tests, plays no part here.
    /// </summary>
    public override bool IsRechargeVideoAvailable =>
        PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.videoRechargeCountKey, 0) < RechargeVideoMax && RechargeVideoMax > 0;

    public override IReadOnlyList<MissionPackSet> ActiveMissions => Missions;

    public override IReadOnlyList<MissionPackSet> ActiveBoundles => Boundles;

    public override List<MissionPackStatistics>? GetDefaultMissionPacks(MissionPackStatisticsController? controller)
    {
        if (controller == null)
            return null;
        var list = new List<MissionPackStatistics>();
        foreach (var pack in DefaultPacks)
        {
            if (GetLandingsMax(pack) <= 0)
                continue;
            var record = controller.GetNewMissionPack(pack);
            // A new record starts in category None, which is not playable, so the demo category
            // has to be set here.
            record.UnlockCategorySelf = UnlockCategory.DemoUnlocked;
            list.Add(record);
        }
        return list;
    }

    /// <summary>
    /// A null or fully unlocked record is left alone; a demo pack with 2 landings goes to 1.
    /// </summary>
    public override void UpdatePackStatistics(MissionPackStatistics? record)
    {
        if (record is { IsFullyUnlocked: false })
            record.LandingsUnlocked--;
    }

    public override bool IsMissionUnlockCountdownVisible(MissionPackStatistics? record) => record is { IsFullyUnlocked: false };

    public override bool AreMissionsAvailable(MissionPackStatistics? record) => base.AreMissionsAvailable(record) || record is { IsFullyUnlocked: true };
}
