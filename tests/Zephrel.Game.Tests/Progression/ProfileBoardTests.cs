/*
 * Checks the pilot profile board, from its small calculations to the whole panel in a running
 * menu. The calculations, which are the opening licence index, the flight time and the passenger
 * share, are called directly as static methods. The panel tests use Menu to start the game and
 * adjust the career, open the board with the Profile button, and then compare the coordinator's
 * state, the visible widgets and the logged pilot events. The career has to be set before the
 * board is opened, as the board shows the record it finds then.
 */
using System.Text.Json;
using Zephrel.Engine;
using Zephrel.Game.App;
using Zephrel.Game.Foundation;
using Zephrel.Game.Missions;
using Zephrel.Game.Progression;
using Zephrel.Game.Services;
using Zephrel.Game.Tests.App;
using Zephrel.Scenes;

namespace Zephrel.Game.Tests.Progression;

public sealed class ProfileBoardTests
{
    private static readonly LicenseSet[] Five = [LicenseSet.LicenseE, LicenseSet.LicenseD, LicenseSet.LicenseC, LicenseSet.LicenseB, LicenseSet.LicenseA];

    /// <summary>
    /// The index is the place after the last passed licence, held between 1 and the smaller of the
    /// active count and the last place. LicenseB is at 3 and gives 4; LicenseA gives 5, cut to 4,
    /// or to 2 with two active. None is not in the order and would give 0, which is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(LicenseSet.LicenseE, 5, 1)]
    [InlineData(LicenseSet.LicenseD, 5, 2)]
    [InlineData(LicenseSet.LicenseB, 5, 4)]
    [InlineData(LicenseSet.LicenseA, 5, 4)] // all five active: the index stays on the last licence, not past it
    [InlineData(LicenseSet.LicenseA, 4, 4)]
    [InlineData(LicenseSet.LicenseA, 2, 2)]
    [InlineData(LicenseSet.None, 5, 1)]
    public void The_board_opens_on_the_licence_after_the_last_passed_inside_the_licence_order(LicenseSet last, int active, int index) =>
        Assert.Equal(index, PlayerProfileCoordinator.OpeningLicenseIndex(last, Five, active));

    /// <summary>
    /// The lower bound of 1 wins even where the last place is 0 or -1. Math.Clamp with such crossed
    /// bounds would throw, and the returned 1 is not a valid index into these lists.
    /// </summary>
    [Fact]
    public void A_licence_order_too_short_to_page_still_opens()
    {
        Assert.Equal(1, PlayerProfileCoordinator.OpeningLicenseIndex(LicenseSet.LicenseE, [LicenseSet.LicenseE], 1));
        Assert.Equal(1, PlayerProfileCoordinator.OpeningLicenseIndex(LicenseSet.LicenseE, [], 0));
    }

