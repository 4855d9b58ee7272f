/*
 * Flies a landing to its end and then follows the report screen through its two parts, the
 * passenger count-out and the score rows. Landed supplies the flight with the view and the
 * coordinators taken from its hub, and time moves on only when a test runs the flight. One test
 * lets both parts play out, the other cuts them short through the coordinator's skip handlers.
 * Both compare the labels on screen with the figures held by the score coordinator.
 */
using System.Globalization;
using Zephrel.Engine;
using Zephrel.Game.Gameplay;
using Zephrel.Game.Missions;
using Zephrel.Game.Tests.Gameplay;
using Zephrel.Tools.Fly;

namespace Zephrel.Game.Tests.Hud;

/// <summary>The report of a completed landing, run by the end-game coordinator on the real report screen.</summary>
public sealed class ReportFlowTests
{
    /// <summary>
    /// Stops with the result as JSON if the landing was not completed, since the report checks rest
    /// on it. The caller has to dispose the flight.
    /// </summary>
    private static (TestFlight Flight, EndGameUIController View, EndGameCoordinator Coordinator, ScoreCoordinator Score) Landed()
    {
        var flight = TestFlight.Start(LicenseSet.LicenseE, TerrainTypeSet.Asphalt);
        var result = flight.FlyToTheEnd(Pilot.Careful);
        Assert.True(result.Completed, result.ToJson());
        var hub = flight.Hub;
        return (flight, (EndGameUIController)hub.EndGameUIController!, hub.EndGameCoordinator!, hub.ScoreCoordinator!);
    }

    /// <summary>
    /// Tests the condition before each 0.1 s step and once more at the end, so a condition that
    /// already holds costs no flight time.
    /// </summary>
    private static bool RunUntil(TestFlight flight, Func<bool> done, float seconds)
    {
        for (var t = 0f; t < seconds && !done(); t += 0.1f)
            flight.RunFor(0.1f);
        return done();
    }

    /// <summary>
    /// Safe, injured, dead: the same order as in Expected, as the arrays are compared position by
    /// position.
    /// </summary>
    private static string[] Counters(EndGameUIController view) =>
        [view.SafePassengersLabel!.Text, view.HurtedPassengersLabel!.Text, view.DeadPassengersLabel!.Text];

    private static string[] Expected(ScoreCoordinator score) =>
        [.. new[] { score.SafePassengers, score.InjuredPassengers, score.DeadPassengers }.Select(n => n.ToString(CultureInfo.InvariantCulture))];

    [Fact]
    public void Passengers_are_counted_out_then_the_rows_read_their_shares_and_bring_the_total_to_the_score()
    {
        var (flight, view, _, score) = Landed();
        using var _ = flight;
        Assert.True(view.CompleteControlPassengersReport!.ActiveSelf);
        Assert.True(RunUntil(flight, () => view.IsPassengerReportCompleted, 60f), "the count-out never ended");
        Assert.Equal(Expected(score), Counters(view));
        Assert.True(view.CompleteControlScoreReport!.ActiveSelf);

        var table = view.ScorePointUITable!;
        // Percentages takes and returns the dead first, while the rows are listed with the safe
        // first, so the expected texts are turned round.
        var (lost, injured, safe) = ScoreCoordinator.Percentages(score.DeadPassengers, score.InjuredPassengers, score.Passengers);
        Assert.Equal([$"{safe}%", $"{injured}%", $"{lost}%"],
            new[] { table.SafePassengersUI, table.HurtedPassengersUI, table.DeadPassengersUI }.Select(r => r.DescriptionLabel!.Text));
        foreach (var row in new[] { table.SpeedUI, table.RollUI, table.PitchUI })
            Assert.StartsWith(Localization.Get(row.NameKey) + " (", row.DescriptionLabel!.Text);

        Assert.True(RunUntil(flight, () => view.IsScoreReportCompleted, 30f), "the rows never all came in");
        Assert.Equal(score.ScorePoints.ToString(CultureInfo.InvariantCulture), view.ScorePointsLabel!.Text);
    }

    [Fact]
    public void Each_skip_jumps_to_the_end_of_its_part_once()
    {
        var (flight, view, coordinator, score) = Landed();
        using var _ = flight;
        flight.RunFor(0.3f);
        // The passengers are still being counted 0.3 s in, so a skip of the score part must not
        // complete it.
        coordinator.OnSkipScoreReportButtonClicked();
        Assert.False(view.IsScoreReportCompleted);

        coordinator.OnSkipPassengerReportButtonClicked();
        Assert.Equal(Expected(score), Counters(view));
        // A second press must neither change the counters nor keep the score part from starting,
        // which is checked 0.2 s later.
        coordinator.OnSkipPassengerReportButtonClicked();
        flight.RunFor(0.2f);
        Assert.True(view.CompleteControlScoreReport!.ActiveSelf);
        Assert.Equal(Expected(score), Counters(view));

        flight.RunFor(0.3f);
        // The score part is now running, so the same call that did nothing earlier completes it
        // and shows the full score at once.
        coordinator.OnSkipScoreReportButtonClicked();
        Assert.True(view.IsScoreReportCompleted);
        Assert.Equal(score.ScorePoints.ToString(CultureInfo.InvariantCulture), view.ScorePointsLabel!.Text);
    }
}
