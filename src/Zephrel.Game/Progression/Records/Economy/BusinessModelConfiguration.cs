using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Progression;

/// <summary>
/// The landing economy: how many landings a pack allows, how they come back and how the status reads. The free and
/// paid models derive from it; everybody asks the current one. Saving a changed record is the caller's job.
/// </summary>
public class BusinessModelConfiguration
{
    /// <summary>Landings one rewarded video adds to a pack.</summary>
    public int RechargeVideo { get; set; } = 1;

    /// <summary>Landings added once for liking the game's page.</summary>
    public int RechargeFacebook { get; set; }

    /// <summary>Above 0: the recharge popup offers changing to another pack.</summary>
    public int RechargeAirportChange { get; set; } = 1;

    public virtual int GetLandingsMax(MissionPackStatistics? record) => 0;

    public virtual string MissionStatusFormat => "{0:00}";

    public virtual bool IsRechargeVideoAvailable => RechargeVideo > 0;

    public virtual bool MissionUnlockCountdownEnabled => false;

    public virtual IReadOnlyList<MissionPackSet>? ActiveMissions => null;

    public virtual IReadOnlyList<MissionPackSet>? ActiveBoundles => null;

    public virtual List<MissionPackStatistics>? GetDefaultMissionPacks(MissionPackStatisticsController? controller) => null;

    public virtual void SetupPackStatistics(MissionPackStatistics record)
    {
    }

    /// <summary>Uses one landing of the pack.</summary>
    public virtual void UpdatePackStatistics(MissionPackStatistics? record)
    {
        if (record != null)
            record.LandingsUnlocked--;
    }

    /// <summary>Seconds run since <paramref name="start"/>, what is left of <paramref name="duration"/>, and the landings (unchanged here).</summary>
    public virtual void GetLandingsAndRemainingTime(DateTime start, int landingsBefore, int duration, int cap,
        out int landings, out int remaining, out int elapsed)
    {
        elapsed = ElapsedSeconds(start);
        remaining = ClampSeconds((long)duration - elapsed);
        landings = landingsBefore;
    }

    public virtual void GetLandingsAndTotalRemainingTime(DateTime start, int landingsBefore, int duration, int cap,
        out int landings, out int totalRemaining, out int elapsed) =>
        GetLandingsAndRemainingTime(start, landingsBefore, duration, cap, out landings, out totalRemaining, out elapsed);

    /// <summary>Stores landings recharged by time.</summary>
    public virtual void UpdatePackStatistics(MissionPackStatistics? record, int extraSeconds, int missionsEnabled)
    {
        if (record != null)
            record.LandingsUnlocked = missionsEnabled;
    }

    public virtual bool IsMissionUnlockCountdownVisible(MissionPackStatistics? record) => true;

    public virtual bool AreMissionsAvailable(MissionPackStatistics? record) => record is { IsPlayable: true, LandingsUnlocked: > 0 };

    /// <summary>Loading advertisements only before any pack is fully unlocked; every pack is, so this answers false in play.</summary>
    public virtual bool ShouldDisplayAds
    {
        get
        {
            if (!PlayerStatisticsController.MainController.GetPlayerStatistics(0).TutorialCompleted)
                return false;
            foreach (var record in MissionPackStatisticsController.MainController.MissionPacks)
                if (!SkipsInAdsWalk(record.MissionPack) && record.IsFullyUnlocked)
                    return false;
            return true;
        }
    }

    public virtual bool IsMissionPackUnlocked(MissionPackStatistics? record) => record is { IsFullyUnlocked: true };

    protected virtual bool SkipsInAdsWalk(MissionPackSet pack) => false;

    /// <summary>Now on the game's clock: server-anchored once known, else the device's UTC time.</summary>
    protected static DateTime Now => TimeRef.SharedRef.Now;

    protected static bool ClockKnown => TimeRef.SharedRef.IsAppStartTimeSet;

    /// <summary>Whole seconds from <paramref name="start"/> to now, truncated; negative for a start in the future.</summary>
    protected static int ElapsedSeconds(DateTime start) =>
        (int)Math.Clamp((long)(Now - start).TotalSeconds, int.MinValue, int.MaxValue);

    protected static int ClampSeconds(long seconds) => (int)Math.Clamp(seconds, 0, int.MaxValue);
}
