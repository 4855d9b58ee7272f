/*
 * Reaches each menu screen by waiting for the main menu to load, writing the player, pack or
 * mission state the screen depends on, and then calling the handlers that its buttons call. Ready
 * does the waiting, Airports, OpenBoard and Promote carry the longer routes, and Coordinator finds
 * the screen objects. State generally has to be set after Ready and before the button call that
 * opens the screen. The controllers are reached through static MainController properties, not
 * through the world passed in.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Tools.Shots;

/// <summary>Every menu screen and popup, from the loading screen to the board after a flight, in both languages.</summary>
public sealed class MenuShots : IShotTable
{
    private const string Launch = "Bootstrap";
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Each read builds a new list, but no world is touched until a shot's Arrange is called.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        new("menu-loading", "MainMenuLoading", Seconds: 0.05f),
        new("menu-title", Launch, Seconds: 3f),
        new("menu-title-1024x768", Launch, 1024, 768, Seconds: 3f),
        new("menu-title-2560x1080", Launch, 2560, 1080, Seconds: 3f),
        new("menu-title-spanish", Launch, Seconds: 3f, Arrange: w => { Ready(w); Localization.Language = "Spanish"; }),
        new("menu-quit", Launch, Seconds: 0.5f, Arrange: w => { Ready(w); Run(w, 0.3f); Coordinator<MainMenuCoordinator>(w).OnQuitButtonClicked(); }),
        new("menu-packs", Launch, Seconds: 0.5f, Arrange: Airports),
        new("menu-packs-no-landings", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Ready(w);
            // Emptied before Airports presses Start, so the board opens with the pack already out
            // of landings. The second Ready inside Airports adds no tick while the loader still
            // reports that it is finished.
            MissionPackStatisticsController.MainController.GetMissionPackStatisticsFromSet(MissionPackSet.Hawaii)!.LandingsUnlocked = 0;
            Airports(w);
            Coordinator<MissionPackCoordinator>(w).CloseReleaseNotesHint();
        }),
        new("menu-profile", Launch, Seconds: 0.5f, Arrange: w => { Ready(w); View(w).OnPlayerProfileButtonClicked(); }),
        new("menu-licence-offer", Launch, Seconds: 0.5f, Arrange: w => { Ready(w); View(w).OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco); }),
        new("menu-board", Launch, Seconds: 6f, Arrange: w => { Ready(w); OpenBoard(w, MissionPackSet.SanFrancisco); }),
        new("menu-board-hawaii-spanish", Launch, Seconds: 6f, Arrange: w =>
        {
            Ready(w);
            // Set once the menu is up but before the board opens, so the board is opened in
            // Spanish.
            Localization.Language = "Spanish";
            OpenBoard(w, MissionPackSet.Hawaii);
        }),
        new("menu-board-hint", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Ready(w);
            OpenBoard(w, MissionPackSet.Alps);
            Coordinator<MissionCoordinator>(w).TutorialMissionsController!.Open();
        }),
        new("menu-tutorial", "Tutorial", Seconds: 1.5f, Arrange: w =>
        {
            // This scene is not the main menu, so Ready is not used. The short run gives the hint
            // controller time to appear, as Coordinator throws if it is missing.
            Run(w, 0.3f);
            Coordinator<GenericTutorialHintController>(w).OnButtonForwardPressed();
            // Left down when the arrangement returns, so the key counts as held and not tapped.
            w.Input.PressKey(Key.Right);
        }),
        new("menu-licence-earned-spanish", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Ready(w);
            Localization.Language = "Spanish";
            var builder = MissionBuildingController.MainController;
            var exam = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.LicenseE)!;
            // No flight is flown: an exam marked completed and made the selected mission, before
            // the board button is pressed, is what makes the board treat the licence as just
            // earned.
            exam.Status = MissionStatusSet.Completed;
            builder.MissionSelected = exam;
            View(w).OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco);
        }),
        new("menu-licence-earned", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Ready(w);
            var builder = MissionBuildingController.MainController;
            var exam = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.LicenseE)!;
            exam.Status = MissionStatusSet.Completed;
            builder.MissionSelected = exam;
            View(w).OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco);
        }),
        // A licence earned, its OK pressed, and the next licence's offer taking its place: the card on its way across.
        new("menu-licence-earned-then-offer", Launch, Seconds: 0.2f, Arrange: w =>
        {
            Ready(w);
            var players = PlayerStatisticsController.MainController;
            var record = players.GetPlayerStatistics(0);
            record.TutorialCompleted = true;
            record.LastUnlockedLicense = LicenseSet.LicenseD;
            record.UnlockedLicenses.Add(LicenseSet.LicenseD);
            // Puts the score 500 points above what licence C asks for, so with D already unlocked
            // the pilot qualifies for the next offer.
            record.TotalScorePoints = players.GetLicenseConfigsFromSet(LicenseSet.LicenseC)!.poitsToUnlock + 500;
            players.UpdateStatisticsForPlayer(record, 0);
            var builder = MissionBuildingController.MainController;
            var exam = builder.ConfigureLicenseMission(MissionPackSet.SanFrancisco, LicenseSet.LicenseD)!;
            exam.Status = MissionStatusSet.Completed;
            builder.MissionSelected = exam;
            View(w).OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco);
            // Gives the earned card half a second on screen before its OK is pressed.
            Run(w, 0.5f);
            var licence = Coordinator<LicenseCoordinator>(w).LicenseUIController!;
            licence.OnOKButtonPress();
            // Waits for the same licence window to show again, now with the offer. This relies on
            // the OK press having cleared IsShown, or the loop would end without a tick. An open
            // hint is dismissed on the way, and after 5 s the wait ends without an error.
            for (var t = 0f; t < 5f && !licence.IsShown; t += Frame)
            {
                if (w.FindObjectOfType<GenericTutorialHintController>() is { IsOpen: true } hint)
                    hint.OnButtonForwardPressed();
                w.Tick(Frame);
            }
        }),
        new("menu-promotion", Launch, Seconds: 1.5f, Arrange: w => Promote(w, DriverClassSet.Captain)),
        // Midway through the fade: the wings coming in over the captain's stripes.
        new("menu-promotion-fading", Launch, Seconds: 0.8f, Arrange: w => Promote(w, DriverClassSet.Hero)),
        new("menu-rank-balloon", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Promote(w, DriverClassSet.Captain);
            w.Tick(Frame);
            Coordinator<PilotRankUICoordinator>(w).OnOKButtonClicked();
        }),
        new("menu-recharge", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Airports(w);
            Coordinator<MissionPackCoordinator>(w).OpenRechargePopup(MissionPackSet.Paris);
        }),
    ];

    // The board opened after a flight that raised the pilot to the rank.
    private static void Promote(World w, DriverClassSet rank)
    {
        Ready(w);
        var builder = MissionBuildingController.MainController;
        var mission = builder.GetDebugMission(LicenseSet.LicenseE);
        mission.Status = MissionStatusSet.Completed;
        // The flag marks the flight as one that raised the rank, while the record's Class, set
        // below, says which rank. Both must be in place before the board button is pressed.
        mission.IsRankUp = true;
        builder.MissionSelected = mission;
        PlayerStatisticsController.MainController.GetPlayerStatistics(0).Class = rank;
        View(w).OnMissionBoardButtonClicked(MissionPackSet.SanFrancisco);
    }

    /// <summary>
    /// Ticks until a MainMenuLoader exists and reports finished; a missing loader counts as not
    /// finished. After 15 s it returns anyway, and a screen that is not there then shows up as an
    /// exception from Coordinator.
    /// </summary>
    private static void Ready(World world)
    {
        for (var t = 0f; t < 15f && world.FindObjectOfType<MainMenuLoader>() is not { IsFinished: true }; t += Frame)
            world.Tick(Frame);
    }

    // A pilot past the first lesson: Start opens the airports rather than the tutorial.
    private static void Airports(World world)
    {
        Ready(world);
        PlayerStatisticsController.MainController.GetPlayerStatistics(0).TutorialCompleted = true;
        View(world).OnStartButtonClicked();
    }

    /// <summary>
    /// Advances in whole frames, so 0.3 s is about 18 ticks, and zero or less gives none.
    /// </summary>
    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            world.Tick(Frame);
    }

    private static MainMenuUIController View(World world) => Coordinator<MainMenuUIController>(world);

    /// <summary>
    /// Throws with the type's name instead of returning null, so a broken route stops at the step
    /// that failed and not in a wrong picture.
    /// </summary>
    private static T Coordinator<T>(World world) where T : Component =>
        world.FindObjectOfType<T>() ?? throw new InvalidOperationException($"the menu has no {typeof(T).Name}");

    // The board of a pack with its first visit's offer answered Later.
    private static void OpenBoard(World world, MissionPackSet pack)
    {
        View(world).OnMissionBoardButtonClicked(pack);
        var licence = Coordinator<LicenseCoordinator>(world).LicenseUIController!;
        // The offer comes up only on some visits, so it is answered only if shown. No tick passes
        // between the click and these checks, so they catch only what is open as soon as the click
        // returns.
        if (licence.IsShown)
            licence.OnLaterButtonPress();
        if (world.FindObjectOfType<GenericTutorialHintController>() is { IsOpen: true } hint)
            hint.OnButtonForwardPressed();
    }
}
