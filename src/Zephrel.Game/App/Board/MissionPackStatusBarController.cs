/*
 * Shows how many landings a pack has and commits the ones that time has recharged. SetupStatusBar
 * picks the pack and schedules a still layout; UpdateActiveMissions then works out the landings
 * from the stored record, saves them when they changed and rewrites the labels. Show compares the
 * new count with the previous one and, when it crosses the cap, schedules an animated resize
 * instead. Scheduling one kind of resize cancels the other, so they don't compete. SetupStatusBar
 * has to come first, because without a pack the update returns at once.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// The landings bar of a pack: landings available against the cap, the countdown to the next recharged landing (or
/// the offline note while the clock is unknown), and the place where landings recharged by time are committed.
/// </summary>
public sealed class MissionPackStatusBarController : Component
{
    private MissionPackSet missionPack;
    /// <summary>
    /// Landings of the previous update. It is overwritten only after Show has run, so Show can tell
    /// a crossing of the cap from a steady count.
    /// </summary>
    private int lastMissionsEnabled;
    private bool isAllMissionsActive;
    /// <summary>
    /// The three shown values hold what the labels last displayed, so unchanged text is not
    /// rebuilt. SetupStatusBar puts them back to -1, which forces a rewrite even when the new pack
    /// has the same numbers as the old one.
    /// </summary>
    private int shownRemaining = -1;
    private int shownLandings = -1;
    private int shownCap = -1;

    public UiLabel? RemainedTimePerMissionLabel { get; set; }
    public UiLabel? RemainedTimePerMissionDescription { get; set; }
    public UiLabel? OfflineLabel { get; set; }
    public TweenWidth? PlayedMissionsBackground { get; set; }
    public UiLabel? PlayedMissionsLabel { get; set; }

    public int MissionsEnabled { get; private set; }

    public MissionPackStatistics? Statistics =>
        missionPack == MissionPackSet.None ? null : MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(missionPack);

    protected override void OnDisable() => CancelInvoke(UpdateMissionsUI);

    public void SetupStatusBar(MissionPackSet pack)
    {
        missionPack = pack;
        shownRemaining = shownLandings = shownCap = -1;
        var record = Statistics;
        var model = RemoteConfiguration.MainController.CurrentConfig;
        var landings = record?.LandingsUnlocked ?? 0;
        MissionsEnabled = lastMissionsEnabled = landings;
        isAllMissionsActive = landings >= model.GetLandingsMax(record) || !model.MissionUnlockCountdownEnabled;
        CancelInvoke(SetupMissionUI);
        Invoke(SetupMissionUI, 0.1f);
        CancelInvoke(UpdateMissionsUI);
        // Runs after the stored count went into lastMissionsEnabled. With 3 stored, a cap of 5 and
        // enough time passed for 5, Show sees the step from 3 to 5 and replaces the still layout
        // scheduled above with the animated one.
        UpdateActiveMissions();
    }

    /// <summary>Called every frame by the board that shows the bar.</summary>
    public void UpdateActiveMissions()
    {
        if (Statistics is not { } record)
            return;
        var model = RemoteConfiguration.MainController.CurrentConfig;
        var cap = model.GetLandingsMax(record);
        var landings = record.LandingsUnlocked;
        var remaining = 0;
        // While the clock is unknown the stored landings stand, remaining stays 0 and nothing is
        // committed.
        var clockSet = TimeRef.SharedRefCreated && TimeRef.SharedRef.IsAppStartTimeSet;
        if (clockSet)
        {
            model.GetLandingsAndRemainingTime(record.CountdownStartTime, record.LandingsUnlocked, record.CountdownDuration, cap,
                out landings, out remaining, out var extra);
            if (landings != record.LandingsUnlocked)
            {
                model.UpdatePackStatistics(record, extra, landings);
                MissionPackStatisticsController.MainController.UpdateStatisticsForMissionPack(record, missionPack);
            }
        }
        MissionsEnabled = landings;
        if (remaining != shownRemaining && RemainedTimePerMissionLabel != null)
        {
            shownRemaining = remaining;
            RemainedTimePerMissionLabel.Text = FormatCountdown(remaining);
        }
        // A record may hold more landings than the cap: with a cap of 5 and a highest count of 8,
        // the label shows 8 as its maximum.
        var max = Math.Max(cap, record.MaxLandingsUnlocked);
        if ((landings != shownLandings || max != shownCap) && PlayedMissionsLabel != null)
        {
            shownLandings = landings;
            shownCap = max;
            PlayedMissionsLabel.Text = MenuText.FormatText(model.MissionStatusFormat, landings, max);
        }
        var forced = !model.MissionUnlockCountdownEnabled;
        Show(landings >= cap || forced, cap, landings, !clockSet, forced, model.IsMissionUnlockCountdownVisible(record));
        lastMissionsEnabled = landings;
    }

    /// <summary>Minutes (not limited to 59) and seconds: 3725 s reads "62:05".</summary>
    public static string FormatCountdown(int seconds) => $"{seconds / 60}:{seconds % 60:00}";

    private void Show(bool allActive, int total, int missions, bool offline, bool forced, bool visible)
    {
        PlayedMissionsBackground?.GameObject.SetActive(visible);
        SetLabels(false, false);
        if (forced && isAllMissionsActive != allActive)
        {
            isAllMissionsActive = allActive;
            CancelInvoke(SetupMissionUI);
            Invoke(SetupMissionUI, 0.1f);
            CancelInvoke(UpdateMissionsUI);
        }
        // True only on the update where the count crosses the cap in either direction. With a cap
        // of 5, going from 4 to 5 or from 5 to 4 counts; 3 to 4 does not. The early return leaves
        // the labels hidden until the next update.
        if (!forced && ((lastMissionsEnabled < total && total <= missions) || (missions < total && total <= lastMissionsEnabled)))
        {
            isAllMissionsActive = allActive;
            CancelInvoke(UpdateMissionsUI);
            Invoke(UpdateMissionsUI, 0.1f);
            CancelInvoke(SetupMissionUI);
            return;
        }
        var countdown = !isAllMissionsActive && !offline;
        SetLabels(countdown, offline && !isAllMissionsActive);
    }

    private void SetLabels(bool countdown, bool offline)
    {
        RemainedTimePerMissionDescription?.GameObject.SetActive(countdown);
        RemainedTimePerMissionLabel?.GameObject.SetActive(countdown);
        OfflineLabel?.GameObject.SetActive(offline);
    }

    public void SetupMissionUI() => Resize(play: false);

    public void UpdateMissionsUI() => Resize(play: true);

    // Narrow while every landing is there, wide while a countdown shows.
    private void Resize(bool play)
    {
        RemainedTimePerMissionDescription?.GameObject.SetActive(!isAllMissionsActive);
        RemainedTimePerMissionLabel?.GameObject.SetActive(!isAllMissionsActive);
        if (PlayedMissionsBackground is not { } tween)
            return;
        float narrow = Math.Min(tween.From, tween.To), wide = Math.Max(tween.From, tween.To);
        // Rewrites both ends each time, as an earlier call may have swapped them. For widths 100
        // and 160 with all landings there, playing runs from 160 to 100, while the still layout
        // starts, and stays, at 100.
        tween.From = isAllMissionsActive ? (play ? wide : narrow) : (play ? narrow : wide);
        tween.To = isAllMissionsActive ? (play ? narrow : wide) : (play ? wide : narrow);
        tween.ResetToStart();
        if (play)
            tween.PlayForward();
    }
}
