/*
 * Runs the like reward as a chain of callbacks. The button starts a login, the opened session asks
 * for the page's state, the first answer opens the like screen, and its dismissal asks again; the
 * second answer pays through ReloadMissions. isSessionOpenedHere tells the two answers apart, and
 * likeWaitStarted times each wait, checked per frame by UpdateLikeWait. An error logs out and
 * tries the login once more, while a time-out gives up at once. The two listening flags keep the
 * handlers from being attached twice.
 */
using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Services;

namespace Zephrel.Game.Progression;

// The one-time page like: a social login, the page-liked query, the like screen, and the reward on the second answer.
// The social network may never answer (this build has no client for it), so every wait for it has a time-out that
// returns to the popup's choices and pays nothing.
public sealed partial class ReloadMissionCoordinator
{
    /// <summary>Real seconds the popup waits for one answer of the social network.</summary>
    public float LikeAnswerTimeout { get; set; } = 8f;

    /// <summary>
    /// True from the opened session until the first page answer; that answer clears it, so the next
    /// one counts as the second.
    /// </summary>
    private bool isSessionOpenedHere;
    /// <summary>
    /// Allows one automatic retry per opening of the popup: OpenPopUp and CloseUI clear it.
    /// </summary>
    private bool facebookLoginRetried;
    private bool listeningToSocial;
    private bool listeningToPlugin;

    // Real time at which the current wait for the social network began; negative while none runs.
    private float likeWaitStarted = -1f;

    public bool IsSessionOpenedHere => isSessionOpenedHere;
    public bool FacebookLoginRetried => facebookLoginRetried;
    public bool IsWaitingForSocialAnswer => likeWaitStarted >= 0f;

    public void OnFacebookButtonClicked()
    {
        if (ReloadMissionUIController is not { } view)
            return;
        PlaySelect();
        view.LoadingUI?.SetActive(true);
        view.LikeFailedLabel?.GameObject.SetActive(false);
        NotifyAnalyticsEvent(AnalyticsMinorUnlockSceneryPopupVersionEventSet.Choose_Facebook);
        PerformFacebookLogin();
    }

    private void PerformFacebookLogin()
    {
        // The handlers go on before the login call, so an answer raised during the call is heard.
        // On a retry they are attached again here.
        ListenToSocial(true);
        StartLikeWait();
        SocialNetworkingController.MainController.FacebookLoginWithReadPermissions();
    }

    public void OnFacebookSessionOpened(SocialNetworkingController sender)
    {
        isSessionOpenedHere = true;
        // Restarts the wait, so each step has the whole time-out: a login answered after 6 s still
        // leaves 8 s for the page query.
        StartLikeWait();
        sender.GetZephrel2PageLiked();
    }

    public void OnFacebookPageLikedRequestCompleted(SocialNetworkingController sender, bool like)
    {
        if (isSessionOpenedHere)
        {
            // Cleared before the screen opens, because the query sent after its dismissal must
            // take the reward path below.
            isSessionOpenedHere = false;
            // The player reads the like screen at their own pace: no time-out while it is open.
            likeWaitStarted = -1f;
            OpenFacebookLikeWebPage();
            return;
        }
        // Listening and the wait end before the reward, so neither a further answer nor a time-out
        // can follow the payment.
        ListenToSocial(false);
        likeWaitStarted = -1f;
        RechargeFromFacebookLike();
        ReloadMissionUIController!.LoadingUI!.SetActive(false);
    }

    private void OpenFacebookLikeWebPage()
    {
        // Listens for the dismissal before opening the screen, since that event alone moves the
        // flow on from here.
        ListenToPlugin(true);
        var head = LocalizationUtilities.GetLocalizedString(TitleKey) + " - " + LocalizationUtilities.GetLocalizedString(Subtitle2Key) + "\n\n";
        var first = head + LocalizationUtilities.GetLocalizedString("AirportTableFacebookLikePopUp");
        var second = head + App.MenuText.Format("AirportTableRankPromotion", GetRankLocale());
        NativeToolkitManager.SharedManager.OpenFacebookLikeWebPage(first, second);
    }

    private static string GetRankLocale()
    {
        var rank = PlayerStatisticsController.MainController.GetPlayerStatistics(0).Class;
        // Takes the name from the first row with the player's rank; without such a row the text is
        // left empty.
        foreach (var row in GameConstants.MainConstants.RankConfigs)
            if (row.rankSet == rank)
                return LocalizationUtilities.GetLocalizedString(row.rankNameKey);
        return "";
    }

