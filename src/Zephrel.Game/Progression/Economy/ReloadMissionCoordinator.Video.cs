/*
 * Keeps the next-landing text current and takes a rewarded video from request to payment.
 * WatchVideo attaches the ad handlers, asks for the ad and arms VideoTimeout; once the ad shows,
 * the time-out is cancelled and UpdateCountdownVideo counts down on each frame of the open popup.
 * A dismissal or the end of the countdown, whichever comes first, leads to VideoWasWatched. That
 * method detaches the handlers and stops the countdown before it pays, so the other path cannot
 * pay again. An error or a time-out pays nothing.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

// The next-landing text and the rewarded video: asked for, shown, counted down, and paid once.
public sealed partial class ReloadMissionCoordinator
{
    /// <summary>Seconds after which a video still on screen counts as watched.</summary>
    public float CountdownVideoDuration { get; set; } = 30f;

    /// <summary>Seconds the popup waits for the video to show before it gives up.</summary>
    public const float VideoTimeoutSeconds = 3f;

    private bool countdownVideoStarted;
    private float countdownVideoTimestamp;
    private bool listeningToAds;
    /// <summary>
    /// The seconds last written to the label, so the text is rebuilt only on a change. -1 forces a
    /// rebuild, and -2 marks the label as blanked because the countdown is disabled.
    /// </summary>
    private int shownRemaining = -1;
    private int shownCountdown = -1;
    private bool shownOffline;

    public bool CountdownVideoStarted => countdownVideoStarted;

    private void UpdateMessage()
    {
        if (ReloadMissionUIController!.NextLandingLabel is not { } label)
            return;
        if (!Model.MissionUnlockCountdownEnabled)
        {
            if (shownRemaining != -2)
                label.Text = "";
            shownRemaining = -2;
            return;
        }
        var offline = !IsClockSet;
        // Offline uses a fixed 0, so the note is written once. The offline flag is compared as
        // well, because 0 is also the online value at the cap.
        var remaining = offline ? 0 : GetNextLandingRemainingTime();
        if (remaining == shownRemaining && offline == shownOffline)
            return;
        shownRemaining = remaining;
        shownOffline = offline;
        label.Text = GetNextLandingText();
    }

    /// <summary>
    /// Tests that the clock object exists before reading it, so that asking has no need of
    /// SharedRef.
    /// </summary>
    private static bool IsClockSet => TimeRef.SharedRefCreated && TimeRef.SharedRef.IsAppStartTimeSet;

    /// <summary>"Next landing in 62:05" in black, or the offline note in red while the clock is not set.</summary>
    public string GetNextLandingText()
    {
        if (Statistics == null)
            return "";
        var time = IsClockSet
            ? MissionPackStatusBarController.FormatCountdown(GetNextLandingRemainingTime())
            : "[FF0000]" + LocalizationUtilities.GetLocalizedString("ScenerySelectionNextInOffline") + "[-]";
        // The offline note's red pair sits inside this black pair, so only the note is red and the
        // message around it stays black.
        return "[000000]" + MenuText.Format(MessageKey, time) + "[-]";
    }

    /// <summary>Seconds to the next recharged landing; 0 once the pack is at its cap.</summary>
    public int GetNextLandingRemainingTime()
    {
        if (Statistics is not { } record)
            return 0;
        var max = Model.GetLandingsMax(record);
        Model.GetLandingsAndRemainingTime(record.CountdownStartTime, record.LandingsUnlocked, record.CountdownDuration, max,
            out var landings, out var remaining, out _);
        // ReloadMissions adds landings without a cap, so the count may stand above max: with a cap
        // of 5, both 5 and 7 landings give 0.
        return landings < max ? remaining : 0;
    }

    /// <summary>The video button: one request however often it is pressed within 0.1 s.</summary>
    public void OnVideoButtonClicked()
    {
        // Each press restarts the delay: presses at 0, 0.05 and 0.09 s lead to one call at 0.19 s.
        CancelInvoke(WatchVideo);
        Invoke(WatchVideo, 0.1f);
    }

    public void WatchVideo()
    {
        if (ReloadMissionUIController is not { } view)
            return;
        // Does nothing when the handlers are already attached, so a repeated request cannot make
        // one dismissal arrive twice.
        ListenToAds(true);
        PlaySelect();
        view.LoadingUI?.SetActive(true);
        NotifyAnalyticsEvent(AnalyticsMinorUnlockSceneryPopupVersionEventSet.Choose_Video);
        AdvertisementController.MainController.ShowAd(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        // Drops the timer of an earlier request, so this one gets its full 3 s.
        CancelInvoke(VideoTimeout);
        Invoke(VideoTimeout, VideoTimeoutSeconds);
    }

    private void ListenToAds(bool on)
    {
        if (listeningToAds == on || (!on && !AdvertisementController.IsCreated))
            return;
        listeningToAds = on;
        var ads = AdvertisementController.MainController;
        if (on)
        {
            ads.InterstitialDidShow += OnInterstitialShown;
            ads.InterstitialDidDismiss += OnInterstitialDismissed;
            ads.InterstitialDidRaiseError += OnInterstitialRaisedError;
        }
        else
        {
            ads.InterstitialDidShow -= OnInterstitialShown;
            ads.InterstitialDidDismiss -= OnInterstitialDismissed;
            ads.InterstitialDidRaiseError -= OnInterstitialRaisedError;
        }
    }

    public void OnInterstitialShown(AdvertisementController sender, AdvertisementNetwork network, AdZoneSet zone)
    {
        // The time-out would cancel the ad and rebuild the popup, so it must not run once the
        // video is on screen.
        CancelInvoke(VideoTimeout);
        ReloadMissionUIController!.CountdownVideo!.GameObject.SetActive(true);
        countdownVideoStarted = true;
        countdownVideoTimestamp = World.Current.Time.RealNow;
        // The clamped count is never negative, so -1 makes the first frame write its number.
        shownCountdown = -1;
    }

    private void UpdateCountdownVideo()
    {
        if (!countdownVideoStarted)
            return;
        var elapsed = World.Current.Time.RealNow - countdownVideoTimestamp;
        // The cast drops the fraction: with 30 s, 0.4 s elapsed shows 29 and 29.5 s shows 0. The
        // clamp stops a late frame from showing a negative number.
        var left = (int)Math.Clamp(CountdownVideoDuration - elapsed, 0f, CountdownVideoDuration);
        if (left != shownCountdown && ReloadMissionUIController!.CountdownVideo is { } label)
        {
            shownCountdown = left;
            label.SetNumber(left);
        }
        if (elapsed < CountdownVideoDuration)
            return;
        // The countdown pays even if no dismissal has arrived, so the reward does not depend on
        // the ad network reporting one.
        VideoWasWatched();
        AdvertisementController.MainController.RestoreAudio(AdGameZoneSet.Recharge);
    }

    public void OnInterstitialDismissed(AdvertisementController sender, AdvertisementNetwork network, AdZoneSet zone) => VideoWasWatched();

    private void VideoWasWatched()
    {
        if (ReloadMissionUIController is not { } view)
        {
            DebugLog.ForceLog("ZR [ReloadMissionCoordinator]: VideoWasWatched without a view");
            return;
        }
        // Both ways to a second payment are shut before the reward: the dismissal handler here and
        // the countdown on the next line.
        ListenToAds(false);
        StopCountdown();
        RechargeFromAds();
        view.LoadingUI?.SetActive(false);
    }

    private void RechargeFromAds()
    {
        // NotifyAnalyticsEvent needs the layout and pack that ReloadMissions clears on closing, so
        // the event goes first.
        NotifyAnalyticsEvent(AnalyticsMinorUnlockSceneryPopupVersionEventSet.Buy_Video);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.videoRechargeCountKey, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.videoRechargeCountKey, 0) + 1);
        ReloadMissions(Model.RechargeVideo);
    }

    /// <summary>No video within the time-out: the request is dropped and the popup rebuilt with what is offered now.</summary>
    public void VideoTimeout()
    {
        if (ReloadMissionUIController is not { } view)
            return;
        // A dismissal pays, so the handlers come off before the cancel calls, which might raise
        // one.
        ListenToAds(false);
        var ads = AdvertisementController.MainController;
        ads.CancelAdLoad(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        ads.CancelAdShow(AdGameZoneSet.Recharge, AdZoneSet.VideoReward);
        // The pack is still set here because the popup never closed; opening it again tests afresh
        // whether a video is loaded.
        OpenPopUp(missionPackSet);
        view.LoadingUI?.SetActive(false);
    }

    public void OnInterstitialRaisedError(AdvertisementController sender, AdvertisementNetwork network, AdZoneSet zone)
    {
        // The ad controller's events carry a zone; an error from another zone must not end this
        // request.
        if (zone != AdZoneSet.VideoReward)
            return;
        ListenToAds(false);
        countdownVideoStarted = false;
        ReloadMissionUIController!.LoadingUI!.SetActive(false);
    }

    private void StopCountdown()
    {
        // The flag alone stops UpdateCountdownVideo. OpenPopUp and CloseUI call this too, so no
        // countdown passes from one opening to the next.
        countdownVideoStarted = false;
        countdownVideoTimestamp = 0f;
    }
}
