/*
 * Opens, drives and closes the recharge popup for one pack. OpenPopUp stores the pack, clears what
 * an earlier opening left and shows the layout for the options on offer; while it is open, OnFrame
 * updates the text, the video countdown, the like wait and the Back input. The video and the like
 * both end in ReloadMissions, which updates the pack's record and closes to its board, while the
 * other exits close to the airports. missionPackSet and analyticsUnlockScenery hold only until
 * CloseUI clears them, so whatever needs them must run before it.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

/// <summary>
/// The popup shown when a pack has no landing left: when the next one recharges by itself, and the ways to get
/// landings now (a rewarded video, liking the game's page once, another airport). A recharge adds the landings to the
/// pack and opens its board; closing goes back to the airports.
/// </summary>
public sealed partial class ReloadMissionCoordinator : Component
{
    /// <summary>
    /// None before the first opening and after a close; Statistics is then null and ReloadMissions
    /// adds nothing.
    /// </summary>
    private MissionPackSet missionPackSet;
    private bool popupOpened;
    /// <summary>
    /// Taken from the shown layout. While it is None, NotifyAnalyticsEvent sends nothing.
    /// </summary>
    private AnalyticsMinorUnlockSceneryEventSet analyticsUnlockScenery;

    public ReloadMissionUIController? ReloadMissionUIController { get; set; }
    public MainMenuUIController? MainMenuUIController { get; set; }

    /// <summary>The next-landing text, "{0}" the time.</summary>
    public string MessageKey { get; set; } = "RechargeNextLanding";

    /// <summary>The video and like buttons' text, "{0}" the landings they give.</summary>
    public string MoreLandingsKey { get; set; } = "RechargeMoreLandings";

    /// <summary>The head of the like screen's two pages.</summary>
    public string TitleKey { get; set; } = "RechargeLikeTitle";
    public string Subtitle1Key { get; set; } = "";
    public string Subtitle2Key { get; set; } = "RechargeLikeSubtitle";

    public MissionPackSet MissionPackSet => missionPackSet;
    public bool PopupOpened => popupOpened;
    public AnalyticsMinorUnlockSceneryEventSet AnalyticsUnlockScenery => analyticsUnlockScenery;

    public MissionPackStatistics? Statistics =>
        missionPackSet == MissionPackSet.None ? null : MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(missionPackSet);

    /// <summary>Kept for the callers that ask whether the popup is up.</summary>
    public bool IsOpen => popupOpened;

    private static BusinessModelConfiguration Model => RemoteConfiguration.MainController.CurrentConfig;

    public void OpenPopUp(MissionPackSet pack)
    {
        if (ReloadMissionUIController is not { } view)
            return;
        // VideoTimeout itself calls OpenPopUp, so a timer left from an earlier request would
        // rebuild this popup unasked.
        CancelInvoke(VideoTimeout);
        missionPackSet = pack;
        // Reset before SetupUIButtons, which returns without setting it when there is no layout to
        // show.
        analyticsUnlockScenery = AnalyticsMinorUnlockSceneryEventSet.None;
        isSessionOpenedHere = false;
        view.CountdownVideo?.GameObject.SetActive(false);
        StopCountdown();
        view.HideAllGroups();
        view.LikeFailedLabel?.GameObject.SetActive(false);
        var selected = SetupUIButtons(IsVideoEnabled(), IsLikeOnFacebookEnabled(), Model.RechargeAirportChange > 0);
        view.Show(true);
        view.LoadingUI?.SetActive(false);
        view.Hostess.PlayAppearing();
        popupOpened = true;
        facebookLoginRetried = false;
        // No remaining time is -1, so UpdateMessage writes the label even if the new pack has the
        // same seconds left as the last one.
        shownRemaining = -1;
        UpdateMessage();
        // With no layout the comparison is false, so no option button is passed and the close
        // button is the one left to focus.
        PopupFocus.First(selected?.Buttons.Count > 0 ? selected.Buttons[0] : null, view.CloseButton);
        // Comes after the layout is chosen, because the event carries the layout's type; with no
        // layout no view is reported.
        NotifyAnalyticsEvent(AnalyticsMinorUnlockSceneryPopupVersionEventSet.View);
    }

    /// <summary>Shows the layout of the offered options; the heading only when there is one.</summary>
    private ReloadButtonConfig? SetupUIButtons(bool video, bool like, bool change)
    {
        var view = ReloadMissionUIController!;
        var any = video || like || change;
        view.UnlockLandingsLabel?.GameObject.SetActive(any);
        // There is one layout per combination: a video and another airport without a like look up
        // Key(true, false, true). Null tells OpenPopUp that no option button can take the focus.
        if (!any || !view.ButtonsConfigs.TryGetValue(ReloadMissionUIController.Key(video, like, change), out var config))
            return null;
        if (video)
            SetButtonLabel(config.WatchLabel, Model.RechargeVideo);
        if (like)
            SetButtonLabel(config.LikeLabel, Model.RechargeFacebook);
        config.ButtonsObject?.SetActive(true);
        analyticsUnlockScenery = config.AnalyticsType;
        return config;
    }

    private void SetButtonLabel(UiLabel? label, int landings)
    {
        var format = LocalizationUtilities.GetLocalizedString(MoreLandingsKey);
        // An empty translation leaves the label's present text instead of blanking the button.
        if (label != null && format.Length > 0)
            label.Text = MenuText.FormatText(format, landings);
    }

    public static bool IsInternetReachable() => ConnectionUtilities.IsInternetReachable();

    /// <summary>
    /// The order matters: IsCreated is tested before MainController is used, and the offer needs a
    /// loaded ad as well as the configuration's consent.
    /// </summary>
    public static bool IsVideoEnabled() =>
        IsInternetReachable() && AdvertisementController.IsCreated
        && AdvertisementController.MainController.IsAdLoaded(AdGameZoneSet.Recharge, AdZoneSet.VideoReward)
        && Model.IsRechargeVideoAvailable;

    public static bool IsLikeOnFacebookEnabled()
    {
        var remote = RemoteConfiguration.MainController;
        var social = SocialNetworkingController.MainController;
        // Offered while no like reward is saved and the configured recharge is above 0. A page
        // already liked in a valid session hides it, as do a missing connection and a version
        // without the feature.
        return PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.facebookLikeRewardKey, 0) <= 0
            && remote.FacebookRecharge > 0
            && !(social.FacebookIsSessionValid() && social.IsZephrel2PageLiked)
            && IsInternetReachable()
            && remote.IsFacebookVersion;
    }

    protected override void OnFrame()
    {
        // The countdown and the like wait are checked only here, so neither can run out while the
        // popup is closed.
        if (!popupOpened)
            return;
        UpdateMessage();
        UpdateCountdownVideo();
        UpdateLikeWait();
        if (MenuInput.TakeBack())
            OnBackPressed();
    }

    // Back closes the popup, or gives up a like that is still waiting; a video that is starting is left to its time-out.
    private void OnBackPressed()
    {
        if (ReloadMissionUIController is not { } view)
            return;
        if (!view.IsLoading)
            OnCloseButtonClicked();
        else if (likeWaitStarted >= 0f)
            LikeTimeout();
    }

    public void OnChangeAirportButtonClicked()
    {
        if (MainMenuUIController == null)
            return;
        PlaySelect();
        NotifyAnalyticsEvent(AnalyticsMinorUnlockSceneryPopupVersionEventSet.Choose_ChangeAirport);
        CloseUI(false);
    }

    public void OnCloseButtonClicked()
    {
        PlaySelect();
        NotifyAnalyticsEvent(AnalyticsMinorUnlockSceneryPopupVersionEventSet.Exit);
        CloseUI(false);
    }

    /// <summary>Adds <paramref name="landingsRecharged"/> to the pack (no cap) and opens its board; nothing for none.</summary>
    public void ReloadMissions(int landingsRecharged)
    {
        // All three must hold, or nothing is added, the popup is not closed here and the values
        // are logged. A configured recharge of 0 ends there too.
        if (landingsRecharged > 0 && missionPackSet != MissionPackSet.None && Statistics is { } record)
        {
            /// <summary>
            /// The sum is made as long: 2,147,483,000 plus 1,000 would overflow an int, and is held
            /// at 2,147,483,647 instead.
            /// </summary>
            record.LandingsUnlocked = (int)Math.Clamp((long)record.LandingsUnlocked + landingsRecharged, 0, int.MaxValue);
            /// <summary>
            /// The record is handed over before CloseUI, which opens the board for this pack and
            /// then clears missionPackSet.
            /// </summary>
            MissionPackStatisticsController.MainController.UpdateStatisticsForMissionPack(record, missionPackSet);
            CloseUI(true);
            return;
        }
        DebugLog.ForceLog("ZR [ReloadMissionCoordinator]: landingsRecharged = " + landingsRecharged + ", missionpackset = " + missionPackSet);
    }

    private void CloseUI(bool rechargeCompleted)
    {
        popupOpened = false;
        CancelInvoke(VideoTimeout);
        analyticsUnlockScenery = AnalyticsMinorUnlockSceneryEventSet.None;
        isSessionOpenedHere = false;
        // Ends the pending ways to a reward, so a late dismissal or page answer does not reach a
        // popup that has closed.
        ListenToAds(false);
        ListenToSocial(false);
        likeWaitStarted = -1f;
        var pack = missionPackSet;
        if (ReloadMissionUIController is { } view)
        {
            view.Hostess.Reset();
            view.Show(false);
            view.CountdownVideo?.GameObject.SetActive(false);
            StopCountdown();
            // After a recharge the pack's board opens, as there are landings to play; otherwise
            // the player returns to the airports.
            if (rechargeCompleted)
                MainMenuUIController!.OnMissionBoardButtonClicked(pack);
            else
                MainMenuUIController!.OnMissionPackFromMissionBoardButtonClicked();
        }
        // Cleared last, after the menu has been told where to go; from here Statistics is null
        // until the next OpenPopUp.
        missionPackSet = MissionPackSet.None;
        facebookLoginRetried = false;
    }

    protected override void OnDestroyed()
    {
        // The handlers sit on shared controllers, which would otherwise keep calling this
        // component after it is destroyed.
        ListenToAds(false);
        ListenToSocial(false);
    }

    private void NotifyAnalyticsEvent(AnalyticsMinorUnlockSceneryPopupVersionEventSet action)
    {
        if (analyticsUnlockScenery == AnalyticsMinorUnlockSceneryEventSet.None)
            return;
        var analytics = AnalyticsController.MainController;
        // Each action is sent twice: under the shown layout's type, and under AllPopup, which
        // gathers the actions of the different layouts.
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.UnlockScenery, missionPackSet, analyticsUnlockScenery, action, 0f);
        analytics.NotifyAnalyticEvent(AnalyticsMainEventSet.UnlockScenery, missionPackSet, AnalyticsMinorUnlockSceneryEventSet.AllPopup, action, 0f);
    }

    /// <summary>
    /// Without an audio controller the sound is skipped and the click still takes effect.
    /// </summary>
    private void PlaySelect() => AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, MainMenuUIController!.UIAudioSource, false);
}