    public void OnFacebookLikePageDismissed(NativeToolkitManager sender)
    {
        ListenToPlugin(false);
        StartLikeWait();
        SocialNetworkingController.MainController.GetZephrel2PageLiked();
    }

    private void RechargeFromFacebookLike()
    {
        // Sent before ReloadMissions, because closing the popup clears the pack and layout that
        // the event reports.
        NotifyAnalyticsEvent(AnalyticsMinorUnlockSceneryPopupVersionEventSet.Buy_Facebook);
        ReloadMissions(RemoteConfiguration.MainController.FacebookRecharge);
        // From now on IsLikeOnFacebookEnabled returns false, so the like is not offered again.
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.facebookLikeRewardKey, 1);
    }

    public void OnFacebookRaisedError(SocialNetworkingController sender, string error)
    {
        if (ReloadMissionUIController is not { } view)
            return;
        // The handlers come off before the logout, so an error raised by the logout cannot
        // re-enter this method.
        ListenToSocial(false);
        likeWaitStarted = -1f;
        SocialNetworkingController.MainController.FacebookLogout();
        isSessionOpenedHere = false;
        // The first error starts a fresh login and keeps the loading screen; a second one in the
        // same opening falls through and returns to the choices.
        if (!facebookLoginRetried)
        {
            facebookLoginRetried = true;
            PerformFacebookLogin();
            return;
        }
        view.LoadingUI?.SetActive(false);
    }

    private void StartLikeWait() => likeWaitStarted = World.Current.Time.RealNow;

    private void UpdateLikeWait()
    {
        // A wait begun at 100 s with a time-out of 8 s ends on the first frame at or after 108 s.
        // The sign test comes first because a negative start means there is no wait.
        if (likeWaitStarted >= 0f && World.Current.Time.RealNow - likeWaitStarted >= LikeAnswerTimeout)
            LikeTimeout();
    }

    /// <summary>The social network did not answer: stop listening, log out, and show the choices again with a note.</summary>
    public void LikeTimeout()
    {
        // Ending the wait first keeps UpdateLikeWait from calling this again on the next frame.
        // The state is reset before the view is tested, so it happens without a view too.
        likeWaitStarted = -1f;
        ListenToSocial(false);
        isSessionOpenedHere = false;
        if (SocialNetworkingController.IsCreated)
            SocialNetworkingController.MainController.FacebookLogout();
        if (ReloadMissionUIController is not { } view)
            return;
        view.LoadingUI?.SetActive(false);
        view.LikeFailedLabel?.GameObject.SetActive(true);
        DebugLog.Log("ZR [ReloadMissionCoordinator]: the social network did not answer");
    }

    private void ListenToSocial(bool on)
    {
        // The dismissal handler sends a new page query, which would have no listener once the
        // social handlers are off, so both go together.
        if (!on)
            ListenToPlugin(false);
        if (listeningToSocial == on || (!on && !SocialNetworkingController.IsCreated))
            return;
        listeningToSocial = on;
        var social = SocialNetworkingController.MainController;
        if (on)
        {
            social.FacebookSessionDidOpen += OnFacebookSessionOpened;
            social.FacebookPageLikedRequestDidComplete += OnFacebookPageLikedRequestCompleted;
            social.FacebookDidRaiseError += OnFacebookRaisedError;
        }
        else
        {
            social.FacebookSessionDidOpen -= OnFacebookSessionOpened;
            social.FacebookPageLikedRequestDidComplete -= OnFacebookPageLikedRequestCompleted;
            social.FacebookDidRaiseError -= OnFacebookRaisedError;
        }
    }

    private void ListenToPlugin(bool on)
    {
        // Nothing to do when the state already matches. Detaching also needs an existing manager,
        // so that closing the popup does not ask for one.
        if (listeningToPlugin == on || (!on && !NativeToolkitManager.SharedManagerCreated))
            return;
        listeningToPlugin = on;
        if (on)
            NativeToolkitManager.SharedManager.FacebookLikePageDismissed += OnFacebookLikePageDismissed;
        else
            NativeToolkitManager.SharedManager.FacebookLikePageDismissed -= OnFacebookLikePageDismissed;
    }
}