    /// <summary>
    /// Parts of a second round up: 3601.2 becomes 3602 and 59.01 carries into a full minute. Hours
    /// do not wrap into days, so 360000 seconds read as 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3601.2f, "01:00:02")]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.01f, "00:01:00")]
    [InlineData(360_000f, "100:00:00")]
    public void Flight_time_reads_in_whole_hours_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, PlayerProfileCoordinator.FlightTime(seconds));

    /// <summary>
    /// Halves go to the even number: 7 of 8 is 87.5 and shows 88, 1 of 8 is 12.5 and shows 12. With
    /// no passengers the share is 0% instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(7, 8, "88%\n7/8")]
    [InlineData(1, 8, "12%\n1/8")]
    [InlineData(0, 0, "0%\n0/0")]
    [InlineData(3, 3, "100%\n3/3")]
    public void Passengers_read_as_a_share_to_the_even_neighbour_then_the_counts(int saved, int total, string shown) =>
        Assert.Equal(shown, PlayerProfileCoordinator.Passengers(saved, total));

    /// <summary>
    /// Waits for the menu before touching the career, then saves the changed record through the
    /// controller. The caller disposes the world.
    /// </summary>
    private static MenuWorld Menu(Action<PlayerStatistics>? career = null)
    {
        var game = new MenuWorld();
        Assert.True(game.RunUntil(() => game.MenuReady));
        if (career != null)
        {
            var players = PlayerStatisticsController.MainController;
            var record = players.GetPlayerStatistics(0);
            career(record);
            players.UpdateStatisticsForPlayer(record, 0);
        }
        return game;
    }

    /// <summary>
    /// Returns the names of the logged events that start with PILOT, oldest first. An event whose
    /// name is null becomes an empty string and is filtered out, but one without the property would
    /// throw.
    /// </summary>
    private static List<string> PilotEvents() =>
        ((LocalAnalytics)AnalyticsController.MainController.Sdk!).Log.Recent
            .Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString() ?? "")
            .Where(n => n.StartsWith("PILOT", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_new_pilot_pages_through_the_four_licences_after_the_tutorial_with_one_view_event_per_move()
    {
        using var game = Menu();
        var shell = game.Find<MainMenuUIController>();
        var profile = game.Find<PlayerProfileCoordinator>();
        var view = profile.PlayerProfileUIController!;
        game.Press("Profile");
        game.Run(0.1f);
        Assert.True(shell.IsPlayerProfilePanelActive);
        Assert.Equal(LicenseSet.LicenseD, profile.ShownLicense);
        // The position counts from the licence after LicenseE, so index 1 of five reads as the
        // first of four.
        Assert.Equal("1 / 4", view.LicenseScrollPosition!.Text);
        Assert.False(view.BackwardButton!.GameObject.ActiveSelf);
        Assert.True(view.ForwardButton!.GameObject.ActiveSelf);
        Assert.True(view.LicensePlayButton!.GameObject.ActiveSelf);
        Assert.False(view.LicenseSelectedPassengersValue!.GameObject.ActiveSelf);
        Assert.Equal(GameConstants.MainConstants.LicenseBackgroundLocked, view.LicenseBackground!.SpriteName);
        Assert.Equal(view.LicensePlayButton, UiSystem.Current.Focused);
        // Opening the board shows a licence but logs no view event; those come from paging.
        Assert.Empty(PilotEvents());

        // The keys reach the pager: right from the exam button is the forward arrow.
        game.Tap(Key.Right);
        Assert.Equal(view.ForwardButton, UiSystem.Current.Focused);
        // Focus stays on the forward arrow, so three presses go from LicenseD over C and B to A.
        for (var i = 0; i < 3; i++)
            game.Tap(Key.Enter);
        Assert.Equal(LicenseSet.LicenseA, profile.ShownLicense);
        Assert.Equal("4 / 4", view.LicenseScrollPosition.Text);
        Assert.False(view.ForwardButton.GameObject.ActiveSelf);
        // The arrow is hidden by now, so the handler is called directly to show that it stops at
        // the last index by itself.
        profile.OnLicenseForwardButtonPressed();
        Assert.Equal(4, profile.LicenseIndex);
        profile.OnLicenseBackwardButtonPressed();
        Assert.Equal(LicenseSet.LicenseB, profile.ShownLicense);
        // Three moves forward and one back give four events; the refused move past the end adds
        // none.
        Assert.Equal(["PILOT:View:LicenseC", "PILOT:View:LicenseB", "PILOT:View:LicenseA", "PILOT:View:LicenseB"], PilotEvents());

        game.Tap(Key.Escape);
        Assert.False(shell.IsPlayerProfilePanelActive);
        Assert.Equal("PILOT:Exit", PilotEvents()[^1]);
        Assert.Single(PilotEvents(), n => n == "PILOT:Exit");
    }

    [Fact]
    public void A_pilot_who_passed_every_licence_opens_on_the_last_held_with_the_portrait_of_the_rank()
    {
        using var game = Menu(r =>
        {
            r.LastUnlockedLicense = LicenseSet.LicenseA;
            r.Class = DriverClassSet.Captain;
            r.TotalScorePoints = 12_345;
            r.SavedPassengers = 7;
            r.TotalPassengers = 8;
            r.TotalFlightTime = 3601.2f;
        });
        var shell = game.Find<MainMenuUIController>();
        var profile = game.Find<PlayerProfileCoordinator>();
        var view = profile.PlayerProfileUIController!;
        game.Press("Profile");
        game.Run(0.1f);
        // The index after LicenseA would be 5 and is held at 4, so the board shows a licence
        // already passed: no exam button, and the passenger range visible.
        Assert.Equal(4, profile.LicenseIndex);
        Assert.Equal(LicenseSet.LicenseA, profile.ShownLicense);
        Assert.False(view.ForwardButton!.GameObject.ActiveSelf);
        Assert.False(view.LicensePlayButton!.GameObject.ActiveSelf);
        Assert.Equal("380 - 520", view.LicenseSelectedPassengersValue!.Text);
        Assert.Equal(GameConstants.MainConstants.LicenseBackgroundUnlocked, view.LicenseBackground!.SpriteName);
        // The pictures are told apart by their alpha and not by being active, and Single also
        // fails if two of them are visible.
        Assert.Equal("aircraft_a", view.LicenseAirplaneList.Single(s => s.Alpha > 0.5f).GameObject.Name);
        Assert.Equal("12,345", view.PointsStatusLabel!.Text);
        Assert.Equal("88%\n7/8", view.PassengersSavedLabel!.Text);
        Assert.Equal("01:00:02", view.FlightTotalTimeLabel!.Text);
        Assert.Equal(Localization.Get("RankCaptain"), view.ClassStatusLabel!.Text);
        Assert.Equal("90", view.StarsToNextRankLabel!.Text);
        var shown = view.ProfileRankSprites.Where(s => s.GameObject.ActiveSelf).Select(s => s.SpriteName).ToList();
        Assert.Equal(["insignia_board", "insignia_stripe_1", "insignia_stripe_2", "insignia_stripe_3", "insignia_stripe_4", "pilot_captain"], shown);
        // Covers the hidden rank sprites too, so a missing picture for another rank is found here
        // as well.
        foreach (var sprite in view.ProfileRankSprites)
            Assert.True(game.World.Content.Exists($"ui/menus/{sprite.SpriteName}.svg"), sprite.SpriteName);
    }

    [Fact]
    public void The_exam_button_opens_the_san_francisco_board_and_leaves_the_profile()
    {
        using var game = Menu(r => r.LastUnlockedLicense = LicenseSet.LicenseD);
        var shell = game.Find<MainMenuUIController>();
        var profile = game.Find<PlayerProfileCoordinator>();
        game.Press("Profile");
        game.Run(0.1f);
        // With LicenseD passed the board opens on the one after it, which is the licence the exam
        // button then puts into its event name.
        Assert.Equal(LicenseSet.LicenseC, profile.ShownLicense);
        game.Press(profile.PlayerProfileUIController!.LicensePlayButton!);
        game.Run(0.2f);
        Assert.True(shell.IsMissionBoardPanelActive);
        Assert.Equal(MissionPackSet.SanFrancisco, MissionBuildingController.MainController.MissionPackSet);
        Assert.False(profile.IsOpened);
        // The shortcut is logged before the profile closes, and leaving this way logs the same
        // exit event as the Escape key.
        Assert.Equal(["PILOT:ExamShortcut:LicenseC", "PILOT:Exit"], PilotEvents());
    }
}
