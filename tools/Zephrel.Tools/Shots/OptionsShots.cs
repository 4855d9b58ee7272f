/*
 * Opens the options and profile screens from the title by calling their button handlers. Title
 * brings up the menu and lets it settle, Career fills the player's record where a profile needs a
 * history, and Options and Shell find the two controllers that the handlers belong to. Language
 * and career are set after Title and before the screen is opened, so that it opens with them.
 */
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;

namespace Zephrel.Tools.Shots;

/// <summary>The options menu, its units page, the calibration over it, the service screens it opens, and the profile's licence pager.</summary>
public sealed class OptionsShots : IShotTable
{
    private const string Launch = "Bootstrap";
    private const float Frame = 1f / 60f;

    public IEnumerable<Shot> Shots =>
    [
        new("options-menu", Launch, Seconds: 0.5f, Arrange: w => { Title(w); Options(w).OpenOptionsMenu(); }),
        new("options-menu-spanish", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Title(w);
            Localization.Language = "Spanish";
            Options(w).OpenOptionsMenu();
        }),
        new("options-units", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Title(w);
            var options = Options(w);
            options.OpenOptionsMenu();
            // The units page is reached through the open menu, and its first selector is pressed
            // only once the page has been asked for.
            options.OnMeasurementUnitsButtonClicked();
            options.OptionSelectors[0].OptionButtonWasPressed();
        }),
        new("options-calibration", Launch, Seconds: 3f, Arrange: w =>
        {
            Title(w);
            var options = Options(w);
            options.OpenOptionsMenu();
            options.OnCalibrationOptionButtonClicked();
            // The key stays down when the arrangement returns, so the calibration is pictured with
            // a steady input.
            w.Input.PressKey(Key.Up);
        }),
        new("options-achievements", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Title(w);
            var options = Options(w);
            options.OpenOptionsMenu();
            options.OnAchievementsButtonClicked();
        }),
        new("options-leaderboards", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Title(w);
            var options = Options(w);
            options.OpenOptionsMenu();
            options.OnLeaderboardButtonClicked();
        }),
        new("profile-new-pilot", Launch, Seconds: 0.5f, Arrange: w => { Title(w); Shell(w).OnPlayerProfileButtonClicked(); }),
        new("profile-new-pilot-1024x768", Launch, 1024, 768, Seconds: 0.5f, Arrange: w => { Title(w); Shell(w).OnPlayerProfileButtonClicked(); }),
        new("profile-paged", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Title(w);
            Career(DriverClassSet.NationalPilot, LicenseSet.LicenseC);
            Shell(w).OnPlayerProfileButtonClicked();
            // Pages back one step from where the profile opened. Career ran first, so there is an
            // earlier licence to go back to.
            w.FindObjectOfType<PlayerProfileCoordinator>()!.OnLicenseBackwardButtonPressed();
        }),
        new("profile-veteran-spanish", Launch, Seconds: 0.5f, Arrange: w =>
        {
            Title(w);
            Localization.Language = "Spanish";
            Career(DriverClassSet.SuperHero, LicenseSet.LicenseA);
            Shell(w).OnPlayerProfileButtonClicked();
        }),
    ];

    // A pilot some way into the career: figures, a rank and the licences up to the one given.
    private static void Career(DriverClassSet rank, LicenseSet last)
    {
        // The figures agree with each other and should be changed together: 41 passed and 5 failed
        // make 46 missions, the star counts 9, 14 and 18 add up to the 41 passed, and 5,287 saved
        // of 5,412 passengers leaves 125 lost.
        var players = PlayerStatisticsController.MainController;
        var record = players.GetPlayerStatistics(0);
        record.Class = rank;
        record.LastUnlockedLicense = last;
        record.TotalScorePoints = 128_450;
        // In seconds: 10,800 + 1,020 + 41.4 = 11,861.4, which is 3 h 17 min 41.4 s.
        record.TotalFlightTime = 3 * 3600 + 17 * 60 + 41.4f;
        record.TotalMissions = 46;
        record.MissionsPassed = 41;
        record.MissionsFailed = 5;
        record.Mission1StarCount = 9;
        record.Mission2StarsCount = 14;
        record.Mission3StarsCount = 18;
        record.TotalPassengers = 5_412;
        record.SavedPassengers = 5_287;
        players.UpdateStatisticsForPlayer(record, 0);
    }

    /// <summary>
    /// Waits at most 15 s for the loader to finish, then runs 2.5 s more, about 150 ticks, before a
    /// button is pressed.
    /// </summary>
    private static void Title(World world)
    {
        for (var t = 0f; t < 15f && world.FindObjectOfType<MainMenuLoader>() is not { IsFinished: true }; t += Frame)
            world.Tick(Frame);
        Run(world, 2.5f);
    }

    private static void Run(World world, float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            world.Tick(Frame);
    }

    private static MainMenuUIController Shell(World world) =>
        world.FindObjectOfType<MainMenuUIController>() ?? throw new InvalidOperationException("the menu has no shell");

    /// <summary>
    /// Throws when the controller is absent, so the shot fails here and not at a later call on
    /// null.
    /// </summary>
    private static OptionsMenuUIController Options(World world) =>
        world.FindObjectOfType<OptionsMenuUIController>() ?? throw new InvalidOperationException("the menu has no options");
}
