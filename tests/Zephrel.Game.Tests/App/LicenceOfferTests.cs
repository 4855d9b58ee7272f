using Zephrel.Engine;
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
        game.Press("Start");
        game.Press(game.Find<MissionPackCoordinator>().Cards.Find(c => c.MissionPack == MissionPackSet.Hawaii)!.PlayButton!);
        game.Run(0.1f);
        var offer = game.Find<LicenseCoordinator>();
        Assert.True(offer.LicenseUIController!.IsShown);
        var exam = offer.MissionSelected;
        Assert.NotNull(exam);

        game.Press(offer.LicenseUIController.BtnPlay!);
        Assert.True(game.RunUntil(() => game.World.FindObjectOfType<BriefingController>() is { IsMissionLoaded: true }, 30f),
            GameplayLoader.MainLoader.LastLoadError ?? "the exam never loaded");
        var flown = MissionBuildingController.MainController.MissionSelected;
        Assert.Same(exam, flown);
        Assert.True(flown!.IsLicenseMission);
        Assert.Equal(MissionPackSet.SanFrancisco, MissionBuildingController.MainController.MissionPackSet);
        // Its result is recorded for the airport whose scenery it flies.
        Assert.Equal(flown.Scenario!.Name, MissionPackConfigsController.Find(flown.MissionPackSet)!.missionPackConfigs.scenarioName);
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

    [Fact]
    public void Later_holds_the_offer_back_until_the_next_flight_or_the_profile_asks_for_the_exam()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        game.CompleteTutorial();
        var menu = game.Find<MainMenuUIController>();
        var offer = game.Find<LicenseCoordinator>();
        bool OfferOn(MissionPackSet pack)
        {
            menu.OnMissionBoardButtonClicked(pack);
            game.Run(0.1f);
            var shown = offer.LicenseUIController!.IsShown;
            game.DismissPopups();
            game.Tap(Key.Escape);
            game.Run(0.1f);
            return shown;
        }

        Assert.True(OfferOn(MissionPackSet.Hawaii));
        Assert.False(OfferOn(MissionPackSet.Alps));
        Assert.False(OfferOn(MissionPackSet.Hawaii));

        var players = Zephrel.Game.Progression.PlayerStatisticsController.MainController;
        players.GetPlayerStatistics(0).TotalMissions++;
        Assert.True(OfferOn(MissionPackSet.Alps));

        LicenseCoordinator.OfferOnNextBoard();
        Assert.True(OfferOn(MissionPackSet.SanFrancisco));
    }
}
