using Zephrel.Game.App;
using Zephrel.Game.Flight;
using Zephrel.Game.Missions;

namespace Zephrel.Game.Tests.App;

public sealed class LicenceOfferTests
{
    [Fact]
    public void Fly_on_the_exam_offer_flies_the_offered_exam()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.CompleteTutorial();
        game.Find<MainMenuUIController>().OnMissionBoardButtonClicked(MissionPackSet.Hawaii);
        game.Run(0.1f);
        var offer = game.Find<LicenseCoordinator>();
        Assert.True(offer.LicenseUIController!.IsShown);
        var exam = offer.MissionSelected;
        Assert.NotNull(exam);

        offer.LicenseUIController.BtnPlay!.Click();
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f),
            GameplayLoader.MainLoader.LastLoadError ?? "the exam never loaded");
        var flown = MissionBuildingController.MainController.MissionSelected;
        Assert.Same(exam, flown);
        Assert.True(flown!.IsLicenseMission);
        Assert.Equal(MissionPackSet.SanFrancisco, MissionBuildingController.MainController.MissionPackSet);
        Assert.False(MenuPopups.AnyOpen, "the card that the flight replaced still counts as an open popup");
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    public void The_offer_states_the_points_only_once_they_reach_the_licence(int beyondThreshold, bool stated)
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.CompleteTutorial();
        var players = Zephrel.Game.Progression.PlayerStatisticsController.MainController;
        var record = players.GetPlayerStatistics(0);
        record.LastUnlockedLicense = LicenseSet.LicenseD;
        record.UnlockedLicenses.Add(LicenseSet.LicenseD);
        record.TotalScorePoints = players.GetLicenseConfigsFromSet(LicenseSet.LicenseC)!.poitsToUnlock + beyondThreshold;
        players.UpdateStatisticsForPlayer(record, 0);
        game.Find<MainMenuUIController>().OnMissionBoardButtonClicked(MissionPackSet.Alps);
        game.Run(0.1f);
        var view = game.Find<LicenseCoordinator>().LicenseUIController!;
        Assert.True(view.IsShown);
        Assert.Equal(LicenseSet.LicenseC, game.Find<LicenseCoordinator>().MissionSelected!.LicenseSet);
        Assert.Equal(stated, view.LabelTextLockedPoints!.GameObject.ActiveInHierarchy);
    }
}
