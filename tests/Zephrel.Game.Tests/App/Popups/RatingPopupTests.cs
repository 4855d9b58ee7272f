/*
 * Checks when the rating offer appears on the mission board and what each answer stores.
 * AfterFlight imitates the return from a flight: it raises the pilot's passed count, selects a
 * mission with the given status and opens the board, which leaves the decision to the popup
 * itself. The count adds up within one launched game, so a second call tests how far away the next
 * offer is. The answers are read back from the player preferences.
 */
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;

namespace Zephrel.Game.Tests.App.Popups;

public sealed class RatingPopupTests
{
    // Opens a board after a flight whose result is given, with the player "passed" missions past the rating reset.
    private static RatingUIController AfterFlight(MenuWorld game, int passed, MissionStatusSet status = MissionStatusSet.Completed)
    {
        // Added and not set, so a second call in the same game goes on from the first.
        PlayerStatisticsController.MainController.GetPlayerStatistics(0).MissionsPassed += passed;
        var mission = MissionBuildingController.MainController.GetDebugMission(LicenseSet.LicenseE);
        mission.Status = status;
        MissionBuildingController.MainController.MissionSelected = mission;
        game.Find<MainMenuUIController>().OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco);
        game.Run(0.1f);
        return game.Find<RatingUIController>();
    }

    /// <summary>
    /// Three passed missions are enough and two are not. The last two rows use 5, which is over the
    /// limit, to show that a failed mission or a missing store page is each enough to stop the
    /// offer.
    /// </summary>
    [Theory]
    [InlineData(3, MissionStatusSet.Completed, true, true)]
    [InlineData(2, MissionStatusSet.Completed, true, false)]
    [InlineData(5, MissionStatusSet.Failed, true, false)]
    [InlineData(5, MissionStatusSet.Completed, false, false)]
    public void The_offer_comes_after_a_completed_mission_once_enough_have_passed_and_only_with_a_store_page(
        int passed, MissionStatusSet status, bool storePage, bool offered)
    {
        using var game = PopupWorld.Launch(storePage: storePage);
        var rating = AfterFlight(game, passed, status);
        Assert.Equal(offered, rating.IsShown);
    }

    /// <summary>
    /// The number is how many more missions must pass before the next offer: 15 after Later, 40
    /// after Never.
    /// </summary>
    [Theory]
    [InlineData("Later", 15)]
    [InlineData("Never", 40)]
    public void No_then_a_refusal_pushes_the_next_offer_away_and_lets_the_board_go_on(string answer, int next)
    {
        using var game = PopupWorld.Launch(storePage: true);
        var rating = AfterFlight(game, 3);
        var passed = PlayerStatisticsController.MainController.GetPlayerStatistics(0).MissionsPassed;

        game.Press(rating.NoButton!);
        Assert.True(rating.IsShown);
        Assert.False(rating.IsFirstStep);
        // No only leads to the second step; the distance stays at 3 until Later or Never is
        // chosen.
        Assert.Equal(3, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.ratingNextRateLandingsKey, 0));

        game.Press((answer == "Later" ? rating.LaterButton : rating.NeverButton)!);
        game.Run(0.1f);
        Assert.False(rating.IsShown);
        Assert.Equal(next, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.ratingNextRateLandingsKey, 0));
        Assert.Equal(passed, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.ratingLastRateLandingsKey, 0));
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.ratingBuildRatedKey, -1));
        // The board's own chain carries on: the exam offer of a new pilot comes next.
        Assert.True(game.Find<LicenseCoordinator>().LicenseUIController!.IsShown);

        // One mission short of the new distance, 14 or 39 more, must still bring no offer. This
        // works because the refusal stored the passed count it is measured from.
        Assert.False(AfterFlight(game, next - 1).IsShown);
    }

    [Fact]
    public void Rate_stops_the_offers_for_this_build_and_back_answers_no_first()
    {
        using var game = PopupWorld.Launch(storePage: true);
        var rating = AfterFlight(game, 3);
        game.Tap(Engine.Key.Escape);
        // Back on the first step acts as No: the popup stays open and moves on to its second step.
        Assert.True(rating.IsShown && !rating.IsFirstStep);
        rating.PlayAppearingAnimation(true);
        game.Press(rating.RateButton!);
        Assert.False(rating.IsShown);
        Assert.Equal(1, PlayerPrefsUtilities.GetInt(PlayerPrefsUtilities.ratingBuildRatedKey, 0));
        Assert.Equal(NativeToolkitManager.SharedManager.GetBuildVersion(), PlayerPrefsUtilities.GetString(PlayerPrefsUtilities.ratingBuildVersionKey, ""));
        // 100 more missions are beyond both refusal distances, so it is the mark for this build
        // that holds the offer back.
        Assert.False(AfterFlight(game, 100).IsShown);
    }
}
