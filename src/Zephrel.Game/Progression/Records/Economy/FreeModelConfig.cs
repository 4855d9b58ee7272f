using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>The free model: a cap of landings per pack that come back one at a time on a countdown.</summary>
public sealed class FreeModelConfig : BusinessModelConfiguration
{
    private static readonly MissionPackSet[] Missions =
        [MissionPackSet.Egypt, MissionPackSet.Alps, MissionPackSet.Hawaii, MissionPackSet.Paris, MissionPackSet.Thailand];

    private static readonly MissionPackSet[] Boundles = [MissionPackSet.AirportBoundle1];

    public FreeModelConfig() => RechargeFacebook = 3;

    /// <summary>Landing cap of a pack that is not fully unlocked.</summary>
    public int LandingsMax { get; set; } = 2;

    /// <summary>Landings the first default pack starts with.</summary>
    public int LandingsMaxFirst { get; set; } = 4;

    /// <summary>Landing cap of a fully unlocked pack.</summary>
    public int LandingsMaxPurchased { get; set; } = 20;

    /// <summary>Seconds to recharge the first landing after the pack was full.</summary>
    public int LandingsFirstTime { get; set; } = 1800;

    /// <summary>Seconds to recharge each further landing.</summary>
    public int LandingsOtherTime { get; set; } = 3600;

    public int FirstLandingsToExtraMission { get; set; } = 4;
    public int LandingsToExtraMission { get; set; } = 20;

    public override int GetLandingsMax(MissionPackStatistics? record) =>
        record is { IsFullyUnlocked: true } ? LandingsMaxPurchased : LandingsMax;

    public override string MissionStatusFormat => "{0:00}/{1:00}";

    public override bool MissionUnlockCountdownEnabled => true;

    public override IReadOnlyList<MissionPackSet> ActiveMissions => Missions;

    public override IReadOnlyList<MissionPackSet> ActiveBoundles => Boundles;

    public override List<MissionPackStatistics>? GetDefaultMissionPacks(MissionPackStatisticsController? controller)
    {
        if (controller == null)
            return null;
        var first = controller.GetNewMissionPack(MissionPackSet.SanFrancisco);
        first.UnlockCategorySelf = UnlockCategory.DemoUnlocked;
        first.LandingsUnlocked = LandingsMaxFirst;
        return [first];
    }

    public override void SetupPackStatistics(MissionPackStatistics record) => record.CountdownDuration = LandingsFirstTime;

    /// <summary>
    /// The fold: every countdown that has run out since <paramref name="start"/> brings one landing back, up to the cap;
    /// the first recharge takes <paramref name="duration"/>, each further one <see cref="LandingsOtherTime"/>.
    /// </summary>
    public override void GetLandingsAndRemainingTime(DateTime start, int landingsBefore, int duration, int cap,
        out int landings, out int remaining, out int elapsed)
    {
        elapsed = ElapsedSeconds(start);
        remaining = ClampSeconds((long)duration - elapsed);
        landings = landingsBefore;
        var d = duration;
        while (landings < cap && elapsed >= d)
        {
            landings = Math.Clamp(landings + 1, 0, cap);
            elapsed -= d;
            d = landings < cap ? LandingsOtherTime : LandingsFirstTime;
            remaining = ClampSeconds((long)d - elapsed);
        }
    }

    public override void GetLandingsAndTotalRemainingTime(DateTime start, int landingsBefore, int duration, int cap,
        out int landings, out int totalRemaining, out int elapsed)
    {
        GetLandingsAndRemainingTime(start, landingsBefore, duration, cap, out landings, out var remaining, out elapsed);
        totalRemaining = landings < cap ? (int)Math.Min(int.MaxValue, remaining + (long)LandingsOtherTime * (cap - landings - 1)) : 0;
    }

    /// <summary>Uses one landing, first folding in what came back; a full pack starts a fresh first countdown.</summary>
    public override void UpdatePackStatistics(MissionPackStatistics? record)
    {
        if (record is not { IsPlayable: true })
            return;
        var cap = GetLandingsMax(record);
        var landings = record.LandingsUnlocked;
        if (landings >= cap)
            record.CountdownDuration = LandingsFirstTime;
        var remainder = 0;
        var known = ClockKnown;
        var before = landings;
        if (known)
            GetLandingsAndRemainingTime(record.CountdownStartTime, landings, record.CountdownDuration, cap, out landings, out _, out remainder);
        record.LandingsUnlocked = Math.Max(0, landings - 1);
        record.CountdownStartTimeValid = record.CountdownStartTimeValid || known;
        if (!known)
            return;
        record.CountdownStartTime = landings >= cap ? Now : Now.AddSeconds(-remainder);
        // The countdown now running is a further one when the fold brought a landing back, and a fresh first one
        // when it filled the pack: keeping the old duration would bring the next landing back early.
        if (landings >= cap)
            record.CountdownDuration = LandingsFirstTime;
        else if (landings > before)
            record.CountdownDuration = LandingsOtherTime;
    }

    public override void UpdatePackStatistics(MissionPackStatistics? record, int extraSeconds, int missionsEnabled)
    {
        if (record == null)
            return;
        var cap = GetLandingsMax(record);
        record.LandingsUnlocked = missionsEnabled;
        record.CountdownStartTime = Now.AddSeconds(-extraSeconds);
        record.CountdownDuration = missionsEnabled < cap ? LandingsOtherTime : LandingsFirstTime;
    }

    public override bool IsMissionPackUnlocked(MissionPackStatistics? record) =>
        base.IsMissionPackUnlocked(record) || record is { IsPlayable: true };

    protected override bool SkipsInAdsWalk(MissionPackSet pack) => pack == MissionPackSet.SanFrancisco;
}
