/*
 * Checks the popup that offers ways to go on when a pack is out of landings: which options it lays
 * out, how back leaves it, and what a watched video or a page like pays. Each test launches the
 * game through PopupWorld, with configuration changes where needed, and opens the popup from the
 * pack's card. It then calls the coordinator's click handlers or taps back, and runs frames so
 * that answers and timeouts can arrive. Payments are read from the pack's record and the player
 * preferences. SilentAds and AnsweringSocialNetwork replace the services, one never answering and
 * the other answering at once.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.App.Popups;

public sealed class RechargePopupTests
{
    /// <summary>
    /// Setting version_facebook_max brings the like option in; the layouts without this change have
    /// none.
    /// </summary>
    private const string LikeOffered = """{ "version_facebook_max": "" }""";
    private const string LikeNoChange = """{ "version_facebook_max": "", "landings": { "recharge_change_airport_enabled": 0 } }""";
    /// <summary>
    /// The 0 takes away the option to change airport, which is there when no document is given.
    /// </summary>
    private const string NoChange = """{ "landings": { "recharge_change_airport_enabled": 0 } }""";

    /// <summary>
    /// A key spells out four flags. Across the rows the second follows videoReady, the third the
    /// like and the fourth the change of airport, while the first stays False. LikeNoChange with a
    /// ready video therefore gives False, True, True, False. With no option left the key is null
    /// and no layout may show.
    /// </summary>
    [Theory]
    [InlineData(NoChange, false, null)]
    [InlineData(NoChange, true, "FalseTrueFalseFalse")]
    [InlineData(LikeNoChange, false, "FalseFalseTrueFalse")]
    [InlineData(LikeNoChange, true, "FalseTrueTrueFalse")]
    [InlineData(null, false, "FalseFalseFalseTrue")]
    [InlineData(null, true, "FalseTrueFalseTrue")]
    [InlineData(LikeOffered, false, "FalseFalseTrueTrue")]
    [InlineData(LikeOffered, true, "FalseTrueTrueTrue")]
    public void Each_combination_of_options_shows_its_own_layout_and_none_shows_no_heading(string? document, bool videoReady, string? key)
    {
        using var game = PopupWorld.Launch(document);
        var popup = PopupWorld.OpenRecharge(game, videoReady);
        var view = popup.ReloadMissionUIController!;
        // Gathers every active layout, so one left on beside the right one fails the test too.
        var shown = view.ButtonsConfigs.Where(c => PopupWorld.Shown(c.Value.ButtonsObject)).Select(c => c.Key).ToList();
        Assert.Equal(key == null ? [] : [key], shown);
        Assert.Equal(key != null, PopupWorld.Shown(view.UnlockLandingsLabel?.GameObject));
        Assert.Equal(key == null, popup.AnalyticsUnlockScenery == AnalyticsMinorUnlockSceneryEventSet.None);
        Assert.Contains("Next landing in", view.NextLandingLabel!.Text, StringComparison.Ordinal);
        // The first button of the layout must have the focus, so that keys or a pad can act
        // without a mouse.
        if (key != null)
            Assert.Same(view.ButtonsConfigs[key].Buttons[0], UiSystem.Current.Focused);
    }

    /// <summary>
    /// Each row gives either a key or a pad button and leaves the other null; the pad branch relies
    /// on that.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, null)]
    [InlineData(Key.Backspace, null)]
    [InlineData(null, PadButton.B)]
    public void Back_closes_the_popup_into_the_airports_without_a_landing(Key? key, PadButton? pad)
    {
        using var game = PopupWorld.Launch();
        var popup = PopupWorld.OpenRecharge(game, videoReady: true);
        if (key is { } k)
            game.Tap(k);
        else
        {
            // Press and release each get a frame of their own, so the game sees the button go down
            // and come up again.
            game.World.Input.PressPad(pad!.Value);
            game.World.Tick(MenuWorld.Frame);
            game.World.Input.ReleasePad(pad.Value);
            game.World.Tick(MenuWorld.Frame);
        }
        Assert.False(popup.PopupOpened);
        Assert.False(MenuPopups.AnyOpen);
        Assert.Equal(0, PopupWorld.Record().LandingsUnlocked);
        Assert.True(game.Find<MainMenuUIController>().IsMissionPackPanelActive);
    }

    [Fact]
    public void A_watched_video_asked_for_three_times_pays_one_recharge_once_and_opens_the_pack_board()
    {
        using var game = PopupWorld.Launch();
        var popup = PopupWorld.OpenRecharge(game, videoReady: true);
        var video = (RewardedVideoStandIn)MediationAdsAdapter.SharedAdapter.Sdk!;
        // The first click asks for the video. The two later ones arrive while that request is
        // still being handled and must start no second payment.
        popup.OnVideoButtonClicked();
        game.Run(0.03f);
        popup.OnVideoButtonClicked();
        popup.OnVideoButtonClicked();
        game.Run(0.2f);
        Assert.NotNull(video.ShowingTag);
        // The popup stays open in its loading state behind the video, and closes only after the
        // video has ended.
        Assert.True(popup.ReloadMissionUIController!.IsLoading);

        // Nothing is pressed here: the video card runs out after CardSeconds, and the extra second
        // leaves time for the popup to react.
        Assert.True(game.RunUntil(() => !popup.PopupOpened, RewardedVideoStandIn.CardSeconds + 1f));
        game.Run(0.5f);
        // The record started at 0, so it must now hold one RechargeVideo amount. A repeated
        // payment would show here or as a count above 1 in the next check.
        Assert.Equal(RemoteConfiguration.MainController.CurrentConfig.RechargeVideo, PopupWorld.Record().LandingsUnlocked);
        Assert.Equal(1, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.videoRechargeCountKey, 0));
        Assert.True(game.Find<MainMenuUIController>().IsMissionBoardPanelActive);
        Assert.False(popup.ReloadMissionUIController.IsLoading);
    }

    [Fact]
    public void A_video_that_does_not_show_within_three_seconds_rebuilds_the_popup_without_its_button()
    {
        using var game = PopupWorld.Launch();
        var popup = PopupWorld.OpenRecharge(game, videoReady: true);
        var view = popup.ReloadMissionUIController!;
        Assert.True(PopupWorld.Shown(view.VidChangeConfig!.ButtonsObject));
        // A service that took the request and then never answered.
        MediationAdsAdapter.SharedAdapter.Sdk = new SilentAds();
        popup.OnVideoButtonClicked();
        game.Run(1f);
        // After one second the limit is not reached, so the popup must still be waiting.
        Assert.True(view.IsLoading);

        // With the second already spent, this ends a full second past the limit.
        game.Run(ReloadMissionCoordinator.VideoTimeoutSeconds);
        Assert.False(view.IsLoading);
        Assert.True(popup.PopupOpened);
        // The layout is chosen again without the video, so VidChangeConfig gives way to
        // ChangeConfig and the player can still change airport.
        Assert.True(PopupWorld.Shown(view.ChangeConfig!.ButtonsObject));
        Assert.False(PopupWorld.Shown(view.VidChangeConfig.ButtonsObject));
        Assert.Equal(0, PopupWorld.Record().LandingsUnlocked);
    }

    [Fact]
    public void The_paid_model_shows_no_countdown_and_takes_the_video_away_at_its_cap()
    {
        using var game = PopupWorld.Launch("""{ "business_model": "paid" }""");
        Assert.IsType<PaidModelConfig>(RemoteConfiguration.MainController.CurrentConfig);
        var popup = PopupWorld.OpenRecharge(game, videoReady: true);
        var view = popup.ReloadMissionUIController!;
        Assert.Equal("", view.NextLandingLabel!.Text);
        Assert.True(ReloadMissionCoordinator.IsVideoEnabled());

        // The count is set to the cap itself, which shows that the video goes away on reaching it
        // and not only beyond it. The popup is then opened again so that it picks its layout with
        // the new count.
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.videoRechargeCountKey, RemoteConfiguration.MainController.PaidConfig.RechargeVideoMax);
        popup.OpenPopUp(PopupWorld.Pack);
        Assert.False(ReloadMissionCoordinator.IsVideoEnabled());
        // A layout with a video button carries a WatchLabel, so none of the visible ones may have
        // it.
        Assert.DoesNotContain(view.ButtonsConfigs.Values, c => PopupWorld.Shown(c.ButtonsObject) && c.WatchLabel != null);
    }

    /// <summary>
    /// Accepts each request and does nothing. DisplayListener can be set but is never called, so
    /// the coordinator hears nothing back and only its own timeout can end the wait.
    /// </summary>
    private sealed class SilentAds : IAdMediationSdk
    {
        public Action<string, string>? DisplayListener { get; set; }

        public void Start(string publisherId, bool disableAutomaticFetch)
        {
        }

        public void FetchInterstitial(string tag)
        {
        }

        public void ShowInterstitial(string tag)
        {
        }

        public void FetchRewardedVideo(string tag)
        {
        }

        public void ShowRewardedVideo(string tag)
        {
        }

        public void ShowMediationTestSuite()
        {
        }
    }

    [Fact]
    public void A_like_the_social_network_never_answers_times_out_to_the_choices_and_pays_nothing_even_when_answered_late()
    {
        using var game = PopupWorld.Launch(LikeOffered);
        var popup = PopupWorld.OpenRecharge(game, videoReady: false);
        var view = popup.ReloadMissionUIController!;
        popup.OnFacebookButtonClicked();
        game.Run(1f);
        Assert.True(view.IsLoading && popup.IsWaitingForSocialAnswer);

        // The time limit makes a like that never ends fail with a message instead of hanging the
        // test.
        Assert.True(game.RunUntil(() => !view.IsLoading, popup.LikeAnswerTimeout + 0.5f), "the like waited for ever");
        Assert.True(popup.PopupOpened);
        Assert.True(PopupWorld.Shown(view.LikeFailedLabel!.GameObject));
        Assert.True(PopupWorld.Shown(view.FbChangeConfig!.ButtonsObject));

        // Both answers now come after the popup has given up. Even a page reported as liked must
        // leave the landings at 0 and the reward key unset, and must not close the popup.
        var social = SocialNetworkingController.MainController;
        social.FireFacebookSessionDidOpen(social);
        social.FireFacebookPageLikedRequestDidComplete(social, true);
        Assert.Equal(0, PopupWorld.Record().LandingsUnlocked);
        Assert.Equal(0, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.facebookLikeRewardKey, 0));
        Assert.True(popup.PopupOpened);
    }

    [Fact]
    public void Back_gives_up_a_waiting_like_and_a_second_back_closes_the_popup()
    {
        using var game = PopupWorld.Launch(LikeOffered);
        var popup = PopupWorld.OpenRecharge(game, videoReady: false);
        popup.OnFacebookButtonClicked();
        // Back does one thing at a time: while a like is waiting it only ends the wait, and the
        // next press closes the popup.
        game.Tap(Key.Escape);
        Assert.False(popup.IsWaitingForSocialAnswer);
        Assert.True(popup.PopupOpened);
        game.Tap(Key.Escape);
        Assert.False(popup.PopupOpened);
    }

    [Fact]
    public void An_answering_social_network_pays_the_like_after_the_like_screen_beyond_the_cap_and_never_offers_it_again()
    {
        // All three caps are 2, so the maximum is 2 whichever of them applies to the record, and a
        // larger payment stands out.
        const string smallCap = """{ "version_facebook_max": "", "landings": { "max_availables": 2, "first_max_availables": 2, "max_availables_purchased": 2 } }""";
        // The template must be registered through before, ahead of the loading frames, so that the
        // game builds the answering network under the usual controller's name.
        using var game = PopupWorld.Launch(smallCap, before: w => w.Templates.Register(
            SingletonUtility.TemplateFolder + SocialNetworkingController.TemplateName,
            () => new GameObject(SocialNetworkingController.TemplateName).Also(o => o.AddComponent<AnsweringSocialNetwork>())));
        var popup = PopupWorld.OpenRecharge(game, videoReady: false);
        popup.OnFacebookButtonClicked();
        game.Run(0.2f);
        var plugin = (DesktopNativePlugin)NativeToolkitManager.SharedManager.PlatformPlugin!;
        Assert.NotNull(plugin.PendingLikeScreen);
        Assert.Contains(Localization.Get("RankNovice"), plugin.PendingLikeScreen!.Value.Second, StringComparison.Ordinal);
        // The session alone pays nothing; the landings wait until the like screen has been closed.
        Assert.Equal(0, PopupWorld.Record().LandingsUnlocked);

        // Closed without liking: the second answer says "not liked" and still pays.
        plugin.CloseLikeScreen(openPage: false);
        game.Run(0.2f);
        Assert.Equal(2, RemoteConfiguration.MainController.GetLandingsMax(PopupWorld.Record()));
        // From 0 landings with a maximum of 2, a result of 3 shows that the like's reward is not
        // cut down to the cap.
        Assert.Equal(3, PopupWorld.Record().LandingsUnlocked);
        Assert.Equal(1, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.facebookLikeRewardKey, 0));
        // The stored reward is what keeps the like from being offered a second time.
        Assert.False(ReloadMissionCoordinator.IsLikeOnFacebookEnabled());
        Assert.True(game.Find<MainMenuUIController>().IsMissionBoardPanelActive);
    }

    /// <summary>A social network that answers at once: a session, then the page-liked query (not liked).</summary>
    internal sealed class AnsweringSocialNetwork : SocialNetworkingController
    {
        /// <summary>
        /// The event fires inside the call, so the listeners run before the login returns to its
        /// caller.
        /// </summary>
        public override void FacebookLoginWithReadPermissions() => FireFacebookSessionDidOpen(this);

        /// <summary>
        /// Gives the same "not liked" answer each time it is asked, again before returning.
        /// </summary>
        public override void GetZephrel2PageLiked() => FireFacebookPageLikedRequestDidComplete(this, false);
    }
}
