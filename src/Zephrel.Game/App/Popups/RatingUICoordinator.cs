using Zephrel.Engine;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.App;

/// <summary>
/// Offers the rate-the-game popup after a completed mission once enough missions have passed since the last answer,
/// and stores the answer: Rate stops the offers for this build, Later and Never push the next one further away.
/// </summary>
public sealed class RatingUICoordinator : Component
{
    private bool listening;

    public RatingUIController? RatingUIController { get; set; }
    public AudioSource? UiAudioSource { get; set; }

    /// <summary>Shows the popup and answers true when the plugin's and the game's conditions hold.</summary>
    public bool CheckRatingConditions()
    {
        if (RatingUIController == null || !NativeToolkitManager.SharedManager.AppiRaterRatingConditionsMet() || !GameConditionsMet())
            return false;
        ShowRatingUI();
        return true;
    }

    /// <summary>A completed mission, not rated in this build, and at least the stored number of missions since the last answer.</summary>
    public static bool GameConditionsMet()
    {
        if (MissionBuildingController.MainController.MissionSelected is not { Status: MissionStatusSet.Completed })
            return false;
        if (PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.ratingBuildRatedKey, 0) > 0)
            return false;
        var passed = PlayerStatisticsController.MainController.GetPlayerStatistics(0).MissionsPassed;
        var next = PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.ratingNextRateLandingsKey, RemoteConfiguration.MainController.NextRateLandings);
        var last = PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.ratingLastRateLandingsKey, passed);
        return (long)passed - last >= next;
    }

    private void ShowRatingUI()
    {
        NativeToolkitManager.SharedManager.AppiRaterIncrementRatingCount();
        RatingUIController!.EnableRatingUI(true);
        RatingUIController.PlayAppearingAnimation(true);
        Listen(true);
    }

    protected override void OnDestroyed() => Listen(false);

    protected override void OnFrame()
    {
        if (!listening || RatingUIController is not { IsShown: true } view || !MenuInput.TakeBack())
            return;
        // Back answers No to the first question and Later to the second.
        if (view.IsFirstStep)
            view.OnNoButtonClicked();
        else
            view.OnLaterButtonClicked();
    }

    private void Listen(bool on)
    {
        if (RatingUIController is not { } view || listening == on)
            return;
        listening = on;
        if (on)
        {
            view.CommitRateButtonPressed += UIControllerCommitRateButtonPressed;
            view.CommitLaterButtonPressed += UIControllerCommitLaterButtonPressed;
            view.CommitNeverButtonPressed += UIControllerCommitNeverButtonPressed;
            view.CommitNoButtonPressed += UIControllerCommitNoButtonPressed;
        }
        else
        {
            view.CommitRateButtonPressed -= UIControllerCommitRateButtonPressed;
            view.CommitLaterButtonPressed -= UIControllerCommitLaterButtonPressed;
            view.CommitNeverButtonPressed -= UIControllerCommitNeverButtonPressed;
            view.CommitNoButtonPressed -= UIControllerCommitNoButtonPressed;
        }
    }

    private void UIControllerCommitRateButtonPressed(RatingUIController view)
    {
        Answer(AnalyticsMinorRatingEventSet.OK);
        NativeToolkitManager.SharedManager.AppiRaterRateButtonPressed();
        Store(rated: 1, RemoteConfiguration.MainController.NextRateLandings);
    }

    private void UIControllerCommitLaterButtonPressed(RatingUIController view)
    {
        Answer(AnalyticsMinorRatingEventSet.Later);
        NativeToolkitManager.SharedManager.AppiRaterNotNowButtonPressed();
        Store(rated: 0, RemoteConfiguration.MainController.NextRateLandingsLater);
    }

    private void UIControllerCommitNeverButtonPressed(RatingUIController view)
    {
        Answer(AnalyticsMinorRatingEventSet.No);
        NativeToolkitManager.SharedManager.AppiRaterNotNowButtonPressed();
        Store(rated: 0, RemoteConfiguration.MainController.NextRateLandingsNever);
    }

    private void UIControllerCommitNoButtonPressed(RatingUIController view)
    {
        PlayClick();
        view.PlayAppearingAnimation(false);
    }

    // The click, then the listeners off and the analytics event; the plugin call and the store follow.
    private void Answer(AnalyticsMinorRatingEventSet minor)
    {
        PlayClick();
        Listen(false);
        AnalyticsController.MainController.NotifyAnalyticEvent(AnalyticsMainEventSet.Rating, minor, 0f);
    }

    private void Store(int rated, int next)
    {
        PlayerPrefsUtilities.SetString(PlayerPrefsUtilities.ratingBuildVersionKey, NativeToolkitManager.SharedManager.GetBuildVersion());
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingBuildRatedKey, rated);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingNextRateLandingsKey, next);
        PlayerPrefsUtilities.SetInt(PlayerPrefsUtilities.ratingLastRateLandingsKey, PlayerStatisticsController.MainController.GetPlayerStatistics(0).MissionsPassed);
        RatingUIController?.EnableRatingUI(false);
    }

    private void PlayClick() => AudioController.MainController?.PlayAudioSample(AudioSampleSet.MainMenuSelect, UiAudioSource, false);
}
