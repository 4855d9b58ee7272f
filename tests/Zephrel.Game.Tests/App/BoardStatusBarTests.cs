/*
 * Checks that the status bar of a mission board shows the figures of the pack just opened, even
 * while a popup holds that board back. The test drives one MenuWorld through two boards: the Alps,
 * whose statistics it has lowered, then San Francisco, opened behind a promotion. The bar is one
 * object shared by both boards, so figures left from the first would show up on the second.
 */
using Zephrel.Game.App;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Game.Tests.App;

public sealed class BoardStatusBarTests
{
    [Fact]
    public void A_board_opened_under_a_popup_counts_its_own_airports_landings_not_the_last_boards()
    {
        using var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        var packs = MissionPackStatisticsController.MainController;
        var alps = packs.GetMissionPackStatisticsFromSet(MissionPackSet.Alps)!;
        // Brings the Alps to 19 of 20 landings, so its bar differs from the full 20/20 expected of
        // San Francisco and leftover figures can be told apart.
        EndGameCoordinator.UpdatePackStatistics(alps);
        packs.UpdateStatisticsForMissionPack(alps, MissionPackSet.Alps);
        var shell = game.Find<MainMenuUIController>();
        var bar = game.Find<MissionCoordinator>().MissionBoardUIController!.MissionPackStatusBarController!;

        shell.OnMissionBoardButtonClicked(MissionPackSet.Alps);
        game.Run(0.1f);
        game.DismissPopups();
        Assert.True(game.RunUntil(() => game.Find<MissionCoordinator>().MissionBoardSetup, 4f));
        Assert.Equal("19/20", bar.PlayedMissionsLabel!.Text);
        Assert.True(bar.RemainedTimePerMissionLabel!.GameObject.ActiveSelf);

        shell.OnMainScreenButtonClicked();
        game.Run(0.1f);
        // A promotion to show holds the board back behind its popup.
        var promoted = MissionBuildingController.MainController.GetDebugMission(LicenseSet.LicenseE);
        promoted.IsRankUp = true;
        MissionBuildingController.MainController.MissionSelected = promoted;
        shell.OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco);
        game.Run(0.1f);
        Assert.True(game.Find<PilotRankUICoordinator>().IsShown);
        // Read while the popup is still open: a bar refreshed only after the popup closes would
        // still say 19/20 here.
        Assert.Equal("20/20", bar.PlayedMissionsLabel.Text);
        Assert.False(bar.RemainedTimePerMissionLabel.GameObject.ActiveSelf);
        game.DismissPopups();
        game.Run(0.5f);
        Assert.Equal("20/20", bar.PlayedMissionsLabel.Text);
    }
}
